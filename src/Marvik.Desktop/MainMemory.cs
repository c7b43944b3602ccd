using System.Runtime.InteropServices;

namespace Marvik.Desktop;

/// <summary>How the C library hands main memory to the native libraries: the software renderer, Skia, the decoders.</summary>
static partial class MainMemory
{
    const int MmapThreshold = -3;
    const int LargeBlockBytes = 128 * 1024;

    /// <summary>
    /// Gives blocks from 128 KB up pages of their own, which go back to the system as soon as they are freed. Left to
    /// itself the C library raises that bound after each such block freed, up to 32 MB, and then keeps a stove's pictures
    /// and buffers in its heap, in pieces too scattered to return, long after the stove is gone.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
