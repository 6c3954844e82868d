using BenchmarkDotNet.Attributes;
using Voyalume.Catalogue;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Templates;
using Voyalume.Screens;

namespace Voyalume.Bench;

/// <summary>
/// Opening the largest hall list: museum 7, hall 6 (4 × 4, 5 × 5, 5 × 5, 6 × 6 and 7 × 7, 151
/// preview tiles), every page built at once with its picture cut into its grid. The museum's
/// pictures are already in memory, as they are once the picture library has cached them.
/// </summary>
[MemoryDiagnoser]
public class HallListBench
{
    const int Museum = 7;
    const int Hall = 6;

    HeadlessHost host = null!;
    Node room = null!;
    Node hallScreen = null!;

    sealed class CachedPictures : IPictureSource
    {
        readonly Dictionary<string, Picture> pictures = new();
        public void Add(string path, Picture picture) => pictures[path] = picture;
        public Picture? Load(string resourcePath) => pictures.GetValueOrDefault(resourcePath);
    }

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("Museum_Theme_Locked" + Museum, "true");
        store.SetInt("Museum_Current_Hall" + Museum, Hall);
        var pictures = new CachedPictures();
        var museum = MuseumTables.Museums[Museum];
        for (int p = 0; p < museum.Puzzles.Count; p++)
            pictures.Add(museum.PicturePath(p), Play.StandInPictures.Puzzle(Museum, p));
        host = new HeadlessHost(new GameServices { Prefs = store, Pictures = pictures });
        host.Canvas.AddChild("GameInformation").AddComponent<GameInformation>();
        room = host.Canvas.AddChild("GameRoom").Stretch();
        MainTemplate.Build(room, PlayingTemplate.Build);
        host.StepSeconds(0.6f);
        host.Get("Canvas/GameRoom/Main").GetComponent<Main>()!.OnClickMuseum(Museum);
        host.StepSeconds(0.8f);
        hallScreen = host.Get("Canvas/GameRoom/ArtMuseum");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>What the hall screen's open step does on the main thread: create, fill in, activate (all pages built).</summary>
    [Benchmark]
    public int OpenLargestHallList()
    {
        var info = GameInformation.instance;
        var node = GameListTemplate.Build(PlayingTemplate.Build);
        node.SetParent(room);
        var list = node.GetComponent<GameList>()!;
        list.ThemeNumber = Museum;
        list.ThemeHallNumber = Hall;
        list.PrevPage = hallScreen;
        list.ThemeHallName = "G";
        list.ThemeListTotal = info.Game_Hall_Infor[Museum][Hall];
        list.ThemeStartNumber = info.HallStart(Museum, Hall);
        node.SetActive(true);
        // The pages after the first are built over the next frames, before the list shows.
        while (list.PreviewsPending) host.Step();
        int tiles = list.Slider_instPans.Sum(p => p.Find("PictureFrame/SlideBox")!.ChildCount);
        host.Scene.DestroyImmediate(node);
        return tiles;
    }
}
