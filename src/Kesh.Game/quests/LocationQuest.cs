/*
 * Marks a quest as reached when a player enters the trigger that shares its name.
 * QuestLocation.OnEnter hands the trigger to Player.QuestsOnLocation, which offers it to each
 * uncompleted quest, and the LocationQuest of that name sets its progress to 1.
 */
namespace Kesh.Game;

/// <summary>Asks for a visit to the <see cref="QuestLocation"/> that bears its name.</summary>
public sealed class LocationQuest : ScriptableQuest
{
    public override void OnLocation(Player player, int questIndex, Collider2D location)
    {
        if (location.sceneObject.name != name) return;
        // A second visit before the hand-in writes 1 again, so it does no harm.
        player.quests[questIndex] = player.quests[questIndex] with { progress = 1 };
    }

    public override bool IsFulfilled(Player player, Quest quest) => quest.progress == 1;

    public override string ToolTip(Player player, Quest quest) =>
        base.ToolTip(player, quest).Replace("{LOCATIONSTATUS}", quest.progress != 0 ? "Done" : "Pending");
}

/// <summary>The goal of the location quest of the same name.</summary>
public sealed class QuestLocation(Vector2 size) : Trigger(size)
{
    protected override void OnEnter(Body body) => (body.owner as Player)?.QuestsOnLocation(this);

    public sealed class Area : MapFeature
    {
        internal override Component PlaceIn(World world) =>
            Create(world, new QuestLocation(bounds.size) { layers = (int)BodyLayer.Player });

        internal override void Validate(GameContent content, Action<string> complain)
        {
            // Only the name ties an area to its quest, so a misspelt one would fulfil nothing when
            // entered.
            if (content.Find<LocationQuest>(name) is null) complain("there is no LocationQuest of this name");
        }
    }
}
