namespace Voyalume.Platform.Audio;

/// <summary>The host's audio output: plays clips on voices and says whether a voice still plays.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip at a volume; returns a voice handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void SetVolume(int voice, float volume);
    void Stop(int voice);
    bool IsPlaying(int voice);
    /// <summary>Advances the output's own clock (a silent output keeps time this way).</summary>
    void Advance(float seconds);
}

/// <summary>
/// An audio source: a volume, one main clip (the music) and overlapping one-shots (effects).
/// </summary>
public sealed class AudioSource
{
    readonly IAudioOutput output;
    int voice = -1;
    float volume = 1f;

    public AudioSource(IAudioOutput output) => this.output = output;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice >= 0) output.SetVolume(voice, Mute ? 0 : volume);
        }
    }

    public void Play()
    {
        Stop();
        if (Clip != null) voice = output.Play(Clip, Mute ? 0 : volume, Loop);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (Mute || volume * volumeScale <= 0f) return;
        output.Play(clip, volume * volumeScale, false);
    }

    public void Stop()
    {
        if (voice >= 0) output.Stop(voice);
        voice = -1;
    }

    public bool IsPlaying => voice >= 0 && output.IsPlaying(voice);
}

/// <summary>
/// An output with no hardware: nothing is heard, but each voice plays for its clip's length, so
/// "is the music playing" stays true for the length of a track.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    readonly Dictionary<int, (double end, bool loop, float volume, AudioClip clip)> voices = new();
    int next;
    double now;

    public List<(AudioClip Clip, float Volume)> Played { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        lock (voices)
        {
            int id = next++;
            voices[id] = (now + clip.Length, loop, volume, clip);
            Played.Add((clip, volume));
            if (Played.Count > 256) Played.RemoveRange(0, 128);
            return id;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        lock (voices) if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { volume = volume };
    }

    public float VolumeOf(int voice) { lock (voices) return voices.TryGetValue(voice, out var v) ? v.volume : 0f; }

    public void Stop(int voice) { lock (voices) voices.Remove(voice); }

    public bool IsPlaying(int voice)
    {
        lock (voices) return voices.TryGetValue(voice, out var v) && (v.loop || now < v.end);
    }

    public void Advance(float seconds)
    {
        lock (voices)
        {
            now += seconds;
            if (voices.Count > 64)
                foreach (var k in voices.Where(kv => !kv.Value.loop && now >= kv.Value.end).Select(kv => kv.Key).ToList())
                    voices.Remove(k);
        }
    }
}
