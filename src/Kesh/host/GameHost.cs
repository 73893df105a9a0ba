/*
 * Owns the window, its devices and the current stage, and drives them from MonoGame's loop.
 * Running the game leads to LoadContent, which builds what needs a graphics device and then asks
 * firstStage for the stage to show. From then on Update hands new input to the interface and the
 * stage, and Draw paints the world with the interface over it. EndDraw sets the pace of the loop.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Myra;

namespace Kesh;

/// <summary>The desktop window with its devices. A process has one, and uses it from one thread.</summary>
public sealed class GameHost : Microsoft.Xna.Framework.Game
{
    public static readonly Point smallestSize = new(1024, 600), startSize = new(1280, 720);

    readonly GraphicsDeviceManager graphics;
    readonly Stopwatch frameTime = Stopwatch.StartNew();
    readonly string contentFolder;
    readonly ILogger log;
    readonly Func<GameHost, IStage> firstStage;
    /// <summary>
    /// Null until LoadContent, as are textures, fonts, skin and stage, although their types do not
    /// say so.
    /// </summary>
    SpriteBatch batch = null!;
    SdlEvents? events;

    /// <param name="firstStage">Called as soon as textures can be loaded.</param>
    public GameHost(string contentFolder, ILogger log, Func<GameHost, IStage> firstStage)
    {
        (this.contentFolder, this.log, this.firstStage) = (contentFolder, log, firstStage);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = startSize.X,
            PreferredBackBufferHeight = startSize.Y,
            PreferredDepthStencilFormat = Microsoft.Xna.Framework.Graphics.DepthFormat.None,
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
        };
        sounds = new Sounds(contentFolder, log);
        // Each update gets the time that really passed, instead of MonoGame repeating fixed steps
        // to catch up.
        IsFixedTimeStep = false;
        // MonoGame would otherwise sleep while the window is inactive, and slow the world that the
        // stage updates.
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Kesh";
    }

    /// <summary>Without a display the window would run unseen instead of failing, so ask first.</summary>
    public static bool HasDisplay => !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    public Input input { get; } = new();
    public Sounds sounds { get; }
    public Textures textures { get; private set; } = null!;
    public Fonts fonts { get; private set; } = null!;
    public Skin skin { get; private set; } = null!;
    public IStage stage { get; private set; } = null!;

    public Point size => GraphicsDevice.PresentationParameters.Bounds.Size;

    /// <summary>Disposes of the current stage and shows another.</summary>
    public void Present(IStage next)
    {
        // There is no stage yet when LoadContent presents the first one.
        stage?.Dispose();
        stage = next;
    }

    public void Resize(Point newSize)
    {
        (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = newSize;
        graphics.ApplyChanges();
    }

    public void UpdateFrame(double seconds)
    {
        // Must come first, so that the interface and the stage see the same frame of input.
        input.NextFrame();
        stage.ui.Update(seconds);
        stage.Update(seconds);
    }

    public void DrawFrame()
    {
        GraphicsDevice.Clear(Theme.ink);
        stage.DrawWorld(batch);
        stage.ui.Draw();
    }

    protected override void LoadContent()
    {
        Sdl.SetWindowMinimumSize(Window.Handle, smallestSize.X, smallestSize.Y);
        // The size is passed as a function, so that it is still right after the window is resized.
        events = new SdlEvents(input, () => size);
        batch = new SpriteBatch(GraphicsDevice);
        textures = new Textures(GraphicsDevice, contentFolder, log);
        fonts = new Fonts(contentFolder);
        skin = new Skin(textures);
        SetUpMyra();
        // Comes last, since the new stage is given this host and may use everything set up above.
        Present(firstStage(this));
    }

    protected override void Update(GameTime gameTime)
    {
        using (Timings.update.Measure()) UpdateFrame(gameTime.ElapsedGameTime.TotalSeconds);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        using (Timings.draw.Measure()) DrawFrame();
    }

    protected override void EndDraw()
    {
        // Presents the frame, which is where a working vsync waits for the display.
        base.EndDraw();

        // Where the driver does not wait for the display, we do. Stopping short leaves a working vsync in charge.
        TimeSpan spare = TimeSpan.FromSeconds(0.9 / Sdl.RefreshRate(Window.Handle)) - frameTime.Elapsed;
        // At 60 Hz the target is 0.9 / 60 s = 15 ms. A frame that took 4 ms sleeps for 11, while
        // one that vsync held for 16.7 has no time to spare and does not sleep.
        if (spare > TimeSpan.Zero) Thread.Sleep(spare);
        // Restarted after the sleep, so the next reading covers one whole frame, waiting for vsync
        // included.
        frameTime.Restart();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The stage goes while the graphics device still exists, as base.Dispose comes last.
            // Stage and events are null if LoadContent never ran.
            stage?.Dispose();
            events?.Dispose();
            sounds.Dispose();
        }
        base.Dispose(disposing);
    }

    void SetUpMyra()
    {
        MyraEnvironment.Game = this;
        MyraEnvironment.EnableModalDarkening = true;
        MyraEnvironment.DarkeningColor = Theme.ink * 0.55f;

        // Myra only needs these to place the caret and select text; the interface routes everything else itself.
        MyraEnvironment.MouseInfoGetter = () =>
            new() { Position = input.mousePosition, IsLeftButtonDown = input.ButtonHeld(MouseButton.Left) };
        Keys[] modifiers = [Keys.LeftShift, Keys.RightShift, Keys.LeftControl, Keys.RightControl];
        MyraEnvironment.DownKeysGetter = down =>
        {
            // Writes false as well as true, so that a released key is not left down. Entries for
            // other keys are not touched.
            foreach (Keys key in modifiers) down[(int)key] = input.KeyHeld(key);
        };
    }
}
