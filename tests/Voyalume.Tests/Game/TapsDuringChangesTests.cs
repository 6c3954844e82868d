using System.Numerics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;

namespace Voyalume.Tests.Game;

/// <summary>
/// Taps and keys made while one screen gives way to the next: the player aims them at the screen
/// that is arriving, and they must reach it once it has, never the screen that is leaving, and
/// never open two things.
/// </summary>
public class TapsDuringChangesTests
{
    const string Museum0 = WholeGame.Map + "/Slider/Content/Museum0/BtnStartBox/BtnStart";
    const string Hall0 = WholeGame.Hall + "/Stages/Hall0";
    const string Page0 = WholeGame.List + "/Slider/Content/Page/BtnStart";

    /// <summary>Where a control stands once its screen is shown, as a player who has been there knows it.</summary>
    static Vector2 PlaceOf(WholeGame game, string path) => HeadlessHost.CenterOf(game.Host.Get(path));

    static bool Shown(WholeGame game, string screen) =>
        game.Host.Find(screen) is { ActiveInHierarchy: true, GroupAlpha: >= 1f };

    static string Front(WholeGame game) =>
        new[] { WholeGame.Play, WholeGame.List, WholeGame.Hall, WholeGame.Map }.First(s => Shown(game, s));

    /// <summary>
    /// Where the player taps a control of a screen that is arriving: where it is drawn once the
    /// screen shows well (it zooms in from larger), before that where it stood the last time.
    /// </summary>
    static Vector2 Aim(WholeGame game, string path, Vector2 remembered)
    {
        var node = game.Host.Find(path);
        var screen = node;
        while (screen?.Parent is { Name: not "GameRoom" } parent) screen = parent;
        return node != null && screen is { ActiveInHierarchy: true, GroupAlpha: >= 0.5f } ? HeadlessHost.CenterOf(node) : remembered;
    }

    /// <summary>
    /// Walks to a screen, taps the control that changes it, and <paramref name="after"/> seconds
    /// later taps a control of the screen that arrives.
    /// </summary>
    [Theory]
    // from the map into a museum, its first hall tapped during the cross-fade
    [InlineData("museum", 0.15, WholeGame.List)]
    [InlineData("museum", 0.3, WholeGame.List)]
    [InlineData("museum", 0.5, WholeGame.List)]
    [InlineData("museum", 0.8, WholeGame.List)]
    // from a hall screen into its list, the first puzzle tapped
    [InlineData("hall", 0.15, WholeGame.Play)]
    [InlineData("hall", 0.4, WholeGame.Play)]
    [InlineData("hall", 0.55, WholeGame.Play)]
    // from a list back to its hall screen, the hall tapped again
    [InlineData("list back", 0.2, WholeGame.List)]
    [InlineData("list back", 0.5, WholeGame.List)]
    // from a hall screen back to the map, the museum entered again
    [InlineData("hall back", 0.2, WholeGame.Hall)]
    [InlineData("hall back", 0.5, WholeGame.Hall)]
    // a puzzle left with Leave, its list's puzzle tapped again
    [InlineData("leave puzzle", 0.3, WholeGame.Play)]
    public void A_tap_aimed_at_the_arriving_screen_reaches_it(string change, double after, string expected)
    {
        using var game = new WholeGame();
        // The places the player has seen: the road walked once.
        game.OpenMuseum(0);
        var hall0 = PlaceOf(game, Hall0);
        game.Tap(Hall0);
        game.Wait();
        var page0 = PlaceOf(game, Page0);
        var museum0 = Vector2.Zero;
        string start, target;
        Vector2 place;
        switch (change)
        {
            case "museum":
                game.Tap(WholeGame.List + "/Header/BtnBack");
                game.Wait();
                game.Tap(WholeGame.Hall + "/Header/BtnBack");
                game.Wait();
                (start, target, place) = (Museum0, Hall0, hall0);
                break;
            case "hall":
                game.Tap(WholeGame.List + "/Header/BtnBack");
                game.Wait();
                (start, target, place) = (Hall0, Page0, page0);
                break;
            case "list back":
                (start, target, place) = (WholeGame.List + "/Header/BtnBack", Hall0, hall0);
                break;
            case "hall back":
                game.Tap(WholeGame.List + "/Header/BtnBack");
                game.Wait();
                game.Tap(WholeGame.Hall + "/Header/BtnBack");
                game.Wait();
                museum0 = PlaceOf(game, Museum0);
                game.OpenMuseum(0);
                (start, target, place) = (WholeGame.Hall + "/Header/BtnBack", Museum0, museum0);
                break;
            default:
                game.Tap(Page0);
                game.Wait(1f);
                game.Tap(WholeGame.Play + "/PopTutorial/Inbox/BtnOK");
                game.Wait(4f);
                game.Tap(WholeGame.Play + "/TopBar/BtnBack");
                game.Wait();
                (start, target, place) = (WholeGame.Play + "/PopGameEnd/Inbox/BtnYes", Page0, page0);
                break;
        }

        game.Tap(start);
        game.Wait((float)after - 1f / 60f);
        game.Host.TapAt(Aim(game, target, place));
        game.Wait(1.5f);

        Assert.Equal(expected, Front(game));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.3)]
    [InlineData(0.6)]
    public void Enter_pressed_again_while_a_museum_opens_opens_its_hall(double after)
    {
        using var game = new WholeGame();
        game.Host.Key(Keys.Enter); // shows the focus on the museum's enter button
        game.Wait(0.3f);
        game.Host.Key(Keys.Enter);
        game.Wait((float)after);
        game.Host.Key(Keys.Enter);
        game.Wait(1.5f);

        Assert.Equal(WholeGame.List, Front(game));
    }

    [Fact]
    public void A_click_during_a_change_hides_the_focus_ring_at_once()
    {
        using var game = new WholeGame();
        game.Host.Key(Keys.Enter); // shows the ring
        game.Host.Key(Keys.Enter); // enters the museum
        Assert.True(game.Host.Scene.Input.Focus.RingVisible);
        game.Host.TapAt(new Vector2(0, 900));

        Assert.False(game.Host.Scene.Input.Focus.RingVisible);
    }

    [Fact]
    public void A_double_click_on_a_hall_opens_its_list_and_no_puzzle()
    {
        using var game = new WholeGame();
        game.OpenMuseum(0);
        var row = PlaceOf(game, Hall0);
        game.Host.TapAt(row);
        game.Host.Step(4);
        game.Host.TapAt(row);
        game.Wait(2f);

        Assert.Equal(WholeGame.List, Front(game));
        Assert.Null(game.Host.Find(WholeGame.Play));
    }
}
