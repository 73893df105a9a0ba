using Kesh.Load;

Scenario[] scenarios =
[
    new("spread", Battles.Spread, "bots walk and fight all over a large map", ("bots", 2000), ("seconds", 90),
        ("dealers", 100)),
    new("burst", Battles.Burst, "spread, and every so many seconds what the bots send is held back and goes at once",
        ("bots", 2000), ("seconds", 90), ("every", 30), ("stall", 2000)),
    new("drop", Battles.Drop, "spread, until every bot hangs up at once", ("bots", 2000), ("seconds", 20)),
    new("crowd", Battles.Crowd, "bots in view of each other walk, fight and chat", ("bots", 300), ("seconds", 60)),
    new("growth", Battles.Growth, "spread with a quarter of the bots, then with all", ("bots", 2000), ("seconds", 60)),
    new("save", Save.Play, "the repeating save against bare statements", ("bots", 1000), ("saves", 7)),
    new("frames", Frames.Play, "the real client in a throng", ("bots", 200), ("seconds", 20), ("display", 65)),
    new("crash", Crash.Play, "the server is killed while bots move goods", ("kills", 100), ("bots", 24)),
    new("fuzz", Fuzz.Play, "rogues send hostile messages in every state", ("messages", 1_000_000), ("bots", 44)),
    new("siege", Siege.Play, "attackers on a few addresses crowd, guess and flood", ("seconds", 10)),
    new("held", Stampede.Held, "silent and half-open connections from many addresses", ("addresses", 32),
        ("seconds", 20), ("lag", 0)),
    new("resets", Stampede.Resets, "one address connects and resets while players ping", ("rate", 5400),
        ("players", 8), ("seconds", 10)),
    new("fresh", Stampede.Fresh,
        "a fresh address for each connection, at a rate, while players ping and newcomers join from afar",
        ("rate", 5000), ("networks", 2), ("how", 2), ("players", 8), ("seconds", 10), ("lag", 100), ("newcomers", 4)),
    new("callers", Callers.Play, "players ping while strangers shake hands, log in again or guess", ("seconds", 10),
        ("addresses", 20), ("rate", 15), ("guessers", 540), ("guesses", 50)),
    new("swarm", Swarm.Play, "attackers on thousands of addresses guess, make accounts and idle", ("addresses", 12_000)),
    new("locked", Outages.Locked, "another process holds the database", ("seconds", 10), ("bots", 40)),
    new("full", Outages.Full, "the disk is full", ("seconds", 10), ("bots", 40)),
];

if (Run.Parse(args, scenarios) is { } run) return run.Play();
Console.Error.WriteLine("Usage: scripts/load SCENARIO [--OPTION NUMBER]...");
foreach (Scenario scenario in scenarios) Console.Error.WriteLine(scenario.usage);
return 2;
