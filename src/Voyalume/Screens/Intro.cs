using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;

namespace Voyalume.Screens;

/// <summary>
/// The splash overlay: it covers the map while the game starts, fades out 3 s after it is first
/// enabled, then asks for the banner advertisement and hides itself for the rest of the run.
/// </summary>
public sealed class Intro : Component
{
    public const float ShowSeconds = 3f;
    public const float FadeSeconds = 0.5f;

    bool scheduled;

    /// <summary>Raised once, when the overlay has faded away: the moment to show the banner.</summary>
    public event Action? BannerRequested;

    protected override void OnEnable()
    {
        if (scheduled) return;
        scheduled = true;
        Invoke(intro, ShowSeconds);
    }

    /// <summary>
    /// The fade: from its first frame the map shows through and takes the taps and keys aimed
    /// at it, as a closing dialog lets them through to what it uncovers.
    /// </summary>
    public void intro()
    {
        Node.InputPassesThrough = true;
        Node.TweenGroupAlpha(0f, FadeSeconds).OnComplete(intro_Complete);
    }

    public void intro_Complete()
    {
        BannerRequested?.Invoke();
        Node.SetActive(false);
    }
}
