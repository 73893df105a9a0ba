namespace Kesh;

// Between the rules and the picture of the world: what the player does to it, and what is shown in it.
public sealed partial class ClientStage
{
    const Keys cancelActionKey = Keys.Escape, targetNearestKey = Keys.Tab;

    readonly Dictionary<WindowKind, UIPanel> windows = [];

    public WorldView view { get; }

    public PlayerInput input => new()
    {
        pointer = ui.IsCursorOverUserInterface() ? null : view.camera.ToWorld(ui.input.mousePosition),
        tapped = ui.input.ButtonDown(MouseButton.Left) && ui.input.touches.Count <= 1,
        axes = ui.IsKeyboardTaken ? Vector2.Zero : ui.input.axes,
        cancelActionKey = ui.HotKeyDown(cancelActionKey),
        targetNearestKey = ui.HotKeyDown(targetNearestKey),
    };

    public void Update(double seconds)
    {
        if (input is { tapped: true, pointer: { } point }) SelectableCharacter.SelectAt(world.manager, point);
        world.Tick(seconds);
        view.Update((float)seconds);
    }

    public void DrawWorld(SpriteBatch batch) => view.Draw(batch);

    /// <summary>Names the window that is shown when the rules ask for this kind.</summary>
    public void Opens(WindowKind kind, UIPanel window) => windows.Add(kind, window);

    public void Open(WindowKind kind) => windows.GetValueOrDefault(kind)?.Show();

    public Bounds OutlineOf(Entity entity) => view.OutlineOf(entity);

    public Bounds? SignOver(Entity entity) => view.SignOver(entity);

    public void ShowBubble(Entity speaker, string text) => view.ShowBubble(speaker, text);

    public void ShowEffect(SkillEffect effect) => view.ShowEffect(effect);

    public void ShowDamage(Vector2 at, string text, DamageType type, bool isMana) =>
        view.ShowDamage(at, text, type, isMana);

    public void PlaySound(Sound sound, Vector2 at) => view.PlaySound(sound.path, at);
}
