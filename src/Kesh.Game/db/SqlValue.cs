using SQLitePCL;

namespace Kesh.Game;

/// <summary>A statement's argument, which unlike an object costs no allocation.</summary>
readonly struct SqlValue
{
    readonly Kind kind;
    internal readonly long integer;
    readonly double real;
    internal readonly string? text;

    SqlValue(Kind kind, long integer = 0, double real = 0, string? text = null) =>
        (this.kind, this.integer, this.real, this.text) = (kind, integer, real, text);

    enum Kind { Null, Integer, Real, Text }

    public static implicit operator SqlValue(long value) => new(Kind.Integer, integer: value);

    public static implicit operator SqlValue(bool value) => value.ToInt();

    public static implicit operator SqlValue(DateTime value) => value.Ticks;

    public static implicit operator SqlValue(double value) => new(Kind.Real, real: value);

    public static implicit operator SqlValue(string? value) => new(value is null ? Kind.Null : Kind.Text, text: value);

    public int BindTo(sqlite3_stmt statement, int index) => kind switch
    {
        Kind.Integer => raw.sqlite3_bind_int64(statement, index, integer),
        Kind.Real => raw.sqlite3_bind_double(statement, index, real),
        Kind.Text => raw.sqlite3_bind_text(statement, index, text),
        _ => raw.sqlite3_bind_null(statement, index),
    };
}
