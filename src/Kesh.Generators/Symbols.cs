/*
 * Answers the emitters' questions about Roslyn symbols: which attributes and base classes they
 * have, and how to spell a type in generated code. Attributes and bases are matched by simple
 * name, whatever their namespace.
 */
using Microsoft.CodeAnalysis;

namespace Kesh.Generators;

static class Symbols
{
    static readonly SymbolDisplayFormat withNullability = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    public static bool Has(this ISymbol symbol, string attribute) =>
        symbol.GetAttributes().Any(data => data.AttributeClass?.Name == attribute + "Attribute");

    /// <summary>
    /// Goes from the nearest base outwards, without the type itself; SyncedState relies on that
    /// order to find its first bit.
    /// </summary>
    public static IEnumerable<INamedTypeSymbol> Bases(this ITypeSymbol type)
    {
        for (INamedTypeSymbol? level = type.BaseType; level is not null; level = level.BaseType) yield return level;
    }

    public static bool Extends(this ITypeSymbol type, string baseName) =>
        type.Bases().Any(level => level.Name == baseName);

    public static string FullName(this ITypeSymbol type) =>
        type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>The type as it was declared, with its question mark if it has one.</summary>
    public static string Declared(this ITypeSymbol type) => type.ToDisplayString(withNullability);
}
