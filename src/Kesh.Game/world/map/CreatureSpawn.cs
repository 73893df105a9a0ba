namespace Kesh.Game;

/// <summary>The home of a monster or a townsperson. The object's name is the template's.</summary>
public sealed class CreatureSpawn<T> : MapFeature where T : EntityTemplate
{
    internal override Component PlaceIn(World world)
    {
        Entity creature = world.content.Find<T>(name)!.Instantiate(world, position);
        world.server.Spawn(creature);
        return creature;
    }

    internal override void Validate(GameContent content, Action<string> complain)
    {
        if (content.Find<T>(name) is null) complain($"there is no {typeof(T).Name} of this name");
        RequireGround(content, complain);
    }
}
