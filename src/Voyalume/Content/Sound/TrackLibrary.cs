// The track library owns the music cache folder.
#pragma warning disable RS0030
using System.Collections.Concurrent;
using Voyalume.Platform.Audio;

namespace Voyalume.Content.Sound;

/// <summary>
/// The music tracks as the players see them: streamed clips whose length is known from the score
/// alone, so a silent output can keep time without a note being made. Each track is made once
/// into <c>&lt;cache&gt;/music/v{Version}/&lt;name&gt;.wav</c> (checked whole before it is trusted,
/// made again when damaged) and read from there a block at a time as it plays. Making and
/// checking run wherever the caller runs them: never on the main thread.
/// </summary>
public sealed class TrackLibrary
{
    readonly string? folder;
    readonly Action<string> log;
    readonly AudioClip[] clips;
    readonly int[] ready;
    int made;
    // Kept while tracks are being made one after another, let go once they are all there.
    StageRenderer.Buffers? buffers;

    /// <param name="cacheFolder">The game's cache folder; null where there is none (nothing can be made).</param>
    public TrackLibrary(string? cacheFolder, Action<string>? log = null)
    {
        folder = cacheFolder == null ? null : Path.Combine(cacheFolder, "music", "v" + Music.Version);
        this.log = log ?? (_ => { });
        clips = new AudioClip[Music.Plans.Length];
        ready = new int[clips.Length];
        for (int n = 0; n < clips.Length; n++)
        {
            var plan = Music.Plans[n];
            string? path = PathOf(n);
            int index = n;
            clips[n] = AudioClip.Streamed(plan.Name, Mix.Rate, TrackFile.Channels, TrackFile.PlayFrames(plan.LoopFrames, plan.TailFrames),
                loop => path != null && IsReady(index)
                    ? TrackFile.Open(path, loop, plan.LoopFrames, plan.TailFrames)
                    : throw new InvalidDataException($"{plan.Name} has not been made"));
        }
    }

    public int Count => clips.Length;

    public AudioClip Clip(int n) => clips[n];

    public bool IsReady(int n) => Volatile.Read(ref ready[n]) != 0;

    /// <summary>Tracks this library has synthesised (not found in the cache).</summary>
    public int Made => Volatile.Read(ref made);

    public string? PathOf(int n) => folder == null ? null : Path.Combine(folder, Music.Plans[n].Name + ".wav");

    /// <summary>
    /// Makes sure track n is in the cache, whole: a file that is missing, short, long, of another
    /// version or with samples that do not match their hash is made again. False when it cannot
    /// be had (no cache folder, a full disk); the reason is logged.
    /// </summary>
    public bool Ensure(int n)
    {
        if (IsReady(n)) return true;
        string? path = PathOf(n);
        if (path == null) return false;
        var plan = Music.Plans[n];
        try
        {
            if (File.Exists(path))
            {
                if (TrackFile.IsIntact(path, Music.Version, plan.LoopFrames, plan.TailFrames, out string problem))
                {
                    Volatile.Write(ref ready[n], 1);
                    return true;
                }
                log($"music: cached {path} is damaged ({problem}), making it again");
            }
            Directory.CreateDirectory(folder!);
            // One set of buffers goes from track to track; a second caller at the same time makes its own.
            StageRenderer.Buffers? use;
            lock (clips) (use, buffers) = (buffers, null);
            var stats = TrackFile.Write(Music.Compose(n), path, Music.Version, use ??= new StageRenderer.Buffers());
            lock (clips) buffers ??= use;
            Interlocked.Increment(ref made);
            log($"music: made {plan.Name} at {stats.Lufs:0.0} LUFS, peak {20 * Math.Log10(Math.Max(stats.Peak, 1e-9)):0.0} dBFS");
            Volatile.Write(ref ready[n], 1);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"music: cannot make {plan.Name} in {folder}: {e.Message}");
            return false;
        }
    }

    /// <summary>Lets go of the renderer's buffers (a few MB) once no more tracks are to be made.</summary>
    public void ReleaseBuffers()
    {
        lock (clips) buffers = null;
    }

    /// <summary>
    /// Removes what will never be read again: the tracks of other synthesiser versions, and the
    /// scratch and temporary files a game killed while making a track left behind (tens of MB each).
    /// </summary>
    public void RemoveOtherVersions()
    {
        if (folder == null) return;
        try
        {
            var root = Path.GetDirectoryName(folder)!;
            if (!Directory.Exists(root)) return;
            foreach (var dir in Directory.EnumerateDirectories(root, "v*"))
                if (!string.Equals(Path.GetFullPath(dir), Path.GetFullPath(folder), StringComparison.Ordinal))
                    Directory.Delete(dir, recursive: true);
            if (!Directory.Exists(folder)) return;
            string mine = "." + Environment.ProcessId + ".";
            foreach (var file in Directory.EnumerateFiles(folder))
                if ((file.EndsWith(".raw", StringComparison.Ordinal) || file.EndsWith(".tmp", StringComparison.Ordinal))
                    && !Path.GetFileName(file).Contains(mine, StringComparison.Ordinal))
                    File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"music: cannot tidy {folder}: {e.Message}");
        }
    }
}

/// <summary>
/// One low-priority thread of the game's own for sound work (synthesis, the music cache), so it
/// never competes with the frame loop or the shared thread pool. Jobs run in the order given.
/// </summary>
public sealed class SoundWorker : IDisposable
{
    readonly BlockingCollection<Action> jobs = new();
    readonly Thread thread;
    readonly Action<string> log;

    public SoundWorker(Action<string>? log = null)
    {
        this.log = log ?? (_ => { });
        thread = new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "sound worker" };
        thread.Start();
    }

    public void Post(Action job)
    {
        try { jobs.Add(job); }
        catch (InvalidOperationException) { } // disposed: the scene is gone, nobody waits for the job
    }

    void Run()
    {
        foreach (var job in jobs.GetConsumingEnumerable())
        {
            // A job that fails is reported and the next one runs: sound is never worth the game.
            try { job(); }
            catch (Exception e) { log($"sound worker: {e.GetType().Name}: {e.Message}"); }
        }
    }

    /// <summary>Lets the current job finish and drops the rest; does not wait.</summary>
    public void Dispose()
    {
        jobs.CompleteAdding();
        while (jobs.TryTake(out _)) { }
    }
}
