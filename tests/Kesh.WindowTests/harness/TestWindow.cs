namespace Kesh.WindowTests;

/// <summary>The real window, stepped frame by frame. Each test gets a fresh stage and nothing held down.</summary>
sealed partial class TestWindow(GameHost host)
{
    const double frameSeconds = 1 / 30.0;

    public GameHost host { get; } = host;
    public Interface ui => host.stage.ui;

    /// <summary>What lets one frame's time pass.</summary>
    public Action<double> Advance { get; set; } = host.UpdateFrame;

    /// <summary>Runs a test on an empty interface, to which it adds its windows.</summary>
    public static void Run(Action<TestWindow> test) => Run(host => new BareStage(host), (window, _) => test(window));

    /// <summary>Runs a test on a stage of its own. Anything the window logs as an error fails it.</summary>
    public static void Run<T>(Func<GameHost, T> stage, Action<TestWindow, T> test) where T : IStage =>
        WindowThread.Run(host =>
        {
            var window = new TestWindow(host);
            try
            {
                T presented = stage(host);
                host.Present(presented);
                window.Resize(GameHost.startSize);
                test(window, presented);
                Assert.Empty(WindowThread.log.errors);
            }
            finally
            {
                host.Present(new BareStage(host));
                window.Advance = host.UpdateFrame;
                window.ReleaseEverything();
                WindowThread.log.errors.Clear();
            }
        });

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Advance(frameSeconds);
            host.DrawFrame();
        }
    }

    /// <summary>Lets game time pass. Only the last frame is drawn.</summary>
    public void Wait(double seconds)
    {
        for (double left = seconds; left > frameSeconds; left -= frameSeconds) Advance(frameSeconds);
        Step();
    }

    /// <summary>Takes a screenshot at the smallest size, where nothing may be clipped either.</summary>
    public void Look(string picture)
    {
        Resize(GameHost.smallestSize);
        Inspect(picture);
    }

    /// <summary>Takes a screenshot in which nothing may be clipped.</summary>
    public void Inspect(string picture)
    {
        Screenshot(picture);
        AssertNothingClipped();
    }

    public void Resize(Point size)
    {
        if (host.size != size) host.Resize(size);
        Step();
    }

    /// <summary>The visible widgets of this name. "UIPopup/OK" looks for one name inside another.</summary>
    public IEnumerable<Widget> FindAll(string path) => path.Split('/').Aggregate(
        ui.roots.AsEnumerable(),
        (scopes, name) => scopes.SelectMany(WidgetTree.VisibleWidgets).Where(widget => widget.Id == name));

    public Widget Find(string path)
    {
        Widget[] found = [.. FindAll(path)];
        Assert.True(found.Length == 1, $"{found.Length} visible widgets are called '{path}'.");
        return found[0];
    }

    public bool Sees(string path) => FindAll(path).Any();

    /// <summary>What the player reads in a widget, a line for each label or field.</summary>
    public string TextOf(string path) => string.Join('\n', Find(path).VisibleWidgets()
        .Select(widget => (widget as TextLabel)?.text ?? (widget as TextField)?.text).OfType<string>());

    /// <summary>Fails if a widget leaves the screen or its parent, or a label has too little room.</summary>
    public void AssertNothingClipped()
    {
        var screen = new Rectangle(Point.Zero, host.size);
        foreach (Widget widget in ui.roots.SelectMany(WidgetTree.VisibleWidgets))
        {
            Rectangle area = widget.ScreenBounds(), room = widget.Parent?.ScreenBounds() ?? screen;
            if (widget.Parent is ScrollList) (room.Y, room.Height) = (area.Y, area.Height);
            bool squeezed = widget.Width > area.Width || widget.Height > area.Height;
            if (room.Contains(area) && !squeezed && widget is not TextLabel { IsClipped: true }) continue;
            Assert.Fail($"{Describe(widget)} at {area} does not fit in {room}.");
        }
    }

    /// <summary>Fails if two panels of the heads-up display cover each other. Windows may.</summary>
    public void AssertHudDoesNotOverlap()
    {
        Widget[] panels = [.. ui.roots.Where(root => root is { Visible: true, ZIndex: (int)Layer.Hud })];
        Assert.Empty(panels.SelectMany((panel, i) => panels.Take(i)
            .Where(other => other.ScreenBounds().Intersects(panel.ScreenBounds()))
            .Select(other => $"{panel.Id} covers {other.Id}")));
    }

    /// <summary>What a part of the window looks like now.</summary>
    public Color[] PixelsIn(Rectangle area)
    {
        var pixels = new Color[area.Width * area.Height];
        host.DrawFrame();
        host.GraphicsDevice.GetBackBufferData(area, pixels, 0, pixels.Length);
        return pixels;
    }

    /// <summary>Saves the window as artifacts/screenshots/NAME.png.</summary>
    public void Screenshot(string name)
    {
        (int width, int height) = host.size;
        var pixels = new Color[width * height];
        host.DrawFrame();
        host.GraphicsDevice.GetBackBufferData(pixels);
        using var picture = new Texture2D(host.GraphicsDevice, width, height);
        picture.SetData(Array.ConvertAll(pixels, pixel => pixel with { A = 255 }));

        // The tests run from artifacts/bin/PROJECT/CONFIGURATION.
        string folder = Path.Combine(AppContext.BaseDirectory, "../../../screenshots");
        Directory.CreateDirectory(folder);
        using FileStream file = File.Create(Path.Combine(folder, name + ".png"));
        picture.SaveAsPng(file, width, height);
    }

    static string Describe(Widget widget) => (widget.Parent is null ? "" : Describe(widget.Parent) + "/")
        + (widget.Id ?? (widget as TextLabel)?.text ?? widget.GetType().Name);
}
