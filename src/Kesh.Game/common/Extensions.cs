using System.Globalization;

namespace Kesh.Game;

public static class Extensions
{
    public static Vector2 ClosestPointOnBounds(this Collider2D collider, Vector2 position) =>
        collider.bounds.ClosestPoint(position);

    public static bool IsZero(this Vector2 vector) => vector.LengthSquared() < 9.99999944e-11f;

    public static Vector2 InsideUnitCircle(this Random random)
    {
        (float sin, float cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(random.NextSingle());
    }

    /// <summary>Whether the amount can be added to this balance without wrapping round.</summary>
    public static bool HasRoomFor(this long balance, long amount) => amount >= 0 && balance <= long.MaxValue - amount;

    /// <summary>A sum that stops at the largest and the smallest number instead of wrapping round.</summary>
    public static long Plus(this long value, long more) => long.CreateSaturating((Int128)value + more);

    public static int Plus(this int value, int more) => int.CreateSaturating((long)value + more);

    /// <summary>The number that a player typed; 0 when it is none.</summary>
    public static int ToInt(this string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : 0;

    public static long ToLong(this string text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out long value) ? value : 0;

    /// <summary>The form in which days are stored and compared.</summary>
    public static string ToDayText(this DateTime date) => date.ToString("MM/dd/yyyy", CultureInfo.InvariantCulture);

    /// <summary>Fills in a tooltip's placeholder.</summary>
    public static string Fill(this string text, string placeholder, IFormattable value, string? format = null) =>
        text.Replace(placeholder, value.ToString(format, CultureInfo.InvariantCulture));

    public static string FillPercent(this string text, string placeholder, float fraction) =>
        text.Fill(placeholder, Utils.RoundToInt(fraction * 100));

    public static List<TKey> FindDuplicates<T, TKey>(this IEnumerable<T> list, Func<T, TKey> keySelector) =>
        [.. list.GroupBy(keySelector).Where(group => group.Count() > 1).Select(group => group.Key)];

    public static bool HasIndex<T>(this IReadOnlyList<T> list, int index) => (uint)index < (uint)list.Count;

    public static bool HasDuplicates<T>(this IReadOnlyCollection<T> list) => list.Distinct().Count() < list.Count;
}
