namespace Kesh.Tests;

/// <summary>
/// Tests on real sockets run alone. Their links need the thread pool within seconds, and a port that one of them lets
/// go must not be handed to another.
/// </summary>
[CollectionDefinition(nameof(RealSockets), DisableParallelization = true)]
public sealed class RealSockets;
