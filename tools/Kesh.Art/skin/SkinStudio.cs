/*
 * Saves the interface's pictures: patches and ornaments together in one folder, menu icons in a
 * folder below it once outlined in ink, and the logo last.
 */
namespace Kesh.Art;

/// <summary>The look of the interface.</summary>
sealed class SkinStudio : Studio
{
    public override string name => "skin";

    public override void Produce()
    {
        foreach ((string file, Canvas picture) in SkinPatches.All().Concat(SkinOrnaments.All()))
            Save($"sprites/ui/{file}.png", picture);
        foreach ((string file, Canvas picture) in MenuIcons.All())
            Save($"sprites/ui/icons/{file}.png", picture.Outlined(ink));
        Save("sprites/ui/logo.png", Logo.Draw());
    }
}
