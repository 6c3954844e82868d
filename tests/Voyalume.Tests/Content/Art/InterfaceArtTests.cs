/*
 * Checks the painted interface sprites and museum backgrounds by reading their raw pixels, four
 * bytes to a pixel with alpha last. The sprite tests share one static painter, built on a font
 * folder found by walking up from the test binaries, and build a second painter where a result
 * must not depend on the first. The background tests call static paint methods and need no set-up.
 * Both groups check that repeated painting gives identical bytes, that different subjects differ,
 * and how names or paths that don't match are answered.
 */
using Voyalume.Content.Art;
using Voyalume.Platform.Graphics;

namespace Voyalume.Tests.Content.Art;

public class InterfaceArtTests
{
    /// <summary>
    /// Must stay above Art: static initialisers run in textual order, so moving it below would hand
    /// the painter a null folder.
    /// </summary>
    static readonly string FontDir = FindFonts();

    static string FindFonts()
    {
        // Climbs parent by parent from the binaries' folder until one contains assets/fonts.
        // Passing the drive root makes dir null, and the result is then an empty string rather
        // than an exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "fonts"))) dir = dir.Parent;
        return dir == null ? "" : Path.Combine(dir.FullName, "assets", "fonts");
    }

    static readonly InterfaceArt Art = new(FontDir);

    public static TheoryData<string, int, int> EveryNameAtThreeSizes()
    {
        // Yields three rows per name: tiny, wide and large. BackdropDim and TileEdge are left out
        // because a flat tint can't pass the varied check and an edge shade has a clear middle;
        // they have tests of their own below.
        var data = new TheoryData<string, int, int>();
        foreach (var name in ArtNames.All)
            foreach (var (w, h) in new[] { (8, 8), (300, 60), (512, 512) })
                if (name != ArtNames.BackdropDim && name != ArtNames.TileEdge) data.Add(name, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryNameAtThreeSizes))]
    public void Every_sprite_paints_visible_varied_pixels_at_the_asked_size(string name, int width, int height)
    {
        using var picture = Art.Paint(name, width, height);

        Assert.Equal((width, height), (picture.Width, picture.Height));
        var px = picture.Pixels;
        int maxAlpha = 0;
        // The first pixel is the reference: one pixel that differs from it in colour or alpha is
        // enough to count as varied.
        var first = (px[0], px[1], px[2], px[3]);
        bool varied = false;
        for (int i = 0; i < px.Length; i += 4)
        {
            maxAlpha = Math.Max(maxAlpha, px[i + 3]);
            if ((px[i], px[i + 1], px[i + 2], px[i + 3]) != first) varied = true;
        }
        // The limit is 200 rather than 255, so a sprite passes without a fully opaque pixel, but
        // one that is faint throughout fails.
        Assert.True(maxAlpha >= 200, $"{name} at {width}x{height} has no opaque pixel (max alpha {maxAlpha})");
        Assert.True(varied, $"{name} at {width}x{height} is a single colour");
    }

    [Fact]
    public void The_tile_edge_is_clear_inside_and_shaded_at_its_border()
    {
        using var picture = Art.Paint(ArtNames.TileEdge, 100, 100);
        // The centre must be wholly clear, while rows 1 and 98 lie one pixel inside the top and
        // bottom of a picture whose rows run from 0 to 99.
        Assert.Equal(0, picture.GetPixel(50, 50).A);
        Assert.True(picture.GetPixel(50, 1).A > 40);
        Assert.True(picture.GetPixel(50, 98).A > 40);
    }

    [Fact]
    public void The_backdrop_is_flat_translucent_black()
    {
        using var picture = Art.Paint(ArtNames.BackdropDim, 30, 50);

        for (int i = 0; i < picture.Pixels.Length; i += 4)
        {
            Assert.Equal((0, 0, 0), (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2]));
            // Alpha has to stay between 100 and 200 at each pixel, so the backdrop darkens what is
            // behind it without hiding it.
            Assert.InRange(picture.Pixels[i + 3], 100, 200);
        }
    }

    [Theory]
    [InlineData(ArtNames.StarOn, 64, 64)]
    [InlineData(ArtNames.Panel, 300, 200)]
    [InlineData("museum_building_3_2", 128, 128)]
    [InlineData(ArtNames.SplashLogo, 256, 256)]
    public void Same_name_and_size_give_the_same_pixels(string name, int width, int height)
    {
        using var a = Art.Paint(name, width, height);
        // A newly built painter makes the second picture, so equal bytes can't come from something
        // the shared one has kept.
        using var b = new InterfaceArt(FontDir).Paint(name, width, height);

        Assert.Equal(a.Pixels, b.Pixels);
    }

    [Fact]
    public void Every_museum_building_name_is_known_and_the_tiers_differ()
    {
        for (int t = 0; t < ArtNames.MuseumCount; t++)
        {
            Assert.True(Art.Knows(ArtNames.MuseumBuilding(t)));
            // Tiers 0, 1 and 2 are painted at one size so their arrays have equal length, and a
            // difference must come from the pixels. Neighbouring tiers are compared, not 0 with 2.
            var tiers = Enumerable.Range(0, 3).Select(k => Art.Paint(ArtNames.MuseumBuilding(t, k), 64, 64)).ToArray();
            Assert.NotEqual(tiers[0].Pixels, tiers[1].Pixels);
            Assert.NotEqual(tiers[1].Pixels, tiers[2].Pixels);
        }
    }

    [Theory]
    [InlineData("museum_building_8_0")]
    [InlineData("museum_building_0_3")]
    [InlineData("Panel")]
    [InlineData("")]
    public void Unknown_names_are_not_known_and_painting_them_throws(string name)
    {
        // Knows and Paint must agree: a name that Knows rejects makes Paint throw instead of
        // returning a blank picture. The first two names have the shape of the valid
        // museum_building_3_2 with a number out of range.
        Assert.False(Art.Knows(name));
        Assert.Throws<ArgumentException>(() => Art.Paint(name, 16, 16));
    }

    [Fact]
    public void Painted_pixels_are_straight_alpha()
    {
        // a half-transparent edge of a gold coin keeps its gold colour instead of darkening
        using var coin = Art.Paint(ArtNames.Coin, 64, 64);
        bool sawSoftGold = false;
        for (int i = 0; i < coin.Pixels.Length; i += 4)
        {
            int a = coin.Pixels[i + 3];
            // Looks for a partly transparent pixel that still has full gold strength. Red 220 at
            // alpha 100 is stored as 220 in straight alpha, but would be about 86 if multiplied by
            // alpha, and would then miss the 180 limit.
            if (a is > 20 and < 200 && coin.Pixels[i] > 180 && coin.Pixels[i + 1] > 110) sawSoftGold = true;
        }
        Assert.True(sawSoftGold);
    }

    [Fact]
    public void Text_free_art_paints_without_a_font()
    {
        // Built without a font folder. The balloon must match the one from the painter that has
        // fonts, which shows that its pixels don't depend on them.
        var fontless = new InterfaceArt();

        using var star = fontless.Paint(ArtNames.StarOn, 32, 32);
        using var balloon = fontless.Paint(ArtNames.BalloonNumber, 40, 50);
        using var withFont = Art.Paint(ArtNames.BalloonNumber, 40, 50);

        Assert.Equal(withFont.Pixels, balloon.Pixels);
    }
}

public class MuseumBackgroundTests
{
    [Fact]
    public void Each_museum_background_is_its_own()
    {
        var pictures = Enumerable.Range(0, 8).Select(t => MuseumBackgrounds.Paint(t, 90, 160)).ToArray();

        for (int a = 0; a < 8; a++)
        {
            Assert.All(Enumerable.Range(0, pictures[a].Pixels.Length / 4), i => Assert.Equal(255, pictures[a].Pixels[i * 4 + 3]));
            // Starting at a + 1 compares each pair once, 28 pairs for eight museums, and skips
            // comparing a picture with itself.
            for (int b = a + 1; b < 8; b++)
                Assert.True(MeanDifference(pictures[a], pictures[b]) > 8, $"backgrounds {a} and {b} look alike");
        }
    }

    [Fact]
    public void A_background_paints_the_same_pixels_every_time_at_full_size()
    {
        // With no size given, the painter falls back to 1080 by 1920, which the size check below
        // pins.
        using var a = MuseumBackgrounds.Paint(5);
        using var b = MuseumBackgrounds.Paint(5);

        Assert.Equal((1080, 1920), (a.Width, a.Height));
        Assert.Equal(a.Pixels, b.Pixels);
    }

    [Theory]
    [InlineData("picture/tutorial_museum/tutorial_museum_bg", 0)]
    [InlineData("picture/dogs_museum/dogs_museum_bg", 1)]
    [InlineData("picture/flower_museum/flower_museum_bg", 2)]
    [InlineData("picture/cats_museum/cats_museum_bg", 3)]
    [InlineData("picture/art_museum/art_museum_bg", 4)]
    [InlineData("picture/food_museum/food_museum_bg", 5)]
    [InlineData("picture/rabbit_museum/rabbit_museum_bg", 6)]
    [InlineData("picture/poly_museum/poly_museum_bg", 7)]
    public void A_background_path_paints_its_museum(string path, int museum)
    {
        using var byPath = MuseumBackgrounds.PaintByPath(path);
        using var direct = MuseumBackgrounds.Paint(museum);

        Assert.NotNull(byPath);
        Assert.Equal(direct.Pixels, byPath!.Pixels);
    }

    [Theory]
    [InlineData("picture/dogs_museum/dogs_museum_1")]
    [InlineData("picture/dogs_museum/dogs_museum_bg.png")]
    [InlineData("Picture/dogs_museum/dogs_museum_bg")]
    [InlineData("")]
    public void Other_paths_get_no_background(string path)
    {
        // Null is the answer for a path that isn't a background, not an exception. The cases show
        // that the match is exact: a numbered picture, an added extension and a capital letter all
        // miss.
        Assert.Null(MuseumBackgrounds.PaintByPath(path));
    }

    static double MeanDifference(Picture a, Picture b)
    {
        // mean difference of the colour channels (both are opaque)
        long sum = 0;
        // Uses a's length to index both arrays, so the pictures must have the same size. At 90 by
        // 160 there are 43,200 colour values, so a mean above 8 needs a sum above 345,600.
        for (int i = 0; i < a.Pixels.Length; i += 4)
            for (int k = 0; k < 3; k++) sum += Math.Abs(a.Pixels[i + k] - b.Pixels[i + k]);
        return sum / (a.Pixels.Length / 4 * 3.0);
    }
}
