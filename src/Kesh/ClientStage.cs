namespace Kesh;

/// <summary>The game in the window: one world, the picture of it and the interface over that.</summary>
public sealed partial class ClientStage : IStage, IScreen
{
    public ClientStage(GameHost host, World world, Preferences preferences)
    {
        (this.host, this.world, this.preferences) = (host, world, preferences);
        world.screen = this;
        ui = new Interface(host) { client = this };
        Features.AddTo(ui);
    }

    public GameHost host { get; }
    public World world { get; }
    public Preferences preferences { get; }
    public Interface ui { get; }

    public void Update(double seconds) => world.Tick(seconds);

    public void DrawWorld(SpriteBatch batch) { }

    public void ShowPopup(string text) => ui.popup.Show(Markup.Literal(Refusals.Explained(text)));

    public void AddChatMessage(ChatMessage message) => ui.Get<UIChat>().AddMessage(message);

    public void ShowDamage(Vector2 at, string text, DamageType type, bool isMana) { }

    public void PlaySound(Sound sound, Vector2 at) => host.sounds.Play(sound.path);

    public void Quit() => host.Exit();

    public void Dispose()
    {
        world.screen = new BlankScreen();
        ui.Dispose();
        preferences.Save();
    }
}
