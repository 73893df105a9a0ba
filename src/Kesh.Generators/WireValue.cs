/*
 * Generates a wire record's Write and Read methods from one parameter list, so both handle the
 * values in the same order.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kesh.Generators;

/// <summary>The writer and reader of a [Wire] record: its parameters, one after the other.</summary>
static class WireValue
{
    public static void Emit(Code code, INamedTypeSymbol type)
    {
        // The syntax test keeps the primary constructor, whose declaring syntax is the record
        // itself, and drops the constructors the language adds.
        IParameterSymbol[] fields = [.. type.InstanceConstructors
            .Where(constructor =>
                constructor.DeclaringSyntaxReferences.Any(at => at.GetSyntax() is RecordDeclarationSyntax))
            .SelectMany(constructor => constructor.Parameters)];

        code.Block("public readonly void Write(NetworkWriter writer)",
            fields.Select(field => Encodings.Write(field.Type, "this." + field.Name) + ";"));
        code.Line($"public static {type.FullName()} Read(NetworkReader reader) =>");
        // Arguments are evaluated from left to right, so the reads follow the order of the writes.
        code.Line($"    new({string.Join(", ", fields.Select(field => Encodings.Read(field.Type)))});");
    }
}
