/*
 * Starts a child process on one data folder, listens to what it prints and kills it, round after
 * round. Child keeps the latest "durable" line as a Progress, guarded by a lock because output
 * arrives on other threads. Once Kill has waited for the exit, the test takes that claim and reads
 * the file itself through Progress.Read. The result must not fall below the claim or the previous
 * round, and then becomes the floor for the next round.
 */
using System.Diagnostics;
using System.Globalization;
using Voyalume.Catalogue;
using Voyalume.Platform.Storage;
using Voyalume.Tests.Platform;

namespace Voyalume.Tests.Proof;

/// <summary>
/// A game process that keeps solving and saving is killed (SIGKILL) at random moments and
/// started again on the same data folder: the progress file is readable every time, nothing the
/// process reported as on disk is lost, and no star, coin or move count ever goes backwards.
/// </summary>
public sealed class CrashSafetyTests
{
    const int Kills = 60;

    [Fact]
    public async Task Killing_the_game_while_it_saves_never_loses_or_lowers_progress()
    {
        using var dir = new TempFolder();
        var file = Path.Combine(dir.Path, "prefs.json");
        // The fixed seed repeats the delays, though where a kill lands still depends on how fast
        // the process runs.
        var random = new Random(20261223);
        var last = Progress.None;
        int killedWhileStarting = 0;
        for (int round = 0; round < Kills; round++)
        {
            Progress durable;
            // Most kills land while the game plays; some while it is still loading the file.
            bool early = round % 5 == 4;
            using (var child = new Child(dir.Path, seed: round))
            {
                if (early) await Task.Delay(random.Next(0, 120));
                else
                {
                    // Ends at the first durable or damaged line, and throws if the process exits
                    // by itself or stays silent for 30 seconds.
                    await child.DurableAtLeastOnce.WaitAsync(TimeSpan.FromSeconds(30));
                    await Task.Delay(random.Next(0, 150));
                }
                child.Kill();
                // Read after Kill, whose WaitForExit also waits for the redirected output to be
                // handled, so the last reported line is included.
                durable = child.LastDurable;
                if (child.DamagedLine != null) Assert.Fail($"round {round}: the game found its file damaged: {child.DamagedLine}");
                if (durable == Progress.None) killedWhileStarting++;
            }

            // The file may be missing only as long as no earlier round has read one.
            Assert.True(File.Exists(file) || last == Progress.None, $"round {round}: the progress file is gone");
            if (!File.Exists(file)) continue;
            var now = Progress.Read(file, round); // throws on a torn or unreadable file
            Assert.True(now.Coins >= last.Coins && now.Granted >= last.Granted && now.Moves >= last.Moves,
                $"round {round}: went backwards from {last} to {now}");
            for (int t = 0; t < now.Stars.Length; t++)
                for (int p = 0; p < now.Stars[t].Length; p++)
                    Assert.True(now.Stars[t][p] >= last.Stars[t][p], $"round {round}: museum {t} puzzle {p} lost stars");
            Assert.True(now.Coins >= durable.Coins && now.StarSum >= durable.StarSum && now.Moves >= durable.Moves,
                $"round {round}: reported {durable} as on disk, found {now}");
            last = now;
        }
        // The loop proves something only if the game did play between the kills.
        Assert.True(last.Coins > Kills * 20, $"too little was played: {last}");
        // Early kills are the rounds that can end without a durable line; the limit is 60 / 4 + 2
        // = 17.
        Assert.InRange(killedWhileStarting, 0, Kills / 4 + 2);
    }

    sealed record Progress(int Coins, int Granted, int Moves, int[][] Stars)
    {
        /// <summary>
        /// Record equality compares the Stars array by reference, so a Progress read from a file or
        /// a line differs from None even if its counts are all zero.
        /// </summary>
        public static readonly Progress None = new(0, 0, 0, GameKeys.PuzzleCounts.Select(n => new int[n]).ToArray());

        public int StarSum => Stars.Sum(s => s.Sum());

        public static Progress Read(string file, int round)
        {
            using var store = new JsonFilePreferenceStore(file);
            Assert.True(store.SetAsidePath == null, $"round {round}: the progress file could not be read");
            var stars = new int[GameKeys.PuzzleCounts.Length][];
            // The expected count goes into the parser because the comparison between rounds walks
            // both results with the same indexes.
            for (int t = 0; t < stars.Length; t++)
                stars[t] = StarList.Parse(store.GetString("Museum_Get_Star" + GameKeys.Dec(t), ""), GameKeys.PuzzleCounts[t]).ToArray();
            return new Progress(store.GetInt("Game_Key_Total"), store.GetInt("Game_Key_Total_No_Change"), store.GetInt("Game_Move_Total"), stars);
        }

        public override string ToString() => $"{Coins} coins, {StarSum} stars, {Moves} moves";
    }

    /// <summary>The game process, with what it last reported as written to disk.</summary>
    sealed class Child : IDisposable
    {
        readonly Process process;
        /// <summary>
        /// Keeps the waiting test from resuming on the thread that delivers the output line, where
        /// it could hold up further reading.
        /// </summary>
        readonly TaskCompletionSource durableOnce = new(TaskCreationOptions.RunContinuationsAsynchronously);
        readonly object gate = new();
        readonly List<string> errors = new();
        Progress lastDurable = Progress.None;
        /// <summary>
        /// Written by the test's thread and read in the Exited handler on another.
        /// </summary>
        volatile bool killed;

        public Child(string folder, int seed)
        {
            var dll = Path.Combine(AppContext.BaseDirectory, "Voyalume.CrashChild.dll");
            // The dotnet command sets this to its own path, so the child runs on the same host;
            // without a usable path, dotnet is looked up by name.
            var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            if (string.IsNullOrEmpty(host) || !File.Exists(host)) host = "dotnet";
            var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(dll);
            info.ArgumentList.Add(folder);
            info.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
            process = new Process { StartInfo = info, EnableRaisingEvents = true };
            process.OutputDataReceived += (_, e) => OnLine(e.Data);
            process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (gate) errors.Add(e.Data); };
            // An exit nobody asked for fails the wait at once with the exit code and error text.
            // It changes nothing if a line has already completed the task.
            process.Exited += (_, _) =>
            {
                if (!killed) durableOnce.TrySetException(new InvalidOperationException(
                    $"the game exited by itself with code {process.ExitCode}: {string.Join("\n", errors)}"));
            };
            process.Start();
            // Both streams have to be read all the time, or the child would block once a pipe is
            // full.
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public Task DurableAtLeastOnce => durableOnce.Task;
        public string? DamagedLine { get; private set; }
        public Progress LastDurable { get { lock (gate) return lastDurable; } }

        /// <summary>
        /// Handles one output line; null marks the end of the stream. "durable 12 5 80" becomes 12
        /// coins, 5 stars and 80 moves, and lines of another shape are ignored.
        /// </summary>
        void OnLine(string? line)
        {
            if (line == null) return;
            // Completes the task as well, so the test goes on to the kill and fails there with
            // this line.
            if (line.StartsWith("damaged", StringComparison.Ordinal)) { DamagedLine = line; durableOnce.TrySetResult(); return; }
            var parts = line.Split(' ');
            if (parts.Length != 4 || parts[0] != "durable") return;
            var coins = int.Parse(parts[1], CultureInfo.InvariantCulture);
            var stars = int.Parse(parts[2], CultureInfo.InvariantCulture);
            var moves = int.Parse(parts[3], CultureInfo.InvariantCulture);
            // Only the sums are reported; the per-puzzle check is against the previous round.
            var star = new int[1][] { [stars] };
            lock (gate) lastDurable = new Progress(coins, 0, moves, star);
            durableOnce.TrySetResult();
        }

        public void Kill()
        {
            // Process.Kill sends SIGKILL on Unix: no handler, no flush, no finally runs.
            killed = true;
            // The flag is already set, so the Exited handler takes this end as wanted. The
            // exception means the process was gone before the call.
            try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            process.WaitForExit();
        }

        public void Dispose()
        {
            // Ends a child that is still running when a wait or a check throws before Kill.
            if (!process.HasExited) Kill();
            process.Dispose();
        }
    }
}
