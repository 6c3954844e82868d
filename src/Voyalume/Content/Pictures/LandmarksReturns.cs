/*
 * Paints landmark scenes for a set of places onto one shared canvas, using a square space in which
 * W is both the width and the bottom edge. PaintReturningLandmark picks a scene method from the
 * landmark key and the View number. A typical scene sets the horizon, paints the sky and then
 * works from far to near, because later paint covers earlier paint. Scenery that must be mirrored
 * is first recorded as a picture and then handed to the water code. The building helpers take a
 * base line and a size and read shared state such as Rng, Horizon and SunLeft, so the order of
 * calls matters.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Places the catalogue shows more than once: each showing is another sight of the place.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Returns true once a scene has been painted for the current place. A key not listed here goes
    /// on to PaintAdventureLandmark, and that method's answer becomes the result, so a new key must
    /// be added above the default arm to be reached.
    /// </summary>
    bool PaintReturningLandmark()
    {
        switch (Place.Landmark)
        {
            // The last branch takes whatever View is left over, not just the next number: View 2,
            // 5 or -1 would give the third Venice scene. The two-scene places work the same way,
            // with 0 for the first scene and any other value for the second.
            case "venice": if (View == 0) Rialto(); else if (View == 1) SanMarco(); else Salute(); return true;
            case "hoi_an": if (View == 0) HoiAnBridge(); else if (View == 1) HoiAnStreet(); else HoiAnRiver(); return true;
            // Both views share one method, because the two towns differ only in dome colour,
            // stars, walls and trees. View 0 gives the walled version with silver domes, and any
            // other view the blue domes with stars.
            case "golden_ring": GoldenRing(rostov: View == 0); return true;
            case "hue": if (View == 0) NgoMon(); else ThienMu(); return true;
            // View is not tested here because ChamTowers reads it itself to choose between three
            // distant towers and one close one.
            case "my_son": ChamTowers(); return true;
            case "marseille": if (View == 0) VieuxPort(); else Calanque(); return true;
            case "sochi": if (View == 0) SochiBeach(); else SochiOlympicPark(); return true;
            case "takayama": if (View == 0) TakayamaStreet(); else Nakabashi(); return true;
            case "barossa": if (View == 0) BarossaWinery(); else Seppeltsfield(); return true;
            case "french_alps": MontBlanc(); return true;
            case "barrier_reef": BarrierReef(); return true;
            case "suwon": Hwaseong(); return true;
            default: return PaintAdventureLandmark();
        }
    }

    // ---------------------------------------------------------------- shared pieces

    void Gondola(float x, float y, float w)
    {
        using var g = new SKPath();
        // The hull is a crescent between two curves that share their end points, so the second
        // curve brings the path back to its start and no Close is needed. At the middle the lower
        // curve lies 0.035w above y and the upper one 0.075w above it, which makes a hull 12 px
        // thick for w = 300.
        g.MoveTo(x - w / 2, y - w * 0.14f);
        g.QuadTo(x, y + w * 0.1f, x + w / 2, y - w * 0.2f);
        g.QuadTo(x, y + w * 0.02f, x - w / 2, y - w * 0.14f);
        Fill(g, Rgb(24, 24, 30));
        Line(x + w * 0.44f, y - w * 0.2f, x + w * 0.5f, y - w * 0.3f, 3, Rgb(230, 220, 200));
        Person(x + w * 0.3f, y - w * 0.04f);
        // The oar comes after the figure so that it crosses in front of the rower. Its lower end
        // lies at 0.08w below y, under the hull, so it reads as dipping into the water.
        Line(x + w * 0.36f, y - w * 0.3f, x + w * 0.46f, y + w * 0.08f, 2.5f, Lit(Rgb(90, 70, 50)));
    }

    /// <summary>A row of palazzi on a canal bank: tall pastel fronts with arched windows and flat tiled eaves.</summary>
    void Palazzi(float x0, float x1, float baseY, float minH, float maxH, float depth)
    {
        // Houses are laid edge to edge from x0 until the running x passes x1. The last one is not
        // trimmed, so a row can run up to 130 px beyond x1; callers let it leave the picture or be
        // painted over. If x0 is not less than x1, nothing is drawn.
        float x = x0;
        while (x < x1)
        {
            // The width is drawn before the height, then the wall colour is picked, once per
            // house. Changing the number or order of these draws changes the values that later
            // code takes from the same Rng.
            float w = Rng.R(70, 130), h = Rng.R(minH, maxH);
            var wall = Far(Vary(Rng.Pick(new[] { Rgb(222, 150, 110), Rgb(236, 200, 150), Rgb(200, 110, 90), Rgb(240, 224, 196), Rgb(214, 170, 130) }), 10), depth);
            Rect(x, baseY - h, w, h, wall);
            Rect(x - 3, baseY - h - 8, w + 6, 8, Far(Rgb(170, 90, 70), depth));
            // Window counts follow the size of the front but never drop below two each way, so a
            // narrow or low house still looks lived in. A front 100 wide and 200 high gets 3
            // columns and 4 rows, while one 80 high would round down to 1 row and is raised to 2.
            int cols = Math.Max(2, (int)(w / 30)), rows = Math.Max(2, (int)(h / 50));
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < cols; c++)
                {
                    // Columns are centred in equal slices of the width. Rows start 18 px below the
                    // wall top and share the height less 30, so the lowest window stays clear of
                    // the ground: with h = 200 and 4 rows they begin 18, 60.5, 103 and 145.5 px
                    // down, and the last ends at 167.5.
                    float wx = x + (c + 0.5f) * w / cols, wy = baseY - h + 18 + r * (h - 30) / rows;
                    using var win = new SKPath();
                    win.AddRoundRect(new SKRect(wx - 6, wy, wx + 6, wy + 22), 6, 6);
                    Fill(win, Far(Rgb(70, 60, 60), depth));
                }
            x += w;
        }
    }

    /// <summary>
    /// Scatters striped poles whose feet lie between y0 and y1. Call it after the water has been
    /// painted, since the poles stand in front of it and are not part of the mirrored picture.
    /// </summary>
    void MooringPoles(float y0, float y1, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // A foot lower in the picture is nearer to the viewer, so the pole grows with y: 60 px
            // at y0, and 90 px when the foot is 100 px further down. The x range stops 5% short of
            // both sides.
            float x = Rng.R(0.05f, 0.95f) * W, y = Rng.R(y0, y1), h = 60 + (y - y0) * 0.3f;
            Line(x, y, x, y - h, 6, Lit(Rgb(240, 236, 226)));
            // Blue bands are laid over the pale pole from the top down, covering 0 to 14%, 30 to
            // 44% and 60 to 74% of its height. The lowest quarter stays plain.
            for (int k = 0; k < 3; k++) Line(x, y - h + k * h * 0.3f, x, y - h + k * h * 0.3f + h * 0.14f, 6, Lit(Rgb(40, 80, 150)));
        }
    }

    // ---------------------------------------------------------------- Venice

    void Rialto()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        // The waterline is kept apart from the horizon: the sky belongs to 0.5W, while the
        // buildings stand on and are mirrored at 0.66W.
        float water = W * 0.66f;
        // Everything that should appear in the canal's mirror image is recorded here and passed to
        // Sea below. Anything drawn outside the lambda, such as the poles and gondolas, gets no
        // place in that picture.
        var banks = Record(() =>
        {
            Palazzi(-20, W * 0.3f, water, 200, 320, 0.1f);
            Palazzi(W * 0.7f, W + 20, water, 200, 320, 0.1f);
            // The far row closes the gap between the two banks. It is recorded after them, so it
            // also covers any house of the left bank that ran past 0.3W, and its base is 30 px
            // higher with more haze to set it back.
            Palazzi(W * 0.3f, W * 0.7f, water - 30, 120, 200, 0.35f);
            // The Rialto: one wide stone arch carrying two roofed arcades and a central portico.
            var stone = Lit(Rgb(236, 228, 212));
            float cx = W * 0.5f, span = 300, deck = water - 120;
            using (var arch = new SKPath())
            {
                arch.MoveTo(cx - span - 60, water);
                // A quadratic curve rises only halfway to its control point. The outer edge aims
                // at water - 240 and so crests at water - 120, which is exactly deck; the inner
                // edge aims at water - 140 and crests at water - 70. The stone is therefore 50 px
                // thick at the crown and 70 px wide at each foot.
                arch.QuadTo(cx, deck - 120, cx + span + 60, water);
                arch.LineTo(cx + span - 10, water);
                arch.QuadTo(cx, deck - 20, cx - span + 10, water);
                arch.Close();
                Fill(arch, stone);
            }
            for (int k = -5; k <= 5; k++)
            {
                // The centre is left free for the portico, which is painted last and has an
                // opening of its own.
                if (k == 0) continue;
                // The arcade drops with the square of the distance from the centre to suggest the
                // slope of the bridge: 3.2 px at k = 1, and 80 px at k = 5.
                float x = cx + k * 44, y = deck - 60 + Math.Abs(k) * Math.Abs(k) * 3.2f;
                using var a = new SKPath();
                a.AddRoundRect(new SKRect(x - 14, y - 46, x + 14, y), 14, 14);
                Fill(a, Lit(Rgb(80, 70, 70)));
            }
            // The points are x, y pairs in drawing order. These four make a chevron, a roof band
            // 34 px deep at the middle that runs down to points at deck + 50 on both sides; the
            // portico then covers its peak.
            FillPoly(Lit(Rgb(190, 96, 70)), cx - span + 20, deck - 40 + 90, cx, deck - 130, cx + span - 20, deck - 40 + 90, cx, deck - 96);
            Rect(cx - 50, deck - 150, 100, 80, stone);
            FillPoly(stone, cx - 60, deck - 150, cx, deck - 200, cx + 60, deck - 150);
            using (var mid = new SKPath())
            {
                mid.AddRoundRect(new SKRect(cx - 26, deck - 130, cx + 26, deck - 70), 26, 26);
                Fill(mid, Lit(Rgb(80, 70, 70)));
            }
        });
        Sea(water, Rgb(50, 110, 110), banks, 0.5f);
        MooringPoles(water + 40, W * 0.8f, 6);
        Gondola(W * 0.34f, W * 0.82f, 260);
        // The lower and larger gondola is painted second because it is nearer and must cover the
        // other where they overlap.
        Gondola(W * 0.72f, W * 0.94f, 320);
    }

    /// <summary>
    /// Builds the waterfront directly on the horizon, so Horizon serves as ground line, waterline
    /// and mirror axis at once. Heights are written as offsets up from it, which keeps the scene
    /// together if the horizon moves.
    /// </summary>
    void SanMarco()
    {
        SetHorizon(W * 0.62f);
        Sky(0.6f);
        var shore = Record(() =>
        {
            // The domes of the basilica behind, the brick campanile, and the Doge's Palace on the quay.
            foreach (float dx in new[] { 0.5f, 0.58f, 0.66f })
            {
                using var d = new SKPath();
                // Skia measures angles clockwise from the right, so starting at 180 and sweeping
                // 180 gives the upper half of the oval. The flat side lies at the middle of the
                // box, Horizon - 240, which is also the roof line of the palace; the two numbers
                // must stay in step.
                d.AddArc(new SKRect(W * dx - 40, Horizon - 280, W * dx + 40, Horizon - 200), 180, 180);
                Fill(d, Far(Rgb(130, 150, 150), 0.3f));
            }
            float bx = W * 0.34f;
            Rect(bx - 38, Horizon - 560, 76, 560, Lit(Rgb(180, 90, 70)));
            // The shaded strip falls on the side away from the sun. The shaft runs from -38 to 38
            // around bx, so the strip covers 4 to 38 with the sun on the left and -38 to -4
            // otherwise.
            Rect(bx + (SunLeft ? 4 : -38), Horizon - 560, 34, 560, Shadowed(Lit(Rgb(180, 90, 70)), 0.85f));
            Rect(bx - 44, Horizon - 620, 88, 70, Lit(Rgb(236, 228, 210)));
            for (int k = 0; k < 3; k++) Rect(bx - 30 + k * 24, Horizon - 610, 12, 50, Lit(Rgb(70, 60, 60)));
            Rect(bx - 40, Horizon - 660, 80, 42, Lit(Rgb(200, 110, 80)));
            FillPoly(Lit(Rgb(80, 140, 110)), bx - 44, Horizon - 660, bx, Horizon - 780, bx + 44, Horizon - 660);
            Circle(bx, Horizon - 786, 8, Lit(Rgb(230, 190, 80)));
            var pink = Lit(Rgb(236, 196, 180));
            float px0 = W * 0.42f, px1 = W + 10;
            Rect(px0, Horizon - 240, px1 - px0, 240, pink);
            canvas.Save();
            // The clip holds the diamond pattern inside the upper wall. Without it the first
            // column would stick out 11 px to the left, and the eighth row, which ends 144 px
            // down, would run over the pale storey that starts at 140.
            canvas.ClipRect(new SKRect(px0, Horizon - 240, px1, Horizon - 100));
            for (int r = 0; r < 8; r++)
                for (int c = 0; c < 30; c++)
                    FillPoly(A(Lit(Rgb(200, 150, 140)), 0.7f), px0 + c * 22 + (r % 2) * 11, Horizon - 240 + r * 18, px0 + c * 22 + (r % 2) * 11 + 11, Horizon - 231 + r * 18, px0 + c * 22 + (r % 2) * 11, Horizon - 222 + r * 18, px0 + c * 22 + (r % 2) * 11 - 11, Horizon - 231 + r * 18);
            canvas.Restore();
            for (int k = 0; k < 6; k++) Rect(px0 + 30 + k * 90, Horizon - 210, 22, 40, Lit(Rgb(80, 70, 70)));
            Rect(px0, Horizon - 100, px1 - px0, 100, Lit(Rgb(240, 232, 220)));
            for (int k = 0; k < 14; k++)
            {
                using var a = new SKPath();
                // The corner radius of 15 is half the 30 px width, which turns the top of the box
                // into a full half circle. Arches repeat every 44 px, leaving 14 px of stone
                // between them.
                a.AddRoundRect(new SKRect(px0 + 10 + k * 44, Horizon - 90, px0 + 40 + k * 44, Horizon), 15, 15);
                Fill(a, Lit(Rgb(70, 62, 62)));
            }
            Palazzi(-20, W * 0.3f, Horizon, 120, 200, 0.2f);
        });
        Sea(Horizon, Rgb(50, 110, 120), shore, 0.45f);
        MooringPoles(Horizon + 30, W * 0.8f, 8);
        for (int i = 0; i < 3; i++) Gondola(Rng.R(0.15f, 0.85f) * W, Rng.R(W * 0.72f, W * 0.95f), Rng.R(200, 300));
    }

    /// <summary>
    /// The church is recorded with its neighbours so that they are mirrored together. The bridge
    /// corner, gondola and boat follow after Sea, because they lie in front of the water.
    /// </summary>
    void Salute()
    {
        SetHorizon(W * 0.6f);
        Sky(0.6f);
        var shore = Record(() =>
        {
            // Santa Maria della Salute: the great white dome on its octagon, scrolls around the drum.
            float cx = W * 0.56f;
            var white = Lit(Rgb(240, 236, 226));
            Rect(cx - 230, Horizon - 220, 460, 220, white);
            for (int k = 0; k < 8; k++) Rect(cx - 220 + k * 60, Horizon - 210, 14, 200, Shadowed(white, 0.88f));
            Rect(cx - 150, Horizon - 330, 300, 120, white);
            for (int k = 0; k < 6; k++) Circle(cx - 150 + k * 60, Horizon - 216, 20, Shadowed(white, 0.9f));
            using (var d = new SKPath())
            {
                // The dome springs 10 px outside the drum on each side, at the same height as the
                // drum's top, and both curves reach the crown at Horizon - 500 with level
                // tangents, so the join is smooth.
                d.MoveTo(cx - 160, Horizon - 330);
                d.CubicTo(cx - 160, Horizon - 470, cx - 50, Horizon - 500, cx, Horizon - 500);
                d.CubicTo(cx + 50, Horizon - 500, cx + 160, Horizon - 470, cx + 160, Horizon - 330);
                d.Close();
                FillV(d, Mix(white, SKColors.White, 0.4f), Mul(white, 0.86f), Horizon - 500, Horizon - 330);
                canvas.Save();
                // The shade is a plain rectangle; clipping to the dome gives it the curved
                // outline. Restore must follow before the lantern is drawn, or the lantern would
                // be cut off where it rises above the dome.
                canvas.ClipPath(d);
                Rect(SunLeft ? cx + 20 : cx - 170, Horizon - 510, 150, 200, A(Rgb(60, 60, 80), 0.18f));
                canvas.Restore();
            }
            // The lantern reaches 4 px into the dome, so no sliver of sky shows between them.
            Rect(cx - 22, Horizon - 560, 44, 64, white);
            using (var cap = new SKPath())
            {
                cap.AddArc(new SKRect(cx - 26, Horizon - 590, cx + 26, Horizon - 540), 180, 180);
                Fill(cap, white);
            }
            using (var d2 = new SKPath())
            {
                d2.AddArc(new SKRect(cx + 170, Horizon - 330, cx + 270, Horizon - 240), 180, 180);
                Fill(d2, white);
            }
            Rect(cx + 236, Horizon - 400, 24, 160, white);
            Rect(cx + 284, Horizon - 400, 24, 160, white);
            Palazzi(-20, W * 0.3f, Horizon, 140, 220, 0.15f);
            Palazzi(W * 0.86f, W + 20, Horizon, 100, 160, 0.3f);
        });
        Sea(Horizon, Rgb(60, 120, 120), shore, 0.5f);
        // The foot of the wooden Accademia bridge in the foreground corner.
        FillPoly(Lit(Rgb(120, 86, 60)), -10, W * 0.84f, W * 0.28f, W + 10, -10, W + 10);
        // The post feet step down 22 px for each 36 px across, a slope of about 0.61, to follow
        // the upper edge of the planking polygon, which falls by roughly 0.16W over 0.28W. If one
        // slope changes, change the other.
        for (int k = 0; k < 8; k++) Line(k * 36, W * 0.84f + k * 22, k * 36, W * 0.84f + k * 22 - 40, 4, Lit(Rgb(90, 64, 44)));
        Gondola(W * 0.6f, W * 0.86f, 300);
        Boat(W * 0.3f, W * 0.72f, 120, false);
    }

    // ---------------------------------------------------------------- Hoi An

    void YellowHouses(float x0, float x1, float baseY, float depth)
    {
        // Lays a street of houses from x0 onwards, with small random gaps through which the
        // background shows. The last house can pass x1, so callers let a row run off the picture
        // or cover its end with nearer walls.
        float x = x0;
        while (x < x1)
        {
            float w = Rng.R(110, 170), h = Rng.R(130, 190);
            var wall = Far(Vary(Rgb(236, 196, 80), 10), depth);
            Rect(x, baseY - h, w, h, wall);
            // A strip one fifth of the width is darkened on the side away from the sun. It is laid
            // over the wall before the roof and doors, which therefore keep their own colours.
            Rect(x + (SunLeft ? w * 0.8f : 0), baseY - h, w * 0.2f, h, A(Shadowed(wall, 0.7f), 0.6f));
            var roof = Far(Rgb(140, 80, 56), depth);
            FillPoly(roof, x - 10, baseY - h, x + w * 0.2f, baseY - h - 40, x + w * 0.8f, baseY - h - 40, x + w + 10, baseY - h);
            for (int k = 0; k < 6; k++) Line(x + k * w / 6, baseY - h - 38, x - 6 + k * w / 6, baseY - h, 2, A(Shadowed(roof, 0.7f), 0.7f));
            // The dark shopfront fills the lower 55% of the wall and the middle 70% of its width.
            // Sizes here are fractions of w and h, so the random house sizes keep the same
            // proportions.
            Rect(x + w * 0.15f, baseY - h * 0.55f, w * 0.7f, h * 0.55f, Far(Rgb(110, 66, 40), depth));
            for (int k = 0; k < 4; k++) Line(x + w * 0.15f + k * w * 0.7f / 4, baseY - h * 0.55f, x + w * 0.15f + k * w * 0.7f / 4, baseY, 3, Far(Rgb(80, 46, 30), depth));
            Rect(x + w * 0.2f, baseY - h * 0.85f, w * 0.6f, h * 0.14f, Far(Rgb(90, 120, 80), depth));
            x += w + Rng.R(4, 16);
        }
    }

    /// <summary>
    /// Draws one lantern centred on x, y. Measured from the centre it reaches 1.35r up to its top
    /// cap and 1.9r down to the end of the tassel, so r = 14 takes about 19 px above and 27 below.
    /// </summary>
    void SilkLantern(float x, float y, float r, SKColor c)
    {
        // The glow appears only at night or sunset, and goes first so that the silk covers its
        // centre and leaves a halo around it.
        if (Night || Time == TimeOfDay.Sunset) Glow(x, y, r * 3, c, 0.5f);
        Oval(x, y, r, r * 1.2f, c);
        Line(x - r * 0.9f, y, x + r * 0.9f, y, 1.5f, A(Mul(c, 0.6f), 0.7f));
        Rect(x - r * 0.4f, y - r * 1.35f, r * 0.8f, r * 0.2f, Rgb(150, 110, 40));
        Rect(x - r * 0.4f, y + r * 1.15f, r * 0.8f, r * 0.2f, Rgb(150, 110, 40));
        Line(x, y + r * 1.35f, x, y + r * 1.9f, 1.5f, Rgb(200, 60, 50));
    }

    /// <summary>
    /// Each call makes one pick from Rng, so callers ask again for every lantern to get a mixed
    /// string. Storing one result and reusing it would give a string of a single colour.
    /// </summary>
    SKColor LanternColour() => Rng.Pick(new[] { Rgb(230, 60, 50), Rgb(250, 170, 40), Rgb(240, 90, 140), Rgb(60, 160, 110), Rgb(250, 210, 80) });

    /// <summary>
    /// The houses, bridge and its lanterns are recorded for the mirror image in Sea. The boat and
    /// the flowering bush are painted afterwards, as foreground.
    /// </summary>
    void HoiAnBridge()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        float water = W * 0.68f;
        var scene = Record(() =>
        {
            YellowHouses(-20, W + 20, water - 40, 0.35f);
            // The Japanese covered bridge: a short arched span of ochre wood under a tiled roof.
            float cx = W * 0.5f, deck = water - 90;
            var wood = Lit(Rgb(176, 96, 70));
            using (var arch = new SKPath())
            {
                arch.MoveTo(cx - 300, water);
                arch.QuadTo(cx, deck - 40, cx + 300, water);
                arch.LineTo(cx + 250, water);
                arch.QuadTo(cx, deck + 30, cx - 250, water);
                arch.Close();
                Fill(arch, Lit(Rgb(150, 130, 110)));
            }
            Rect(cx - 250, deck - 150, 500, 130, wood);
            for (int k = 0; k < 9; k++) Rect(cx - 240 + k * 60, deck - 140, 14, 120, Shadowed(wood, 0.7f));
            // The eaves reach 40 px beyond the walls on each side, 290 against 250, and the slopes
            // close in to 220 at the ridge. The smaller roof is painted later so that it rises
            // over this ridge.
            FillPoly(Lit(Rgb(120, 70, 50)), cx - 290, deck - 150, cx - 220, deck - 230, cx + 220, deck - 230, cx + 290, deck - 150);
            for (int k = 0; k < 12; k++) Line(cx - 220 + k * 40, deck - 228, cx - 270 + k * 46, deck - 152, 3, A(Lit(Rgb(90, 50, 36)), 0.7f));
            // The small temple roof at its centre.
            FillPoly(Lit(Rgb(120, 70, 50)), cx - 80, deck - 226, cx, deck - 290, cx + 80, deck - 226);
            Line(cx - 90, deck - 230, cx - 110, deck - 250, 6, Lit(Rgb(120, 70, 50)));
            Line(cx + 90, deck - 230, cx + 110, deck - 250, 6, Lit(Rgb(120, 70, 50)));
            for (int k = 0; k < 7; k++) SilkLantern(cx - 210 + k * 70, deck - 130, 14, LanternColour());
        });
        Sea(water, Rgb(70, 110, 90), scene, 0.5f);
        Boat(W * 0.24f, W * 0.86f, 180, false);
        Bush(W * 0.92f, W * 0.96f, 80, Lit(Rgb(200, 80, 160)), true);
    }

    /// <summary>
    /// Gives depth without a projection: two wall polygons narrow toward the far end around vx, and
    /// the doors, wires and lanterns shrink in steps to match. The distant houses go first because
    /// the near walls must cover their outer parts.
    /// </summary>
    void HoiAnStreet()
    {
        SetHorizon(W * 0.7f);
        Sky(0.4f);
        // Down the old street: yellow houses on both sides closing toward the end, lanterns strung across.
        float vx = W * 0.5f;
        YellowHouses(-40, vx - 60, Horizon, 0.4f);
        YellowHouses(vx + 60, W + 40, Horizon, 0.4f);
        using (var left = Poly(-10, W * 0.1f, vx - 80, Horizon - 200, vx - 80, Horizon, -10, W + 10))
            FillV(left, Lit(Rgb(236, 196, 80)), Lit(Rgb(210, 166, 60)), W * 0.1f, W);
        using (var right = Poly(W + 10, W * 0.1f, vx + 80, Horizon - 200, vx + 80, Horizon, W + 10, W + 10))
            FillV(right, Shadowed(Lit(Rgb(236, 196, 80)), 0.86f), Shadowed(Lit(Rgb(210, 166, 60)), 0.86f), W * 0.1f, W);
        for (int k = 0; k < 4; k++)
        {
            // t runs from the near end of the walls at 0 to 0.75 for the last door, so none is
            // drawn at the vanishing end itself.
            float t = k / 4f;
            // y0 and y1 follow the sloping top and bottom edges of the wall polygons above, from W
            // * 0.1 to Horizon - 200 and from W to Horizon. They repeat those corner values, so
            // moving a wall means changing them here too.
            float xl = -10 + (vx - 90) * t, xr = W + 10 - (W - vx - 90) * t, y0 = W * 0.1f + (Horizon - 200 - W * 0.1f) * t, y1 = W + (Horizon - W) * t;
            // A door takes the wall's height from 35% down to 90% at its own distance, so it
            // slopes back with the wall. Its width shrinks from 70 px at t = 0 to 25 px at t =
            // 0.75.
            Rect(xl + 20 * (1 - t), y0 + (y1 - y0) * 0.35f, 60 * (1 - t) + 10, (y1 - y0) * 0.55f, Lit(Rgb(110, 66, 40)));
            Rect(xr - 80 * (1 - t) - 10, y0 + (y1 - y0) * 0.35f, 60 * (1 - t) + 10, (y1 - y0) * 0.55f, Shadowed(Lit(Rgb(110, 66, 40)), 0.86f));
        }
        RectV(vx - 300, Horizon, 600, W - Horizon, Lit(Rgb(190, 170, 140)), Lit(Rgb(160, 140, 110)));
        FillPoly(Lit(Rgb(170, 150, 120)), vx - 80, Horizon, vx + 80, Horizon, W * 0.86f, W + 10, W * 0.14f, W + 10);
        for (int row = 0; row < 5; row++)
        {
            // Each further wire hangs 70 px lower, is 160 px shorter overall and sags less, which
            // reads as distance down the street. The lantern count falls with it from 9 to 5, and
            // their radius from 20 to 10.
            float y = W * 0.18f + row * 70, sag = 30 - row * 4, half = 460 - row * 80;
            using var wire = new SKPath();
            wire.MoveTo(vx - half, y);
            wire.QuadTo(vx, y + sag * 2, vx + half, y);
            Stroke(wire, 1.5f, Rgb(60, 40, 30));
            int n = 9 - row;
            for (int k = 0; k < n; k++)
            {
                // Lanterns sit at the middle of equal parts of the wire, so none lands on its
                // ends: with nine of them, t runs from about 0.06 to 0.94.
                float t = (k + 0.5f) / n, x = vx - half + t * 2 * half, ly = y + sag * 2 * 2 * t * (1 - t) * 2 + 22;
                SilkLantern(x, ly, 20 - row * 2.5f, LanternColour());
            }
        }
        for (int i = 0; i < 6; i++) Person(Rng.R(0.3f, 0.7f) * W, Rng.R(Horizon + 40, W - 10));
    }

    /// <summary>
    /// Most of the light here lies on the water itself. The bank with its hanging lanterns is
    /// recorded and mirrored, and the floating candles are painted straight onto the finished
    /// river.
    /// </summary>
    void HoiAnRiver()
    {
        SetHorizon(W * 0.5f);
        Sky(0.3f);
        float water = W * 0.6f;
        var bank = Record(() =>
        {
            YellowHouses(-20, W + 20, water, 0.2f);
            // The sine term lifts and lowers neighbouring lanterns by up to 14 px, so the string
            // looks slack rather than ruled.
            for (int k = 0; k < 12; k++) SilkLantern(40 + k * 86, water - 170 + 14 * Stable.Sin(k * 1.3f), 14, LanternColour());
        });
        Sea(water, Rgb(30, 50, 70), bank, 0.55f);
        // Candle lanterns floating on the river, and a lantern boat.
        for (int i = 0; i < 40; i++)
        {
            // Lights lower in the picture are nearer and so larger: r is 5 at the far limit, 40 px
            // below the bank, and gains 1 px for each further 40 px. y must be drawn first because
            // r depends on it.
            float y = Rng.R(water + 40, W - 10), x = Rng.R(0, W), r = 4 + (y - water) * 0.025f;
            var c = LanternColour();
            Glow(x, y, r * 5, c, 0.6f);
            Rect(x - r, y - r * 0.6f, r * 2, r * 1.2f, c);
        }
        float bx = W * 0.46f, by = W * 0.84f;
        FillPoly(Lit(Rgb(90, 60, 40)), bx - 160, by - 30, bx + 160, by - 30, bx + 130, by, bx - 130, by);
        FillPoly(Lit(Rgb(150, 90, 60)), bx - 110, by - 30, bx - 90, by - 110, bx + 90, by - 110, bx + 110, by - 30);
        for (int k = 0; k < 5; k++) SilkLantern(bx - 100 + k * 50, by - 120, 12, LanternColour());
    }

    // ---------------------------------------------------------------- the Golden Ring

    /// <summary>Rostov's white kremlin with its silver domes by Lake Nero, or Suzdal's blue domes sprinkled with gold stars.</summary>
    void GoldenRing(bool rostov)
    {
        // The same cathedral and bell tower serve both towns. The rostov flag turns the domes
        // silver and adds the wall and towers; without it the domes are blue with stars and trees
        // are planted instead.
        SetHorizon(W * 0.66f);
        Sky(0.5f);
        var scene = Record(() =>
        {
            var meadow = Rolling(Horizon - 30, 14, 2);
            Land(meadow, Lit(Grass()), Lit(Mul(Grass(), 0.85f)));
            // A white cathedral with blue onion domes sprinkled with gold stars, and its bell tower.
            float cx = W * 0.46f, baseY = Horizon - 20;
            var white = Lit(Rgb(246, 242, 232));
            Rect(cx - 180, baseY - 230, 360, 230, white);
            for (int k = 0; k < 4; k++)
            {
                using var z = new SKPath();
                // Four half circles of 90 px fill the 360 px wall exactly. Each box is centred on
                // baseY - 230, the top of the wall, so the flat sides rest on it and give the
                // scalloped gable line.
                z.AddArc(new SKRect(cx - 180 + k * 90, baseY - 270, cx - 90 + k * 90, baseY - 190), 180, 180);
                Fill(z, white);
            }
            Windows(cx - 160, baseY - 180, 320, 120, 6, 2, Lit(Rgb(80, 80, 90)));
            var blue = rostov ? Lit(Rgb(170, 176, 186)) : Lit(Rgb(40, 80, 170));
            foreach (var (dx, w, h) in new[] { (0f, 90f, 150f), (-110f, 60f, 90f), (110f, 60f, 90f), (-55f, 50f, 120f), (55f, 50f, 120f) })
            {
                Onion(cx + dx, baseY - 230 - h + 60, w, blue, h - 60);
                // Stars are spread up to a quarter of the dome's width either side of its axis and
                // scale with it, about 5 px for the 90 px dome. Only this variant draws random
                // numbers for them, so the two versions continue with different random values.
                if (!rostov) for (int s = 0; s < 6; s++) Star(cx + dx + Rng.R(-0.25f, 0.25f) * w, baseY - 230 - h + 60 - (h - 60) - w * Rng.R(0.2f, 0.8f), w * 0.06f, Lit(Rgb(250, 210, 80)));
            }
            float tx = W * 0.8f;
            Rect(tx - 40, baseY - 420, 80, 420, white);
            for (int k = 0; k < 3; k++) Rect(tx - 16, baseY - 400 + k * 110, 32, 60, Lit(Rgb(80, 80, 90)));
            FillPoly(Lit(Rgb(70, 120, 90)), tx - 44, baseY - 420, tx, baseY - 560, tx + 44, baseY - 420);
            Onion(tx, baseY - 560, 30, Lit(Rgb(232, 186, 70)), 10);
            if (rostov)
            {
                // The kremlin's white wall and round towers along the lake shore.
                Rect(-10, baseY - 90, W + 20, 90, white);
                // Stepping by two over fifty equal slots leaves merlons and gaps of the same
                // width, 25 of each across the picture.
                for (int k = 0; k < 50; k += 2) Rect(k * W / 50f, baseY - 102, W / 50f, 12, white);
                foreach (float x in new[] { 0.08f, 0.3f, 0.64f, 0.94f })
                {
                    Rect(W * x - 34, baseY - 170, 68, 170, Shadowed(white, 0.94f));
                    Onion(W * x, baseY - 170, 44, Lit(Rgb(170, 176, 186)), 6);
                }
            }
            else TreeLine(meadow, -20, W * 0.22f, 100, 180, 0.1f, "round", 0.9f);
        });
        Sea(Horizon, Rgb(60, 90, 110), scene, 0.45f);
        var near = Rolling(W * 0.9f, 12, 2);
        // The near meadow is painted after the lake so that it covers the water's lower edge and
        // is kept out of the reflection.
        Land(near, Lit(Grass()), Lit(Mul(Grass(), 0.8f)));
        Flowers(W * 0.9f, W, 40);
    }

    // ---------------------------------------------------------------- Hue

    void NgoMon()
    {
        // Nothing is recorded in this scene: the gate is painted directly and the moat gets plain
        // Water, with no picture handed over to be mirrored.
        SetHorizon(W * 0.66f);
        Sky(0.5f);
        float cx = W * 0.5f, baseY = Horizon;
        var stone = Lit(Rgb(150, 130, 110));
        Rect(cx - 460, baseY - 200, 920, 200, stone);
        for (int r = 0; r < 6; r++) for (int c = 0; c < 24; c++) Rect(cx - 460 + c * 40 + (r % 2) * 20, baseY - 200 + r * 33, 38, 2, A(Shadowed(stone, 0.7f), 0.6f));
        foreach (float dx in new[] { -220f, 0f, 220f })
        {
            using var door = new SKPath();
            // w is half the width of a doorway, so the middle one is 120 px wide and the side ones
            // 80. It is also the radius of the arch, so the wider door rises higher too.
            float w = dx == 0 ? 60 : 40;
            door.MoveTo(cx + dx - w, baseY);
            door.LineTo(cx + dx - w, baseY - 100);
            // The arc continues the outline from the top of the left jamb over to the right one.
            // Its box is centred on baseY - 100, where the jambs end, so there is no step between
            // straight and curved parts.
            door.ArcTo(new SKRect(cx + dx - w, baseY - 100 - w, cx + dx + w, baseY - 100 + w), 180, 180, false);
            door.LineTo(cx + dx + w, baseY);
            door.Close();
            Fill(door, Lit(Rgb(50, 40, 36)));
        }
        // The Five Phoenix pavilion: red columns under two tiers of golden roofs with upturned eaves.
        var red = Lit(Rgb(170, 40, 36));
        var gold = Lit(Rgb(230, 180, 60));
        Rect(cx - 300, baseY - 300, 600, 100, red);
        for (int k = 0; k < 13; k++) Rect(cx - 290 + k * 48, baseY - 296, 10, 96, Lit(Rgb(120, 24, 22)));
        // Each entry gives the eave height, half width and rise of one roof, lower roof first. The
        // lower one tops out at baseY - 360 and the upper one starts at baseY - 380; the 20 px
        // between them is filled by the red strip drawn after the loop.
        foreach (var (y, half, h) in new[] { (baseY - 300f, 350f, 60f), (baseY - 380f, 240f, 70f) })
        {
            FillPoly(gold, cx - half, y, cx - half + 60, y - h, cx + half - 60, y - h, cx + half, y, cx + half + 20, y - 20, cx - half - 20, y - 20);
            FillPoly(Shadowed(gold, 0.8f), cx - half - 20, y - 20, cx + half + 20, y - 20, cx + half, y, cx - half, y);
        }
        Rect(cx - 200, baseY - 380, 400, 20, red);
        // The ridge ornaments start at baseY - 450, the top of the upper roof (380 + 70), and have
        // to move with it.
        for (int k = 0; k < 3; k++) Line(cx - 60 + k * 60, baseY - 450, cx - 60 + k * 60, baseY - 470, 6, gold);
        // The moat with lotus in front.
        RectV(-10, baseY, W + 20, 40, Lit(Rgb(170, 160, 140)), Lit(Rgb(150, 140, 120)));
        Water(baseY + 40, W, Rgb(60, 110, 90), true);
        for (int i = 0; i < 24; i++)
        {
            // Leaves begin 30 px below the near edge of the bank, and grow toward the viewer by 1
            // px of radius for each 25 px down. About four in ten also carry a flower.
            float x = Rng.R(0, W), y = Rng.R(baseY + 70, W - 10), r = 10 + (y - baseY) * 0.04f;
            Oval(x, y, r * 1.6f, r * 0.6f, Lit(Rgb(70, 140, 70)));
            if (Rng.Chance(0.4f)) Circle(x, y - r * 0.5f, r * 0.5f, Lit(Rgb(240, 150, 180)));
        }
    }

    /// <summary>
    /// Records the wooded bank and the tower for the river's mirror image, then paints the boat in
    /// front. The trees precede the tower so that it stands clear of them.
    /// </summary>
    void ThienMu()
    {
        SetHorizon(W * 0.6f);
        Sky(0.5f);
        float water = W * 0.68f;
        var bank = Record(() =>
        {
            var hill = Rolling(water - 40, 24, 2);
            Land(hill, Lit(Rgb(80, 130, 70)), Lit(Rgb(60, 110, 60)));
            TreeLine(hill, -20, W + 20, 80, 140, 0.15f, "round", 0.8f);
            // Phuoc Duyen tower: seven octagonal storeys, each a little narrower, on the river bank.
            float cx = W * 0.42f, baseY = water - 30;
            var wall = Lit(Rgb(236, 220, 190));
            for (int k = 0; k < 7; k++)
            {
                // Storeys shrink as they rise: the lowest is 110 wide and 70 high, the seventh 50
                // wide and 58 high. Their bases climb by a fixed 72 px, and the sloping eave drawn
                // on each one covers the change of width.
                float w = 110 - k * 10, h = 70 - k * 2, y = baseY - k * 72;
                Rect(cx - w / 2, y - h, w, h, wall);
                Rect(cx + (SunLeft ? 0 : -w / 2), y - h, w / 2, h, Shadowed(wall, 0.86f));
                using var arch = new SKPath();
                arch.AddRoundRect(new SKRect(cx - 10, y - h + 16, cx + 10, y - 10), 10, 10);
                Fill(arch, Lit(Rgb(80, 60, 50)));
                FillPoly(Lit(Rgb(150, 80, 50)), cx - w / 2 - 18, y - h, cx + w / 2 + 18, y - h, cx + w / 2, y - h - 10, cx - w / 2, y - h - 10);
            }
            // The finial begins at baseY - 500, which is where the seventh eave ends: 6 * 72 for
            // its base, 58 for the storey and 10 for the eave. A change to the storey sizes needs
            // this start moved too.
            Line(cx, baseY - 7 * 72 + 4, cx, baseY - 7 * 72 - 60, 8, Lit(Rgb(200, 170, 90)));
        });
        Sea(water, Rgb(60, 110, 110), bank, 0.5f);
        // A dragon boat on the Perfume River.
        float bx = W * 0.64f, by = W * 0.86f, w = 300;
        FillPoly(Lit(Rgb(40, 110, 80)), bx - w / 2, by - 24, bx + w / 2, by - 24, bx + w * 0.4f, by, bx - w * 0.4f, by);
        Rect(bx - w * 0.3f, by - 80, w * 0.6f, 56, Lit(Rgb(200, 60, 40)));
        FillPoly(Lit(Rgb(230, 180, 60)), bx - w * 0.34f, by - 80, bx, by - 110, bx + w * 0.34f, by - 80);
        FillPoly(Lit(Rgb(230, 180, 60)), bx + w / 2, by - 24, bx + w * 0.62f, by - 90, bx + w * 0.46f, by - 40);
    }

    // ---------------------------------------------------------------- My Son

    void ChamTowers()
    {
        // View 1 shows a single tower at 1.6 times the base size, standing lower in the picture;
        // other views show three smaller ones. The flag is used again for the ground line and the
        // mist, and these must agree.
        bool close = View == 1;
        SetHorizon(W * 0.62f);
        Sky(0.5f);
        var hills = Ridge(Horizon - 60, 50, 0.5f);
        Land(hills, Far(Rgb(60, 100, 70), 0.45f), Far(Rgb(60, 100, 70), 0.4f));
        var jungle = Ridge(Horizon, 24, 0.5f);
        Land(jungle, Lit(Rgb(60, 110, 60)), Lit(Rgb(50, 90, 50)));
        TreeLine(jungle, -20, W + 20, 80, 160, 0.2f, "palm", 0.8f);
        var brick = Lit(Rgb(176, 96, 66));
        var towers = close ? new[] { (0.5f, 1.6f) } : new[] { (0.22f, 0.8f), (0.5f, 1.1f), (0.78f, 0.9f) };
        foreach (var (x, s) in towers)
        {
            // A Cham kalan: a square brick tower rising in stepped, shrinking storeys to a rounded top.
            float cx = W * x, baseY = W * (close ? 0.9f : 0.8f), w = 150 * s;
            for (int k = 0; k < 4; k++)
            {
                // The bottom storey is 200 units high and the three above it 70 each, with widths
                // of 100, 80, 60 and 40% of w. At s = 1 their bases lie 0, 200, 270 and 340 above
                // the ground, so the top comes out at 410, the value that top is computed from
                // below.
                float tw = w * (1 - k * 0.2f), th = (k == 0 ? 200 : 70) * s, y = baseY - (k == 0 ? 0 : 200 * s + (k - 1) * 70 * s);
                Rect(cx - tw / 2, y - th, tw, th, brick);
                // The shade covers 40% of the storey on the side away from the sun. It comes
                // before the pilasters, which keep one tone across the whole front.
                Rect(cx + (SunLeft ? tw * 0.1f : -tw / 2), y - th, tw * 0.4f, th, Shadowed(brick, 0.8f));
                for (int p = 0; p < 3; p++) Rect(cx - tw / 2 + tw * (0.15f + p * 0.3f), y - th * 0.9f, tw * 0.08f, th * 0.8f, Shadowed(brick, 0.7f));
                Rect(cx - tw / 2 - 6, y - th - 8, tw + 12, 10, Mix(brick, SKColors.White, 0.1f));
            }
            float top = baseY - 200 * s - 3 * 70 * s;
            using (var cap = new SKPath())
            {
                cap.AddArc(new SKRect(cx - w * 0.2f, top - w * 0.3f, cx + w * 0.2f, top + w * 0.1f), 180, 180);
                Fill(cap, brick);
            }
            using (var door = new SKPath())
            {
                door.AddRoundRect(new SKRect(cx - w * 0.12f, baseY - 130 * s, cx + w * 0.12f, baseY), w * 0.1f, w * 0.1f);
                Fill(door, Lit(Rgb(50, 30, 26)));
            }
            // Bushes land at random heights between 40 and 300 units up the brickwork, as growth
            // on the ruin. They are painted last so that they hide parts of the wall and not the
            // reverse.
            for (int i = 0; i < 6; i++) Bush(cx + Rng.R(-w, w) * 0.6f, baseY - Rng.R(40, 300) * s, Rng.R(10, 22) * s, Lit(Rgb(70, 120, 60)), false);
        }
        // The ground starts at the same height as the towers' feet, so this choice of 0.9 or 0.8
        // has to match the one for baseY in the loop.
        RectV(-10, W * (close ? 0.9f : 0.8f), W + 20, W * 0.2f, Lit(Rgb(120, 140, 80)), Lit(Rgb(100, 120, 70)));
        if (close) Mist(W * 0.6f, 140, 0.4f);
    }

    // ---------------------------------------------------------------- Marseille

    void VieuxPort()
    {
        SetHorizon(W * 0.56f);
        Sky(0.5f);
        float water = W * 0.66f;
        // The hill and church go in before the row of houses, which hides the foot of the hill.
        // The whole town is then mirrored in the harbour by Sea.
        var town = RecordAboveWater(water, () =>
        {
            // Notre-Dame de la Garde on its limestone hill: striped walls, a tall belfry and the golden Virgin.
            using (var hill = new SKPath())
            {
                hill.MoveTo(W * 0.2f, water - 60);
                hill.QuadTo(W * 0.5f, W * 0.2f, W * 0.8f, water - 60);
                hill.Close();
                Fill(hill, Lit(Rgb(200, 190, 170)));
            }
            float cx = W * 0.5f, top = W * 0.34f;
            var a = Lit(Rgb(236, 230, 214));
            var b = Lit(Rgb(120, 130, 120));
            Rect(cx - 120, top - 40, 240, 80, a);
            for (int k = 0; k < 5; k++) Rect(cx - 120, top - 40 + k * 16, 240, 6, b);
            Rect(cx - 26, top - 220, 52, 190, a);
            for (int k = 0; k < 8; k++) Rect(cx - 26, top - 210 + k * 22, 52, 7, b);
            Rect(cx - 20, top - 260, 40, 42, Lit(Rgb(230, 190, 70)));
            Circle(cx, top - 270, 14, Lit(Rgb(240, 200, 80)));
            Line(cx, top - 284, cx, top - 330, 10, Lit(Rgb(240, 200, 80)));
            Palazzi(-20, W + 20, water, 80, 160, 0.1f);
        });
        Sea(water, Rgb(40, 100, 140), town, 0.45f);
        Rect(-10, water, W + 20, 12, Lit(Rgb(200, 190, 170)));
        // The harbour full of masts.
        for (int i = 0; i < 7; i++)
        {
            // The width is divided into seven lanes with one boat near the middle of each, moved
            // by at most 30 px. This keeps the masts spread out where free random positions could
            // bunch together.
            float x = (i + 0.5f) * W / 7 + Rng.R(-30, 30), y = Rng.R(W * 0.74f, W * 0.96f);
            // Boats lower in the picture are larger: the size is 80 plus 0.3 for each pixel below
            // the waterline.
            Boat(x, y, 80 + (y - water) * 0.3f, true);
        }
    }

    void Calanque()
    {
        // Set before anything is painted and left on, so code that reads the flag later in this
        // sketch sees it.
        RockWalls = true;
        SetHorizon(W * 0.42f);
        Sky(0.4f);
        var white = Lit(Rgb(232, 228, 216));
        var cliffs = RecordAboveWater(Horizon, () =>
        {
            // White limestone walls falling steeply into a narrow turquoise inlet, Aleppo pines on top.
            using (var left = Poly(-10, W * 0.2f, W * 0.2f, W * 0.24f, W * 0.34f, W * 0.4f, W * 0.4f, W * 0.62f, W * 0.3f, W + 10, -10, W + 10))
            {
                FillV(left, white, Mul(white, 0.8f), W * 0.2f, W);
                canvas.Save();
                canvas.ClipPath(left);
                // Cracks run between random points in a box that is wider than the slanting cliff,
                // so the clip above is what keeps them on the rock.
                for (int k = 0; k < 14; k++) Line(Rng.R(0, W * 0.4f), Rng.R(W * 0.2f, W), Rng.R(0, W * 0.4f), Rng.R(W * 0.2f, W), 4, A(Mul(white, 0.7f), 0.5f));
                canvas.Restore();
            }
            using (var right = Poly(W + 10, W * 0.16f, W * 0.78f, W * 0.2f, W * 0.64f, W * 0.38f, W * 0.6f, W * 0.62f, W * 0.72f, W + 10, W + 10, W + 10))
            {
                FillV(right, Shadowed(white, 0.82f), Mul(white, 0.68f), W * 0.16f, W);
            }
            for (int i = 0; i < 6; i++) UmbrellaPine(Rng.R(0, W * 0.2f), W * 0.24f, Rng.R(90, 140));
            for (int i = 0; i < 6; i++) UmbrellaPine(Rng.R(W * 0.8f, W), W * 0.2f, Rng.R(90, 140));
        });
        // Done by hand in place of Sea because of the order: water first, then the faint mirror
        // image, then the cliffs. Where rock and water overlap the rock wins, and the inlet is
        // what remains between the two walls.
        Water(Horizon, W, Rgb(20, 150, 170), true);
        Reflect(cliffs, Horizon, W, 0.2f);
        canvas.DrawPicture(cliffs);
        Boat(W * 0.5f, W * 0.8f, 160, true);
    }

    // ---------------------------------------------------------------- Sochi

    void SochiBeach()
    {
        // Painted strictly from back to front with no mirror image: peaks, hills, town, sea, pier,
        // beach, then palms and umbrellas. Moving a step changes what hides what.
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        // The Caucasus standing behind the town, snow on the far peaks.
        Peaks(Horizon - 60, 120, 220, 5, Rgb(120, 130, 140), 0.55f, true);
        var hills = Ridge(Horizon - 30, 30, 0.5f);
        Land(hills, Far(Rgb(60, 110, 70), 0.3f), Far(Rgb(60, 110, 70), 0.25f));
        Blocks(Horizon + 4, 30, 120, 0.3f, 40, 80);
        Water(Horizon + 6, W * 0.76f, Rgb(30, 100, 140));
        // A pier on legs running out to sea, and a pebble beach with palms and umbrellas.
        Rect(W * 0.56f, Horizon + 60, W * 0.5f, 16, Lit(Rgb(236, 230, 220)));
        for (int k = 0; k < 8; k++) Rect(W * 0.58f + k * 60, Horizon + 76, 8, 50, Lit(Rgb(200, 196, 190)));
        Rect(W * 0.62f, Horizon + 20, 70, 40, Lit(Rgb(236, 230, 220)));
        var beach = Rolling(W * 0.78f, 10, 2);
        Land(beach, Lit(Rgb(170, 164, 156)), Lit(Rgb(140, 134, 126)));
        for (int i = 0; i < 200; i++) Oval(Rng.R(0, W), Rng.R(W * 0.8f, W), Rng.R(3, 8), Rng.R(2, 5), Lit(Vary(Rgb(190, 184, 176), 20)));
        Palm(W * 0.1f, W + 10, 480, 0.3f);
        Palm(W * 0.9f, W + 10, 420, -0.3f);
        for (int i = 0; i < 4; i++)
        {
            float x = W * (0.28f + i * 0.14f), y = W * 0.9f;
            Line(x, y, x, y - 90, 4, Lit(Rgb(240, 240, 240)));
            using var shade = new SKPath();
            shade.MoveTo(x - 60, y - 80);
            // The canopy's edge lies at y - 80 and its curve crests halfway to the control point,
            // at y - 105. The pole stops at y - 90, so its tip is hidden inside the canopy.
            shade.QuadTo(x, y - 130, x + 60, y - 80);
            shade.Close();
            Fill(shade, Lit(i % 2 == 0 ? Rgb(220, 70, 60) : Rgb(60, 120, 200)));
        }
    }

    /// <summary>
    /// Sochi's Olympic Park on the shore of the Black Sea: the Bolshoy ice dome, the Fisht
    /// stadium's white shells, the leaning firebird cauldron over its fountain, palms along the
    /// promenade, and the snowy Caucasus far behind, white only on its summits.
    /// </summary>
    void SochiOlympicPark()
    {
        SetHorizon(W * 0.5f);
        Sky(0.35f);
        Peaks(Horizon - 10, 130, 230, 7, Rgb(120, 130, 150), 0.62f, true, 1.1f);
        var foot = Ridge(Horizon + 10, 40, 0.5f);
        Land(foot, Far(Rgb(70, 110, 70), 0.4f), Far(Rgb(70, 110, 70), 0.3f));
        TreeLine(foot, -20, W + 20, 20, 40, 0.35f, "round", 1.3f);
        // The sea on the left, running off to the horizon under the mountains.
        float ground = Horizon + 70;
        // The park is recorded across the full width and drawn at once further down. It is not
        // mirrored; the sea is simply laid over its left side.
        var park = Record(() =>
        {
            RectV(-10, Horizon + 40, W + 20, W - Horizon, Lit(Rgb(150, 170, 110)), Lit(Rgb(130, 156, 96)));
            // The Bolshoy ice dome: a silver drop with a band of lights.
            float dx = W * 0.22f, dy = ground + 40;
            using (var dome = new SKPath())
            {
                dome.MoveTo(dx - 190, dy);
                dome.CubicTo(dx - 190, dy - 150, dx - 40, dy - 200, dx + 40, dy - 190);
                dome.CubicTo(dx + 160, dy - 170, dx + 200, dy - 80, dx + 190, dy);
                dome.Close();
                FillV(dome, Lit(Rgb(226, 232, 240)), Lit(Rgb(160, 170, 186)), dy - 200, dy);
                canvas.Save();
                // The ribs and the shade both reach past the outline of the dome and are trimmed
                // to it here. The band of lights comes after Restore and needs no clip because it
                // is shorter than the dome is wide.
                canvas.ClipPath(dome);
                for (int k = 0; k < 16; k++) Line(dx - 190 + k * 26, dy, dx - 60 + k * 12, dy - 210, 1.4f, A(Lit(Rgb(140, 150, 170)), 0.5f));
                Rect(dx + (SunLeft ? 20 : -200), dy - 210, 180, 210, A(Rgb(40, 50, 70), 0.16f));
                canvas.Restore();
                Line(dx - 180, dy - 40, dx + 180, dy - 40, 4, Lit(Rgb(110, 160, 220)));
            }
            // Fisht: a low bowl under two pointed white shells like snowy summits.
            float fx = W * 0.74f, fy = ground + 60;
            Rect(fx - 240, fy - 60, 480, 60, Lit(Rgb(170, 176, 186)));
            for (int k = 0; k < 20; k++) Rect(fx - 236 + k * 24, fy - 50, 12, 30, Lit(Rgb(110, 120, 140)));
            foreach (var (sx, sh, sw) in new[] { (fx - 90, 170f, 220f), (fx + 110, 140f, 200f) })
            {
                using var shell = new SKPath();
                shell.MoveTo(sx - sw, fy - 50);
                shell.QuadTo(sx - sw * 0.3f, fy - 60 - sh * 0.7f, sx, fy - 60 - sh);
                shell.QuadTo(sx + sw * 0.3f, fy - 60 - sh * 0.7f, sx + sw, fy - 50);
                shell.Close();
                FillV(shell, Lit(Rgb(250, 250, 252)), Lit(Rgb(210, 216, 226)), fy - 60 - sh, fy - 50);
                canvas.Save();
                canvas.ClipPath(shell);
                // Ribs fan out from the peak of the shell to 1.2 times its half width, so the
                // outermost ones leave the shell and are cut by the clip. This fills the fabric to
                // its edges without solving for where each rib meets the curve.
                for (int k = -6; k <= 6; k++) Line(sx, fy - 60 - sh, sx + k * sw / 5, fy - 40, 1.6f, A(Lit(Rgb(170, 180, 196)), 0.6f));
                canvas.Restore();
            }
        });
        // Black Sea in front of the park at the left, the park on the right.
        canvas.DrawPicture(park);
        float sea = ground + 80;
        // The sea is a wedge whose right edge runs from near the horizon to the middle of the
        // bottom edge. It is filled flat first, then clipped to the same shape for the gradient
        // and ripples.
        using (var water = Poly(-10, Horizon + 40, W * 0.06f, Horizon + 40, W * 0.5f, W + 10, -10, W + 10))
        {
            Fill(water, Lit(Rgb(40, 100, 150)));
            canvas.Save();
            canvas.ClipPath(water);
            RectV(-10, Horizon + 40, W * 0.6f, W, Mix(Lit(Rgb(40, 100, 150)), SkyLow, 0.4f), Lit(Rgb(30, 80, 130)));
            Ripples(Horizon + 44, W, 0.25f);
            canvas.Restore();
        }
        // The pebble beach along the water's edge.
        using (var beach = new SKPath())
        {
            // The beach is a thick line along the wedge's right edge and uses the same two end
            // points as the water polygon. At 36 px wide and centred on the edge, it hides the
            // hard seam between sea and park.
            beach.MoveTo(W * 0.06f, Horizon + 40);
            beach.LineTo(W * 0.5f, W + 10);
            Stroke(beach, 36, Lit(Rgb(190, 184, 172)));
        }
        // The firebird cauldron, leaning over the fountain in the middle of the park.
        float cx = W * 0.5f, cy = sea + 40;
        Oval(cx, cy, 190, 36, Lit(Rgb(110, 160, 200)));
        Oval(cx, cy, 170, 28, Lit(Rgb(150, 196, 226)));
        // Each jet fades from nearly clear at the top to mostly white at the bottom, like spray
        // thinning as it rises. The jets go before the cauldron, so it stands in front of them.
        for (int k = 0; k < 9; k++) RectV(cx - 150 + k * 38, cy - 50, 5, 46, A(SKColors.White, 0.2f), A(SKColors.White, 0.8f));
        using (var bird = new SKPath())
        {
            bird.MoveTo(cx - 40, cy);
            // The body leans right as it rises and tapers from 80 px at the base to 30 px at the
            // tip, which lies between cx + 80 and cx + 110. The glow and the two flames below are
            // placed on that tip by number and must move with it.
            bird.CubicTo(cx - 30, cy - 150, cx + 10, cy - 260, cx + 80, cy - 380);
            bird.LineTo(cx + 110, cy - 370);
            bird.CubicTo(cx + 50, cy - 260, cx + 30, cy - 140, cx + 40, cy);
            bird.Close();
            FillV(bird, Lit(Rgb(236, 238, 240)), Lit(Rgb(180, 186, 196)), cy - 380, cy);
            canvas.Save();
            canvas.ClipPath(bird);
            for (int k = 0; k < 14; k++) Line(cx - 60, cy - k * 28, cx + 140, cy - k * 28 - 40, 2, A(Lit(Rgb(140, 150, 160)), 0.6f));
            canvas.Restore();
        }
        Glow(cx + 96, cy - 400, 60, Rgb(255, 170, 60), 0.5f);
        FillPoly(Lit(Rgb(250, 150, 40)), cx + 74, cy - 380, cx + 92, cy - 450, cx + 104, cy - 410, cx + 114, cy - 440, cx + 116, cy - 372);
        FillPoly(Lit(Rgb(255, 220, 90)), cx + 84, cy - 380, cx + 98, cy - 420, cx + 108, cy - 378);
        // The promenade with its palms in front.
        RectV(-10, W * 0.9f, W + 20, W * 0.1f + 10, Lit(Rgb(214, 204, 186)), Lit(Rgb(190, 180, 164)));
        for (int k = 0; k < 8; k++) Person(W * (0.12f + k * 0.11f), W * (0.84f + (k % 3) * 0.05f));
        Palm(W * 0.06f, W + 10, 520, 0.25f);
        Palm(W * 0.94f, W + 10, 480, -0.25f);
        Palm(W * 0.8f, W * 0.93f, 300, -0.1f);
    }

    // ---------------------------------------------------------------- Takayama

    void TakayamaStreet()
    {
        SetHorizon(W * 0.44f);
        Sky(0.4f);
        // A separate generator feeds the cedars, the house lengths and the straw of the cedar
        // ball. Keep those draws on r so that changing them does not disturb the sequence taken
        // directly from Rng.
        var r = Rng.Fork("takayama");
        // The Hida mountains, snow on their tops, behind the town's wooded eastern hills.
        Peaks(Horizon - 20, 120, 240, 5, Rgb(84, 100, 136), 0.3f, true, 0.8f);
        var hills = Ridge(Horizon + 40, 60, 0.5f);
        Land(hills, Far(Rgb(40, 96, 50), 0.16f), Far(Rgb(36, 86, 46), 0.12f));
        // The ridge is sampled at the same x as the tree, so each cedar stands between 20 and 110
        // px below the skyline wherever the hill rises or falls.
        for (int i = 0; i < 40; i++) { float x = r.R(0, W * 0.6f); Cedar(x, At(hills, x) + r.R(20, 110), r.R(50, 90), 0.2f); }
        // The Miyagawa on the left, the red Nakabashi arching over it, houses on the far bank.
        float water = W * 0.62f;
        var far = RecordAboveWater(water, () =>
        {
            for (int i = 0; i < 6; i++)
            {
                float hx = W * (-0.04f + i * 0.1f);
                Rect(hx, water - 110, 104, 80, Far(Rgb(80, 56, 40), 0.18f));
                for (int k = 0; k < 6; k++) Line(hx + 8 + k * 16, water - 100, hx + 8 + k * 16, water - 40, 4, Far(Rgb(130, 96, 66), 0.18f));
                FillPoly(Far(Rgb(60, 56, 56), 0.2f), hx - 12, water - 110, hx + 52, water - 150, hx + 116, water - 110);
            }
            RectV(-10, water - 30, W * 0.62f, 30, Far(Rgb(140, 134, 120), 0.15f), Far(Rgb(110, 104, 94), 0.15f));
            var red = Lit(Rgb(206, 48, 36));
            float b0 = W * 0.02f, b1 = W * 0.5f, deck = water - 70, rise = 70;
            using (var arch = new SKPath())
            {
                arch.MoveTo(b0, deck);
                // The control point is set at twice the rise because the curve climbs only halfway
                // to it. The crown is therefore exactly rise, 70 px, above deck.
                arch.QuadTo((b0 + b1) / 2, deck - rise * 2, b1, deck);
                arch.LineTo(b1, deck + 22);
                arch.QuadTo((b0 + b1) / 2, deck - rise * 2 + 22, b0, deck + 22);
                arch.Close();
                Fill(arch, red);
            }
            using (var rail = new SKPath())
            {
                rail.MoveTo(b0, deck - 44);
                rail.QuadTo((b0 + b1) / 2, deck - rise * 2 - 44, b1, deck - 44);
                Stroke(rail, 9, red);
            }
            for (int k = 0; k <= 16; k++)
            {
                // This is the same curve as the arch written out: with the control point midway, x
                // is linear in t and the height is 4t(1 - t) times the rise. At t = 0.5 that gives
                // the full 70 px, so the posts stand on the deck. The figures on the bridge use
                // the same formula.
                float t = k / 16f, x = b0 + (b1 - b0) * t, y = deck - 4 * t * (1 - t) * rise;
                Line(x, y, x, y - 46, 6, red);
                if (k % 4 == 0) Circle(x, y - 48, 7, Lit(Rgb(230, 190, 80)));
            }
            foreach (float t in new[] { 0.3f, 0.7f }) Rect(b0 + (b1 - b0) * t - 10, deck + 10, 20, water - deck - 10, Lit(Rgb(120, 110, 100)));
            for (int k = 0; k < 4; k++) Person(b0 + (b1 - b0) * (0.2f + k * 0.2f), deck - 4 * (0.2f + k * 0.2f) * (0.8f - k * 0.2f) * rise);
        });
        Sea(water, Rgb(60, 120, 120), far, 0.45f);
        // The near stone embankment of the river, then the old street along it.
        RectV(-10, W * 0.74f, W * 0.6f, 40, Lit(Rgb(160, 152, 138)), Lit(Rgb(120, 114, 104)));
        using (var street = Poly(-10, W * 0.75f, W * 0.52f, W * 0.62f, W + 10, W * 0.8f, W + 10, W + 10, -10, W + 10))
        {
            FillV(street, Lit(Rgb(150, 142, 130)), Lit(Rgb(126, 118, 108)), W * 0.62f, W);
            // The paving's joints run off towards the street's far end, crossed by courses
            // that close up with distance.
            float px0 = W * 0.34f, py0 = W * 0.56f;
            for (int k = -8; k <= 4; k++)
            {
                // Each joint runs from the vanishing point to bx at the bottom but is drawn only
                // from 0.72W down. t is 0.16 / 0.44, about 0.36, so joints that are 170 px apart
                // at the bottom start about 62 px apart.
                float bx = W * 0.5f + k * 170, t = (W * 0.72f - py0) / (W - py0);
                Line(px0 + (bx - px0) * t, W * 0.72f, bx, W + 10, 3, A(Lit(Rgb(96, 90, 82)), 0.45f));
            }
            for (int k = 0; k < 9; k++)
            {
                // Squaring k spreads the courses toward the viewer: the fourth step is only a
                // quarter of the way down and the eighth is the full 0.3W. The (1 - k / 8) factor
                // below lessens their tilt as they come nearer.
                float y = W * 0.72f + (W * 0.3f) * k * k / 64f;
                Line(-10, y + (W * 0.06f) * (1 - k / 8f), W * 0.9f, y + (W * 0.1f) * (1 - k / 8f) + 40, 3, A(Lit(Rgb(96, 90, 82)), 0.35f));
            }
        }
        // The merchant houses of the old street, dark with age, their fronts receding to the left.
        float vx = W * 0.34f, vy = W * 0.56f, ground = W * 0.92f, span = W * 0.52f, unit = W * 0.078f;
        (float x, float y) P(float z, float h) => (vx + span / z, vy + (ground - vy) / z - h * unit / z);
        var houses = new List<(float z0, float z1)>();
        // The first house starts at 0.78, which projects just past the right edge, so the row
        // enters from outside the picture. Lengths are a share of z, so the houses narrow smoothly
        // on screen rather than collapsing at the far end. The last may end beyond 6.
        for (float z = 0.78f; z < 6f;) { float len = z * r.R(0.28f, 0.42f); houses.Add((z, z + len)); z += len; }
        var wood = Lit(Rgb(70, 46, 32));
        var lattice = Lit(Rgb(150, 108, 70));
        var dark = Lit(Rgb(30, 22, 18));
        // The list runs from near to far, and painting needs the reverse so that near houses cover
        // far ones. The static call is deliberate: Reverse called on the list itself would turn it
        // round in place and return nothing to loop over.
        foreach (var (z0, z1) in Enumerable.Reverse(houses))
        {
            var g0 = P(z0, 0); var g1 = P(z1, 0);
            // The height is 5.2 units plus steps of 0.3 taken from the house's own position, so
            // neighbouring roofs can differ without another random draw. It sets the eave, and the
            // roof above is measured from it.
            float top = 5.2f + (Stable.Mix((uint)(z0 * 100), 7, 3) % 3) * 0.3f;
            var t0 = P(z0, top); var t1 = P(z1, top);
            FillPoly(Vary(wood, 6), g0.x, g0.y, g1.x, g1.y, t1.x, t1.y, t0.x, t0.y);
            var i0 = P(z0, 0.3f); var i1 = P(z1, 0.3f); var i2 = P(z1, 2.3f); var i3 = P(z0, 2.3f);
            FillPoly(dark, i0.x, i0.y, i1.x, i1.y, i2.x, i2.y, i3.x, i3.y);
            // Ground storey: fine vertical lattice over a dark interior, posts between the bays.
            var m0 = P(z0, 2.6f); var m1 = P(z1, 2.6f);
            // Fewer slats are drawn on far houses: 51 at z0 = 0.78 and 10 at z0 = 4. Beyond z0 = 5
            // the lower limit of 8 takes over.
            int slats = (int)Math.Clamp(40 / z0, 8, 60);
            for (int k = 1; k < slats; k++)
            {
                // Screen x is linear in 1 / z, so interpolating 1 / z spaces the slats evenly on
                // screen. From z0 = 1 to z1 = 2, u = 0.5 gives z = 1.33, which lands midway, while
                // z = 1.5 would not. The posts and upper slats use the same formula.
                float u = k / (float)slats, z = 1 / (1 / z0 + (1 / z1 - 1 / z0) * u);
                var a = P(z, 0.3f); var b = P(z, 2.3f);
                // Line widths are divided by z like everything else, with a floor of 1 px so that
                // the far lattice does not fade out.
                Line(a.x, a.y, b.x, b.y, Math.Max(1, 14 / z), lattice);
            }
            foreach (float u in new[] { 0f, 0.5f })
            {
                float z = 1 / (1 / z0 + (1 / z1 - 1 / z0) * u);
                var a = P(z, 0); var b = P(z, 5.2f);
                Line(a.x, a.y, b.x, b.y, Math.Max(2, 30 / z), dark);
            }
            // The pent roof over the ground storey.
            var e0 = P(z0, 2.9f); var e1 = P(z1, 2.9f);
            // The 30 / z lifts the roof's upper edge by a pixel amount that shrinks with distance,
            // in addition to its height in units. The highlight in the next step repeats the same
            // offset to stay on that edge.
            FillPoly(dark, m0.x, m0.y, m1.x, m1.y, e1.x, e1.y - 30 / z1, e0.x, e0.y - 30 / z0);
            Line(e0.x, e0.y - 30 / z0, e1.x, e1.y - 30 / z1, Math.Max(2, 16 / z0), Lit(Rgb(110, 96, 84)));
            // Upper storey: low windows behind close slats, then the deep eave and the roof.
            var w0 = P(z0 + (z1 - z0) * 0.1f, 3.4f); var w1 = P(z1 - (z1 - z0) * 0.1f, 3.4f);
            var w2 = P(z1 - (z1 - z0) * 0.1f, 4.6f); var w3 = P(z0 + (z1 - z0) * 0.1f, 4.6f);
            FillPoly(Lit(Rgb(214, 196, 156)), w0.x, w0.y, w1.x, w1.y, w2.x, w2.y, w3.x, w3.y);
            for (int k = 1; k < slats / 2; k++)
            {
                float u = 0.1f + 0.8f * k / (slats / 2f), z = 1 / (1 / z0 + (1 / z1 - 1 / z0) * u);
                var a = P(z, 3.4f); var b = P(z, 4.6f);
                Line(a.x, a.y, b.x, b.y, Math.Max(1, 14 / z), dark);
            }
            // The deep eave, seen from below as a dark band, and the tiled roof above it.
            var u0 = P(z0, top); var u1 = P(z1, top); var v0 = P(z0, top - 0.45f); var v1 = P(z1, top - 0.45f);
            FillPoly(dark, v0.x, v0.y, v1.x, v1.y, u1.x, u1.y, u0.x, u0.y);
            var r0 = P(z0, top + 1.1f); var r1 = P(z1, top + 1.1f);
            var tile = Lit(Vary(Rgb(70, 68, 70), 6));
            // The ridge is pushed right by 30 / z, so the slope leans back from the street. The
            // tile courses drawn on it shift by 7 / z for each 0.27 units of height, close to the
            // same lean.
            FillPoly(tile, u0.x, u0.y, u1.x, u1.y, r1.x + 30 / z1, r1.y, r0.x + 30 / z0, r0.y);
            for (int k = 1; k < 4; k++)
            {
                var l0 = P(z0, top + k * 0.27f); var l1 = P(z1, top + k * 0.27f);
                Line(l0.x + k * 7 / z0, l0.y, l1.x + k * 7 / z1, l1.y, Math.Max(1, 6 / z0), Mul(tile, 0.8f));
            }
            Line(u0.x, u0.y, u1.x, u1.y, Math.Max(2, 18 / z0), Lit(Rgb(120, 110, 104)));
            // An indigo curtain over the door, white lettered.
            float dz0 = z0 + (z1 - z0) * 0.6f, dz1 = z0 + (z1 - z0) * 0.85f;
            var n0 = P(dz0, 2.55f); var n1 = P(dz1, 2.55f); var n2 = P(dz1, 1.7f); var n3 = P(dz0, 1.7f);
            FillPoly(Lit(Rgb(36, 50, 96)), n0.x, n0.y, n1.x, n1.y, n2.x, n2.y, n3.x, n3.y);
            var nc = P((dz0 + dz1) / 2, 2.15f);
            Circle(nc.x, nc.y, Math.Max(2, 14 / dz0), Lit(Rgb(230, 226, 214)));
        }
        // The sake brewery nearest us: its great ball of cedar hung under the eave, a lantern and
        // casks of sake by the door.
        var ball = P(1.05f, 3.7f);
        float br = W * 0.06f;
        Line(ball.x, ball.y - br * 1.8f, ball.x, ball.y - br, 6, dark);
        Circle(ball.x + 10, ball.y + 12, br, A(Rgb(20, 16, 12), 0.35f));
        Circle(ball.x, ball.y, br, Lit(Rgb(96, 84, 44)));
        for (int k = 0; k < 90; k++)
        {
            // The square root spreads the straws evenly over the disc; a plain random radius would
            // crowd them in the centre. A draw of 0.25 gives half the radius, and the factor 0.92
            // keeps the starting points inside the rim.
            float a = r.R(0, 6.28f), d = br * (float)Math.Sqrt(r.F()) * 0.92f;
            float px = ball.x + Stable.Cos(a) * d, py = ball.y + Stable.Sin(a) * d;
            // A straw is lit when its offset toward the sun plus its height above the centre is
            // positive, which splits the ball along a diagonal. With the sun on the left, a straw
            // 10 px left and 5 px below still counts as lit.
            bool litSide = (px - ball.x) * (SunLeft ? -1 : 1) + (ball.y - py) > 0;
            Line(px, py, px + r.R(-8, 8), py + r.R(-8, 8), 5, litSide ? Lit(Rgb(150, 136, 70)) : Lit(Rgb(70, 62, 30)));
        }
        var lp = P(1.5f, 2.2f);
        Oval(lp.x, lp.y, 28, 40, Lit(Rgb(250, 240, 214)));
        Rect(lp.x - 20, lp.y - 44, 40, 8, dark);
        Rect(lp.x - 20, lp.y + 36, 40, 8, dark);
        Line(lp.x, lp.y - 26, lp.x, lp.y + 26, 6, Lit(Rgb(40, 30, 26)));
        for (int k = 0; k < 3; k++)
        {
            var c = P(0.95f + k * 0.07f, 0);
            float cr = 56 - k * 6;
            RectV(c.x - cr, c.y - cr * 1.9f + 40, cr * 2, cr * 1.9f, Lit(Rgb(214, 196, 160)), Lit(Rgb(170, 150, 116)));
            Line(c.x - cr, c.y - cr * 1.4f + 40, c.x + cr, c.y - cr * 1.4f + 40, 6, Lit(Rgb(60, 50, 40)));
            Rect(c.x - cr * 0.5f, c.y - cr * 1.2f + 40, cr, cr * 0.6f, Lit(Rgb(200, 40, 36)));
        }
        // A water channel running along the fronts, and visitors and a rickshaw in the street.
        {
            var c0 = P(0.78f, 0); var c1 = P(6f, 0); var c2 = P(6f, -0.5f); var c3 = P(0.78f, -0.5f);
            // Half a height unit, projected at the two ends of the row: 0.05W at the near end and
            // about 0.0065W at the far one. The gutter and the water in it are offset by these, so
            // they taper along with the house fronts.
            float d0 = 0.5f * unit / 0.78f, d1 = 0.5f * unit / 6f;
            FillPoly(Lit(Rgb(110, 104, 96)), c0.x, c0.y, c1.x, c1.y, c1.x - d1 * 1.2f, c1.y + d1 * 0.6f, c0.x - d0 * 1.2f, c0.y + d0 * 0.6f);
            FillPoly(Lit(Rgb(100, 150, 170)), c0.x - d0 * 0.2f, c0.y + d0 * 0.1f, c1.x - d1 * 0.2f, c1.y + d1 * 0.1f, c1.x - d1, c1.y + d1 * 0.5f, c0.x - d0, c0.y + d0 * 0.5f);
            _ = c2; _ = c3;
        }
        foreach (var (x, y) in new[] { (0.34f, 0.84f), (0.4f, 0.86f), (0.52f, 0.76f), (0.6f, 0.9f), (0.46f, 0.7f) }) Person(W * x, W * y);
        // A stone lantern and clipped shrubs on the river bank.
        StoneLantern(W * 0.1f, W * 0.98f, 360);
        Bush(W * 0.02f, W * 1.0f, 120, Lit(Vary(Rgb(60, 100, 50), 10)), false);
    }

    /// <summary>
    /// Shows the bridge across the full width, with its ends running 10 px past both edges so that
    /// no abutment is needed. Houses and bridge are recorded for the mirror image in Sea.
    /// </summary>
    void Nakabashi()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        float water = W * 0.7f;
        var scene = Record(() =>
        {
            FarHills(Horizon + 10, 30, 0.4f);
            for (int i = 0; i < 8; i++) House(W * (-0.02f + i * 0.13f), water - 70, 110, 70, Rgb(90, 64, 46), Rgb(60, 50, 46), 40);
            // The red-lacquered Nakabashi bridge arching over the Miyagawa.
            var red = Lit(Rgb(200, 50, 40));
            using (var arch = new SKPath())
            {
                arch.MoveTo(-10, water - 40);
                arch.QuadTo(W * 0.5f, water - 170, W + 10, water - 40);
                arch.LineTo(W + 10, water - 20);
                arch.QuadTo(W * 0.5f, water - 150, -10, water - 20);
                arch.Close();
                Fill(arch, red);
            }
            using (var rail = new SKPath())
            {
                rail.MoveTo(-10, water - 80);
                rail.QuadTo(W * 0.5f, water - 210, W + 10, water - 80);
                Stroke(rail, 8, red);
            }
            for (int k = 0; k < 14; k++)
            {
                float x = k * W / 13f, y = water - 40 - 4 * (x / W) * (1 - x / W) * 130;
                Line(x, y, x, y - 42, 6, red);
            }
            foreach (float x in new[] { 0.3f, 0.7f }) Rect(W * x - 12, water - 100, 24, 100, Lit(Rgb(90, 80, 70)));
        });
        Sea(water, Rgb(60, 110, 100), scene, 0.45f);
        // Cherry trees in flower on the banks.
        foreach (var (x, y) in new[] { (0.06f, 0.96f), (0.94f, 0.98f), (0.2f, 1.02f) }) Blossom(W * x, W * y, 420);
    }

    // ---------------------------------------------------------------- Barossa

    void BarossaWinery()
    {
        SetHorizon(W * 0.48f);
        Sky(0.4f);
        FarHills(Horizon, 26, 0.4f);
        var ground = Lit(Rgb(180, 150, 100));
        RectV(-10, Horizon, W + 20, W - Horizon, ground, Mul(ground, 0.85f));
        // Rows of vines converging on a stone winery, gum trees beside it.
        for (int k = -12; k <= 12; k++)
        {
            float x = W * 0.5f + k * 90;
            using var row = new SKPath();
            // The rows are 6 px apart at the far end and 90 px apart at the bottom, and this fan
            // alone carries the perspective. At the top they stay within 72 px of the centre, so
            // the winery, 130 px to each side, hides where they begin.
            row.MoveTo(W * 0.5f + k * 6, Horizon + 20);
            row.LineTo(x, W + 10);
            Stroke(row, 26 + Math.Abs(k), Lit(Rgb(80, 120, 50)));
        }
        float wx = W * 0.5f, wy = Horizon + 30;
        Rect(wx - 130, wy - 110, 260, 110, Lit(Rgb(200, 170, 130)));
        FillPoly(Lit(Rgb(170, 180, 186)), wx - 150, wy - 110, wx, wy - 170, wx + 150, wy - 110);
        for (int k = 0; k < 4; k++) Rect(wx - 110 + k * 64, wy - 80, 24, 36, Lit(Rgb(80, 70, 60)));
        foreach (float x in new[] { 0.2f, 0.8f })
        {
            Line(W * x, wy + 20, W * x + 10, wy - 180, 14, Lit(Rgb(230, 224, 214)));
            // The crown is five overlapping circles placed at random around the top of the trunk,
            // so each tree differs. They come after the trunk and cover its upper end.
            for (int k = 0; k < 5; k++) Circle(W * x + Rng.R(-70, 70), wy - 170 + Rng.R(-50, 40), Rng.R(40, 60), Lit(Rgb(110, 130, 100)));
        }
    }

    /// <summary>
    /// Seppeltsfield in the Barossa: rows of vines combed over rolling hills in the dry summer
    /// light, the avenue of date palms along the road, the old bluestone winery and the family's
    /// little Doric mausoleum on its hill at the end of a palm-lined path.
    /// </summary>
    void Seppeltsfield()
    {
        // Works forward from distant hills through mausoleum, winery and road to the vineyard.
        // Each nearer piece of land covers the foot of what stands behind it, so the order cannot
        // be changed freely.
        SetHorizon(W * 0.44f);
        Sky(0.3f);
        var far = Ridge(Horizon + 10, 36, 0.45f);
        Land(far, Far(Rgb(186, 160, 104), 0.45f), Far(Rgb(176, 150, 96), 0.4f));
        TreeLine(far, -20, W + 20, 16, 34, 0.45f, "round", 2.6f);
        // The mausoleum on its hill to the right, a stair of palms running up to it.
        var knoll = Rolling(Horizon + 60, 50, 1);
        Land(knoll, Lit(Rgb(196, 168, 104)), Lit(Rgb(186, 156, 96)));
        float mx = W * 0.8f, my = Horizon - 6;
        var sand = Lit(Rgb(226, 210, 176));
        Rect(mx - 50, my - 10, 100, 12, sand);
        for (int k = 0; k < 6; k++) Rect(mx - 42 + k * 16, my - 56, 8, 46, sand);
        FillPoly(sand, mx - 54, my - 56, mx, my - 80, mx + 54, my - 56);
        for (int k = 0; k < 5; k++)
        {
            float t = k / 4f;
            // The two lines of palms start 30 px either side of the mausoleum and spread as they
            // come down the hill, 140 px to the left but 40 to the right, so the path seems to
            // bend left. Heights grow from 90 to 150 on the way.
            Palm(mx - 30 - t * 140, my + 20 + t * 70, 90 + t * 60, 0);
            Palm(mx + 30 + t * 40, my + 20 + t * 70, 90 + t * 60, 0);
        }
        // The bluestone winery with its iron roof to the left.
        float wx = W * 0.22f, wy = Horizon + 96;
        var blue = Lit(Rgb(120, 124, 126));
        Rect(wx - 170, wy - 90, 340, 90, blue);
        for (int r = 0; r < 6; r++) for (int c = 0; c < 18; c++) Rect(wx - 170 + c * 19 + (r % 2) * 9, wy - 88 + r * 15, 17, 13, Lit(Vary(Rgb(124, 128, 130), 12)));
        FillPoly(Lit(Rgb(176, 180, 184)), wx - 184, wy - 90, wx - 140, wy - 140, wx + 140, wy - 140, wx + 184, wy - 90);
        for (int k = 0; k < 20; k++) Line(wx - 178 + k * 18, wy - 92, wx - 136 + k * 14.5f, wy - 138, 1.4f, A(Lit(Rgb(130, 134, 140)), 0.7f));
        for (int k = 0; k < 4; k++)
        {
            float ax = wx - 130 + k * 80;
            using var a = new SKPath();
            a.MoveTo(ax, wy);
            a.LineTo(ax, wy - 40);
            a.ArcTo(new SKRect(ax, wy - 60, ax + 36, wy - 24), 180, 180, false);
            a.LineTo(ax + 36, wy);
            a.Close();
            Fill(a, Lit(Rgb(110, 70, 40)));
        }
        Rect(wx + 120, wy - 190, 26, 60, Lit(Rgb(150, 90, 60)));
        Gum(wx - 230, wy + 10, 220);
        // The road and its avenue of date palms running across the valley.
        float ry0 = Horizon + 110, ry1 = Horizon + 60;
        // The road climbs to the right by 50 px and thins from 30 to 16 px, as if going away. The
        // avenue uses the same two end heights, and its palms shrink from 250 to 120 along the
        // way.
        FillPoly(Lit(Rgb(150, 140, 126)), -10, ry0, W + 10, ry1, W + 10, ry1 + 16, -10, ry0 + 30);
        for (int k = 0; k < 14; k++)
        {
            float t = k / 13f, x = W * (0.02f + t * 0.96f), y = ry0 + (ry1 - ry0) * t;
            Palm(x, y - 2, 250 - t * 130, 0);
        }
        // The vineyard in front: rows of green vines over the dry gold of the hills.
        var hill = Rolling(ry0 + 50, 50, 2);
        Land(hill, Lit(Rgb(206, 176, 112)), Lit(Rgb(190, 156, 96)));
        var vine = Rgb(74, 120, 44);
        for (int k = 0; k < 16; k++)
        {
            // Row distance grows faster than evenly: off is 14 for the first row, 139 for k = 5
            // and 659 for k = 15. The vine size grows with it from 5 to 24.5.
            float off = 14 + k * 16 + k * k * 1.8f, size = 5 + k * 1.3f;
            using var row = new SKPath();
            for (int q = 0; q <= 40; q++)
            {
                float x = -20 + q * (W + 40) / 40f;
                // A row follows the hill's outline, moved down by off, plus a wave that grows from
                // nothing at the back to about 19 px in front. The loop over single vines repeats
                // this expression and must stay identical, or the plants will leave their row.
                float y = At(hill, x) + off + 20 * Stable.Sin(x / W * 3.1f + k * 0.15f) * (k / 16f);
                if (q == 0) row.MoveTo(x, y); else row.LineTo(x, y);
            }
            // Dry soil under the row, then the vine leaves, lit on top.
            Stroke(row, size * 1.6f, A(Lit(Rgb(150, 110, 70)), 0.5f));
            canvas.Save();
            // The same path is stroked three times, first as soil, then raised for the leaves and
            // raised again for the lit tops. Shifting the canvas saves building a second path, and
            // each shift sits in its own Save and Restore so they do not add up.
            canvas.Translate(0, -size * 0.6f);
            Stroke(row, size * 1.5f, Lit(vine));
            canvas.Restore();
            canvas.Save();
            canvas.Translate(0, -size * 1.0f);
            Stroke(row, size * 0.5f, Lit(Rgb(120, 166, 70)));
            canvas.Restore();
            // The five farthest rows are too small for single plants and stay as plain strips.
            if (k < 5) continue;
            // Near rows break into single vines, each a leafy clump on its trunk.
            for (float x = -10 + (k % 2) * size; x < W + 10; x += size * 2.6f)
            {
                float y = At(hill, x) + off + 20 * Stable.Sin(x / W * 3.1f + k * 0.15f) * (k / 16f);
                Line(x, y, x, y - size * 0.8f, size * 0.25f, Lit(Rgb(100, 70, 40)));
                Circle(x, y - size * 1.2f, size * 1.05f, Lit(Vary(vine, 10)));
                Circle(x - size * 0.3f, y - size * 1.6f, size * 0.5f, Lit(Rgb(130, 176, 80)));
            }
        }
        // A post and wires at the end of the nearest rows.
        for (int k = 10; k < 16; k++)
        {
            float off = 14 + k * 16 + k * k * 1.8f;
            float y = At(hill, W * 0.06f) + off;
            Line(W * 0.06f, y, W * 0.06f, y - 20 - k * 2, 3 + k * 0.2f, Lit(Rgb(120, 90, 60)));
        }
    }

    // ---------------------------------------------------------------- Alps and reef

    void MontBlanc()
    {
        // Seen across the Chamonix valley from the Brevent: the white dome, the Aiguille du Midi, the Bossons glacier.
        MontBlancFromBrevent();
    }

    /// <summary>
    /// Paints an ocean seen from above, with the horizon high in the picture and nearly everything
    /// below it water. The ocean is a plain gradient, so this method sets the water state itself.
    /// </summary>
    void BarrierReef()
    {
        // From the air: deep blue ocean, turquoise shallows and the heart-shaped reef.
        SetHorizon(W * 0.18f);
        Sky(0.3f);
        RectV(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(30, 90, 160)), Lit(Rgb(20, 70, 140)));
        WaterTop = Horizon; WaterBottom = W;
        // The order matters: the open ocean is down, but no reef has been painted yet. If Capture
        // is null the call is skipped and waterShot becomes null.
        waterShot = Capture?.Invoke();
        for (int i = 0; i < 7; i++)
        {
            // The height is 0.3 to 0.6 of the width, which flattens the reefs as if seen at a
            // slant.
            float x = Rng.R(0, W), y = Rng.R(Horizon + 60, W), rx = Rng.R(80, 220), ry = rx * Rng.R(0.3f, 0.6f);
            Oval(x, y, rx * 1.3f, ry * 1.3f, Lit(Rgb(40, 160, 190)));
            Oval(x, y, rx, ry, Lit(Rgb(90, 200, 200)));
            // Offsets reach 80% of each radius separately, so a patch in a corner can fall just
            // outside the bright oval, but it stays within the paler ring, which is 1.3 times as
            // large.
            for (int k = 0; k < 12; k++) Circle(x + Rng.R(-rx, rx) * 0.8f, y + Rng.R(-ry, ry) * 0.8f, Rng.R(6, 18), Lit(Rgb(130, 150, 110)));
        }
        float hx = W * 0.5f, hy = W * 0.62f, r = 110;
        using (var heart = new SKPath())
        {
            heart.MoveTo(hx, hy + r * 1.3f);
            // The left lobe runs from the bottom tip, 143 px below the centre, up to the notch 44
            // px above it, and the next curve mirrors it back to the tip. The pale shallows are
            // painted after the path is built but before it is filled, so the heart lies on top.
            heart.CubicTo(hx - r * 2, hy + r * 0.1f, hx - r * 1.2f, hy - r * 1.3f, hx, hy - r * 0.4f);
            heart.CubicTo(hx + r * 1.2f, hy - r * 1.3f, hx + r * 2, hy + r * 0.1f, hx, hy + r * 1.3f);
            Oval(hx, hy, r * 2.2f, r * 1.8f, Lit(Rgb(50, 170, 200)));
            Fill(heart, Lit(Rgb(110, 210, 200)));
            canvas.Save();
            canvas.ClipPath(heart);
            for (int k = 0; k < 30; k++) Circle(hx + Rng.R(-1.3f, 1.3f) * r, hy + Rng.R(-1, 1.2f) * r, Rng.R(6, 16), Lit(Vary(Rgb(150, 140, 100), 20)));
            canvas.Restore();
        }
        // A seaplane's shadow and a boat's wake.
        Line(W * 0.14f, W * 0.9f, W * 0.34f, W * 0.82f, 8, A(SKColors.White, 0.6f));
        Boat(W * 0.36f, W * 0.82f, 90, false);
    }

    // ---------------------------------------------------------------- Suwon

    /// <summary>A Korean pavilion roof: grey tiles curving up at both ends over red, green-painted eaves.</summary>
    void HanokRoof(float cx, float y, float half, float h)
    {
        using var roof = new SKPath();
        // The tips rise a fixed 30 px and reach 40 px past half, whatever the roof's height, while
        // the ridge is half as wide as the eaves. The last curve returns to the first point and
        // closes the outline.
        roof.MoveTo(cx - half - 40, y - 30);
        roof.QuadTo(cx - half, y, cx - half * 0.7f, y - h * 0.2f);
        roof.LineTo(cx - half * 0.5f, y - h);
        roof.LineTo(cx + half * 0.5f, y - h);
        roof.LineTo(cx + half * 0.7f, y - h * 0.2f);
        roof.QuadTo(cx + half, y, cx + half + 40, y - 30);
        roof.QuadTo(cx, y + 10, cx - half - 40, y - 30);
        Fill(roof, Lit(Rgb(80, 84, 90)));
        for (int k = 0; k < 14; k++) Line(cx - half * 0.6f + k * half * 1.2f / 13, y - h + 4, cx - half * 0.9f + k * half * 1.8f / 13, y - 12, 2, A(Lit(Rgb(50, 52, 58)), 0.8f));
        Rect(cx - half * 0.8f, y - 6, half * 1.6f, 10, Lit(Rgb(60, 140, 110)));
    }

    /// <summary>
    /// A Korean gate pavilion's roof: dark grey tile falling in a gentle sag and lifting only
    /// softly at the corners, a white-plastered ridge, and dancheong under the eaves: jade-green
    /// rafters and brackets banded with red and white.
    /// </summary>
    void GiwaRoof(float cx, float eaveY, float half, float h)
    {
        var tile = Lit(Rgb(74, 78, 84));
        // Sets how far the corners rise, as a share of the roof height. The lower edge ends at
        // eaveY - lift and aims at eaveY + 0.1h, so its middle lies 0.11h above eaveY: for h = 62
        // the corners are about 20 px up and the middle 7.
        float lift = h * 0.32f;
        using var roof = new SKPath();
        roof.MoveTo(cx - half, eaveY - lift);
        roof.QuadTo(cx, eaveY + h * 0.1f, cx + half, eaveY - lift);
        roof.QuadTo(cx + half * 0.78f, eaveY - h * 0.55f, cx + half * 0.55f, eaveY - h);
        roof.LineTo(cx - half * 0.55f, eaveY - h);
        roof.QuadTo(cx - half * 0.78f, eaveY - h * 0.55f, cx - half, eaveY - lift);
        roof.Close();
        FillV(roof, Mix(tile, SkyLow, 0.12f), Mul(tile, 0.85f), eaveY - h, eaveY);
        canvas.Save();
        canvas.ClipPath(roof);
        // Rows of round-ended tiles running down the slope.
        int n = (int)(half / 9);
        for (int k = 0; k <= n; k++)
        {
            float t = k / (float)n;
            // Lines fan out from the ridge, 0.55 of half to each side, to the full width at the
            // eaves. They end 10 px below eaveY and rely on the clip to stop at the curved edge.
            float top = cx - half * 0.55f + half * 1.1f * t, bot = cx - half + half * 2 * t;
            Line(top, eaveY - h, bot, eaveY + 10, 2.2f, A(Mul(tile, 0.6f), 0.8f));
        }
        // The half away from the sun is in shade.
        if (SunLeft) Rect(cx + half * 0.1f, eaveY - h - 4, half, h + 20, A(Mul(tile, 0.5f), 0.35f));
        else Rect(cx - half * 1.1f, eaveY - h - 4, half, h + 20, A(Mul(tile, 0.5f), 0.35f));
        canvas.Restore();
        // White ridge with its dark cap and the end ornaments.
        Rect(cx - half * 0.56f, eaveY - h - 10, half * 1.12f, 12, Lit(Rgb(236, 234, 226)));
        Rect(cx - half * 0.56f, eaveY - h - 14, half * 1.12f, 5, Lit(Rgb(60, 62, 66)));
        foreach (float sx in new[] { -1f, 1f })
            FillPoly(Lit(Rgb(60, 62, 66)), cx + sx * half * 0.56f, eaveY - h - 14, cx + sx * half * 0.62f, eaveY - h - 30, cx + sx * half * 0.5f, eaveY - h - 14);
        // White edge of the eave tiles, then the painted rafters and brackets beneath.
        using (var edge = new SKPath())
        {
            edge.MoveTo(cx - half, eaveY - lift);
            // Repeats the roof's lower edge so that the pale rim lies exactly on it. It is stroked
            // after Restore because the clip would cut away the outer half of the line.
            edge.QuadTo(cx, eaveY + h * 0.1f, cx + half, eaveY - lift);
            Stroke(edge, 5, Lit(Rgb(228, 226, 218)));
        }
        using (var band = new SKPath())
        {
            band.MoveTo(cx - half * 0.94f, eaveY - lift * 0.7f);
            band.QuadTo(cx, eaveY + h * 0.1f + 16, cx + half * 0.94f, eaveY - lift * 0.7f);
            Stroke(band, 16, Lit(Rgb(46, 140, 116)));
        }
        for (int k = 0; k < 24; k++)
        {
            float t = (k + 0.5f) / 24, x = cx - half * 0.88f + half * 1.76f * t;
            float y = eaveY + h * 0.1f + 10 - (1 - 4 * (t - 0.5f) * (t - 0.5f)) * 0 - lift * 0.7f * (2 * (t - 0.5f)) * (2 * (t - 0.5f)) + 2;
            Circle(x, y, 3.2f, Lit(k % 3 == 0 ? Rgb(200, 60, 50) : Rgb(240, 236, 210)));
        }
    }

    /// <summary>A storey of the pavilion: red columns, the green-painted lintel band and the bracket row.</summary>
    void PavilionStorey(float cx, float baseY, float half, float h, int bays)
    {
        // Fills one storey upward from baseY, layered from dark back wall to columns, doors and
        // then the painted bands that hide the column heads. bays must be at least 1 since widths
        // are divided by it, and h must exceed 40 for the doors to have any height.
        var red = Lit(Rgb(176, 52, 40));
        Rect(cx - half, baseY - h, half * 2, h, Lit(Rgb(70, 40, 34)));
        // The loop includes bays itself because the columns stand at both ends: five bays take six
        // columns, 76 px apart for half = 190.
        for (int k = 0; k <= bays; k++)
        {
            float x = cx - half + k * half * 2 / bays;
            Rect(x - 7, baseY - h, 14, h, red);
        }
        // Lattice doors between the columns on the upper storey, pale paper behind.
        for (int k = 0; k < bays; k++)
        {
            // Doors are inset 10 px from the column centres, which leaves 3 px beside the 14 px
            // columns. With 76 px bays each door is 56 px wide.
            float x0 = cx - half + k * half * 2 / bays + 10, x1 = cx - half + (k + 1) * half * 2 / bays - 10;
            Rect(x0, baseY - h + 26, x1 - x0, h - 40, Lit(Rgb(120, 70, 52)));
            for (float lx = x0 + 6; lx < x1; lx += 9) Line(lx, baseY - h + 28, lx, baseY - 16, 1.4f, A(Lit(Rgb(210, 160, 110)), 0.7f));
        }
        Rect(cx - half - 8, baseY - h, half * 2 + 16, 14, Lit(Rgb(46, 140, 116)));
        Rect(cx - half - 8, baseY - h + 14, half * 2 + 16, 8, Lit(Rgb(36, 90, 150)));
        for (int k = 0; k < bays * 3; k++) Circle(cx - half + (k + 0.5f) * half * 2 / (bays * 3), baseY - h + 7, 3.5f, Lit(k % 2 == 0 ? Rgb(210, 60, 50) : Rgb(244, 236, 200)));
        Rect(cx - half - 10, baseY - 8, half * 2 + 20, 8, Lit(Rgb(150, 140, 124)));
    }

    /// <summary>The grey-brick parapet of Hwaseong: merlons with pairs of gun slits, a tiled coping.</summary>
    void BrickParapet(float x0, float x1, float y, float h)
    {
        var brick = Lit(Rgb(104, 104, 104));
        float mw = 46, gap = 10;
        // Merlons repeat every 56 px, 46 of brick and a gap of 10. The last one starts before x1
        // but is not cut there, so callers run the wall off the picture.
        for (float x = x0; x < x1; x += mw + gap)
        {
            Rect(x, y - h, mw, h, brick);
            for (int r = 1; r < 4; r++) Line(x, y - h + r * h / 4, x + mw, y - h + r * h / 4, 1.2f, A(Lit(Rgb(150, 150, 146)), 0.6f));
            Rect(x + mw * 0.3f, y - h * 0.55f, 5, 9, Lit(Rgb(30, 30, 32)));
            Rect(x + mw * 0.62f, y - h * 0.55f, 5, 9, Lit(Rgb(30, 30, 32)));
            Rect(x - 2, y - h - 6, mw + 4, 7, Lit(Rgb(70, 72, 78)));
        }
    }

    /// <summary>Dressed granite blocks in courses, each a little different, shaded towards the bottom.</summary>
    void GraniteCourses(float x0, float y0, float x1, float y1)
    {
        var stone = Lit(Rgb(196, 188, 172));
        // The shaded base goes down first and shows through the 2 px joints left between the
        // blocks painted over it.
        RectV(x0, y0, x1 - x0, y1 - y0, stone, Mul(stone, 0.85f));
        float ch = 26;
        int row = 0;
        for (float y = y0; y < y1; y += ch, row++)
        {
            // Odd courses start 30 px further left so that upright joints do not line up from one
            // course to the next. The clamp to x0 below keeps the stones themselves from starting
            // outside the wall.
            float x = x0 - (row % 2) * 30;
            while (x < x1)
            {
                // Stone widths are random, so the number of draws depends on the size of the wall.
                // Resizing one changes the random values that later parts of the scene receive.
                float w = Rng.R(44, 80);
                Rect(Math.Max(x0, x) + 1, y + 1, Math.Min(w, x1 - Math.Max(x0, x)) - 2, ch - 2, Lit(Vary(Rgb(196, 188, 172), 12)));
                Line(x, y, x, y + ch, 1.5f, A(Lit(Rgb(120, 112, 100)), 0.7f));
                x += w;
            }
            Line(x0, y, x1, y, 1.8f, A(Lit(Rgb(120, 112, 100)), 0.8f));
        }
    }

    /// <summary>
    /// Records the wall, gate, pavilion and banners as one picture, draws it, then uses it again
    /// for the reflection. The random stones are drawn only once, so the mirrored wall matches the
    /// real one.
    /// </summary>
    void Hwaseong()
    {
        SetHorizon(W * 0.5f);
        Sky(0.35f);
        FarHills(Horizon, 30, 0.45f);
        // Paldalsan behind, wooded with pines, the fortress wall climbing it.
        var hill = Ridge(Horizon + 40, 60, 0.4f, -0.4f);
        Land(hill, Far(Rgb(70, 110, 64), 0.2f), Far(Rgb(70, 110, 64), 0.1f));
        TreeLine(hill, -20, W + 20, 30, 60, 0.15f, "round", 1.1f);
        float stream = W * 0.84f;
        var scene = Record(() =>
        {
            // The wall runs in from the left to the gate, then on to the right towards the stream.
            float wallTop = W * 0.62f, wallBot = W * 0.8f;
            GraniteCourses(-10, wallTop, W + 10, wallBot);
            BrickParapet(-10, W + 10, wallTop, 44);
            // Janganmun: the great north gate, a rainbow arch through a granite platform and a
            // two-storey pavilion on top.
            float cx = W * 0.42f, top = W * 0.5f;
            GraniteCourses(cx - 230, top, cx + 230, wallBot);
            using (var arch = new SKPath())
            {
                arch.MoveTo(cx - 66, wallBot);
                arch.LineTo(cx - 66, wallBot - 120);
                arch.ArcTo(new SKRect(cx - 66, wallBot - 186, cx + 66, wallBot - 54), 180, 180, false);
                arch.LineTo(cx + 66, wallBot);
                arch.Close();
                Fill(arch, Lit(Rgb(40, 34, 30)));
                Stroke(arch, 8, Lit(Rgb(214, 206, 190)));
            }
            // Wooden doors folded back in the arch, banded with iron.
            Rect(cx - 62, wallBot - 110, 26, 110, Lit(Rgb(120, 60, 40)));
            Rect(cx + 36, wallBot - 110, 26, 110, Lit(Rgb(120, 60, 40)));
            Rect(cx - 236, top - 8, 472, 10, Lit(Rgb(150, 144, 132)));
            // The gate is stacked from the bottom up. The first storey is 86 high and its roof's
            // eave sits at top - 86; the second storey starts at top - 140, overlapping that
            // roof's ridge, and its eave sits 70 higher at top - 210. Changing one height means
            // moving everything above it.
            PavilionStorey(cx, top, 190, 86, 5);
            GiwaRoof(cx, top - 86, 270, 62);
            PavilionStorey(cx, top - 140, 140, 70, 3);
            GiwaRoof(cx, top - 210, 206, 66);
            // Banghwasuryujeong on its rock above the stream, at the bend of the wall, and
            // Hwahongmun's seven arches letting the stream through the wall.
            float px = W * 0.84f, pTop = W * 0.6f;
            using (var rock = Poly(px - 150, wallTop + 10, px - 110, pTop - 10, px + 120, pTop - 14, px + 170, wallTop + 10))
                Fill(rock, Lit(Rgb(150, 146, 136)));
            PavilionStorey(px, pTop - 10, 90, 56, 3);
            GiwaRoof(px, pTop - 66, 140, 48);
            for (int k = 0; k < 7; k++)
            {
                float ax = W * 0.6f + k * 56;
                using var a = new SKPath();
                a.MoveTo(ax, stream);
                a.LineTo(ax, stream - 30);
                a.ArcTo(new SKRect(ax, stream - 56, ax + 44, stream - 4), 180, 180, false);
                a.LineTo(ax + 44, stream);
                a.Close();
                Fill(a, Lit(Rgb(36, 40, 44)));
            }
            GraniteCourses(W * 0.56f, wallBot, W * 0.57f, stream);
            // The five-coloured banners of the garrison along the parapet.
            SKColor[] banner = [Rgb(230, 190, 40), Rgb(40, 80, 170), Rgb(200, 50, 40), Rgb(240, 240, 236), Rgb(40, 40, 44)];
            for (int k = 0; k < 9; k++)
            {
                float fx = k < 4 ? W * (0.02f + k * 0.05f) : W * (0.66f + (k - 4) * 0.07f);
                // Banners that would stand in front of the corner pavilion are skipped. The colour
                // is picked from k and not from a count of banners drawn, so a skipped one leaves
                // the others' colours unchanged.
                if (k >= 4 && fx > px - 160 && fx < px + 170) continue;
                float fy = wallTop - 50;
                Line(fx, fy + 40, fx, fy - 60, 3, Lit(Rgb(80, 60, 40)));
                FillPoly(Lit(banner[k % 5]), fx, fy - 60, fx + 44, fy - 52, fx + 38, fy - 30, fx, fy - 22);
            }
        });
        canvas.DrawPicture(scene);
        // The stream in front, mirroring the arches and the pavilion.
        float wallBottom = W * 0.8f;
        RectV(-10, wallBottom, W + 20, W - wallBottom, Lit(Rgb(120, 160, 80)), Lit(Rgb(100, 140, 64)));
        GroundTexture(Rolling(wallBottom, 2, 1));
        using (var water = new SKPath())
        {
            water.MoveTo(W * 0.54f, stream);
            water.LineTo(W + 10, stream);
            water.LineTo(W + 10, W + 10);
            water.LineTo(W * 0.46f, W + 10);
            water.Close();
            Fill(water, Lit(Rgb(70, 110, 120)));
            canvas.Save();
            // Reflection and ripples are held inside the stream's outline; without the clip they
            // would spread over the lawn to its left.
            canvas.ClipPath(water);
            Reflect(scene, stream, W + 10, 0.4f);
            Ripples(stream + 4, W, 0.4f);
            canvas.Restore();
        }
        // The road out of the gate across the lawn, visitors, and the national flag.
        FillPoly(Lit(Rgb(196, 186, 164)), W * 0.42f - 66, wallBottom, W * 0.42f + 66, wallBottom, W * 0.46f + 120, W + 10, W * 0.38f - 160, W + 10);
        for (int k = 0; k < 5; k++) Person(W * (0.3f + k * 0.05f), W * (0.86f + (k % 3) * 0.04f));
        TaegukFlag(W * 0.12f, W * 0.98f, 300);
        Conifer(W * 0.02f, W + 20, 300, Lit(Rgb(40, 80, 50)));
    }

    /// <summary>The national flag of Korea on its pole: white field, red and blue circle, four black trigrams.</summary>
    void TaegukFlag(float x, float baseY, float h)
    {
        Line(x, baseY, x, baseY - h, 5, Lit(Rgb(220, 220, 214)));
        Circle(x, baseY - h, 6, Lit(Rgb(220, 190, 80)));
        // The flag is sized from the pole with sides of 3 to 2: a 300 px pole carries a flag of
        // 150 by 100. The circle's radius is a quarter of the flag's height, 25 px in that case.
        float fw = h * 0.5f, fh = fw * 2 / 3, fx = x + 3, fy = baseY - h + 8;
        Rect(fx, fy, fw, fh, Lit(Rgb(250, 250, 246)));
        float cxf = fx + fw / 2, cyf = fy + fh / 2, r = fh * 0.25f;
        using (var top = new SKPath())
        {
            top.AddArc(new SKRect(cxf - r, cyf - r, cxf + r, cyf + r), 180, 180);
            Fill(top, Lit(Rgb(205, 46, 58)));
        }
        using (var bot = new SKPath())
        {
            bot.AddArc(new SKRect(cxf - r, cyf - r, cxf + r, cyf + r), 0, 180);
            Fill(bot, Lit(Rgb(0, 71, 160)));
        }
        // Two circles of half the radius turn the straight border between the halves into an S:
        // red dips into the blue on the left, blue rises into the red on the right. They must
        // follow the two half discs, which would otherwise cover them.
        Circle(cxf - r / 2, cyf, r / 2, Lit(Rgb(205, 46, 58)));
        Circle(cxf + r / 2, cyf, r / 2, Lit(Rgb(0, 71, 160)));
        foreach (var (dx, dy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            for (int b = 0; b < 3; b++)
            {
                float bx = cxf + dx * fw * 0.33f, by = cyf + dy * fh * 0.3f;
                Line(bx - dx * dy * 6 - 10, by - 8 + b * 7, bx + 10 - dx * dy * 6, by - 8 + b * 7 + dx * dy * 0, 4, Lit(Rgb(20, 20, 20)));
            }
    }
}
