using System.Runtime.InteropServices;

namespace Hardpoint.Desktop.RunModes;

/// <summary>Turns Ctrl+C and SIGTERM into a request to finish the frame loop, so the run ends as if its time were up.</summary>
internal sealed class QuitSignal : IDisposable
{
    private readonly PosixSignalRegistration interrupt;
    private readonly PosixSignalRegistration terminate;
    private volatile bool requested;

    public QuitSignal()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle);
    }

    public bool Requested => requested;

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        // A second signal while the loop is still finishing ends the process the usual way.
        if (requested) return;
        context.Cancel = true;
        requested = true;
    }
}
