using System.Reflection;

namespace Kesh.Load;

/// <summary>Makes up messages: any command of the game, with wild or plausible arguments, and noise.</summary>
sealed class Forger(World world, Random dice)
{
    const BindingFlags declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    const int longestNoise = 40, mostObjects = 300;

    public static readonly Command[] commands =
    [
        .. typeof(World).Assembly.GetTypes().SelectMany(type => type.GetMethods(declared))
            .Where(method => method.IsDefined(typeof(CommandAttribute)))
            .Select(method => new Command(method.DeclaringType!, method.Name, method.GetParameters())),
    ];

    static readonly long[] wildNumbers =
    [
        -1, -2, -1000, 255, 256, 65_536, int.MaxValue, int.MinValue, int.MaxValue - 1, int.MaxValue / 7 + 1, 1L << 32,
        long.MaxValue, long.MinValue, long.MaxValue - 1, long.MinValue + 1, long.MaxValue / 2 + 1,
    ];

    static readonly float[] wildFloats =
    [
        0, -0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.MaxValue, float.MinValue,
        float.Epsilon, 1e-23f, 1e9f, -3e9f, 2e19f,
    ];

    static readonly string?[] wildTexts =
    [
        null, "", " ", "\0", "Bot1\0", "a\nb", "%", "_", "-", "1-", "-1-2", "1-99999999999", "' OR 1=1; --",
        "{0}{Name}", "<color=", "/c[red]", "\u202e\U0001F600", "BOT1",
        new('x', 17), new('%', 99), new('é', 70), new('%', 3000),
    ];

    static readonly string[] words = ["Wares", "Sundries", "No filter", "1-99", "byName", Bazaar.recipe, Bazaar.bead];

    readonly NetworkWriter writer = new();
    readonly ScriptableItem[] items = [.. world.content.items.Values];
    double wildness;

    public sealed record Command(Type owner, string name, ParameterInfo[] parameters)
    {
        public int hash { get; } = $"{owner.Name}.{name}".GetStableHashCode();
    }

    bool IsWild => dice.NextDouble() < wildness;

    /// <summary>It can always be read, so it costs no connection. Most are for an object of the sender's own.</summary>
    public NetworkWriter Forge(Command command)
    {
        wildness = Any([0, 0, 0.3, 1]);
        Begin(dice.Next(8) == 0 ? AnyObject() : OwnObject(command.owner), command.hash);
        foreach (ParameterInfo parameter in command.parameters) Write(parameter.ParameterType, parameter.Name!);
        return dice.Next(10) == 0 ? WithNoise() : writer;
    }

    /// <summary>Random bytes behind a head that keeps the connection open.</summary>
    public NetworkWriter Noise()
    {
        if (dice.Next(4) == 0) writer.Begin(MessageId.Ping).Write(Math.Abs((double)Any(wildFloats)));
        else Begin(AnyObject(), dice.Next());
        return WithNoise();
    }

    /// <summary>Random bytes that will most likely be the connection's last.</summary>
    public NetworkWriter Garbage()
    {
        Command command = Any(commands);
        if (dice.Next(2) == 0) Begin(OwnObject(command.owner), command.hash);
        else writer.Begin((byte)dice.Next(Any([(int)MessageId.Pong + 2, 256])));
        return WithNoise();
    }

    public LoginMsg Login()
    {
        wildness = 0.6;
        string version = dice.Next(4) > 0 ? NetworkAuthenticatorKesh.version : Text("")!;
        return new LoginMsg(Text("new")!, Text("new")!, version);
    }

    /// <summary>Makes a character, deletes any but the first, or chooses one that is not there.</summary>
    public NetworkWriter LobbyMessage()
    {
        wildness = 0.5;
        byte id = Any([CharacterCreateMsg.id, CharacterDeleteMsg.id, CharacterSelectMsg.id]);
        writer.Begin(id);
        if (id == CharacterCreateMsg.id) writer.Write(Text("new"));
        if (IsWild || id == CharacterSelectMsg.id) writer.Write(Any([-1, 4, int.MaxValue, int.MinValue]));
        else writer.Write(id == CharacterCreateMsg.id ? 0 : dice.Next(1, 4));
        return writer;
    }

    void Begin(uint netId, int hash)
    {
        writer.Begin(MessageId.Command).Write(netId);
        writer.Write(hash);
    }

    NetworkWriter WithNoise()
    {
        for (int i = dice.Next(longestNoise); i > 0; i--) writer.Write((byte)dice.Next(256));
        return writer;
    }

    void Write(Type type, string name)
    {
        if (type == typeof(int)) writer.Write((int)Number(name));
        else if (type == typeof(long)) writer.Write(Number(name));
        else if (type == typeof(bool) || type.IsEnum) writer.Write((byte)dice.Next(IsWild ? 256 : 2));
        else if (type == typeof(float)) writer.Write(Coordinate());
        else if (type == typeof(Vector2)) writer.Write(new Vector2(Coordinate(), Coordinate()));
        else if (type == typeof(string)) writer.Write(Text(name));
        else if (type == typeof(TemplateRef<ScriptableItem>)) writer.Write(IsWild ? dice.Next() : Any(items).hash);
        else if (type.IsArray) WriteArray(type.GetElementType()!, name);
        else if (IsReference(type)) writer.Write(AnyObject());
        else if (type.IsDefined(typeof(WireAttribute))) WriteRecord(type);
        else throw new NotSupportedException($"no argument of type {type} can be made up");
    }

    static bool IsReference(Type type) =>
        type.IsSubclassOf(typeof(NetworkBehaviour)) || type.Name == typeof(NetRef<>).Name;

    void WriteRecord(Type type)
    {
        foreach (ParameterInfo part in type.GetMethod("Deconstruct")!.GetParameters())
            Write(part.ParameterType.GetElementType()!, part.Name!);
    }

    void WriteArray(Type element, string name)
    {
        int count = IsWild ? Any([-1, int.MinValue, 0, 1, 7, 500]) : ScriptableRecipe.recipeSize;
        writer.Write(count);
        for (int i = 0; i < count; i++) Write(element, name);
    }

    long Number(string name)
    {
        if (IsWild) return dice.Next(4) == 0 ? dice.NextInt64(long.MinValue, long.MaxValue) : Any(wildNumbers);
        if (name == "id" && world.localPlayer?.auction is { } auction && dice.Next(4) > 0)
            return auction.allItems.Concat(auction.myItems).Shuffle().FirstOrDefault().id;
        return dice.Next(Any([2, 6, 16, 32, 64, name == "amount" ? 100_000 : 2]));
    }

    float Coordinate() => IsWild ? Any(wildFloats) : (2 * dice.NextSingle() - 1) * Bazaar.side;

    string? Text(string name)
    {
        if (IsWild) return dice.Next(200) == 0 ? new string('w', NetworkWriter.maxStringBytes - 1000) : Any(wildTexts);
        if (name == "new" || dice.Next(5) == 0) return $"Name{dice.Next(1000)}";
        Player? somebody = world.onlinePlayers.Values.Shuffle().FirstOrDefault();
        string? fellow = world.localPlayer?.guild.members?.Shuffle().FirstOrDefault().name;
        return Any([somebody?.name, somebody?.guild.name, fellow, Any(items).name, Any(words)]) ?? "";
    }

    uint OwnObject(Type kind) => world.localPlayer is not { } me ? AnyObject()
        : !kind.IsSubclassOf(typeof(Summonable)) ? me.netId
        : world.spawned.Values.Select(seen => seen.sceneObject.Get<Summonable>())
            .FirstOrDefault(creature => kind.IsInstanceOfType(creature) && creature.owner == me)?.netId ?? AnyObject();

    uint AnyObject() => world.spawned.Count > 0 && dice.Next(8) > 0
        ? world.spawned.Keys.ElementAt(dice.Next(world.spawned.Count))
        : Any([0u, uint.MaxValue, (uint)dice.Next(mostObjects)]);

    T Any<T>(ReadOnlySpan<T> choices) => choices[dice.Next(choices.Length)];
}
