namespace Kesh;

/// <summary>The picture of one entity, for as long as it is on the screen.</summary>
sealed class ActorView(Entity entity, ActorSheets sheets) : IUpright
{
    const float saddleHeight = 0.5f, underTheRider = 0.001f, lyingFlat = 1;
    const double flashTime = 0.14;

    static readonly Color flash = new(255, 96, 96);

    readonly List<Sprite> layers = [];
    readonly Animator animator = new(entity is Player or Clone ? Animator.blowOfPeople : Animator.blowOfCreatures);

    public Entity entity { get; } = entity;

    public NamePlate plate { get; } = new(entity);

    /// <summary>The time of the last frame that it was in view.</summary>
    public double seenAt { get; private set; }

    public double hurtAt { get; set; } = double.MinValue;

    public bool HasJustDied => animator.HasJustDied;

    public Vector2 ground => entity.position;

    public float depth => ground.Y + (entity.animator.dead ? lyingFlat : entity is Mount ? underTheRider : 0);

    /// <summary>The room that it takes up at rest, so that what is placed around it does not bob.</summary>
    public Bounds outline
    {
        get
        {
            if (layers is not [var body, ..]) return entity.collider.bounds;
            Bounds figure = sheets[body, animator.row, entity.animator.dead ? animator.column : 0].bounds;
            return new Bounds(feet + figure.min, feet + figure.max);
        }
    }

    /// <summary>
    /// The room that it took up in the frame drawn last, and at rest there: a creature that hops up as it goes is
    /// picked where it was seen.
    /// </summary>
    public Bounds picture { get; private set; }

    /// <summary>Just over its head and hat, whichever way it looks.</summary>
    public Vector2 top { get; private set; }

    /// <summary>Its width beside that of a person.</summary>
    public float girth { get; private set; } = 1;

    public bool IsRiding => LiftOf(entity).Y > 0;

    Vector2 feet => ground + LiftOf(entity);

    /// <summary>How far a rider, and whatever is on it, is drawn above its position.</summary>
    public static Vector2 LiftOf(Entity? entity) =>
        new(0, entity is Player player && player.IsMounted() ? saddleHeight : 0);

    public void Update(double time)
    {
        seenAt = time;
        Wardrobe.Dress(entity, layers);
        float castLeft = entity.skills.HasIndex(entity.currentSkill)
            ? entity.skills[entity.currentSkill].CastTimeRemaining(entity.now)
            : 0;

        // Each is a little ahead of the next, so that a crowd does not breathe in step.
        animator.Update(entity.animator, time + entity.netId % 16 * 0.13, castLeft);
        Measure();
        (Bounds still, picture) = (outline, outline);
        if (layers is [var body, ..] && sheets[body, animator.row, animator.column] is { page: not null } frame)
            picture = new Bounds(Vector2.Min(still.min, feet + frame.bounds.min),
                Vector2.Max(still.max, feet + frame.bounds.max));
    }

    public void Draw(Canvas canvas)
    {
        Color tint = canvas.time < hurtAt + flashTime ? flash : Color.White;
        foreach (Sprite layer in layers) DrawInStep(canvas, layer, tint);
    }

    /// <summary>Draws the frame of any actor sheet that goes with its pose.</summary>
    public void DrawInStep(Canvas canvas, Sprite sheet, Color tint)
    {
        if (sheets[sheet, animator.row, animator.column] is { page: not null } frame)
            canvas.Draw(frame.page, frame.source, feet, frame.feet, tint);
    }

    void Measure()
    {
        const float roomForAHat = 0.35f, headroom = 0.1f, widthOfAPerson = 1.3f;
        if (layers is not [var body, ..]) return;
        (Bounds front, Bounds side) = (sheets[body, 0, 0].bounds, sheets[body, 1, 0].bounds);
        float height = MathF.Max(front.max.Y, side.max.Y) + (entity is Player ? roomForAHat : headroom);
        top = feet + new Vector2(0, height);
        girth = MathF.Max((front.size.X + side.size.X) / 2 / widthOfAPerson, 1);
    }
}
