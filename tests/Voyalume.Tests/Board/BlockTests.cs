/*
 * Checks a board tile on a headless host: its home and current cells, its timed slide and its
 * press event. Each test takes a fresh host and tile from Tile(), disposes the host itself, and
 * moves time forward only by stepping that host.
 */
using System.Numerics;
using Voyalume.Board;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;

namespace Voyalume.Tests.Board;

public class BlockTests
{
    static (HeadlessHost Host, Block Block) Tile()
    {
        var host = new HeadlessHost();
        var node = host.Canvas.AddChild("Tile").Place(0.5f, 0.5f, 100, 100);
        node.RaycastTarget = true;
        var block = node.AddComponent<Block>();
        host.Step();
        return (host, block);
    }

    [Fact]
    public void Init_sets_both_cells_and_the_board_moving_it_takes_it_off_home()
    {
        var (host, block) = Tile();
        using var _ = host;
        block.Init(new Cell(2, 1));

        Assert.Equal(new Cell(2, 1), block.coord);
        Assert.True(block.IsAtStartingCoord());
        block.coord = new Cell(2, 2);
        Assert.False(block.IsAtStartingCoord());
    }

    [Fact]
    public void A_slide_reports_its_end_once_with_the_tile_exactly_on_target()
    {
        var (host, block) = Tile();
        using var _ = host;
        int finished = 0;
        block.OnFinishingMoving += () => finished++;
        var target = new Vector3(400, 700, 0);

        // The slide lasts 0.2 s. After 0.1 s it is still under way, so no end may be reported; the
        // further 0.5 s runs well past the end, so a repeated report or an overshoot would show.
        block.MoveToPosition(target, 0.2f);
        host.StepSeconds(0.1f);
        Assert.Equal(0, finished);
        host.StepSeconds(0.5f);

        Assert.Equal(1, finished);
        Assert.Equal(target.X, block.Node.WorldPosition.X, 3);
        Assert.Equal(target.Y, block.Node.WorldPosition.Y, 3);
    }

    [Fact]
    public void A_pointer_down_reports_the_tile_and_without_a_listener_does_nothing()
    {
        var (host, block) = Tile();
        using var _ = host;
        // No handler is attached yet, so this tap passes only if the tile copes with having no
        // listener.
        host.Tap(block.Node);

        Block? pressed = null;
        block.OnBlockPressed += b => pressed = b;
        host.Scene.Input.PointerDown(HeadlessHost.CenterOf(block.Node));
        host.Step();

        Assert.Same(block, pressed);
    }
}
