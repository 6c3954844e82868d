using System.Numerics;
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Motion;

namespace Voyalume.Play;

/// <summary>
/// The play screen: the sliding board, the flow of one puzzle from its opening to one of the ways
/// out, its dialogs and the completion effects. Whoever opens it fills the inputs while the screen
/// is still inactive (<see cref="ApplyOpeningContract"/>), fades it in and calls <see cref="StartAction"/>.
/// The operations are split by concern over Playing.*.cs.
/// </summary>
public sealed partial class Playing : Component, IUpdateInformation
{
    // ---- the screen and its inputs ----------------------------------------------------------
    public int ThemeNumber;
    public int ThemeHallNumber;
    public int PuzzleNumber;
    public int ThemeStartNumber;
    public int ThemeListTotal;
    public int ThemeLevel;
    public string txt_hall_information = "";
    public string txt_painting_title = "";
    public Node? UI_BG;
    public Node? UI_hall_information;
    public Node? UI_painting_title;
    public Node? UI_key_total;
    public Node? PrevPage;
    public Node? HallPrevPage;
    /// <summary>The play screen template, for a fresh screen on a restart.</summary>
    public Func<Node>? Playing_PreFabs;

    // ---- the board ------------------------------------------------------------------------------
    public Picture? image;
    public int blocksPerLine_x = 4;
    public int blocksPerLine_y = 4;
    public float defaultMoveDuration = 0.2f;
    public float shuffleMoveDuration = 0.1f;
    public int shuffleLength;
    public int empty_num;
    public bool Againgame_Flag;
    public bool HallClear_Flag;
    public int NextHallnumber = 1000;
    public int Star_Get_Total;
    /// <summary>Tile template: builds one tile with an image and a rectangle.</summary>
    public Func<Node>? slide;
    /// <summary>Number label template.</summary>
    public Func<Node>? slideNum;
    public Node? slide_box;
    public Node? UI_MoveCounter;
    public Node? ParticleBox;
    /// <summary>Tile burst template.</summary>
    public Func<Node>? ParticleBlock;
    public Node? UI_POP_MoveCounter;
    public PuzzleState state = PuzzleState.Solved;
    public Block? emptyBlock;
    public Block? beforeBlock;
    public Block[,] blocks = new Block[0, 0];
    public Queue<Block> inputs = new();
    public bool blockIsMoving;
    public int shuffleMovesRemaining;
    public Cell prevShuffleOffset;
    public int puzzleBoxWidth = 440;
    public float Able_sqrValue;
    public int move_counter;
    public List<Node> block_list = new();
    public List<Vector3> block_position = new();
    public List<Cell> block_coord = new();
    public List<Node> number_list = new();

    // ---- dialogs --------------------------------------------------------------------------------
    public Node? PopGameEnd;
    public Node? PopPause;
    public Node? PopHintPicture;
    public Node? PopHintPictureAsking;
    public Node? PopHintNumberAsking;
    public Node? Balloon1;
    public Node? Balloon2;
    public Node? PopTutorial;
    public bool hint_picture_flag;
    public bool hint_number_flag;

    // ---- completion -----------------------------------------------------------------------------
    public Node? UI_CompleteLight;
    public List<Node> UI_CompleteStar = new();
    public List<Vector3> UI_CompleteStar_Position = new();
    public Node? UI_POP_End;
    public List<Node> UI_POP_Star = new();

    // ---- our own ----------------------------------------------------------------------------------
    /// <summary>The puzzle picture was generated for this screen (no picture on file) and goes with it.</summary>
    bool ownsImage;
    /// <summary>A way out has begun; a second tap on Next or Restart must not leave twice.</summary>
    bool leaving;

    /// <summary>True once the tutorial dialog was asked for on the first showing.</summary>
    public bool TutorialShown { get; private set; }

    IPlayGlobal Global => PlayHooks.Global(Scene.Services);
    IEffectSounds Sounds => PlayHooks.Sounds(Scene.Services);
    static GameInformation Info => GameInformation.instance;

    /// <summary>The first showing: the tutorial on the very first puzzle, and the museum's level.</summary>
    protected override void Awake()
    {
        if (ThemeNumber == 0 && PuzzleNumber == 0) ShowTutorial();
        ThemeLevel = StarRule.AwardLevel(ThemeNumber, ThemeLevel);
    }

    /// <summary>Starts the puzzle; the opener calls it once, after the fade-in.</summary>
    public void StartAction()
    {
        var hintImage = PopHintPicture?.Find("Inbox/Image");
        hintImage?.SetImage(image);
        Update_Information();
        CreatePuzzle();
        state = PuzzleState.Solved;
    }

    protected override void Update()
    {
        var input = Scene.Input;
        if (ModalOverlay.IsShown(Scene)) return;
        if (input.BackPressed) BackKey();
        if (input.GetKeyDown(Keys.Pause)) PauseKey();
        if (input.GetKeyDown(Keys.Left)) ArrowKey(new Cell(1, 0));
        if (input.GetKeyDown(Keys.Right)) ArrowKey(new Cell(-1, 0));
        if (input.GetKeyDown(Keys.Up)) ArrowKey(new Cell(0, 1));
        if (input.GetKeyDown(Keys.Down)) ArrowKey(new Cell(0, -1));
    }

    /// <summary>The back key: only while the screen is fully shown and the board is in play.</summary>
    void BackKey()
    {
        if (Node.GroupAlpha < 1f || state != PuzzleState.InPlay) return;
        if (Entity.IsMoreGetKeyPop) Global.OnClick_ClosePopGetKey();
        else if (Entity.IsPausePop) OnClick_ClosePopPause();
        else if (Entity.IsGameEndPop) OnClick_Back_No();
        else if (Entity.IsGameHintAskPop_Picture) HintPictureAsking_No();
        else if (Entity.IsGameHintAskPop_Number) HintNumberAsking_No();
        else if (Entity.IsGameHintPop_Picture) OnClick_CloseHintPicture();
        else if (TutorialShowing) OnClick_CloseTutorial();
        else OnClick_OpenPause();
    }

    /// <summary>The pause key (a gamepad's Start) opens the pause dialog, and closes it again.</summary>
    void PauseKey()
    {
        if (Node.GroupAlpha < 1f || leaving) return;
        if (Entity.IsPausePop) OnClick_ClosePopPause();
        else if (!AnyDialogOpen) OnClick_OpenPause();
    }

    /// <summary>
    /// An arrow slides the tile on that side of the empty cell into it, in the arrow's direction:
    /// Left moves the tile right of the empty cell leftwards, Up the tile below it upwards. The
    /// tile goes through the same queue as a tap; keys pass no dialog, as a tap cannot either,
    /// and none moves a tile once the screen is on its way out: a board left with Yes must not
    /// be solved, and saved, while it fades.
    /// </summary>
    void ArrowKey(Cell fromEmpty)
    {
        if (emptyBlock == null || leaving || AnyDialogOpen) return;
        if (BoardBuilding || state == PuzzleState.Shuffling)
        {
            // The player is ready before the board is: the last arrow waits for the shuffle to
            // end and slides its tile then, from where the empty cell has come to rest. A tap
            // on a tile is not kept: that tile may have been shuffled away from the spot tapped.
            arrowWhileBuilding = fromEmpty;
            return;
        }
        if (TileBesideEmptyOnceQueuedMovesRun(fromEmpty) is { } tile) PlayerMoveBlockInput(tile);
    }

    /// <summary>
    /// The tile an arrow means: beside the empty cell as it will be once the slides already waiting
    /// in the queue have run. Arrows typed faster than a slide take each other's places into
    /// account, so a quick run of them makes every move, as the same run of taps would.
    /// </summary>
    Block? TileBesideEmptyOnceQueuedMovesRun(Cell fromEmpty)
    {
        var moved = new Dictionary<Block, Cell>();
        Cell At(Block b) => moved.TryGetValue(b, out var c) ? c : b.coord;
        var empty = emptyBlock!.coord;
        foreach (var queued in inputs)
        {
            var c = At(queued);
            // A queued tile no longer beside the empty cell will be left where it is.
            if (Math.Abs(c.X - empty.X) + Math.Abs(c.Y - empty.Y) != 1) continue;
            moved[queued] = empty;
            empty = c;
        }
        var t = empty + fromEmpty;
        if (t.X < 0 || t.Y < 0 || t.X >= blocksPerLine_x || t.Y >= blocksPerLine_y) return null;
        foreach (var (b, c) in moved)
            if (c == t) return b;
        var there = blocks[t.X, t.Y];
        return there == emptyBlock || moved.ContainsKey(there) ? null : there;
    }

    Cell? arrowWhileBuilding;

    /// <summary>The shuffle has ended: the arrow pressed while the board was made acts now.</summary>
    void ArrowPressedWhileBuilding()
    {
        var arrow = arrowWhileBuilding;
        arrowWhileBuilding = null;
        if (arrow is { } a) ArrowKey(a);
    }

    bool TutorialShowing => PopTutorial is { ActiveSelf: true } && tutorialClosing == false;

    bool AnyDialogOpen =>
        Entity.IsMoreGetKeyPop || Entity.IsPausePop || Entity.IsGameEndPop || Entity.IsGameHintAskPop_Picture ||
        Entity.IsGameHintAskPop_Number || Entity.IsGameHintPop_Picture || TutorialShowing ||
        UI_POP_End is { ActiveSelf: true };

    /// <summary>Shows the saved coin total, less coins a clear dialog has yet to count in.</summary>
    public void Update_Information()
    {
        Show(UI_key_total, Decimal(ClearCoins.Shown(Scene)));
    }

    static void Show(Node? label, string text)
    {
        if (label?.Text != null) label.Text.Value = text;
    }

    static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnDestroy()
    {
        if (ownsImage) image?.Dispose();
        // Two of this screen's dialogs can be up at once (the leave confirmation still fading out
        // while the pause opens), so the screen may go with one of them open: its flag goes too,
        // or the next board's arrow keys and first back key would wait for a dialog that is gone.
        if (PopPause is { ActiveSelf: true }) Entity.IsPausePop = false;
        if (PopGameEnd is { ActiveSelf: true }) Entity.IsGameEndPop = false;
        if (PopHintPictureAsking is { ActiveSelf: true }) Entity.IsGameHintAskPop_Picture = false;
        if (PopHintNumberAsking is { ActiveSelf: true }) Entity.IsGameHintAskPop_Number = false;
        if (PopHintPicture is { ActiveSelf: true }) Entity.IsGameHintPop_Picture = false;
    }
}
