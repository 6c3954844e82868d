using System.Collections;
using System.Numerics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;

namespace Voyalume.Screens;

/// <summary>
/// The splash's quiet motion: the title and subtitle rise into view, and the emblem's tiles slide
/// one after the other into the empty cell, round a fixed loop, while the splash is shown.
/// </summary>
public sealed class IntroMotion : Component
{
    public const float TileSize = 92;
    public const float Pitch = 100;
    const float SlideSeconds = 0.32f;
    const float PauseSeconds = 0.42f;
    const float Rise = 24;

    /// <summary>The empty cell walks this loop; each step slides the tile there into the gap.</summary>
    static readonly int[] EmptyLoop = { 7, 4, 5, 8 };

    /// <summary>Tiles by cell, row-major from the top; null at the empty cell.</summary>
    public Node?[] Tiles = new Node?[9];
    public Node? Title;
    public Node? Subtitle;

    Sequence? slides;

    public static Vector2 CellPosition(int cell) => new((cell % 3 - 1) * Pitch, (1 - cell / 3) * Pitch);

    protected override void OnEnable()
    {
        Reveal(Title, 0.15f);
        Reveal(Subtitle, 0.45f);
        slides = StartSequence(Slides());
    }

    protected override void OnDisable()
    {
        StopSequence(slides);
        slides = null;
    }

    static void Reveal(Node? node, float delay)
    {
        if (node?.Text == null) return;
        var rest = node.AnchoredPosition;
        float alpha = node.Text.Color.A;
        node.AnchoredPosition = rest - new Vector2(0, Rise);
        node.Text.Color = node.Text.Color.WithAlpha(0f);
        node.TweenAnchoredPosition(rest, 0.8f).SetDelay(delay);
        node.TweenTextAlpha(alpha, 0.8f).SetDelay(delay);
    }

    IEnumerator Slides()
    {
        int empty = Array.IndexOf(Tiles, null);
        if (empty < 0) yield break;
        yield return Wait.Seconds(0.6f);
        int step = 0;
        while (true)
        {
            int from = EmptyLoop[step++ % EmptyLoop.Length];
            if (from == empty) continue;
            var tile = Tiles[from];
            if (tile != null)
            {
                tile.TweenAnchoredPosition(CellPosition(empty), SlideSeconds).SetEase(Ease.InOutQuad);
                Tiles[empty] = tile;
                Tiles[from] = null;
                empty = from;
            }
            yield return Wait.Seconds(SlideSeconds + PauseSeconds);
        }
    }
}
