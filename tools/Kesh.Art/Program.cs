using Kesh.Art;

// Draws the game's sprites, sounds and map into the content folder. The output is committed; the game never runs this.
// Usage, from the repository root: dotnet run --project tools/Kesh.Art [studio ...]
Studio[] studios = [.. typeof(Studio).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Studio)) && !type.IsAbstract)
    .Select(type => (Studio)Activator.CreateInstance(type)!)
    .OrderBy(studio => studio.name)];
string[] names = [.. studios.Select(studio => studio.name)];

if (!Directory.Exists(Studio.contentFolder) || args.Except(names).Any())
{
    Console.Error.WriteLine($"Run from the repository root with any of: {string.Join(", ", names)}");
    return 1;
}

foreach (Studio studio in studios.Where(studio => args.Length == 0 || args.Contains(studio.name)))
{
    studio.Produce();
    Console.WriteLine($"{studio.name}: {studio.filesWritten} files");
}
return 0;
