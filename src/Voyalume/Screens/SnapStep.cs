using System.Numerics;
using Voyalume.Content.Sound;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;

namespace Voyalume.Screens;

/// <summary>A pager whose arrows the snap step sets when a drag has settled.</summary>
public interface ISnapPager
{
    void Btn_Able(int index);
}

/// <summary>
/// The pager's snap step and page layout, shared by the museum map's pager and the puzzle list.
/// A released drag keeps its momentum until it has slowed to the speed gate; from then on the
/// content moves a fixed share of its remaining distance to the nearest page at every step.
/// </summary>
public static class SnapStep
{
    /// <summary>Layout units a second at and below which a released drag starts gliding.</summary>
    public const float SpeedGate = 400f;

    /// <summary>
    /// Lays pages out side by side: page 0 stays where it is, every later page goes one page
    /// width and <paramref name="panOffset"/> to the right of the one before it. Returns, per page,
    /// the content position that brings that page to where page 0 stands.
    /// </summary>
    public static Vector2[] Layout(IReadOnlyList<Node> pages, int panCount, int panOffset)
    {
        var pansPos = new Vector2[Math.Max(panCount, 0)];
        for (int i = 1; i < panCount && i < pages.Count; i++)
        {
            var prev = pages[i - 1].LocalPosition;
            var page = pages[i];
            var own = page.LocalPosition;
            page.LocalPosition = new Vector3(prev.X + page.Size.X + panOffset, own.Y, 0f);
            var now = page.LocalPosition;
            pansPos[i] = new Vector2(-now.X, -now.Y);
        }
        return pansPos;
    }

    /// <summary>
    /// Sizes the content so that the scroll area's own ends are the first and the last page:
    /// as wide as the viewport plus the run of pages, with its pivot where page 0 stands.
    /// Called again when the window is resized, since the viewport stretches with it.
    /// </summary>
    public static void FitContent(ScrollArea scroll, Node content, Vector2[] pansPos)
    {
        float view = scroll.Node.Size.X;
        float run = pansPos.Length > 0 ? -pansPos[^1].X : 0f;
        float width = Math.Max(view + run, 1f);
        var pos = content.AnchoredPosition;
        // Pages keep their place relative to the content's pivot while its rectangle changes.
        var pages = content.Children.Select(c => c.LocalPosition).ToArray();
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 0.5f);
        content.SizeDelta = new Vector2(width, content.SizeDelta.Y);
        content.Pivot = new Vector2(view / 2f / width, content.Pivot.Y);
        content.AnchoredPosition = pos;
        for (int i = 0; i < pages.Length; i++) content.Children[i].LocalPosition = pages[i];
    }

    /// <summary>
    /// One snap step over a pager's state. <paramref name="selectedPanID"/> becomes the page
    /// nearest the content; once the drag is over and slow enough the content glides towards it,
    /// and the first settled step after a drag sets the arrows and, except the very first time,
    /// plays the tap sound.
    /// </summary>
    public static void Run(
        ISnapPager pager, Platform.Nodes.Scene scene, ScrollArea scrollrect, Node content, Vector2[] pansPos, int panCount,
        float snapSpeed, bool isScrolling, ref Vector2 contentVector, ref int selectedPanID,
        ref bool isMessage, ref bool openFlag)
    {
        int count = Math.Min(panCount, pansPos.Length);
        if (count <= 0) return;
        var pos = content.AnchoredPosition;

        if (!isScrolling && (pos.X >= pansPos[0].X || pos.X <= pansPos[count - 1].X))
            scrollrect.Inertia = false;

        float nearest = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            float d = Math.Abs(pos.X - pansPos[i].X);
            if (d < nearest)
            {
                nearest = d;
                selectedPanID = i;
            }
        }

        float v = Math.Abs(scrollrect.Velocity.X);
        if (v < SpeedGate && !isScrolling) scrollrect.Inertia = false;
        if (v > SpeedGate || isScrolling) return;

        float t = Math.Clamp(snapSpeed * Platform.Nodes.Scene.FixedDeltaTime, 0f, 1f);
        float s = 3f * t * t - 2f * t * t * t;
        contentVector.X = pansPos[selectedPanID].X * s + pos.X * (1f - s);
        content.AnchoredPosition = new Vector2(contentVector.X, contentVector.Y);

        if (isMessage)
        {
            if (openFlag) Fronts.SystemSound(scene, SystemSounds.Tap);
            else openFlag = true;
            pager.Btn_Able(selectedPanID);
            isMessage = false;
        }
    }
}
