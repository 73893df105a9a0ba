namespace Kesh.Game;

public sealed partial class Player
{
    /// <summary>Monsters always; players and their creatures only with player killing switched on.</summary>
    public bool IsFairGame(Entity? entity) =>
        entity is Monster || (Pka && entity is Player or Pet or Clone && entity != this && entity != activePet);

    public override bool CanAttack(Entity? entity) => IsFairGame(entity) && base.CanAttack(entity);

    protected override Player answersForBlows => this;

    public override void DealDamageAt(
        Entity entity, int amount, float stunChance = 0, float stunTime = 0, int amountMana = 0)
    {
        if (!RequireServer()) return;
        base.DealDamageAt(entity, amount, stunChance, stunTime, amountMana);
        if (activePet is { autoAttack: true } pet) pet.OnAggro(entity);
        hooks.DealDamageAt_?.Invoke(this, entity, amount);
    }

    /// <summary>
    /// What follows from a blow that the player, its pet or its clone struck at something alive. A further blow at
    /// the dead must not come here, or a kill would count twice.
    /// </summary>
    internal void AnswerForBlow(Entity victim)
    {
        if (victim is Monster monster) OnDamageDealtToMonster(monster);
        else if (victim is Player other) OnDamageDealtToPlayer(other);
        else if (victim is Pet pet) OnDamageDealtToPet(pet);
        else if (victim is Clone clone) OnDamageDealtToClone(clone);
    }

    /// <summary>Only a member of one of the three villages may switch player killing on.</summary>
    public bool MaySwitchPkOn => village is Village.forest or Village.aqua or Village.desert;

    /// <summary>Switches player killing.</summary>
    [Command]
    void CmdAtivarPk() => Pka = !Pka && MaySwitchPkOn;

    protected override void OnDeath()
    {
        AbandonCast();
        base.OnDeath();
        rubberbanding.ResetMovement();
        deaths = deaths.Plus(1);
        (killsDuringPk, partypvp) = (0, false);
        chat.Send.TargetMsgInfo("You died!");
        hooks.OnDeath_?.Invoke(this);
    }
}
