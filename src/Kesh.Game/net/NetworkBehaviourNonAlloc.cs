namespace Kesh.Game;

/// <summary>The base of the game's networked components.</summary>
public abstract class NetworkBehaviourNonAlloc : NetworkBehaviour
{
    public World world => (World)scene;

    /// <summary>The network time.</summary>
    public double now => scene.clock.networkTime;
}
