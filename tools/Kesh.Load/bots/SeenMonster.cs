namespace Kesh.Load;

/// <summary>What a thin bot knows of a monster: about where it is, and whether it lives.</summary>
sealed class SeenMonster
{
    const byte movementComponent = 2, entityComponent = 3, clear = 1, insert = 2, removeAt = 4;
    const int containers = 5;

    Vector2 from, to;
    float speed, stoppingDistance;
    double since;

    /// <param name="spawn">Read up to the components.</param>
    public SeenMonster(uint netId, NetworkReader spawn)
    {
        this.netId = netId;
        spawn.ReadString();
        ReadMovement(spawn);
        for (int container = 0; container < containers; container++)
        {
            for (int left = spawn.ReadCount(); left > 0; left--) SkipElement(spawn, container);
            spawn.ReadUInt32();
        }
        ReadState(spawn);
    }

    public uint netId { get; }

    /// <summary>It is alive and in view.</summary>
    public bool IsPrey { get; set; }

    public int blowsTaken { get; set; }

    public Vector2 PositionAt(double time)
    {
        float length = Vector2.Distance(from, to), walk = length - stoppingDistance;
        return walk <= 0 ? from : Vector2.Lerp(from, to, MathF.Min(speed * (float)(time - since), walk) / length);
    }

    public void ReadDelta(NetworkReader delta)
    {
        byte component = delta.ReadByte();
        if (component == movementComponent) ReadMovement(delta);
        if (component != entityComponent) return;

        ulong changed = delta.ReadUInt64();
        for (int container = 0; container < containers; container++)
            if ((changed >> container & 1) != 0) SkipChanges(delta, container);
        if ((delta.ReadUInt64() & 1) != 0) ReadState(delta);
    }

    void ReadMovement(NetworkReader reader)
    {
        (from, speed, since) = (reader.ReadVector2(), reader.ReadSingle(), reader.scene.clock.time);
        (bool hasPath, Vector2 goal) = (reader.ReadBool(), reader.ReadVector2());
        (to, stoppingDistance) = hasPath ? (goal, reader.ReadSingle()) : (from, 0);
    }

    void ReadState(NetworkReader reader) => IsPrey = reader.ReadString() != State.dead;

    static void SkipChanges(NetworkReader reader, int container)
    {
        for (int left = reader.ReadCount(); left > 0; left--)
        {
            byte change = reader.ReadByte();
            if (change >= insert) reader.ReadUInt32();
            if (change is not (clear or removeAt)) SkipElement(reader, container);
        }
    }

    static void SkipElement(NetworkReader reader, int container)
    {
        if (container == 0) Skill.Read(reader);
        else if (container == 1) Buff.Read(reader);
        else ItemSlot.Read(reader);
    }
}
