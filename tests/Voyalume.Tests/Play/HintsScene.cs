using System.Numerics;
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Tweens;
using Voyalume.Templates;
using Voyalume.Services;

namespace Voyalume.Tests.Play;

/// <summary>
/// A play screen with the play screen's dialogs and hint balloons, in the headless scene of
/// <see cref="PlayScene"/>, plus the two sound players (the pause dialog's sliders drive them).
/// </summary>
sealed class HintsScene : IDisposable
{
    public HintsScene(int coins = 0)
    {
        Inner = new PlayScene();
        var canvas = Inner.Host.Canvas;
        Effects = canvas.AddChild("EffectSound").AddComponent<EffectSound>();
        Music = canvas.AddChild("BGMSound").AddComponent<BGMSound>();
        Inner.Host.Step();
        Inner.Info.Save_Key_Total(coins);
    }

    public PlayScene Inner { get; }
    public EffectSound Effects { get; }
    public BGMSound Music { get; }
    public Voyalume.Platform.Hosting.HeadlessHost Host => Inner.Host;
    public GameInformation Info => Inner.Info;
    public Playing Play { get; private set; } = null!;
    public int Coins => Info.Game_Key_Total;
    public int StoredCoins => Inner.Store.GetInt("Game_Key_Total", -1);

    /// <summary>
    /// The play screen template with these dialogs and balloons in it, in case the template still
    /// carries dialogs of its own: theirs are taken out and ours go in before the end dialog.
    /// </summary>
    public static Node Template()
    {
        var root = PlayingTemplate.Build();
        var p = root.GetComponent<Playing>()!;
        if (p.PopPause?.GetComponent<PopPause>() != null) return root;
        foreach (var old in new[] { p.PopTutorial, p.PopHintPicture, p.PopHintPictureAsking, p.PopHintNumberAsking, p.PopPause, p.PopGameEnd })
            old?.SetParent(null);
        p.Balloon1?.SetParent(null);
        p.Balloon2?.SetParent(null);
        PlayDialogsTemplate.Build(root, p);
        p.UI_POP_End?.SetAsLastSibling();
        PlayDialogsTemplate.Balloons(root.FindDeep("BtnHintPicture")!, root.FindDeep("BtnHintNumber")!, p);
        return root;
    }

    /// <summary>Opens a puzzle as the list does and starts it after the fade-in.</summary>
    public Playing Open(int theme = 1, int puzzle = 0, int shuffleLength = 30)
    {
        int hall = Info.HallOf(theme, puzzle);
        Play = Playing.Open(Inner.GameRoom, Template, theme, hall, puzzle, Info.HallStart(theme, hall),
            Info.Game_Hall_Infor[theme][hall], Inner.ListScreen, Inner.HallScreen);
        Play.shuffleLength = shuffleLength;
        Inner.ListScreen.SetActive(false);
        Play.Node.SetActive(true);
        Play.Node.TweenGroupAlpha(1f, 0.5f);
        Play.Node.TweenScale(1f, 0.5f);
        Host.StepSeconds(0.55f);
        Play.StartAction();
        return Play;
    }

    public void Until(Func<bool> condition, float maxSeconds = 30f) => Inner.StepUntil(condition, maxSeconds);

    public void UntilShuffling() => Until(() => Play.state == PuzzleState.Shuffling);

    public void UntilInPlay() => Until(() => Play.state == PuzzleState.InPlay && !Play.blockIsMoving);

    /// <summary>Runs the shuffle to its end, noting every cell the empty cell passes through.</summary>
    public List<Cell> RunShuffle()
    {
        var path = new List<Cell> { Play.emptyBlock!.coord };
        for (int i = 0; i < 60 * 30 && !(Play.state == PuzzleState.InPlay && !Play.blockIsMoving); i++)
        {
            Host.Step();
            if (Play.emptyBlock!.coord != path[^1]) path.Add(Play.emptyBlock.coord);
        }
        Assert.Equal(PuzzleState.InPlay, Play.state);
        return path;
    }

    /// <summary>Shuffles, then undoes the shuffle tile by tile: the board is solved.</summary>
    public void ShuffleAndSolve()
    {
        var path = RunShuffle();
        for (int i = path.Count - 2; i >= 0; i--)
        {
            Host.Tap(Play.blocks[path[i].X, path[i].Y].Node);
            for (int k = 0; k < 60 && Play.blockIsMoving; k++) Host.Step();
        }
        Host.Step();
    }

    /// <summary>Taps a dialog button by its path under the play screen.</summary>
    public void Tap(string path) => Host.Tap(Play.Node.Find(path) ?? throw new InvalidOperationException("no " + path));

    /// <summary>Every toast shown, whichever way the play screen reaches the toast service.</summary>
    public List<string> Toasts()
    {
        var shown = new List<string>();
        shown.AddRange(Inner.Global.Calls.Where(c => c.StartsWith("Toast:", StringComparison.Ordinal)).Select(c => c["Toast:".Length..]));
        if (Host.Services.Toast is RecordingToast t) shown.AddRange(t.Shown);
        return shown;
    }

    public void Dispose() => Inner.Dispose();
}
