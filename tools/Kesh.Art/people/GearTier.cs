/*
 * Defines the five gear sets and makes, for every item in a set, the way to paint it on a person
 * and its icon. The rank picks the picture from each art strip, while dye and gem colour it; the
 * small dye properties adjust those colours for single materials and tiers. Nothing is cached: the
 * properties work out their result on every read. Pieces pairs attires with icons, and single
 * attires such as iron.boots also dress characters directly.
 */
namespace Kesh.Art;

/// <summary>One of the five matching sets of weapons and armour.</summary>
sealed record GearTier(string name, int rank, Dye dye, Ramp gem, Turnaround helmet, Turnaround plate)
{
    /// <summary>
    /// Must stand above the tiers: static fields are set in the order written, and ashen reads this
    /// one.
    /// </summary>
    static readonly Ramp cinder = new(0x191a2c, 0x24273d, 0x333852, 0x474f6c, 0x797a8e);

    public static readonly GearTier
        worn = new("worn", 0, new(wood, earth, sand), gold, HelmArt.leatherCap, ArmourArt.jerkin),
        iron = new("iron", 1, new(stone, steel, wood), red, HelmArt.iron, ArmourArt.cuirass),
        verdant = new("verdant", 2, new(pine, bone, grass), grass, HelmArt.antlered, ArmourArt.leafMail),
        tidal = new("tidal", 3, new(water, steel, teal), teal, HelmArt.finned, ArmourArt.scaleMail),
        ashen = new("ashen", 4, new(cinder, stone, fire), fire, HelmArt.horned, ArmourArt.emberPlate);

    /// <summary>
    /// Ordered by rank, and declared after the tiers because it reads them.
    /// </summary>
    public static readonly GearTier[] all = [worn, iron, verdant, tidal, ashen];

    public Attire sword => Wielding.Blade(blade, light);
    public Attire staff => Wielding.Pole(WeaponArt.staves.Draw(rank, jewelled), gem);
    public Attire bow => Wielding.Bow(WeaponArt.bows.Draw(rank, dye));
    public Attire orb => Wielding.Orb(WeaponArt.orbs.Draw(rank, jewelled), gem);
    public Attire helm => Wardrobe.Hat(helmet, feathered);

    public Attire armor => person =>
    {
        // The lowest tier leaves the arms bare; the others get sleeves halfway to the hand.
        if (rank > 0) person.Sleeves(dye.main, to: 0.5);
        person.Torso(plate, dye).Shoulders(pauldron);
    };

    public Attire leggings => person => person.Trousers(dye.main).LegBand(dye.trim, 4, 4).Feet(wood);

    public Attire gloves => person => person.Sleeves(edging, from: 0.75).Hands(dye.main);

    /// <summary>
    /// The band replaces the top row of a boot 3 rows high, since a later dot of equal depth wins.
    /// The highest tier takes it one shade darker.
    /// </summary>
    public Attire boots => person =>
        person.Feet(dye.main, height: 3).LegBand(edging, 2, 2, rank == ashen.rank ? -1 : 0);

    Dye forged => rank == worn.rank ? dye with { trim = stone } : dye;
    Dye feathered => rank == worn.rank ? dye with { accent = red } : dye;
    Dye jewelled => dye with { accent = gem };
    Dye jewellery => new(dye.main, rank switch { 0 => earth, 4 => gold, _ => dye.trim }, gem);
    Ramp edging => rank == ashen.rank ? dye.accent : dye.trim;
    Ramp light => rank < 2 ? steel : gem;
    Canvas blade => WeaponArt.swords.Draw(rank, forged);
    Canvas pauldron => ArmourArt.pauldrons.Draw(rank, dye);

    public IEnumerable<Wearable> Pieces()
    {
        Canvas scythe = WeaponArt.scythes.Draw(rank, forged);
        Wearable[] pieces =
        [
            new("sword", sword, GearIcons.Sword(blade)),
            new("orb", orb, GearIcons.Orb(rank, jewelled)),
            new("scythe", Wielding.Pole(scythe, light), GearIcons.Scythe(scythe)),
            new("staff", staff, GearIcons.Slanted(WeaponArt.staves.Draw(rank, jewelled))),
            new("bow", bow, GearIcons.Bow(WeaponArt.bows.Draw(rank, dye))),
            new("helm", helm, GearIcons.Helm(helmet, feathered)),
            new("armor", armor, GearIcons.Armour(plate, dye, pauldron)),
            new("leggings", leggings, GearIcons.Piece(GearIconArt.leggings, rank, dye)),
            new("gloves", gloves, GearIcons.Piece(GearIconArt.gloves, rank, dye)),
            new("boots", boots, GearIcons.Piece(GearIconArt.boots, rank, dye)),
            new("amulet", PaintAmulet, GearIcons.Piece(GearIconArt.amulets, rank, jewellery)),
            new("ring", PaintRing, GearIcons.Piece(GearIconArt.rings, rank, jewellery)),
        ];
        // Makes names such as worn-sword, which become file names.
        return pieces.Select(piece => piece with { name = $"{name}-{piece.name}" });
    }

    void PaintAmulet(Mannequin person) => person.Torso(rank < 3 ? ArmourArt.amulet : ArmourArt.greatAmulet, jewellery);

    void PaintRing(Mannequin person)
    {
        // In the side view the off arm is behind the body, so the ring goes on the main hand. It
        // shares the hand's depth, which lets it replace hand pixels, and its stone brightens in
        // the second frame of each animation.
        Mannequin.Arm arm = person.stance.IsSide ? person.mainArm : person.offArm;
        person.cel.Dot(arm.hand.x, arm.hand.y + 1, jewellery.trim[3], arm.handDepth);
        person.cel.Dot(arm.hand.x + 1, arm.hand.y + 1, gem[person.stance.beat == 1 ? 4 : 3], arm.handDepth);
    }
}
