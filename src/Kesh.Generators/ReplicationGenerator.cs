using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kesh.Generators;

/// <summary>Writes the plumbing behind [Wire], [Synced], [Command], [ClientRpc] and [TargetRpc].</summary>
[Generator]
public sealed class ReplicationGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context.SyntaxProvider
            .CreateSyntaxProvider(
                (node, _) => node is TypeDeclarationSyntax type && type.Modifiers.Any(SyntaxKind.PartialKeyword),
                (syntax, _) =>
                    Generate((INamedTypeSymbol)syntax.SemanticModel.GetDeclaredSymbol(syntax.Node)!, syntax.Node))
            .Where(file => file.text is not null);
        context.RegisterSourceOutput(files, (output, file) => output.AddSource(file.name, file.text!));
    }

    static (string name, string? text) Generate(INamedTypeSymbol type, SyntaxNode part)
    {
        // A partial type is met once for each of its parts; the first one speaks for all.
        if (type.DeclaringSyntaxReferences[0].GetSyntax() != part) return default;

        var code = new Code();
        if (type.Has("Wire")) WireValue.Emit(code, type);
        SyncedState.Emit(code, type);
        RemoteCalls.Emit(code, type);
        return ($"{type.ToDisplayString()}.g.cs", code.IsEmpty ? null : code.InsideOf(type));
    }
}
