using Microsoft.Xna.Framework.Input;
using Voyalume.Desktop;
using Voyalume.Motion;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Tests.Desktop;

namespace Voyalume.Tests.Game;

/// <summary>On the desktop a mouse resting on a control that shows only an icon says what it does.</summary>
public class TooltipGameTests
{
    // A control that says nothing in words: no letter in any text inside it ("+" and "12" are no words).
    static bool IconOnly(Node button) =>
        !button.SelfAndDescendants().Any(n => n.Text is { } t && t.Value.Any(char.IsLetter));

    [Fact]
    public void Every_icon_button_of_every_screen_and_dialog_has_a_tip()
    {
        using var game = new WholeGame(WholeGame.Progress(coins: 5));
        game.OpenPuzzle(0, 0);
        game.Solve(game.Playing!); // the end dialog's buttons
        var silent = game.Host.Canvas.SelfAndDescendants()
            .Where(n => !n.IsDestroyed && n.GetComponent<Button>() != null && IconOnly(n) && string.IsNullOrEmpty(n.Tooltip))
            .Select(n => n.Path).ToList();
        Assert.True(silent.Count == 0, string.Join("\n", silent));
        // The screens walked had icon buttons at all.
        Assert.True(game.Host.Canvas.SelfAndDescendants().Count(n => !string.IsNullOrEmpty(n.Tooltip)) >= 15);
    }

    [Fact]
    public void The_mouse_resting_on_the_maps_settings_button_through_the_window_input_shows_its_tip()
    {
        using var game = new WholeGame();
        var scene = game.Host.Scene;
        var input = new HostInput(() => scene, () => default, new PushedButtons());
        var at = ScreenMapping.CenterOnScreen(game.Host.Get(WholeGame.Map + "/Top/BtnSetting"), scene);
        int w = (int)scene.ScreenSize.X, h = (int)scene.ScreenSize.Y;
        static MouseState Mouse(System.Numerics.Vector2 p) => new((int)p.X, (int)p.Y, 0, ButtonState.Released,
            ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        input.Apply(Mouse(new(5, 5)), new KeyboardState(), true, w, h);
        input.Apply(Mouse(at), new KeyboardState(), true, w, h);
        var tips = game.Host.Get("Canvas/" + GameApp.TooltipsName).GetComponent<TooltipLayer>()!;
        game.Wait(TooltipLayer.ShowDelay + 0.1f);
        Assert.Equal(Tips.Settings, tips.Shown);
        // Off the window, the tip goes.
        input.Apply(Mouse(new(-20, 5)), new KeyboardState(), true, w, h);
        game.Wait(0.1f);
        Assert.Null(tips.Shown);
    }
}
