using System.Runtime.CompilerServices;

namespace Voyalume.Content.Sound;

/// <summary>
/// The score of one music track: notes placed in time with a pan, a level and a reverb send,
/// each rendered only when the music reaches it. The track runs a tail past its loop length (what
/// still rings after the last bar); a looping play folds that tail back onto the start, which is
/// exactly what the start sounds like when the track has just looped, so the end joins the start
/// without a click.
/// </summary>
internal sealed class Stage
{
    /// <summary>The longest a single note may ring; longer notes are faded out at this length.</summary>
    public const double MaxNoteSeconds = 6.0;

    readonly List<Event> events = new();
    readonly List<Bus> buses = new();

    public Stage(double loopSeconds, double tailSeconds)
    {
        LoopFrames = Mix.Samples(loopSeconds);
        TailFrames = Mix.Samples(tailSeconds);
    }

    public int LoopFrames { get; }
    public int TailFrames { get; }
    public int Frames => LoopFrames + TailFrames;
    public IReadOnlyList<Bus> Buses => buses;

    internal readonly record struct Event(int Start, float Pan, float Gain, float Send, int Bus,
        Func<float[], int>? Mono, Func<float[], float[], int>? Stereo);

    /// <summary>A group of notes filtered together before they join the mix (a pad).</summary>
    internal sealed class Bus(double gain, double send, Func<BusFilter> filter)
    {
        public double Gain { get; } = gain;
        public double Send { get; } = send;
        public Func<BusFilter> Filter { get; } = filter;
    }

    /// <summary>Filters a bus in place, piece by piece; start is the frame of the piece's first sample.</summary>
    internal delegate void BusFilter(int start, Span<float> left, Span<float> right);

    /// <summary>A note rendered into a mono buffer and placed at time seconds.</summary>
    public void Play(double time, double pan, double gain, double send, Func<float[], int> render) =>
        events.Add(new Event(Mix.Samples(time), (float)pan, (float)gain, (float)send, -1, render, null));

    /// <summary>A note rendered in stereo into a bus at time seconds.</summary>
    public void PlayStereo(int bus, double time, Func<float[], float[], int> render) =>
        events.Add(new Event(Mix.Samples(time), 0, 1, 0, bus, null, render));

    public int AddBus(double gain, double send, Func<BusFilter> filter)
    {
        buses.Add(new Bus(gain, send, filter));
        return buses.Count - 1;
    }

    /// <summary>Lays the notes of another stage (a repeated section) at time seconds.</summary>
    public void AddStage(Stage part, double time)
    {
        int offset = Mix.Samples(time);
        foreach (var e in part.events) events.Add(e with { Start = e.Start + offset });
    }

    public IEnumerable<Event> Events => events.OrderBy(e => e.Start);

    /// <summary>The room the track plays in and how much of it is heard.</summary>
    public Reverb? Room { get; private set; }
    public double Wet { get; private set; }

    public Stage Finish(Reverb room, double wet)
    {
        Room = room;
        Wet = wet;
        return this;
    }
}

/// <summary>
/// Plays a stage into stereo pieces of <see cref="PieceFrames"/>, holding only the sound that can
/// still change: a ring as long as a piece plus the longest note, a few megabytes for any track.
/// </summary>
internal static class StageRenderer
{
    public const int PieceFrames = 8192;

    /// <summary>
    /// The renderer's buffers, which one caller may keep from track to track: making every track
    /// of the game then allocates them once, not once a track.
    /// </summary>
    internal sealed class Buffers
    {
        static readonly int Ring = PieceFrames + Mix.Samples(Stage.MaxNoteSeconds);
        readonly List<(float[] L, float[] R)> buses = new();

        public float[] Left { get; } = new float[Ring];
        public float[] Right { get; } = new float[Ring];
        public float[] Send { get; } = new float[Ring];
        public float[] Scratch { get; } = new float[Mix.Samples(Stage.MaxNoteSeconds)];
        public float[] ScratchRight { get; } = new float[Mix.Samples(Stage.MaxNoteSeconds)];

        public (float[] L, float[] R) Bus(int n)
        {
            while (buses.Count <= n) buses.Add((new float[Ring], new float[Ring]));
            return buses[n];
        }

        /// <summary>Back to silence (a render that stopped half-way leaves sound in the ring).</summary>
        public void Clear()
        {
            Array.Clear(Left);
            Array.Clear(Right);
            Array.Clear(Send);
            Array.Clear(Scratch);
            Array.Clear(ScratchRight);
            foreach (var (l, r) in buses) { Array.Clear(l); Array.Clear(r); }
        }
    }

    /// <summary>Renders the whole stage, loop and tail, handing each finished piece to the sink in order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Stage stage, Action<ReadOnlySpan<float>, ReadOnlySpan<float>> sink, Buffers? buffers = null)
    {
        int total = stage.Frames;
        int maxNote = Mix.Samples(Stage.MaxNoteSeconds);
        int ring = PieceFrames + maxNote;
        var use = buffers ?? new Buffers();
        use.Clear();
        var left = use.Left;
        var right = use.Right;
        var send = use.Send;
        var busL = stage.Buses.Select((_, i) => use.Bus(i).L).ToArray();
        var busR = stage.Buses.Select((_, i) => use.Bus(i).R).ToArray();
        var filters = stage.Buses.Select(b => b.Filter()).ToArray();
        var scratch = use.Scratch;
        var scratchR = use.ScratchRight;
        var room = stage.Room ?? new Reverb();
        var wetL = room.Channel(false);
        var wetR = room.Channel(true);
        float wet = (float)stage.Wet;
        var hpl = new OnePoleHighPass(24);
        var hpr = new OnePoleHighPass(24);
        var outL = new float[PieceFrames];
        var outR = new float[PieceFrames];
        var pieceSend = new float[PieceFrames];
        var pieceWetL = new float[PieceFrames];
        var pieceWetR = new float[PieceFrames];
        var pieceBusL = new float[PieceFrames];
        var pieceBusR = new float[PieceFrames];
        int fade = Math.Min(Mix.Rate, stage.TailFrames);

        using var notes = stage.Events.GetEnumerator();
        bool more = notes.MoveNext();
        for (int start = 0; start < total; start += PieceFrames)
        {
            int n = Math.Min(PieceFrames, total - start);
            int end = start + n;
            // Every note that begins before the piece ends is in the ring before the piece is played.
            while (more && notes.Current.Start < end)
            {
                var e = notes.Current;
                more = notes.MoveNext();
                if (e.Start < 0 || e.Start >= total) continue;
                if (e.Mono != null)
                {
                    int written = Math.Clamp(e.Mono(scratch), 0, maxNote);
                    int len = Trim(scratch, written);
                    double angle = (Math.Clamp(e.Pan, -1, 1) + 1) * Math.PI / 4;
                    float gl = (float)(Math.Cos(angle) * e.Gain), gr = (float)(Math.Sin(angle) * e.Gain), gs = e.Send * e.Gain;
                    len = Math.Min(len, total - e.Start);
                    for (int i = 0; i < len; i++)
                    {
                        int at = (e.Start + i) % ring;
                        float v = scratch[i];
                        left[at] += v * gl;
                        right[at] += v * gr;
                        send[at] += v * gs;
                    }
                    Array.Clear(scratch, 0, written);
                }
                else if (e.Stereo != null)
                {
                    int written = Math.Clamp(e.Stereo(scratch, scratchR), 0, maxNote);
                    Trim(scratchR, written);
                    int len = Math.Min(Trim(scratch, written), total - e.Start);
                    float[] bl = busL[e.Bus], br = busR[e.Bus];
                    for (int i = 0; i < len; i++)
                    {
                        int at = (e.Start + i) % ring;
                        bl[at] += scratch[i];
                        br[at] += scratchR[i];
                    }
                    Array.Clear(scratch, 0, written);
                    Array.Clear(scratchR, 0, written);
                }
            }

            for (int i = 0; i < n; i++)
            {
                int at = (start + i) % ring;
                outL[i] = left[at];
                outR[i] = right[at];
                pieceSend[i] = send[at];
                left[at] = right[at] = send[at] = 0;
            }
            for (int b = 0; b < filters.Length; b++)
            {
                for (int i = 0; i < n; i++)
                {
                    int at = (start + i) % ring;
                    pieceBusL[i] = busL[b][at];
                    pieceBusR[i] = busR[b][at];
                    busL[b][at] = busR[b][at] = 0;
                }
                filters[b](start, pieceBusL.AsSpan(0, n), pieceBusR.AsSpan(0, n));
                float g = (float)stage.Buses[b].Gain, s = (float)(stage.Buses[b].Send * stage.Buses[b].Gain * 0.5);
                for (int i = 0; i < n; i++)
                {
                    outL[i] += pieceBusL[i] * g;
                    outR[i] += pieceBusR[i] * g;
                    pieceSend[i] += (pieceBusL[i] + pieceBusR[i]) * s;
                }
            }
            wetL.Process(pieceSend.AsSpan(0, n), pieceWetL.AsSpan(0, n));
            wetR.Process(pieceSend.AsSpan(0, n), pieceWetR.AsSpan(0, n));
            for (int i = 0; i < n; i++)
            {
                float a = hpl.Process(outL[i] + pieceWetL[i] * wet);
                float b = hpr.Process(outR[i] + pieceWetR[i] * wet);
                int fromEnd = total - 1 - (start + i);
                if (fromEnd < fade)
                {
                    float g = (float)(0.5 - 0.5 * Math.Cos(Math.PI * fromEnd / fade));
                    a *= g;
                    b *= g;
                }
                outL[i] = a;
                outR[i] = b;
            }
            sink(outL.AsSpan(0, n), outR.AsSpan(0, n));
        }
    }

    /// <summary>A note cut at the longest length fades over its last 20 ms rather than stop on a click.</summary>
    static int Trim(float[] buffer, int len)
    {
        len = Math.Clamp(len, 0, buffer.Length);
        if (len == buffer.Length)
        {
            int f = Mix.Samples(0.02);
            for (int i = 0; i < f; i++) buffer[len - 1 - i] *= (float)i / f;
        }
        return len;
    }
}
