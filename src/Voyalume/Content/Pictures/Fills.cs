using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>
/// Broad gradients painted the cheap way. A shaded fill costs the rasteriser about ten
/// nanoseconds a pixel, and the sky, the sun's glow and the land under it cover the whole large
/// painting several times over; a solid fill costs next to nothing. So a vertical gradient is laid
/// as the run of solid bands its colours step through (the same bands the shader would make), and
/// a round glow is blended straight into the pixels.
/// </summary>
internal sealed partial class Sketch
{
    /// <summary>The painting's own pixels, when shapes may be blended straight into them (premultiplied RGBA, opaque).</summary>
    internal byte[]? Target;
    internal int TargetSide;
    /// <summary>The painting's scratch arrays (the fills' coverage masks).</summary>
    internal PaintBuffers? Buffers;
    readonly SKCanvas surfaceCanvas;

    /// <summary>
    /// True when the canvas draws onto the painting itself with only a scale, a shift and a
    /// mirror, clipped at most to a rectangle: then (x, y) maps to (x · sx + tx, y · sy + ty) and
    /// <paramref name="clip"/> bounds what may change.
    /// </summary>
    bool Straight(out float sx, out float tx, out float sy, out float ty, out SKRectI clip)
    {
        sx = sy = 1; tx = ty = 0; clip = default;
        if (Target == null || recording || !ReferenceEquals(canvas, surfaceCanvas) || !canvas.IsClipRect) return false;
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return false;
        sx = m.ScaleX; sy = m.ScaleY; tx = m.TransX; ty = m.TransY;
        clip = canvas.DeviceClipBounds;
        clip = SKRectI.Intersect(clip, new SKRectI(0, 0, TargetSide, TargetSide));
        return sy > 0 && !clip.IsEmpty;
    }

    /// <summary>The colour a two-colour vertical gradient from y0 to y1 has at y, in straight (not premultiplied) 8-bit channels.</summary>
    static SKColor Between(SKColor top, SKColor bottom, float y0, float y1, float y)
    {
        float t = y1 - y0 is > 1e-4f or < -1e-4f ? Math.Clamp((y - y0) / (y1 - y0), 0, 1) : 1;
        return new SKColor(
            (byte)(top.Red + (bottom.Red - top.Red) * t + 0.5f),
            (byte)(top.Green + (bottom.Green - top.Green) * t + 0.5f),
            (byte)(top.Blue + (bottom.Blue - top.Blue) * t + 0.5f),
            (byte)(top.Alpha + (bottom.Alpha - top.Alpha) * t + 0.5f));
    }

    /// <summary>
    /// Fills a path with a vertical gradient: straight into the painting's pixels where the canvas
    /// allows it (each row gets the colour the gradient has at its middle), else with the shader.
    /// </summary>
    void BandedFill(SKPath path, SKColor top, SKColor bottom, float y0, float y1)
    {
        if (FillStraight(path, path.IsRect, top, bottom, y0, y1)) return;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = false, Shader = shader };
        canvas.DrawPath(path, p);
    }

    /// <summary>
    /// A vertical gradient over a path (or a rectangle), blended straight into the painting, a
    /// pixel covered when its middle lies inside as the rasteriser would have it.
    /// </summary>
    bool FillStraight(SKPath path, bool rect, SKColor top, SKColor bottom, float y0, float y1)
    {
        if (!Straight(out _, out _, out float sy, out float ty, out var clip)) return false;
        var box = canvas.TotalMatrix.MapRect(path.Bounds);
        int xa = Math.Max(clip.Left, (int)MathF.Floor(box.Left + 0.5f)), xb = Math.Min(clip.Right, (int)MathF.Floor(box.Right + 0.5f));
        int ya = Math.Max(clip.Top, (int)MathF.Floor(box.Top + 0.5f)), yb = Math.Min(clip.Bottom, (int)MathF.Floor(box.Bottom + 0.5f));
        if (xa >= xb || ya >= yb) return true;
        int w = xb - xa, h = yb - ya;
        byte[]? mask = null;
        if (!rect)
        {
            // The path's coverage, rasterised alone into a mask of its bounds, in the painting's
            // own scratch array (the painting is one thread's, so one mask serves every fill).
            mask = (Buffers ??= new PaintBuffers()).Mask(w * h);
            var handle = System.Runtime.InteropServices.GCHandle.Alloc(mask, System.Runtime.InteropServices.GCHandleType.Pinned);
            try
            {
                using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul), handle.AddrOfPinnedObject(), w)
                    ?? throw new InvalidOperationException("cannot create a mask");
                var mc = surface.Canvas;
                mc.Clear(SKColors.Transparent);
                mc.Translate(-xa, -ya);
                mc.Concat(canvas.TotalMatrix);
                using var solid = new SKPaint { IsAntialias = false, Color = SKColors.Black };
                mc.DrawPath(path, solid);
                mc.Flush();
            }
            finally { handle.Free(); }
        }
        {
            var px = Target!;
            var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(px.AsSpan());
            int side = TargetSide;
            for (int py = ya; py < yb; py++)
            {
                var c = Between(top, bottom, y0, y1, (py + 0.5f - ty) / sy);
                if (c.Alpha == 0) continue;
                int row = py * side;
                int m = (py - ya) * w - xa;
                if (c.Alpha == 255)
                {
                    uint packed = c.Red | (uint)c.Green << 8 | (uint)c.Blue << 16 | 0xFF000000u;
                    if (mask == null) { words.Slice(row + xa, w).Fill(packed); continue; }
                    for (int x = xa; x < xb;)
                    {
                        if (mask[m + x] == 0) { x++; continue; }
                        int start = x;
                        while (x < xb && mask[m + x] != 0) x++;
                        words.Slice(row + start, x - start).Fill(packed);
                    }
                    continue;
                }
                float a = c.Alpha / 255f, cr = c.Red, cg = c.Green, cb = c.Blue;
                for (int x = xa, i = (row + xa) * 4; x < xb; x++, i += 4)
                {
                    if (mask != null && mask[m + x] == 0) continue;
                    px[i] = (byte)(px[i] + (cr - px[i]) * a + 0.5f);
                    px[i + 1] = (byte)(px[i + 1] + (cg - px[i + 1]) * a + 0.5f);
                    px[i + 2] = (byte)(px[i + 2] + (cb - px[i + 2]) * a + 0.5f);
                }
            }
        }
        return true;
    }

    /// <summary>A vertical gradient over a rectangle, as bands of solid colour where the canvas does not allow blending straight into the pixels.</summary>
    void Bands(SKRect area, SKColor top, SKColor bottom, float y0, float y1)
    {
        using (var box = new SKPath())
        {
            box.AddRect(area);
            if (FillStraight(box, true, top, bottom, y0, y1)) return;
        }
        // Rows of the painting, in picture units: the canvas's own scale, or the painter's when
        // the shapes go into a recording that is shown later at that scale.
        float scale = recording ? 2 : Math.Abs(canvas.TotalMatrix.ScaleY);
        if (scale < 1) scale = 1;
        float step = 1 / scale;
        float from = MathF.Floor(area.Top * scale) / scale;
        int rows = (int)MathF.Ceiling((area.Bottom - from) * scale);
        using var p = new SKPaint { IsAntialias = false };
        var run = Between(top, bottom, y0, y1, from + step / 2);
        float runTop = from;
        for (int k = 1; k <= rows; k++)
        {
            var c = k < rows ? Between(top, bottom, y0, y1, from + (k + 0.5f) * step) : default;
            if (k < rows && c == run) continue;
            float runBottom = from + k * step;
            if (run.Alpha > 0)
            {
                p.Color = run;
                canvas.DrawRect(new SKRect(area.Left, Math.Max(runTop, area.Top), area.Right, Math.Min(runBottom, area.Bottom)), p);
            }
            runTop = runBottom;
            run = c;
        }
    }

    /// <summary>
    /// Blends a round glow straight into the painting: strength <paramref name="a0"/> at the
    /// centre falling in a straight line to <paramref name="a1"/> at <paramref name="core"/> of the
    /// radius, then to nothing at the rim (alphas 0 to 255). False when the canvas does not allow it.
    /// </summary>
    bool GlowStraight(float x, float y, float r, SKColor colour, byte a0, byte a1, float core) =>
        GlowStraight(x, y, r, r, colour, a0, a1, core);

    /// <summary>The same glow stretched to an ellipse of half-width <paramref name="rx"/> and half-height <paramref name="ry"/>.</summary>
    bool GlowStraight(float x, float y, float rx, float ry, SKColor colour, byte a0, byte a1, float core, bool onSurface = false)
    {
        if (rx <= 0 || ry <= 0 || !Straight(out float sx, out float tx, out float sy, out float ty, out var clip)) return false;
        if (Math.Abs(Math.Abs(sx) - sy) > 1e-4f) return false;
        var px = Target!;
        int side = TargetSide;
        // The ellipse in the painting's pixels, measured so that its rim is at 1; a pixel is
        // inside when its middle is.
        float cx = x * sx + tx, cy = y * sy + ty, rw = rx * sy, rh = ry * sy;
        float k = rh / rw;
        int xa = Math.Max(clip.Left, (int)MathF.Floor(cx - rw)), xb = Math.Min(clip.Right, (int)MathF.Ceiling(cx + rw) + 1);
        int ya = Math.Max(clip.Top, (int)MathF.Floor(cy - rh)), yb = Math.Min(clip.Bottom, (int)MathF.Ceiling(cy + rh) + 1);
        float inv = 1 / rh, r2 = rh * rh;
        float s0 = a0 / 255f, s1 = a1 / 255f;
        float inner = (s1 - s0) / core, outer = s1 / (1 - core);
        float cr = colour.Red, cg = colour.Green, cb = colour.Blue;
        // On a surface, the light keeps to pixels of the colour at its centre: a cloud's shadow
        // lies on the slope it falls on and does not smear over the sky or a house beside it.
        int kc = (Math.Clamp((int)cy, 0, side - 1) * side + Math.Clamp((int)cx, 0, side - 1)) * 4;
        int kr = px[kc], kg = px[kc + 1], kb = px[kc + 2];
        const float Tolerance = 70;
        for (int py = ya; py < yb; py++)
        {
            float dy = py + 0.5f - cy, dy2 = dy * dy;
            if (dy2 >= r2) continue;
            float half = MathF.Sqrt(r2 - dy2) / k;
            int x0 = Math.Max(xa, (int)MathF.Ceiling(cx - half - 0.5f)), x1 = Math.Min(xb, (int)MathF.Floor(cx + half - 0.5f) + 1);
            int i = (py * side + x0) * 4;
            for (int pxx = x0; pxx < x1; pxx++, i += 4)
            {
                float dx = (pxx + 0.5f - cx) * k;
                float t = MathF.Sqrt(dx * dx + dy2) * inv;
                if (t >= 1) continue;
                float a = t < core ? s0 + inner * t : outer * (1 - t);
                if (onSurface)
                {
                    int d = Math.Abs(px[i] - kr) + Math.Abs(px[i + 1] - kg) + Math.Abs(px[i + 2] - kb);
                    if (d >= Tolerance) continue;
                    a *= 1 - d / Tolerance;
                }
                px[i] = (byte)(px[i] + (cr - px[i]) * a + 0.5f);
                px[i + 1] = (byte)(px[i + 1] + (cg - px[i + 1]) * a + 0.5f);
                px[i + 2] = (byte)(px[i + 2] + (cb - px[i + 2]) * a + 0.5f);
            }
        }
        return true;
    }
}
