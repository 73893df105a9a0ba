namespace Kesh.WindowTests;

/// <summary>An interface with no world under it.</summary>
sealed class BareStage(GameHost host) : IStage
{
    public Interface ui { get; } = new(host);

    public void Update(double seconds) { }

    public void DrawWorld(SpriteBatch batch) => batch.GraphicsDevice.Clear(new Color(0x5c, 0x9a, 0x47));

    public void Dispose() => ui.Dispose();
}
