namespace Kesh;

/// <summary>Keeps names legible in a crowd: of two that would overlap, the one that matters less fades away.</summary>
sealed class NameLayout(Fonts fonts)
{
    /// <summary>By how many pixels two names may overlap and still both be read.</summary>
    const int slack = 4;

    readonly List<(int rank, uint netId, int index)> queue = [];
    readonly List<Rectangle> taken = [];

    /// <param name="chosen">Its name is always shown, and no other is written over it or over the player.</param>
    public void Arrange(List<ActorView> actors, Entity? chosen, CameraKesh2D camera, float seconds)
    {
        queue.Clear();
        taken.Clear();
        for (int i = 0; i < actors.Count; i++)
        {
            Entity entity = actors[i].entity;
            if (entity == chosen || entity.isLocalPlayer) taken.Add(OnScreen(actors[i].outline, camera));

            // The id settles ties, so that two equals do not take turns.
            if (actors[i].plate.IsNamed) queue.Add((entity == chosen ? 0 : RankOf(entity), entity.netId, i));
        }
        queue.Sort();

        foreach ((int rank, _, int index) in queue)
        {
            ActorView actor = actors[index];
            Rectangle area = actor.plate.AreaOver(camera.ToScreen(actor.top), fonts);
            bool hasRoom = rank == 0 || IsFree(area);
            if (hasRoom) taken.Add(area);
            actor.plate.Fade(hasRoom, seconds);
        }
    }

    static int RankOf(Entity entity) => entity switch
    {
        Npc => 1,
        Player { isLocalPlayer: false } => 2,
        Monster => 3,
        Player => 4,
        _ => 5,
    };

    bool IsFree(Rectangle area)
    {
        area.Inflate(-slack, -slack);
        foreach (Rectangle other in taken)
            if (other.Intersects(area)) return false;
        return true;
    }

    static Rectangle OnScreen(Bounds bounds, CameraKesh2D camera)
    {
        (Vector2 corner, Vector2 size) = (camera.ToScreen(new(bounds.min.X, bounds.max.Y)), bounds.size * camera.scale);
        return new Rectangle((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
    }
}
