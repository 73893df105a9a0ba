using Microsoft.CodeAnalysis;

namespace Kesh.Generators;

/// <summary>How each type is written and read, as C# expressions over a <c>writer</c> and a <c>reader</c>.</summary>
static class Encodings
{
    public static bool IsReference(ITypeSymbol type) => type.Extends("NetworkBehaviour");

    public static string Write(ITypeSymbol type, string value) => type switch
    {
        IArrayTypeSymbol array =>
            $"writer.WriteArray({value}, static (writer, element) => {Write(array.ElementType, "element")})",
        { TypeKind: TypeKind.Enum } => $"writer.Write((byte){value})",
        _ when IsPrimitive(type) || IsReference(type) => $"writer.Write({value})",
        _ => $"{value}.Write(writer)",
    };

    /// <summary>Reads a value as it was sent, null included.</summary>
    public static string ReadRaw(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => $"reader.ReadArray(static reader => {Read(array.ElementType)})",
        { TypeKind: TypeKind.Enum } => $"({type.FullName()})reader.ReadByte()",
        { SpecialType: SpecialType.System_Boolean } => "reader.ReadBool()",
        _ when IsPrimitive(type) => $"reader.Read{type.Name}()",
        _ when IsReference(type) => $"reader.ReadObject<{type.FullName()}>()",
        _ => $"{type.FullName()}.Read(reader)",
    };

    /// <summary>
    /// Reads a value; a string or array that is not declared nullable comes out empty rather than null.
    /// </summary>
    public static string Read(ITypeSymbol type) =>
        ReadRaw(type) + (!MustNotBeNull(type) ? "" : type is IArrayTypeSymbol ? " ?? []" : " ?? \"\"");

    /// <summary>The test that a received argument must pass before the method sees it, if there is one.</summary>
    public static string? Check(ITypeSymbol type, string value) => type.Name switch
    {
        "Single" or "Double" => $"double.IsFinite({value})",
        "Vector2" => $"float.IsFinite({value}.X) && float.IsFinite({value}.Y)",
        _ => MustNotBeNull(type) ? $"{value} is not null" : null,
    };

    static bool IsPrimitive(ITypeSymbol type) => type.SpecialType != SpecialType.None || type.Name == "Vector2";

    static bool MustNotBeNull(ITypeSymbol type) =>
        type.IsReferenceType && type.NullableAnnotation != NullableAnnotation.Annotated;
}
