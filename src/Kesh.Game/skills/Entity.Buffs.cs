namespace Kesh.Game;

// An entity has at most one buff of each name.
public abstract partial class Entity
{
    public int GetBuffIndexByName(string buffName)
    {
        for (int i = 0; i < buffs.Count; i++)
            if (buffs[i].name == buffName) return i;
        return -1;
    }

    /// <summary>The new buff takes the place of one of the same name, even of a stronger one.</summary>
    public void AddOrRefreshBuff(Buff buff)
    {
        int index = GetBuffIndexByName(buff.name);
        if (index == -1) buffs.Add(buff);
        else buffs[index] = buff;
    }

    /// <summary>The new buff's time comes on top of what is left of the old one.</summary>
    public void AddOrRefreshBuffVip(Buff buff)
    {
        int index = GetBuffIndexByName(buff.name);
        AddOrRefreshBuff(index == -1 ? buff : buff.addTime(buffs[index].BuffTimeRemaining(now)));
    }

    void CleanupBuffs()
    {
        for (int i = 0; i < buffs.Count; i++)
            if (buffs[i].buffTimeEnd <= now) buffs.RemoveAt(i--);
    }
}
