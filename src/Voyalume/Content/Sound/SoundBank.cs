using Voyalume.Platform.Audio;

namespace Voyalume.Content.Sound;

/// <summary>
/// Every sound of the game, synthesised on first use and kept. Effects are mono 44.1 kHz; music
/// tracks are stereo loops of more than a minute, streamed from the cache. Effects are brought to
/// the same loudness (about −18 LUFS), music a little under (−20 LUFS); no sample above −1 dBFS.
///
/// System sounds (the interface):
/// | n | played when                                             | sound                                         |
/// |---|---------------------------------------------------------|-----------------------------------------------|
/// | 0 | a tap on nearly any button or control, a screen change, | soft tap: a short falling blip with a tick    |
/// |   | a page snapping into place                              |                                               |
/// | 1 | a dialog opens; a clear dialog's coin popup comes up    | rising whoosh with a soft upward glide        |
/// | 2 | a dialog closes; the coin popup leaves                  | falling whoosh with a soft downward glide     |
/// | 3 | a screen opens forward (hall, hall list, replay)        | airy swoosh up and a rising two-note chime    |
/// | 4 | a screen closes backward                                | swoosh down and a falling two-note chime      |
///
/// Game sounds (play events):
/// | n  | played when                                          | sound                                        |
/// |----|------------------------------------------------------|----------------------------------------------|
/// | 0  | a tile starts to move (shuffle moves too)            | tile slide: short darkening hiss and a thock, |
/// |    |                                                      | one of six takes a little apart in pitch      |
/// | 1  | a puzzle opens from the list (one of 1–4 at random)  | celesta rising C major arpeggio               |
/// | 2  |   〃                                                 | harp glissando up a C pentatonic run          |
/// | 3  |   〃                                                 | bouncy marimba G–C–E–G                        |
/// | 4  |   〃                                                 | glass ding-dong D–A                           |
/// | 5  | the empty tile shrinks away after the lay-out        | triangle blip that lifts then glides down     |
/// | 6  | a tile comes home (6 or 7); also after each star     | sparkle: two glass pings C7–G7, glint, echo   |
/// | 7  | a tile comes home (6 or 7)                           | sparkle: two glass pings D7–A7, glint, echo   |
/// | 8  | the missing tile grows back on a solve               | rising shimmering sweep ending in a ping      |
/// | 9  | the picture is whole (with one of 10–12)             | warm C major piano chord with a bell on top   |
/// | 10 | after 9, one of 10–12 at random                      | celesta jingle rising to a high E             |
/// | 11 |   〃                                                 | marimba run up to a C major chord             |
/// | 12 |   〃                                                 | glass cascade down, ending on a chord         |
/// | 13 | each star shows in the end dialog (then 6)           | star pop: bubble glide up and a ping          |
/// | 14 | museum-cleared dialog, after 23                      | shower of pentatonic glass sparkles           |
/// | 15 | never played                                         | spare: one soft celesta note                  |
/// | 16 | hall-cleared dialog comes up (then 21)               | brass "ta-da": pick-up chord, held C major    |
/// | 17 | a museum is unlocked on the map (then 18)            | lock clack: two clicks and a low thunk        |
/// | 18 | after 17                                             | opening chime: harp run into a glass chord    |
/// | 19 | each coin of a count-up (may repeat every 30 ms)     | coin tick: one tiny metallic ping             |
/// | 20 | a clear dialog's coin popup comes up                 | "cha-ching": two bright coin pings, glint     |
/// | 21 | after 16                                             | quick celesta arpeggio with echo              |
/// | 22 | a star-milestone prize is claimed                    | rising coin pings over a soft low note        |
/// | 23 | museum-cleared dialog comes up (then 14)             | brass fanfare G–C–E–G…E–G over a C chord      |
///
/// The numbers are named in SystemSounds and GameSounds; code plays them by those names.
///
/// Music: see <see cref="Track"/>.
/// </summary>
public static class SoundBank
{
    public const int SystemSoundCount = 5;
    public const int GameSoundCount = 24;

    static readonly Lazy<AudioClip>[] systemClips = Make(SystemSoundCount, Effects.System);
    static readonly Lazy<AudioClip>[] gameClips = Make(GameSoundCount, Effects.Game);
    static readonly Lazy<AudioClip>[] slideClips = Make(Effects.SlideTakes, Effects.Slide);

    /// <summary>
    /// The music tracks (see <see cref="Music.Plans"/>): stereo loops made once into the cache by
    /// <see cref="TrackLibrary"/> and streamed as they play, never whole in memory.
    /// </summary>
    public static int TrackCount => Music.Plans.Length;

    public static AudioClip System(int n) => Get(systemClips, n);

    public static AudioClip Game(int n) => Get(gameClips, n);

    /// <summary>Takes of the tile slide (take 0 is game sound 0): a shuffle is not one sound repeated.</summary>
    public static int SlideTakes => Effects.SlideTakes;

    public static AudioClip Slide(int take) => take == 0 ? Game(0) : Get(slideClips, take);

    static AudioClip Get(Lazy<AudioClip>[] clips, int n)
    {
        if ((uint)n >= (uint)clips.Length) throw new ArgumentOutOfRangeException(nameof(n), n, "no such sound");
        return clips[n].Value;
    }

    static Lazy<AudioClip>[] Make(int count, Func<int, AudioClip> render)
    {
        var clips = new Lazy<AudioClip>[count];
        for (int i = 0; i < count; i++)
        {
            int n = i;
            clips[i] = new Lazy<AudioClip>(() => render(n), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return clips;
    }
}
