using Voyalume.Platform.Audio;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Storage;

namespace Voyalume.Platform.Services;

/// <summary>Everything the game asks of the platform, each replaceable by a test double.</summary>
public sealed class GameServices
{
    public IPreferenceStore Prefs { get; init; } = new MemoryPreferenceStore();
    public IClock Clock { get; init; } = new FixedClock(new DateTime(2026, 1, 1, 12, 0, 0));
    public IRandom Random { get; init; } = new SeededRandom(1);
    public ILog Log { get; init; } = new ListLog();
    public INetworkReachability Network { get; init; } = new FixedNetwork();
    public IToastService Toast { get; set; } = new RecordingToast();
    public ILinkOpener Links { get; init; } = new RecordingLinkOpener();
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    public IApplication App { get; init; } = new HeadlessApplication();
    public IPictureSource Pictures { get; init; } = new EmptyPictureSource();
    public ISpritePainter? Art { get; init; }
    public IAudioOutput Audio { get; init; } = new SilentAudioOutput();
    public INotificationScheduler Notifications { get; init; } = new MemoryNotificationScheduler();
    public IGameService? GameService { get; set; }
    /// <summary>Free slots for services the game defines itself (advertisements, settings).</summary>
    public Dictionary<Type, object> Extra { get; } = new();

    public T? Get<T>() where T : class => Extra.TryGetValue(typeof(T), out var o) ? (T)o : null;
    public GameServices With<T>(T service) where T : class { Extra[typeof(T)] = service; return this; }
}

/// <summary>The folder where the host lets the game keep what it can make again (safe to delete).</summary>
public sealed record CacheFolder(string Path);
