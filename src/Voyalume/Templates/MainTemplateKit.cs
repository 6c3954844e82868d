using System.Numerics;
using Voyalume.Content.Art;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;

namespace Voyalume.Templates;

/// <summary>The colours of one museum: its hall screen, its list pages and its entry on the map.</summary>
public readonly record struct MuseumPalette(Color Main, Color Dark, Color Light, Color SkyTop, Color SkyBottom);

/// <summary>Building blocks the road's templates share: texts, buttons, gradients and the museum palettes.</summary>
internal static class RoadKit
{
    public static readonly Color Ink = Color.Hex("#3B2F2A");
    public static readonly Color Paper = Color.Hex("#FFF8EC");
    public static readonly Color Muted = Color.Hex("#9A8F86");
    public static readonly Color Gold = Color.Hex("#FFD45C");
    public static readonly Color Shadow = new(0, 0, 0, 0.35f);

    public static readonly MuseumPalette[] Palettes =
    [
        new(Color.Hex("#E9A23B"), Color.Hex("#7A4B12"), Color.Hex("#FFE9C2"), Color.Hex("#F6B860"), Color.Hex("#FFF1D8")),
        new(Color.Hex("#3E9A5B"), Color.Hex("#1E4D2E"), Color.Hex("#D6F2DE"), Color.Hex("#2F7D53"), Color.Hex("#CDEBC8")),
        new(Color.Hex("#2AA6A0"), Color.Hex("#0F4F4C"), Color.Hex("#D2F4F1"), Color.Hex("#1F8C98"), Color.Hex("#C9F0EA")),
        new(Color.Hex("#8E5BD0"), Color.Hex("#3E2366"), Color.Hex("#EADCFB"), Color.Hex("#5B3A9B"), Color.Hex("#E4D6F7")),
        new(Color.Hex("#C8643B"), Color.Hex("#5E2812"), Color.Hex("#F8DDCF"), Color.Hex("#A8502F"), Color.Hex("#F7DCC6")),
        new(Color.Hex("#3B7FD6"), Color.Hex("#163A6B"), Color.Hex("#D6E6FB"), Color.Hex("#2C64B5"), Color.Hex("#D3E4F8")),
        new(Color.Hex("#C8384E"), Color.Hex("#5E1522"), Color.Hex("#F9D6DC"), Color.Hex("#9E2A3D"), Color.Hex("#F6D3D3")),
        new(Color.Hex("#D0679E"), Color.Hex("#5E2247"), Color.Hex("#F9DDEB"), Color.Hex("#A55B9A"), Color.Hex("#F8DDE6")),
    ];

    public static MuseumPalette Palette(int museum) => Palettes[((museum % Palettes.Length) + Palettes.Length) % Palettes.Length];

    public static TextPart Text(Node node, string value, float size, Color color, TextAlign align = TextAlign.Center, bool bold = true)
    {
        var text = node.SetText(value, size, color, align);
        text.Bold = bold;
        return text;
    }

    public static Node Label(Node parent, string name, string value, float size, Color color, float w, float h, float x = 0, float y = 0,
        TextAlign align = TextAlign.Center, bool bold = true)
    {
        var node = parent.AddChild(name).Place(0.5f, 0.5f, w, h, x, y);
        Text(node, value, size, color, align, bold);
        return node;
    }

    public static Node Sprite(Node parent, string name, string sprite, float w, float h, float x = 0, float y = 0, Color? tint = null)
    {
        var node = parent.AddChild(name).Place(0.5f, 0.5f, w, h, x, y);
        node.SetSprite(sprite, tint ?? Color.White);
        return node;
    }

    /// <summary>A round button with an icon, pinned at an anchor point of its parent.</summary>
    public static Node RoundButton(Node parent, string name, string icon, float ax, float ay, float x, float y, Action? onClick, float size = 96)
    {
        var button = parent.AddChild(name).Place(ax, ay, size, size, x, y);
        button.SetSprite("round_button");
        button.Shadow = new DropShadow(new Vector2(0, -4), Shadow with { A = 0.25f });
        button.AddChild("Icon").Place(0.5f, 0.5f, size * 0.56f, size * 0.56f).SetSprite(icon);
        var tap = button.AddComponent<Button>();
        if (onClick != null) tap.SetOnClick(onClick);
        return button;
    }

    /// <summary>A wide button with a label.</summary>
    public static Node WideButton(Node parent, string name, string sprite, string label, float w, float h, float x = 0, float y = 0)
    {
        var button = parent.AddChild(name).Place(0.5f, 0.5f, w, h, x, y);
        button.SetSprite(sprite);
        var text = Label(button, "Label", label, h * 0.4f, Color.White, w * 0.9f, h * 0.8f, 0, h * 0.03f);
        text.Text!.Outline = Shadow with { A = 0.45f };
        button.AddComponent<Button>();
        return button;
    }

    /// <summary>
    /// A smooth vertical gradient stretched over the parent: dithered art painted at the drawn
    /// size. An opaque one also lies on a few plain bands, which show at once (the art comes a
    /// few frames later) and tell the renderer that nothing behind it needs drawing.
    /// </summary>
    public static Node Gradient(Node parent, string name, Color top, Color bottom, int bands = 24)
    {
        var sky = parent.AddChild(name).Stretch();
        var art = Dither.GradientName(new Dither.Stop(0, top), new Dither.Stop(1, bottom));
        if (top.A < 1f || bottom.A < 1f)
        {
            sky.SetSprite(art);
            return sky;
        }
        for (int i = 0; i < bands; i++)
        {
            float t = (i + 0.5f) / bands;
            var band = sky.AddChild("Band" + i);
            band.AnchorMin = new Vector2(0, i / (float)bands);
            band.AnchorMax = new Vector2(1, (i + 1) / (float)bands);
            band.SizeDelta = new Vector2(0, 2);
            band.SetColorRect(Color.Lerp(bottom, top, t * t * (3 - 2 * t)));
        }
        sky.AddChild(SmoothName).Stretch().SetSprite(art);
        return sky;
    }

    /// <summary>The child of a banded gradient that draws it smooth.</summary>
    public const string SmoothName = "Smooth";

    /// <summary>A screen root: stretched over "GameRoom", taking the pointer so nothing behind it reacts.</summary>
    public static Node ScreenRoot(string name, float alpha)
    {
        var root = new Node(name);
        root.Stretch();
        root.GroupAlpha = alpha;
        root.RaycastTarget = true;
        return root;
    }

    /// <summary>A strip pinned to the top of its parent, so headers stay at the top of any window.</summary>
    public static Node TopStrip(Node parent, string name, float height)
    {
        var strip = parent.AddChild(name);
        strip.AnchorMin = new Vector2(0, 1);
        strip.AnchorMax = new Vector2(1, 1);
        strip.Pivot = new Vector2(0.5f, 1);
        strip.SizeDelta = new Vector2(0, height);
        strip.AnchoredPosition = Vector2.Zero;
        return strip;
    }

    public static Node BottomStrip(Node parent, string name, float height)
    {
        var strip = parent.AddChild(name);
        strip.AnchorMin = new Vector2(0, 0);
        strip.AnchorMax = new Vector2(1, 0);
        strip.Pivot = new Vector2(0.5f, 0);
        strip.SizeDelta = new Vector2(0, height);
        strip.AnchoredPosition = Vector2.Zero;
        return strip;
    }

    /// <summary>A horizontal scroll viewport across the whole width, <paramref name="height"/> tall, with its content.</summary>
    public static (ScrollArea Scroll, Node Content) Pager(Node parent, float height, float y)
    {
        var viewport = parent.AddChild("Slider");
        viewport.AnchorMin = new Vector2(0, 0.5f);
        viewport.AnchorMax = new Vector2(1, 0.5f);
        viewport.SizeDelta = new Vector2(0, height);
        viewport.AnchoredPosition = new Vector2(0, y);
        var content = viewport.AddChild("Content").Place(0.5f, 0.5f, 720, height);
        var scroll = viewport.AddComponent<ScrollArea>();
        scroll.Content = content;
        return (scroll, content);
    }
}
