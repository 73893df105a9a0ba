/*
 * Joins one world to its picture and interface for as long as the stage lives. The constructor
 * hooks the stage into the world, and Dispose unhooks it before releasing the view and the
 * interface, because the world outlives the stage and would otherwise call into disposed objects.
 */
namespace Kesh;

/// <summary>The game in the window: one world, the picture of it and the interface over that.</summary>
public sealed partial class ClientStage : IStage, IScreen
{
    public ClientStage(GameHost host, World world, Preferences preferences)
    {
        (this.host, this.world, this.preferences) = (host, world, preferences);
        world.screen = this;
        view = new WorldView(host, world);
        world.hooks.entity.OnDamageReceived_ += view.ShowBlow;
        ui = new Interface(host) { client = this };
        Features.AddTo(ui);
    }

    public GameHost host { get; }
    public World world { get; }
    public Preferences preferences { get; }
    public Interface ui { get; }

    public void ShowPopup(string text) => ui.popup.Show(Markup.Literal(Refusals.Explained(text)));

    public void AddChatMessage(ChatMessage message) => ui.Get<UIChat>().AddMessage(message);

    public void Quit() => host.Exit();

    public void Dispose()
    {
        world.screen = new BlankScreen();
        // Matches the subscription in the constructor, since it names the same method on the same
        // view.
        world.hooks.entity.OnDamageReceived_ -= view.ShowBlow;
        view.Dispose();
        ui.Dispose();
        preferences.Save();
    }
}
