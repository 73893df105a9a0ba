/*
 * Generates the replication of [Synced] properties, which Emit splits in two: containers are only
 * listed, while each other property gets a bit in a 64-bit mask. A generated setter marks its bit
 * dirty, WriteFields sends the fields whose bits are in the mask from WriteMask, and ReadFields
 * assigns them on the other end. Nothing on the wire names a field, so both methods must go
 * through base, mask and fields in the same order.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kesh.Generators;

/// <summary>
/// The setters that mark [Synced] properties dirty, and the class's share of writing and reading its state.
/// </summary>
static class SyncedState
{
    public static void Emit(Code code, INamedTypeSymbol type)
    {
        IPropertySymbol[] containers = [.. Synced(type).Where(IsContainer)];
        if (containers.Length > 0)
        {
            code.Block("protected override void ListContainers(List<SyncContainer> list)",
                ["base.ListContainers(list);", .. containers.Select(container => $"list.Add({container.Name});")]);
        }

        // Bits count on from the fields of the nearest base that has any, so a grandchild shares bits with its
        // grandparent. Both ends number them alike, so that only sends a field now and then which has not changed.
        int firstBit = type.Bases().Select(level => Fields(level).Count()).FirstOrDefault(count => count > 0);
        // If the nearest base with fields has 5 of them, the first field here gets 1UL << 5.
        var fields = Fields(type).Select((property, i) => (property, bit: $"(1UL << {firstBit + i})")).ToArray();
        if (fields.Length == 0) return;
        if (firstBit + fields.Length > 64)
            code.Line($"#error {type.Name} has more synced fields than the mask has bits");
        // Bits follow the order of the members, which would depend on the order of the files if
        // the declarations were spread over several.
        if (Synced(type).Select(property => property.Locations[0].SourceTree).Distinct().Count() > 1)
            code.Line($"#error The synced members of {type.Name} must stand in one file, in the wire's order");

        foreach ((IPropertySymbol property, string bit) in fields) EmitProperty(code, property, bit);
        code.Block("protected override void WriteFields(NetworkWriter writer, bool initial)",
        [
            "base.WriteFields(writer, initial);",
            "ulong mask = WriteMask(writer, initial);",
            .. fields.Select(f =>
                $"if ((mask & {f.bit}) != 0) {Encodings.Write(f.property.Type, "this." + f.property.Name)};"),
        ]);
        code.Block("protected override void ReadFields(NetworkReader reader, bool initial)",
        [
            "base.ReadFields(reader, initial);",
            "ulong mask = ReadMask(reader, initial);",
            .. fields.Select(f => $"if ((mask & {f.bit}) != 0) {Assignment(f.property)};"),
        ]);
    }

    static void EmitProperty(Code code, IPropertySymbol property, string bit)
    {
        var syntax = (PropertyDeclarationSyntax)property.DeclaringSyntaxReferences[0].GetSyntax();
        // The last accessor is taken for the setter, so set must stand after get. A private set
        // keeps its modifier, and Trim drops the blank where there is none.
        string setter = $"{syntax.AccessorList!.Accessors.Last().Modifiers} set".Trim();
        (string read, string store, string same) = ("field", "field", "field == value");
        // Another networked object is held as a NetRef in a field of its own, not in the
        // property's backing field.
        if (Encodings.IsReference(property.Type))
        {
            store = property.Name + "Reference";
            (read, same) = ($"{store}.value", $"{store}.Is(value)");
            code.Line($"NetRef<{property.Type.FullName()}> {store};");
        }
        code.Block($"{syntax.Modifiers} {property.Type.Declared()} {property.Name}", () =>
        {
            code.Line($"get => {read};");
            // Setting an equal value returns before SetDirty, so it marks nothing for sending.
            code.Block(setter, [$"if ({same}) return;", $"{store} = value;", $"SetDirty({bit});"]);
        });
    }

    /// <summary>
    /// A received reference goes straight into the NetRef, past the setter, while other values pass
    /// through the setter and mark their bit dirty if they differ.
    /// </summary>
    static string Assignment(IPropertySymbol property) => Encodings.IsReference(property.Type)
        ? $"{property.Name}Reference = NetRef<{property.Type.FullName()}>.Read(reader)"
        : $"this.{property.Name} = {Encodings.Read(property.Type)}";

    static IEnumerable<IPropertySymbol> Synced(INamedTypeSymbol type) =>
        type.GetMembers().OfType<IPropertySymbol>().Where(property => property.Has("Synced"));

    static IEnumerable<IPropertySymbol> Fields(INamedTypeSymbol type) =>
        Synced(type).Where(property => !IsContainer(property));

    static bool IsContainer(IPropertySymbol property) => property.Type.Extends("SyncContainer");
}
