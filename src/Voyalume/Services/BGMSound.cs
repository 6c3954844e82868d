using Voyalume.Catalogue;
using Voyalume.Platform.Audio;
using Voyalume.Platform.Nodes;

namespace Voyalume.Services;

/// <summary>Plays music without pause: whenever nothing plays, a track drawn at random starts.</summary>
public sealed class BGMSound : Component, Play.IMusicVolume
{
    public static BGMSound? instance;

    public AudioSource? audioSound;
    public List<AudioClip> ClipBgm = new();

    bool volumeApplied;

    // The music draws from a stream of its own: tracks arrive from a background thread at no fixed
    // frame, and their draws must not shift the puzzles' shuffles of a seeded run.
    Platform.Services.IRandom? tracks;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
        SingleInstance.Offer<Play.IMusicVolume>(Scene, this);
        audioSound ??= new AudioSource(Scene.Services.Audio);
        tracks = new Platform.Services.SeededRandom((ulong)Scene.Services.Random.Range(1, int.MaxValue));
    }

    protected override void OnEnable()
    {
        if (volumeApplied || audioSound == null) return;
        volumeApplied = true;
        audioSound.Volume = Entity.IsBGMSave;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        audioSound?.Stop();
    }

    protected override void Update()
    {
        if (audioSound != null && !audioSound.IsPlaying) BgmSound();
    }

    public void SoundPower(float power)
    {
        if (audioSound != null) audioSound.Volume = power;
        Entity.IsBGMSave = power;
        Scene.Services.Prefs.SetFloat("IsBGMSave", power);
    }

    public void BgmSound()
    {
        if (audioSound == null || ClipBgm.Count == 0) return;
        audioSound.Clip = ClipBgm[(tracks ?? Scene.Services.Random).Range(0, ClipBgm.Count)];
        audioSound.Play();
    }

    public void SoundStop() { if (audioSound?.IsPlaying == true) audioSound.Stop(); }
    public void SoundPlay() => audioSound?.Play();
}
