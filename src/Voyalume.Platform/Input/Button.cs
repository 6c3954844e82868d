using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Platform.Input;

/// <summary>A tappable control: darkens while pressed and raises <see cref="Clicked"/> on a tap.</summary>
public sealed class Button : Component, ITapHandler, IPressHandler
{
    const float PressedShade = 0.78f;
    Color? restColor;

    public event Action? Clicked;

    /// <summary>A button that is not interactable ignores taps and shows no press.</summary>
    public bool Interactable { get; set; } = true;

    protected internal override void Awake()
    {
        Node.RaycastTarget = true;
    }

    public void OnTap(PointerEvent e)
    {
        if (!Interactable) return;
        Clicked?.Invoke();
    }

    /// <summary>Replaces every handler with one action (the template wires its button once).</summary>
    public void SetOnClick(Action? action)
    {
        Clicked = null;
        if (action != null) Clicked += action;
    }

    public bool HasHandler => Clicked != null;

    public void OnPressChanged(bool pressed)
    {
        var img = Node.Image;
        if (img == null) return;
        if (pressed && Interactable)
        {
            restColor = img.Color;
            var c = img.Color;
            img.Color = new Color(c.R * PressedShade, c.G * PressedShade, c.B * PressedShade, c.A);
        }
        else if (!pressed && restColor.HasValue)
        {
            img.Color = restColor.Value;
            restColor = null;
        }
    }

    /// <summary>Simulates a tap from code (keyboard shortcuts, scripts).</summary>
    public void Press()
    {
        if (Interactable && Node.ActiveInHierarchy) Clicked?.Invoke();
    }
}
