using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Metrics;
using System.Text.RegularExpressions;

namespace Kesh.Load;

/// <summary>The real executable in a process of its own, with its log and what its meter records.</summary>
sealed class GameProcess : IDisposable
{
    readonly Run run;
    readonly Process process;
    readonly ConcurrentDictionary<string, Samples> timings = [];

    /// <param name="home">Stands in for the user's application data.</param>
    /// <param name="display">An X display to play on. Without one it is a dedicated server.</param>
    public GameProcess(Run run, string gameFolder, string home, string? display = null)
    {
        this.run = run;
        string game = Path.Combine(gameFolder, "Kesh.dll");
        process = Process.Start(new ProcessStartInfo(Command[0], [.. Command[1..], game])
        {
            WorkingDirectory = home,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment =
            {
                ["XDG_DATA_HOME"] = home,
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = null,
                ["LIBGL_ALWAYS_SOFTWARE"] = "1",
                ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
            },
        })!;
        process.OutputDataReceived += (_, line) => Note(line.Data ?? "");
        process.BeginOutputReadLine();
    }

    // Remote players take none of the server's processors, and bots on the same ones would: given a list of
    // processors, such as 0-7, the game has those to itself while the tool runs wherever it was started.
    static string[] Command => Environment.GetEnvironmentVariable("KESH_SERVER_CPUS") is { Length: > 0 } processors
        ? ["taskset", "--cpu-list", processors, "dotnet"]
        : ["dotnet"];

    /// <summary>Every line of its log so far.</summary>
    public ConcurrentQueue<string> log { get; } = [];

    /// <summary>How many times the log tells of what its lines hold, with those that a counting line sums up.</summary>
    public static int Times(IEnumerable<string> log, string what) => log.Where(line => line.Contains(what))
        .Sum(line => Regex.Match(line, @", (\d+) more times in [\d.]+ s: ") is { Success: true } summed
            ? summed.Groups[1].Value.ToInt()
            : 1);

    /// <summary>Waits until the server listens.</summary>
    public int port => field != 0 ? field : field = AwaitLine(@"Listening on \S+ port (\d+)").Groups[1].Value.ToInt();

    public bool HasExited => process.HasExited;

    /// <summary>The most memory that it has held at once.</summary>
    public long peakMiB => Current().PeakWorkingSet64 >> 20;

    public TimeSpan processorTime => Current().TotalProcessorTime;

    public Samples this[Instrument timing] => Timing(timing.Name);

    public Match AwaitLine(string pattern, double seconds = 60)
    {
        Match? Find() => log.Select(line => Regex.Match(line, pattern)).FirstOrDefault(match => match.Success);
        run.Await($"'{pattern}' in the log", () => HasExited || Find() is not null, seconds);
        if (HasExited) process.WaitForExit();
        return Find()
            ?? throw new OperationCanceledException($"the game has ended:\n{string.Join('\n', log.TakeLast(10))}");
    }

    // All at once, between two lines of the log, so that what is measured in the same tick keeps the same place.
    public void ForgetTimings()
    {
        lock (timings)
        {
            foreach (Samples samples in timings.Values) samples.Clear();
        }
    }

    /// <summary>Ends it as an operator would, and expects it to end well and to have logged no error.</summary>
    public void Stop(string? excused = null)
    {
        run.Expect(!HasExited, "the game ended by itself");
        process.Terminate();
        run.Await("the game to stop", () => HasExited);
        process.WaitForExit();
        run.Expect(process.ExitCode == 0, $"the game ended with code {process.ExitCode}");
        ExpectNoErrors(excused);
    }

    /// <param name="excused">A pattern for the errors that the scenario has brought about on purpose.</param>
    public void ExpectNoErrors(string? excused)
    {
        foreach (string line in log.Where(line => line.Split(' ') is [_, "error", ..]))
            run.Expect(excused is not null && Regex.IsMatch(line, excused), line);
    }

    /// <summary>Ends it with no warning.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    Samples Timing(string name) => timings.GetOrAdd(name, _ => new Samples());

    void Note(string line)
    {
        if (line.Split(' ') is not [StartupHook.mark, var name, var value]) log.Enqueue(line);
        else lock (timings) Timing(name).Add(double.Parse(value));
    }

    Process Current()
    {
        if (HasExited) throw new OperationCanceledException("the game ended by itself");
        process.Refresh();
        return process;
    }
}
