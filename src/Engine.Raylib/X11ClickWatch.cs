using System.Runtime.InteropServices;

namespace GolfGame.Engine.Raylib;

/// <summary>
/// Sees the mouse buttons' presses and releases on an X display as they come, on a connection of its own, so that a
/// click whose press and release fall between two of the window's polls is not lost: the window keeps only each
/// button's state at the poll, which a short click in a long frame never changes.
/// </summary>
/// <remarks>
/// Reads the input extension's raw button events of the whole display; <see cref="RaylibInputSource"/> counts them only
/// while its window has the focus and the pointer. Without an X display (or without the extension) it sees nothing.
/// Main thread only.
/// </remarks>
internal sealed unsafe class X11ClickWatch : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    // The X button numbers of left, right and middle, in the engine's button order.
    private static readonly int[] s_xButtons = [1, 3, 2];

    private readonly nint _display;
    private readonly int _opcode;

    private X11ClickWatch(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A watch on the display the window opened on; null where there is none to watch.</summary>
    public static X11ClickWatch? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
                return null;
            // From version 2.1 on, raw events come during the window's own grab of a held button, so the release is seen too.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                return null;
            }
            byte* mask = stackalloc byte[3];
            mask[0] = 0;
            mask[1] = 1 << (RawButtonPress - 8);
            mask[2] = 1 << (RawButtonRelease - 16);
            var masks = new XIEventMask { deviceid = AllMasterDevices, mask_len = 3, mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), &masks, 1);
            XFlush(display);
            return new X11ClickWatch(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Takes the events that came since the last call: for each button, whether it was pressed and whether released.</summary>
    public void Drain(Span<bool> pressed, Span<bool> released)
    {
        pressed.Clear();
        released.Clear();
        byte* buffer = stackalloc byte[192];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, buffer);
            var cookie = (XGenericEventCookie*)buffer;
            if (cookie->type != GenericEvent || cookie->extension != _opcode || XGetEventData(_display, cookie) == 0)
                continue;
            int evtype = cookie->evtype;
            int button = ((XIRawEventHead*)cookie->data)->detail;
            XFreeEventData(_display, cookie);
            int index = Array.IndexOf(s_xButtons, button);
            if (index < 0 || index >= pressed.Length)
                continue;
            if (evtype == RawButtonPress)
                pressed[index] = true;
            else if (evtype == RawButtonRelease)
                released[index] = true;
        }
    }

    /// <inheritdoc />
    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
        public uint cookie;
        public void* data;
    }

    // The leading fields of a raw event, up to the button number.
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEventHead
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
    }

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, byte* ev);
    [DllImport(X11)] private static extern int XGetEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)] private static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] private static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}
