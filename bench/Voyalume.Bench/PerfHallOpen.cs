using BenchmarkDotNet.Attributes;
using Voyalume.Catalogue;
using Voyalume.Content;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Screens;
using Voyalume.Templates;

namespace Voyalume.Bench;

/// <summary>
/// The largest hall list (museum 7, hall 6: 151 preview tiles) opened from pictures in memory,
/// once from the full 1024-pixel pictures and once from the 512-pixel preview copies the game's
/// picture source keeps for the list. Main-thread time of the open step (the first page whole,
/// the other pages' previews still to come), and of the whole open: the frames after it too,
/// until every page's preview is built (they are, before the list starts to show).
/// </summary>
[MemoryDiagnoser]
public class PerfHallOpen
{
    const int Museum = 7;
    const int Hall = 6;

    [Params(false, true)]
    public bool Previews;

    HeadlessHost host = null!;
    Node room = null!;
    Node hallScreen = null!;

    sealed class MemoryPictures(bool previews) : IPictureSource, IPuzzlePreviews
    {
        readonly Dictionary<string, Picture> full = new();
        readonly Dictionary<string, Picture> small = new();

        public void Add(string path, Picture picture)
        {
            full[path] = picture;
            small[path] = Content.Pictures.PictureLibrary.SquareCrop(picture, GamePictures.PreviewSide);
        }

        public Picture? Load(string resourcePath) => full.GetValueOrDefault(resourcePath);
        public Picture? LoadPreview(string resourcePath) => previews ? small.GetValueOrDefault(resourcePath) : null;
    }

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("Museum_Theme_Locked" + Museum, "true");
        store.SetInt("Museum_Current_Hall" + Museum, Hall);
        var pictures = new MemoryPictures(Previews);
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

    [Benchmark]
    public int OpenStep() => Open(allPages: false);

    [Benchmark]
    public int OpenLargestHallList() => Open(allPages: true);

    int Open(bool allPages)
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
        while (allPages && list.PreviewsPending) host.Step();
        int tiles = list.Slider_instPans.Sum(p => p.Find("PictureFrame/SlideBox")!.ChildCount);
        host.Scene.DestroyImmediate(node);
        return tiles;
    }
}
