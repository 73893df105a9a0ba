/*
 * Binds a few SDL2 functions and wraps some of them, so that callers need not handle raw memory or
 * error codes. The static constructor runs before the first call and points the library name at
 * the file for the current platform.
 */
using System.Runtime.InteropServices;

namespace Kesh;

/// <summary>The few functions of MonoGame's own copy of SDL that MonoGame does not pass on.</summary>
static class Sdl
{
    const string library = "SDL2";

    static Sdl()
    {
        string file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        // Returning 0 leaves other libraries to the normal search. An assembly can have one such
        // resolver, and setting a second throws.
        NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly,
            (name, assembly, paths) => name == library ? NativeLibrary.Load(file, assembly, paths) : 0);
    }

    /// <summary>
    /// Native code does not keep a delegate alive: whoever adds a watch must hold a reference to it
    /// until it is removed.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, nint sdlEvent);

    public static string clipboard
    {
        get
        {
            nint utf8 = GetClipboardText();
            string text = Marshal.PtrToStringUTF8(utf8) ?? "";
            // SDL allocated this text, so SDL must free it, and not before it has been copied into
            // a string.
            Free(utf8);
            return text;
        }
        set => _ = SetClipboardText(value);
    }

    /// <summary>
    /// A failed call and a rate of 0, SDL's answer when it does not know, both become 60, so the
    /// result can be divided by.
    /// </summary>
    public static int RefreshRate(nint window) =>
        GetCurrentDisplayMode(GetWindowDisplayIndex(window), out DisplayMode mode) == 0 && mode.refreshRate > 0
            ? mode.refreshRate : 60;

    [DllImport(library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint userData);

    /// <summary>
    /// Removes a watch only if both arguments match those it was added with.
    /// </summary>
    [DllImport(library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void DelEventWatch(EventWatch watch, nint userData);

    [DllImport(library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetWindowMinimumSize(nint window, int width, int height);

    [DllImport(library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    static extern int GetWindowDisplayIndex(nint window);

    [DllImport(library, EntryPoint = "SDL_GetCurrentDisplayMode")]
    static extern int GetCurrentDisplayMode(int display, out DisplayMode mode);

    [DllImport(library, EntryPoint = "SDL_GetClipboardText")]
    static extern nint GetClipboardText();

    [DllImport(library, EntryPoint = "SDL_SetClipboardText")]
    static extern int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [DllImport(library, EntryPoint = "SDL_free")]
    static extern void Free(nint memory);

    /// <summary>
    /// SDL fills this in by position, so the order and sizes of the fields must stay as they are.
    /// </summary>
    readonly record struct DisplayMode(uint format, int width, int height, int refreshRate, nint driverData);
}
