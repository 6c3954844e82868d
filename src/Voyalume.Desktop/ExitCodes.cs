namespace Voyalume.Desktop;

/// <summary>What the process's exit code says (the README lists them).</summary>
public static class ExitCodes
{
    /// <summary>The game closed normally (the window closed, quit, SIGTERM or SIGINT) with everything saved.</summary>
    public const int Ok = 0;
    /// <summary>A script line failed, a screenshot could not be saved, or the data folder cannot be used.</summary>
    public const int Failed = 1;
    /// <summary>An unknown flag or a bad value on the command line.</summary>
    public const int Usage = CommandLine.ExitUsage;
    /// <summary>Another copy of the game is already running on the same data folder; this one touched nothing.</summary>
    public const int AlreadyRunning = 3;
    /// <summary>The game closed while progress could not be written (a full disk, a read-only data folder).</summary>
    public const int NotSaved = 4;
}
