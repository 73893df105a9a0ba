/*
 * Draws one square from values that the owner's fill callback supplies anew in each frame. The
 * constructor hooks up a cycle of clearing, filling and then setting whether the slot reacts, and
 * InternalRender draws the outcome in layers: picture, cooldown, rim, texts. Texts go through
 * Caption, which keeps its last layout because building one for each frame would be wasteful. A
 * value set from elsewhere lasts only until the next cycle, so lasting state belongs in whatever
 * the callback reads.
 */
namespace Kesh;

/// <summary>
/// The square that holds an item, a skill or a buff. It is emptied before each frame's fill; without an icon it has no
/// click and no tooltip and cannot be dragged, but it still takes drops.
/// </summary>
public sealed class UniversalSlot : Widget
{
    public const int size = 40;

    readonly Interface ui;
    readonly Texture2D cooldownCircle;
    readonly NinePatch hoverRim, selectedRim;
    readonly Caption amountText, cooldownText, hotKeyText, categoryText;

    internal UniversalSlot(Interface ui, SlotKind kind, int index, Action<UniversalSlot> fill)
    {
        (this.ui, this.kind, this.index) = (ui, kind, index);
        (Skin skin, Fonts fonts) = (ui.host.skin, ui.host.fonts);
        (Background, hoverRim, selectedRim) = (skin["slot"], skin["slot-over"], skin["slot-selected"]);
        cooldownCircle = skin["cooldown"].texture;
        amountText = new Caption(fonts, 12, Anchor.BottomRight, Theme.text);
        cooldownText = new Caption(fonts, Theme.headingSize, Anchor.Centre, Theme.text);
        hotKeyText = new Caption(fonts, 12, Anchor.TopLeft, Theme.gold);
        categoryText = new Caption(fonts, 10, Anchor.Centre, Theme.disabled);
        // The order matters: Empty wipes what the last frame left, fill writes the new state, and
        // only then does icon tell whether the slot is inert.
        this.Sized(size, size).Aligned(Anchor.Left).EachFrame(_ =>
        {
            Empty();
            fill(this);
            Behaviour.Of(this).inert = icon is null;
        });
    }

    public SlotKind kind { get; }
    public int index { get; }

    /// <summary>The path of an icon or an animated strip.</summary>
    public string? icon { get; set; }

    /// <summary>Shown when above 1.</summary>
    public long amount { get; set; }

    public double cooldownTime { get; set; }
    public double cooldownRemainingTime { get; set; }

    /// <summary>Writes the remaining seconds over the cooldown's circle.</summary>
    public bool showsSeconds { get; set; }

    public string? hotKey { get; set; }

    /// <summary>What belongs here, shown while the slot is empty.</summary>
    public string? category { get; set; }

    public bool selected { get; set; }
    public bool dimmed { get; set; }
    public bool dragable { get; set; }
    public bool dropable { get; set; }

    public bool CanDrag => dragable && icon is not null && kind != SlotKind.None;

    public override void InternalRender(RenderContext context)
    {
        // Rectangle is a value, so shrinking this copy leaves Bounds whole for the rim.
        Rectangle area = Bounds;
        area.Inflate(-4, -4);
        Picture.Draw(ui, context, icon, area, dimmed || !Enabled || ui.drops.currentlyDragged == this);
        if (cooldownRemainingTime > 0 && cooldownTime > 0) DrawCooldown(context, area);
        if (selected || this.IsHovered()) (selected ? selectedRim : hoverRim).Draw(context, Bounds, Color.White);

        if (icon is null) categoryText.Draw(context, area, category);
        else if (amount > 1) amountText.Draw(context, area, amount);
        // Adding 0.5 before the cast rounds to the nearest second: 2.6 left shows 3, and 2.4 shows
        // 2.
        if (showsSeconds && cooldownRemainingTime > 0)
            cooldownText.Draw(context, area, (long)(cooldownRemainingTime + 0.5));
        hotKeyText.Draw(context, area, hotKey);
    }

    void DrawCooldown(RenderContext context, Rectangle area)
    {
        // With 2.5 of 10 seconds left, elapsed is 0.75, which picks frame 6 of a strip of 8. A
        // remaining time above the total counts as 0 elapsed, and the last frame is the upper
        // limit.
        double elapsed = Math.Max(0, 1 - cooldownRemainingTime / cooldownTime);
        int frame = Math.Min((int)(elapsed * cooldownCircle.FrameCount()), cooldownCircle.FrameCount() - 1);
        context.Draw(cooldownCircle, area, cooldownCircle.Frame(frame), Color.White);
    }

    void Empty()
    {
        icon = hotKey = category = null;
        (amount, cooldownTime, cooldownRemainingTime) = (0, 0, 0);
        showsSeconds = selected = dimmed = false;
        // Both start as true, so a fill that wants neither dragging nor dropping must say so in
        // every frame.
        dragable = dropable = true;
    }

    /// <summary>A word or number on the slot, laid out again only when it changes.</summary>
    sealed class Caption(Fonts fonts, int textSize, Anchor anchor, Color colour)
    {
        (long number, string? text) digits;
        (string? text, RichText? layout) shown;

        public void Draw(RenderContext context, Rectangle area, long number)
        {
            // The null check lets a first number of 0 through, which would otherwise equal the
            // default and never be turned into text.
            if (digits.text is null || digits.number != number) digits = (number, number.ToString());
            Draw(context, area, digits.text);
        }

        public void Draw(RenderContext context, Rectangle area, string? text)
        {
            if (text is null) return;
            if (shown.text != text) shown = (text, new RichText(fonts, "<b>" + text, textSize));

            RichText layout = shown.layout!;
            area.Inflate(0, 2);
            // The anchor's number divided by 3 gives the row, and the remainder gives the column.
            // Rows 0, 1 and 2 shift the area by minus half the free height, nothing, or plus half:
            // with 36 high and text of 14 that is -11, 0 or 11. Columns become alignments of 0,
            // 0.5 and 1.
            area.Y += (area.Height - layout.size.Y) * ((int)anchor / 3 - 1) / 2;
            layout.Draw(context, area, (int)anchor % 3 / 2f, colour, outlined: true);
        }
    }
}
