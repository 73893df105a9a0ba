/*
 * Holds the lists of delegates that add-ons join and that the core calls at its own steps. Each
 * field is null until somebody attaches to it, so a caller has to test for that before it invokes
 * one. The fields are plain delegates and not events: += adds a handler, while = would silently
 * drop those of other add-ons. Handlers run one after another on the caller's thread, and one that
 * throws keeps the later ones from running.
 */
using System.Text;

namespace Kesh.Game;

/// <summary>
/// Where add-ons attach behaviour without editing the core: <c>world.hooks.player.OnLevelUp_ += Celebrate;</c>
/// The hooks of a step run in the order they were added, a base class's before those of its subclass.
/// </summary>
public sealed class Hooks
{
    public readonly EntityHooks entity = new();
    public readonly PlayerHooks player = new();
    public readonly CreatureHooks<Monster> monster = new();
    public readonly CreatureHooks<Npc> npc = new();
    public readonly CreatureHooks<Pet> pet = new();
    public readonly CreatureHooks<Mount> mount = new();
    public readonly CreatureHooks<Clone> clone = new();
    public readonly ChatHooks chat = new();
    public readonly ManagerHooks manager = new();
    public readonly DatabaseHooks database = new();
    public readonly CharacterListHooks charactersAvailable = new();
    public readonly ToolTipHooks<Item> item = new();
    public readonly ToolTipHooks<Skill> skill = new();
    public readonly ToolTipHooks<Buff> buff = new();
    public readonly ToolTipHooks<Quest> quest = new();
}

/// <summary>
/// Handlers here get their subject as a plain Entity, whatever its kind, and must test the type
/// themselves if they care.
/// </summary>
public sealed class EntityHooks
{
    public Action<Entity>? Create_, ServerBegin_, Tick_, OnDeath_;
    public Action<Entity, Entity, int>? DealDamageAt_;
    public Action<Entity, int, DamageType>? OnDamageReceived_;
}

/// <summary>
/// The type parameter hands a handler its own kind of creature without a cast. It is left open for
/// subclassing because players add steps of their own.
/// </summary>
public class CreatureHooks<T>
{
    public Action<T>? Create_, ServerBegin_, Begin_, UpdateClient_, LateTick_, OnLevelUp_, OnDeath_, Destroyed_;
    public Action<T, Entity>? OnAggro_;
    public Action<T, Entity, int>? DealDamageAt_;
}

public sealed class PlayerHooks : CreatureHooks<Player>
{
    public Action<Player>? LocalPlayerBegin_;
    public Action<Player, Entity>? OnSelect_;
}

public sealed class ChatHooks
{
    public Action<PlayerChat>? OnStartLocalPlayer_;
    public Action<PlayerChat, string>? OnSubmit_;
}

public sealed class ManagerHooks
{
    public Action? Begin_, ServerBegin_, ServerEnd_, ClientBegin_;
    public Action<NetworkConnection>? ClientConnected_, ServerConnected_, ServerDisconnected_, ClientDisconnected_;
    public Action<CharactersAvailableMsg>? OnClientCharactersAvailable_;
    public Action<CharacterCreateMsg, Player>? OnServerCharacterCreate_;
    public Action<CharacterDeleteMsg>? OnServerCharacterDelete_;
    public Action<string, Player, NetworkConnection, CharacterSelectMsg>? OnServerCharacterSelect_;
    public Action<string, Player, NetworkConnection, int>? PlayerAdded_;
}

public sealed class DatabaseHooks
{
    public Action<Database>? Initialize_, Connect_;
    public Action<Database, Player>? CharacterLoad_, CharacterSave_;
}

public sealed class CharacterListHooks
{
    public Action<CharactersAvailableMsg, IReadOnlyList<Player>>? Load_;
}

/// <summary>
/// Handlers change the text through a shared builder, so each sees what the earlier ones left.
/// </summary>
public sealed class ToolTipHooks<T>
{
    public Action<T, StringBuilder>? ToolTip_;

    internal string Amend(T subject, string text)
    {
        // With no handler the text comes back as it is, and no builder is allocated.
        if (ToolTip_ is null) return text;
        var builder = new StringBuilder(text);
        // For the text "Sword", a handler that appends " +1" makes it "Sword +1", and that is what
        // the next handler finds.
        ToolTip_(subject, builder);
        return builder.ToString();
    }
}
