namespace Kesh.Load;

/// <param name="play">Returns the object that is printed as the last line.</param>
/// <param name="options">The sizes that the command line may change, with their full values.</param>
sealed record Scenario(string name, Func<Run, object> play, string summary, params (string name, int value)[] options)
{
    public string usage =>
        $"  {name,-8}{summary} ({string.Join(' ', options.Select(option => $"--{option.name} {option.value}"))})";
}
