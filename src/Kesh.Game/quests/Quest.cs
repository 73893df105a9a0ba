namespace Kesh.Game;

/// <summary>A quest as one character has it.</summary>
[Wire]
public readonly partial record struct Quest(TemplateRef<ScriptableQuest> template, int progress = 0, bool completed = false)
{
    public int hash => template.hash;
    public ScriptableQuest data => template.data;
    public string name => data.name;

    public override string ToString() => $"{template} {progress}";
}
