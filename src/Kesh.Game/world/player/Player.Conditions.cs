namespace Kesh.Game;

// Conditions that last a while. Each is a buff, so it runs out, is saved and is shown like any other.
public sealed partial class Player
{
    public bool IsVip() => Has(template.vipBuff);

    public bool IsJail() => Has(template.jailBuff);

    public bool IsBless() => Has(template.blessBuff);

    public bool IsOffender() => Has(template.offenderBuff);

    public bool IsMurderer() => Has(template.murdererBuff);

    public bool IsKiller() => Has(template.killerBuff);

    /// <summary>An outlaw of any of the three degrees.</summary>
    public bool IsFlagged() => IsOffender() || IsMurderer() || IsKiller();

    public bool IsVision() => GetBuffIndexByName("Supernatural Perception") != -1;

    public void StartVip() => StartCondition(template.vipBuff, addsUp: true);

    public void StartJail() => StartCondition(template.jailBuff, addsUp: true);

    public void StartBless() => StartCondition(template.blessBuff, addsUp: true);

    public void StartOffender() => StartCondition(template.offenderBuff);

    public void StartMurderer() => StartCondition(template.murdererBuff);

    public void StartKiller() => StartCondition(template.killerBuff);

    bool Has(BuffSkill? condition) => condition is not null && GetBuffIndexByName(condition.name) != -1;

    /// <param name="addsUp">The time comes on top of what is left, instead of starting afresh.</param>
    void StartCondition(BuffSkill? condition, bool addsUp = false)
    {
        if (condition is null) return;
        Buff buff = Buff.Starting(now, condition);
        if (addsUp) AddOrRefreshBuffVip(buff);
        else AddOrRefreshBuff(buff);
        // A character that is still being loaded shows its buffs when it enters the world.
        if (isServer) condition.SpawnEffect(this, this);
    }
}
