namespace Kesh.WindowTests;

public class ToolkitTests
{
    [Fact]
    public void Clicks_between_two_frames_all_land_where_they_happened() => Workbench.Run((window, bench) =>
    {
        string[] targets = ["Ring", "Ring", "Locked", "InventorySlot 1", "InventorySlot 2"];
        window.Send([.. targets.Select(window.CentreOf).SelectMany(point => new InputEvent[]
        {
            new InputEvent.Button(MouseButton.Left, true, point),
            new InputEvent.Button(MouseButton.Left, false, point),
            new InputEvent.MouseMove(Point.Zero),
        })]);
        Assert.Equal(["ring", "ring", "click 2"], bench.heard);
        Assert.False(window.ui.IsCursorOverUserInterface());
    });

    [Fact]
    public void A_drag_means_what_it_ends_on() => Workbench.Run((window, bench) =>
    {
        window.ui.drops.OnDragAndDrop(SlotKind.InventorySlot, SlotKind.InventorySlot,
            (from, to) => bench.heard.Add($"{from} to {to}"));
        window.ui.drops.OnDragAndClear(SlotKind.InventorySlot, index => bench.heard.Add($"clear {index}"));
        var world = new Point(20, 20);

        window.Drag("InventorySlot 0", "InventorySlot 1");
        window.Drag("InventorySlot 2", world);
        window.Drag("InventorySlot 1", "InventorySlot 0"); // empty
        window.Drag("InventorySlot 0", "Ring");
        window.Drag("InventorySlot 0", window.CentreOf("InventorySlot 0") + new Point(10));
        window.Grab("InventorySlot 0", world);
        window.Press(Keys.B);
        Assert.Null(window.ui.drops.currentlyDragged);
        window.Release();

        Assert.Equal(["0 to 1", "clear 2"], bench.heard);
    });

    [Fact]
    public void A_confirmation_blocks_all_else_and_runs_only_its_latest_action() => Workbench.Run((window, bench) =>
    {
        window.ui.confirmation.Show("First?", () => bench.heard.Add("first"));
        window.ui.confirmation.Show("Second?", () => bench.heard.Add("second"));
        window.Step();
        window.Click("InventorySlot 0");
        window.Press(Keys.B);
        Assert.True(bench.IsShown);
        Assert.Equal("Second?", window.TextOf("message"));

        window.Click("Yes");
        window.ui.confirmation.Show("Third?", () => bench.heard.Add("third"));
        window.Step();
        window.Click("No");
        Assert.Equal(["second"], bench.heard);
        Assert.False(window.Sees("UIConfirmation"));
    });

    [Fact]
    public void A_popup_gathers_messages_until_it_is_closed() => TestWindow.Run(window =>
    {
        window.ui.popup.Show("A");
        window.ui.popup.Show("B");
        window.Step();
        Assert.Equal("A;\nB", window.TextOf("message"));

        window.Click("OK");
        for (int i = 0; i < 60; i++) window.ui.popup.Show("C");
        window.Resize(GameHost.smallestSize);
        Assert.StartsWith("C;", window.TextOf("message"));
        window.AssertNothingClipped();
    });

    [Theory]
    [InlineData("<color=red><b>free gold</b></color> &lt; /c[red]")]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW")]
    public void What_a_player_wrote_is_shown_as_written(string said) => Workbench.Run((window, bench) =>
    {
        bench.said = said;
        window.Step();
        Assert.Equal($"Ann: {said}", window.TextOf("said"));
        window.AssertNothingClipped();
    });

    [Fact]
    public void Typing_fills_fields_within_their_limits_and_fires_no_hot_key() => Workbench.Run((window, bench) =>
    {
        window.Fill("say", "bob bobbin");
        window.Press(Keys.Back);
        window.Press(Keys.Tab);
        window.Type("4b-2");
        Assert.True(bench.IsShown);
        Assert.Equal("42", window.TextOf("amount"));

        window.Click("say");
        window.Press(Keys.Enter);
        window.Type("b");
        Assert.Equal(["bob bob"], bench.heard);
        Assert.False(bench.IsShown);
    });

    [Fact]
    public void A_window_that_may_not_show_closes_and_gives_up_the_keyboard() => Workbench.Run((window, bench) =>
    {
        window.Click("say");
        bench.allowed = false;
        window.Press(Keys.B);
        bench.allowed = true;
        window.Step();
        Assert.False(window.Sees("Workbench"));
        Assert.False(window.ui.AnyInputActive());
    });

    [Fact]
    public void A_dragged_window_stays_on_the_screen_even_when_that_shrinks() => Workbench.Run((window, bench) =>
    {
        window.Drag("Workbench/title", new Point(5000, 5000));
        Assert.Equal((1280, 720), (bench.panel.ScreenBounds().Right, bench.panel.ScreenBounds().Bottom));
        window.Resize(GameHost.smallestSize);
        window.AssertNothingClipped();
        window.Screenshot("workbench");
        window.Click("close");
        Assert.False(bench.IsShown);
    });

    [Fact]
    public void A_tooltip_waits_follows_its_text_and_goes_with_the_item() => Workbench.Run((window, bench) =>
    {
        window.Hover("InventorySlot 2");
        Assert.False(window.Sees("tooltip"));
        window.Wait(0.6);
        bench.said = "!";
        window.Step();
        Assert.Equal("Slot 2!", window.TextOf("tooltip"));

        bench.icons.RemoveAt(2);
        window.Step();
        Assert.False(window.Sees("tooltip"));
    });

    [Fact]
    public void Lists_scroll_and_drop_downs_choose() => Workbench.Run((window, bench) =>
    {
        window.Choose("colour", "Green");
        Assert.Equal("Green", window.TextOf("colour"));

        window.Hover("list");
        window.Send(new InputEvent.Wheel(-100));
        window.Click("Row 19");
        Assert.Equal(["row 19"], bench.heard);
    });

    [Fact]
    public void One_finger_steers_while_another_taps() => Workbench.Run((window, bench) =>
    {
        var joystick = (VariableJoystick)window.Find("joystick");
        (Point stick, Point button) = (window.CentreOf("joystick"), window.CentreOf("Ring"));
        window.Send(
            new InputEvent.Finger(1, TouchPhase.Began, stick),
            new InputEvent.Finger(1, TouchPhase.Held, stick - new Point(0, 300)),
            new InputEvent.Finger(2, TouchPhase.Began, button),
            new InputEvent.Finger(2, TouchPhase.Ended, button));
        Assert.Equal(Vector2.UnitY, joystick.direction);
        Assert.Equal(["ring"], bench.heard);

        window.Send(new InputEvent.Finger(1, TouchPhase.Ended, stick));
        Assert.Equal(Vector2.Zero, joystick.direction);
    });
}
