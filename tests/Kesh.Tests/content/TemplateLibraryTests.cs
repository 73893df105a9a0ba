/*
 * Feeds small YAML files to TemplateLibrary and checks the objects and faults that come out. The
 * nested types are the schema: Ware has a property for each sort of value under test, Blade adds a
 * required one, and Relic is marked as a family. One test follows inheritance and references over
 * two files; the other expects a single fault, with its place, for each broken text. Both go
 * through Load, which writes a.yaml and then reads the whole content folder, so other files have
 * to be written before it is called.
 */
using System.ComponentModel.DataAnnotations;

namespace Kesh.Tests;

public sealed class TemplateLibraryTests : IDisposable
{
    enum Metal { Iron, Gold }

    /// <summary>
    /// A lone number fills first and leaves perLevel at 0, so "cut: 5" becomes (5, 0).
    /// </summary>
    readonly record struct Growth(int first, int perLevel);

    sealed record Pile(Ware ware, int amount = 1);

    class Ware : ScriptableObjectNonAlloc
    {
        /// <summary>
        /// The 7 shows up in a template when neither it nor its base sets a price.
        /// </summary>
        public int price { get; init; } = 7;
        [Range(0, 1)] public float chance { get; init; }
        public Metal? metal { get; init; }
        public Vector2 size { get; init; }
        public Sprite? icon { get; init; }
        public Pile[] parts { get; init; } = [];
        public Dictionary<string, Growth> stats { get; init; } = [];
        public Blade? fits { get; init; }

        protected override void Validate(Action<string> complain)
        {
            // Looks through a reference, so a Blade has to have its maker by the time a Ware that
            // points to it is validated; a null maker would throw here.
            if (price < 0 || fits?.maker.Length == 0) complain("is worthless");
        }
    }

    sealed class Blade : Ware
    {
        public required string maker { get; init; }
    }

    [Family]
    sealed class Relic : Ware;

    readonly ScratchContent content = new();
    readonly ContentReport report = new();

    public void Dispose() => content.Dispose();

    TemplateLibrary Load(string yaml)
    {
        content.Write("Resources/a.yaml", yaml);
        return TemplateLibrary.Load(content.folder, [typeof(Ware), typeof(Blade), typeof(Relic)], report);
    }

    [Fact]
    public void Templates_inherit_and_refer_to_each_other_across_files()
    {
        content.Write("sprites/sword.png");
        // Ore and the Blade called Sword point at each other from different files, so neither can
        // be complete before the other is known. The Relic also called Sword does not clash, being
        // of another family, and "fits: Sword" has to find the Blade.
        content.Write("Resources/b/more.yaml", """
            Forged: {kind: Blade, abstract: true, maker: Ann, metal: Gold, chance: 0.5}
            Ore: {kind: Ware, fits: Sword}
            Sword: {kind: Relic}
            """);
        var library = Load("""
            Sword:
              basedOn: Forged
              metal: null
              size: [1, 2.5]
              icon: sprites/sword.png
              parts: [Ore, [Ore, 5], {ware: Sword, amount: 2}]
              stats: {cut: 5, stab: [5, 2]}
            """);

        report.ThrowIfAny();
        // Forged is a Blade too, but abstract, so it must not be listed.
        var sword = Assert.Single(library.All<Blade>());
        var ore = library.Catalogue<Ware>()["Ore".GetStableHashCode()];
        // The maker and chance come from Forged, the price from the initializer, and the explicit
        // null takes back the inherited Gold.
        Assert.Equal(("Ann", 7, 0.5f, null), (sword.maker, sword.price, sword.chance, sword.metal));
        Assert.Equal((new Vector2(1, 2.5f), new Sprite("sprites/sword.png")), (sword.size, sword.icon));
        // A part may be a bare name, a list in the order of the constructor's parameters, or a
        // map; the bare name gets the default amount of 1.
        Assert.Equal([new(ore), new(ore, 5), new(sword, 2)], sword.parts);
        Assert.Equal([new(5, 0), new(5, 2)], sword.stats.Values);
        Assert.Same(sword, ore.fits);
    }

    /// <summary>
    /// Some cases sit right on a limit: 2147483648 is one more than an int holds, and 1e99 is too
    /// big for a float. Aa and BB collide in a hash that multiplies by 31, as 65 * 31 + 97 and 66 *
    /// 31 + 66 are both 2112. Three templates named A still make one fault, and so does a reference
    /// to a template that is itself broken.
    /// </summary>
    [Theory]
    [InlineData("A:\n  kind: Ware\n  prise: 1", "3: A: unknown field 'prise'")]
    [InlineData("A:\n  kind: Ware\n  price: 1\n  price: 2", "4: A: duplicate key 'price'")]
    [InlineData("A: {kind: Ware, price: 2147483648}", "1: A: 'price' must be a whole number")]
    [InlineData("A: {kind: Ware, price: null}", "1: A: 'price' needs a value")]
    [InlineData("A: {kind: Ware, size: [1e99, 0]}", "1: A: 'size' must be a finite number")]
    [InlineData("A: {kind: Ware, chance: 1.2}", "1: A: 'chance' must be between 0 and 1")]
    [InlineData("A: {kind: Ware, metal: 1}", "1: A: 'metal' must be one of Iron, Gold")]
    [InlineData("A: {kind: Ware, icon: no.png}", "1: A: 'icon': missing file 'no.png'")]
    [InlineData("A: {kind: Ware, icon: ../no.png}", "1: A: 'icon': '../no.png' is outside")]
    [InlineData("A: {kind: Ware, fits: B}", "1: A: 'fits': unknown Blade 'B'")]
    [InlineData("A: {kind: Ware, fits: A}", "1: A: 'fits': 'A' is a Ware, not a Blade")]
    [InlineData("A: {kind: Ware, parts: [{amount: 1}]}", "1: A: missing field 'ware'")]
    [InlineData("A: {kind: Ware, price: -1}", "1: A: is worthless")]
    [InlineData("A: {kind: Ware, fits: B}\nB: {kind: Blade}", "2: B: missing field 'maker'")]
    [InlineData("A: {kind: Wear}", "1: A: unknown kind 'Wear'")]
    [InlineData("A: {basedOn: B}\nB: {basedOn: A}", "2: B: 'basedOn' leads back")]
    [InlineData("A: {kind: Ware}\nB: {kind: Relic, basedOn: A}", "2: B: its base is of another family")]
    [InlineData("A: {kind: Ware}\nA: {kind: Ware}\nA: {kind: Ware}", "2: more than one Ware is named 'A'")]
    [InlineData("Aa: {kind: Ware}\nBB: {kind: Ware}", "2: BB: has the same hash as 'Aa'")]
    [InlineData("A:\n  kind: Ware: 1", "2: malformed YAML")]
    [InlineData("A:\n  size: [1, 2\n  price: 3\nB: 1", "")]
    public void A_mistake_is_one_fault_with_its_line(string yaml, string fault)
    {
        Load(yaml);
        // Single rules out follow-up faults, while StartsWith leaves the end of the message open.
        // The empty fault of the unclosed list thus checks the file but not the line.
        Assert.StartsWith($"content/Resources/a.yaml:{fault}", Assert.Single(report.faults));
    }
}
