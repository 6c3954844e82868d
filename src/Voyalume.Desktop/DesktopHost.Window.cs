/*
 * Keeps the back buffer, the scene's screen size and the remembered windowed size in step with the
 * window. User resizes arrive through OnClientSizeChanged, the input's toggle and a fullscreen
 * start through ToggleFullscreen; both finish by giving the scene the actual back buffer size and
 * forcing a redraw. The resizing flag keeps the first from reacting to size changes that either
 * one makes itself.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Voyalume.Desktop;

/// <summary>The window itself: its size, fullscreen and the place it opens at.</summary>
public sealed partial class DesktopHost
{
    bool resizing;
    Point windowedSize;
    bool iconSet;
    readonly bool startFullscreen;
    readonly Point? rememberedPosition;

    void OnClientSizeChanged()
    {
        if (resizing || scene == null) return;
        var b = Window.ClientBounds;
        // An empty client area gives no usable back buffer size, so the last good one stays.
        if (b.Width <= 0 || b.Height <= 0) return;
        resizing = true;
        try
        {
            if (graphics.PreferredBackBufferWidth != b.Width || graphics.PreferredBackBufferHeight != b.Height)
            {
                graphics.PreferredBackBufferWidth = b.Width;
                graphics.PreferredBackBufferHeight = b.Height;
                graphics.ApplyChanges();
            }
            if (!graphics.IsFullScreen) windowedSize = new Point(b.Width, b.Height);
            var pp = GraphicsDevice.PresentationParameters;
            scene.SetScreenSize(pp.BackBufferWidth, pp.BackBufferHeight);
            forceRedraw = true;
        }
        finally { resizing = false; }
    }

    void ToggleFullscreen()
    {
        resizing = true;
        try
        {
            if (!graphics.IsFullScreen)
            {
                // Saved before the display's size overwrites the preferred one; leaving fullscreen
                // restores it, and the window file written at exit stores it.
                windowedSize = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
                var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
                graphics.PreferredBackBufferWidth = mode.Width;
                graphics.PreferredBackBufferHeight = mode.Height;
                graphics.IsFullScreen = true;
            }
            else
            {
                graphics.IsFullScreen = false;
                graphics.PreferredBackBufferWidth = windowedSize.X;
                graphics.PreferredBackBufferHeight = windowedSize.Y;
            }
            graphics.ApplyChanges();
        }
        finally { resizing = false; }
        var pp = GraphicsDevice.PresentationParameters;
        scene?.SetScreenSize(pp.BackBufferWidth, pp.BackBufferHeight);
        forceRedraw = true;
    }
}
