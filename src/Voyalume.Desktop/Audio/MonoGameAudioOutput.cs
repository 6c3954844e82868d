using Microsoft.Xna.Framework.Audio;
using Voyalume.Platform.Audio;
using Voyalume.Platform.Services;

namespace Voyalume.Desktop.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL): each clip in memory becomes one sound effect on first play,
/// each play one instance. A streamed clip (music) plays through a dynamic instance fed with small
/// blocks that a reader thread prepares; this thread only hands the ready blocks on, as the clock
/// advances and when the instance asks. Voices that end are let go as the clock advances.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    const int MaxVoices = 48;
    // Blocks of 4096 frames queued in OpenAL: about 1.1 s of sound, so a frame loop that rests
    // between frames never lets the music run dry, for 130 kB of device memory.
    const int QueuedBlocks = 12;

    readonly Dictionary<int, SoundEffectInstance> voices = new();
    readonly Dictionary<int, StreamVoice> streams = new();
    readonly List<SoundEffect> effects = new();
    readonly ILog log;
    readonly AudioStreamPump pump;
    int next;

    MonoGameAudioOutput(ILog log)
    {
        this.log = log;
        pump = new AudioStreamPump(log: log.Error);
    }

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
        if (clip.IsStreamed) return PlayStreamed(id, clip, volume, loop);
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

    /// <summary>
    /// Music. At volume 0 nothing is read: the voice only keeps time for the clip's length, as
    /// the silent output does.
    /// </summary>
    int PlayStreamed(int id, AudioClip clip, float volume, bool loop)
    {
        var voice = new StreamVoice(clip, loop);
        streams[id] = voice;
        if (volume <= 0f) return id;
        try
        {
            var inst = new DynamicSoundEffectInstance(clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            inst.Volume = Math.Clamp(volume, 0f, 1f);
            voice.Instance = inst;
            voice.Stream = pump.Start(clip, loop);
            inst.BufferNeeded += (_, _) => voice.Feed();
            inst.Play();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or ArgumentException)
        {
            log.Error($"cannot play '{clip.Name}': {e.Message}");
            voice.Close();
        }
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = Math.Clamp(volume, 0f, 1f);
        else if (streams.TryGetValue(voice, out var s) && s.Instance != null) s.Instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void Stop(int voice)
    {
        if (streams.Remove(voice, out var s))
        {
            s.Close();
            return;
        }
        if (!voices.Remove(voice, out var v)) return;
        v.Stop();
        v.Dispose();
    }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) ? v.State == SoundState.Playing : streams.TryGetValue(voice, out var s) && s.IsPlaying;

    public void Advance(float seconds)
    {
        Reap();
        List<int>? ended = null;
        foreach (var (id, s) in streams)
        {
            s.Advance(seconds);
            s.Feed();
            if (!s.IsPlaying) (ended ??= new()).Add(id);
        }
        if (ended == null) return;
        foreach (var id in ended) { streams[id].Close(); streams.Remove(id); }
    }

    /// <summary>A streamed clip on a dynamic instance, or (at volume 0, or without a device voice) only a clock.</summary>
    sealed class StreamVoice
    {
        readonly AudioClip clip;
        readonly bool loop;
        byte[] bytes = [];
        double elapsed;

        public StreamVoice(AudioClip clip, bool loop)
        {
            this.clip = clip;
            this.loop = loop;
        }

        public DynamicSoundEffectInstance? Instance { get; set; }
        public PumpedStream? Stream { get; set; }

        public void Advance(float seconds) => elapsed += seconds;

        // A stream that ended before its first block (its file went missing) keeps time silently
        // for the clip's length, as the silent output does, rather than end at once and have the
        // player start a track again every frame.
        public bool IsPlaying =>
            Instance == null || Stream == null || (Stream.EndOfStream && Stream.FramesRead == 0)
                ? loop || elapsed < clip.Length
                : !Stream.EndOfStream || Instance.PendingBufferCount > 0 || Stream.HasReady;

        /// <summary>Hands the ready blocks on; never waits for the reader.</summary>
        public void Feed()
        {
            var inst = Instance;
            var stream = Stream;
            if (inst == null || stream == null || inst.IsDisposed) return;
            while (inst.PendingBufferCount < QueuedBlocks && stream.TryTake(out var block, out int count))
            {
                int n = count * 2;
                if (bytes.Length < n) bytes = new byte[n];
                Buffer.BlockCopy(block, 0, bytes, 0, n);
                stream.Return(block);
                inst.SubmitBuffer(bytes, 0, n);
            }
        }

        public void Close()
        {
            Stream?.Stop();
            Stream = null;
            if (Instance is { IsDisposed: false } inst)
            {
                inst.Stop();
                inst.Dispose();
            }
            Instance = null;
        }
    }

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
        foreach (var s in streams.Values) s.Close();
        streams.Clear();
        pump.Dispose();
        foreach (var v in voices.Values) v.Dispose();
        voices.Clear();
        foreach (var fx in effects) fx.Dispose();
        effects.Clear();
    }
}
