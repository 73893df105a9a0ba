namespace Kesh.Art;

/// <summary>One column of a creature's sheet, as the amounts that its joints move by.</summary>
/// <param name="cycle">Goes once round the circle in each animation.</param>
/// <param name="bob">The rise of the body, in pixels.</param>
/// <param name="strike">Below 0 while drawing back, 1 as the blow lands.</param>
/// <param name="charge">Up to 1 while casting.</param>
/// <param name="fall">A half while falling, 1 for the corpse.</param>
sealed record Motion(
    double cycle = 0, double bob = 0, bool IsWalking = false, double strike = 0, double charge = 0, double fall = 0)
{
    public const string deadEye = "k.k/.k./k.k";

    public static readonly Motion[] columns =
    [
        .. Loop([0, 0, -1, -1], (motion, bob) => motion with { bob = bob }),
        .. Loop([0, 1, 1, 0, 1, 1], (motion, bob) => motion with { bob = bob, IsWalking = true }),
        .. Loop([-0.7, 1, 0.7, 0.2], (motion, strike) => motion with { strike = strike }),
        .. Loop([0.4, 0.85, 1, 0.5], (motion, charge) => motion with { charge = charge }),
        new(fall: 0.5),
        new(fall: 1),
    ];

    public bool IsDead => fall > 0;
    public bool IsCorpse => fall == 1;

    /// <summary>How far the mouth is open, from 0 to 1.</summary>
    public double Gape => IsDead ? 0.5 : strike is < 0 or 1 ? 1 : charge;

    /// <summary>Swings between -1 and 1 while there is life; a lag lets a tip trail behind its root.</summary>
    public double Sway(double lag = 0) => IsDead ? 0 : Math.Sin(cycle - lag);

    /// <summary>A foot in its stride, from -1 to 1 ahead and 0 to 1 up. Sign -1 is the opposite foot.</summary>
    public (double ahead, double up) Step(int sign) =>
        IsWalking ? (-sign * Math.Cos(cycle), Math.Max(0, sign * Math.Sin(cycle))) : (0, 0);

    /// <summary>The given eye, or a cross once dead.</summary>
    public string Eye(string alive) => IsDead ? deadEye : alive;

    static IEnumerable<Motion> Loop(double[] amounts, Func<Motion, double, Motion> apply) =>
        amounts.Select((amount, i) => apply(new Motion(Math.Tau * i / amounts.Length), amount));
}
