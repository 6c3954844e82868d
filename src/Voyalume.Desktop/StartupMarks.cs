using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Voyalume.Desktop;

/// <summary>
/// Milliseconds since Main at each step of a start, written to the log as one line once the
/// first frame is drawn (with --verbose also to standard error): what stands between the process
/// starting and its window showing, measured the same way on every run.
/// </summary>
public sealed class StartupMarks(Stopwatch sinceMain)
{
    readonly List<(string Step, double Ms)> marks = new();
    readonly object gate = new();

    public Stopwatch SinceMain => sinceMain;

    /// <summary>Notes that <paramref name="step"/> has just ended (safe from any thread).</summary>
    public void Mark(string step)
    {
        double ms = sinceMain.Elapsed.TotalMilliseconds;
        lock (gate) marks.Add((step, ms));
    }

    /// <summary>"step 12.3, step 15.0 …": the steps in the order they ended, in ms since Main.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder("start-up (ms since Main):");
        lock (gate)
            foreach (var (step, ms) in marks.OrderBy(m => m.Ms))
                sb.Append(' ').Append(step).Append(' ').Append(ms.ToString("0.0", CultureInfo.InvariantCulture)).Append(',');
        return sb.ToString().TrimEnd(',');
    }
}
