/*
 * Builds tweens for node properties by pairing a getter, a setter and a lerp, and hands each to
 * the TweenRunner of the node's scene. Adding only queues the tween, so a delay, ease or callback
 * chained on the returned object is in place before the runner's next pass steps it. The getter
 * runs when the tween starts, after any delay, not when the extension method is called. Starting a
 * tween does not stop another on the same property; while both run, both write.
 */
using System.Numerics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Platform.Tweens;

/// <summary>Fluent tweens on a node's properties. Default ease: out-quad.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Throws before anything is queued, so a node must already be in a scene when its tween is
    /// requested.
    /// </summary>
    static Scene SceneOf(Node n) => n.Scene ?? throw new InvalidOperationException($"'{n.Name}' is not in a scene");

    /// <summary>
    /// When relative is given, its result replaces the passed target at the start: a spin of 360
    /// from rotation 30 ends at 390.
    /// </summary>
    static Tween<T> Run<T>(Node n, float d, T to, Func<Node, T> get, Action<Node, T> set, Func<T, T, float, T> lerp,
        Func<T, T>? relative = null) where T : struct
        => SceneOf(n).Tweens.Add(new Tween<T>(n, d, to, get, set, lerp, relative));

    /// <summary>
    /// Left unclamped so the back curves can overshoot: from 0 to 10 at share 1.1 gives 11.
    /// </summary>
    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static Tween TweenLocalPosition(this Node n, Vector3 to, float duration) =>
        Run(n, duration, to, x => x.LocalPosition, (x, v) => x.LocalPosition = v, Vector3.Lerp);

    /// <summary>Animates the world (canvas) position of the pivot.</summary>
    public static Tween TweenWorldPosition(this Node n, Vector3 to, float duration) =>
        Run(n, duration, to, x => x.WorldPosition, (x, v) => x.WorldPosition = v, Vector3.Lerp);

    public static Tween TweenAnchoredPosition(this Node n, Vector2 to, float duration) =>
        Run(n, duration, to, x => x.AnchoredPosition, (x, v) => x.AnchoredPosition = v, Vector2.Lerp);

    public static Tween TweenScale(this Node n, Vector3 to, float duration) =>
        Run(n, duration, to, x => x.Scale, (x, v) => x.Scale = v, Vector3.Lerp);

    public static Tween TweenScale(this Node n, float to, float duration) =>
        n.TweenScale(new Vector3(to, to, to), duration);

    /// <summary>Rotates to an absolute angle in degrees.</summary>
    public static Tween TweenRotation(this Node n, float degrees, float duration) =>
        Run(n, duration, degrees, x => x.Rotation, (x, v) => x.Rotation = v, Lerp);

    /// <summary>Adds the angle to the rotation the node has when the tween starts (a spin of 360).</summary>
    public static Tween TweenSpin(this Node n, float degrees, float duration) =>
        Run(n, duration, 0f, x => x.Rotation, (x, v) => x.Rotation = v, Lerp, from => from + degrees);

    /// <summary>
    /// Without an image the start reads as white and writes are skipped, yet the tween still runs
    /// its full time and completes.
    /// </summary>
    public static Tween TweenImageColor(this Node n, Color to, float duration) =>
        Run(n, duration, to, x => x.Image?.Color ?? Color.White, (x, v) => { if (x.Image != null) x.Image.Color = v; }, Color.Lerp);

    public static Tween TweenImageAlpha(this Node n, float to, float duration) =>
        Run(n, duration, to, x => x.Image?.Color.A ?? 1f, (x, v) => { if (x.Image != null) x.Image.Alpha = v; }, Lerp);

    public static Tween TweenTextColor(this Node n, Color to, float duration) =>
        Run(n, duration, to, x => x.Text?.Color ?? Color.White, (x, v) => { if (x.Text != null) x.Text.Color = v; }, Color.Lerp);

    /// <summary>
    /// Rebuilds the colour from its current value at each write, so changes made to the other
    /// channels meanwhile are kept.
    /// </summary>
    public static Tween TweenTextAlpha(this Node n, float to, float duration) =>
        Run(n, duration, to, x => x.Text?.Color.A ?? 1f, (x, v) => { if (x.Text != null) x.Text.Color = x.Text.Color.WithAlpha(v); }, Lerp);

    public static Tween TweenGroupAlpha(this Node n, float to, float duration) =>
        Run(n, duration, to, x => x.GroupAlpha, (x, v) => x.GroupAlpha = v, Lerp);

    /// <summary>Animates any float through a setter (a counter, a slider).</summary>
    public static Tween TweenValue(this Node n, float from, float to, float duration, Action<float> set) =>
        Run(n, duration, to, _ => from, (_, v) => set(v), Lerp);
}
