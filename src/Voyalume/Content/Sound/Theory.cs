namespace Voyalume.Content.Sound;

/// <summary>A chord: root as a MIDI note, intervals above it, and the note the bass plays.</summary>
internal readonly record struct Chord(int Root, int[] Intervals, int BassOffset = 0)
{
    public static Chord Major(int root, int bass = 0) => new(root, [0, 4, 7], bass);
    public static Chord Minor(int root, int bass = 0) => new(root, [0, 3, 7], bass);
    public static Chord Major7(int root) => new(root, [0, 4, 7, 11]);
    public static Chord Minor7(int root) => new(root, [0, 3, 7, 10]);
    public static Chord Dominant7(int root) => new(root, [0, 4, 7, 10]);
    public static Chord Sixth(int root) => new(root, [0, 4, 7, 9]);
    public static Chord Sus4(int root) => new(root, [0, 5, 7]);

    public int BassPitchClass => Mod12(Root + BassOffset);

    public bool Contains(int midi)
    {
        foreach (int i in Intervals)
            if (Mod12(Root + i) == Mod12(midi)) return true;
        return false;
    }

    /// <summary>Chord notes from low to high inside [low, high].</summary>
    public List<int> NotesIn(int low, int high)
    {
        var notes = new List<int>();
        for (int m = low; m <= high; m++)
            if (Contains(m)) notes.Add(m);
        return notes;
    }

    /// <summary>The bass note in the octave starting at low.</summary>
    public int BassFrom(int low) => low + Mod12(BassPitchClass - low);

    public static int Mod12(int x) => ((x % 12) + 12) % 12;
}

internal sealed class Scale
{
    readonly int tonic;
    readonly int[] steps;

    public Scale(int tonic, params int[] steps)
    {
        this.tonic = tonic;
        this.steps = steps;
    }

    public static Scale Major(int tonic) => new(tonic, 0, 2, 4, 5, 7, 9, 11);

    /// <summary>The natural minor.</summary>
    public static Scale Minor(int tonic) => new(tonic, 0, 2, 3, 5, 7, 8, 10);

    public bool Contains(int midi) => Array.IndexOf(steps, Chord.Mod12(midi - tonic)) >= 0;

    public int[] NotesIn(int low, int high)
    {
        var notes = new List<int>();
        for (int m = low; m <= high; m++)
            if (Contains(m)) notes.Add(m);
        return [.. notes];
    }
}

internal readonly record struct Note(double Beat, double Length, int Midi, double Velocity);

/// <summary>
/// Melody writing: a phrase is a seeded walk over the scale with a rhythm per bar; notes on strong
/// beats land on chord tones and the phrase ends on a long chord tone. The same seed over other
/// chords gives the same tune bent to the new harmony, which is how phrases come back.
/// </summary>
internal static class Melody
{
    public static List<Note> Phrase(ulong seed, int firstBar, int bars, int beatsPerBar, Func<int, Chord> chordAtBar,
        Scale scale, int low, int high, double[][] rhythms, double[] endRhythm, bool endOnRoot)
    {
        var rng = new Rng(seed);
        var notes = scale.NotesIn(low, high);
        int pos = notes.Length / 2;
        int[] steps = [-2, -1, -1, -1, 1, 1, 1, 2, 0, 3, -3];
        var result = new List<Note>();
        for (int b = 0; b < bars; b++)
        {
            bool last = b == bars - 1;
            var rhythm = last ? endRhythm : rhythms[rng.Next(rhythms.Length)];
            var chord = chordAtBar(firstBar + b);
            double beat = 0;
            for (int k = 0; k < rhythm.Length; k++)
            {
                double len = rhythm[k];
                int step = steps[rng.Next(steps.Length)];
                bool rest = len < 0;
                len = Math.Abs(len);
                if (!rest)
                {
                    int centre = notes.Length / 2;
                    if (Math.Abs(pos + step - centre) > notes.Length / 3) step = -Math.Sign(pos - centre) * Math.Abs(step == 0 ? 1 : step);
                    pos = Math.Clamp(pos + step, 0, notes.Length - 1);
                    bool strong = beat % 2 == 0 || len >= 2;
                    bool final = last && k == rhythm.Length - 1;
                    if (final) pos = Nearest(notes, pos, m => endOnRoot ? Chord.Mod12(m - chord.Root) == 0 : chord.Contains(m));
                    else if (strong) pos = Nearest(notes, pos, chord.Contains);
                    double vel = (beat == 0 ? 0.9 : beat % 1 == 0 ? 0.78 : 0.68) * rng.Range(0.92, 1.0);
                    result.Add(new Note((firstBar + b) * beatsPerBar + beat, len, notes[pos], vel));
                }
                beat += len;
            }
        }
        return result;
    }

    static int Nearest(int[] notes, int pos, Func<int, bool> ok)
    {
        for (int d = 0; d < notes.Length; d++)
        {
            if (pos - d >= 0 && ok(notes[pos - d])) return pos - d;
            if (pos + d < notes.Length && ok(notes[pos + d])) return pos + d;
        }
        return pos;
    }
}
