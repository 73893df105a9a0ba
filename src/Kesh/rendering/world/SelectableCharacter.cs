/*
 * Finds the preview model that matches the manager's selection, and sets that selection from a
 * clicked point.
 */
namespace Kesh;

/// <summary>Choosing from the character list by clicking a model.</summary>
static class SelectableCharacter
{
    static readonly Vector2 slack = new(0.8f, 1);

    public static Player? Selected(NetworkManagerKesh manager)
    {
        for (int i = 0; i < manager.previews.Count; i++)
            if (manager.previews[i].index == manager.selection) return manager.previews[i].model;
        return null;
    }

    public static void SelectAt(NetworkManagerKesh manager, Vector2 point)
    {
        // A click that hits no model leaves the selection alone. Where the enlarged boxes overlap,
        // the last match wins.
        foreach ((int index, Player model) in manager.previews)
            if (Bounds.Around(model.collider.bounds.center, model.template.size + slack).Contains(point))
                manager.selection = index;
    }
}
