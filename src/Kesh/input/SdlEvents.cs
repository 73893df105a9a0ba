/*
 * Turns SDL's native events into InputEvent records and posts them to Input. The constructor
 * registers a callback with SDL, which passes it a pointer to an event. Translate reads the type
 * and the fields straight from that memory, and gives null for whatever is to be dropped. The
 * callback stays registered until Dispose.
 */
using System.Runtime.InteropServices;

namespace Kesh;

/// <summary>Passes SDL's events on as they arrive. MonoGame only offers the state they leave behind.</summary>
sealed class SdlEvents : IDisposable
{
    const int keyDown = 0x300, keyUp = 0x301, textInput = 0x303;
    const int mouseMotion = 0x400, buttonDown = 0x401, buttonUp = 0x402, mouseWheel = 0x403;
    const int fingerDown = 0x700, fingerUp = 0x701, fingerMotion = 0x702;

    /// <summary>The mouse that SDL makes up from touches. We do that ourselves.</summary>
    const int touchMouse = -1;

    readonly Func<Point> windowSize;

    // Held in a field, or the collector would take it from under SDL.
    readonly Sdl.EventWatch watch;

    public SdlEvents(Input input, Func<Point> windowSize)
    {
        // Set before the watch is added, since a finger event may ask for the size from then on.
        this.windowSize = windowSize;
        watch = (_, sdlEvent) =>
        {
            if (Translate(sdlEvent) is { } translated) input.Post(translated);
            return 0;
        };
        Sdl.AddEventWatch(watch, 0);
    }

    /// <summary>
    /// SDL finds a watch by its callback and user data, so both must match those it was added with.
    /// </summary>
    public void Dispose() => Sdl.DelEventWatch(watch, 0);

    /// <summary>The offsets are those of the members of SDL_Event.</summary>
    InputEvent? Translate(nint sdlEvent)
    {
        int Int(int offset) => Marshal.ReadInt32(sdlEvent, offset);
        // SDL gives a finger's place as a fraction of the window: 0.5 of a width of 1280 becomes
        // 640, and the cast cuts off any part of a pixel.
        int Scaled(int offset, int length) => (int)(BitConverter.Int32BitsToSingle(Int(offset)) * length);
        InputEvent Finger(TouchPhase phase) => new InputEvent.Finger(Marshal.ReadInt64(sdlEvent, 16), phase,
            new Point(Scaled(24, windowSize().X), Scaled(28, windowSize().Y)));

        int type = Int(0);
        // The order of the arms matters: mouse events made up from touches must be dropped before
        // the arms for the mouse see them. A key or button without a counterpart fails its guard
        // and falls through to null.
        return type switch
        {
            keyDown or keyUp when KeyOf(Int(20), Int(16)) is { } key => new InputEvent.Key(key, type == keyDown),
            textInput => new InputEvent.Text(Marshal.PtrToStringUTF8(sdlEvent + 12)!),
            >= mouseMotion and <= mouseWheel when Int(12) == touchMouse => null,
            mouseMotion => new InputEvent.MouseMove(new Point(Int(20), Int(24))),
            buttonDown or buttonUp when ButtonOf(Marshal.ReadByte(sdlEvent, 16)) is { } button =>
                new InputEvent.Button(button, type == buttonDown, new Point(Int(20), Int(24))),
            mouseWheel => new InputEvent.Wheel(Int(20)),
            fingerDown => Finger(TouchPhase.Began),
            fingerMotion => Finger(TouchPhase.Held),
            fingerUp => Finger(TouchPhase.Ended),
            _ => null,
        };
    }

    /// <summary>
    /// SDL counts the middle button before the right one, but MouseButton lists Right first, so a
    /// plain cast would swap them.
    /// </summary>
    static MouseButton? ButtonOf(int number) =>
        number switch { 1 => MouseButton.Left, 2 => MouseButton.Middle, 3 => MouseButton.Right, _ => null };

    /// <summary>Latin letters follow the keyboard's layout; all other keys are known by their place.</summary>
    static Keys? KeyOf(int symbol, int place) => symbol is >= 'a' and <= 'z' ? Keys.A + (symbol - 'a') : place switch
    {
        >= 4 and <= 29 when symbol > 127 => Keys.A + (place - 4),
        >= 30 and <= 38 => Keys.D1 + (place - 30),
        39 => Keys.D0,
        40 or 88 => Keys.Enter,
        41 => Keys.Escape,
        42 => Keys.Back,
        43 => Keys.Tab,
        44 => Keys.Space,
        >= 58 and <= 69 => Keys.F1 + (place - 58),
        74 => Keys.Home,
        76 => Keys.Delete,
        77 => Keys.End,
        79 => Keys.Right,
        80 => Keys.Left,
        81 => Keys.Down,
        82 => Keys.Up,
        224 => Keys.LeftControl,
        225 => Keys.LeftShift,
        226 => Keys.LeftAlt,
        228 => Keys.RightControl,
        229 => Keys.RightShift,
        230 => Keys.RightAlt,
        _ => null,
    };
}
