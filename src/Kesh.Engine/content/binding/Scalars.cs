/*
 * Decides which types are written as one word or number, parses them and words the complaint when
 * that fails. ContentBinder asks Includes first, then Parse, and calls Describe only after Parse
 * gave null. Numbers are read with the invariant culture, so a file means the same on every
 * machine.
 */
using static System.Globalization.CultureInfo;
using static System.Globalization.NumberStyles;

namespace Kesh.Engine;

/// <summary>The types that are written as a single word or number.</summary>
static class Scalars
{
    /// <summary>
    /// Also true for primitives that Parse does not handle, such as byte; these end in the
    /// exception from Describe.
    /// </summary>
    public static bool Includes(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);

    /// <summary>Null if the text is not a value of the type.</summary>
    public static object? Parse(string text, Type type)
    {
        // Enum.Parse alone would accept numbers and comma-separated lists, so the text must first
        // match a name exactly, case included. Enums go before the switch because their type code
        // is that of the underlying integer.
        if (type.IsEnum) return Enum.IsDefined(type, text) ? Enum.Parse(type, text) : null;
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => text,
            TypeCode.Boolean when bool.TryParse(text, out bool flag) => flag,
            TypeCode.Int32 when int.TryParse(text, Integer, InvariantCulture, out int number) => number,
            TypeCode.Int64 when long.TryParse(text, Integer, InvariantCulture, out long number) => number,
            TypeCode.Single => Finite<float>(text),
            TypeCode.Double => Finite<double>(text),
            _ => null,
        };
    }

    /// <summary>
    /// TryParse succeeds on "NaN" and turns "1e999" into infinity, so finiteness is tested
    /// separately.
    /// </summary>
    public static T? Finite<T>(string? text) where T : struct, IFloatingPoint<T> =>
        T.TryParse(text, Float, InvariantCulture, out var number) && T.IsFinite(number) ? number : null;

    public static string Describe(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => $"one of {string.Join(", ", Enum.GetNames(type))}",
        TypeCode.String => "a text",
        TypeCode.Boolean => "true or false",
        TypeCode.Int32 => "a whole number that fits 32 bits",
        TypeCode.Int64 => "a whole number that fits 64 bits",
        TypeCode.Single or TypeCode.Double => "a finite number",
        _ => throw new NotSupportedException($"Content cannot hold a {type.Name}."),
    };
}
