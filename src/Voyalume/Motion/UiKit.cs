/*
 * Holds the shared colours and static builders that assemble node trees for screens and dialogs.
 * Each builder adds a child to the given parent, places it relative to the parent's centre and
 * returns it, or its button component, for further changes; buttons and dialog boxes are composed
 * from Sprite and Label. The two dialog builders hand back an inactive dialog in the start pose of
 * its animation, so the caller must activate and animate it. FadeUnderDialogs looks up the child
 * names "BG" and "Inbox", so they must stay as they are.
 */
using System.Numerics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;

namespace Voyalume.Motion;

/// <summary>The game's colours, shared by every template.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#2B3A55");
    public static readonly Color InkSoft = Color.Hex("#55617A");
    public static readonly Color Cream = Color.Hex("#FFF8EC");
    public static readonly Color Paper = Color.Hex("#FDF3E1");
    public static readonly Color Gold = Color.Hex("#F4B942");
    public static readonly Color Teal = Color.Hex("#2A9D8F");
    public static readonly Color Coral = Color.Hex("#E76F51");
    public static readonly Color Sky = Color.Hex("#8ECAE6");
    public static readonly Color White = Color.White;
    public static readonly Color Shadow = new(0, 0, 0, 0.35f);
}

/// <summary>Small builders the templates share, so every screen and dialog looks of one piece.</summary>
public static class Ui
{
    public static Node Rect(Node parent, string name, float w, float h, float x = 0, float y = 0, Color? color = null)
    {
        var n = parent.AddChild(name);
        n.Place(0.5f, 0.5f, w, h, x, y);
        // Without a colour no rectangle is set, which leaves a plain container for other nodes.
        if (color.HasValue) n.SetColorRect(color.Value);
        return n;
    }

    public static Node Sprite(Node parent, string name, string sprite, float w, float h, float x = 0, float y = 0, Color? tint = null)
    {
        var n = parent.AddChild(name);
        n.Place(0.5f, 0.5f, w, h, x, y);
        n.SetSprite(sprite, tint);
        return n;
    }

    public static Node Label(Node parent, string name, string text, float size, float w, float h, float x = 0, float y = 0,
        Color? color = null, TextAlign align = TextAlign.Center)
    {
        var n = parent.AddChild(name);
        n.Place(0.5f, 0.5f, w, h, x, y);
        // The colour is nullable because a static readonly field cannot be a default parameter
        // value; null falls back to Ink here.
        n.SetText(text, size, color ?? Palette.Ink, align);
        return n;
    }

    /// <summary>A button with a sprite face, an optional caption and an optional icon.</summary>
    public static Button Button(Node parent, string name, float w, float h, float x, float y, string sprite,
        string? caption = null, Action? onClick = null, string? icon = null, float captionSize = 34)
    {
        var n = Sprite(parent, name, sprite, w, h, x, y);
        n.RaycastTarget = true;
        n.Shadow = new DropShadow(new Vector2(0, -4), Palette.Shadow);
        if (icon != null)
        {
            // With a caption the icon shrinks and moves left: a 200 by 100 button gets a 50 unit
            // icon at x = -45. Alone it is 62 units and centred.
            float s = Math.Min(w, h) * (caption == null ? 0.62f : 0.5f);
            float ix = caption == null ? 0 : -w / 2 + h * 0.55f;
            Sprite(n, "Icon", icon, s, s, ix, 0);
        }
        if (caption != null)
        {
            // Moving the caption right by the shift and narrowing it by twice as much keeps its
            // right edge 8 units inside the button: at 200 by 100 with an icon, 124 wide centred
            // at 30 ends at 92.
            float shift = icon == null ? 0 : h * 0.3f;
            var t = Label(n, "Text", caption, captionSize, w - shift * 2 - 16, h, shift, 0, Palette.White);
            t.Text!.Outline = new Color(0, 0, 0, 0.25f);
        }
        var b = n.AddComponent<Button>();
        if (onClick != null) b.SetOnClick(onClick);
        return b;
    }

    /// <summary>
    /// A dialog for the panel animation: full-screen "BG" (transparent black, blocks taps) and the box
    /// "Inbox" at scale 0, stored inactive.
    /// </summary>
    public static (Node Dialog, Node Inbox) PanelDialog(Node parent, string name, float w, float h, string title)
    {
        var dialog = parent.AddChild(name);
        dialog.Stretch();
        dialog.SetActive(false);
        var bg = dialog.AddChild("BG");
        bg.Stretch();
        // Set even though it is invisible: FadeUnderDialogs divides this image's alpha by the
        // shown backdrop's to tell how far the dialog is open, and takes a missing image as fully
        // dark.
        bg.SetColorRect(new Color(0, 0, 0, 0));
        bg.RaycastTarget = true;
        var inbox = Sprite(dialog, "Inbox", "panel", w, h);
        inbox.RaycastTarget = true;
        inbox.UniformScale = 0f;
        Title(inbox, title, h);
        return (dialog, inbox);
    }

    /// <summary>A dialog for the fade animation: its own dim backdrop and box, group alpha 0, inactive.</summary>
    public static (Node Dialog, Node Inbox) FadeDialog(Node parent, string name, float w, float h, string title)
    {
        var dialog = parent.AddChild(name);
        dialog.Stretch();
        dialog.SetActive(false);
        // Group alpha alone hides the dialog, so the backdrop below can be dark from the start and
        // one value fades it in together with the box.
        dialog.GroupAlpha = 0f;
        var bg = dialog.AddChild("BG");
        bg.Stretch();
        bg.SetColorRect(new Color(0, 0, 0, 0.7f));
        bg.RaycastTarget = true;
        var inbox = Sprite(dialog, "Inbox", "panel", w, h);
        inbox.RaycastTarget = true;
        Title(inbox, title, h);
        return (dialog, inbox);
    }

    /// <summary>
    /// A null or empty title gives a box without a ribbon. Otherwise the ribbon is centred 8 units
    /// below the box's top edge: for h = 600 it spans 244 to 340, so it rises 40 above the box.
    /// </summary>
    static void Title(Node inbox, string title, float h)
    {
        if (string.IsNullOrEmpty(title)) return;
        var ribbon = Sprite(inbox, "Ribbon", "ribbon", 420, 96, 0, h / 2 - 8);
        var t = Label(ribbon, "Title", title, 40, 380, 80, 0, 6, Palette.White);
        t.Text!.Outline = new Color(0, 0, 0, 0.3f);
    }
}
