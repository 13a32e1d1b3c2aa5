using System.Runtime.InteropServices;
using SkiaSharp;

namespace QuillAndLumen.Engine;

/// <summary>Keeps the C library's heap, which holds Skia's pixels, and Skia's own cache from keeping memory that the game has no use for.</summary>
static class NativeHeap
{
    const int MmapThreshold = -3;

    // Blocks this large, such as a decoded level picture, a screenful of pixels or the raster of a card, get pages of their
    // own, which go back to the system when they are freed. Left alone, the C library raises this bar to the largest block
    // it has freed, and the next pictures of that size are cut from its heap, where their room stays behind them, level
    // after level. From a megabyte, the rasters of cards, panels and letters, a quarter of a megabyte and more, were cut
    // from the heap and left it some 6 MB larger at the peak of a career at 1080x1920.
    const int OwnPagesFrom = 256 * 1024;

    // Skia keeps what it makes to draw, the blurred masks of shadows most of all, up to 32 MB unless told otherwise, and at
    // 1080x1920 it came near that from level to level. The masks that frames draw again fit in an eighth of it: the
    // screens at rest cost no more to draw with it than with a quarter.
    const long SkiaCacheBytes = 4L << 20;

    // Only glibc is known to have both calls; on another system the heap is left as it is.
    static bool isAbsent = !OperatingSystem.IsLinux();
    static bool isTuned;

    /// <summary>Done once, before the stage draws anything.</summary>
    public static void Tune()
    {
        if (isTuned)
            return;

        isTuned = true;
        SKGraphics.SetResourceCacheTotalByteLimit(SkiaCacheBytes);
        Call(static () => mallopt(MmapThreshold, OwnPagesFrom));
    }

    /// <summary>Gives the free pages inside the heap back to the system: done as a scene goes, when much has just been freed.</summary>
    public static void Trim() => Call(static () => malloc_trim(0));

    static void Call(Func<int> call)
    {
        if (isAbsent)
            return;

        try
        {
            call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            isAbsent = true;
        }
    }

    [DllImport("libc")]
    static extern int mallopt(int parameter, int value);

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);
}
