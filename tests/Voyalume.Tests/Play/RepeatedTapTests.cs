/*
 * Buys a hint through its question and taps yes twice, then checks that the live coins, the stored
 * coins and the label all show a single payment.
 */
using Voyalume.Play;
using Voyalume.Platform.Nodes;

namespace Voyalume.Tests.Play;

/// <summary>A player's double click lands its second tap on a question that is still fading out.</summary>
public class RepeatedTapTests
{
    /// <summary>
    /// From 5 coins the picture hint leaves 4 and the number hint 3; a second charge would leave 3
    /// or 1.
    /// </summary>
    [Theory]
    [InlineData(HintsTests.Hint.Picture, 5, 4)]
    [InlineData(HintsTests.Hint.Number, 5, 3)]
    public void A_yes_tapped_twice_buys_the_hint_once(HintsTests.Hint hint, int coins, int left)
    {
        using var s = new HintsScene(coins);
        var p = s.Open();
        s.UntilInPlay();
        if (hint == HintsTests.Hint.Picture) p.OpenHintPictureAsking();
        else p.OpenHintNumberAsking();
        s.Host.StepSeconds(0.6f);
        Node question = hint == HintsTests.Hint.Picture ? p.PopHintPictureAsking! : p.PopHintNumberAsking!;

        s.Tap(question.Name + "/Inbox/BtnYes");
        // A single step keeps the question on screen for the second tap.
        s.Host.Step();
        s.Tap(question.Name + "/Inbox/BtnYes");
        s.Host.StepSeconds(1f);

        Assert.Equal(left, s.Coins);
        Assert.Equal(left, s.StoredCoins);
        Assert.Equal(left.ToString(), p.UI_key_total!.Text!.Value);
        Assert.False(question.ActiveSelf);
    }
}
