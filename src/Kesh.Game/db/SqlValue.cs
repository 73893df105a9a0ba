using SQLitePCL;

namespace Kesh.Game;

/// <summary>
/// A statement's argument, which unlike an object costs no allocation. It is two words, since a save keeps a million of
/// them: a text is its own reference, and the other kinds are told apart by a marker in its place.
/// </summary>
readonly struct SqlValue
{
    static readonly object realMarker = new(), nullMarker = new();

    /// <summary>Null for an integer.</summary>
    readonly object? reference;

    /// <summary>An integer, or the bits of a real.</summary>
    internal readonly long integer;

    SqlValue(object? reference, long integer) => (this.reference, this.integer) = (reference, integer);

    internal string? text => reference as string;

    public static implicit operator SqlValue(long value) => new(null, value);

    public static implicit operator SqlValue(bool value) => value.ToInt();

    public static implicit operator SqlValue(DateTime value) => value.Ticks;

    public static implicit operator SqlValue(double value) => new(realMarker, BitConverter.DoubleToInt64Bits(value));

    public static implicit operator SqlValue(string? value) => new((object?)value ?? nullMarker, 0);

    public int BindTo(sqlite3_stmt statement, int index) => reference switch
    {
        null => raw.sqlite3_bind_int64(statement, index, integer),
        string text => raw.sqlite3_bind_text(statement, index, text),
        _ when reference == realMarker => raw.sqlite3_bind_double(statement, index, BitConverter.Int64BitsToDouble(integer)),
        _ => raw.sqlite3_bind_null(statement, index),
    };
}
