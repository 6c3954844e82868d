using Voyalume.Platform.Graphics;

namespace Voyalume.Platform.Services;

/// <summary>The local date and time (the one place the game reads the wall clock).</summary>
public interface IClock { DateTime Now { get; } }

/// <summary>Pseudo-random numbers; seeded from the command line for reproducible runs.</summary>
public interface IRandom
{
    /// <summary>An int in [min, max) (max excluded); min when the range is empty.</summary>
    int Range(int min, int max);
    /// <summary>A float in [min, max] (both included).</summary>
    float Range(float min, float max);
    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}

public interface ILog
{
    void Info(string line);
    void Error(string line);
}

/// <summary>Whether the internet can be reached, as the operating system says or as overridden.</summary>
public interface INetworkReachability { bool IsReachable { get; } }

/// <summary>A short message shown in the window for a few seconds.</summary>
public interface IToastService { void Show(string message); }

/// <summary>Opens an address in the system's browser or handler, without a shell.</summary>
public interface ILinkOpener
{
    /// <summary>False when the address could not be handed to an opener at all.</summary>
    bool Open(string address);

    /// <summary>
    /// An address whose opener started but then gave up (no browser to hand it to), once each;
    /// asked on the main thread, so the game can say so in the window.
    /// </summary>
    bool TryTakeFailure(out string address)
    {
        address = "";
        return false;
    }
}

public interface IClipboard { bool SetText(string text); }

/// <summary>The platform around the game: frame rate, quitting, which platform it is.</summary>
public interface IApplication
{
    string PlatformName { get; }
    void Quit();
    bool QuitRequested { get; }
}

/// <summary>Loads pictures by resource path such as "picture/folder/name".</summary>
public interface IPictureSource
{
    /// <summary>The picture, or null when the path is unknown. Callers do not own the result.</summary>
    Picture? Load(string resourcePath);

    /// <summary>
    /// True when <see cref="Load"/> would return at once; otherwise the source starts making the
    /// picture off the main thread and the caller asks again on a later frame.
    /// </summary>
    bool Prepare(string resourcePath) => true;

    /// <summary>
    /// Gives up memory kept only to make the next picture sooner, when nothing is being made
    /// (the host calls it at rest, before it collects). Returns the bytes given up.
    /// </summary>
    long Trim() => 0;
}

/// <summary>A local notification as the scheduler keeps it.</summary>
public sealed record Notification(
    int Id, string Title, string Message, string Ticker, TimeSpan Delay, DateTime Due,
    bool Sound, bool Vibrate, bool Lights, string SmallIcon, string Color, string LargeIcon);

public interface INotificationScheduler
{
    void Schedule(Notification notification);
    void CancelAll();
    IReadOnlyList<Notification> Pending { get; }
}

/// <summary>The game service: sign-in, achievements.</summary>
public interface IGameService
{
    bool IsSignedIn { get; }
    string UserName { get; }
    void SignIn(Action<bool>? done = null);
    /// <summary>Reports progress of an achievement (100 = earned).</summary>
    void ReportProgress(string achievementId, double progress, Action<bool>? done = null);
    void ShowAchievements();

    /// <summary>
    /// Whether the service's own record holds the achievement as earned; null when it cannot say
    /// (a service that keeps its record elsewhere), and then it is not asked to earn it again.
    /// </summary>
    bool? IsEarned(string achievementId) => null;
}

/// <summary>Simple services used by default in tests and the headless host.</summary>
public sealed class FixedClock : IClock
{
    public FixedClock(DateTime now) => Now = now;
    public DateTime Now { get; set; }
    public void Advance(TimeSpan by) => Now += by;
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>xorshift-based generator: the same seed gives the same draws on every machine.</summary>
public sealed class SeededRandom : IRandom
{
    ulong state;

    public SeededRandom(ulong seed) => state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    ulong Next()
    {
        // splitmix64
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        return min + (int)(Next() % (ulong)(max - min));
    }

    public float Range(float min, float max) => min + (max - min) * Value;

    public float Value => (Next() >> 40) / (float)((1UL << 24) - 1);
}

public sealed class ListLog : ILog
{
    public List<string> Lines { get; } = new();
    public void Info(string line) { lock (Lines) Lines.Add(line); }
    public void Error(string line) { lock (Lines) Lines.Add("error: " + line); }
}

public sealed class FixedNetwork : INetworkReachability
{
    public bool IsReachable { get; set; } = true;
}

public sealed class RecordingToast : IToastService
{
    public List<string> Shown { get; } = new();
    public void Show(string message) => Shown.Add(message);
}

public sealed class RecordingLinkOpener : ILinkOpener
{
    readonly Queue<string> failures = new();

    public List<string> Opened { get; } = new();

    /// <summary>No opener to start: <see cref="Open"/> says false.</summary>
    public bool Refuses { get; set; }

    /// <summary>The opener starts, then finds no browser: the address comes back as a failure.</summary>
    public bool GivesUp { get; set; }

    public bool Open(string address)
    {
        if (Refuses) return false;
        Opened.Add(address);
        if (GivesUp) failures.Enqueue(address);
        return true;
    }

    public bool TryTakeFailure(out string address) => failures.TryDequeue(out address!);
}

public sealed class MemoryClipboard : IClipboard
{
    public string? Text { get; private set; }
    public bool SetText(string text) { Text = text; return true; }
}

public sealed class HeadlessApplication : IApplication
{
    public string PlatformName => "Headless";
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
}

public sealed class MemoryNotificationScheduler : INotificationScheduler
{
    readonly List<Notification> pending = new();
    public IReadOnlyList<Notification> Pending => pending;
    public void Schedule(Notification n) => pending.Add(n);
    public void CancelAll() => pending.Clear();
}

public sealed class EmptyPictureSource : IPictureSource
{
    public Picture? Load(string resourcePath) => null;
}
