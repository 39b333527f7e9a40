/*
 * Gives a test an X server of its own, with ways to send it input and to read back what it shows.
 * The constructor waits for the server to print its display number, so Name can be used as soon as
 * it returns. Do goes through xdotool, while AskToClose and Property each open a short connection
 * through libX11. Pixels come from the screen file that the server keeps in _folder, which is why
 * Dispose ends the server before it deletes the folder.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Brevane.Desktop.Tests;

/// <summary>An X server without a monitor, whose pixels can be read from a file.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const int Height = 800;
    private const int Width = 1000;

    private readonly string _folder = Directory.CreateTempSubdirectory("brevane-display-").FullName;
    private readonly ChildProcess _server;

    public VirtualDisplay(bool openGl)
    {
        // With -displayfd the server picks a free number itself and writes it to standard output,
        // so tests side by side do not collide. As each xdotool run connects and leaves, -noreset
        // keeps the server from starting afresh after its last client. The pointer is left out of
        // the picture, where it would cover the pixel just clicked.
        _server = new ChildProcess("Xvfb", null,
        [
            "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder, "-nolisten", "tcp", "-noreset",
            "-nocursor", openGl ? "+extension" : "-extension", "GLX",
        ]);
        Name = ":" + _server.ReadLine();
    }

    public string Name { get; }

    /// <summary>Runs xdotool and gives what it printed.</summary>
    public string Do(params string[] command)
    {
        using var tool = new ChildProcess("xdotool", Name, command);
        var (exitCode, output, errors) = tool.Finish();
        Assert.True(exitCode == 0, errors);
        return output.Trim();
    }

    /// <summary>Sends what a window manager sends when the close button is clicked.</summary>
    public void AskToClose(string window)
    {
        const int ClientMessage = 33, Format = 32;
        var (connection, id) = (XOpenDisplay(Name), nint.Parse(window, CultureInfo.InvariantCulture));
        // An X event is a union as large as 24 longs, and in 64-bit form each field of a client
        // message starts on an item of its own: type 0, window 4, message type 5, format 6, data
        // from 7.
        var message = new nint[24];
        (message[0], message[4], message[6]) = (ClientMessage, id, Format);
        (message[5], message[7]) = (XInternAtom(connection, "WM_PROTOCOLS", 0), XInternAtom(connection, "WM_DELETE_WINDOW", 0));
        // An event mask of 0 sends the event to the client that created the window. Closing the
        // connection then sends what Xlib still has in its buffer.
        Assert.NotEqual(0, XSendEvent(connection, id, 0, 0, message));
        XCloseDisplay(connection);
    }

    /// <summary>The items of a window's property in 32-bit form, or none while it has no such property.</summary>
    public nint[] Property(string window, string name)
    {
        var connection = XOpenDisplay(Name);
        try
        {
            var (id, atom) = (nint.Parse(window, CultureInfo.InvariantCulture), XInternAtom(connection, name, 0));
            // A missing property also returns 0, for success, but without data, so both are
            // checked.
            if (XGetWindowProperty(connection, id, atom, 0, int.MaxValue / 4, 0, 0, out _, out var format, out var count, out _, out var data) != 0
                || data == 0)
            {
                return [];
            }

            // Xlib hands over 32-bit items as C longs, which fill an nint each on 64-bit Linux.
            var items = new nint[count];
            Marshal.Copy(data, items, 0, items.Length);
            XFree(data);
            return format == 32 ? items : [];
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    public void WaitForPixel(int x, int y, uint rgb)
    {
        var waited = Stopwatch.StartNew();
        while (PixelAt(x, y) != rgb && waited.Elapsed < ChildProcess.Patience)
        {
            Thread.Sleep(20);
        }

        // Reads the pixel once more, so that a timeout reports the colour that was there instead.
        Assert.Equal(rgb, PixelAt(x, y));
    }

    public void Dispose()
    {
        _server.Signal("TERM");
        _server.Finish();
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport("libX11.so.6")]
    private static extern void XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint type, out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    [DllImport("libX11.so.6")]
    private static extern int XFree(nint data);

    // The file ends with the screen's rows, four bytes to a pixel.
    private uint PixelAt(int x, int y)
    {
        var dump = File.ReadAllBytes(Path.Combine(_folder, "Xvfb_screen0"));
        // Counting back from the end skips the header, whatever its length: the last pixel (999,
        // 799) starts 4 * (1000 - 999) = 4 bytes before the end, and (0, 0) starts 3,200,000
        // before it. The mask drops the unused fourth byte.
        return BinaryPrimitives.ReadUInt32LittleEndian(dump.AsSpan(dump.Length - (4 * (((Height - y) * Width) - x)))) & 0xFFFFFF;
    }
}
