using Voyalume.Platform.Nodes;
using Voyalume.Scene;
using Voyalume.Screens;

namespace Voyalume;

/// <summary>
/// Builds the game's one scene under the canvas, in draw order: the app-wide objects, "GameRoom"
/// with the map "Main", the clear dialogs, the app dialogs, and the splash "Intro" on top.
/// The canvas is built inactive and activated once at the end, so every component's Awake runs
/// (in tree order, app-wide objects first) before any OnEnable, whatever order the parts add them.
/// </summary>
public static class GameApp
{
    // The engine's scene type is spelled in full: inside namespace Voyalume, "Scene" names the
    // templates' namespace Voyalume.Scene.
    public static void Build(Platform.Nodes.Scene scene)
    {
        var canvas = scene.Canvas;
        canvas.SetActive(false);
        // The reference layout fits the window: match its width when the window is narrower
        // than 720 × 1280, its height otherwise; chosen again on every resize.
        scene.Scaler.MatchByAspect = true;
        scene.ApplyScaler();

        BuildAppObjects(canvas);
        var gameRoom = BuildGameRoom(canvas);
        BuildScreens(gameRoom);
        BuildClearDialogs(canvas);
        BuildAppDialogs(canvas);
        var intro = BuildSplash(canvas);
        ConnectSplash(intro);

        canvas.SetActive(true);
    }

    /// <summary>The single-instance objects that live for the whole run (progress, sound, ads).</summary>
    static void BuildAppObjects(Node canvas)
    {
        // GameInformation first: the other parts read the progress in their OnEnable.
    }

    static Node BuildGameRoom(Node canvas)
    {
        var room = canvas.AddChild(GameSceneTemplate.GameRoomName);
        room.Stretch();
        return room;
    }

    /// <summary>The root screen; the other screens are created from templates when opened.</summary>
    static void BuildScreens(Node gameRoom) => GameSceneTemplate.BuildMainPlaceholder(gameRoom);

    static void BuildClearDialogs(Node canvas)
    {
        GameSceneTemplate.BuildClearDialogPlaceholder(canvas, GameSceneTemplate.HallClearName);
        GameSceneTemplate.BuildClearDialogPlaceholder(canvas, GameSceneTemplate.ThemeClearName);
    }

    /// <summary>"Global" and its dialogs (settings, rate-us, credits, coin reward, quit).</summary>
    static void BuildAppDialogs(Node canvas)
    {
    }

    static Intro BuildSplash(Node canvas) => GameSceneTemplate.BuildSplash(canvas);

    /// <summary>What the splash hands over when it has faded: the banner advertisement.</summary>
    static void ConnectSplash(Intro intro)
    {
        _ = intro;
    }
}
