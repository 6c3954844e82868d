/*
 * Drives a headless play screen through its hint, pause, leave and tutorial dialogs, and checks
 * coins, stored values, dialog visibility and the open flags. Each test builds its own HintsScene,
 * opens a puzzle, waits for the board state it needs, then calls Playing methods or taps buttons
 * by path and steps simulated time before asserting. An assertion placed before the next step
 * checks what happens at once; one placed after it checks where the animation ends. The open flags
 * are static members of Entity, so they belong to no single scene. Small helpers map a hint or
 * control to its node and method, letting one theory body serve several dialogs.
 */
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;

namespace Voyalume.Tests.Play;

public class HintsTests
{
    const string NotEnough = "You don't have enough coins!";

    public enum Hint { Picture, Number }

    /// <summary>
    /// Calls the play screen's method directly instead of tapping the balloon, so it still acts
    /// when that balloon is hidden after a purchase.
    /// </summary>
    static void AskFor(Playing p, Hint hint)
    {
        if (hint == Hint.Picture) p.OpenHintPictureAsking();
        else p.OpenHintNumberAsking();
    }

    static Node Question(Playing p, Hint hint) => hint == Hint.Picture ? p.PopHintPictureAsking! : p.PopHintNumberAsking!;
    static Node Balloon(Playing p, Hint hint) => hint == Hint.Picture ? p.Balloon1! : p.Balloon2!;

    /// <summary>
    /// The picture needs both its node active and its flag set. The numbers need the Count check
    /// because All is true on an empty list, and the exact comparison with 1 holds only once each
    /// number has finished growing.
    /// </summary>
    static bool HintShown(Playing p, Hint hint) => hint == Hint.Picture
        ? p.PopHintPicture!.ActiveSelf && Entity.IsGameHintPop_Picture
        : p.number_list.Count > 0 && p.number_list.All(n => n.UniformScale == 1f);

    /// <summary>
    /// The rows sit around the two prices. A picture costs 1 coin (5 leaves 4) and the numbers cost
    /// 2 (7 leaves 5), so 1 coin buys a picture but is refused for the numbers and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(Hint.Picture, 0, false, 0)]
    [InlineData(Hint.Picture, 1, true, 0)]
    [InlineData(Hint.Picture, 5, true, 4)]
    [InlineData(Hint.Number, 1, false, 1)]
    [InlineData(Hint.Number, 2, true, 0)]
    [InlineData(Hint.Number, 7, true, 5)]
    public void A_hint_is_bought_only_with_enough_coins_and_paid_and_saved_at_the_yes(Hint hint, int coins, bool bought, int left)
    {
        using var s = new HintsScene(coins);
        var p = s.Open();
        s.UntilInPlay();
        AskFor(p, hint);
        // Lets the question finish opening, so that its button is at full size for the tap.
        s.Host.StepSeconds(0.6f);
        Assert.True(Question(p, hint).ActiveSelf);

        s.Tap(Question(p, hint).Name + "/Inbox/BtnYes");

        // Paid and stored in the frame of the Yes, before the hint itself appears.
        Assert.Equal(left, s.Coins);
        // StoredCoins falls back to -1 when the key is missing, so a result of 0 proves that a
        // zero was really written.
        Assert.Equal(left, s.StoredCoins);
        Assert.Equal(left.ToString(), p.UI_key_total!.Text!.Value);
        Assert.False(HintShown(p, hint));
        // The balloon goes in the same frame as the payment, and stays when the purchase is
        // refused.
        Assert.Equal(bought, !Balloon(p, hint).ActiveSelf);
        // Compares the whole list, so a purchase must show no toast and a refusal exactly one.
        Assert.Equal(bought ? Array.Empty<string>() : [NotEnough], s.Toasts());

        s.Host.StepSeconds(1f);
        // The question closes after a Yes whether or not the coins were enough.
        Assert.False(Question(p, hint).ActiveSelf);
        Assert.Equal(bought, HintShown(p, hint));
        Assert.Equal(bought, hint == Hint.Picture ? p.hint_picture_flag : p.hint_number_flag);
        Assert.Equal(left, s.StoredCoins);
    }

    [Fact]
    public void A_bought_picture_reopens_without_the_question_and_without_a_charge()
    {
        using var s = new HintsScene(coins: 3);
        var p = s.Open();
        s.UntilInPlay();
        p.OpenHintPictureAsking();
        s.Host.StepSeconds(0.6f);
        s.Tap("PopHintPictureAsking/Inbox/BtnYes");
        s.Host.StepSeconds(1f);
        // Checks for the same object, not an equal one: the dialog must show the very picture the
        // board was cut from.
        Assert.Same(p.image, p.PopHintPicture!.Find("Inbox/Image")!.Image!.Picture);
        s.Tap("PopHintPicture/Inbox/BtnClose");
        s.Host.StepSeconds(1f);
        Assert.False(p.PopHintPicture.ActiveSelf);

        p.OpenHintPictureAsking();
        // Asserted before any step: the second request goes straight to the picture, and its flag
        // is already set.
        Assert.False(p.PopHintPictureAsking!.ActiveSelf);
        Assert.True(Entity.IsGameHintPop_Picture);
        s.Host.StepSeconds(0.6f);
        Assert.True(p.PopHintPicture.ActiveSelf);
        Assert.Equal(1f, p.PopHintPicture.Find("Inbox")!.UniformScale, 3);
        // 3 coins less the 1 paid at first leaves 2, so reopening cost nothing.
        Assert.Equal(2, s.StoredCoins);
    }

    [Fact]
    public void A_bought_number_hint_leaves_its_control_doing_nothing()
    {
        using var s = new HintsScene(coins: 5);
        var p = s.Open();
        s.UntilInPlay();
        p.OpenHintNumberAsking();
        s.Host.StepSeconds(0.6f);
        s.Tap("PopHintNumberAsking/Inbox/BtnYes");
        s.Host.StepSeconds(1.2f);

        p.OpenHintNumberAsking();
        s.Host.StepSeconds(0.6f);
        Assert.False(p.PopHintNumberAsking!.ActiveSelf);
        Assert.False(Entity.IsGameHintAskPop_Number);
        // 5 less a single payment of 2; the second request neither asked nor charged.
        Assert.Equal(3, s.StoredCoins);
    }

    [Theory]
    [InlineData(Hint.Picture)]
    [InlineData(Hint.Number)]
    public void Answering_no_closes_the_question_and_changes_nothing(Hint hint)
    {
        using var s = new HintsScene(coins: 4);
        var p = s.Open();
        s.UntilInPlay();
        AskFor(p, hint);
        s.Host.StepSeconds(0.6f);
        s.Tap(Question(p, hint).Name + "/Inbox/BtnNo");
        // Just over the 0.3 seconds that a question takes to close.
        s.Host.StepSeconds(0.35f);
        Assert.False(Question(p, hint).ActiveSelf);
        Assert.Equal(0f, Question(p, hint).GroupAlpha);
        Assert.Equal(4, s.StoredCoins);
        Assert.True(Balloon(p, hint).ActiveSelf);
        Assert.False(HintShown(p, hint));
    }

    public enum Control { Pause, PictureHint, BoughtPicture, NumberHint, Leave }

    /// <summary>
    /// The dialog each control is expected to open. BoughtPicture leads to the picture itself,
    /// where PictureHint leads to the question.
    /// </summary>
    static Node? Opens(Playing p, Control c) => c switch
    {
        Control.Pause => p.PopPause,
        Control.PictureHint => p.PopHintPictureAsking,
        Control.BoughtPicture => p.PopHintPicture,
        Control.NumberHint => p.PopHintNumberAsking,
        _ => p.PopGameEnd,
    };

    static void Use(Playing p, Control c)
    {
        switch (c)
        {
            case Control.Pause: p.OnClick_OpenPause(); break;
            case Control.PictureHint: p.OpenHintPictureAsking(); break;
            // Sets the flag by hand to stand for an earlier purchase, so no coins are spent and
            // the same method takes its bought path.
            case Control.BoughtPicture: p.hint_picture_flag = true; p.OpenHintPictureAsking(); break;
            case Control.NumberHint: p.OpenHintNumberAsking(); break;
            case Control.Leave: p.OnClickBack(); break;
        }
    }

    /// <summary>
    /// True when at least one of the five dialogs reachable from the controls is marked open; the
    /// tutorial has no part in it.
    /// </summary>
    static bool AnyFlag => Entity.IsPausePop || Entity.IsGameEndPop || Entity.IsGameHintAskPop_Picture ||
        Entity.IsGameHintAskPop_Number || Entity.IsGameHintPop_Picture;

    [Theory]
    [InlineData(Control.Pause)]
    [InlineData(Control.PictureHint)]
    [InlineData(Control.BoughtPicture)]
    [InlineData(Control.NumberHint)]
    [InlineData(Control.Leave)]
    public void The_controls_do_nothing_while_the_tiles_fly_out_and_after_the_solve_but_work_during_the_shuffle(Control control)
    {
        using var s = new HintsScene(coins: 5);
        var p = s.Open();
        // Before the shuffle begins the board still counts as Solved, the same state as after a
        // real solve, and that is what blocks the controls here.
        Assert.Equal(PuzzleState.Solved, p.state);
        Use(p, control);
        // Gives a dialog opened by mistake enough time to appear before its absence is checked.
        s.Host.StepSeconds(0.6f);
        Assert.False(Opens(p, control)!.ActiveSelf);
        Assert.False(AnyFlag);

        s.UntilShuffling();
        Use(p, control);
        Assert.True(AnyFlag);
        s.Host.StepSeconds(0.6f);
        Assert.True(Opens(p, control)!.ActiveSelf);
        // The default 30 shuffle moves outlast the 0.6 seconds stepped here, so the dialog was
        // opened during the shuffle and did not stop it.
        Assert.Equal(PuzzleState.Shuffling, p.state);
    }

    [Theory]
    [InlineData(Control.Pause)]
    [InlineData(Control.PictureHint)]
    [InlineData(Control.NumberHint)]
    [InlineData(Control.Leave)]
    public void Once_the_puzzle_is_solved_the_controls_do_nothing(Control control)
    {
        using var s = new HintsScene(coins: 5);
        // A short shuffle keeps the tile-by-tile solve short.
        var p = s.Open(shuffleLength: 6);
        s.ShuffleAndSolve();
        Assert.Equal(PuzzleState.Solved, p.state);
        Use(p, control);
        s.Host.StepSeconds(0.6f);
        Assert.False(Opens(p, control)!.ActiveSelf);
        Assert.False(AnyFlag);
        Assert.Equal(5, s.StoredCoins);
    }

    [Fact]
    public void The_pause_dialog_lets_the_shuffle_finish_behind_it_and_its_sliders_store_the_volumes()
    {
        using var s = new HintsScene();
        var p = s.Open(shuffleLength: 20);
        s.UntilShuffling();
        p.OnClick_OpenPause();
        s.Host.StepSeconds(0.6f);
        var music = p.PopPause!.Find("Inbox/SliderBGM")!.GetComponent<Slider>()!;
        var effects = p.PopPause.Find("Inbox/SliderEffect")!.GetComponent<Slider>()!;
        // A new store holds no volumes, so the sliders must start from the defaults.
        Assert.Equal(Entity.DefaultBGMSave, music.Value);
        Assert.Equal(Entity.DefaultSoundSave, effects.Value);

        music.Value = 0.25f;
        effects.Value = 0f;
        // The fallback of -1 lies outside the values set here, so a volume that was never stored
        // fails the check, even for the 0 below.
        Assert.Equal(0.25f, s.Inner.Store.GetFloat("IsBGMSave", -1));
        Assert.Equal(0f, s.Inner.Store.GetFloat("IsSoundSave", -1));
        Assert.Equal(0f, s.Effects.audioSound!.Volume);

        // Reaching play with the dialog still open proves that the shuffle ran on behind it.
        s.UntilInPlay();
        Assert.True(Entity.IsPausePop);
        s.Tap("PopPause/Inbox/BtnResume");
        // The flag drops on the tap itself, while the dialog stays visible for its 0.7 second
        // closing.
        Assert.False(Entity.IsPausePop);
        s.Host.StepSeconds(0.75f);
        Assert.False(p.PopPause.ActiveSelf);

        p.OnClick_OpenPause();
        Assert.Equal(0.25f, music.Value);
        Assert.Equal(0f, effects.Value);
    }

    [Fact]
    public void Hints_bought_for_one_board_are_gone_on_the_restarted_board()
    {
        using var s = new HintsScene(coins: 5);
        var p = s.Open(shuffleLength: 6);
        s.UntilShuffling();
        // Hints can be bought while the shuffle is running, so this does not wait for play.
        p.OpenHintPictureAsking();
        s.Host.StepSeconds(0.6f);
        s.Tap("PopHintPictureAsking/Inbox/BtnYes");
        s.Host.StepSeconds(0.5f);
        s.Tap("PopHintPicture/Inbox/BtnClose");
        s.Host.StepSeconds(1f);
        s.ShuffleAndSolve();
        s.Host.StepSeconds(4f);

        p.OnClick_Restart();
        s.Host.StepSeconds(1f);
        // A restart builds a new Playing under GameRoom. Children without that component give null
        // and the old board is excluded, so Single fails unless exactly one new board exists.
        var next = s.Inner.GameRoom.Children.Select(n => n.GetComponent<Playing>()).Single(c => c != null && c != p)!;
        Assert.True(p.IsDestroyed);
        Assert.False(next.hint_picture_flag);
        Assert.True(next.Balloon1!.ActiveSelf);
        // The controls are ignored until the shuffle starts, so asking earlier would open nothing.
        s.Until(() => next.state == PuzzleState.Shuffling);
        next.OpenHintPictureAsking();
        Assert.True(next.PopHintPictureAsking!.ActiveSelf);
        Assert.False(next.PopHintPicture!.ActiveSelf);
        // Only the first board's picture was paid for, 5 less 1; opening the question again is
        // free.
        Assert.Equal(4, s.StoredCoins);
    }

    [Fact]
    public void Leaving_with_yes_returns_to_the_list_and_saves_nothing_of_the_board()
    {
        using var s = new HintsScene(coins: 2);
        var p = s.Open(shuffleLength: 8);
        var path = s.RunShuffle();
        // The second-to-last cell of the path is where the empty cell was before the final shuffle
        // step. Its tile is therefore next to the gap, and tapping it is a legal move.
        s.Host.Tap(p.blocks[path[^2].X, path[^2].Y].Node);
        s.Host.StepSeconds(0.5f);
        // Shuffle moves are not counted, so the one tap gives 1.
        Assert.Equal(1, p.move_counter);
        // ToDictionary makes a separate copy, so writes made while leaving would show up in the
        // later comparison.
        var before = s.Inner.Store.Snapshot().ToDictionary();

        p.OnClickBack();
        s.Host.StepSeconds(0.6f);
        s.Tap("PopGameEnd/Inbox/BtnYes");
        Assert.False(Entity.IsGameEndPop);
        s.Host.StepSeconds(1f);

        Assert.True(p.IsDestroyed);
        Assert.True(s.Inner.ListScreen.ActiveSelf);
        Assert.Equal(before, s.Inner.Store.Snapshot().ToDictionary());
        Assert.Equal(0, s.Info.Game_Puzzle_Get_Star[1][0]);
    }

    [Fact]
    public void Staying_closes_the_leave_confirmation_and_the_board_plays_on()
    {
        using var s = new HintsScene();
        var p = s.Open(shuffleLength: 4);
        s.UntilInPlay();
        p.OnClickBack();
        s.Host.StepSeconds(0.6f);
        s.Tap("PopGameEnd/Inbox/BtnNo");
        s.Host.StepSeconds(0.35f);
        Assert.False(p.PopGameEnd!.ActiveSelf);
        Assert.False(p.IsDestroyed);
        Assert.Equal(PuzzleState.InPlay, p.state);
    }

    public enum Dialog { Pause, PictureQuestion, NumberQuestion, Picture, Leave }

    /// <summary>
    /// The number is the closing time in seconds. It also tells the two kinds of dialog apart in
    /// the body.
    /// </summary>
    [Theory]
    [InlineData(Dialog.Pause, 0.7)]
    [InlineData(Dialog.Picture, 0.7)]
    [InlineData(Dialog.PictureQuestion, 0.3)]
    [InlineData(Dialog.NumberQuestion, 0.3)]
    [InlineData(Dialog.Leave, 0.3)]
    public void A_dialog_counts_as_open_from_its_first_opening_step_to_its_first_closing_step(Dialog dialog, double closing)
    {
        using var s = new HintsScene(coins: 5);
        var p = s.Open();
        s.UntilInPlay();
        Node node;
        Func<bool> flag;
        Action close;
        // Each case opens its dialog and keeps the flag as a delegate, because the flag must be
        // read afresh before and after closing. The picture is opened directly, without a question
        // or a payment.
        switch (dialog)
        {
            case Dialog.Pause: p.OnClick_OpenPause(); node = p.PopPause!; flag = () => Entity.IsPausePop; close = p.OnClick_ClosePopPause; break;
            case Dialog.Picture: p.OnClick_OpenHintPicture(); node = p.PopHintPicture!; flag = () => Entity.IsGameHintPop_Picture; close = p.OnClick_CloseHintPicture; break;
            case Dialog.PictureQuestion: p.OpenHintPictureAsking(); node = p.PopHintPictureAsking!; flag = () => Entity.IsGameHintAskPop_Picture; close = p.HintPictureAsking_No; break;
            case Dialog.NumberQuestion: p.OpenHintNumberAsking(); node = p.PopHintNumberAsking!; flag = () => Entity.IsGameHintAskPop_Number; close = p.HintNumberAsking_No; break;
            default: p.OnClickBack(); node = p.PopGameEnd!; flag = () => Entity.IsGameEndPop; close = p.OnClick_Back_No; break;
        }
        Assert.True(flag());
        Assert.True(node.ActiveSelf);
        s.Host.StepSeconds(0.55f);
        // Dialogs that close in 0.7 seconds darken a background to alpha 0.7 and grow an inner
        // box. Those that close in 0.3 fade and scale the whole node, so different values show
        // that opening has ended.
        if (closing > 0.5)
        {
            Assert.Equal(0.7f, node.Find("BG")!.Image!.Color.A, 3);
            Assert.Equal(1f, node.Find("Inbox")!.UniformScale, 3);
        }
        else
        {
            Assert.Equal(1f, node.GroupAlpha, 3);
            Assert.Equal(1f, node.UniformScale, 3);
        }

        close();
        Assert.False(flag());
        // Brackets the closing time by 0.05 seconds on each side: for 0.3, the node is still
        // active at 0.25 and inactive at 0.35.
        s.Host.StepSeconds((float)closing - 0.05f);
        Assert.True(node.ActiveSelf);
        s.Host.StepSeconds(0.1f);
        Assert.False(node.ActiveSelf);
    }

    [Fact]
    public void The_very_first_puzzle_opens_with_the_tutorial_which_fades_away_when_closed()
    {
        using var s = new HintsScene();
        var p = s.Open(theme: 0, puzzle: 0);
        var tutorial = p.PopTutorial!;
        Assert.True(tutorial.ActiveSelf);
        Assert.Equal(1f, tutorial.GroupAlpha);
        // Requires some text in each line without fixing the wording.
        foreach (var line in new[] { "Slide/Text", "Stars/Text", "Hints/Text" })
            Assert.False(string.IsNullOrWhiteSpace(tutorial.Find("Inbox/" + line)!.Text!.Value));

        s.Tap("PopTutorial/Inbox/BtnOK");
        // The fade must end between 0.45 and 0.55 seconds after the tap.
        s.Host.StepSeconds(0.45f);
        Assert.True(tutorial.ActiveSelf);
        s.Host.StepSeconds(0.1f);
        Assert.False(tutorial.ActiveSelf);
    }

    [Fact]
    public void Only_the_very_first_puzzle_shows_the_tutorial()
    {
        using var s = new HintsScene();
        // Same theme, next puzzle: being in theme 0 is not enough to bring up the tutorial.
        var p = s.Open(theme: 0, puzzle: 1);
        Assert.False(p.PopTutorial!.ActiveSelf);
    }
}
