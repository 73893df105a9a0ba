namespace Kesh.Game;

// Who attacks an innocent is an offender, who kills one a murderer, and who goes on killing a killer.
public sealed partial class Player
{
    const int murdersOfAKiller = 4;
    const float killersExperienceLoss = 0.05f;

    /// <summary>The gold that goes to whoever kills this player.</summary>
    long bounty => IsKiller() ? gold : IsMurderer() ? gold / 5 : 0;

    public void OnDamageDealtToPlayer(Player victim)
    {
        if (!RequireServer()) return;
        // Asked first, since the kill may be the one that ends the war.
        bool atWar = IsAtWarWith(victim);
        if (!victim.IsAlive)
        {
            victim.partypvp = IsSparringWith(victim);
            if (!victim.partypvp) CollectBounty(victim);
            if (atWar) GuilKill(victim);
        }
        if (atWar || IsSparringWith(victim) || inPvpZone) return;

        if (victim.IsFlagged()) victim.StartOffender();
        else if (victim.IsAlive) Offend();
        else Murder();
    }

    public void OnDamageDealtToPet(Pet pet) => AnswerForBlowAtCreature(pet);

    public void OnDamageDealtToClone(Clone clone) => AnswerForBlowAtCreature(clone);

    /// <summary>What dying costs an outlaw on top of the bounty.</summary>
    public void OnPkDeath()
    {
        if (!RequireServer()) return;
        if (inSafeZone && IsFlagged()) PayFines();
        if (!IsKiller()) return;
        long loss = Rounded((level / 1000 + killersExperienceLoss) * experienceMax);
        experience -= loss;
        chat.Send.TargetMsgInfo($"Lost {loss} experience.");
    }

    bool IsAtWarWith(Player other) => InGuild() && other.InGuild() && guild.warName == other.guild.name;

    bool IsSparringWith(Player other) => party.PVP && InParty() && party.partyId == other.party.partyId;

    void AnswerForBlowAtCreature(Summonable creature)
    {
        if (!RequireServer() || creature.owner is not { } owner || owner == this) return;
        if (owner.IsOffender() || owner.IsMurderer() || inPvpZone || IsSparringWith(owner)) return;
        if (creature.IsAlive) Offend();
        else StartMurderer();
    }

    void Offend()
    {
        if (!IsMurderer()) StartOffender();
    }

    void Murder()
    {
        killsDuringPk = IsMurderer() ? killsDuringPk.Plus(1) : 1;
        inocentKills = inocentKills.Plus(1);
        StartMurderer();
        if (killsDuringPk >= murdersOfAKiller) StartKiller();
    }

    // Both purses go to disk together: a crash between two separate saves would duplicate or lose the gold.
    void CollectBounty(Player outlaw)
    {
        if (outlaw.bounty == 0) return;
        world.database.TryExchange(() =>
        {
            long taken = Math.Min(outlaw.bounty, long.MaxValue - gold);
            outlaw.gold -= taken;
            gold += taken;
            return taken > 0;
        }, [this, outlaw]);
    }

    void PayFines()
    {
        long lost = gold / 2;
        gold -= lost;
        chat.Send.TargetMsgInfo($"Lost {lost} gold.");
        if (!IsKiller()) return;

        long lostInBank = goldBank / 4;
        goldBank -= lostInBank;
        chat.Send.TargetMsgInfo($"Lost {lostInBank} gold bank");
    }
}
