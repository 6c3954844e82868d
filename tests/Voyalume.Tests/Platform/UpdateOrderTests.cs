/*
 * Checks that a change to the node tree shows in the updates that follow, even after frames in
 * which nothing changed. Each case builds the same three probes, lets them rest, makes one change
 * and compares the order of the Update entries the probes write to one shared log.
 */
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;

namespace Voyalume.Tests.Platform;

public class UpdateOrderTests
{
    /// <summary>
    /// Three probes A, B, C side by side that have run for a while with nothing changing; then
    /// one change. The frame after it updates exactly the live components, in tree order.
    /// </summary>
    [Theory]
    [InlineData("reorder", "C A B")]
    [InlineData("deactivate", "A C")]
    [InlineData("reactivate", "A B C")]
    [InlineData("reparent", "A C B")]
    [InlineData("add", "A D B C")]
    [InlineData("destroy", "A C")]
    [InlineData("detach", "A B")]
    public void After_frames_at_rest_a_change_to_the_tree_is_followed_by_the_next_frame(string change, string updated)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var probes = new Dictionary<string, Probe>();
        foreach (var name in new[] { "A", "B", "C" })
        {
            var p = host.Canvas.AddChild(name).AddComponent<Probe>();
            p.Log = log;
            probes[name] = p;
        }
        // Switched off before the rest, so that switching it on again is the only change
        // afterwards.
        if (change == "reactivate") probes["B"].Node.SetActive(false);
        host.Step(5);

        switch (change)
        {
            case "reorder": probes["C"].Node.SetSiblingIndex(0); break;
            case "deactivate": probes["B"].Node.SetActive(false); break;
            case "reactivate": probes["B"].Node.SetActive(true); break;
            case "reparent": probes["C"].Node.SetParent(probes["A"].Node); break;
            case "add":
                // D is a child of A, so it updates after A and before A's sibling B.
                var d = probes["A"].Node.AddChild("D").AddComponent<Probe>();
                d.Log = log;
                break;
            // This case steps once more, so the frame checked is the second after the call.
            case "destroy": host.Scene.Destroy(probes["B"].Node); host.Step(); break;
            case "detach": probes["C"].Node.SetParent(null); break;
        }
        log.Clear();
        host.Step();

        // Cuts each entry at its first dot, so "C.Update" gives "C"; a probe updated twice would
        // appear twice and fail.
        var names = log.Where(l => l.EndsWith(".Update", StringComparison.Ordinal)).Select(l => l[..l.IndexOf('.')]);
        Assert.Equal(updated, string.Join(" ", names));
    }
}
