using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Kesh.Load;

/// <summary>
/// One playing of a scenario. Times are only reported; a wrong result, and so any error that is logged here, makes the
/// exit code 1. Every wait is bounded and ends by throwing, so that the scenario's usings clean up.
/// </summary>
sealed class Run(Scenario scenario, Dictionary<string, int> options) : ILogger
{
    const int faultsShown = 20;
    static readonly TimeSpan progressInterval = TimeSpan.FromSeconds(5);

    readonly Stopwatch watch = Stopwatch.StartNew();
    volatile bool interrupted;
    int faults;

    public int this[string option] => options[option];

    public int violations => faults;

    /// <returns>Null when the arguments make no sense.</returns>
    public static Run? Parse(string[] args, Scenario[] scenarios)
    {
        if (args.Length % 2 == 0 || Array.Find(scenarios, known => known.name == args[0]) is not { } scenario)
            return null;
        Dictionary<string, int> options = scenario.options.ToDictionary();
        foreach (string[] pair in args[1..].Chunk(2))
        {
            string name = pair[0].TrimStart('-');
            if (!options.ContainsKey(name) || pair[1].ToInt() <= 0) return null;
            options[name] = pair[1].ToInt();
        }
        return new Run(scenario, options);
    }

    /// <returns>The exit code.</returns>
    public int Play()
    {
        using PosixSignalRegistration interrupt = Catch(PosixSignal.SIGINT), terminate = Catch(PosixSignal.SIGTERM);
        object result;
        try
        {
            result = scenario.play(this);
        }
        catch (Exception error)
        {
            Fail(error is TimeoutException or OperationCanceledException ? error.Message : error.ToString());
            result = new { error = error.Message };
        }
        Console.WriteLine(JsonSerializer.Serialize(result));
        return faults == 0 ? 0 : 1;
    }

    public void Say(string progress) => Console.WriteLine($"{watch.Elapsed.TotalSeconds,6:0.0} s  {progress}");

    public void Fail(string fault)
    {
        if (Interlocked.Increment(ref faults) <= faultsShown) Say($"WRONG: {fault}");
    }

    public void Expect(bool holds, string otherwise)
    {
        if (!holds) Fail(otherwise);
    }

    /// <exception cref="TimeoutException">It has not come about within so many seconds.</exception>
    public void Await(string what, Func<bool> done, double seconds = 60, Func<string>? progress = null)
    {
        if (!Poll(done, seconds, progress)) throw new TimeoutException($"waited {seconds} s in vain for {what}");
    }

    public void Wait(double seconds, Func<string>? progress = null) => Poll(() => false, seconds, progress);

    void ILogger.Log<TState>(
        LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        if (level >= LogLevel.Error) Fail($"{format(state, error)} {error}");
    }

    bool ILogger.IsEnabled(LogLevel level) => level >= LogLevel.Error;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    PosixSignalRegistration Catch(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => interrupted = context.Cancel = true);

    bool Poll(Func<bool> done, double seconds, Func<string>? progress)
    {
        TimeSpan end = watch.Elapsed + TimeSpan.FromSeconds(seconds), nextWord = watch.Elapsed + progressInterval;
        while (!done())
        {
            if (interrupted) throw new OperationCanceledException("interrupted");
            if (watch.Elapsed >= end) return false;
            if (progress is not null && watch.Elapsed >= nextWord)
            {
                Say(progress());
                nextWord += progressInterval;
            }
            Thread.Sleep(10);
        }
        return true;
    }
}
