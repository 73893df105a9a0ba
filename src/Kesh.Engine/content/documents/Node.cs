namespace Kesh.Engine;

/// <summary>A piece of a YAML or JSON file that remembers its line.</summary>
abstract record Node(SourceLine at);

sealed record ScalarNode(SourceLine at, string? text) : Node(at);

sealed record SequenceNode(SourceLine at, List<Node> items) : Node(at);

/// <summary>The cells of a tile layer, which are too many to be a node each.</summary>
sealed record CellsNode(SourceLine at, uint[] cells) : Node(at);

readonly record struct Field(string key, SourceLine at, Node value);

/// <summary>Keeps repeated keys, so that whoever reads it can say what was repeated.</summary>
sealed record MappingNode(SourceLine at, List<Field> fields) : Node(at)
{
    public Node? this[string key]
    {
        get
        {
            foreach (var entry in fields)
                if (entry.key == key) return entry.value;
            return null;
        }
    }

    /// <summary>These fields, and those of <paramref name="basis"/> that they do not replace.</summary>
    public MappingNode Over(MappingNode basis) =>
        new(at, [.. basis.fields.Where(inherited => this[inherited.key] is null), .. fields]);
}

/// <summary>Gives up on a part of a file. The loaders catch it and report it as a fault.</summary>
sealed class MalformedException(SourceLine at, string message) : Exception(message)
{
    public SourceLine at { get; } = at;
}
