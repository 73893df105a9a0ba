namespace Kesh;

/// <summary>What the window shows: a world with an interface over it.</summary>
public interface IStage : IDisposable
{
    Interface ui { get; }

    /// <summary>Runs after the interface has had its turn, so it can tell which input was not meant for it.</summary>
    void Update(double seconds);

    /// <summary>Draws what lies under the interface. The batch is not begun.</summary>
    void DrawWorld(SpriteBatch batch);
}
