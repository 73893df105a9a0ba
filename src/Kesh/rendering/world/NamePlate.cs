using FontStashSharp;
using Bounds = Kesh.Engine.Bounds;

namespace Kesh;

/// <summary>What is written over an entity: from the bottom up its health, name, guild and speech.</summary>
sealed class NamePlate(Entity entity)
{
    const int textSize = 13, lineHeight = 14, barWidth = 36, barHeight = 6, bubbleWidth = 180;
    const double bubbleTime = 4, bubbleTimePerLetter = 0.04;
    const float nameFadeTime = 0.2f, questSignHeight = 1.5f;

    static readonly Color party = new(0.341f, 0.965f, 0.702f), monster = new(0xff, 0xd9, 0xb0);
    static readonly Color friendlyHealth = new(0x6c, 0xc2, 0x4a), hostileHealth = new(0xe0, 0x48, 0x3e);

    (string name, int level, string? group)? written;
    string caption = "", subtitle = "";
    int nameWidth;
    float? opacity;
    RichText? bubble;
    double spokenAt, silentAt;

    public bool IsNamed => entity is Player or { IsAlive: true } and not Mount;

    public bool ShowsName => IsNamed && opacity > 0;

    /// <summary>A pet or a clone carries its owner's name, in the colour of the owner's standing.</summary>
    string? ownerName => entity is Summonable creature ? creature.owner?.name ?? "?" : null;

    Color subtitleColour => entity is not Summonable creature ? Theme.text : creature.owner switch
    {
        { } owner when owner.IsMurderer() => Color.Red,
        { } owner when owner.IsOffender() => Color.Magenta,
        { } owner when entity.world.localPlayer is { } me && me.InParty() && me.party.Contains(owner.name) => party,
        _ => Color.White,
    };

    bool IsKiller => entity is Player { nameColour: NameColour.Killer };

    Color colour => entity switch
    {
        Player { nameColour: NameColour.Killer } => Color.Black,
        Player { nameColour: NameColour.Murderer } => Color.Red,
        Player { nameColour: NameColour.Offender } => Color.Magenta,
        Player { nameColour: NameColour.Party } => party,
        Player => Color.White,
        Npc => Theme.gold,
        Monster => monster,
        _ => Theme.info,
    };

    public void Say(string literal, Fonts fonts, double time)
    {
        bubble = new RichText(fonts, Markup.Literal(literal), 14, bubbleWidth);
        (spokenAt, silentAt) = (time, time + bubbleTime + literal.Length * bubbleTimePerLetter);
    }

    /// <summary>The room that the name and the line above it take up on the screen.</summary>
    public Rectangle AreaOver(Vector2 head, Fonts fonts)
    {
        Rewrite(fonts);
        int lines = entity is Clone || subtitle == "" ? 1 : 2;
        Vector2 top = LineAt(head, lines);
        return new Rectangle((int)top.X - nameWidth / 2, (int)top.Y, nameWidth, lines * lineHeight);
    }

    /// <summary>Takes the name a step towards being shown or hidden. The first step goes all the way.</summary>
    public void Fade(bool shown, float seconds) => opacity = opacity is { } before
        ? Math.Clamp(before + (shown ? seconds : -seconds) / nameFadeTime, 0, 1)
        : shown.ToInt();

    public void DrawHealth(Canvas canvas, Vector2 head, bool chosen)
    {
        if (!IsNamed || entity is Npc or { netId: 0 } or { IsAlive: false }) return;
        float health = entity.HealthPercent();
        if (health >= 1 && !chosen) return;

        var bar = new Rectangle((int)head.X - barWidth / 2, (int)head.Y - barHeight, barWidth, barHeight);
        canvas.Fill(bar, Theme.ink);
        bar.Inflate(-1, -1);
        bar.Width = (int)MathF.Ceiling(bar.Width * health);
        canvas.Fill(bar, entity is Monster ? hostileHealth : friendlyHealth);
    }

    public void DrawName(Canvas canvas, Vector2 head, bool bold)
    {
        if (!ShowsName) return;
        SpriteFontBase font = canvas.host.fonts.Get(textSize + 1, bold);
        int line = 1;
        // Clones come in crowds, where two lines each would be a blur. Whose they are is all that matters.
        if (entity is not Clone) Write(canvas, font, caption, LineAt(head, line++), colour, onPaper: IsKiller);
        if (subtitle != "")
            Write(canvas, canvas.host.fonts.Get(textSize), subtitle, LineAt(head, line), subtitleColour);
    }

    /// <summary>Draws the signs over the name.</summary>
    public void DrawMarks(Canvas canvas, ActorView actor)
    {
        if (entity.state == State.stunned)
            canvas.DrawLoop("sprites/effects/stunned.png", actor.top - new Vector2(0, 0.3f), Color.White);
        if (entity is Npc { questOverlay: not "" and var mark })
        {
            string sign = mark == "!" ? "sprites/ui/quest-done.png" : "sprites/ui/quest-offered.png";
            canvas.DrawLoop(sign, SignCentre(actor, canvas.camera) + Bob(canvas), Color.White);
        }
        if (entity is Monster { IsAlive: false } corpse && corpse.HasLoot())
        {
            Vector2 above = actor.ground + new Vector2(0, 0.9f) + Bob(canvas);
            canvas.DrawLoop("sprites/icons/items/gold.png", above, Color.White, size: 0.5f);
        }
    }

    /// <summary>The room of the quest sign over a townsperson, as far as it bobs, or null when he shows none.</summary>
    public Bounds? SignArea(ActorView actor, CameraKesh2D camera) => entity is Npc { questOverlay: not "" }
        ? Bounds.Around(SignCentre(actor, camera), new Vector2(questSignHeight))
        : null;

    // The name below it is measured in pixels of the screen, whatever the zoom.
    static Vector2 SignCentre(ActorView actor, CameraKesh2D camera) =>
        actor.top + Vector2.UnitY * ((float)(barHeight + lineHeight) / camera.scale + questSignHeight / 2);

    /// <summary>What it is saying now, if anything.</summary>
    public RichText? Speech(double time) => time > silentAt ? null : bubble;

    /// <summary>Where the arrow of its speech bubble points: over the name and over any sign above it.</summary>
    public Point BubbleTip(Canvas canvas, Vector2 head)
    {
        float lowest = canvas.camera.ToScreen(entity.overhead + new Vector2(0, entity.template.boundsY)).Y;
        var tip = new Point((int)head.X, (int)MathF.Min(LineAt(head, subtitle == "" ? 1 : 2).Y, lowest));
        if (entity is Npc { questOverlay: not "" }) tip.Y -= (int)(questSignHeight * canvas.camera.scale);
        return tip;
    }

    /// <param name="area">Where the bubble goes, arrow included.</param>
    /// <param name="speaker">The x of the speaker on the screen, which the arrow points at as far as it can.</param>
    public void DrawBubble(Canvas canvas, Rectangle area, int speaker)
    {
        if (Speech(canvas.time) is not { } words) return;
        double shown = Math.Min(canvas.time - spokenAt, silentAt - canvas.time), fade = entity.template.fadeTime;
        canvas.host.skin.DrawBubble(canvas.batch, words, area, speaker, shown >= fade ? 1 : (float)(shown / fade));
    }

    static Vector2 Bob(Canvas canvas) => new(0, 0.1f * (float)Math.Sin(canvas.time * 4));

    /// <summary>The middle of the top edge of a line, counted upwards from 1.</summary>
    static Vector2 LineAt(Vector2 head, int line) => head - new Vector2(0, barHeight + 1 + line * lineHeight);

    void Rewrite(Fonts fonts)
    {
        (string, int, string?) facts = (entity.name, entity.level, (entity as Player)?.guild.name ?? ownerName);
        if (written == facts) return;
        written = facts;
        caption = entity is Npc or { netId: 0 } ? entity.name : $"{entity.name}  Lv {entity.level}";
        subtitle = (entity as Player)?.guildOverlay ?? ownerName ?? "";
        float captionWidth = entity is Clone ? 0 : fonts.Get(textSize + 1, bold: true).MeasureString(caption).X;
        nameWidth = (int)MathF.Max(captionWidth, fonts.Get(textSize).MeasureString(subtitle).X);
    }

    /// <param name="onPaper">Dark letters need a pale ground instead of a dark outline.</param>
    void Write(Canvas canvas, SpriteFontBase font, string text, Vector2 top, Color colour, bool onPaper = false)
    {
        int width = (int)font.MeasureString(text).X;
        Vector2 corner = top - new Vector2(width / 2, 0);
        (Color ink, Color paper) = (colour * opacity!.Value, Theme.text * (0.85f * opacity.Value));
        if (onPaper) canvas.Fill(new((int)corner.X - 3, (int)corner.Y, width + 6, lineHeight + 1), paper);
        else corner -= Vector2.One;
        font.DrawText(canvas.batch, text, corner, ink,
            effect: onPaper ? FontSystemEffect.None : FontSystemEffect.Stroked, effectAmount: onPaper ? 0 : 1);
    }
}
