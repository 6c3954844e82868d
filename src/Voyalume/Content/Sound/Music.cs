namespace Voyalume.Content.Sound;

/// <summary>What a track is before a note of it is rendered: its name, its key and its lengths.</summary>
internal sealed record TrackPlan(string Name, Scale Key, double LoopSeconds, Func<Stage> Compose)
{
    public int LoopFrames => Mix.Samples(LoopSeconds);
    public int TailFrames => Mix.Samples(Music.Tail);
}

/// <summary>
/// The background music, composed by rule from fixed seeds: a chord progression, a melody in
/// repeating phrases over it, accompaniment and light percussion. Each track loops: its last bar
/// leads back to its first chord, and the sound still ringing at the end is folded onto the start.
/// </summary>
internal static class Music
{
    /// <summary>What still rings after a track's last bar, folded onto its start when it loops.</summary>
    public const double Tail = 6.0;

    /// <summary>Goes up whenever a track would sound different, so cached tracks are made again.</summary>
    public const int Version = 1;

    static double Seconds(int bars, int beatsPerBar, double bpm) => bars * beatsPerBar * 60.0 / bpm;

    public static readonly TrackPlan[] Plans =
    [
        new("track_0_morning", Scale.Major(62), Seconds(24, 4, 72), Morning),
        new("track_1_evening", Scale.Major(60), Seconds(20, 4, 66), Evening),
        new("track_2_journey", Scale.Major(55), Seconds(32, 4, 104), Journey),
    ];

    /// <summary>The score of track n, ready to render (nothing is rendered yet).</summary>
    public static Stage Compose(int n)
    {
        if ((uint)n >= (uint)Plans.Length) throw new ArgumentOutOfRangeException(nameof(n), n, "no such track");
        var stage = Plans[n].Compose();
        if (stage.LoopFrames != Plans[n].LoopFrames) throw new InvalidOperationException($"{Plans[n].Name}: the score's length differs from its plan");
        return stage;
    }

    /// <summary>
    /// A gentle piano in D major at 72 beats a minute: broken chords in the left hand under a
    /// singing right hand, 24 bars (80 s).
    /// </summary>
    static Stage Morning()
    {
        const int beatsPerBar = 4, bars = 24;
        double beat = 60.0 / 72, bar = beat * beatsPerBar;
        Chord[] cycle =
        [
            Chord.Major(62), Chord.Major(57, 4), Chord.Minor(59), Chord.Minor(54),
            Chord.Major(55), Chord.Major(62, 4), Chord.Minor7(52), Chord.Dominant7(57),
        ];
        Chord At(int b) => cycle[b % cycle.Length];
        var stage = new Stage(bars * bar, Tail);
        var rng = new Rng(0x3017);

        // The left hand is the same in each eight-bar round, so one round is rendered and laid three times.
        var round = new Stage(cycle.Length * bar, Tail);
        for (int b = 0; b < cycle.Length; b++)
        {
            var chord = At(b);
            int bass = chord.BassFrom(38);
            var upper = chord.NotesIn(bass + 7, bass + 21);
            int[] pattern = b % 2 == 0 ? [0, 1, 2, 3, 4, 3, 2, 1] : [0, 1, 2, 1, 3, 2, 4, 2];
            for (int k = 0; k < 8; k++)
            {
                int midi = k == 0 ? bass : upper[Math.Min(pattern[k] - 1, upper.Count - 1)];
                double t = b * bar + k * beat / 2;
                double hold = (b + 1) * bar - t + 0.04;
                double vel = (k == 0 ? 0.6 : k == 4 ? 0.42 : 0.36) * rng.Range(0.9, 1.0);
                ulong seed = (ulong)(b * 16 + k);
                round.Play(t, k == 0 ? -0.3 : -0.1 + 0.04 * k, 1.0, 0.35, d => Voices.Piano(d, 0, midi, vel, hold, seed));
            }
        }
        for (int c = 0; c < bars / cycle.Length; c++) stage.AddStage(round, c * cycle.Length * bar);

        double[][] rhythms = [[2, 1, 1], [1, 1, 2], [1.5, 0.5, 2], [3, 1], [1, 1, 1, 1], [2, -1, 1], [1, 0.5, 0.5, 2]];
        var key = Scale.Major(62);
        (ulong Seed, bool Home)[] phrases = [(11, true), (23, false), (11, true), (37, false), (11, true), (23, false)];
        for (int p = 0; p < phrases.Length; p++)
        {
            var notes = Melody.Phrase(phrases[p].Seed, p * 4, 4, beatsPerBar, At, key, 66, 83, rhythms, [1, 3], phrases[p].Home);
            foreach (var note in notes)
            {
                double hold = note.Length * beat * 0.95;
                double vel = 0.62 * note.Velocity;
                ulong seed = (ulong)(1000 + note.Beat * 4);
                stage.Play(note.Beat * beat, 0.18, 1.0, 0.4, d => Voices.Piano(d, 0, note.Midi, vel, hold, seed));
            }
        }
        return stage.Finish(new Reverb(0.62, 0.45), 0.35);
    }

    /// <summary>
    /// A warm evening in C major at 66 beats a minute: a slowly breathing pad, plucked strings in
    /// broken chords, a round bass, and a music-box melody over the last sixteen of its 20 bars (73 s).
    /// </summary>
    static Stage Evening()
    {
        const int beatsPerBar = 4, bars = 20;
        double beat = 60.0 / 66, bar = beat * beatsPerBar, length = bars * bar;
        Chord[] cycle = [Chord.Major7(53), Chord.Major(55), Chord.Minor7(52), Chord.Minor7(57)];
        Chord At(int b) => cycle[b % cycle.Length];
        var stage = new Stage(length, Tail);
        var rng = new Rng(0xE7E);

        // Pad, bass and plucks repeat with the four-bar progression: one round is rendered and laid
        // five times; the shaker joins from the second round.
        double roundLength = cycle.Length * bar;
        var round = new Stage(roundLength, Tail);
        int pad = stage.AddBus(1.0, 0.5, () => PadFilter(roundLength));
        for (int b = 0; b < cycle.Length; b++)
        {
            var chord = At(b);
            int v = 0;
            foreach (int midi in Voicing(chord, 55, 71, 4))
            {
                ulong seed = (ulong)(b * 8 + v++);
                round.PlayStereo(pad, b * bar, (l, r) => Voices.PadNote(l, r, 0, midi, 0.16, bar, 0.9, 1.5, seed));
            }
        }

        var shakers = new Stage(roundLength, 1);
        for (int b = 0; b < cycle.Length; b++)
        {
            var chord = At(b);
            int bass = chord.BassFrom(36);
            round.Play(b * bar, -0.1, 0.55, 0.15, d => Voices.Bass(d, 0, bass, 1.0, bar * 0.92));
            var tones = chord.NotesIn(62, 81);
            int[] pattern = [0, 2, 1, 3, 2, 4, 3, 1];
            for (int k = 0; k < 8; k++)
            {
                if (k > 0 && rng.Chance(0.15)) continue;
                int midi = tones[Math.Min(pattern[k], tones.Count - 1)];
                double amp = (k == 0 ? 0.55 : 0.4) * rng.Range(0.85, 1.0);
                ulong seed = (ulong)(b * 16 + k + 500);
                round.Play(b * bar + k * beat / 2, k % 2 == 0 ? -0.35 : 0.35, 1.0, 0.35,
                    d => Voices.Pluck(d, 0, Mix.MidiToHz(midi), amp, 0.9, 0.3, seed));
            }
            for (int k = 0; k < 4; k++)
            {
                ulong seed = (ulong)(b * 4 + k + 9000);
                shakers.Play(b * bar + (k + 0.5) * beat, 0.45, 0.05, 0.1, d => Voices.Shaker(d, 0, 1.0, seed));
            }
        }
        for (int c = 0; c < bars / cycle.Length; c++)
        {
            stage.AddStage(round, c * roundLength);
            if (c > 0) stage.AddStage(shakers, c * roundLength);
        }

        double[][] rhythms = [[2, 2], [3, 1], [1, 1, 2], [2, 1, 1], [1.5, 0.5, 2], [-1, 1, 2]];
        var key = Scale.Major(60);
        (ulong Seed, bool Home)[] phrases = [(5, false), (19, false), (5, false), (41, true)];
        for (int p = 0; p < phrases.Length; p++)
        {
            var notes = Melody.Phrase(phrases[p].Seed, 4 + p * 4, 4, beatsPerBar, At, key, 69, 88, rhythms, [4], phrases[p].Home);
            foreach (var note in notes)
            {
                double amp = 0.42 * note.Velocity, hold = note.Length * beat;
                stage.Play(note.Beat * beat, 0.2, 1.0, 0.55, d => Voices.Celesta(d, 0, Mix.MidiToHz(note.Midi), amp, 1.4, hold));
            }
        }
        return stage.Finish(new Reverb(0.78, 0.6), 0.42);
    }

    /// <summary>
    /// A light journey in G major at 104 beats a minute: marimba in running eighths, a plucked bass,
    /// soft kick, shaker and wood block, a wooden flute melody with a marimba middle section;
    /// form A A B A, 32 bars (74 s).
    /// </summary>
    static Stage Journey()
    {
        const int beatsPerBar = 4, bars = 32;
        double beat = 60.0 / 104, bar = beat * beatsPerBar;
        Chord[] a =
        [
            Chord.Major(55), Chord.Minor(52), Chord.Major(48), Chord.Major(50),
            Chord.Major(55), Chord.Minor(52), Chord.Minor7(57), Chord.Dominant7(50),
        ];
        Chord[] bSection =
        [
            Chord.Major(48), Chord.Major(50), Chord.Minor(59), Chord.Minor(52),
            Chord.Minor7(57), Chord.Major(50), Chord.Major(55), Chord.Dominant7(50),
        ];
        Chord At(int b) => b / 8 == 2 ? bSection[b % 8] : a[b % 8];
        var stage = new Stage(bars * bar, Tail);
        var rng = new Rng(0x7A1);

        // The accompaniment of an eight-bar section is the same each time it comes: sections A and B
        // are rendered once and laid as A A B A.
        double section = 8 * bar;
        var parts = new Stage[2];
        for (int part = 0; part < 2; part++)
        {
            var sec = parts[part] = new Stage(section, Tail);
            Accompany(sec, part == 0 ? a : bSection, beat, bar, rng);
        }
        for (int s = 0; s < 4; s++) stage.AddStage(parts[s == 2 ? 1 : 0], s * section);

        double[][] rhythms = [[1, 1, 1, 1], [1.5, 0.5, 1, 1], [1, 0.5, 0.5, 2], [2, 1, 1], [0.5, 0.5, 1, 2], [1, 1, 2], [-1, 1, 1, 1]];
        var key = Scale.Major(55);
        (ulong Seed, bool Home)[] phrases = [(3, false), (8, true), (3, false), (14, false), (21, false), (29, false), (3, false), (14, false)];
        for (int p = 0; p < phrases.Length; p++)
        {
            bool middle = p is 4 or 5;
            var notes = Melody.Phrase(phrases[p].Seed, p * 4, 4, beatsPerBar, At, key, 71, 88, rhythms, [1, 1, 2], phrases[p].Home);
            foreach (var note in notes)
            {
                double hold = note.Length * beat * 0.9;
                ulong seed = (ulong)(note.Beat * 2 + 20000);
                if (middle)
                {
                    double vel = 0.85 * note.Velocity;
                    stage.Play(note.Beat * beat, 0.15, 0.75, 0.4, d => Voices.Marimba(d, 0, note.Midi, vel));
                    stage.Play(note.Beat * beat, 0.25, 0.12, 0.5, d => Voices.Glass(d, 0, Mix.MidiToHz(note.Midi + 12), 1.0, 0.4));
                }
                else
                {
                    double amp = 0.3 * note.Velocity;
                    stage.Play(note.Beat * beat, 0.1, 1.0, 0.4, d => Voices.Flute(d, 0, note.Midi, amp, hold, seed));
                }
            }
        }
        return stage.Finish(new Reverb(0.5, 0.5), 0.3);
    }

    /// <summary>Marimba in running eighths, plucked bass, kick, shaker and wood block over eight bars.</summary>
    static void Accompany(Stage stage, Chord[] chords, double beat, double bar, Rng rng)
    {
        double[] accents = [0.8, 0.45, 0.6, 0.45, 0.72, 0.45, 0.6, 0.5];
        var kick = new float[Mix.Samples(0.4)];
        int kickLength = Voices.SoftKick(kick, 0, 1.0);
        for (int b = 0; b < chords.Length; b++)
        {
            var chord = chords[b];
            var tones = chord.NotesIn(55, 76);
            int[] pattern = b % 2 == 0 ? [0, 2, 1, 3, 2, 4, 3, 2] : [0, 2, 4, 3, 1, 3, 2, 4];
            for (int k = 0; k < 8; k++)
            {
                int midi = tones[Math.Min(pattern[k], tones.Count - 1)];
                double vel = accents[k] * rng.Range(0.9, 1.0);
                stage.Play(b * bar + k * beat / 2, k % 2 == 0 ? -0.3 : 0.3, 0.55, 0.25, d => Voices.Marimba(d, 0, midi, vel));
            }
            int bass = chord.BassFrom(40);
            for (int k = 0; k < 2; k++)
            {
                ulong seed = (ulong)(b * 2 + k + 300);
                int midi = k == 1 && b % 2 == 1 ? bass + 7 : bass;
                stage.Play(b * bar + 2 * k * beat, -0.05, 0.8, 0.1, d => Voices.Pluck(d, 0, Mix.MidiToHz(midi), 1.0, beat * 1.6, 0.22, seed, 0.997));
                stage.Play(b * bar + 2 * k * beat, 0, 0.3, 0.05, d => { Array.Copy(kick, d, kickLength); return kickLength; });
            }
            for (int k = 0; k < 8; k++)
            {
                ulong seed = (ulong)(b * 8 + k + 7000);
                stage.Play(b * bar + k * beat / 2, 0.4, k % 2 == 1 ? 0.07 : 0.04, 0.1, d => Voices.Shaker(d, 0, 1.0, seed));
            }
            if (b % 2 == 1)
                stage.Play(b * bar + 3.5 * beat, 0.45, 0.12, 0.2, d => Voices.WoodBlock(d, 0, 1046, 1.0));
        }
    }

    /// <summary>One note per pitch class of the chord, from low upwards, at most count notes.</summary>
    static List<int> Voicing(Chord chord, int low, int high, int count)
    {
        var seen = new HashSet<int>();
        var result = new List<int>();
        foreach (int m in chord.NotesIn(low, high))
            if (result.Count < count && seen.Add(Chord.Mod12(m))) result.Add(m);
        return result;
    }

    /// <summary>The pad breathes: its low pass opens and closes once a round.</summary>
    static Stage.BusFilter PadFilter(double roundSeconds)
    {
        var left = new StateVariableFilter(1000, 0.7);
        var right = new StateVariableFilter(1000, 0.7);
        return (start, l, r) =>
        {
            for (int i = 0; i < l.Length; i++)
            {
                if (((start + i) & 63) == 0)
                {
                    double t = (double)(start + i) / Mix.Rate;
                    double cutoff = 1150 + 450 * Math.Sin(2 * Math.PI * t / roundSeconds);
                    left.Set(cutoff, 0.75);
                    right.Set(cutoff, 0.75);
                }
                l[i] = left.Low(l[i]);
                r[i] = right.Low(r[i]);
            }
        };
    }
}
