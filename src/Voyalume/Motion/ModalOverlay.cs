using Voyalume.Platform.Nodes;

namespace Voyalume.Motion;

/// <summary>
/// Full-window layers that are neither screens nor the game's own dialogs: the achievements screen
/// and the advertisement cards. While one shows, the screens beneath leave the keys to it (taps
/// are already blocked by its backdrop). One that is fading away is gone for the player.
/// </summary>
public static class ModalOverlay
{
    /// <summary>The canvas layer that holds the advertisement cards.</summary>
    public const string HouseAdsName = "HouseAds";

    public static readonly object Tag = new();

    public static void Mark(Node overlay) => overlay.Tag = Tag;

    public static bool IsShown(Scene scene)
    {
        foreach (var child in scene.Canvas.Children)
        {
            if (!child.ActiveSelf || child.InputPassesThrough) continue;
            if (child.Tag == Tag) return true;
            if (child.Name == HouseAdsName)
                foreach (var card in child.Children)
                    if (card.ActiveSelf && card.Tag == Tag && !card.InputPassesThrough) return true;
        }
        return false;
    }
}
