using Voyalume.Catalogue;
using Voyalume.Tests.Catalogue;
using Voyalume.Tests.Play;
using Voyalume.Tests.Services;

namespace Voyalume.Tests.Proof;

/// <summary>What the monkey player found, pinned down as a player would meet it.</summary>
[Collection(CatalogueStatics.Name)]
public sealed class SoakFindingsTests
{
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    public void A_dialog_opened_again_while_it_closes_stays_open(float reopenAfter)
    {
        using var s = new ServicesScene();
        s.Global.OnClick_OpenPopSetting();
        s.Host.StepSeconds(1f);
        s.Global.OnClick_ClosePopSetting();
        s.Host.StepSeconds(reopenAfter);
        s.Global.OnClick_OpenPopSetting();
        s.Host.StepSeconds(1.5f);

        Assert.True(Entity.IsSettingPop);
        Assert.True(s.Global.UI_Pop_Setting!.ActiveInHierarchy);
        Assert.Equal(1f, s.Global.UI_Pop_Setting.Find("Inbox")!.Scale.X, 3);
    }

    [Fact]
    public void Leaving_through_the_fading_leave_dialog_while_the_pause_opens_leaves_no_dialog_behind()
    {
        using var s = new PlayScene();
        s.Open(1, 0, shuffleLength: 6);
        s.RunUntilInPlay();
        var first = s.Play;
        first.OnClickBack();
        s.Host.StepSeconds(0.6f);
        first.OnClick_Back_No();      // the leave dialog fades out for 0.3 s ...
        s.Host.Step();
        first.OnClick_OpenPause();    // ... the pause opens meanwhile ...
        s.Host.Step();
        first.OnClick_Back_Yes();     // ... and the fading "Yes" is still under the finger
        s.Host.StepSeconds(2f);
        Assert.True(first.IsDestroyed);

        // The next board takes its arrow keys at once.
        s.Open(1, 1, shuffleLength: 6);
        s.RunUntilInPlay();
        Assert.False(Entity.IsPausePop);
        var before = s.Play.emptyBlock!.coord;
        s.Host.Key(before.X > 0 ? Voyalume.Platform.Input.Keys.Right : Voyalume.Platform.Input.Keys.Left);
        s.Host.StepSeconds(0.5f);
        Assert.NotEqual(before, s.Play.emptyBlock!.coord);
    }
}
