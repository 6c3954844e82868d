/*
 * Follows a reminder from the running game to the notification seen at a later login. StartGame
 * runs a game that saves its reminders and writes an autostart entry; RunEntry then reads that
 * entry's Exec line through DesktopEntry and starts the check as a session would. The check talks
 * to a private bus, where a fake service records what it was asked to show. The game must be
 * disposed and its reminders flushed before the entry is run, since the check knows only what is
 * on disk.
 */
using System.Diagnostics;
using System.Text;
using SkiaSharp;
using Voyalume.Desktop;
using Voyalume.Desktop.Reminders;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Services;
using Voyalume.Tests.Game;

namespace Voyalume.Tests.Desktop;

/// <summary>Reads an autostart entry as a desktop session does, from the rules of desktop entries.</summary>
static class DesktopEntry
{
    /// <summary>The value of a key of the [Desktop Entry] group, with the string escapes undone.</summary>
    public static string? Value(string text, string key)
    {
        // Matching the key together with its equals sign keeps a localized line such as
        // "Name[de]=" from being taken for "Name=".
        foreach (var line in text.Split('\n'))
            if (line.StartsWith(key + "=", StringComparison.Ordinal)) return Unescape(line[(key.Length + 1)..]);
        return null;
    }

    static string Unescape(string v)
    {
        var s = new StringBuilder();
        for (int i = 0; i < v.Length; i++)
        {
            // A lone backslash at the very end has nothing to escape and is kept.
            if (v[i] != '\\' || i + 1 == v.Length) { s.Append(v[i]); continue; }
            char c = v[++i];
            // An unknown escape keeps its backslash, because the second pass in Arguments may
            // still need it: \$ must come through here as \$.
            s.Append(c switch { 's' => " ", 'n' => "\n", 't' => "\t", 'r' => "\r", '\\' => "\\", _ => "\\" + c });
        }
        return s.ToString();
    }

    /// <summary>An Exec value split into the program and its arguments: quoting undone, %% read as %.</summary>
    public static List<string> Arguments(string exec)
    {
        // This is the second of two unescaping passes. A single backslash inside a quoted argument
        // is therefore four in the file: Value turns \\\\ into \\, and the quoted branch below
        // turns that into one.
        var args = new List<string>();
        var current = new StringBuilder();
        // inArg is kept apart from the text gathered so far, so that "" counts as an empty
        // argument and is not lost.
        bool quoted = false, inArg = false;
        for (int i = 0; i < exec.Length; i++)
        {
            char c = exec[i];
            if (quoted)
            {
                // Within quotes a backslash escapes only these four characters; before any other
                // it falls to the last branch and stays in the argument.
                if (c == '\\' && i + 1 < exec.Length && exec[i + 1] is '"' or '`' or '$' or '\\') current.Append(exec[++i]);
                else if (c == '"') quoted = false;
                else if (c == '%' && i + 1 < exec.Length && exec[i + 1] == '%') { current.Append('%'); i++; }
                else current.Append(c);
            }
            else if (c == ' ')
            {
                // After the first space inArg is false, so a run of spaces adds no empty
                // arguments.
                if (inArg) args.Add(current.ToString());
                current.Clear();
                inArg = false;
            }
            else if (c == '"') { quoted = true; inArg = true; }
            else if (c == '%' && i + 1 < exec.Length && exec[i + 1] == '%') { current.Append('%'); i++; inArg = true; }
            else
            {
                // These characters may stand only inside quotes. Failing here catches an entry
                // that a lenient reader would accept and a strict session would not.
                Assert.False(c is '\'' or '\\' or '$' or '`' or '>' or '<' or '~' or '|' or '&' or ';' or '*' or '?' or '#' or '(' or ')',
                    $"reserved character '{c}' outside quotes in: {exec}");
                current.Append(c);
                inArg = true;
            }
        }
        Assert.False(quoted, "an unclosed quote in: " + exec);
        // No space follows the last argument, so it is added here.
        if (inArg) args.Add(current.ToString());
        return args;
    }
}

public class DesktopReminderTests
{
    const string Settings = "Canvas/PopSetting/Inbox";

    static string Dotnet()
    {
        // The dotnet command sets this variable for the processes it starts; without a usable
        // value the name alone is looked up on the PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet) ? "dotnet" : dotnet;
    }

    static string GameDll => Path.Combine(AppContext.BaseDirectory, "Voyalume.Desktop.dll");

    /// <summary>A data folder whose name a shell would read otherwise: spaces, a dollar, quotes, a percent.</summary>
    static string AwkwardDataFolder() =>
        Path.Combine(Directory.CreateTempSubdirectory("voyalume-reminders").FullName, "my \"games\" $HOME 100% it's");

    /// <summary>The game with the desktop's reminders over <paramref name="data"/> and its autostart entry at <paramref name="entry"/>.</summary>
    static (WholeGame Game, DesktopReminderScheduler Reminders) StartGame(string data, string entry, DateTime now, bool remindersOn = true)
    {
        Directory.CreateDirectory(data);
        // The last argument is the default data folder. It never equals the test's own, so the
        // command always carries --data-dir.
        var command = ReminderAutostart.CheckCommand(Dotnet(), GameDll, data, "/nonexistent/voyalume");
        var reminders = new DesktopReminderScheduler(
            new FileNotificationScheduler(Path.Combine(data, ReminderCheck.RemindersFile)),
            new ReminderAutostart(entry, command, _ => { }));
        var store = new MemoryPreferenceStore();
        // 10 is the stored value for reminders turned off, the same one the settings button leaves
        // behind in the test below.
        if (!remindersOn) store.SetInt("IsPushAlert", 10);
        return (new WholeGame(store, reminders: reminders, now: now), reminders);
    }

    /// <summary>Runs the check the way the session runs the entry: its Exec line, split, no shell.</summary>
    static (int Code, string Err) RunEntry(string entry, string busAddress)
    {
        var exec = DesktopEntry.Value(File.ReadAllText(entry), "Exec")!;
        var args = DesktopEntry.Arguments(exec);
        // Each argument goes through ArgumentList as it stands, so nothing expands $HOME or splits
        // at spaces on the way.
        var psi = new ProcessStartInfo(args[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args.Skip(1)) psi.ArgumentList.Add(a);
        psi.Environment["DBUS_SESSION_BUS_ADDRESS"] = busAddress;
        using var p = Process.Start(psi)!;
        // Standard error is read in the background while standard output is drained; reading them
        // in turn could hang once the other pipe filled up.
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "the check did not end");
        return (p.ExitCode, err.Result);
    }

    /// <summary>
    /// Only the outer folder is made here. The autostart folder is missing, so writing the entry
    /// has to create it.
    /// </summary>
    static string Entry() => Path.Combine(Directory.CreateTempSubdirectory("voyalume-config").FullName, "autostart", ReminderAutostart.FileName);

    /// <summary>
    /// The commands carry what the two layers of escaping must survive: spaces, both kinds of
    /// quotes, shell characters, a percent sign, a line break and a tab.
    /// </summary>
    [Theory]
    [InlineData("/usr/games/voyalume", "--check-reminders")]
    [InlineData("/opt/My Games/voyalume", "--data-dir", "/home/ann/it's \"mine\"")]
    [InlineData("/x/voyalume", "--data-dir", "/tmp/$HOME/`id`/a\\b/100%/~x;y|z&(1)*?#<>")]
    [InlineData("/x/voyalume", "--data-dir", "/tmp/line\nbreak\ttab")]
    public void The_entrys_exec_line_gives_back_every_argument_as_written(params string[] command)
    {
        var entry = ReminderAutostart.Entry(command);
        Assert.DoesNotContain("\t", entry);
        // Nine pieces mean eight line breaks, the same for each command: a raw line break from an
        // argument would add a tenth piece and cut the Exec line short.
        Assert.Equal(9, entry.Split('\n').Length);
        Assert.Equal(command, DesktopEntry.Arguments(DesktopEntry.Value(entry, "Exec")!));
    }

    [Theory]
    [InlineData("/home/ann", null, "/home/ann/.config/autostart/voyalume-reminders.desktop")]
    [InlineData("/home/ann", "/cfg", "/cfg/autostart/voyalume-reminders.desktop")]
    [InlineData("/home/ann", "relative/cfg", "/home/ann/.config/autostart/voyalume-reminders.desktop")]
    public void The_entry_goes_to_the_autostart_folder_of_the_xdg_config_home(string home, string? configHome, string expected) =>
        Assert.Equal(expected, ReminderAutostart.EntryPath(k => k == "XDG_CONFIG_HOME" ? configHome : null, home));

    [Fact]
    public void The_check_command_passes_the_data_folder_only_when_it_is_not_the_default()
    {
        // The trailing slash does not make it another folder, so --data-dir is left out. The
        // program is the game's own, so the DLL is left out too; with dotnet as the program,
        // below, the DLL comes first.
        Assert.Equal(["/g/voyalume", "--check-reminders"], ReminderAutostart.CheckCommand("/g/voyalume", "/g/v.dll", "/d/voyalume/", "/d/voyalume"));
        Assert.Equal(["/usr/bin/dotnet", "/g/v.dll", "--check-reminders", "--data-dir", "/t/x"],
            ReminderAutostart.CheckCommand("/usr/bin/dotnet", "/g/v.dll", "/t/x", "/d/voyalume"));
    }

    [Fact]
    public void The_autostart_entry_is_there_while_reminders_are_on_and_goes_when_the_player_turns_them_off()
    {
        var data = AwkwardDataFolder();
        var entry = Entry();
        var (game, reminders) = StartGame(data, entry, DateTime.Now);
        using (game)
        {
            // The reminders are flushed before each look at the disk, so that the entry's state is
            // settled when it is checked.
            reminders.Flush();
            Assert.Equal(3, game.Reminders.Pending.Count);
            Assert.True(File.Exists(entry));
            var args = DesktopEntry.Arguments(DesktopEntry.Value(File.ReadAllText(entry), "Exec")!);
            // The folder's quotes, dollar and percent sign must come back from the file exactly as
            // they went in.
            Assert.Equal([Dotnet(), GameDll, "--check-reminders", "--data-dir", data], args);

            game.Tap(WholeGame.Map + "/Top/BtnSetting");
            // The dialog gets 0.6 seconds of game time before its button is tapped.
            game.Wait(0.6f);
            game.Tap(Settings + "/BtnPush");
            reminders.Flush();
            Assert.Empty(game.Reminders.Pending);
            Assert.False(File.Exists(entry));
            Assert.Equal(10, game.Store.GetInt("IsPushAlert"));

            // The same button turns reminders on again, which must bring back both the three
            // reminders and the entry.
            game.Tap(Settings + "/BtnPush");
            reminders.Flush();
            Assert.Equal(3, game.Reminders.Pending.Count);
            Assert.True(File.Exists(entry));
        }

        // A start with reminders off takes away an entry left behind.
        var (again, reminders2) = StartGame(data, entry, DateTime.Now, remindersOn: false);
        // The first game is gone by now but its entry is still on disk, so this start has
        // something to remove.
        using (again)
        {
            reminders2.Flush();
            Assert.False(File.Exists(entry));
        }
        // Nothing else was ever written beside the entry.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(entry)!));
    }

    [DBusFact]
    public void A_reminder_fallen_due_while_the_game_was_closed_is_shown_once_at_the_next_login()
    {
        var data = AwkwardDataFolder();
        var entry = Entry();
        // The game was last played ten days ago: the 7-day reminder is due, the others are not.
        var (game, reminders) = StartGame(data, entry, DateTime.Now.AddDays(-10));
        // The game is closed first and its reminders flushed after, so the check finds them on
        // disk with no game running.
        game.Dispose();
        reminders.Flush();

        using var bus = new PrivateBus();
        using var service = new FakeNotificationService(bus.Address);
        var first = RunEntry(entry, bus.Address);
        Assert.True(first.Code == 0, first.Err);

        var shown = service.Snapshot();
        var n = Assert.Single(shown);
        // In the notification protocol a ReplacesId of 0 asks for a new bubble, and a timeout of
        // -1 leaves the time on screen to the desktop.
        Assert.Equal(("Voyalume", 0u, Global.TitleOfReminders, "Tap to continue your adventure!", -1),
            (n.AppName, n.ReplacesId, n.Summary, n.Body, n.ExpireTimeout));
        Assert.Empty(n.Actions);
        Assert.Equal(Path.Combine(data, ReminderCheck.IconFile), n.AppIcon);
        using (var icon = SKBitmap.Decode(n.AppIcon))
            Assert.Equal((128, 128), (icon.Width, icon.Height));
        // This file carries the memory from one login to the next: the second run below is a new
        // process.
        Assert.True(File.Exists(Path.Combine(data, ReminderCheck.ShownFile)));

        // The next login shows nothing again.
        var second = RunEntry(entry, bus.Address);
        Assert.Equal(0, second.Code);
        // The service has recorded both runs, so a single notification means that the second run
        // sent none.
        Assert.Single(service.Snapshot());
        // Only the data folder and the entry were written to.
        Assert.Equal(["app_icon.png", "reminders-shown.json", "reminders.json", "reminders.log", "reminders.log.1"],
            Directory.GetFiles(data).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [DBusFact]
    public void Where_no_notification_service_answers_nothing_is_marked_and_the_next_login_shows_it()
    {
        var data = AwkwardDataFolder();
        var entry = Entry();
        var (game, reminders) = StartGame(data, entry, DateTime.Now.AddDays(-20));
        game.Dispose();
        reminders.Flush();

        // No bus at all, then a bus where nobody owns the notifications name.
        Assert.Equal(0, RunEntry(entry, "unix:path=" + Path.Combine(data, "no-such-bus")).Code);
        Assert.Contains("not shown", File.ReadAllText(Path.Combine(data, ReminderCheck.LogFile)));
        using var bus = new PrivateBus();
        Assert.Equal(0, RunEntry(entry, bus.Address).Code);
        var log = File.ReadAllText(Path.Combine(data, ReminderCheck.LogFile));
        Assert.Contains("not shown", log);
        Assert.Contains("org.freedesktop.DBus.Error.ServiceUnknown", log);
        // Had either failed run marked the reminders as shown, the third run would stay silent and
        // they would be lost.
        Assert.False(File.Exists(Path.Combine(data, ReminderCheck.ShownFile)));

        // The service joins the bus only now, so the run before found a working bus with nobody to
        // answer.
        using var service = new FakeNotificationService(bus.Address);
        Assert.Equal(0, RunEntry(entry, bus.Address).Code);
        // Twenty days away: the 7- and 14-day reminders, oldest first.
        Assert.Equal(["Tap to continue your adventure!", "Tap to visit next natural gem!"], service.Snapshot().Select(x => x.Body));
    }
}
