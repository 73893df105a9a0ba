/*
 * Pins small helpers to fixed examples: hashes, values that grow with a level, snapped directions,
 * durations, lenient parsing and the order of hooks. All but the hook test call the helper
 * directly and compare it with a value written out here, so rounding, overflow and fallback are
 * part of what is fixed.
 */
namespace Kesh.Tests;

public class UtilsTests
{
    /// <summary>
    /// The values fit hash * 31 + letter, starting from 23: "abc" goes through 810 and 25208 to
    /// 781547. Eight letters overflow an int, which must wrap and not throw.
    /// </summary>
    [Theory]
    [InlineData("", 23)]
    [InlineData("abc", 781547)]
    [InlineData("abcdefgh", -1657073253)]
    public void The_stable_hash_never_changes(string text, int hash) => Assert.Equal(hash, text.GetStableHashCode());

    [Fact]
    public void The_password_hash_never_changes() =>
        Assert.Equal("7244DD79EF2A9CDC0E4D6E09EC7BF6AC881C9479", Utils.PBKDF2Hash("secret", "lots_of_77_charmAnn"));

    [Fact]
    public void Per_level_values_start_at_level_one()
    {
        // Level 1 gives the base and each further level adds the bonus: 10 + 5 * 2 = 20 at level
        // 3. Level 0 is not held at the base but gives 10 - 5 = 5.
        Assert.Equal([5, 10, 20], new[] { 0, 1, 3 }.Select(new LinearInt(10, 5).Get));
        Assert.Equal(1L << 41, new LinearLong(0, 1L << 40).Get(3));
        Assert.Equal(2f, new LinearFloat(1.5f, 0.25f).Get(3));
        // The factor applies once for each level above the first: 3 * 2 * 2 * 2 = 24. Halves go to
        // the even neighbour, so 2.5 and 1.5 both become 2.
        Assert.Equal((24, 2, 2L),
            (new ExponentialInt(3, 2).Get(4), new ExponentialInt(5, 0.5f).Get(2), new ExponentialLong(3, 0.5f).Get(2)));
        Assert.Equal(7f, new ExponentialFloat(7, 0).Get(1));
        Assert.Throws<OverflowException>(() => new ExponentialInt(int.MaxValue, 2).Get(2));
    }

    /// <summary>
    /// The longer component wins and keeps its sign, and a tie goes to y. A zero vector yields the
    /// fallback, here (9, 9). The last two rows are lengths whose square is tiny or too large for a
    /// float.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 9, 9)]
    [InlineData(1, 1, 0, 1)]
    [InlineData(-1, -1, 0, -1)]
    [InlineData(2, 1, 1, 0)]
    [InlineData(-2, 1, -1, 0)]
    [InlineData(0, -0.0001f, 0, -1)]
    [InlineData(0, 3e38f, 0, 1)]
    public void Directions_snap_to_an_axis(float x, float y, float snappedX, float snappedY) =>
        Assert.Equal(new Vector2(snappedX, snappedY), Utils.OrthonormalVector2(new Vector2(x, y), new Vector2(9, 9)));

    /// <summary>
    /// Parts that are zero are left out: 86461 is 86400 + 61, so no hours appear.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(-5, "0s")]
    [InlineData(0.05f, " 0.0s")]
    [InlineData(1.25f, " 1.2s")]
    [InlineData(3725, " 1h 2m 5s")]
    [InlineData(86461, "1d 1m 1s")]
    public void Durations_read_well(float seconds, string text) => Assert.Equal(text, Utils.PrettySeconds(seconds));

    [Fact]
    public void Texts_and_lists_are_read_forgivingly()
    {
        // A fraction or a number too large for an int reads as 0 and does not throw.
        Assert.Equal([42, 0, 0], new[] { " 42 ", "4.2", "99999999999" }.Select(Extensions.ToInt));
        Assert.Equal(99999999999, "99999999999".ToLong());
        Assert.Equal(("Sword", ""), (Utils.ParseLastNoun("EquipmentWeaponSword"), Utils.ParseLastNoun("sword")));
        Assert.Equal(['a', 'b'], "abacba".FindDuplicates(letter => letter));
        // Half of 255 is 127.5, which is rounded up to 128, or 80 in hexadecimal.
        Assert.Equal("FF0080", QELUtils.GetStringFromColor(new Colour(1, 0, 0.5f)));
    }

    [Fact]
    public void Hooks_run_in_order_those_of_the_base_class_first()
    {
        using var realm = new TestRealm();
        List<string> ran = [];
        Hooks hooks = realm.server.hooks;
        // Registered before the entity hook but run after it, so the order comes from the classes
        // and not from the registration.
        hooks.player.ServerBegin_ += _ => ran.Add("player");
        hooks.entity.ServerBegin_ += _ => ran.Add("entity");
        hooks.player.Begin_ += _ => ran.Add("begin");
        hooks.manager.PlayerAdded_ += (account, _, _, index) => ran.Add($"{account} {index}");

        realm.Join("Ann");

        Assert.Equal(["entity", "player", "begin", "Ann 0"], ran);
    }
}
