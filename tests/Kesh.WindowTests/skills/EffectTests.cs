/*
 * Casts four skills at a boar standing at a given offset, and takes pictures before, at and after
 * the hit. The cast is ordered through the client, damage is read on the server's boar, and the
 * visible effect is looked for in the client's world. Each stage runs until its condition holds,
 * so the order is cast, hit, gone.
 */
namespace Kesh.WindowTests;

public class EffectTests
{
    [Theory]
    [InlineData("Great Fireball", -5, -1)]
    [InlineData("Dragon Breath", 0, 3)]
    [InlineData("Snare Trap", 3, 0)]
    [InlineData("Hex Trap", -3, 0)]
    public void A_skill_is_seen_to_land_and_then_is_gone(string skill, int x, int y) => TestGame.Play(game =>
    {
        (Player ann, var toBoar) = (game.me.OnServer, new Vector2(x, y));
        // Moves Ann to the first slime from which the straight line to the boar's place is not
        // blocked on the navigation mesh; Raycast returns true when something is in the way.
        ann.Warp(ann.world.spawned.Values.First(known => known.name == "Slime"
            && !ann.world.navMesh.Raycast(known.position, known.position + toBoar, out _)).position);
        ann.skills.Add(new Skill(game.realm.Template<ScriptableSkill>(skill), ann.now) with { level = 1 });
        game.window.Wait(1.2);
        Monster boar = game.realm.Spawn<Monster>("Wild Boar", ann.position + toBoar);
        game.me.Target(boar);
        boar.target = ann;
        // Matches on the caster, so only effects of the player's own skills count.
        bool IsShown() => game.me.world.spawned.Values.Any(known =>
            known.sceneObject.Get<SkillEffect>()?.caster == game.me.Player);

        // The skill was added last, so its index is the count minus one.
        game.me.Player.Send.CmdUseSkill(ann.skills.Count - 1, toBoar);
        game.realm.RunUntil(IsShown);
        game.window.Screenshot($"effect {skill} cast");
        game.realm.RunUntil(() => boar.health < boar.healthMax);
        game.window.Screenshot($"effect {skill} hit");
        game.window.Wait(0.2);
        game.window.Screenshot($"effect {skill} after");
        game.realm.RunUntil(() => !IsShown(), limit: 6);
    });
}
