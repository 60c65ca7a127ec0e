using System.Runtime.InteropServices;
using Pondo.Autoplay;

namespace Pondo.Dev;

/// <summary>The X display, as far as watching a window from outside needs it: finding it, reading a pixel.</summary>
internal sealed class XScreen : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int IsViewable = 2;
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;

    // A window may vanish between two calls; the default handler would end this process for it.
    private static readonly ErrorHandler Ignore = (_, _) => 0;

    private readonly nint display;

    private XScreen(nint display) => this.display = display;

    private delegate int ErrorHandler(nint display, nint error);

    /// <exception cref="PlayException">There is no display to open.</exception>
    public static XScreen Open()
    {
        var display = XOpenDisplay(null);
        if (display == 0) throw new PlayException("This needs an X display; run it under xvfb-run.");
        XSetErrorHandler(Ignore);
        return new(display);
    }

    /// <summary>A shown window with that title, if there is one.</summary>
    public nint? FindShown(string title) => Find(XDefaultRootWindow(display), title, depth: 3);

    /// <summary>The size of a shown window; null if it is not shown (any more).</summary>
    public (int Width, int Height)? SizeOf(nint window)
    {
        // The fields up to map_state, as the library lays them out on a 64-bit system.
        Span<byte> attributes = stackalloc byte[256];
        if (XGetWindowAttributes(display, window, ref MemoryMarshal.GetReference(attributes)) == 0) return null;
        var field = MemoryMarshal.Cast<byte, int>(attributes);
        return field[23] == IsViewable ? (field[2], field[3]) : null;
    }

    /// <summary>The colour as 0xRRGGBB at a point of a window, from its upper left corner; null if unreadable.
    /// </summary>
    public int? ColourAt(nint window, int x, int y)
    {
        var image = XGetImage(display, window, x, y, 1, 1, AllPlanes, ZPixmap);
        if (image == 0) return null;
        var pixel = XGetPixel(image, 0, 0);
        XDestroyImage(image);
        return (int)(pixel & 0xffffff);
    }

    /// <summary>Asks the window manager to minimise a window.</summary>
    public void Minimise(nint window)
    {
        XIconifyWindow(display, window, XDefaultScreen(display));
        XSync(display, 0);
    }

    public void Dispose() => XCloseDisplay(display);

    private nint? Find(nint window, string title, int depth)
    {
        if (XFetchName(display, window, out var name) != 0)
        {
            var found = Marshal.PtrToStringUTF8(name) == title;
            XFree(name);
            if (found && SizeOf(window) is not null) return window;
        }

        if (depth == 0 || XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (Find(Marshal.ReadIntPtr(children, i * nint.Size), title, depth - 1) is { } shown) return shown;
            }

            return null;
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Library)]
    private static extern nint XSetErrorHandler(ErrorHandler handler);

    [DllImport(Library)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(Library)]
    private static extern int XFetchName(nint display, nint window, out nint name);

    [DllImport(Library)]
    private static extern int XQueryTree(
        nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [DllImport(Library)]
    private static extern int XGetWindowAttributes(nint display, nint window, ref byte attributes);

    [DllImport(Library)]
    private static extern nint XGetImage(
        nint display, nint window, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport(Library)]
    private static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport(Library)]
    private static extern int XDestroyImage(nint image);

    [DllImport(Library)]
    private static extern int XFree(nint data);

    [DllImport(Library)]
    private static extern int XDefaultScreen(nint display);

    [DllImport(Library)]
    private static extern int XIconifyWindow(nint display, nint window, int screen);

    [DllImport(Library)]
    private static extern int XSync(nint display, int discard);
}
