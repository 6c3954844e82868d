using Voyalume.Content.Sound;
using Voyalume.Platform.Audio;
using Voyalume.Platform.Nodes;

namespace Voyalume.Services;

/// <summary>
/// Makes the sounds and music in the background at start-up and hands them to the players on the
/// main thread when they are ready, so the first frame never waits for synthesis.
/// </summary>
public sealed class ContentLoader : Component
{
    Task<List<AudioClip>>? effects, systems;
    readonly List<Task<AudioClip>> tracks = new();
    bool effectsDone, musicDone;

    /// <summary>Synthesise nothing (tests that do not listen).</summary>
    public bool Silent { get; set; }

    protected override void Awake()
    {
        if (Silent) return;
        systems = Task.Run(() => Enumerable.Range(0, SoundBank.SystemSoundCount).Select(SoundBank.System).ToList());
        effects = Task.Run(() => Enumerable.Range(0, SoundBank.GameSoundCount).Select(SoundBank.Game).ToList());
        // Tracks one after another: each makes ~160 MB of short-lived buffers, and three at once
        // would triple the process's peak for nothing (the splash hides the wait either way).
        Task<AudioClip>? previous = null;
        for (int i = 0; i < SoundBank.TrackCount; i++)
        {
            int n = i;
            var after = previous;
            var task = after == null
                ? Task.Run(() => MakeTrack(n))
                : after.ContinueWith(_ => MakeTrack(n), TaskScheduler.Default);
            tracks.Add(task);
            previous = task;
        }
    }

    /// <summary>
    /// Makes one track, then gives its synthesis buffers back at once rather than whenever the
    /// collector next looks: an aggressive collection compacts and decommits what is free, so the
    /// process never holds more than one track's worth of scratch memory.
    /// </summary>
    static AudioClip MakeTrack(int n)
    {
        var clip = SoundBank.Track(n);
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return clip;
    }

    protected override void Update()
    {
        if (Silent) return;
        if (!effectsDone && systems is { IsCompleted: true } && effects is { IsCompleted: true })
        {
            effectsDone = true;
            var player = EffectSound.instance;
            if (player != null && systems.IsCompletedSuccessfully && effects.IsCompletedSuccessfully)
            {
                player.ClipSystem = systems.Result;
                player.ClipGameSound = effects.Result;
            }
            else Scene.Services.Log.Error("effect sounds could not be made: " + (systems.Exception ?? effects.Exception)?.Message);
        }
        if (!musicDone && tracks.Count > 0 && tracks.All(t => t.IsCompleted))
        {
            musicDone = true;
            var player = BGMSound.instance;
            var ready = tracks.Where(t => t.IsCompletedSuccessfully).Select(t => t.Result).ToList();
            if (player != null) player.ClipBgm = ready;
            if (ready.Count < tracks.Count) Scene.Services.Log.Error("some music could not be made");
        }
    }

    /// <summary>True once the players have every clip (tests wait on it).</summary>
    public bool IsReady => Silent || (effectsDone && musicDone);
}
