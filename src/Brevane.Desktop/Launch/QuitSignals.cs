using System.Runtime.InteropServices;

namespace Brevane.Desktop.Launch;

/// <summary>
/// Turns the signals that would end the process into a request, so that the game saves first. Should the orderly quit not
/// be done in time, because the main thread is held up, or should a second signal come, the process ends anyway: every
/// save replaces its file whole, so ending between two saves loses only what the last one had not yet seen.
/// </summary>
internal sealed partial class QuitSignals : IDisposable
{
    /// <summary>How long the orderly quit may take after a signal.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(2.75);

    private readonly PosixSignalRegistration[] _registrations;
    private Timer? _deadline;
    private volatile bool _received;
    private volatile bool _quitDone;
    private int _signal;

    public QuitSignals() => _registrations =
    [
        .. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, OnSignal)),
    ];

    public bool Received => _received;

    /// <summary>The game has quit and saved; from then on the process may end as soon as it likes.</summary>
    public void QuitDone() => _quitDone = true;

    public void Dispose()
    {
        Array.ForEach(_registrations, registration => registration.Dispose());
        _deadline?.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        if (Interlocked.CompareExchange(ref _signal, Number(context.Signal), 0) != 0)
        {
            End();
            return;
        }

        _received = true;
        _deadline = new Timer(_ => End(), null, Grace, Timeout.InfiniteTimeSpan);
    }

    // The usual exit code of a process that a signal ended; none once the game has saved on its way out.
    private void End()
    {
        var code = _quitDone ? 0 : 128 + _signal;
        if (OperatingSystem.IsWindows())
            Environment.Exit(code);

        // Without the runtime's own ending, which could wait on whatever holds the main thread up.
        _exit(code);
    }

    private static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    };

    [LibraryImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial void _exit(int status);
}
