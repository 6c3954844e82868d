using Microsoft.Xna.Framework.Audio;
using Voyalume.Platform.Audio;
using Voyalume.Platform.Services;

namespace Voyalume.Desktop.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL): each clip becomes one sound effect on first play, each play
/// one instance. Voices that end are let go as the clock advances.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    const int MaxVoices = 48;

    readonly Dictionary<int, SoundEffectInstance> voices = new();
    readonly List<SoundEffect> effects = new();
    readonly ILog log;
    int next;

    MonoGameAudioOutput(ILog log) => this.log = log;

    /// <summary>
    /// The real output, or a silent one that keeps time when sound is muted or no device answers
    /// (this is normal on a server or in CI, so it is logged, not shown).
    /// </summary>
    public static IAudioOutput Create(bool mute, ILog log)
    {
        if (mute)
        {
            log.Info("sound muted (--mute): using the silent output");
            return new SilentAudioOutput();
        }
        if (OperatingSystem.IsLinux() && !LinuxHasSoundDevice())
        {
            log.Info("no audio device (no sound card, no sound server); using the silent output");
            return new SilentAudioOutput();
        }
        try
        {
            SoundEffect.Initialize();
            return new MonoGameAudioOutput(log);
        }
        catch (Exception e) when (IsNoAudio(e))
        {
            log.Info($"no audio device ({e.GetType().Name}: {e.Message}); using the silent output");
            return new SilentAudioOutput();
        }
    }

    /// <summary>
    /// Asking OpenAL with nothing behind it costs start-up time and fills the terminal with the
    /// sound library's complaints, so look first: a sound card, or a sound server's socket.
    /// </summary>
    static bool LinuxHasSoundDevice()
    {
        try
        {
            if (Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*").Any()) return true;
            if (Environment.GetEnvironmentVariable("PULSE_SERVER") != null) return true;
            var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
            return runtime != null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true; // cannot tell: let OpenAL try
        }
    }

    static bool IsNoAudio(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or EntryPointNotFoundException or InvalidOperationException
        || (e is TypeInitializationException t && t.InnerException != null && IsNoAudio(t.InnerException));

    SoundEffect EffectFor(AudioClip clip)
    {
        if (clip.HostSound is SoundEffect fx) return fx;
        var bytes = new byte[clip.Samples.Length * 2];
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
        fx = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        clip.HostSound = fx;
        effects.Add(fx);
        return fx;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int id = next++;
        if (clip.Samples.Length == 0) return id;
        try
        {
            if (voices.Count >= MaxVoices) Reap();
            if (voices.Count >= MaxVoices) return id; // too many at once: this one is dropped
            var inst = EffectFor(clip).CreateInstance();
            inst.IsLooped = loop;
            inst.Volume = Math.Clamp(volume, 0f, 1f);
            inst.Play();
            voices[id] = inst;
        }
        catch (Exception e) when (e is InstancePlayLimitException or NoAudioHardwareException or InvalidOperationException)
        {
            log.Error($"cannot play '{clip.Name}': {e.Message}");
        }
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        v.Stop();
        v.Dispose();
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.State == SoundState.Playing;

    public void Advance(float seconds) => Reap();

    void Reap()
    {
        List<int>? ended = null;
        foreach (var (id, v) in voices)
            if (v.State == SoundState.Stopped) (ended ??= new()).Add(id);
        if (ended == null) return;
        foreach (var id in ended) { voices[id].Dispose(); voices.Remove(id); }
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) v.Dispose();
        voices.Clear();
        foreach (var fx in effects) fx.Dispose();
        effects.Clear();
    }
}
