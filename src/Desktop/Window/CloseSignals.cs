using System.Runtime.InteropServices;

namespace Wendelmoor.Desktop;

/// <summary>
/// The system asking the game to end (logging out sends SIGTERM, Ctrl+C in a terminal SIGINT): noted from the moment the
/// process starts, and answered like the window's close button, so the game still saves and exits with 0.
/// </summary>
public sealed class CloseSignals : IDisposable
{
    readonly PosixSignalRegistration terminate;
    readonly PosixSignalRegistration interrupt;
    volatile bool asked;

    public CloseSignals()
    {
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Note);
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Note);
    }

    public bool Asked => asked;

    void Note(PosixSignalContext context)
    {
        context.Cancel = true;
        asked = true;
    }

    public void Dispose()
    {
        terminate.Dispose();
        interrupt.Dispose();
    }
}
