using System.Runtime.InteropServices;

namespace Pondo.Engine;

/// <summary>
/// Tiles are blocks of a few hundred kilobytes, rendered on several threads and freed when they go unseen. Left to
/// itself, the C library of Linux serves such blocks from a pool per thread once the first has been freed, and the
/// pools fragment: a playthrough would keep tens of megabytes that no tile uses. Mapping each large block on its own
/// gives it back to the system as soon as it is freed, and two pools are enough for the threads that render.
/// </summary>
internal static partial class TileMemory
{
    private const int MmapThreshold = -3, ArenaMax = -8;
    private const int LargeBlock = 128 << 10, Pools = 2;

    private static readonly bool Tuned = Tune();

    /// <summary>Tells the C library so, once in the process; does nothing elsewhere.</summary>
    public static bool EnsureTuned() => Tuned;

    /// <summary>
    /// Gives the system the free pages inside the pools. Smaller blocks, such as tiles cut down to what they paint and
    /// what rendering needs for a moment, still come from the pools, and the C library keeps the pages of the holes
    /// that they leave between blocks in use: after a few scenes, tens of megabytes.
    /// </summary>
    public static void GiveBack()
    {
        if (Tuned) malloc_trim(0);
    }

    private static bool Tune()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return mallopt(MmapThreshold, LargeBlock) == 1 & mallopt(ArenaMax, Pools) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which manages its memory in its own way.
            return false;
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
