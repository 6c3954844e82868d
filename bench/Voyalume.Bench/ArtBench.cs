using BenchmarkDotNet.Attributes;
using Voyalume.Content.Art;
using Voyalume.Platform.Graphics;

namespace Voyalume.Bench;

/// <summary>
/// Painting interface art at the size it is drawn: a dialog panel, a button, and a museum's
/// full-screen background; the baseline is clearing a picture of the panel's size (the memory floor).
/// </summary>
[MemoryDiagnoser]
public class ArtBench
{
    const int PanelWidth = 640, PanelHeight = 760;
    InterfaceArt art = null!;

    [GlobalSetup]
    public void Setup()
    {
        art = new InterfaceArt();
        art.Paint(ArtNames.Panel, 64, 64).Dispose(); // loads the typefaces and warms the painter
    }

    [Benchmark(Baseline = true, Description = "clear a 640 × 760 picture")]
    public int ClearPicture()
    {
        using var picture = new Picture(PanelWidth, PanelHeight);
        Array.Fill(picture.Pixels, (byte)0xFF);
        return picture.Pixels[0];
    }

    [Benchmark(Description = "paint a 640 × 760 panel")]
    public int PaintPanel()
    {
        using var picture = art.Paint(ArtNames.Panel, PanelWidth, PanelHeight);
        return picture.Pixels[0];
    }

    [Benchmark(Description = "paint a 300 × 110 button")]
    public int PaintButton()
    {
        using var picture = art.Paint(ArtNames.ButtonGreen, 300, 110);
        return picture.Pixels[0];
    }

    [Benchmark(Description = "paint a museum background 1080 × 1920")]
    public int PaintBackground()
    {
        using var picture = MuseumBackgrounds.Paint(3);
        return picture.Pixels[0];
    }
}
