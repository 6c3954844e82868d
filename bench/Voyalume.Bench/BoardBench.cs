using BenchmarkDotNet.Attributes;
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;

namespace Voyalume.Bench;

/// <summary>
/// The play screen's costs on the largest board (7 × 7): cutting and laying it out, and one frame
/// of play (update only, no drawing) while a tile slides and the queue waits.
/// </summary>
[MemoryDiagnoser]
public class BoardBench
{
    HeadlessHost host = null!;
    Node gameRoom = null!;
    Picture picture = null!;
    Playing playing = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new GameServices { Random = new SeededRandom(3) });
        host.Canvas.AddChild("GameInformation").AddComponent<GameInformation>();
        gameRoom = host.Canvas.AddChild("GameRoom").Stretch();
        host.Step();
        picture = StandInPictures.Puzzle(5, 37);
        playing = OpenBoard();
        host.StepSeconds(30f);   // shuffle done: in play
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    Playing OpenBoard()
    {
        // Museum 5, puzzle 37: the 7 × 7 board.
        var p = Playing.Open(gameRoom, Voyalume.Templates.PlayingTemplate.Build, 5, 7, 37, 35, 3, null, null);
        p.Node.GroupAlpha = 1f;
        p.Node.UniformScale = 1f;
        p.Node.SetActive(true);
        p.StartAction();
        return p;
    }

    [Benchmark(Description = "slice a picture 7 × 7")]
    public int Slice()
    {
        var slices = ImagesSlicer.GetSlices(picture, 7, 7);
        foreach (var s in slices) s.Dispose();
        return slices.Length;
    }

    [Benchmark(Description = "open a 7 × 7 play screen (template, slice, layout)")]
    public int BuildBoard()
    {
        var p = OpenBoard();
        int n = p.block_list.Count;
        host.Scene.DestroyImmediate(p.Node);
        host.Scene.Frame(0f);   // lets the killed tweens leave the runner
        return n;
    }

    [Benchmark(Description = "one frame of play on 7 × 7 (a slide under way)")]
    public PuzzleState FrameOfPlay()
    {
        if (!playing.blockIsMoving && playing.state == PuzzleState.InPlay)
        {
            var e = playing.emptyBlock!.coord;
            var t = e.X > 0 ? new Cell(e.X - 1, e.Y) : new Cell(e.X + 1, e.Y);
            playing.PlayerMoveBlockInput(playing.blocks[t.X, t.Y]);
        }
        host.Scene.Frame(1f / 60f);
        return playing.state;
    }
}
