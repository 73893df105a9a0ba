namespace Kesh.Engine;

/// <summary>An image, by its path below the content folder.</summary>
public sealed record Sprite(string path);

/// <summary>A recording, by its path below the content folder.</summary>
public sealed record Sound(string path);
