using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Templates;
using Voyalume.Screens;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Screens;

/// <summary>Effect sounds as they were asked for, in order: "system 0", "game 19".</summary>
sealed class RecordingSounds : IEffectSounds
{
    public List<string> Played { get; } = new();
    public void SystemSound(int num) => Played.Add("system " + num);
    public void GameSound(int num) => Played.Add("game " + num);
    public int Count(string sound) => Played.Count(p => p == sound);
}

/// <summary>
/// A headless scene with the progress holder, "GameRoom" and the real map, over a store the test
/// fills first. Helpers walk the road as a player does: tap, wait out the transitions.
/// </summary>
sealed class RoadScene : IDisposable
{
    public const string Map = "Canvas/GameRoom/Main";
    /// <summary>A screen change: 0.2 s of overlap and 0.5 s of fade, and a frame to spare.</summary>
    public const float Transition = 0.75f;

    public RoadScene(MemoryPreferenceStore? store = null, int width = 720, int height = 1280, IPictureSource? pictures = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        Services = (pictures != null ? new GameServices { Prefs = Store, Pictures = pictures } : new GameServices { Prefs = Store })
            .With<IEffectSounds>(Sounds);
        Host = new HeadlessHost(Services, width, height);
        Host.Canvas.AddChild("GameInformation").AddComponent<GameInformation>();
        var room = Host.Canvas.AddChild("GameRoom").Stretch();
        MainTemplate.Build(room, PlayingTemplate.Build);
        Host.StepSeconds(0.6f);
    }

    public MemoryPreferenceStore Store { get; }
    public GameServices Services { get; }
    public RecordingSounds Sounds { get; } = new();
    public HeadlessHost Host { get; }
    public GameInformation Info => GameInformation.instance;

    public Node MapNode => Host.Get(Map);
    public Main Main => MapNode.GetComponent<Main>()!;
    public Node Entry(int museum) => Host.Get($"{Map}/Slider/Content/Museum{museum}");

    public Node? HallNode => Host.Find("Canvas/GameRoom/ArtMuseum");
    public ArtMuseum Hall => HallNode!.GetComponent<ArtMuseum>()!;
    public Node Row(int hall) => Host.Get($"Canvas/GameRoom/ArtMuseum/Stages/Hall{hall}");

    public Node? ListNode => Host.Find("Canvas/GameRoom/GameList");
    public GameList List => ListNode!.GetComponent<GameList>()!;
    public Node Page(int position) => List.Slider_instPans[position];

    /// <summary>Pages the map to the museum and taps its enter button.</summary>
    public void OpenMuseum(int museum)
    {
        Main.Maps[museum].Parent!.GetComponent<SnapScrolling>()!.moveTo(museum);
        Host.StepSeconds(0.6f);
        Host.Tap(Entry(museum).Find("BtnStartBox/BtnStart")!);
        Host.StepSeconds(Transition);
    }

    public void OpenHall(int museum, int hall)
    {
        OpenMuseum(museum);
        Host.Tap(Row(hall));
        Host.StepSeconds(Transition);
    }

    public static MemoryPreferenceStore Progress(int museum, int currentHall, int solved = 0, int stars = 3, int coins = 0)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Museum_Current_Hall" + museum, currentHall);
        store.SetInt("Game_Key_Total", coins);
        int count = MuseumTables.Museums[museum].Puzzles.Count;
        store.SetString("Museum_Get_Star" + museum,
            string.Join(",", Enumerable.Range(0, count).Select(p => p < solved ? stars : 0)));
        return store;
    }

    public static bool Tappable(Node node) => node.GetComponent<Button>()?.HasHandler == true;

    public static string TextOf(Node? node) => node?.Text?.Value ?? "";

    public void Dispose() => Host.Dispose();
}
