/*
 * Draws the icon lists and saves each picture under its folder and name. Two calls fill the skills
 * folder, so names must differ across both or they share a path.
 */
namespace Kesh.Art;

sealed class IconStudio : Studio
{
    public override string name => "icons";

    public override void Produce()
    {
        SaveAll("classes", SkillIcons.classes);
        SaveAll("skills", [.. SkillIcons.ofClasses, .. SkillIcons.ofElements, .. SkillIcons.ofCreatures]);
        SaveAll("skills", SkillIcons.statuses);
        SaveAll("items", [.. ItemIcons.potions, .. ItemIcons.summons, .. ItemIcons.materials]);
    }

    void SaveAll(string folder, NamedIcon[] icons)
    {
        foreach (NamedIcon icon in icons) Save($"sprites/icons/{folder}/{icon.name}.png", icon.picture);
    }
}

sealed class NamedIcon(string name, params Canvas[] layers)
{
    public string name { get; } = name;

    /// <summary>
    /// The first layer sets the size, so at least one is needed; later layers go on top.
    /// </summary>
    public Canvas picture { get; } =
        layers.Aggregate(new Canvas(layers[0].width, layers[0].height), (below, layer) => below.Stamp(layer, 0, 0));
}
