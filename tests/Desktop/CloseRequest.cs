/*
 * Send opens its own connection to the display, builds one client message by hand, sends it to the
 * window and closes the connection again. The struct mirrors Xlib's memory layout and the imports
 * below bind the few libX11 functions needed. The window's own client decides what to do with the
 * request, so a return from Send does not mean that the window has closed.
 */
using System.Runtime.InteropServices;

namespace Wendelmoor.Tests.Desktop;

/// <summary>Asks an X window to close the way a window manager's close button does: a WM_DELETE_WINDOW message.</summary>
public static class CloseRequest
{
    const int ClientMessage = 33;

    /// <summary>The 192 bytes of an XEvent, laid out as the client message it is here (64-bit X11).</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessageEvent
    {
        /// <summary>
        /// The offsets follow C alignment on 64 bits: a 4-byte int is padded to 8 when an 8-byte
        /// field follows. The serial number at offset 8 has no field and stays zero.
        /// </summary>
        [FieldOffset(0)] public int Type;
        [FieldOffset(16)] public int SendEvent;
        [FieldOffset(24)] public IntPtr Display;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
        [FieldOffset(64)] public long Data1;
    }

    public static void Send(string display, ulong window)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
            throw new InvalidOperationException($"Could not open X display {display}.");
        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                SendEvent = 1,
                Display = connection,
                Window = window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = (long)XInternAtom(connection, "WM_DELETE_WINDOW", false),
            };
            // With an empty mask the event goes to the client that created the window. Zero means
            // that Xlib could not encode the event.
            if (XSendEvent(connection, window, false, 0, ref message) == 0)
                throw new InvalidOperationException("The close request was not sent.");
            // Xlib buffers requests, so this pushes the message out to the server.
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(string name);

    /// <summary>
    /// Atoms are C unsigned longs, 8 bytes here, hence ulong; the default marshalling of bool as 4
    /// bytes fits Xlib's Bool.
    /// </summary>
    [DllImport("libX11.so.6")]
    static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(IntPtr display, ulong window, bool propagate, long mask, ref ClientMessageEvent e);

    [DllImport("libX11.so.6")]
    static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);
}
