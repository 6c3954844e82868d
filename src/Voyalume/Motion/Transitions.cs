using System.Collections;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;

namespace Voyalume.Motion;

/// <summary>
/// The two ways of moving between screens, shared by every screen: the open (the current screen A
/// zooms away and fades out while the new screen B settles in) and the close (B zooms away and is
/// destroyed while A comes back). Both cross-fade over 0.7 s: the leaving screen's tweens start at
/// once, the arriving screen's 0.2 s later, each 0.5 s long with the default ease.
///
/// A screen's own sequence does its first steps (its change flag, its sounds, creating B and
/// setting B's fields) and then yields the rest from here, which runs inside the same sequence
/// without losing a frame:
/// <code>
/// IEnumerator OpenMuseum(int index)
/// {
///     scene_change_flag = true;
///     // sounds …
///     var hall = Hall_Obj[index]();
///     Transitions.PlaceAway(hall);
///     // hall's fields …
///     yield return Transitions.Open(Node, hall, clearFlag: () => scene_change_flag = false);
/// }
/// </code>
/// </summary>
public static class Transitions
{
    public const float FadeSeconds = 0.5f;
    public const float OverlapSeconds = 0.2f;
    public const float TotalSeconds = OverlapSeconds + FadeSeconds;
    /// <summary>The scale a screen has while it is away: arriving from it, leaving towards it.</summary>
    public const float AwayScale = 1.3f;

    /// <summary>
    /// Runs a screen's open or close sequence. Until it has run its course, the screen the player
    /// looks at is not the one that takes a tap: the leaving screen is still drawn over the
    /// arriving one, or the arriving one is still fading in. So the taps and keys made meanwhile
    /// wait, and the last of them goes to the screen in front once it has arrived (see
    /// <see cref="Platform.Input.InputSystem.HoldWhile"/>): it lands on what the player aimed at,
    /// never on the leaving screen's buttons, and the change flags go on guarding against a
    /// second open as before.
    /// </summary>
    public static Sequence Change(Component owner, IEnumerator change)
    {
        var scene = owner.Scene;
        double until = scene.Time + HoldLimitSeconds;
        var sequence = owner.StartSequence(change);
        if (sequence.IsRunning) scene.Input.HoldWhile(() => sequence.IsRunning && scene.Time < until);
        return sequence;
    }

    /// <summary>
    /// The longest the input waits for a change: one held up by its pictures far past its 0.7 s
    /// hands the controls back rather than leave the window deaf to every click.
    /// </summary>
    public const float HoldLimitSeconds = 3f;

    /// <summary>Puts a screen at the origin of its parent, zoomed to 1.3.</summary>
    public static void PlaceAway(Node screen)
    {
        screen.LocalPosition = System.Numerics.Vector3.Zero;
        screen.UniformScale = AwayScale;
    }

    /// <summary>The leaving screen's two tweens: group alpha to 0 and scale to 1.3 over 0.5 s.</summary>
    public static void Leave(Node screen)
    {
        screen.TweenGroupAlpha(0f, FadeSeconds);
        screen.TweenScale(AwayScale, FadeSeconds);
    }

    /// <summary>The arriving screen's two tweens: group alpha to 1 and scale to 1 over 0.5 s.</summary>
    public static void Arrive(Node screen)
    {
        screen.TweenGroupAlpha(1f, FadeSeconds);
        screen.TweenScale(1f, FadeSeconds);
    }

    /// <summary>
    /// The open from A (<paramref name="from"/>) to B (<paramref name="to"/>), after B has been
    /// created: A leaves; 0.2 s later <paramref name="beforeArrive"/> runs (the play screen is
    /// activated here) and B arrives; 0.5 s later <paramref name="lastStep"/> runs, then
    /// <paramref name="clearFlag"/>, and A is deactivated, alive, for the way back.
    /// </summary>
    public static IEnumerator Open(Node from, Node to, Action? beforeArrive = null, Action? lastStep = null, Action? clearFlag = null)
    {
        AimHeldTapsAt(to);
        Leave(from);
        yield return Wait.Seconds(OverlapSeconds);
        beforeArrive?.Invoke();
        Arrive(to);
        yield return Wait.Seconds(FadeSeconds);
        lastStep?.Invoke();
        clearFlag?.Invoke();
        from.SetActive(false);
    }

    /// <summary>
    /// The close from B (<paramref name="from"/>) back to A (<paramref name="to"/>): A is set to
    /// group alpha 0 and scale 1.3 and activated; B leaves; 0.2 s later A arrives; 0.5 s later
    /// <paramref name="lastStep"/> runs, then <paramref name="clearFlag"/>, and B is destroyed.
    /// Without an A (a screen opened on its own) B just leaves and goes.
    /// </summary>
    public static IEnumerator Close(Node from, Node? to, Action? lastStep = null, Action? clearFlag = null)
    {
        if (to != null)
        {
            to.GroupAlpha = 0f;
            to.UniformScale = AwayScale;
            to.SetActive(true);
            AimHeldTapsAt(to);
        }
        Leave(from);
        yield return Wait.Seconds(OverlapSeconds);
        if (to != null) Arrive(to);
        yield return Wait.Seconds(FadeSeconds);
        lastStep?.Invoke();
        clearFlag?.Invoke();
        from.Scene?.Destroy(from);
    }

    /// <summary>The arriving screen's group alpha from which a player taps what it draws.</summary>
    public const float AimedAlpha = 0.5f;

    /// <summary>
    /// A tap held while <paramref name="arriving"/> fades in lands, once it has arrived, on what
    /// was drawn under the pointer: the screen zooms from 1.3 to 1 about its centre, so the
    /// point moves in with it. Before the screen shows well enough to be aimed at, the player
    /// aims at where things will stand, and the tap stays where it was made.
    /// </summary>
    static void AimHeldTapsAt(Node arriving)
    {
        var input = arriving.Scene?.Input;
        if (input == null) return;
        input.HeldAim = p =>
        {
            float scale = arriving.UniformScale;
            if (arriving.IsDestroyed || !arriving.ActiveInHierarchy || arriving.GroupAlpha < AimedAlpha || scale <= 0f) return p;
            var centre = new System.Numerics.Vector2(arriving.WorldPosition.X, arriving.WorldPosition.Y);
            return centre + (p - centre) / scale;
        };
    }

    /// <summary>
    /// True once a screen has fully arrived. Until then the screen it came from is still on its
    /// way out, and going back would bring that screen back only for its own open to put it away
    /// again, leaving the player on no screen at all.
    /// </summary>
    public static bool Arrived(Node screen) => screen.GroupAlpha >= 1f && screen.ActiveInHierarchy;

    /// <summary>
    /// A screen heeds the back key only when it is fully shown and none of its own sequences
    /// runs: while it fades in, or while it opens or closes, the key is ignored.
    /// </summary>
    public static bool HeedsBackKey(Node screen, bool sceneChangeFlag) =>
        !sceneChangeFlag && Arrived(screen);
}
