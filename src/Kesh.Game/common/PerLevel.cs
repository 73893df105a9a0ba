/*
 * Turns a level into a number: the linear types add a fixed bonus for each level after the first,
 * the exponential ones multiply by a fixed factor. The level is not clamped, so level 0 lies one
 * step below the first value.
 */
namespace Kesh.Game;

// Numbers that grow with a level. All of them give their first value at level 1.

public readonly record struct LinearInt(int baseValue, int bonusPerLevel = 0)
{
    /// <summary>
    /// With a base of 100 and a bonus of 20, level 3 gives 100 + 20 * 2 = 140.
    /// </summary>
    public int Get(int level) => baseValue + bonusPerLevel * (level - 1);
}

public readonly record struct LinearLong(long baseValue, long bonusPerLevel = 0)
{
    public long Get(int level) => baseValue + bonusPerLevel * (level - 1);
}

public readonly record struct LinearFloat(float baseValue, float bonusPerLevel = 0)
{
    public float Get(int level) => baseValue + bonusPerLevel * (level - 1);
}

public readonly record struct ExponentialInt(int multiplier, float baseValue = 1)
{
    /// <summary>
    /// The multiplier is the value at level 1 and baseValue the growth per level: 100 and 1.5 give
    /// 225 at level 3. Halves round to the even number, and a result too large for an int throws.
    /// </summary>
    public int Get(int level) => Convert.ToInt32(multiplier * MathF.Pow(baseValue, level - 1));
}

public readonly record struct ExponentialLong(long multiplier, float baseValue = 1)
{
    public long Get(int level) => Convert.ToInt64(multiplier * MathF.Pow(baseValue, level - 1));
}

public readonly record struct ExponentialFloat(float multiplier, float baseValue = 1)
{
    public float Get(int level) => multiplier * MathF.Pow(baseValue, level - 1);
}
