/*
 * Keeps a view for each entity near the camera and paints the scene in layers. Update moves the
 * camera, collects the actors, arranges their names and sorts all upright things; Draw then paints
 * from those lists, so it must follow an Update. The Show methods and PlaySound are called from
 * outside as things happen, and reach an entity through its view in known. Draw also records where
 * the speech bubbles went, for others to ask about.
 */
namespace Kesh;

/// <summary>The picture of the world: the ground, what stands on it from north to south, then the writing.</summary>
public sealed class WorldView(GameHost host, World world) : IDisposable
{
    /// <summary>How far outside the view something can be and still reach into it.</summary>
    const float overhang = 6;

    /// <summary>How long the picture of an entity is kept after it has left the view.</summary>
    const double memory = 1;

    readonly MapView map = new(world.content.map);
    readonly ActorSheets sheets = new(host);
    readonly GroundMarks marks = new(host);
    readonly DamageNumbers damage = new();
    readonly NameLayout names = new(host.fonts);
    /// <summary>
    /// Outlives the actors list, which is rebuilt at each update: an entity that returns within the
    /// memory time gets its old view back, with the state of its name plate.
    /// </summary>
    readonly Dictionary<Entity, ActorView> known = [];
    readonly List<ActorView> actors = [];
    readonly List<EffectView> effects = [];
    readonly List<IUpright> uprights = [];
    /// <summary>
    /// The negated depth and the index into uprights. Sorting this leaves uprights itself in place,
    /// so the indices hold only until that list is next changed.
    /// </summary>
    readonly List<(float depth, int order)> drawOrder = [];
    readonly List<(ActorView speaker, Point tip)> speakers = [];
    readonly List<Rectangle> bubbles = [], hud = [];
    readonly BubbleStack stack = new();

    public CameraKesh2D camera { get; } = new(world.settings.zoom) { screenSize = host.size };

    double time => world.clock.time;

    /// <summary>Whoever was picked last. The server's word on the target comes a moment after the click.</summary>
    Entity? chosen => world.localPlayer is { } player
        ? player.indicator?.parent ?? player.target
        : SelectableCharacter.Selected(world.manager);

    /// <summary>Runs after the world's tick.</summary>
    public void Update(float seconds)
    {
        // The camera comes first, because finding actors, arranging names and collecting props all
        // measure against its view.
        camera.screenSize = host.size;
        camera.Follow(world.localPlayer?.position ?? world.manager.selectionCameraLocation, seconds);
        FindActors();
        names.Arrange(actors, chosen, camera, seconds);
        damage.Update(time);
        effects.RemoveAll(view => view.effect.destroyed);

        uprights.Clear();
        map.CollectProps(camera.view, world.localPlayer, seconds, uprights);
        foreach (ActorView actor in actors) uprights.Add(actor);
        // An effect is tested by its position alone, a single point, so the margin lets in those
        // whose picture may still reach the screen.
        Bounds surroundings = camera.ViewWithMargin(overhang);
        foreach (EffectView view in effects)
            if (view.effect.isClient && surroundings.Contains(view.effect.position)) uprights.Add(view);

        drawOrder.Clear();
        // Negating puts the north first: feet at y 12 and 10 become -12 and -10, so the one at 10
        // is painted later, over the other. List.Sort is not stable, so the index settles equal
        // depths and keeps them from swapping between frames.
        for (int i = 0; i < uprights.Count; i++) drawOrder.Add((-uprights[i].depth, i));
        drawOrder.Sort();
    }

    public void Draw(SpriteBatch batch)
    {
        var canvas = new Canvas(batch, host, camera, time);
        batch.BeginPixelArt();
        map.DrawGround(canvas);
        foreach (ActorView actor in actors) marks.DrawShadow(canvas, actor);
        // Rings get a pass of their own after the shadows, so that no shadow falls on a ring, and
        // before the upright things, which cover both.
        foreach (ActorView actor in actors)
            if (IsChosen(actor.entity)) GroundMarks.DrawRing(canvas, actor);
        if (world.localPlayer is { } player) GroundMarks.DrawDestination(canvas, player);
        foreach ((_, int index) in drawOrder) uprights[index].Draw(canvas);
        DrawPlates(canvas);
        damage.Draw(canvas);
        batch.End();
    }

    /// <summary>Where the entity was drawn last, which is where the player saw it when he clicked.</summary>
    public Bounds OutlineOf(Entity entity) => known.GetValueOrDefault(entity)?.picture ?? entity.collider.bounds;

    public Bounds? SignOver(Entity entity) =>
        known.GetValueOrDefault(entity) is { } actor ? actor.plate.SignArea(actor, camera) : null;

    /// <summary>Where the speech bubbles were drawn last.</summary>
    public IReadOnlyList<Rectangle> speech => bubbles;

    public bool ShowsNameOf(Entity entity) => known.GetValueOrDefault(entity) is { plate.ShowsName: true };

    public void ShowEffect(SkillEffect effect) => effects.Add(new EffectView(effect, time, known));

    /// <summary>
    /// Without a view for the speaker, the text is dropped.
    /// </summary>
    public void ShowBubble(Entity speaker, string text) =>
        known.GetValueOrDefault(speaker)?.plate.Say(text, host.fonts, time);

    public void ShowDamage(Vector2 at, string text, DamageType type, bool isMana) =>
        damage.Add(at, text, type, isMana, time);

    public void ShowBlow(Entity victim, int amount, DamageType type)
    {
        // An entity without a view makes no sound, and further blows at the same clock time are
        // silent once one has done damage. A blow of 0 does not set hurtAt, so it cannot silence a
        // real one after it.
        if (!known.TryGetValue(victim, out ActorView? actor) || actor.hurtAt == time) return;
        if (amount > 0) actor.hurtAt = time;
        PlaySound(type switch
        {
            DamageType.Crit => "sounds/crit.wav",
            DamageType.Block => "sounds/block.wav",
            _ => "sounds/hit.wav",
        }, victim.position);
    }

    /// <summary>Plays a sound from its side of the screen, the fainter the farther away it is.</summary>
    public void PlaySound(string path, Vector2 at)
    {
        const float fullWithin = 5, silentFrom = 26;
        Vector2 away = at - camera.position;
        // Full up to 5 units and nothing from 26. At 15.5 units the nearness is 10.5 / 21 = 0.5,
        // squared to a volume of 0.25; straight to the east, the last argument is about 0.6.
        float nearness = Math.Clamp((silentFrom - away.Length()) / (silentFrom - fullWithin), 0, 1);
        host.sounds.Play(path, nearness * nearness, away.X / silentFrom);
    }

    public void Dispose()
    {
        sheets.Dispose();
        marks.Dispose();
    }

    void FindActors()
    {
        actors.Clear();
        foreach (Entity entity in world.EntitiesInBox(camera.ViewWithMargin(overhang)))
            if (entity.isClient) Show(entity);
        // The preview models are shown wherever the camera is, without the box test that the
        // world's entities pass.
        for (int i = 0; i < world.manager.previews.Count; i++) Show(world.manager.previews[i].model);
        // Removing during the loop is allowed for a Dictionary in modern .NET; adding would break
        // the enumeration.
        foreach ((Entity entity, ActorView actor) in known)
            if (time > actor.seenAt + memory) known.Remove(entity);
    }

    void Show(Entity entity)
    {
        if (!known.TryGetValue(entity, out ActorView? actor)) known[entity] = actor = new ActorView(entity, sheets);
        actor.Update(time);
        actors.Add(actor);
        if (actor.HasJustDied) PlaySound("sounds/death.wav", entity.position);
    }

    /// <summary>
    /// Counts both the latest pick and the target known to the server. While the two differ, both
    /// entities are marked.
    /// </summary>
    bool IsChosen(Entity entity) => entity == chosen || entity == world.localPlayer?.target;

    // One kind at a time: each is drawn from a texture of its own, and bubbles belong over everybody's names.
    void DrawPlates(Canvas canvas)
    {
        foreach (ActorView actor in actors) actor.plate.DrawHealth(canvas, HeadOf(actor), IsChosen(actor.entity));
        foreach (ActorView actor in actors)
            actor.plate.DrawName(canvas, HeadOf(actor), bold: actor.entity.netId != 0 || IsChosen(actor.entity));
        foreach (ActorView actor in actors) actor.plate.DrawMarks(canvas, actor);
        DrawBubbles(canvas);
    }

    /// <summary>
    /// Runs in three steps: measure each bubble at its speaker's tip, let the stack move them clear
    /// of each other and of the HUD, then draw. The lists speakers and bubbles are filled side by
    /// side, so index i must mean the same speaker in both, even after Arrange.
    /// </summary>
    void DrawBubbles(Canvas canvas)
    {
        speakers.Clear();
        bubbles.Clear();
        foreach (ActorView actor in actors)
            if (actor.plate.Speech(time) is { } words)
            {
                Point tip = actor.plate.BubbleTip(canvas, HeadOf(actor));
                speakers.Add((actor, tip));
                bubbles.Add(host.skin.BubbleArea(words, tip));
            }
        host.stage.ui.FindHud(hud);
        stack.Arrange(bubbles, new Rectangle(Point.Zero, host.size), hud);
        for (int i = 0; i < speakers.Count; i++)
        {
            (ActorView speaker, Point tip) = speakers[i];
            // A bubble that ends up wholly above the screen is skipped.
            if (bubbles[i].Bottom > 0) speaker.plate.DrawBubble(canvas, bubbles[i], tip.X);
        }
    }

    Vector2 HeadOf(ActorView actor) => camera.ToScreen(actor.top);
}
