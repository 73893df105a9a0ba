/*
 * Checks what happens in the picture of the world: picking and walking by mouse, keys and
 * joystick, names and speech bubbles, the minimap's zoom and the camera. Most tests turn a world
 * position into a pixel, act there and compare the client's view with the server, waiting in
 * between for movement and drawing. AssertClickPicks and PixelsOver serve the picking tests, the
 * latter by searching the drawn frame for a colour. The tests of BubbleStack and CameraKesh2D need
 * no game and check exact numbers.
 */
namespace Kesh.WindowTests;

public class WorldViewTests
{
    /// <summary>
    /// Run is used instead of Play because the test logs in itself and stays at the choice of
    /// characters. Ann is created first, so Bea's preview is index 1.
    /// </summary>
    [Fact]
    public void A_click_on_a_model_chooses_that_character() => TestGame.Run(game =>
    {
        game.realm.LogIn("Ann", client: game.me);
        game.me.Send(new CharacterCreateMsg("Ann", 0));
        game.me.Send(new CharacterCreateMsg("Bea", 0));

        game.window.Click(game.PixelOf(game.me.manager.previews[1].model));

        Assert.Equal(1, game.me.manager.selection);
        game.window.Screenshot("world-previews");
    });

    [Fact]
    public void A_player_walks_by_click_keys_and_joystick_and_picks_a_neighbour() => TestGame.Play(game =>
    {
        (TestWindow window, Player ann) = (game.window, game.me.Player);
        TestClient bob = game.realm.Join("Bob", at: ann.position + new Vector2(4, 0));
        window.Resize(GameHost.smallestSize);
        window.Wait(1);

        Vector2 goal = ann.position + new Vector2(-3, 0);
        window.Click(game.PixelOf(goal));
        window.Wait(1.5);
        Assert.True(Vector2.Distance(goal, game.me.OnServer.position) < 0.1f);

        // Walking by key needs the key held for a while, so its press and its release are sent as
        // separate events.
        window.Send(new InputEvent.Key(Keys.A, true));
        window.Wait(0.4);
        window.Send(new InputEvent.Key(Keys.A, false));
        Assert.True(ann.position.X < goal.X - 1);

        // The handle is pulled 60 pixels to the right of its centre and held. Ann starts more than
        // one unit left of the goal, so she has to cross it to pass the check.
        window.Grab("joystick", window.CentreOf("joystick") + new Point(60, 0));
        window.Wait(1);
        window.Release();
        Assert.True(ann.position.X > goal.X + 1);

        window.Click(game.PixelOf(game.me.Sees(bob.OnServer)!));
        bob.OnServer.Send.RpcShowChatBubble("Well met! <b>This</b> is shown as it was typed.");
        window.Wait(0.6);
        game.me.OnServer.DealDamageAt(bob.OnServer, 40);
        window.Wait(0.3);
        Assert.Equal("Bob", ann.target?.name);
        window.AssertHudDoesNotOverlap();
        window.Screenshot("world");
    });

    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(-0.3f, 0.2f)]
    [InlineData(0, -0.3f)]
    public void A_click_on_a_townsperson_behind_ones_own_picture_picks_him(float dx, float dy) => TestGame.Play(game =>
        AssertClickPicks(game, "Farmer Hob", new Vector2(dx, dy), hob =>
        {
            // This runs just before the click and guards the test itself: if the two pictures did
            // not overlap, picking him would prove nothing.
            Assert.True(game.stage.OutlineOf(game.me.Player).Overlaps(game.stage.OutlineOf(hob)));
            return game.PixelOf(hob);
        }));

    /// <remarks>The sign bobs over his name, well above his picture.</remarks>
    [Fact]
    public void A_click_on_the_sign_over_a_townsperson_picks_him() => TestGame.Play(game =>
        AssertClickPicks(game, "Elder Maren", new Vector2(0, -3), maren =>
        {
            Assert.Equal("?", ((Npc)maren).questOverlay);
            return PixelsOver(game, maren, 200, pixel => pixel is { R: > 200, G: > 150, B: < 110 }).centre;
        }));

    /// <summary>A click on a townsperson who stands still picks him, and walks nowhere.</summary>
    /// <param name="at">Where to click on the window's copy of him.</param>
    static void AssertClickPicks(TestGame game, string name, Vector2 from, Func<Entity, Point> at)
    {
        game.window.Resize(GameHost.smallestSize);
        // The content gives the place where he belongs, and the live character is then looked for
        // within one unit of it.
        Vector2 home = game.realm.content.features.First(feature => feature.name == name).position;
        Npc person = game.realm.server.EntitiesInCircle(home, 1).OfType<Npc>().First(npc => npc.name == name);
        // With his agent off he cannot wander away between the measuring and the click.
        person.agent.enabled = false;
        game.me.OnServer.Warp(person.position + from);
        game.window.Wait(1.5);
        Vector2 stood = game.me.OnServer.position;

        game.window.Click(at(game.me.Sees(person)!));
        game.window.Wait(0.5);
        // Both are read from the server. An unchanged position shows that the click was not also
        // taken as an order to walk.
        Assert.Equal((person, stood), (game.me.OnServer.target, game.me.OnServer.position));
    }

    /// <remarks>
    /// A slime hops as it goes, up out of the room that it takes at rest, and the sprout on its head is drawn
    /// highest. This one is sent back and forth: the player stands too far from its home for it to chase him, so it
    /// walks home each time.
    /// </remarks>
    [Fact]
    public void A_click_on_a_moving_monster_picks_it_where_it_is_drawn() => TestGame.Play(game =>
    {
        (TestWindow window, TestRealm realm) = (game.window, game.realm);
        window.Resize(GameHost.smallestSize);
        Vector2 meadow = new(192, -162), aside = meadow + new Vector2(-6, -3.5f);
        Monster slime = realm.Spawn<Monster>("Slime", meadow);
        // Ann attacks what she has picked, and the slime has to outlast twenty clicks.
        slime.invincible = true;
        game.me.OnServer.Warp(aside);
        window.Wait(1.5);
        Monster seen = game.me.Sees(slime)!;
        window.Click(game.PixelOf(seen));
        (List<string> missed, int clicks) = ([], 0);

        // Ends at 20 clicks. The cap of 600 frames keeps a slime that never moves from hanging the
        // test.
        for (int frame = 0; frame < 600 && clicks < 20; frame++)
        {
            if (slime.state == State.idle)
            {
                // The clicks may have drawn Ann closer, so she is put back at her distance before
                // the slime is sent off, to the right on even frames and to the left on odd ones.
                game.me.OnServer.Warp(aside);
                slime.agent.Warp(meadow + new Vector2(frame % 2 == 0 ? 3 : -3, 0));
                slime.target = game.me.OnServer;
            }
            // Steps of one, two or three frames in turn catch the hop at different heights.
            window.Step(1 + frame % 3);
            if (!seen.animator.moving) continue;
            // Looks for the light green of the sprout directly beneath a dark pixel, so that grass
            // of a like colour is passed over.
            Point top = PixelsOver(game, seen, 100, pixel => pixel is { R: > 160 and < 190, G: > 200, B: < 130 },
                under: pixel => pixel is { R: < 60, G: < 60, B: < 70 }).top;
            // One pixel further down lies within the sprout instead of on its rim.
            window.Click(top + new Point(0, 1));
            clicks++;
            // An indicator without a parent was set on the ground, so the click went past the
            // slime.
            if (game.me.Player.indicator is { parent: null }) missed.Add($"{top} at {seen.position}");
        }
        // The count is compared as well, since a loop that never clicked would have no misses to
        // report.
        Assert.Equal((20, ""), (clicks, string.Join(", ", missed)));
    });

    /// <summary>
    /// The middle and the topmost of the pixels of a colour in the column over an entity's feet, and if asked, under
    /// a pixel of another: the dark edge of a sprite sets it apart from the ground.
    /// </summary>
    static (Point centre, Point top) PixelsOver(TestGame game, Entity entity, int height, Func<Color, bool> colour,
        Func<Color, bool>? under = null)
    {
        Point feet = game.PixelOf(entity.position);
        // Cut to the window, the column can be narrower or shorter than asked for, so the sums
        // below use its real width.
        var column = Rectangle.Intersect(new Rectangle(feet.X - 20, feet.Y - height, 40, height),
            new Rectangle(Point.Zero, game.window.host.size));
        Color[] pixels = game.window.PixelsIn(column);
        // The pixels come row by row, so the one above i is i minus the width, and the first row
        // has none. In a column 40 wide, pixel 85 lies 5 across and 2 down, under pixel 45.
        Point[] found = [.. Enumerable.Range(0, pixels.Length)
            .Where(i => colour(pixels[i]) && (under is null || i >= column.Width && under(pixels[i - column.Width])))
            .Select(i => new Point(column.X + i % column.Width, column.Y + i / column.Width))];
        // An empty find fails here with a clear cause, before the averages below would throw.
        Assert.NotEmpty(found);
        var centre = new Point((int)found.Average(point => point.X), (int)found.Average(point => point.Y));
        Point top = found.MinBy(point => point.Y);
        return (centre, top);
    }

    [Fact]
    public void In_a_crowd_the_name_of_the_target_stays_and_those_under_it_give_way() => TestGame.Play(game =>
    {
        Vector2 spot = game.me.Player.position + new Vector2(4, 0);
        // Joins a player beside the spot and returns the copy that Ann's client sees, since the
        // view draws names for those.
        Player Neighbour(string name, float x) =>
            game.me.Sees(game.realm.Join(name, at: spot + new Vector2(x, 0)).OnServer)!;
        (Player bob, Player cid, Player dee) = (Neighbour("Bob", 0), Neighbour("Cid", 0.5f), Neighbour("Dee", -6.3f));
        Player[] crowd = [bob, cid, dee];
        game.window.Wait(1);
        game.window.Screenshot("crowd");
        // Bob and Cid stand half a unit apart, so their names collide and Cid's gives way. Dee
        // stands far off to the left and keeps hers throughout.
        Assert.Equal([bob, dee], crowd.Where(game.stage.view.ShowsNameOf));

        game.window.Click(game.PixelOf(cid));
        game.window.Wait(1);
        // Being the target puts Cid's name first, and now Bob's is the one that gives way.
        Assert.Equal([cid, dee], crowd.Where(game.stage.view.ShowsNameOf));
    });

    [Fact]
    public void Speech_stays_under_the_windows() => TestGame.Play(game =>
    {
        TestWindow window = game.window;
        window.Press(Keys.I);
        window.Step();
        Rectangle inventory = window.Find("UIInventory").ScreenBounds();
        Vector2 underIt = game.stage.view.camera.ToWorld(inventory.Center);
        TestClient bob = game.realm.Join("Bob", at: underIt);
        window.Wait(1);
        // Taken after Bob has arrived and before he speaks, so the bubble is the one thing that
        // could change these pixels.
        Color[] quiet = window.PixelsIn(inventory);

        bob.OnServer.Send.RpcShowChatBubble("Can anybody hear me under this bag?");
        window.Wait(0.8);
        window.Screenshot("speech-under-window");
        Assert.Equal(quiet, window.PixelsIn(inventory));

        window.Press(Keys.I);
        Vector2 here = game.me.Player.position;
        // The bag is shut now, and three neighbours speak at once. This part yields a picture to
        // look at and asserts nothing.
        foreach ((string name, float x, float y) in new[] { ("Cid", 1f, 0.5f), ("Dee", -0.5f, 1f) })
        {
            TestClient neighbour = game.realm.Join(name, at: here + new Vector2(x, y));
            neighbour.OnServer.Send.RpcShowChatBubble($"{name} has a word too.");
        }
        game.me.OnServer.Send.RpcShowChatBubble("All at once, please!");
        window.Wait(0.8);
        window.Screenshot("speech-crowd");
    });

    [Fact]
    public void Speech_keeps_clear_of_the_panels_over_the_world() => TestGame.Play(game =>
    {
        TestWindow window = game.window;
        TestClient bob = game.realm.Join("Bob");
        // The target panel is among those tested, and it needs a target to show.
        game.me.Target(bob.OnServer);
        List<Rectangle> hud = [];
        foreach (string panel in new[] { "UITarget", "UIDailyChest", "UIShortcuts", "UIMinimap", "UIHealthMana" })
        {
            Rectangle area = window.Find(panel).ScreenBounds();
            // Puts Bob 40 pixels below the panel's lower edge, where a bubble straight over his
            // head would run into it.
            bob.OnServer.Warp(game.stage.view.camera.ToWorld(new Point(area.Center.X, area.Bottom + 40)));
            window.Wait(1);
            bob.OnServer.Send.RpcShowChatBubble("Can you read me from under here?");
            window.Wait(0.5);
            window.Screenshot("speech-by-" + panel);

            window.ui.FindHud(hud);
            Rectangle bubble = Assert.Single(game.stage.view.speech);
            // Getting out of a panel's way must not push the bubble off the screen.
            Assert.True(new Rectangle(Point.Zero, window.host.size).Contains(bubble), $"{bubble} by {panel}");
            Assert.DoesNotContain(hud, area => area.Intersects(bubble));
        }
    });

    [Fact]
    public void Bubbles_that_would_overlap_go_up_over_the_nearer_speaker_and_keep_their_column()
    {
        // The speaker whose bubble reaches lowest counts as nearer and stays. In the second case
        // its top is at 100, so the other rises to 68 and ends at 98, two pixels clear. In the
        // third, the first bubble goes to 78, which in turn lifts the last to 56. Results keep the
        // order of the list.
        var screen = new Rectangle(0, 0, 400, 300);
        (Rectangle[] before, Rectangle[] after)[] cases =
        [
            ([new(0, 100, 80, 30), new(300, 100, 80, 30)], [new(0, 100, 80, 30), new(300, 100, 80, 30)]),
            ([new(0, 90, 80, 30), new(20, 100, 80, 30)], [new(0, 68, 80, 30), new(20, 100, 80, 30)]),
            ([new(0, 95, 80, 20), new(10, 100, 80, 30), new(40, 60, 80, 20)],
                [new(0, 78, 80, 20), new(10, 100, 80, 30), new(40, 56, 80, 20)]),
        ];
        foreach ((Rectangle[] before, Rectangle[] after) in cases)
        {
            List<Rectangle> areas = [.. before];
            new BubbleStack().Arrange(areas, screen);
            Assert.Equal(after, areas);
        }

        // The seed is fixed, so the crowd is the same on each run.
        var random = new Random(7);
        List<Rectangle> crowd = [.. Enumerable.Range(0, 30).Select(_ =>
            new Rectangle(random.Next(200), 100 + random.Next(200), 60 + random.Next(120), 20 + random.Next(30)))];
        List<Rectangle> stacked = [.. crowd];
        // The tall screen leaves room to rise without limit. No bubble reaches past 378 across or
        // 348 down, inside its 400 by 400 corner, so its edges move none of them and any change
        // comes from the stacking.
        new BubbleStack().Arrange(stacked, screen with { Y = -10_000, Height = 10_400 });
        Assert.All(stacked.Zip(crowd), pair =>
            Assert.True(pair.First.X == pair.Second.X && pair.First.Y <= pair.Second.Y, $"{pair.Second} went wrong"));
        Assert.All(stacked, (area, i) => Assert.DoesNotContain(stacked.Skip(i + 1), other => other.Intersects(area)));
    }

    /// <remarks>A bubble with no room left on the screen waits just over its top, not thousands of pixels up.</remarks>
    [Fact]
    public void Bubbles_keep_inside_the_screen_and_a_crowd_that_overflows_it_stops_at_the_top()
    {
        // A bubble that crosses an edge is pushed just inside: 950 + 180 is past 1024, so x
        // becomes 844, and y 590 becomes 560. The last one ends at x -220, wholly off the screen,
        // and is left where it is.
        var screen = new Rectangle(0, 0, 1024, 600);
        (Rectangle before, Rectangle after)[] edges =
        [
            (new(-50, 200, 180, 40), new(0, 200, 180, 40)),
            (new(950, 200, 180, 40), new(844, 200, 180, 40)),
            (new(400, -25, 180, 40), new(400, 0, 180, 40)),
            (new(400, 590, 180, 40), new(400, 560, 180, 40)),
            (new(-400, 200, 180, 40), new(-400, 200, 180, 40)),
        ];
        foreach ((Rectangle before, Rectangle after) in edges)
        {
            List<Rectangle> alone = [before];
            new BubbleStack().Arrange(alone, screen);
            Assert.Equal(after, alone[0]);
        }

        var random = new Random(1);
        List<Rectangle> crowd = [.. Enumerable.Range(0, 300).Select(_ =>
            new Rectangle(400 + random.Next(300), 300 + random.Next(200), 120 + random.Next(60), 40))];
        new BubbleStack().Arrange(crowd, screen);
        // Those that found no room end at or above the top of the screen, where nobody sees them.
        // Just the visible ones have to be whole and apart.
        Rectangle[] shown = [.. crowd.Where(area => area.Bottom > screen.Top)];
        // The lower bound catches a stack that sends too many out of sight, the upper one a stack
        // that lets too many stay.
        Assert.InRange(shown.Length, 20, 100);
        Assert.All(shown, (area, i) =>
        {
            Assert.True(screen.Contains(area), $"{area} is cut off");
            Assert.DoesNotContain(shown.Skip(i + 1), other => other.Intersects(area));
        });
        // The ones without room wait with their lower edge at most one gap above the top, so they
        // can come back quickly.
        Assert.All(crowd, area => Assert.InRange(area.Bottom, screen.Top - BubbleStack.gap, screen.Bottom));

        // A corner between two panels, and panels that a crowd piles up against.
        Rectangle[] corner = [new(874, 0, 150, 160), new(944, 160, 80, 200)];
        List<Rectangle> cornered = [new(900, 150, 180, 40)];
        new BubbleStack().Arrange(cornered, screen, corner);
        // The bubble is pressed against both panels: its top is at 160, under the first, and its
        // right edge at 764 + 180 = 944, where the second begins.
        Assert.Equal(new Rectangle(764, 160, 180, 40), cornered[0]);
        Rectangle[] middle = [new(450, 200, 200, 60), new(300, 0, 400, 80)];
        // The same generator runs on, so this is a different crowd from the one above, though just
        // as repeatable.
        crowd = [.. Enumerable.Range(0, 300).Select(_ =>
            new Rectangle(400 + random.Next(300), 300 + random.Next(200), 120 + random.Next(60), 40))];
        new BubbleStack().Arrange(crowd, screen, middle);
        Assert.All(crowd.Where(area => area.Bottom > screen.Top), area =>
            Assert.DoesNotContain(middle, panel => panel.Intersects(area)));
    }

    [Fact]
    public void The_minimap_zooms_between_its_limits() => TestGame.Play(game =>
    {
        foreach ((string button, float limit) in new[] { ("Zoom in", 5f), ("Zoom out", 50f) })
        {
            // Eleven clicks are enough to cross the whole range from 5 to 50, and any left over
            // must not go past the limit.
            for (int i = 0; i < 11; i++) game.window.Click(button);
            Assert.Equal(limit, game.window.ui.Get<UIMinimap>().size);
        }
    });

    [Fact]
    public void The_camera_glides_on_whole_pixels_and_jumps_after_a_teleport()
    {
        var camera = new CameraKesh2D(zoom: 1) { screenSize = new Point(1025, 601) };
        camera.Follow(new Vector2(10.04f, 0), 0);
        // At zoom 1 a unit is 16 pixels, so positions snap to sixteenths: 10.04 is 160.64 pixels,
        // rounded to 161, which is 10.0625.
        Assert.Equal(10.0625f, camera.position.X);

        camera.Follow(new Vector2(16.04f, 0), 1 / 60f);
        // One frame covers half a unit of the six that are missing, which is eight whole pixels.
        Assert.Equal(10.5625f, camera.position.X);

        camera.Follow(new Vector2(200, -50), 1 / 60f);
        // A distance this great is jumped in a single frame. The middle of the odd-sized screen is
        // rounded down to (512, 300); one unit right adds 16 pixels and two units up take away 32,
        // because screen rows count downwards.
        Assert.Equal(new Vector2(512 + 16, 300 - 32), camera.ToScreen(new Vector2(201, -48)));
        Assert.Equal(new Vector2(201, -48), camera.ToWorld(new Point(512 + 16, 300 - 32)));
    }
}
