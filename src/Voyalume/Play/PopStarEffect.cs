/*
 * Runs one star burst as the component awakes: EffectStart grows the big star, then Burst gives
 * the small stars of both lists their own tweens, paired with target positions by index.
 */
using System.Numerics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;

namespace Voyalume.Play;

/// <summary>A star that pops in: the big star grows, two sets of small stars burst from it. Runs once.</summary>
public sealed class PopStarEffect : Component
{
    public Node? BigStar;
    public List<Node> EffStar1 = new();
    public List<Node> EffStar2 = new();
    public List<Vector3> EffStar1Position = new();
    public List<Vector3> EffStar2Position = new();

    protected override void Awake() => EffectStart();

    public void EffectStart()
    {
        BigStar?.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
        var random = Scene.Services.Random;
        for (int i = 0; i < EffStar1.Count; i++)
        {
            Burst(EffStar1, EffStar1Position, i, random.Range(0.1f, 0.2f));
            Burst(EffStar2, EffStar2Position, i, random.Range(0.1f, 0.2f));
        }
    }

    static void Burst(List<Node> stars, List<Vector3> targets, int i, float d)
    {
        // An index lacking a star or a target is skipped, so lists of unequal length do not throw.
        if (i >= stars.Count || i >= targets.Count) return;
        var star = stars[i];
        star.TweenLocalPosition(targets[i], 0.4f).SetEase(Ease.OutExpo).SetDelay(d);
        star.TweenSpin(360f, 0.7f).SetDelay(0.3f);
        // Shrink and fade start 0.1 s into the flight: with d = 0.15 the star flies from 0.15 to
        // 0.55 s and vanishes between 0.25 and 0.75 s.
        star.TweenScale(Vector3.Zero, 0.5f).SetDelay(d + 0.1f);
        star.TweenImageAlpha(0f, 0.5f).SetDelay(d + 0.1f);
    }
}
