using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Kesh.Game;

public static partial class Utils
{
    public const int minSaltBytes = 8;

    /// <summary>The gap between two bodies, which is what every reach and cast range is compared with.</summary>
    public static float ClosestDistance(Collider2D a, Collider2D b) =>
        Vector2.Distance(a.ClosestPointOnBounds(b.position), b.ClosestPointOnBounds(a.position));

    /// <summary>Snaps a direction to up, down, left or right. Diagonals count as up or down.</summary>
    public static Vector2 OrthonormalVector2(Vector2 vector, Vector2 defaultVector)
    {
        if (vector.IsZero()) return defaultVector;
        (double x, double y) = (vector.X, vector.Y);
        bool steep = Math.Abs(y) > 0.5 * Math.Sqrt(x * x + y * y);
        return steep ? new Vector2(0, y > 0 ? 1 : -1) : new Vector2(x > 0 ? 1 : -1, 0);
    }

    /// <summary>The place nearest to a point; of two that are equally near, the earlier.</summary>
    public static T? GetNearestTransform<T>(IEnumerable<T> places, Vector2 from) where T : MapFeature =>
        places.MinBy(place => Vector2.Distance(place.position, from));

    public static long Clamp(long value, long min, long max) => value < min ? min : value > max ? max : value;

    /// <summary>The nearest whole number; a half goes to the even neighbour, as everywhere in the rules.</summary>
    public static int RoundToInt(float value) => Convert.ToInt32(value);

    /// <summary>A duration for tooltips, such as " 1m 30s". All but the days come with a blank in front.</summary>
    public static string PrettySeconds(float seconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));
        var text = new StringBuilder();
        if (span.Days > 0) text.Append($"{span.Days}d");
        if (span.Hours > 0) text.Append($" {span.Hours}h");
        if (span.Minutes > 0) text.Append($" {span.Minutes}m");
        if (span.Milliseconds > 0) text.Append($" {span.Seconds}.{span.Milliseconds / 100}s");
        else if (span.Seconds > 0) text.Append($" {span.Seconds}s");
        return text.Length > 0 ? text.ToString() : "0s";
    }

    /// <summary>"Sword" of "WeaponSword".</summary>
    public static string ParseLastNoun(string text) => Nouns().Matches(text) is [.., var last] ? last.Value : "";

    /// <summary>The rule for account and character names: letters, digits and underscores, and nothing else.</summary>
    public static bool IsPlainName(string name, int maxLength) =>
        name.Length > 0 && name.Length <= maxLength && name.All(unit => char.IsAsciiLetterOrDigit(unit) || unit == '_');

    public static string PBKDF2Hash(string text, string salt)
    {
        byte[] saltBytes = Encoding.UTF8.GetBytes(salt);
        ArgumentOutOfRangeException.ThrowIfLessThan(saltBytes.Length, minSaltBytes, nameof(salt));
        return Convert.ToHexString(
            Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(text), saltBytes, 10000, HashAlgorithmName.SHA1, 20));
    }

    [GeneratedRegex("([A-Z][a-z]*)")]
    private static partial Regex Nouns();
}
