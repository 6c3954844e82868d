using Voyalume.Catalogue;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Motion;

namespace Voyalume.Screens;

/// <summary>
/// Desktop paging: the Left and Right keys and the mouse wheel step the pager of the screen on
/// top, as its arrow buttons do. A screen listens only while it is fully shown and no dialog
/// covers it.
/// </summary>
public static class PagerKeys
{
    public static bool Accepts(Node screen) =>
        screen.ActiveInHierarchy && screen.GroupAlpha >= 1f && !AnyDialogOpen();

    static bool AnyDialogOpen() =>
        Entity.IsSettingPop || Entity.IsCreditPop || Entity.IsMoreGetKeyPop || Entity.IsQuitPop
        || Entity.IsHallClearPop || Entity.IsThemeClearPop;

    /// <summary>−1 for one page back, +1 for one page on, 0 for none, from this frame's input.</summary>
    public static int Read(Platform.Nodes.Scene scene, Node screen)
    {
        var input = scene.Input;
        if (ModalOverlay.IsShown(scene)) return 0;
        if (input.GetKeyDown(Keys.Left)) return -1;
        if (input.GetKeyDown(Keys.Right)) return 1;
        float wheel = input.WheelThisFrame;
        if (wheel == 0f) return 0;
        // The wheel turns the pager under the pointer only: a dialog or another screen on top wins.
        var hit = input.Raycast(input.PointerPosition);
        for (var n = hit; n != null; n = n.Parent)
            if (n == screen) return wheel > 0 ? -1 : 1;
        return 0;
    }
}
