/*
 * Opens a separate X connection, selects raw button events on the root window, and turns the
 * queued events into pairs of button number and direction. TryOpen hands out an instance only
 * after the extension check and the selection; Drain then empties the queue on each call, and
 * Dispose closes the connection, after which Drain must not run. The structs mirror Xlib's C
 * layouts, because Drain reads the event buffer through pointer casts.
 */
using System.Runtime.InteropServices;

namespace Hardpoint.Desktop.Input;

/// <summary>
/// Mouse button presses and releases read straight from the X server (XInput2 raw events on the root window),
/// in order. The window library only keeps each button's latest state, so a click shorter than a frame
/// (a touchpad tap) never shows there; here it does.
/// </summary>
internal sealed unsafe partial class RawButtonListener : IDisposable
{
    private const int GenericEvent = 35;
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    /// <summary>
    /// Xlib pads its event union to 24 longs, 192 bytes on 64-bit Linux, and XNextEvent fills a
    /// whole union, so a smaller buffer would be overrun.
    /// </summary>
    private const int EventSize = 192;

    private readonly nint display;
    /// <summary>
    /// The server assigns this number to the extension at run time; Drain compares it to tell
    /// XInput events from other generic events.
    /// </summary>
    private readonly int opcode;

    private RawButtonListener(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A listener on its own connection to the display, or null when XInput2 is not there.</summary>
    public static RawButtonListener? TryOpen()
    {
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0) return null;
            int major = 2, minor = 2;
            // The two calls report success in opposite ways: XQueryExtension returns zero when the
            // extension is absent, XIQueryVersion returns zero when the version is accepted.
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            // Event type n is bit n & 7 of byte n >> 3: 15 sets bit 7 of byte 1, and 16 sets bit 0
            // of byte 2. Four bytes cover types up to 31.
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            // Xlib buffers requests, so the flush sends the selection now instead of at the first
            // Drain.
            XFlush(display);
            return new RawButtonListener(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Appends the X button numbers pressed (true) and released (false) since the last call.</summary>
    public void Drain(List<(int Button, bool Down)> into)
    {
        var buffer = stackalloc byte[EventSize];
        // XNextEvent blocks on an empty queue; asking XPending first keeps Drain from waiting.
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            var cookie = (EventCookie*)buffer;
            // The tests run left to right, so event data is claimed only for this extension's
            // events. A zero from XGetEventData means nothing was claimed and nothing needs
            // freeing; each success is paired with XFreeEventData below.
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, cookie) == 0) continue;
            if (cookie->EvType is RawButtonPress or RawButtonRelease)
                into.Add((((RawEvent*)cookie->Data)->Detail, cookie->EvType == RawButtonPress));
            XFreeEventData(display, cookie);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask { public int DeviceId; public int Length; public byte* Bits; }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie { public int Type; public nuint Serial; public int SendEvent; public nint Display; public int Extension; public int EvType; public uint Cookie; public void* Data; }

    /// <summary>
    /// Declares the native struct only as far as Detail, the button number; field order and widths
    /// must match C's, with nuint for unsigned long.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent { public int Type; public nuint Serial; public int SendEvent; public nint Display; public int Extension; public int EvType; public nuint Time; public int DeviceId; public int SourceId; public int Detail; }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)] private static partial nint XOpenDisplay(string? name);
    [LibraryImport("libX11.so.6")] private static partial int XCloseDisplay(nint display);
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)] private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport("libX11.so.6")] private static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport("libX11.so.6")] private static partial int XFlush(nint display);
    [LibraryImport("libX11.so.6")] private static partial int XPending(nint display);
    [LibraryImport("libX11.so.6")] private static partial int XNextEvent(nint display, byte* buffer);
    [LibraryImport("libX11.so.6")] private static partial int XGetEventData(nint display, EventCookie* cookie);
    [LibraryImport("libX11.so.6")] private static partial void XFreeEventData(nint display, EventCookie* cookie);
    [LibraryImport("libXi.so.6")] private static partial int XIQueryVersion(nint display, ref int major, ref int minor);
    [LibraryImport("libXi.so.6")] private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
