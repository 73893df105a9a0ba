using System.Globalization;
using System.Text.RegularExpressions;

namespace Kesh;

/// <summary>The bold, italic and colour tags that all texts may carry. Anything else is shown as it stands.</summary>
public static partial class Markup
{
    /// <summary>A stretch of text in one style. Without a colour of its own it takes its widget's.</summary>
    public readonly record struct Run(string text, bool bold, bool italic, Color? colour);

    /// <summary>Markup that shows exactly this text. Whatever a player wrote goes through here.</summary>
    public static string Literal(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;");

    /// <summary>What the player reads, without the tags.</summary>
    public static string Plain(string markup) => string.Concat(Parse(markup).Select(run => run.text));

    public static string Coloured(string markup, Color colour) =>
        $"<color=#{colour.R:x2}{colour.G:x2}{colour.B:x2}>{markup}</color>";

    public static IEnumerable<Run> Parse(string markup)
    {
        (int bold, int italic, int start) = (0, 0, 0);
        var colours = new Stack<Color?>([null]);
        Run Until(int end) =>
            new(markup[start..end].Replace("&lt;", "<").Replace("&amp;", "&"), bold > 0, italic > 0, colours.Peek());

        foreach (Match tag in Tags().Matches(markup))
        {
            if (tag.Index > start) yield return Until(tag.Index);
            start = tag.Index + tag.Length;
            switch (tag.Value)
            {
                case "<b>": bold++; break;
                case "<i>": italic++; break;
                case "</b>": bold = Math.Max(0, bold - 1); break;
                case "</i>": italic = Math.Max(0, italic - 1); break;
                case "</color>": if (colours.Count > 1) colours.Pop(); break;
                default: colours.Push(ColourOf(tag.Groups[1].Value) ?? colours.Peek()); break;
            }
        }
        if (start < markup.Length) yield return Until(markup.Length);
    }

    /// <summary>Named colours are lighter than their names, to be read on dark panels.</summary>
    static Color? ColourOf(string name) => name.ToLowerInvariant() switch
    {
        ['#', .. var hex] when hex.Length is 6 or 8
            && int.TryParse(hex[..6], NumberStyles.HexNumber, null, out int rgb) =>
            new Color(rgb >> 16, rgb >> 8 & 255, rgb & 255),
        "red" => new Color(0xf0, 0x6c, 0x5c),
        "orange" => new Color(0xfb, 0xa0, 0x3e),
        "yellow" => Theme.gold,
        "green" or "lime" => Theme.good,
        "cyan" or "aqua" or "teal" => new Color(0xa2, 0xeb, 0xd0),
        "blue" or "lightblue" => Theme.info,
        "purple" or "magenta" => new Color(0xd4, 0xa6, 0xec),
        "grey" or "gray" or "silver" => Theme.muted,
        "white" => Theme.text,
        "black" => Theme.ink,
        _ => null,
    };

    [GeneratedRegex("""</?[bi]>|</color>|<color=["']?(#?\w+)["']?>""")]
    private static partial Regex Tags();
}
