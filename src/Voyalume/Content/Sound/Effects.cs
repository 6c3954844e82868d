/*
 * Synthesises the short system and game effects as mono float buffers and turns them into audio
 * clips. System, Game and Slide pick a recipe by number, and its result goes to Mix.MonoClip with
 * the name and loudness kept under the same number. A recipe allots its whole length with Mix.New,
 * adds layers into that buffer at sample offsets, and ends with Finish for reverb and fade. Layers
 * are summed, while a low-pass or echo changes only what is already in the buffer, so the place of
 * those calls matters. Recipes keep no state between calls, and their noise and random seeds are
 * fixed numbers.
 */
using System.Runtime.CompilerServices;
using Voyalume.Platform.Audio;

namespace Voyalume.Content.Sound;

/// <summary>
/// The effect recipes. Every tuned note keeps to the C major pentatonic (C D E G A): the layers
/// that sound together (9 with 10–12, 13 with 6, 16 with 21, 17 with 18, 23 with 14) agree, and so
/// does whatever track plays under them, as every track's key holds those five notes.
/// </summary>
internal static class Effects
{
    /// <summary>
    /// The position is the number given to System and SystemLufs, so a new sound needs an entry
    /// here and a switch arm under the same number.
    /// </summary>
    public static readonly string[] SystemNames =
    [
        "system_0_tap", "system_1_dialog_open", "system_2_dialog_close", "system_3_screen_forward", "system_4_screen_back",
    ];

    /// <summary>
    /// Indexed by the number given to Game, with 24 entries for arms 0 to 23. Entry 0 is also the
    /// stem of the names that Slide builds for its takes.
    /// </summary>
    public static readonly string[] GameNames =
    [
        "game_00_tile_slide", "game_01_open_bells", "game_02_open_harp", "game_03_open_marimba", "game_04_open_dingdong",
        "game_05_empty_shrink", "game_06_home_sparkle", "game_07_home_sparkle", "game_08_tile_grow", "game_09_picture_whole",
        "game_10_jingle_rise", "game_11_jingle_marimba", "game_12_jingle_cascade", "game_13_star_pop", "game_14_sparkle_shower",
        "game_15_spare_chime", "game_16_hall_chord", "game_17_unlock_clack", "game_18_unlock_chime", "game_19_coin_tick",
        "game_20_coin_popup", "game_21_hall_arpeggio", "game_22_prize", "game_23_fanfare",
    ];

    /// <summary>
    /// Loudness of each effect: all at the effect level, but the sounds that come in quick runs
    /// (the tap, the tile slide in a shuffle, the coin ticks of a count-up) 2 LU under it, so a run
    /// of them does not build into a wall of sound.
    /// </summary>
    public static double SystemLufs(int n) => n == 0 ? Mix.EffectLufs - 2 : Mix.EffectLufs;

    /// <summary>
    /// Slide asks for number 0 whichever take it makes, so the takes share one loudness target.
    /// </summary>
    public static double GameLufs(int n) => n is 0 or 19 ? Mix.EffectLufs - 2 : Mix.EffectLufs;

    /// <summary>
    /// The pitch classes every tuned effect is written in: the C major pentatonic (C D E G A),
    /// which lies inside the key of every track, so an effect over any music never clashes.
    /// </summary>
    public static readonly int[] PitchClasses = [0, 2, 4, 7, 9];

    public static AudioClip System(int n)
    {
        // The switch runs before the name lookup, so a number outside 0 to 4 ends in
        // ArgumentOutOfRangeException and not in an array index error.
        float[] b = n switch
        {
            0 => Tap(),
            1 => DialogWhoosh(true),
            2 => DialogWhoosh(false),
            3 => ScreenMove(true),
            4 => ScreenMove(false),
            _ => throw new ArgumentOutOfRangeException(nameof(n)),
        };
        return Mix.MonoClip(SystemNames[n], b, SystemLufs(n));
    }

    public static AudioClip Game(int n)
    {
        // Numbers 6 and 7 are one recipe two semitones apart (96 and 103 against 98 and 105), and
        // number 0 is the tile slide's take 0.
        float[] b = n switch
        {
            0 => TileSlide(),
            1 => OpenBells(),
            2 => OpenHarp(),
            3 => OpenMarimba(),
            4 => OpenDingDong(),
            5 => EmptyShrink(),
            6 => HomeSparkle(96, 103),
            7 => HomeSparkle(98, 105),
            8 => TileGrow(),
            9 => PictureWhole(),
            10 => JingleRise(),
            11 => JingleMarimba(),
            12 => JingleCascade(),
            13 => StarPop(),
            14 => SparkleShower(),
            15 => SpareChime(),
            16 => HallChord(),
            17 => UnlockClack(),
            18 => UnlockChime(),
            19 => CoinTick(),
            20 => CoinPopup(),
            21 => HallArpeggio(),
            22 => Prize(),
            23 => Fanfare(),
            _ => throw new ArgumentOutOfRangeException(nameof(n)),
        };
        return Mix.MonoClip(GameNames[n], b, GameLufs(n));
    }

    static double Hz(double midi) => Mix.MidiToHz(midi);
    /// <summary>
    /// Serves both as a start offset in the buffer and as a loop length, so times in the recipes
    /// can stay in seconds.
    /// </summary>
    static int At(double seconds) => Mix.Samples(seconds);

    /// <summary>Adds reverb and ends the clip with a short fade to exact silence.</summary>
    static float[] Finish(float[] b, double wet, double room = 0.5, double fade = 0.03)
    {
        // A wet of 0 skips the reverb altogether, as the dry, very short sounds (tap, tile slide,
        // coin tick) ask for.
        if (wet > 0)
        {
            // The reverb is added on top of the dry sound and only within the buffer's length. The
            // clip does not grow, so a recipe must leave room for the tail when it allots its
            // buffer.
            var w = new Reverb(room, 0.5).ProcessMono(b);
            for (int i = 0; i < b.Length; i++) b[i] += w[i] * (float)wet;
        }
        // The fade has to come after the reverb, or the tail would bring sound back at the very
        // end.
        Mix.FadeOut(b, fade);
        return b;
    }

    /// <summary>Filtered noise with its band swept: the air of a panel moving.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Whoosh(float[] b, int start, double length, Sweep cutoff, double q, double amp, double peakAt, ulong seed)
    {
        var noise = new Oscillator(Waveform.Noise, 0, seed);
        var svf = new StateVariableFilter(cutoff.From, q);
        // Clipped to the room left after start, so the writes stay inside the buffer; a start past
        // the end gives a negative count and the loop does nothing.
        int n = Math.Min(b.Length - start, At(length));
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Mix.Rate;
            // The cutoff moves only every eighth sample, which spares the power functions in
            // Sweep.At and the filter update on the other seven. Sample 0 is included, so the
            // sweep holds from the start.
            if ((i & 7) == 0) svf.Set(cutoff.At(t), q);
            // Rises from 0.35 to 1 at peakAt, then falls as a square to 0 at length. With length
            // 0.26 and peakAt 0.17, the level is 0.675 at 0.085 s and 0.25 at 0.215 s.
            double e = t < peakAt ? 0.35 + 0.65 * Smooth(t / peakAt) : Math.Pow(1 - (t - peakAt) / (length - peakAt), 2);
            // The envelope above begins at 0.35, so this 3 ms ramp from zero keeps the noise from
            // starting with a step.
            e *= Math.Min(1, t / 0.003);
            b[start + i] += svf.Band(noise.Next(0)) * (float)(e * amp);
        }
    }

    /// <summary>An oscillator gliding in pitch under an envelope.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Glide(float[] b, int start, Waveform wave, Sweep pitch, Adsr env, double hold, double amp, double vibrato = 0)
    {
        var osc = new Oscillator(wave);
        // Runs for hold plus release, the moment at which the envelope reaches zero, unless the
        // buffer ends first. The tap, for example, takes 0.06 + 0.035 = 0.095 s of its 0.1 s.
        int n = Math.Min(b.Length - start, At(env.Length(hold)));
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Mix.Rate;
            // The vibrato is a fraction of the current pitch, swinging 7 times a second; 0 leaves
            // the plain sweep.
            double f = pitch.At(t) * (1 + vibrato * Math.Sin(2 * Math.PI * 7 * t));
            b[start + i] += osc.Next(f) * (float)(env.Level(t, hold) * amp);
        }
    }

    /// <summary>
    /// Eases from 0 to 1 with a flat slope at both ends, for x between 0 and 1: 0.25 gives about
    /// 0.156 and 0.5 gives 0.5.
    /// </summary>
    static double Smooth(double x) => x * x * (3 - 2 * x);

    /// <summary>High hiss that fades fast: the glint on top of a sparkle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Shimmer(float[] b, int start, double length, double amp, ulong seed, double cutoff = 7000)
    {
        var noise = new Oscillator(Waveform.Noise, 0, seed);
        var hp = new StateVariableFilter(cutoff, 0.8);
        int n = Math.Min(b.Length - start, At(length));
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Mix.Rate;
            // After a 4 ms ramp the level falls to e^-4, about 2 % of amp, by the end of length,
            // so the loop can stop there with little left to cut off.
            double e = Math.Min(1, t / 0.004) * Math.Exp(-4 * t / length);
            b[start + i] += hp.High(noise.Next(0)) * (float)(e * amp);
        }
    }

    // System sounds.

    static float[] Tap()
    {
        // Long enough in its body to be heard at the effects' loudness without a sharp peak.
        var b = Mix.New(0.1);
        // With a sustain of 0 the note dies away by itself while the pitch drops from 88 to 79
        // within 40 ms.
        Glide(b, 0, Waveform.Sine, new Sweep(Hz(88), Hz(79), 0.04), new Adsr(0.0015, 0.12, 0, 0.035), 0.06, 0.9);
        // A 6 ms burst of band-passed noise marks the moment of touch. It fades with a time
        // constant of 1.5 ms, so it is almost gone when its loop ends.
        var noise = new Oscillator(Waveform.Noise, 0, 7);
        var bp = new StateVariableFilter(3200, 1.2);
        for (int i = 0; i < At(0.006); i++)
            b[i] += bp.Band(noise.Next(0)) * (float)(0.3 * Math.Exp(-i / (0.0015 * Mix.Rate)));
        return Finish(b, 0, fade: 0.015);
    }

    /// <summary>
    /// Opening sweeps the air and the tone upwards and closing sweeps them down. The peak comes
    /// late when opening (0.55 of 0.32 s, about 0.18 s) and early when closing (0.3 of 0.28 s,
    /// about 0.08 s). The extra 0.12 s of buffer is for the reverb tail.
    /// </summary>
    static float[] DialogWhoosh(bool opening)
    {
        double length = opening ? 0.32 : 0.28;
        var b = Mix.New(length + 0.12);
        var sweep = opening ? new Sweep(500, 3600, length, 0.8) : new Sweep(3400, 450, length, 0.8);
        Whoosh(b, 0, length, sweep, 1.4, 1.0, length * (opening ? 0.55 : 0.3), opening ? 11UL : 12UL);
        var pitch = opening ? new Sweep(Hz(72), Hz(81), 0.2) : new Sweep(Hz(81), Hz(72), 0.2);
        Glide(b, 0, Waveform.Sine, pitch, new Adsr(0.004, 0.12, 0.3, 0.1), 0.12, 0.22);
        // A dialog's air should be soft: no hiss above the top of the sweep.
        Mix.LowPass(b, 4500);
        return Finish(b, 0.25, 0.35);
    }

    static float[] ScreenMove(bool forward)
    {
        var b = Mix.New(0.6);
        var sweep = forward ? new Sweep(700, 4200, 0.26, 0.7) : new Sweep(3800, 600, 0.26, 0.7);
        Whoosh(b, 0, 0.26, sweep, 1.1, 0.8, forward ? 0.17 : 0.07, forward ? 13UL : 14UL);
        Mix.LowPass(b, 6000);
        // Forward and back play the same two notes in opposite order, and the second is softer on
        // the way back.
        double first = forward ? 76 : 81, second = forward ? 81 : 76;
        Voices.Celesta(b, At(0.005), Hz(first), 0.45, 0.35);
        Voices.Celesta(b, At(0.11), Hz(second), forward ? 0.5 : 0.38, 0.4);
        return Finish(b, 0.3, 0.4, 0.05);
    }

    // Game sounds.

    /// <summary>How many takes of the tile slide there are: a shuffle plays them in turn at random.</summary>
    public const int SlideTakes = 6;

    // Each take sits a little higher or lower (in semitones) and is a little brighter or darker.
    static readonly double[] SlidePitch = [0, -1.2, 0.9, -0.5, 1.6, 0.4];
    /// <summary>
    /// Read with SlidePitch at the same index, so both arrays need an entry for each of the
    /// SlideTakes takes.
    /// </summary>
    static readonly double[] SlideTone = [1, 0.85, 1.15, 0.95, 1.1, 0.9];

    public static AudioClip Slide(int take)
    {
        // The unsigned cast turns a negative take into a huge number, so one comparison rejects
        // both ends of the range.
        if ((uint)take >= SlideTakes) throw new ArgumentOutOfRangeException(nameof(take));
        // Take 0 keeps the plain name and is the same sound as Game(0); the others get a suffix
        // from _1 to _5.
        return Mix.MonoClip(take == 0 ? GameNames[0] : GameNames[0] + "_" + take, TileSlide(take), GameLufs(0));
    }

    static float[] TileSlide(int take = 0)
    {
        // Semitones become a frequency ratio: take 4 at 1.6 gives 2^(1.6/12), about 1.097.
        double r = Math.Pow(2, SlidePitch[take] / 12), tone = SlideTone[take];
        var b = Mix.New(0.13);
        // The seed differs from take to take (21, 28, 35 and so on), so the noise itself varies
        // and not just its colour.
        var noise = new Oscillator(Waveform.Noise, 0, (ulong)(21 + take * 7));
        var svf = new StateVariableFilter(1400, 0.8);
        var soft = new OnePoleLowPass(1200 * tone);
        // The tone factor lifts only the start of the sweep, while the pitch ratio moves both
        // ends. Take 0 falls from 1500 to 420 Hz, take 4 from about 1810 to 461 Hz.
        var cutoff = new Sweep(1500 * r * tone, 420 * r, 0.11);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Mix.Rate;
            if ((i & 7) == 0) svf.Set(cutoff.At(t), 0.8);
            double e = Math.Min(1, t / 0.003) * Math.Exp(-t / 0.035);
            b[i] += soft.Process(svf.Low(noise.Next(0))) * (float)(e * 1.2);
        }
        Glide(b, 0, Waveform.Sine, new Sweep(Hz(57) * r, Hz(52) * r, 0.05), new Adsr(0.002, 0.03, 0, 0.04), 0.03, 0.35);
        return Finish(b, 0, fade: 0.02);
    }

    static float[] OpenBells()
    {
        var b = Mix.New(1.1);
        int[] notes = [72, 76, 79, 84];
        // The last note, k == 3 at 0.225 s, is struck harder than the three leading up to it.
        for (int k = 0; k < notes.Length; k++) Voices.Celesta(b, At(k * 0.075), Hz(notes[k]), k == 3 ? 0.6 : 0.45, 0.6);
        return Finish(b, 0.35, 0.55, 0.1);
    }

    static float[] OpenHarp()
    {
        var b = Mix.New(1.2);
        int[] notes = [64, 67, 69, 72, 74, 76, 79, 81, 84];
        for (int k = 0; k < notes.Length; k++)
            Voices.Pluck(b, At(k * 0.04), Hz(notes[k]), 0.45, 0.7, 0.55, (ulong)(100 + k), 0.997);
        return Finish(b, 0.35, 0.55, 0.15);
    }

    static float[] OpenMarimba()
    {
        var b = Mix.New(0.9);
        (double T, int Midi)[] notes = [(0, 67), (0.09, 72), (0.18, 76), (0.3, 79)];
        // Voices.Marimba is given the note number itself, not Hz(m) as the celesta, glass and
        // plucked voices are. Only the last note, at 0.3 s, passes the 0.2 s test and gets full
        // strength.
        foreach (var (t, m) in notes) Voices.Marimba(b, At(t), m, t > 0.2 ? 1.0 : 0.8);
        return Finish(b, 0.25, 0.5, 0.1);
    }

    static float[] OpenDingDong()
    {
        var b = Mix.New(1.2);
        Voices.Glass(b, 0, Hz(86), 0.6, 0.7);
        Voices.Glass(b, At(0.2), Hz(81), 0.6, 0.8);
        // Doubles the second glass note an octave lower (69 under 81) to give the "dong" more
        // body.
        Voices.Celesta(b, At(0.2), Hz(69), 0.3, 0.8);
        return Finish(b, 0.35, 0.6, 0.15);
    }

    static float[] EmptyShrink()
    {
        // The tile swells a touch before it shrinks away, so the pitch lifts before it falls.
        var b = Mix.New(0.5);
        var osc = new Oscillator(Waveform.Triangle);
        var up = new Sweep(620, 760, 0.08);
        // Starts at 760, where the upward sweep ends, so the pitch does not jump at 0.08 s. The
        // curve of 1.4 delays the fall: halfway through it is still near 491 Hz, against 427 Hz
        // for an even glide.
        var down = new Sweep(760, 240, 0.34, 1.4);
        var env = new Adsr(0.004, 0.2, 0.6, 0.2);
        // Covers the whole buffer, as the envelope is zero from 0.46 s (0.26 hold plus 0.2
        // release) onwards.
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Mix.Rate;
            double f = t < 0.08 ? up.At(t) : down.At(t - 0.08);
            b[i] += osc.Next(f) * (float)(env.Level(t, 0.26) * 0.6);
        }
        Mix.LowPass(b, 2500);
        return Finish(b, 0.2, 0.3, 0.03);
    }

    static float[] HomeSparkle(int low, int high)
    {
        var b = Mix.New(0.5);
        Voices.Glass(b, 0, Hz(low), 0.55, 0.22);
        Voices.Glass(b, At(0.045), Hz(high), 0.45, 0.2);
        // The low note doubles as the noise seed, which gives the two sparkles different hiss. The
        // echo that follows repeats this layer together with both notes.
        Shimmer(b, 0, 0.18, 0.12, (ulong)low);
        Echo.Apply(b, 0.085, 0.3, 0.35, 5000);
        return Finish(b, 0.2, 0.35, 0.05);
    }

    static float[] TileGrow()
    {
        // Grows with the missing tile over 0.7 s and opens into a glint at the end.
        var b = Mix.New(0.95);
        var env = new Adsr(0.006, 0.1, 1, 0.15);
        var osc = new Oscillator(Waveform.Triangle);
        var pitch = new Sweep(330, 990, 0.7, 0.8);
        // 0.85 s is the 0.7 s hold plus the 0.15 s release of the envelope.
        for (int i = 0; i < At(0.85); i++)
        {
            double t = (double)i / Mix.Rate;
            // Grows from 0.4 to full over 0.6 s, passing 0.7 at 0.3 s.
            double swell = 0.4 + 0.6 * Math.Min(1, t / 0.6);
            double f = pitch.At(t) * (1 + 0.012 * Math.Sin(2 * Math.PI * 9 * t));
            b[i] += osc.Next(f) * (float)(env.Level(t, 0.7) * swell * 0.5);
        }
        // Filters only the triangle tone. The air and the glass note are added afterwards and keep
        // their high end.
        Mix.LowPass(b, 3000);
        Whoosh(b, 0, 0.75, new Sweep(600, 5000, 0.7), 2.0, 0.35, 0.65, 31);
        Voices.Glass(b, At(0.68), Hz(96), 0.3, 0.25);
        return Finish(b, 0.3, 0.45, 0.08);
    }

    static float[] PictureWhole()
    {
        var b = Mix.New(1.8);
        // These are note numbers handed to the piano as they are. The 12 ms steps roll the chord
        // slightly, its last note coming in at 48 ms.
        int[] chord = [48, 55, 60, 64, 67];
        for (int k = 0; k < chord.Length; k++)
            Voices.Piano(b, At(k * 0.012), chord[k], 0.75, 1.1, (ulong)(40 + k));
        Voices.Glass(b, 0, Hz(84), 0.25, 0.9);
        Shimmer(b, 0, 0.6, 0.05, 41, 6000);
        return Finish(b, 0.45, 0.7, 0.3);
    }

    static float[] JingleRise()
    {
        var b = Mix.New(1.7);
        int[] notes = [72, 76, 79, 84, 88];
        for (int k = 0; k < notes.Length; k++)
            Voices.Celesta(b, At(k * 0.09), Hz(notes[k]), k == 4 ? 0.55 : 0.42, k == 4 ? 1.0 : 0.5);
        Voices.Celesta(b, 0, Hz(60), 0.2, 0.8);
        return Finish(b, 0.4, 0.6, 0.25);
    }

    static float[] JingleMarimba()
    {
        var b = Mix.New(1.5);
        int[] notes = [67, 69, 72, 74, 76, 79];
        for (int k = 0; k < notes.Length; k++) Voices.Marimba(b, At(k * 0.065), notes[k], 0.8);
        // The closing chord falls at 0.44 s: where a seventh note of the run would be, plus a 50
        // ms breath.
        foreach (int m in new[] { 72, 76, 84 }) Voices.Marimba(b, At(6 * 0.065 + 0.05), m, 0.9);
        return Finish(b, 0.3, 0.55, 0.2);
    }

    static float[] JingleCascade()
    {
        var b = Mix.New(1.8);
        int[] notes = [88, 84, 81, 79, 76];
        for (int k = 0; k < notes.Length; k++) Voices.Glass(b, At(k * 0.08), Hz(notes[k]), 0.4, 0.35);
        // Falls at 0.46 s, one step after the five-note run and 60 ms more.
        foreach (int m in new[] { 79, 84, 88 }) Voices.Glass(b, At(5 * 0.08 + 0.06), Hz(m), 0.35, 0.7);
        return Finish(b, 0.45, 0.65, 0.25);
    }

    static float[] StarPop()
    {
        var b = Mix.New(0.32);
        // Jumps two octaves in 45 ms, with a curve under 1 so that most of the rise comes early.
        // The glass note below enters at 0.04 s on 91, the note where the jump lands.
        Glide(b, 0, Waveform.Sine, new Sweep(Hz(67), Hz(91), 0.045, 0.7), new Adsr(0.002, 0.06, 0.2, 0.12), 0.05, 0.9);
        var noise = new Oscillator(Waveform.Noise, 0, 51);
        var bp = new StateVariableFilter(2500, 1.5);
        for (int i = 0; i < At(0.01); i++)
            b[i] += bp.Band(noise.Next(0)) * (float)(0.5 * Math.Exp(-i / (0.002 * Mix.Rate)));
        Voices.Glass(b, At(0.04), Hz(91), 0.25, 0.15);
        return Finish(b, 0.2, 0.3, 0.04);
    }

    static float[] SparkleShower()
    {
        var b = Mix.New(2.8);
        // The fixed seed makes the shower the same each time. Adding, removing or reordering a
        // draw in the loop changes all the notes after it.
        var rng = new Rng(1414);
        int[] pentatonic = [84, 86, 88, 91, 93, 96, 98, 100];
        double t = 0;
        while (t < 2.1)
        {
            // Falls from 1 at the start to about 0.125 at 2.1 s; the loop ends before 2.4 s, where
            // it would reach zero.
            double density = 1 - t / 2.4;
            Voices.Glass(b, At(t), Hz(rng.Pick(pentatonic)), 0.25 + 0.25 * density * rng.NextDouble(), 0.3);
            // The gap is 25 ms at the start and can grow to about 104 ms near the end, so the
            // shower thins out. The fixed 25 ms also makes sure that the loop moves on.
            t += 0.025 + 0.09 * (1 - density) * rng.NextDouble();
        }
        Shimmer(b, 0, 1.6, 0.06, 1415, 8000);
        return Finish(b, 0.5, 0.7, 0.4);
    }

    static float[] SpareChime()
    {
        var b = Mix.New(0.8);
        Voices.Celesta(b, 0, Hz(79), 0.5, 0.5);
        return Finish(b, 0.3, 0.5, 0.12);
    }

    static float[] HallChord()
    {
        // "Ta-da": a short pick-up chord, then the held C major; 21 sparkles over it.
        var b = Mix.New(1.5);
        foreach (int m in new[] { 55, 62, 67, 74 }) Voices.Brass(b, 0, Hz(m), 0.3, 0.1, (ulong)m);
        // Note 67 is in both chords, and the added 100 gives it another seed here than in the
        // pick-up.
        foreach (int m in new[] { 48, 60, 64, 67, 72 }) Voices.Brass(b, At(0.16), Hz(m), 0.3, 0.85, (ulong)(m + 100));
        return Finish(b, 0.35, 0.6, 0.15);
    }

    static float[] UnlockClack()
    {
        var b = Mix.New(0.38);
        // One noise source runs through both clacks, so the second continues the noise instead of
        // repeating the first burst.
        var noise = new Oscillator(Waveform.Noise, 0, 171);
        foreach (var (t, f, wood) in new[] { (0.0, 2600.0, Hz(79)), (0.1, 1900.0, Hz(74)) })
        {
            var bp = new StateVariableFilter(f, 2.0);
            int s = At(t);
            // No bounds check is needed, as the later burst ends at 0.13 s of 0.38 s. The first 20
            // samples ramp up from zero to soften the onset.
            for (int i = 0; i < At(0.03); i++)
                b[s + i] += bp.Band(noise.Next(0)) * (float)(1.2 * Math.Min(1, i / 20.0) * Math.Exp(-i / (0.005 * Mix.Rate)));
            Voices.WoodBlock(b, s, wood, 0.5);
        }
        // A low thud under the second clack only, as the weight of the lock giving way.
        Glide(b, At(0.1), Waveform.Sine, new Sweep(Hz(52), Hz(45), 0.06), new Adsr(0.002, 0.05, 0, 0.06), 0.04, 0.5);
        Voices.Glass(b, At(0.1), 1760, 0.12, 0.12);
        return Finish(b, 0.15, 0.3, 0.04);
    }

    static float[] UnlockChime()
    {
        var b = Mix.New(1.6);
        int[] notes = [72, 74, 76, 79, 81, 84, 86, 88];
        for (int k = 0; k < notes.Length; k++)
            Voices.Pluck(b, At(k * 0.035), Hz(notes[k]), 0.35, 0.6, 0.6, (ulong)(180 + k), 0.997);
        // Comes in at 0.32 s, after the last pluck at 0.245 s, so the chord answers the run.
        foreach (int m in new[] { 84, 88, 91 }) Voices.Glass(b, At(0.32), Hz(m), 0.3, 0.7);
        Shimmer(b, At(0.3), 0.8, 0.05, 181, 7000);
        return Finish(b, 0.45, 0.7, 0.25);
    }

    static float[] CoinTick()
    {
        // Short enough to repeat every 30 ms in a count-up without smearing.
        var b = Mix.New(0.09);
        ReadOnlySpan<Partial> coin = [new(1, 1, 0.03), new(2.4, 0.5, 0.018), new(3.9, 0.25, 0.01)];
        Voices.Struck(b, 0, Hz(96), 0.8, coin, 0.0008);
        return Finish(b, 0, fade: 0.02);
    }

    static float[] CoinPopup()
    {
        var b = Mix.New(0.8);
        ReadOnlySpan<Partial> coin = [new(1, 1, 0.12), new(2.4, 0.5, 0.07), new(3.9, 0.25, 0.04)];
        // Opens on the same note as the coin tick, 96, then steps up to 100, which keeps the two
        // coin sounds related.
        Voices.Struck(b, 0, Hz(96), 0.6, coin, 0.0008);
        Voices.Struck(b, At(0.07), Hz(100), 0.7, coin, 0.0008);
        Shimmer(b, At(0.06), 0.35, 0.08, 201, 7500);
        return Finish(b, 0.3, 0.45, 0.12);
    }

    static float[] HallArpeggio()
    {
        var b = Mix.New(1.5);
        int[] notes = [72, 76, 79, 84, 88, 91];
        for (int k = 0; k < notes.Length; k++) Voices.Celesta(b, At(k * 0.05), Hz(notes[k]), 0.4, 0.45);
        Echo.Apply(b, 0.15, 0.35, 0.4, 4500);
        return Finish(b, 0.35, 0.6, 0.2);
    }

    static float[] Prize()
    {
        var b = Mix.New(1.1);
        ReadOnlySpan<Partial> coin = [new(1, 1, 0.15), new(2.4, 0.45, 0.08), new(3.9, 0.2, 0.045)];
        int[] notes = [91, 96, 98, 103];
        for (int k = 0; k < notes.Length; k++) Voices.Struck(b, At(k * 0.07), Hz(notes[k]), 0.55, coin, 0.0008);
        // A single low note under the run, which otherwise lies entirely at 91 and above.
        Voices.Celesta(b, 0, Hz(67), 0.35, 0.7);
        Shimmer(b, At(0.21), 0.5, 0.06, 221, 7000);
        return Finish(b, 0.35, 0.5, 0.15);
    }

    static float[] Fanfare()
    {
        var b = Mix.New(3.0);
        (double T, int Midi, double Hold)[] line =
        [
            (0.0, 67, 0.1), (0.14, 72, 0.1), (0.28, 76, 0.1), (0.42, 79, 0.4), (0.95, 76, 0.12), (1.12, 79, 1.1),
        ];
        // The start time is part of the seed, so a repeated note does not repeat its seed: 79 gets
        // 279 at 0.42 s and 349 at 1.12 s.
        foreach (var (t, m, h) in line) Voices.Brass(b, At(t), Hz(m), 0.45, h, (ulong)(m * 3 + (int)(t * 100)));
        // This chord and the one below start with the two long notes of the line, at 1.12 s and
        // 0.42 s, and hold as long as they do. If the line's timing changes, these times must
        // change too.
        foreach (int m in new[] { 48, 55, 60, 64 }) Voices.Brass(b, At(1.12), Hz(m), 0.22, 1.1, (ulong)(m + 500));
        foreach (int m in new[] { 52, 55, 60 }) Voices.Brass(b, At(0.42), Hz(m), 0.14, 0.4, (ulong)(m + 600));
        // The bass slides from G down to C under the final chord, so it settles on the root.
        Glide(b, At(1.12), Waveform.Sine, new Sweep(Hz(43), Hz(36), 0.2), new Adsr(0.003, 0.3, 0, 0.4), 0.2, 0.6);
        return Finish(b, 0.4, 0.7, 0.35);
    }
}
