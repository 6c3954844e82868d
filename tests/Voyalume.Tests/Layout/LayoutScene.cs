using System.Numerics;
using Voyalume.Catalogue;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Screens;

namespace Voyalume.Tests.Layout;

/// <summary>A rectangle in canvas units, y up, from its left, bottom, right and top edges.</summary>
readonly record struct Box(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;
    public float Height => Top - Bottom;

    /// <summary>The canvas-space bounds of a node's rectangle as it is drawn (scale and position of every ancestor).</summary>
    public static Box Of(Node node)
    {
        var (min, max) = node.LocalRect;
        var m = node.WorldMatrix;
        Vector2[] corners =
        [
            Vector2.Transform(min, m), Vector2.Transform(max, m),
            Vector2.Transform(new Vector2(min.X, max.Y), m), Vector2.Transform(new Vector2(max.X, min.Y), m),
        ];
        return new Box(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    public bool Inside(Box outer, float slack = 0.5f) =>
        Left >= outer.Left - slack && Right <= outer.Right + slack && Bottom >= outer.Bottom - slack && Top <= outer.Top + slack;

    public bool Overlaps(Box other, float slack = 0.5f) =>
        Left < other.Right - slack && other.Left < Right - slack && Bottom < other.Top - slack && other.Bottom < Top - slack;

    public override string ToString() => $"[{Left:0.#}, {Bottom:0.#} .. {Right:0.#}, {Top:0.#}]";
}

/// <summary>
/// The whole game in a window of a given size, every museum open, the splash gone and the banner
/// up: what a player sees on that window, screen by screen.
/// </summary>
sealed class LayoutScene : IDisposable
{
    public const float Transition = 0.75f;

    public LayoutScene(int width, int height, MemoryPreferenceStore? store = null)
    {
        Store = store ?? AllOpen();
        Host = new HeadlessHost(new GameServices { Prefs = Store }, width, height);
        GameApp.Build(Host.Scene);
        Host.StepSeconds(4f);
    }

    public MemoryPreferenceStore Store { get; }
    public HeadlessHost Host { get; }

    public Node Map => Host.Get("Canvas/GameRoom/Main");
    public Node? Hall => Host.Find("Canvas/GameRoom/ArtMuseum");
    public Node? List => Host.Find("Canvas/GameRoom/GameList");
    public Node? Play => Host.Find("Canvas/GameRoom/GamePlay");
    public Node Banner => Host.Get("Canvas/HouseAds/Banner");

    /// <summary>The whole window.</summary>
    public Box Window => Box.Of(Host.Canvas);

    /// <summary>The window above the banner: what the screens have to themselves.</summary>
    public Box Above => Window with { Bottom = Box.Of(Banner).Top };

    public static MemoryPreferenceStore AllOpen(int currentHall = 0)
    {
        var store = new MemoryPreferenceStore();
        for (int t = 0; t < MuseumTables.MuseumCount; t++)
        {
            store.SetString("Museum_Theme_Locked" + t, "true");
            store.SetInt("Museum_Current_Hall" + t, currentHall);
        }
        return store;
    }

    public void Resize(int width, int height)
    {
        Host.Scene.SetScreenSize(width, height);
        Host.Step();
    }

    /// <summary>Pages the map to the museum and taps its enter button.</summary>
    public void OpenMuseum(int museum)
    {
        Map.Find("Slider/Content")!.GetComponent<SnapScrolling>()!.moveTo(museum);
        Host.StepSeconds(0.6f);
        Host.Tap(Map.Find($"Slider/Content/Museum{museum}/BtnStartBox/BtnStart")!);
        Host.StepSeconds(Transition);
        Assert.NotNull(Hall);
    }

    public void BackToMap()
    {
        Host.Tap(Hall!.Find("Header/BtnBack")!);
        Host.StepSeconds(Transition);
        Assert.Null(Hall);
    }

    public void OpenHall(int museum, int hall)
    {
        OpenMuseum(museum);
        Host.Tap(Hall!.Find("Stages/Hall" + hall)!);
        Host.StepSeconds(Transition + 0.3f);
        Assert.NotNull(List);
    }

    /// <summary>Opens the first puzzle of Adventure's first hall and waits for the shuffle to end.</summary>
    public void OpenPuzzle()
    {
        OpenHall(1, 0);
        Host.Tap(List!.Find("Slider/Content/Page/BtnStart")!);
        Host.StepSeconds(1.5f);
        var playing = Play!.GetComponent<global::Voyalume.Play.Playing>()!;
        for (int i = 0; i < 600 && playing.state != global::Voyalume.Board.PuzzleState.InPlay; i++) Host.Step();
        Assert.Equal(global::Voyalume.Board.PuzzleState.InPlay, playing.state);
    }

    /// <summary>True when a tap at the node's centre reaches the node (or one of its children).</summary>
    public bool Reachable(Node node)
    {
        var hit = Host.Scene.Input.Raycast(HeadlessHost.CenterOf(node));
        for (var n = hit; n != null; n = n.Parent)
            if (n == node) return true;
        return false;
    }

    public void Dispose() => Host.Dispose();
}
