using System.Runtime.InteropServices;

namespace Darvix.Desktop;

/// <summary>Has the C library on Linux give freed pictures back to the system. Left alone, it keeps a hoard for every thread.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int MostArenas = -8;
    private const int Megabyte = 1 << 20;

    public static void KeepSmall()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(MostArenas, 2);

            // Both lie above the size of a frame's vertices, for which the driver asks anew sixty times a second.
            setOption(MapThreshold, 2 * Megabyte);
            setOption(TrimThreshold, 4 * Megabyte);
        }
    }
}
