/*
 * Turns a class's remote methods into both ends of a message. Emit gathers them through Remotes,
 * EmitReceiver writes the switches that read the arguments and call the method, and EmitSender
 * writes a namesake on Sender that sends them. The two ends agree only as long as both use the
 * same Hash and take the parameters in the same order, with Encodings.Write matched by ReadRaw.
 */
using Microsoft.CodeAnalysis;

namespace Kesh.Generators;

/// <summary>
/// The <c>Send</c> property that sends a class's commands and calls, and the switches that receive them.
/// </summary>
static class RemoteCalls
{
    public static void Emit(Code code, INamedTypeSymbol type)
    {
        IMethodSymbol[] own = [.. Remotes(type)];
        if (own.Length == 0) return;

        EmitReceiver(code, "RunCommand", [.. own.Where(IsCommand)]);
        EmitReceiver(code, "RunCall", [.. own.Where(method => !IsCommand(method))]);

        // A struct cannot inherit, so Sender repeats the methods of the bases, and "new" hides the
        // Send and Sender they already have.
        IMethodSymbol[] inherited = [.. type.Bases().SelectMany(Remotes)];
        string hides = inherited.Length > 0 ? "new " : "";
        code.Line("/// <summary>Sends one of the object's commands or calls to the other side.</summary>");
        code.Line($"public {hides}Sender Send => new(this);");
        code.Block($"public {hides}readonly struct Sender({type.FullName()} self)", () =>
        {
            foreach (IMethodSymbol method in own.Concat(inherited)) EmitSender(code, method);
        });
    }

    static void EmitSender(Code code, IMethodSymbol method)
    {
        string parameters = string.Join(", ", method.Parameters.Select(p => $"{p.Type.Declared()} @{p.Name}"));
        string kind = IsCommand(method) ? "Command" : "Call";
        string route = IsCommand(method) ? "SendToServer" : method.Has("TargetRpc") ? "SendToOwner" : "SendToObservers";
        code.Block($"public void {method.Name}({parameters})",
        [
            $"NetworkWriter writer = self.BeginRemote(MessageId.{kind}, {Hash(method)});",
            .. method.Parameters.Select(p => Encodings.Write(p.Type, "@" + p.Name) + ";"),
            $"self.{route}(writer);",
        ]);
    }

    static void EmitReceiver(Code code, string receiver, IMethodSymbol[] methods)
    {
        if (methods.Length == 0) return;
        code.Block($"protected override bool {receiver}(int methodHash, NetworkReader reader)", () =>
        {
            code.Block("switch (methodHash)", () =>
            {
                // Hash leaves out the parameters, so two overloaded commands of one class would
                // give the same case label twice and fail to compile.
                foreach (IMethodSymbol method in methods) code.Block($"case {Hash(method)}:", Invocation(method));
            });
            // Hashes of inherited methods are handled by the base that declares them.
            code.Line($"return base.{receiver}(methodHash, reader);");
        });
    }

    static IEnumerable<string> Invocation(IMethodSymbol method)
    {
        // All arguments are read before any check, with null kept so that Check can reject it.
        foreach (IParameterSymbol p in method.Parameters) yield return $"var @{p.Name} = {Encodings.ReadRaw(p.Type)};";
        string checks = string.Join(" && ",
            method.Parameters.Select(p => Encodings.Check(p.Type, "@" + p.Name)).OfType<string>());
        string call = $"{method.Name}({string.Join(", ", method.Parameters.Select(p => "@" + p.Name))});";
        // For an int a and a string b only b has a test, and a null b skips the call.
        yield return checks == "" ? call : $"if ({checks}) {call}";
        // True means that the hash was known, even if a check kept the method from running.
        yield return "return true;";
    }

    // The engine's StableHash, which a generator cannot refer to.
    static int Hash(IMethodSymbol method) =>
        $"{method.ContainingType.Name}.{method.Name}".Aggregate(23, (hash, unit) => unchecked(hash * 31 + unit));

    static bool IsCommand(IMethodSymbol method) => method.Has("Command");

    static IEnumerable<IMethodSymbol> Remotes(INamedTypeSymbol type) => type.GetMembers().OfType<IMethodSymbol>()
        .Where(method => IsCommand(method) || method.Has("ClientRpc") || method.Has("TargetRpc"));
}
