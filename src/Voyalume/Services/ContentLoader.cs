using System.Collections.Concurrent;
using Voyalume.Catalogue;
using Voyalume.Content.Sound;
using Voyalume.Platform.Audio;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;

namespace Voyalume.Services;

/// <summary>
/// Gets the sounds and music to the players without the first frame, or any frame, waiting:
/// effects are read from the cache (synthesised into it on a first start, see
/// <see cref="EffectCache"/>) on the sound worker and handed over on the main thread; each music
/// track is made once into the cache (or found there whole) on the same worker and joins the
/// player's list when its file is ready, to be streamed as it plays. With an output that plays
/// nothing (--mute, no device) nothing is made at all: the player gets the tracks' clips, whose
/// lengths alone keep time. With the music at volume 0 no track is made until it is raised.
/// </summary>
public sealed class ContentLoader : Component
{
    SoundWorker? worker;
    TrackLibrary? library;
    Task<(List<AudioClip> System, List<AudioClip> Game, List<AudioClip> Slides)>? effects;
    readonly ConcurrentQueue<(int Track, bool Ok)> settled = new();
    bool effectsDone, quietHandedOver, musicRequested;
    int tracksSettled;

    /// <summary>Synthesise nothing (tests that do not listen).</summary>
    public bool Silent { get; set; }

    /// <summary>The tracks and their cache (null until the loader has woken).</summary>
    public TrackLibrary? Tracks => library;

    bool Quiet => Silent || Scene.Services.Audio is SilentAudioOutput;

    protected override void Awake()
    {
        library = new TrackLibrary(Scene.Services.Get<CacheFolder>()?.Path, Scene.Services.Log.Info);
        if (Quiet) return;
        worker = new SoundWorker(Scene.Services.Log.Error);
        var done = new TaskCompletionSource<(List<AudioClip>, List<AudioClip>, List<AudioClip>)>(TaskCreationOptions.RunContinuationsAsynchronously);
        effects = done.Task;
        string? cache = Scene.Services.Get<CacheFolder>()?.Path;
        var log = Scene.Services.Log;
        worker.Post(() =>
        {
            try
            {
                var clips = EffectCache.LoadOrMake(cache, log.Error, out bool made);
                if (made) log.Info("sound: effects synthesised" + (cache != null ? " and kept in the cache" : ""));
                done.SetResult((clips.System, clips.Game, clips.Slides));
            }
            catch (Exception e) { done.SetException(e); }
        });
    }

    protected override void OnDestroy() => worker?.Dispose();

    protected override void Update()
    {
        if (library == null) return;
        if (Quiet)
        {
            if (!quietHandedOver && BGMSound.instance is { } quietPlayer)
            {
                quietHandedOver = true;
                for (int n = 0; n < library.Count; n++) quietPlayer.ClipBgm.Add(library.Clip(n));
            }
            return;
        }
        if (!effectsDone && effects is { IsCompleted: true })
        {
            effectsDone = true;
            var player = EffectSound.instance;
            if (player != null && effects.IsCompletedSuccessfully)
            {
                player.ClipSystem = effects.Result.System;
                player.ClipGameSound = effects.Result.Game;
                player.ClipSlideTakes = effects.Result.Slides;
            }
            else Scene.Services.Log.Error("effect sounds could not be made: " + effects.Exception?.InnerException?.Message);
        }
        // Nothing is made for music nobody hears: the first request waits for a volume above 0.
        if (!musicRequested && Entity.IsBGMSave > 0f && worker != null)
        {
            musicRequested = true;
            var lib = library;
            worker.Post(lib.RemoveOtherVersions);
            for (int n = 0; n < lib.Count; n++)
            {
                int track = n;
                worker.Post(() => settled.Enqueue((track, lib.Ensure(track))));
            }
            worker.Post(lib.ReleaseBuffers);
        }
        while (settled.TryDequeue(out var s))
        {
            tracksSettled++;
            if (s.Ok) BGMSound.instance?.ClipBgm.Add(library.Clip(s.Track));
            else Scene.Services.Log.Error($"music track {library.Clip(s.Track).Name} could not be made");
        }
    }

    /// <summary>True once the players have every clip they will get (tests wait on it).</summary>
    public bool IsReady => library != null && (Quiet ? quietHandedOver : effectsDone && (!musicRequested ? Entity.IsBGMSave <= 0f : tracksSettled == library.Count));
}
