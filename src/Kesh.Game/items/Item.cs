namespace Kesh.Game;

/// <summary>One piece of an item. Only equal pieces stack, so two pets that have grown differently never do.</summary>
/// <param name="summoned">The item's creature while it is out; the other three are its state while it is not.</param>
[Wire]
public readonly partial record struct Item(
    TemplateRef<ScriptableItem> template, NetRef<Summonable> summoned,
    int summonedHealth, int summonedLevel, long summonedExperience)
{
    public Item(ScriptableItem data)
        : this(data, default, data.newCreatureHealth ?? 0, data.newCreatureHealth is null ? 0 : 1, 0) { }

    public int hash => template.hash;
    public ScriptableItem data => template.data;
    public string name => data.name;
    public int maxStack => data.maxStack;
    public long buyPrice => data.buyPrice;
    public long sellPrice => data.sellPrice;
    public long itemMallPrice => data.itemMallPrice;
    public bool sellable => data.sellable;
    public bool tradable => data.tradable;
    public bool destroyable => data.destroyable;
    public bool banList => data.banList;
    public Sprite? image => data.image;
    public Sprite? anim => data.anim;

    /// <summary>Its creature is out, so the item must stay in the inventory to take its state back.</summary>
    public bool IsSummoned => summoned.value is not null;

    public string ToolTip(World world) => world.hooks.item.Amend(this, data.ToolTip()
        .Fill("{SUMMONEDHEALTH}", summonedHealth)
        .Fill("{SUMMONEDLEVEL}", summonedLevel)
        .Fill("{SUMMONEDEXPERIENCE}", summonedExperience));

    public override string ToString() => template.ToString();
}
