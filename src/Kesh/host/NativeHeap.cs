using System.Runtime.InteropServices;

namespace Kesh;

/// <summary>The C library's heap, on which the graphics driver lives.</summary>
static class NativeHeap
{
    const int trimThreshold = -1, mmapThreshold = -3;

    /// <summary>
    /// A software renderer takes and frees megabytes in every frame. Left to itself, glibc hands them back to the
    /// system each time, and faulting them in again costs two thirds of the frame rate.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address)) return;
        var tune = Marshal.GetDelegateForFunctionPointer<Mallopt>(address);
        tune(trimThreshold, 256 << 20);
        tune(mmapThreshold, 32 << 20);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int Mallopt(int parameter, int value);
}
