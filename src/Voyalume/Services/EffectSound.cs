using Voyalume.Catalogue;
using Voyalume.Platform.Audio;
using Voyalume.Platform.Nodes;

namespace Voyalume.Services;

/// <summary>Plays the game's effects by number, overlapping, at the stored effect volume.</summary>
public sealed class EffectSound : Component, Play.IEffectSounds, Play.IEffectVolume
{
    public static EffectSound? instance;

    public AudioSource? audioSound;
    public List<AudioClip> ClipSystem = new();
    public List<AudioClip> ClipGameSound = new();
    /// <summary>Takes of game sound 0, the tile slide; when there are some, each slide plays one.</summary>
    public List<AudioClip> ClipSlideTakes = new();

    // The slides' takes and levels come from a stream of their own, seeded from the game's random
    // numbers, so a seeded run sounds the same each time and the shuffles' draws are not shifted
    // by how many slides were heard.
    Platform.Services.IRandom? variation;
    int lastTake = -1;

    /// <summary>A slide plays between this share of the volume and all of it.</summary>
    public const float SlideLevelLow = 0.8f;

    /// <summary>Every effect requested, newest last (tests and the soak read it).</summary>
    public List<(bool System, int Number)> History { get; } = new();

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
        SingleInstance.Offer<Play.IEffectSounds>(Scene, this);
        SingleInstance.Offer<Play.IEffectVolume>(Scene, this);
        audioSound ??= new AudioSource(Scene.Services.Audio);
        variation = new Platform.Services.SeededRandom((ulong)Scene.Services.Random.Range(1, int.MaxValue));
    }

    bool volumeApplied;

    protected override void OnEnable()
    {
        if (volumeApplied || audioSound == null) return;
        volumeApplied = true;
        audioSound.Volume = Entity.IsSoundSave;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SoundPower(float power)
    {
        if (audioSound != null) audioSound.Volume = power;
        Entity.IsSoundSave = power;
        Scene.Services.Prefs.SetFloat("IsSoundSave", power);
    }

    public void SystemSound(int num)
    {
        Remember(true, num);
        if (num >= 0 && num < ClipSystem.Count) audioSound?.PlayOneShot(ClipSystem[num]);
    }

    public void GameSound(int num)
    {
        Remember(false, num);
        if (num == 0 && ClipSlideTakes.Count > 1 && variation != null)
        {
            // Never the same take twice running, at a level a little apart each time.
            int take = variation.Range(0, ClipSlideTakes.Count - 1);
            if (take >= lastTake && lastTake >= 0) take++;
            lastTake = take;
            audioSound?.PlayOneShot(ClipSlideTakes[take], variation.Range(SlideLevelLow, 1f));
            return;
        }
        if (num >= 0 && num < ClipGameSound.Count) audioSound?.PlayOneShot(ClipGameSound[num]);
    }

    void Remember(bool system, int num)
    {
        History.Add((system, num));
        if (History.Count > 512) History.RemoveRange(0, 256);
    }

    public void SoundStop() { if (audioSound?.IsPlaying == true) audioSound.Stop(); }
    public void SoundPlay() => audioSound?.Play();
}
