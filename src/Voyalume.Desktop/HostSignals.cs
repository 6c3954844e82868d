using System.Runtime.InteropServices;

namespace Voyalume.Desktop;

/// <summary>
/// What reaches the window from outside its own events, each read on the main thread once a frame:
/// a second copy asking it to the front, the reason progress cannot be written, and SIGTERM or
/// SIGINT asking it to close (as the window's close button does: the progress is flushed, the
/// window's place saved, the exit code 0).
/// </summary>
public sealed class HostSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();
    int closeAsked;

    public Func<bool> RaiseRequested { get; init; } = () => false;

    /// <summary>Why progress cannot be written now, or null.</summary>
    public Func<string?> SaveProblem { get; init; } = () => null;

    /// <summary>Where an unreadable progress file was kept at start, or null when it read well.</summary>
    public string? ProgressKeptAs { get; init; }

    /// <summary>How much of the progress file could not be read at start.</summary>
    public Voyalume.Platform.Storage.ReadDamage ProgressDamage { get; init; }

    /// <summary>What the start found in the save files, told after the splash; without it, only the progress file's.</summary>
    public Services.ReadProblemNotice? ReadNotice { get; init; }

    /// <summary>
    /// Takes SIGTERM (a logout, <c>kill</c>) and SIGINT (Ctrl+C) as a request to close. A second
    /// signal while the first is still being handled ends the process the usual way.
    /// </summary>
    public void CatchTermination()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (Interlocked.Exchange(ref closeAsked, 1) == 0) context.Cancel = true;
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>True once a signal asked the window to close.</summary>
    public bool CloseRequested => Volatile.Read(ref closeAsked) == 1;

    public void AskToClose() => Interlocked.Exchange(ref closeAsked, 1);

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
