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
    public const int Version = 2;

    static double Seconds(int bars, int beatsPerBar, double bpm) => bars * beatsPerBar * 60.0 / bpm;

    public static readonly TrackPlan[] Plans =
    [
        new("track_0_morning", Scale.Major(65), Seconds(48, 4, 72), Morning),
        new("track_1_evening", Scale.Major(60), Seconds(40, 4, 66), Evening),
        new("track_2_journey", Scale.Major(55), Seconds(64, 4, 104), Journey),
        new("track_3_gallery", Scale.Minor(57), Seconds(64, 3, 84), Gallery),
        new("track_4_harbour", Scale.Major(65), Seconds(56, 4, 96), Harbour),
        new("track_5_lanterns", Scale.Minor(52), Seconds(32, 4, 60), Lanterns),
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
    /// A gentle piano in F major at 72 beats a minute: broken chords in the left hand under a
    /// singing right hand; in the second half a celesta doubles the tune an octave up. 48 bars (160 s).
    /// </summary>
    static Stage Morning()
    {
        const int beatsPerBar = 4, bars = 48;
        double beat = 60.0 / 72, bar = beat * beatsPerBar;
        Chord[] cycle =
        [
            Chord.Major(65), Chord.Major(60, 4), Chord.Minor(62), Chord.Minor(57),
            Chord.Major(58), Chord.Major(65, 4), Chord.Minor7(55), Chord.Dominant7(60),
        ];
        Chord At(int b) => cycle[b % cycle.Length];
        var stage = new Stage(bars * bar, Tail);
        var rng = new Rng(0x3017);

        // The left hand is the same in each eight-bar round: one round is written and laid six times.
        var round = new Stage(cycle.Length * bar, Tail);
        for (int b = 0; b < cycle.Length; b++)
        {
            var chord = At(b);
            int bass = chord.BassFrom(36);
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
        var key = Scale.Major(65);
        (ulong Seed, bool Home)[] phrases =
        [
            (11, true), (23, false), (11, true), (37, false), (11, true), (23, false),
            (53, false), (61, false), (53, false), (71, true), (11, true), (23, false),
        ];
        for (int p = 0; p < phrases.Length; p++)
        {
            var notes = Melody.Phrase(phrases[p].Seed, p * 4, 4, beatsPerBar, At, key, 69, 86, rhythms, [1, 3], phrases[p].Home);
            bool doubled = p is >= 6 and < 10;
            foreach (var note in notes)
            {
                double hold = note.Length * beat * 0.95;
                double vel = 0.62 * note.Velocity;
                ulong seed = (ulong)(1000 + note.Beat * 4);
                stage.Play(note.Beat * beat, 0.18, 1.0, 0.4, d => Voices.Piano(d, 0, note.Midi, vel, hold, seed));
                if (doubled)
                    stage.Play(note.Beat * beat, 0.35, 0.22, 0.5, d => Voices.Celesta(d, 0, Mix.MidiToHz(note.Midi + 12), 1.0, 1.0, hold));
            }
        }
        return stage.Finish(new Reverb(0.62, 0.45), 0.35);
    }

    /// <summary>
    /// A warm evening in C major at 66 beats a minute: a slowly breathing pad, plucked strings in
    /// broken chords, a round bass, and a music-box melody over all but the first four of its
    /// 40 bars (145 s).
    /// </summary>
    static Stage Evening()
    {
        const int beatsPerBar = 4, bars = 40;
        double beat = 60.0 / 66, bar = beat * beatsPerBar, length = bars * bar;
        Chord[] cycle = [Chord.Major7(53), Chord.Major(55), Chord.Minor7(52), Chord.Minor7(57)];
        Chord At(int b) => cycle[b % cycle.Length];
        var stage = new Stage(length, Tail);
        var rng = new Rng(0xE7E);

        // Pad, bass and plucks repeat with the four-bar progression: one round is written and laid
        // ten times; the shaker joins from the second round and rests in the sixth.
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
            if (c is > 0 and not 5) stage.AddStage(shakers, c * roundLength);
        }

        double[][] rhythms = [[2, 2], [3, 1], [1, 1, 2], [2, 1, 1], [1.5, 0.5, 2], [-1, 1, 2]];
        var key = Scale.Major(60);
        (ulong Seed, bool Home)[] phrases = [(5, false), (19, false), (5, false), (41, true), (67, false), (73, false), (67, false), (41, false), (5, true)];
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
    /// soft kick, shaker and wood block, a wooden flute melody with marimba in the B sections;
    /// form A A B A A B A A, 64 bars (148 s).
    /// </summary>
    static Stage Journey()
    {
        const int beatsPerBar = 4, bars = 64;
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
        static bool IsB(int section) => section is 2 or 5;
        Chord At(int b) => IsB(b / 8) ? bSection[b % 8] : a[b % 8];
        var stage = new Stage(bars * bar, Tail);
        var rng = new Rng(0x7A1);

        // The accompaniment of an eight-bar section is the same each time it comes: sections A and B
        // are written once and laid as A A B A A B A A.
        double section = 8 * bar;
        var parts = new Stage[2];
        for (int part = 0; part < 2; part++)
        {
            var sec = parts[part] = new Stage(section, Tail);
            Accompany(sec, part == 0 ? a : bSection, beat, bar, rng);
        }
        for (int s = 0; s < 8; s++) stage.AddStage(parts[IsB(s) ? 1 : 0], s * section);

        double[][] rhythms = [[1, 1, 1, 1], [1.5, 0.5, 1, 1], [1, 0.5, 0.5, 2], [2, 1, 1], [0.5, 0.5, 1, 2], [1, 1, 2], [-1, 1, 1, 1]];
        var key = Scale.Major(55);
        (ulong Seed, bool Home)[] phrases =
        [
            (3, false), (8, true), (3, false), (14, false), (21, false), (29, false), (3, false), (14, false),
            (44, false), (8, true), (21, false), (52, false), (3, false), (8, false), (44, false), (14, false),
        ];
        for (int p = 0; p < phrases.Length; p++)
        {
            bool middle = IsB(p / 2);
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

    /// <summary>
    /// A museum waltz in A minor at 84 beats a minute: harp on the beats, a soft bass on the one,
    /// a pad under the whole and a celesta tune that wanders like a visitor between rooms, turning
    /// to the relative major in its middle. 64 bars of three (137 s).
    /// </summary>
    static Stage Gallery()
    {
        const int beatsPerBar = 3, bars = 64;
        double beat = 60.0 / 84, bar = beat * beatsPerBar;
        Chord[] minor =
        [
            Chord.Minor(57), Chord.Minor(50), Chord.Major(55), Chord.Major(48),
            Chord.Major(53), Chord.Minor(50), Chord.Minor7(52), Chord.Minor(57),
        ];
        Chord[] major =
        [
            Chord.Major(48), Chord.Major(55), Chord.Minor(57), Chord.Minor(52),
            Chord.Major(53), Chord.Major(48), Chord.Minor7(50), Chord.Sus4(52),
        ];
        static bool Bright(int section) => section is 4 or 5;
        Chord At(int b) => Bright(b / 8) ? major[b % 8] : minor[b % 8];
        var stage = new Stage(bars * bar, Tail);
        var rng = new Rng(0x6A11);
        int pad = stage.AddBus(0.8, 0.6, () => PadFilter(8 * bar));

        var parts = new Stage[2];
        for (int part = 0; part < 2; part++)
        {
            var sec = parts[part] = new Stage(8 * bar, Tail);
            var chords = part == 0 ? minor : major;
            for (int b = 0; b < 8; b++)
            {
                var chord = chords[b];
                int bass = chord.BassFrom(40);
                sec.Play(b * bar, -0.1, 0.5, 0.15, d => Voices.Bass(d, 0, bass, 1.0, bar * 0.95));
                var tones = chord.NotesIn(57, 74);
                for (int k = 1; k < 3; k++)
                    for (int v = 0; v < 2; v++)
                    {
                        int midi = tones[Math.Min(v + (k == 2 ? 1 : 0), tones.Count - 1)];
                        double amp = 0.32 * rng.Range(0.85, 1.0);
                        ulong seed = (ulong)(part * 100 + b * 8 + k * 2 + v + 4000);
                        sec.Play(b * bar + k * beat + v * 0.012, v == 0 ? -0.3 : 0.3, 1.0, 0.35,
                            d => Voices.Pluck(d, 0, Mix.MidiToHz(midi), amp, beat * 0.9, 0.45, seed, 0.997));
                    }
                int n = 0;
                foreach (int midi in Voicing(chord, 52, 67, 3))
                {
                    ulong seed = (ulong)(part * 100 + b * 4 + n++ + 6000);
                    sec.PlayStereo(pad, b * bar, (l, r) => Voices.PadNote(l, r, 0, midi, 0.1, bar, 0.8, 1.2, seed));
                }
            }
        }
        for (int s = 0; s < 8; s++) stage.AddStage(parts[Bright(s) ? 1 : 0], s * 8 * bar);

        double[][] rhythms = [[2, 1], [1, 1, 1], [3], [1.5, 0.5, 1], [1, 2], [-1, 1, 1]];
        var key = Scale.Minor(57);
        (ulong Seed, bool Home)[] phrases =
        [
            (7, false), (13, true), (7, false), (31, true), (47, false), (59, false), (47, false), (13, true),
            (83, false), (89, true), (83, false), (97, false), (7, false), (13, false), (31, false), (13, true),
        ];
        for (int p = 0; p < phrases.Length; p++)
        {
            var notes = Melody.Phrase(phrases[p].Seed, p * 4, 4, beatsPerBar, At, key, 69, 88, rhythms, [3], phrases[p].Home);
            foreach (var note in notes)
            {
                double amp = 0.4 * note.Velocity, hold = note.Length * beat;
                stage.Play(note.Beat * beat, 0.15, 1.0, 0.5, d => Voices.Celesta(d, 0, Mix.MidiToHz(note.Midi), amp, 1.2, hold));
            }
        }
        return stage.Finish(new Reverb(0.7, 0.5), 0.4);
    }

    /// <summary>
    /// A harbour in the afternoon, F major at 96 beats a minute: a plucked guitar picking, a
    /// walking plucked bass, a soft kick and shaker, a flute tune answered by marimba; form
    /// A A B A B A A, 56 bars (140 s).
    /// </summary>
    static Stage Harbour()
    {
        const int beatsPerBar = 4, bars = 56;
        double beat = 60.0 / 96, bar = beat * beatsPerBar;
        Chord[] a =
        [
            Chord.Major(53), Chord.Minor7(50), Chord.Major(58), Chord.Major(48),
            Chord.Major(53), Chord.Minor(57), Chord.Major(58), Chord.Dominant7(48),
        ];
        Chord[] bSection =
        [
            Chord.Minor(50), Chord.Major(58), Chord.Major(53), Chord.Major(48),
            Chord.Minor(50), Chord.Minor(55), Chord.Sus4(48), Chord.Dominant7(48),
        ];
        static bool IsB(int section) => section is 2 or 4;
        Chord At(int b) => IsB(b / 8) ? bSection[b % 8] : a[b % 8];
        var stage = new Stage(bars * bar, Tail);
        var rng = new Rng(0x4A2B);

        var parts = new Stage[2];
        var kick = new float[Mix.Samples(0.4)];
        int kickLength = Voices.SoftKick(kick, 0, 1.0);
        for (int part = 0; part < 2; part++)
        {
            var sec = parts[part] = new Stage(8 * bar, Tail);
            var chords = part == 0 ? a : bSection;
            for (int b = 0; b < 8; b++)
            {
                var chord = chords[b];
                var tones = chord.NotesIn(53, 72);
                int[] pattern = [0, 2, 1, 3, 0, 2, 1, 3];
                for (int k = 0; k < 8; k++)
                {
                    int midi = tones[Math.Min(pattern[k], tones.Count - 1)];
                    double amp = (k % 4 == 0 ? 0.5 : 0.36) * rng.Range(0.88, 1.0);
                    ulong seed = (ulong)(part * 200 + b * 8 + k + 8000);
                    sec.Play(b * bar + k * beat / 2, k % 2 == 0 ? -0.25 : 0.2, 0.9, 0.25,
                        d => Voices.Pluck(d, 0, Mix.MidiToHz(midi), amp, beat * 0.8, 0.5, seed, 0.996));
                }
                int bass = chord.BassFrom(36);
                int[] walk = [0, 7, 12, 7];
                for (int k = 0; k < 4; k++)
                {
                    int midi = bass + walk[k];
                    ulong seed = (ulong)(part * 50 + b * 4 + k + 8600);
                    sec.Play(b * bar + k * beat, -0.05, k == 0 ? 0.8 : 0.55, 0.1,
                        d => Voices.Pluck(d, 0, Mix.MidiToHz(midi), 1.0, beat * 0.9, 0.2, seed, 0.997));
                }
                for (int k = 0; k < 2; k++)
                    sec.Play(b * bar + 2 * k * beat, 0, 0.22, 0.05, d => { Array.Copy(kick, d, kickLength); return kickLength; });
                for (int k = 0; k < 4; k++)
                {
                    ulong seed = (ulong)(part * 40 + b * 4 + k + 8900);
                    sec.Play(b * bar + (k + 0.5) * beat, 0.4, 0.05, 0.1, d => Voices.Shaker(d, 0, 1.0, seed));
                }
            }
        }
        for (int s = 0; s < 7; s++) stage.AddStage(parts[IsB(s) ? 1 : 0], s * 8 * bar);

        double[][] rhythms = [[2, 1, 1], [1, 1, 2], [1.5, 0.5, 2], [1, 1, 1, 1], [2, 2], [-1, 1, 2]];
        var key = Scale.Major(65);
        (ulong Seed, bool Home)[] phrases =
        [
            (101, false), (107, true), (101, false), (113, false), (127, false), (131, false), (101, false), (107, true),
            (127, false), (137, false), (101, false), (107, false), (113, false), (107, true),
        ];
        for (int p = 0; p < phrases.Length; p++)
        {
            bool answer = IsB(p / 2);
            var notes = Melody.Phrase(phrases[p].Seed, p * 4, 4, beatsPerBar, At, key, 69, 86, rhythms, [2, 2], phrases[p].Home);
            foreach (var note in notes)
            {
                double hold = note.Length * beat * 0.9;
                ulong seed = (ulong)(note.Beat * 2 + 30000);
                if (answer)
                {
                    double vel = 0.8 * note.Velocity;
                    stage.Play(note.Beat * beat, 0.2, 0.7, 0.4, d => Voices.Marimba(d, 0, note.Midi, vel));
                }
                else
                {
                    double amp = 0.3 * note.Velocity;
                    stage.Play(note.Beat * beat, 0.1, 1.0, 0.45, d => Voices.Flute(d, 0, note.Midi, amp, hold, seed));
                }
            }
        }
        return stage.Finish(new Reverb(0.55, 0.55), 0.32);
    }

    /// <summary>
    /// Lanterns at night in E minor at 60 beats a minute: a slow pad, a low piano note each bar,
    /// glass bells falling like lights on the water and a sparse piano tune; 32 bars (128 s).
    /// </summary>
    static Stage Lanterns()
    {
        const int beatsPerBar = 4, bars = 32;
        double beat = 1.0, bar = beat * beatsPerBar;
        Chord[] cycle =
        [
            Chord.Minor7(52), Chord.Major7(48), Chord.Major(55), Chord.Sus4(50),
            Chord.Minor7(52), Chord.Minor7(57), Chord.Major7(48), Chord.Sus4(47),
        ];
        Chord At(int b) => cycle[b % cycle.Length];
        var stage = new Stage(bars * bar, Tail);
        var rng = new Rng(0x1A77);
        int pad = stage.AddBus(1.0, 0.7, () => PadFilter(cycle.Length * bar));

        var round = new Stage(cycle.Length * bar, Tail);
        int[] bells = [0, 2, 4, 7, 9];
        for (int b = 0; b < cycle.Length; b++)
        {
            var chord = At(b);
            int v = 0;
            foreach (int midi in Voicing(chord, 52, 69, 4))
            {
                ulong seed = (ulong)(b * 8 + v++ + 12000);
                round.PlayStereo(pad, b * bar, (l, r) => Voices.PadNote(l, r, 0, midi, 0.13, bar, 1.4, 2.0, seed));
            }
            int low = chord.BassFrom(40);
            ulong pseed = (ulong)(b + 12500);
            round.Play(b * bar, -0.2, 0.7, 0.5, d => Voices.Piano(d, 0, low, 0.5, bar * 0.9, pseed));
            for (int k = 0; k < 3; k++)
            {
                if (rng.Chance(0.3)) continue;
                double t = b * bar + rng.Range(0.5, 3.5) * beat;
                // The bells keep to the pentatonic the effects use, so nothing in them rubs.
                int midi = 84 + bells[rng.Next(bells.Length)] + (rng.Chance(0.3) ? 12 : 0);
                if (!chord.Contains(midi) && rng.Chance(0.5)) midi = chord.NotesIn(84, 100)[0];
                double amp = 0.25 * rng.Range(0.6, 1.0), pan = rng.Range(-0.7, 0.7);
                round.Play(t, pan, 1.0, 0.8, d => Voices.Glass(d, 0, Mix.MidiToHz(midi), amp, 0.8));
            }
        }
        for (int c = 0; c < bars / cycle.Length; c++) stage.AddStage(round, c * cycle.Length * bar);

        double[][] rhythms = [[3, 1], [2, 2], [4], [1, 1, 2], [-2, 2], [2, 1, 1]];
        var key = Scale.Minor(52);
        (ulong Seed, bool Home)[] phrases = [(151, false), (157, true), (163, false), (157, true), (167, false), (173, false), (151, false), (157, true)];
        for (int p = 0; p < phrases.Length; p++)
        {
            if (p is 0 or 4) continue; // the tune rests while the bells start each half
            var notes = Melody.Phrase(phrases[p].Seed, p * 4, 4, beatsPerBar, At, key, 64, 81, rhythms, [4], phrases[p].Home);
            foreach (var note in notes)
            {
                double hold = note.Length * beat * 0.95;
                double vel = 0.5 * note.Velocity;
                ulong seed = (ulong)(2000 + note.Beat * 4);
                stage.Play(note.Beat * beat, 0.15, 1.0, 0.55, d => Voices.Piano(d, 0, note.Midi, vel, hold, seed));
            }
        }
        return stage.Finish(new Reverb(0.85, 0.55), 0.5);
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
