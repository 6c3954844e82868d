/*
 * Times the game's slicer and a bare byte copy over the same random picture, which is filled once
 * from a fixed seed before measuring.
 */
using BenchmarkDotNet.Attributes;
using Voyalume.Board;
using Voyalume.Platform.Graphics;

namespace Voyalume.Bench;

/// <summary>
/// Cutting a 1024 × 1024 puzzle picture into 7 × 7 tiles against the physical limit: one plain
/// copy of the same bytes into as many new buffers.
/// </summary>
[MemoryDiagnoser]
public class CuttingBench
{
    const int Side = 1024, Grid = 7;
    Picture picture = null!;

    [GlobalSetup]
    public void Setup()
    {
        picture = new Picture(Side, Side);
        new Random(5).NextBytes(picture.Pixels);
    }

    [GlobalCleanup]
    public void Cleanup() => picture.Dispose();

    [Benchmark(Baseline = true, Description = "copy the tiles' bytes (plain)")]
    public int PlainCopy()
    {
        // Integer division gives 146-pixel tiles, 584 bytes a row, so 7 × 146 = 1022 and the last
        // two rows and columns are not copied.
        int tile = Side / Grid, row = tile * 4, stride = Side * 4, sum = 0;
        var source = picture.Pixels;
        for (int y = 0; y < Grid; y++)
            for (int x = 0; x < Grid; x++)
            {
                var target = new byte[tile * row];
                // Tile rows are not contiguous in the source, hence one copy per line: tile (1, 1)
                // starts at byte 146 × 4096 + 584 = 598,600.
                for (int line = 0; line < tile; line++)
                    Buffer.BlockCopy(source, (y * tile + line) * stride + x * row, target, line * row, row);
                // Reading a byte of each tile into the returned sum keeps the copies from being
                // optimised away.
                sum += target[0];
            }
        return sum;
    }

    [Benchmark(Description = "cut 1024 × 1024 into 7 × 7 tiles")]
    public int Slice()
    {
        var slices = ImagesSlicer.GetSlices(picture, Grid, Grid);
        int sum = 0;
        // Disposing the tiles is part of the measured time.
        foreach (var s in slices) { sum += s.Pixels[0]; s.Dispose(); }
        return sum;
    }
}
