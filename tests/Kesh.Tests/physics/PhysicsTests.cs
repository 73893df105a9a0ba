/*
 * Drives a Scene directly, without server or network, to check its triggers, its area queries, and
 * how it copes with objects and timers that throw. Objects are created with small components that
 * report back to the test, then time is advanced by calls to scene.Tick, whose argument is in
 * seconds.
 */
namespace Kesh.Tests;

public class PhysicsTests
{
    readonly TestLog log = new();
    readonly Scene scene;

    /// <summary>
    /// xUnit makes a new instance for each test, so scene and log start empty; the fixed seed makes
    /// the random numbers repeat.
    /// </summary>
    public PhysicsTests() => scene = new Scene(TestContent.fixture.navMesh.Share(), log, new Random(1));

    sealed class Doorbell(List<string> heard) : Trigger(new Vector2(20))
    {
        protected override void OnEnter(Body body) => heard.Add("enter");

        protected override void OnStay(Body body) => heard.Add("stay");

        protected override void OnExit(Body body) => heard.Add("exit");
    }

    sealed class Grumbler(Action tick) : Component, ITick
    {
        public void Tick() => tick();
    }

    [Fact]
    public void A_trigger_hears_of_bodies_whichever_of_the_two_moves()
    {
        List<string> heard = [];
        // Round and 20 wide, so its radius is 10. The guest at (9, 9) is about 12.7 away, inside
        // the square but outside the circle, and the ghost's layer is not among those the trigger
        // hears.
        SceneObject bell = scene.Create("bell", Vector2.Zero,
            new Doorbell(heard) { round = true, reportsStay = true, layers = 1 });
        SceneObject guest = scene.Create("guest", new Vector2(9, 9), new Body(Vector2.One));
        scene.Create("ghost", Vector2.Zero, new Body(Vector2.One) { layer = 2 });

        scene.Tick(1);
        guest.position = new Vector2(9, 0);
        scene.Tick(1);
        scene.Tick(1);
        // Now the trigger moves and the guest stands still, which must end the overlap just the
        // same.
        bell.position = new Vector2(-30, 0);
        scene.Tick(1);

        Assert.Equal(["enter", "stay", "stay", "exit"], heard);
    }

    [Fact]
    public void An_area_query_finds_each_body_once_where_it_is_now()
    {
        // "wide" is large enough to be met more than once in a search by cells. The nearest point
        // of "corner" is (8.5, 8.5), about 12 away and outside the radius of 10.
        Body wide = new(new Vector2(30)), corner = new(Vector2.One), gone = new(Vector2.One), moved = new(Vector2.One);
        scene.Create("wide", Vector2.Zero, wide);
        scene.Create("corner", new Vector2(9, 9), corner);
        scene.Create("gone", Vector2.Zero, gone).Destroy();
        // Moved after creation and queried without a tick, so the query may not rely on the
        // position of the last tick.
        scene.Create("moved", new Vector2(100, 0), moved).position = new Vector2(-9, 0);
        List<Body> found = [];

        scene.physics.OverlapCircle(Vector2.Zero, 10, found);

        Assert.Equal(["moved", "wide"], found.Select(body => body.name).Order());

        // The cells of a boundless query are those that bodies have reached, not all that could be counted.
        scene.physics.OverlapCircle(Vector2.Zero, float.MaxValue, found);
        Assert.Equal(["corner", "moved", "wide"], found.Select(body => body.name).Order());
    }

    [Fact]
    public void An_object_that_throws_stops_neither_the_others_nor_the_timers()
    {
        (int ticks, int beats) = (0, 0);
        scene.Create("broken", default, new Grumbler(() => throw new InvalidOperationException()));
        SceneObject sound = scene.Create("sound", default, new Grumbler(() => ticks++));
        scene.timers.After(0, () => throw new InvalidOperationException());
        scene.timers.Every(1, () => beats++, sound);

        scene.Tick(1);
        // A hundred seconds pass in one tick, but the timer of one second beats once, not a
        // hundred times. The two ticks thus give two beats.
        scene.Tick(100);
        // The timer was tied to this object and must end with it, so the last tick adds neither a
        // tick nor a beat.
        sound.Destroy();
        scene.Tick(1);

        Assert.Equal((2, 2), (ticks, beats));
        log.ExpectError("updating broken failed");
        log.ExpectError("a timer of the scene failed");
    }

    // Ten seconds of a throw at every tick, as a client might bring about, leave a few lines and one that counts the rest.
    [Fact]
    public void An_object_that_throws_at_every_tick_is_logged_a_few_times_an_interval()
    {
        SceneObject broken = scene.Create("broken", default, new Grumbler(() => throw new InvalidOperationException()));

        for (int i = 0; i < 300; i++) scene.Tick(1.0 / 30);
        // Stops the throwing, so the next tick only ends the interval and the count stays at 300:
        // five lines of their own and 295 summed up.
        broken.Destroy();
        scene.Tick(DigestedLog.interval);

        string[] lines = [.. log.lines.Where(line => line.StartsWith("updating"))];
        Assert.Equal(LogDigest.linesEach + 1, lines.Length);
        Assert.StartsWith("updating {Name} failed, 295 more times in 60 s: broken (295)", lines[^1]);
        log.ExpectError("updating");
    }
}
