/*
 * Plays a one-shot burst that removes itself. Awake runs EffectStart, which throws the mark with
 * physics, sends both rings of stars outward with tweens and schedules the node's destruction.
 * BuildTemplate returns the node inactive, so Playing.SpawnTileBurst can parent and position it
 * before activation sets it off.
 */
using System.Collections;
using System.Numerics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Physics;
using Voyalume.Platform.Tweens;

namespace Voyalume.Play;

/// <summary>The burst when a tile reaches its home cell: a mark jumps, spins and falls, small stars fly out.</summary>
public sealed class BlockParticle : Component
{
    /// <summary>
    /// Matches the longest tween, the stars' 1.5 second fade; a shorter value would cut that off.
    /// </summary>
    public const float Lifetime = 1.5f;

    public Node? text;
    public List<Node> EffStar1 = new();
    public List<Node> EffStar2 = new();
    public List<Vector3> EffStar1Position = new();
    public List<Vector3> EffStar2Position = new();

    protected override void Awake() => EffectStart();

    public void EffectStart()
    {
        var random = Scene.Services.Random;
        if (text != null)
        {
            // Reuses the body the template attached and adds one only to a mark that lacks it.
            var body = text.GetComponent<RigidBody2D>() ?? text.AddComponent<RigidBody2D>();
            body.BodyType = BodyType.Dynamic;
            // The vertical part is always positive, so the mark jumps up first, drifting to either
            // side.
            body.AddImpulse(new Vector2(random.Range(-1.5f, 1.5f), random.Range(0.1f, 4f)));
            body.AddTorque(60f);
            // InExpo leaves the mark almost unchanged for most of the half second, then fades and
            // shrinks it quickly.
            text.TweenImageColor(new Color(1, 1, 1, 0), 0.5f).SetEase(Ease.InExpo);
            text.TweenScale(0.2f, 0.5f).SetEase(Ease.InExpo);
        }
        Fly(EffStar1, EffStar1Position);
        Fly(EffStar2, EffStar2Position);
        Invoke(EffectDestroy, Lifetime);
    }

    /// <summary>
    /// Pairs stars with targets by index and stops at the shorter list, so a star without a target
    /// stays put.
    /// </summary>
    static void Fly(List<Node> stars, List<Vector3> targets)
    {
        for (int i = 0; i < stars.Count && i < targets.Count; i++)
        {
            var star = stars[i];
            star.TweenLocalPosition(targets[i], 1f).SetEase(Ease.OutExpo);
            star.TweenSpin(360f, 1f);
            star.TweenScale(Vector3.Zero, 1f);
            star.TweenImageAlpha(0f, 1.5f);
        }
    }

    public void EffectDestroy() => Scene.Destroy(Node);

    /// <summary>The burst template: a star mark with a body and two rings of small stars.</summary>
    public static Node BuildTemplate()
    {
        var root = new Node("ParticleBlock");
        root.Place(0.5f, 0.5f, 10, 10);
        // Must come before AddComponent: a burst that woke now would find no mark and empty star
        // lists.
        root.SetActive(false);
        var burst = root.AddComponent<BlockParticle>();

        var mark = root.AddChild("Text");
        mark.Place(0.5f, 0.5f, 84, 84);
        mark.SetSprite("star_on");
        mark.AddComponent<RigidBody2D>();
        burst.text = mark;

        const int count = 5;
        for (int i = 0; i < count; i++)
        {
            // Five stars stand 72 degrees apart, and the inner ring is turned by half a step, 36
            // degrees, to sit in the gaps. For i = 1 the outer star flies to about (34, 105), the
            // inner to about (-22, 67).
            float a1 = MathF.Tau * i / count, a2 = a1 + MathF.PI / count;
            burst.EffStar1.Add(SmallStar(root, "EffStar1_" + i, 30));
            burst.EffStar1Position.Add(new Vector3(MathF.Cos(a1) * 110, MathF.Sin(a1) * 110, 0));
            burst.EffStar2.Add(SmallStar(root, "EffStar2_" + i, 22));
            burst.EffStar2Position.Add(new Vector3(MathF.Cos(a2) * 70, MathF.Sin(a2) * 70, 0));
        }
        return root;
    }

    /// <summary>
    /// Stars start at the root's centre; Fly carries them out to their stored targets.
    /// </summary>
    static Node SmallStar(Node parent, string name, float size)
    {
        var star = parent.AddChild(name);
        star.Place(0.5f, 0.5f, size, size);
        star.SetSprite("star_small");
        return star;
    }
}
