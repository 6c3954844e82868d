/*
 * Exercises the desktop build's small system services one at a time: toasts, link opening, the
 * player's name, network state, the log file, window settings, texture shrinking and the icon. The
 * toast tests share a pattern: the service is attached to a headless scene, which is then stepped
 * by hand, so fading depends on stepped seconds rather than the clock. The link and name tests
 * touch real processes or workers, so they poll with a bound before asserting. Tests that need
 * files build unique names in the temp folder and delete them at the end.
 */
using Voyalume.Desktop;
using Voyalume.Desktop.Rendering;
using Voyalume.Desktop.Services;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;

namespace Voyalume.Tests.Desktop;

public class WindowToastTests
{
    [Fact]
    public void A_toast_shows_its_text_above_everything_then_fades_and_is_gone()
    {
        var log = new ListLog();
        var toast = new WindowToastService(log);
        using var host = new HeadlessHost(new GameServices { Toast = toast, Log = log });
        toast.Attach(host.Scene);
        host.Canvas.AddChild("GameRoom").Stretch();
        toast.Show("No Internet connection!");
        // The order matters: the dialog is added as a later sibling, which would normally cover
        // the toast. An effective alpha of 1 half a second in shows the toast is past any fade-in
        // and not yet fading out.
        host.Canvas.AddChild("Dialog").Stretch();   // opened after the toast: the toast still draws on top
        host.StepSeconds(0.5f);

        var shown = host.FindByText("No Internet connection!");
        Assert.NotNull(shown);
        Assert.Equal(1f, shown!.EffectiveAlpha, 2);
        // "Running on UI thread" is the game's toast call's line (one per toast); the window's service logs the text.
        Assert.Contains("toast: No Internet connection!", log.Lines);

        // 2.5 seconds have now passed since Show. Both the text and the service's own node must be
        // gone, so a faded toast does not linger invisibly on the canvas.
        host.StepSeconds(2.0f);
        Assert.Null(host.FindByText("No Internet connection!"));
        Assert.Null(host.Canvas.Find(WindowToastService.NodeName));
    }

    [Fact]
    public void A_new_toast_replaces_the_one_showing()
    {
        var toast = new WindowToastService(new ListLog());
        using var host = new HeadlessHost(new GameServices { Toast = toast });
        toast.Attach(host.Scene);
        toast.Show("first");
        host.StepSeconds(0.3f);
        // The second toast arrives 0.3 seconds into the first, which the test above shows would
        // still be on screen at 0.5. The old node must be replaced, not stacked, hence the check
        // for a single node of that name.
        toast.Show("second");
        host.StepSeconds(0.3f);
        Assert.Null(host.FindByText("first"));
        Assert.NotNull(host.FindByText("second"));
        Assert.Single(host.Canvas.Children, c => c.Name == WindowToastService.NodeName);
    }
}

public class HostServiceTests
{
    [Theory]
    [InlineData(DesktopOs.Linux, "xdg-open")]
    [InlineData(DesktopOs.MacOS, "open")]
    [InlineData(DesktopOs.Windows, "explorer.exe")]
    public void A_link_is_opened_as_one_argument_without_a_shell(DesktopOs os, string opener)
    {
        // The address holds a space, an ampersand, a command substitution and a semicolon, each of
        // which a shell would split on or act upon. It must arrive whole as the single entry of
        // ArgumentList.
        const string address = "https://example.org/a b?x=1&y=$(rm -rf ~);echo";
        var psi = SystemLinkOpener.CommandFor(os, address);
        Assert.Equal(opener, psi.FileName);
        Assert.False(psi.UseShellExecute);
        Assert.Equal([address], psi.ArgumentList);
        // ProcessStartInfo takes its arguments from either Arguments or ArgumentList, and starting
        // a process with both filled throws, so the string form has to stay empty.
        Assert.Equal("", psi.Arguments);
    }

    /// <summary>
    /// An opener stands in for xdg-open: "false" exits 1 as xdg-open does where it finds no
    /// browser, "true" as it does when a browser took the address.
    /// </summary>
    [Theory]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public void An_opener_that_finds_no_browser_hands_the_address_back_as_a_failure(string opener, bool fails)
    {
        const string address = "https://example.org/page";
        var log = new ListLog();
        var links = new SystemLinkOpener(log, a => new System.Diagnostics.ProcessStartInfo(opener) { ArgumentList = { a } });
        // Open reports only that the opener started, so it is true even for the one that will exit
        // 1. That failure is known later, once Ended has counted the process out.
        Assert.True(links.Open(address));
        // The opener runs apart from the game; its end is waited for here, with a generous bound.
        for (int i = 0; i < 1000 && links.Ended == 0; i++) Thread.Sleep(10);
        Assert.Equal(1, links.Ended);
        Assert.Equal(fails, links.TryTakeFailure(out var failed));
        if (fails) Assert.Equal(address, failed);
        // A failure is handed over once: the first TryTakeFailure consumes it, so a caller polling
        // each frame reports a bad link a single time.
        Assert.False(links.TryTakeFailure(out _));
    }

    [Fact]
    public void An_opener_that_cannot_be_started_says_so_at_once()
    {
        // With no such program there is no process to wait for, so the failure comes back as
        // Open's own result instead of through TryTakeFailure.
        var links = new SystemLinkOpener(new ListLog(), a => new System.Diagnostics.ProcessStartInfo("/nonexistent/opener") { ArgumentList = { a } });
        Assert.False(links.Open("https://example.org/"));
    }

    /// <summary>
    /// Password-file lines have seven fields split by colons; the fifth is the comment, itself
    /// split by commas. Ada's gives "Ada Lovelace", bob's is empty, and cy's starts with a comma so
    /// its first part is empty; the last two fall back to the login. The final line has no colons
    /// and must be passed over without an error.
    /// </summary>
    const string Passwd = "root:x:0:0:root:/root:/bin/bash\n" +
        "ada:x:1000:1000:Ada Lovelace,,,:/home/ada:/bin/bash\n" +
        "bob:x:1001:1001::/home/bob:/bin/sh\n" +
        "cy:x:1002:1002:,Room 4,,:/home/cy:/bin/sh\n" +
        "broken line\n";

    [Theory]
    [InlineData("ada", "Ada Lovelace")]
    [InlineData("bob", "bob")]
    [InlineData("cy", "cy")]
    [InlineData("root", "root")]
    [InlineData("nobody-here", "nobody-here")]
    public void The_players_name_is_the_first_part_of_the_accounts_comment_else_the_login(string login, string name) =>
        Assert.Equal(name, PlayerName.From(Passwd, login));

    [Fact]
    public void The_name_is_looked_up_in_the_password_file_apart_from_the_game()
    {
        var file = Path.Combine(Path.GetTempPath(), $"vy-passwd-{Guid.NewGuid():N}");
        File.WriteAllText(file, Passwd);
        // Look returns a function, not a name: it answers with the login until the worker has read
        // the file, then with the full name. The loop therefore polls while the answer is still
        // "ada", for at least five seconds before giving up.
        var name = PlayerName.Look("ada", file);
        // The lookup runs on a worker; it is waited for here, with a generous bound.
        for (int i = 0; i < 500 && name() == "ada"; i++) Thread.Sleep(10);
        Assert.Equal("Ada Lovelace", name());
        File.Delete(file);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_network_flag_overrides_the_system(bool forced, bool reachable) =>
        Assert.Equal(reachable, new SystemNetwork(forced).IsReachable);

    [Fact]
    public void The_log_starts_afresh_each_run_and_keeps_the_last_one_aside()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"vy-log-{Guid.NewGuid():N}");
        var file = Path.Combine(dir, "voyalume.log");
        // Each log is disposed before the next opens the same path, as two runs of the game would
        // do. Opening the second moves the first run's text to the name ending in ".1".
        using (var first = new FileLog(file, null)) first.Info("run one");
        using (var second = new FileLog(file, null)) { second.Error("run two"); }
        Assert.DoesNotContain("run one", File.ReadAllText(file));
        Assert.Contains("error: run two", File.ReadAllText(file));
        Assert.Contains("run one", File.ReadAllText(file + ".1"));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void The_window_remembers_its_size_and_forgets_a_damaged_file()
    {
        var file = Path.Combine(Path.GetTempPath(), $"vy-win-{Guid.NewGuid():N}.json");
        new WindowSettings(600, 1000, 40, 50, false).Save(file);
        Assert.Equal(new WindowSettings(600, 1000, 40, 50, false), WindowSettings.Load(file));
        // Two kinds of damage are tried: JSON cut off in the middle of a key, and below it JSON
        // that parses but gives a width of 0. Both must load as null rather than throw or yield an
        // unusable window.
        File.WriteAllText(file, "{\"Width\": 600, \"Hei");
        Assert.Null(WindowSettings.Load(file));
        File.WriteAllText(file, "{\"Width\": 0, \"Height\": 5, \"Fullscreen\": false}");
        Assert.Null(WindowSettings.Load(file));
        File.Delete(file);
    }

    [Fact]
    public void A_mipmap_level_averages_each_two_by_two_block_and_repeats_an_odd_edge()
    {
        // 3 x 1 pixels, one channel shown: 0, 100, 200 → level 1 is 1 x 1 from pixels 0 and 100.
        byte[] src = [0, 0, 0, 0, 100, 100, 100, 100, 200, 200, 200, 200];
        // Width 3 halves to 1, and height 1 stays at 1 rather than becoming 0. The block's second
        // row does not exist, so the only row is repeated: (0 + 100 + 0 + 100) / 4 = 50. The third
        // pixel, 200, has no part in the result.
        var half = TextureStore.HalfSize(src, 3, 1, out int w, out int h);
        Assert.Equal((1, 1), (w, h));
        Assert.Equal([50, 50, 50, 50], half);
    }

    [Fact]
    public void The_icon_is_opaque_in_its_middle_and_clear_at_its_corners()
    {
        var icon = HostArt.PaintIcon(64);
        Assert.Equal(0, icon.GetPixel(0, 0).A);
        Assert.Equal(255, icon.GetPixel(32, 32).A);
    }
}
