/*
 * Measures how fast the real client draws a crowd. Play stores the characters, starts the server,
 * lets the bots join, and only then opens a virtual screen and starts the client on it. The
 * client's process reports its own timings, which Play reads as Samples once a warm-up has passed
 * and been forgotten. The checks at the end reject a run in which the crowd or the windows were
 * missing, as its figures would look too good.
 */
using System.ComponentModel;
using System.Diagnostics;
using static Kesh.Load.Samples;

namespace Kesh.Load;

/// <summary>The real client on software GL, on the shipped map, amid a fighting and chatting throng.</summary>
static class Frames
{
    const double warmUpSeconds = 8, secondsBetweenLines = 30;

    // Smaller than the window by the onlooker's stroll, so that everybody stays on the screen.
    static readonly Vector2 throngSize = new(30, 16);

    public static object Play(Run run)
    {
        using var site = new Site(run, Site.oneAddressForAll);
        Vector2 meadow = site.content.features.First(feature => feature.name == "Field Rat").position;
        (Bounds area, int count, int seconds) = (Bounds.Around(meadow, throngSize), run["bots"], run["seconds"]);
        // One more than the bots: with 20 bots this stores Bot0 to Bot20. Bot0 stands in the
        // meadow and gets no hunter; the others are spread over the area.
        string[] names =
            Veterans.Store(site, [meadow, .. Wilderness.OpenSpots(site.content.navMesh, area).Take(count)]);
        var tally = new Tally();

        using GameProcess server = site.StartServer();
        using var crew = new Crew(run,
            [.. names[1..].Select(name => new Hunter(run, site, name, tally, area, secondsBetweenLines))], server.port);
        crew.AwaitJoined();
        // Disposal runs in reverse, so the client ends before its screen, and the site's folder is
        // deleted last.
        using var screen = new VirtualScreen(run["display"]);
        using GameProcess client = site.StartClient(server, screen.display);
        (Samples updates, Samples draws) = (client[Timings.update], client[Timings.draw]);
        (Samples characters, Samples windows) = (client[Onlooker.characters], client[Onlooker.windows]);
        // The first count of characters shows that the client is in the world, so the warm-up does
        // not include its loading.
        run.Await("the client to enter the world", () => characters.count > 0);
        run.Wait(warmUpSeconds);

        // The Samples taken above are read again below, so this has to empty those same objects.
        client.ForgetTimings();
        run.Wait(seconds, () => $"{updates.count} frames; update ms: {updates}; draw ms: {draws}");
        var figures = new
        {
            fps = Rounded((double)updates.count / seconds),
            updateMs = Rounded(updates.mean),
            updateP99Ms = Rounded(updates.Percentile(99)),
            drawMs = Rounded(draws.mean),
            characters = characters.Percentile(50),
            windows = windows.Percentile(50),
        };
        // A median, so a few thin frames pass: of 100 samples, at least 51 must reach the count.
        // No samples at all give 0.
        run.Expect(figures.characters >= count, "not all were on the screen");
        run.Expect(figures.windows == 4, "the windows were not open");
        // Checked while the server still runs, since stopping it ends the bots' connections.
        crew.ExpectNobodyDropped();
        client.Stop();
        server.Stop();
        return figures;
    }

    sealed class VirtualScreen : IDisposable
    {
        readonly Process xvfb;

        public VirtualScreen(int number)
        {
            display = $":{number}";
            // With -displayfd 1, Xvfb writes its display number to standard output once it accepts
            // clients.
            string arguments = $"{display} -screen 0 {GameHost.startSize.X}x{GameHost.startSize.Y}x24 -displayfd 1";
            try
            {
                xvfb = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
            }
            catch (Win32Exception)
            {
                throw new OperationCanceledException("the frames are drawn on Xvfb: install Debian's xvfb");
            }
            // Waits until the screen is ready. Null means that the output closed without a number,
            // as when Xvfb exits because the display is taken.
            if (xvfb.StandardOutput.ReadLine() is null)
                throw new OperationCanceledException($"Xvfb cannot use {display}");
        }

        public string display { get; }

        // Asked politely, it removes its lock file.
        public void Dispose()
        {
            xvfb.Terminate();
            // Waiting lets the next run use the same display number.
            xvfb.WaitForExit();
        }
    }
}
