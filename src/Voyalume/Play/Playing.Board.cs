using Voyalume.Catalogue;
using System.Numerics;
using Voyalume.Board;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;
using Voyalume.Content.Sound;

namespace Voyalume.Play;

/// <summary>The sliding board: building, shuffling by legal moves, the player's moves and the solved test.</summary>
public sealed partial class Playing
{
    static readonly Cell[] ShuffleOffsets = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>Builds the board; the tiles fly out, the empty tile shrinks, then the shuffle starts.</summary>
    public void CreatePuzzle()
    {
        var info = Info;
        if (info.Game_Puzzle_Get_Star[ThemeNumber][PuzzleNumber] > 0) Againgame_Flag = true;

        Show(UI_hall_information, txt_hall_information);
        Show(UI_painting_title, txt_painting_title);

        blocks = new Block[blocksPerLine_x, blocksPerLine_y];
        var slices = image != null
            ? ImagesSlicer.GetSlices(image, blocksPerLine_x, blocksPerLine_y)
            : new Picture[0, 0];

        float d = puzzleBoxWidth / blocksPerLine_x;
        var box = slide_box!;
        for (int i = 0; i < blocksPerLine_y; i++)
        {
            for (int j = 0; j < blocksPerLine_x; j++)
            {
                var tile = (slide ?? DefaultTile)();
                tile.Name = "Block" + Decimal(block_list.Count);
                var picture = j < slices.GetLength(0) && i < slices.GetLength(1) ? slices[j, i] : null;
                tile.SetImage(picture, owns: true);
                tile.Size = new Vector2(d, d);
                block_list.Add(tile);
                tile.SetParent(box);
                tile.UniformScale = 0f;
                tile.LocalPosition = new Vector3(
                    j * d - d * 0.5f * (blocksPerLine_x - 1),
                    d * 0.5f * (blocksPerLine_y - 1) - i * d + 0.1f,
                    0f);

                var label = (slideNum ?? DefaultNumber)();
                label.SetParent(tile);
                label.UniformScale = 0f;
                label.AnchoredPosition = new Vector2(25f, -25f);
                var text = label.Text ?? label.FindDeep("Text")?.Text;
                if (text != null) text.Value = Decimal(block_list.Count);
                number_list.Add(label);

                var block = tile.AddComponent<Block>();
                block.OnBlockPressed += PlayerMoveBlockInput;
                block.OnFinishingMoving += OnBlockFinishedMoving;
                block.Init(new Cell(j, i));

                block_coord.Add(new Cell(j, i));
                blocks[j, i] = block;
            }
        }

        var p00 = blocks.Length > 1 && blocksPerLine_x > 1 ? blocks[0, 0].Node.LocalPosition : Vector3.Zero;
        var p10 = blocks.Length > 1 && blocksPerLine_x > 1 ? blocks[1, 0].Node.LocalPosition : new Vector3(d, 0, 0);
        Able_sqrValue = Vector3.DistanceSquared(p00, p10) + 0.1f;

        for (int k = 0; k < block_list.Count; k++)
        {
            var tile = block_list[k];
            block_position.Add(tile.LocalPosition);
            tile.LocalPosition = Vector3.Zero;
            tile.SetActive(true);
            float delay = k * 0.05f;
            tile.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetDelay(delay);
            tile.TweenLocalPosition(block_position[k], 0.5f).SetEase(Ease.OutBack).SetDelay(delay);
            tile.GetComponent<Block>()!.coord = block_coord[k];
        }

        emptyBlock = block_list[empty_num].GetComponent<Block>()!;
        // Drawn above every other tile: it reappears over its neighbours at the end.
        emptyBlock.Node.SetAsLastSibling();

        emptyBlock.Node.TweenScale(Vector3.Zero, 0.5f).SetEase(Ease.InBack)
            .SetDelay(blocksPerLine_x * 0.05f * blocksPerLine_y + 0.4f)
            .OnStart(OnStartCreate)
            .OnComplete(CompleteCreate);

        inputs = new Queue<Block>();
    }

    public void OnStartCreate() => Sounds.GameSound(GameSounds.EmptyTileShrinks);

    public void CompleteCreate()
    {
        // Shown only when the missing piece comes back at the end.
        emptyBlock!.Node.Shadow = new DropShadow(new Vector2(6, -6), new Color(0, 0, 0, 0.6f));
        Invoke(StartShuffle, 0.5f);
    }

    public void StartShuffle()
    {
        state = PuzzleState.Shuffling;
        shuffleBegun = true;
        shuffleMovesRemaining = shuffleLength;
        MakeNextShuffledMoving();
        ControlTappedWhileBuilding();
    }

    /// <summary>One shuffle move: the first acceptable direction in cyclic order from a random start.</summary>
    public void MakeNextShuffledMoving()
    {
        int start = Scene.Services.Random.Range(0, 4);
        for (int i = 0; i < 4; i++)
        {
            var o = ShuffleOffsets[(start + i) % 4];
            if (o.X == -prevShuffleOffset.X && o.Y == -prevShuffleOffset.Y) continue;
            var t = emptyBlock!.coord + o;
            if (t.X < 0 || t.Y < 0 || t.X >= blocksPerLine_x || t.Y >= blocksPerLine_y) continue;
            MoveBlock(blocks[t.X, t.Y], shuffleMoveDuration);
            prevShuffleOffset = o;
            shuffleMovesRemaining--;
            return;
        }
    }

    public void PlayerMoveBlockInput(Block blockToMove)
    {
        if (state != PuzzleState.InPlay) return;
        inputs.Enqueue(blockToMove);
        MakeNextPlayerMove();
    }

    public void MakeNextPlayerMove()
    {
        while (inputs.Count > 0 && !blockIsMoving)
            MoveBlock(inputs.Dequeue(), defaultMoveDuration);
    }

    /// <summary>Slides a neighbour of the empty cell into it; anything farther is left alone.</summary>
    public void MoveBlock(Block blockToMove, float duration)
    {
        var empty = emptyBlock!;
        float s = Vector3.DistanceSquared(blockToMove.Node.LocalPosition, empty.Node.LocalPosition);
        if (s > Able_sqrValue) return;

        Sounds.GameSound(GameSounds.TileSlide);
        beforeBlock = blockToMove;

        if (state == PuzzleState.InPlay)
        {
            move_counter++;
            var text = "MOVE : " + Decimal(move_counter);
            Show(UI_MoveCounter, text);
            Show(UI_POP_MoveCounter, text);
        }

        var from = blockToMove.coord;
        var to = empty.coord;
        blocks[from.X, from.Y] = empty;
        blocks[to.X, to.Y] = blockToMove;
        blockToMove.coord = to;
        empty.coord = from;

        var p = empty.Node.WorldPosition;
        empty.Node.WorldPosition = blockToMove.Node.WorldPosition;
        blockToMove.MoveToPosition(p, duration);

        blockIsMoving = true;
    }

    public void OnBlockFinishedMoving()
    {
        blockIsMoving = false;
        CheckIfSolved();

        if (state == PuzzleState.Shuffling)
        {
            if (shuffleMovesRemaining >= 1) MakeNextShuffledMoving();
            else
            {
                state = PuzzleState.InPlay;
                ArrowPressedWhileBuilding();
            }
        }
        else if (state == PuzzleState.InPlay)
        {
            if (beforeBlock != null && beforeBlock.IsAtStartingCoord())
            {
                Sounds.GameSound(Scene.Services.Random.Range(GameSounds.Sparkle, GameSounds.SparkleEnd));
                SpawnTileBurst(beforeBlock);
            }
            MakeNextPlayerMove();
        }
    }

    void SpawnTileBurst(Block at)
    {
        if (ParticleBox == null) return;
        var burst = (ParticleBlock ?? BlockParticle.BuildTemplate)();
        burst.SetParent(ParticleBox);
        burst.WorldPosition = at.Node.WorldPosition;
        burst.UniformScale = 1f;
        burst.SetActive(true);
    }

    bool IsWhole()
    {
        for (int x = 0; x < blocks.GetLength(0); x++)
            for (int y = 0; y < blocks.GetLength(1); y++)
                if (!blocks[x, y].IsAtStartingCoord()) return false;
        return true;
    }

    /// <summary>
    /// After every finished move, the shuffle's included: when every tile is home, the puzzle ends.
    /// A shuffle that happens to come round to the whole picture ends it at once, with no move
    /// made and three stars: rare, and a gift the player is welcome to.
    /// </summary>
    public void CheckIfSolved()
    {
        if (state == PuzzleState.Solved || !IsWhole()) return;

        state = PuzzleState.Solved;
        var info = Info;

        int S = shuffleLength, R = info.Game_Star_Range[ThemeLevel], M = move_counter;
        Star_Get_Total = StarRule.StarsFor(M, S, R);

        // The solve is one step on disk: its stars, its moves and a cleared hall with its coins.
        using (info.SaveStep())
        {
            info.Save_Move_Total(M);

            if (info.Game_Puzzle_Get_Star[ThemeNumber][PuzzleNumber] < Star_Get_Total)
            {
                info.Save_Get_Star_Data(ThemeNumber, PuzzleNumber, Star_Get_Total);
                PrevPage?.GetComponent<IPuzzleListScreen>()?.ReLoad(PuzzleNumber);
            }

            int count = 0;
            var stars = info.Game_Puzzle_Get_Star[ThemeNumber];
            for (int k = ThemeStartNumber; k < ThemeStartNumber + ThemeListTotal; k++)
            {
                if (stars[k] == 0) { NextHallnumber = k; break; }
                count++;
            }

            if (count == info.Game_Hall_Infor[ThemeNumber][ThemeHallNumber]
                && info.Game_Current_Hall[ThemeNumber] < info.Game_Hall_Infor[ThemeNumber].Count
                && !Againgame_Flag)
            {
                info.Save_Current_Hall_Data(ThemeNumber, info.Game_Current_Hall[ThemeNumber] + 1);
                // The hall's coins go into the balance and the coins earned together with the hall
                // saved as cleared: the hall is never cleared again, so coins left for a later step
                // (the end dialog waits for the player) would be gone for good if the game closed in between.
                ClearCoins.CreditAtSolve(info, HallCoins());
                // The coin total over the end dialog says what is stored now, not what was before.
                Update_Information();
                HallPrevPage?.GetComponent<IHallScreen>()?.NextHallAnkler();
                HallClear_Flag = true;
            }
        }

        StartCompletion();
    }

    // The template always gives its own builders; these plain ones only keep a bare screen working.
    static Node DefaultTile()
    {
        var tile = new Node("Block");
        tile.Place(0.5f, 0.5f, 100, 100);
        tile.RaycastTarget = true;
        tile.SetActive(false);
        return tile;
    }

    static Node DefaultNumber()
    {
        var label = new Node("Number");
        label.Place(0f, 1f, 40, 40);
        return label;
    }
}
