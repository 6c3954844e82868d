using System.Diagnostics;
using System.Globalization;
using System.Text;
using Voyalume.Catalogue;
using Voyalume.Platform.Storage;
using Voyalume.Tests.Desktop;
using Xunit.Abstractions;

namespace Voyalume.Tests.Proof;

/// <summary>
/// The real game in its window, killed (SIGKILL) at random moments while a script keeps solving
/// and replaying the tutorial's first hall, and started again on the same data folder: every time
/// the progress file is readable, the game finds nothing damaged in it, and no star, coin, hall or
/// move count has gone backwards. A game start costs a few seconds of real time (the splash alone
/// is 3.5 s), so this loop kills 51 times, on three folders at once, in a small window; the 60 kills of
/// <see cref="CrashSafetyTests"/> hammer the same save path from a lighter process.
/// </summary>
public sealed class RealGameCrashTests(ITestOutputHelper output)
{
    const int Folders = 3;
    const int RoundsPerFolder = 17;
    const string Play = "Canvas/GameRoom/GamePlay";

    [RealWindowFact]
    public async Task Killing_the_real_game_while_it_plays_never_loses_or_lowers_progress()
    {
        var work = GameProcess.FreshDir();
        Directory.CreateDirectory(work);
        using var display = Display.Start();

        var finals = await Task.WhenAll(Enumerable.Range(0, Folders).Select(f =>
            Task.Run(() => KillLoop(Path.Combine(work, "data" + f), display.Name, seed: 1000 + f))));

        // The loop proves something only if the game played between the kills: solves were
        // stored, and on at least one folder the first hall was cleared and paid.
        Assert.All(finals, p => Assert.True(p.Moves > 0 && p.Stars[0] > 0, $"too little was played: {p}"));
        Assert.Contains(finals, p => p.Hall >= 1 && p.Coins >= 1);
        Directory.Delete(work, recursive: true);
    }

    async Task<Progress> KillLoop(string data, string? display, int seed)
    {
        var random = new Random(seed);
        var last = Progress.None;
        for (int round = 0; round < RoundsPerFolder; round++)
        {
            // A run stores its first solve about 12 s in, then one every 11 s; the last run goes on
            // long enough to clear the hall and be paid for it.
            var killAfter = TimeSpan.FromSeconds(round == RoundsPerFolder - 1 ? 30 : random.Next(2_000, 20_000) / 1000.0);
            var script = Path.Combine(data + "-round" + round.ToString(CultureInfo.InvariantCulture) + ".txt");
            File.WriteAllText(script, PlayingScript(firstSolved: last.Stars[0] > 0));
            using (var game = StartGame(data, script, display, seed + round))
            {
                var exited = game.WaitForExitAsync();
                if (await Task.WhenAny(exited, Task.Delay(killAfter)) == exited)
                    Assert.Fail($"{Path.GetFileName(data)} round {round}: the game exited by itself with {game.ExitCode}: {await game.StandardError.ReadToEndAsync()}");
                game.Kill(entireProcessTree: true); // SIGKILL: no handler, no flush, no finally runs
                await game.WaitForExitAsync();
            }

            var log = Path.Combine(data, "voyalume.log");
            var complaint = File.Exists(log) ? File.ReadLines(log).FirstOrDefault(l => l.Contains("preference file", StringComparison.Ordinal)) : null;
            Assert.True(complaint == null, $"{Path.GetFileName(data)} round {round}: the game found its progress damaged: {complaint}");
            var file = Path.Combine(data, "progress.json");
            if (!File.Exists(file)) { Assert.Equal(Progress.None, last); continue; }
            var now = Progress.Read(file);
            Assert.True(now.Coins >= last.Coins && now.Earned >= last.Earned && now.Moves >= last.Moves && now.Hall >= last.Hall,
                $"{Path.GetFileName(data)} round {round}, killed after {killAfter.TotalSeconds:0.0} s: went backwards from {last} to {now}");
            for (int p = 0; p < now.Stars.Length; p++)
                Assert.True(now.Stars[p] >= last.Stars[p], $"{Path.GetFileName(data)} round {round}: puzzle {p} lost stars ({last} → {now})");
            lock (output) output.WriteLine($"{Path.GetFileName(data)} round {round}: killed after {killAfter.TotalSeconds:0.0} s; {now}");
            last = now;
        }
        return last;
    }

    /// <summary>
    /// Into the tutorial's first hall; its first picture (with the tutorial) solved unless an
    /// earlier run stored it, then the next one solved and replayed again and again. A 2 × 2 board
    /// is solved blind: the arrows Left, Up, Right, Down in turn walk the empty cell round the
    /// board, which passes through every arrangement the shuffle can make, and once the picture is
    /// whole the keys do nothing.
    /// </summary>
    static string PlayingScript(bool firstSolved)
    {
        var keys = new StringBuilder();
        for (int i = 0; i < 4; i++)
            foreach (var key in new[] { "Left", "Up", "Right", "Down" })
                keys.Append(CultureInfo.InvariantCulture, $"key {key}\nwait 0.25\n");
        var s = new StringBuilder("""
            wait 3.7
            tap Canvas/GameRoom/Main/Slider/Content/Museum0/BtnStartBox/BtnStart
            wait 0.8
            tap Canvas/GameRoom/ArtMuseum/Stages/Hall0
            wait 0.8

            """);
        if (firstSolved) s.Append("tap Canvas/GameRoom/GameList/NextButton\nwait 0.7\n");
        else s.Append(CultureInfo.InvariantCulture, $"""
            tap Canvas/GameRoom/GameList/Slider/Content/Page/BtnStart
            wait 0.7
            tap {Play}/PopTutorial/Inbox/BtnOK
            wait 2.5
            {keys}
            wait 3.6
            tap {Play}/PopEnd/Inbox/BtnNext
            wait 1.5

            """);
        // The list rests on the second picture: its PLAY is the last one shown.
        s.Append(CultureInfo.InvariantCulture, $"tap-text PLAY\nwait 3.2\n{keys}");
        for (int i = 0; i < 20; i++)
            s.Append(CultureInfo.InvariantCulture, $"wait 3.6\ntap {Play}/PopEnd/Inbox/BtnRetry\nwait 3.2\n{keys}");
        return s.Append("wait 3.6\nquit\n").ToString();
    }

    static Process StartGame(string data, string script, string? display, int seed)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Voyalume.Desktop.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var psi = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (display != null) psi.Environment["DISPLAY"] = display;
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "voyalume-test-config");
        foreach (var a in new[] { dll, "--mute", "--offline", "--size", "180x320", "--data-dir", data, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--script", script })
            psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        return p;
    }

    sealed record Progress(int Coins, int Earned, int Moves, int Hall, int[] Stars)
    {
        public static readonly Progress None = new(0, 0, 0, 0, new int[GameKeys.PuzzleCounts[0]]);

        public static Progress Read(string file)
        {
            using var store = new JsonFilePreferenceStore(file);
            Assert.True(store.SetAsidePath == null, $"{file} could not be read");
            return new Progress(store.GetInt("Game_Key_Total"), store.GetInt("Game_Key_Total_No_Change"), store.GetInt("Game_Move_Total"),
                store.GetInt("Museum_Current_Hall0"), StarList.Parse(store.GetString("Museum_Get_Star0", ""), GameKeys.PuzzleCounts[0]).ToArray());
        }

        public override string ToString() => $"{Coins} coins ({Earned} earned), {Moves} moves, hall {Hall}, stars {string.Join(",", Stars)}";
    }
}
