using System.Numerics;
using Voyalume.Platform.Graphics;

namespace Voyalume.Platform.Nodes;

/// <summary>The optional drawable parts of a node: image, text, group alpha, shadow, raycast, clip.</summary>
public sealed partial class Node
{
    ImagePart? image;
    TextPart? text;
    float groupAlpha = 1f;
    bool raycastTarget;
    bool clipChildren;
    DropShadow? shadow;

    public ImagePart? Image => image;
    public TextPart? Text => text;

    /// <summary>Gives the node an image part (or returns the one it has).</summary>
    public ImagePart SetImage(Picture? picture, Color? color = null, bool owns = false)
    {
        image ??= new ImagePart(this);
        image.Picture = picture;
        image.OwnsPicture = owns;
        image.Sprite = null;
        if (color.HasValue) image.Color = color.Value;
        Touch();
        return image;
    }

    /// <summary>Gives the node a named piece of interface art.</summary>
    public ImagePart SetSprite(string spriteName, Color? color = null)
    {
        image ??= new ImagePart(this);
        image.Sprite = new Sprite(spriteName);
        image.Picture = null;
        if (color.HasValue) image.Color = color.Value;
        Touch();
        return image;
    }

    /// <summary>Gives the node a plain coloured rectangle.</summary>
    public ImagePart SetColorRect(Color color)
    {
        image ??= new ImagePart(this);
        image.Picture = null;
        image.Sprite = null;
        image.Color = color;
        Touch();
        return image;
    }

    public void RemoveImage() { image = null; Touch(); }

    public TextPart SetText(string value, float size = 32, Color? color = null, TextAlign align = TextAlign.Center)
    {
        text ??= new TextPart(this);
        text.Value = value;
        text.FontSize = size;
        if (color.HasValue) text.Color = color.Value;
        text.Align = align;
        Touch();
        return text;
    }

    /// <summary>Multiplies the opacity of the whole subtree.</summary>
    public float GroupAlpha { get => groupAlpha; set { if (Values.Same(groupAlpha, value)) return; groupAlpha = value; Touch(); } }

    /// <summary>True when the node takes pointer events (a full-screen backdrop blocks what lies beneath).</summary>
    public bool RaycastTarget { get => raycastTarget; set { if (Values.Same(raycastTarget, value)) return; raycastTarget = value; Touch(); } }

    /// <summary>
    /// True while the node is on its way out (a dialog animating away): it and everything under
    /// it take no pointer events and no keyboard focus; those reach what lies beneath instead.
    /// </summary>
    public bool InputPassesThrough { get; set; }

    /// <summary>Children are clipped to this node's rectangle (scroll viewports).</summary>
    public bool ClipChildren { get => clipChildren; set { if (Values.Same(clipChildren, value)) return; clipChildren = value; Touch(); } }

    public DropShadow? Shadow
    {
        get => shadow;
        set { if (Values.Same(shadow, value)) return; shadow = value; Touch(); }
    }

    /// <summary>Opacity from this node's group alpha and those of its ancestors.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float a = 1f;
            for (var n = this; n != null; n = n.Parent) a *= n.groupAlpha;
            return a;
        }
    }
}

public sealed class ImagePart
{
    readonly Node owner;
    Picture? picture;
    Sprite? sprite;
    Color color = Color.White;
    bool preserveAspect;
    float fillAmount = 1f;

    internal ImagePart(Node owner) => this.owner = owner;

    public Picture? Picture { get => picture; set { if (Values.Same(picture, value)) return; picture = value; owner.Touch(); } }

    /// <summary>The picture is released with the node (pieces cut for one use); shared pictures are not.</summary>
    public bool OwnsPicture { get; set; }
    public Sprite? Sprite { get => sprite; set { if (Values.Same(sprite, value)) return; sprite = value; owner.Touch(); } }

    /// <summary>Tint; its alpha is the image's own opacity.</summary>
    public Color Color { get => color; set { if (Values.Same(color, value)) return; color = value; owner.Touch(); } }

    public float Alpha { get => color.A; set => Color = color.WithAlpha(value); }

    /// <summary>Fit the picture inside the rectangle without stretching it.</summary>
    public bool PreserveAspect { get => preserveAspect; set { if (Values.Same(preserveAspect, value)) return; preserveAspect = value; owner.Touch(); } }

    /// <summary>Share of the image shown, filled from the left (progress bars).</summary>
    public float FillAmount { get => fillAmount; set { fillAmount = Math.Clamp(value, 0f, 1f); owner.Touch(); } }
}

public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

public sealed class TextPart
{
    readonly Node owner;
    string value = "";
    float fontSize = 32;
    Color color = Color.White;
    TextAlign align = TextAlign.Center;
    bool wrap = true;
    bool bold = true;
    float lineSpacing = 1f;
    Color? outline;

    internal TextPart(Node owner) => this.owner = owner;

    public string Value { get => value; set { if (this.value != value) { this.value = value ?? ""; owner.Touch(); } } }
    /// <summary>Size in canvas units; the host rasterises at the on-screen size.</summary>
    public float FontSize { get => fontSize; set { if (Values.Same(fontSize, value)) return; fontSize = value; owner.Touch(); } }
    public Color Color { get => color; set { if (Values.Same(color, value)) return; color = value; owner.Touch(); } }
    public TextAlign Align { get => align; set { if (Values.Same(align, value)) return; align = value; owner.Touch(); } }
    /// <summary>Wrap long lines at the rectangle's width.</summary>
    public bool Wrap { get => wrap; set { if (Values.Same(wrap, value)) return; wrap = value; owner.Touch(); } }
    public bool Bold { get => bold; set { if (Values.Same(bold, value)) return; bold = value; owner.Touch(); } }
    public float LineSpacing { get => lineSpacing; set { if (Values.Same(lineSpacing, value)) return; lineSpacing = value; owner.Touch(); } }
    public Color? Outline { get => outline; set { if (Values.Same(outline, value)) return; outline = value; owner.Touch(); } }
}

/// <summary>A soft shadow drawn under the node's image and text.</summary>
public sealed record DropShadow(Vector2 Offset, Color Color, bool Enabled = true);

