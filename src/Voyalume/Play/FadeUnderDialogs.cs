using System.Numerics;
using Voyalume.Motion;
using Voyalume.Platform.Nodes;

namespace Voyalume.Play;

/// <summary>
/// The puzzle's title fades out while a dialog whose box or ribbon would lie across it is open:
/// the dim backdrop alone let the title's lines show round the ribbon, a second heading peeking
/// out from behind the dialog's own. The move counter fades under every dialog: beside the board
/// (a wide or square window) its light panel stood flush against the box's edge, dimmed but still
/// bright enough to read as a part of the dialog. Both come back as the dialog goes.
/// </summary>
public sealed class FadeUnderDialogs : Component
{
    public Node? Title;
    public Node? MoveCounter;
    public List<Node> Dialogs = new();

    /// <summary>
    /// Dialogs of the whole game, outside the play screen (the coin dialog), by their names under
    /// the canvas: large and centred, so they lie across the title wherever it stands.
    /// </summary>
    public string[] GameDialogs = Array.Empty<string>();

    Node?[]? gameDialogs;

    protected override void Update()
    {
        float cover = 0f, any = 0f;
        foreach (var dialog in Dialogs)
        {
            if (!dialog.ActiveSelf) continue;
            float open = Openness(dialog);
            any = Math.Max(any, open);
            if (Title != null && Across(dialog)) cover = Math.Max(cover, open);
        }
        gameDialogs ??= GameDialogs.Select(name => Scene.Canvas.Find(name)).ToArray();
        foreach (var dialog in gameDialogs)
            if (dialog is { ActiveSelf: true })
            {
                float open = Openness(dialog);
                cover = Math.Max(cover, open);
                any = Math.Max(any, open);
            }
        if (Title != null) Title.GroupAlpha = 1f - cover;
        if (MoveCounter != null) MoveCounter.GroupAlpha = 1f - any;
    }

    /// <summary>
    /// How far the dialog is in: a panel dialog darkens its backdrop, a fading one its whole self
    /// over a backdrop dark from the start; the product serves both.
    /// </summary>
    static float Openness(Node dialog)
    {
        float backdrop = dialog.Find("BG")?.Image is { } bg ? bg.Color.A / DialogAnimation.BackdropShown.A : 1f;
        return Math.Clamp(dialog.GroupAlpha * backdrop, 0f, 1f);
    }

    /// <summary>Whether the dialog's box with its ribbon, at rest, overlaps the title's rectangle.</summary>
    bool Across(Node dialog)
    {
        var inbox = dialog.Find("Inbox");
        if (inbox == null || Title == null) return false;
        var centre = new Vector2(inbox.LocalPosition.X, inbox.LocalPosition.Y);
        var (min, max) = Offset(inbox.LocalRect, centre);
        foreach (var part in inbox.Children)
        {
            var (a, b) = Offset(part.LocalRect, centre + new Vector2(part.LocalPosition.X, part.LocalPosition.Y));
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }
        var (tMin, tMax) = Title.LocalRect;
        var s = new Vector2(Title.Scale.X, Title.Scale.Y);
        var t = new Vector2(Title.LocalPosition.X, Title.LocalPosition.Y);
        tMin = t + tMin * s;
        tMax = t + tMax * s;
        return min.X < tMax.X && max.X > tMin.X && min.Y < tMax.Y && max.Y > tMin.Y;
    }

    static (Vector2, Vector2) Offset((Vector2 Min, Vector2 Max) rect, Vector2 by) => (rect.Min + by, rect.Max + by);
}
