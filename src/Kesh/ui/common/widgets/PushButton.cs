using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Kesh;

/// <summary>Anything that lights up under the pointer and sinks when pressed: buttons, tabs, rows of a list.</summary>
public sealed class PushButton : Panel
{
    readonly Skin skin;
    IBrush? over, down;
    bool selected;

    internal PushButton(Skin skin, string style)
    {
        this.skin = skin;
        VerticalAlignment = VerticalAlignment.Center;
        Styled(style);
    }

    /// <summary>The green look of a window's main action.</summary>
    public PushButton Primary() => Styled("primary");

    /// <summary>The red look of an action that destroys something.</summary>
    public PushButton Danger() => Styled("danger");

    /// <summary>Stays down while this holds.</summary>
    public PushButton SelectedWhen(Func<bool> isSelected) => this.EachFrame(_ => selected = isSelected());

    public override IBrush? GetCurrentBackground() => Behaviour.Of(this) switch
    {
        _ when !Enabled => DisabledBackground,
        _ when selected => down,
        { hovered: true, pressed: true } => down,
        { hovered: true } => over,
        _ => Background,
    };

    internal PushButton Styled(string style)
    {
        (Background, DisabledBackground) = (skin[style], skin[style + "-disabled"]);
        (over, down) = (skin[style + "-over"], skin[style + "-down"]);
        return this;
    }
}
