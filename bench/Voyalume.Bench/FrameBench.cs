using BenchmarkDotNet.Attributes;
using Voyalume.Catalogue;
using Voyalume.Content;
using Voyalume.Play;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Screens;
using Voyalume.Services;
using Voyalume.Templates;

namespace Voyalume.Bench;

/// <summary>
/// One frame of update (no drawing) of the headless scene, against a frame of an empty scene:
/// the whole game with its app dialogs opening and closing (tweens alive nearly every frame), and
/// the map, a hall screen and a hall's puzzle list at rest. Allocated bytes are per frame.
/// Each case builds its own scene: the game's single instances allow one per process.
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    const float Frame = 1f / 60f;
    /// <summary>A dialog's open and close take 0.5 s and 0.7 s: toggling every 0.7 s keeps tweens alive.</summary>
    const int ToggleFrames = 42;

    HeadlessHost host = null!;
    Global global = null!;
    int frame;
    bool open;

    sealed class NoSounds : IEffectSounds
    {
        public void SystemSound(int num) { }
        public void GameSound(int num) { }
    }

    [GlobalSetup(Target = nameof(EmptyScene))]
    public void SetupEmpty() => host = new HeadlessHost();

    [GlobalSetup(Target = nameof(GameWithDialogsTweening))]
    public void SetupGame()
    {
        host = new HeadlessHost(new GameServices { Prefs = new MemoryPreferenceStore() });
        GameApp.Build(host.Scene);
        host.StepSeconds(4f); // past the splash
        var loader = host.Canvas.GetComponentInChildren<ContentLoader>()!;
        var deadline = Environment.TickCount64 + 120_000;
        while (!loader.IsReady && Environment.TickCount64 < deadline) { Thread.Sleep(20); host.Step(); }
        global = Global.instance!;
        host.StepSeconds(2f);
    }

    [GlobalSetup(Target = nameof(MapAtRest))]
    public void SetupMap()
    {
        host = Road();
        host.StepSeconds(2f);
    }

    [GlobalSetup(Target = nameof(HallScreenAtRest))]
    public void SetupHall()
    {
        host = Road();
        OpenMuseum(1);
        host.StepSeconds(2f);
    }

    [GlobalSetup(Target = nameof(PuzzleListAtRest))]
    public void SetupList()
    {
        host = Road();
        OpenMuseum(1);
        host.Tap(host.Get("GameRoom/ArtMuseum/Stages/Hall0"));
        host.StepSeconds(2f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The progress holder, "GameRoom" and the real map, as the road's screens run in the game.</summary>
    static HeadlessHost Road()
    {
        var store = new MemoryPreferenceStore();
        // Halfway through the Adventure museum: reached halls, some stars, a few coins.
        store.SetInt("Museum_Current_Hall1", 3);
        store.SetInt("Game_Key_Total", 12);
        store.SetString("Museum_Get_Star1", string.Join(",", Enumerable.Range(0, MuseumTables.Museums[1].Puzzles.Count).Select(p => p < 14 ? 3 : 0)));
        var host = new HeadlessHost(new GameServices { Prefs = store }.With<IEffectSounds>(new NoSounds()));
        host.Canvas.AddChild("GameInformation").AddComponent<GameInformation>();
        var room = host.Canvas.AddChild("GameRoom").Stretch();
        MainTemplate.Build(room, PlayingTemplate.Build);
        host.StepSeconds(0.6f);
        return host;
    }

    void OpenMuseum(int museum)
    {
        var main = host.Get("GameRoom/Main").GetComponent<Main>()!;
        main.Maps[museum].Parent!.GetComponent<SnapScrolling>()!.moveTo(museum);
        host.StepSeconds(0.6f);
        host.Tap(host.Get($"GameRoom/Main/Slider/Content/Museum{museum}/BtnStartBox/BtnStart"));
        host.StepSeconds(0.75f);
    }

    [Benchmark(Baseline = true, Description = "frame: empty scene")]
    public double EmptyScene()
    {
        host.Scene.Frame(Frame);
        return host.Scene.Time;
    }

    [Benchmark(Description = "frame: whole game, app dialogs opening and closing")]
    public double GameWithDialogsTweening()
    {
        if (frame++ % ToggleFrames == 0)
        {
            open = !open;
            if (open) { global.OnClick_OpenPopSetting(); global.OnClick_OpenPopCredit(); global.OnClick_OpenPopGetKey(); }
            else { global.OnClick_ClosePopSetting(); global.OnClick_ClosePopCredit(); global.OnClick_ClosePopGetKey(); }
        }
        host.Scene.Frame(Frame);
        return host.Scene.Time;
    }

    [Benchmark(Description = "frame: map at rest")]
    public double MapAtRest()
    {
        host.Scene.Frame(Frame);
        return host.Scene.Time;
    }

    [Benchmark(Description = "frame: hall screen at rest")]
    public double HallScreenAtRest()
    {
        host.Scene.Frame(Frame);
        return host.Scene.Time;
    }

    [Benchmark(Description = "frame: puzzle list at rest")]
    public double PuzzleListAtRest()
    {
        host.Scene.Frame(Frame);
        return host.Scene.Time;
    }
}
