/*
 * Writes the picture files for people and their gear. Produce saves the player's bare body, then
 * for each wearable a sheet cut to that body and an icon, then the finished sheets of villagers,
 * monsters and one recoloured pet. File names come from the names of items and costumes, so these
 * must differ within a folder.
 */
namespace Kesh.Art;

/// <summary>Everyone who walks on two legs, what they wear and wield, and the icons of those things.</summary>
sealed class PeopleStudio : Studio
{
    public override string name => "people";

    public override void Produce()
    {
        var player = new Physique(skin);
        Save("sprites/people/body.png", player.BareSheet());
        foreach (Wearable item in Wearables())
        {
            Save($"sprites/gear/{item.name}.png", player.LayerSheet(item.attire));
            Save($"sprites/icons/items/{item.name}.png", item.icon);
        }
        foreach (Costume look in Townsfolk.villagers) Save($"sprites/npcs/{look.name}.png", look.Sheet());
        foreach (Costume look in Townsfolk.monsters) Save($"sprites/monsters/{look.name}.png", look.Sheet());
        Save($"sprites/pets/{Townsfolk.apparition.name}.png", Ghostly(Townsfolk.apparition.Sheet()));
    }

    static Wearable[] Wearables()
    {
        Canvas knife = WeaponArt.knife.Draw(0, new Dye(steel, gold, red));
        return
        [
            .. GearTier.all.SelectMany(tier => tier.Pieces()), .. Wardrobe.hairs, .. Wardrobe.outfits,
            new("throwing-knives", Wielding.Thrown(knife), GearIcons.Knives(knife)),
        ];
    }

    static Canvas Ghostly(Canvas sheet) => new Canvas(sheet.width, sheet.height).Paint((x, y) =>
    {
        Rgba pixel = sheet[x, y];
        // The weights sum to 8, so brightness stays within 0 to 255. Below 150 it picks blue
        // shades 1 to 3: 120 gives shade 3.
        int brightness = (2 * pixel.r + 5 * pixel.g + pixel.b) / 8;
        Rgba tint = brightness < 150 ? blue[1 + brightness / 50] : brightness < 225 ? water[4] : white;
        return pixel.IsClear ? clear : tint.Faded(0.85 * pixel.a / 255);
    });
}
