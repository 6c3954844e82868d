using Voyalume.Catalogue;
using Voyalume.Content;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Services;

namespace Voyalume.Tests.Game;

public class GameAppTests
{
    [Fact]
    public void The_whole_scene_starts_and_after_the_splash_the_banner_and_music_are_there()
    {
        var store = new MemoryPreferenceStore();
        using var host = new HeadlessHost(new GameServices { Prefs = store });
        GameApp.Build(host.Scene);
        host.Step();
        Assert.NotNull(GameInformation.instance);
        Assert.NotNull(Global.instance);
        Assert.NotNull(AdsControl.instance);
        Assert.True(host.Get("Intro").ActiveInHierarchy);

        host.StepSeconds(3.6f);
        Assert.False(host.Get("Intro").ActiveSelf);
        Assert.True(host.Get("HouseAds/Banner").ActiveInHierarchy);

        // Nothing is heard headless, so nothing is synthesised: the music keeps time on its own
        // (the sounds made for an output that plays are in MusicCacheTests).
        var loader = host.Canvas.GetComponentInChildren<ContentLoader>()!;
        Assert.True(loader.IsReady);
        Assert.True(BGMSound.instance!.audioSound!.IsPlaying);
    }

    /// <summary>The window draws only frames that changed: a map at rest must ask for none.</summary>
    [Fact]
    public void With_the_splash_gone_and_nothing_moving_no_frame_asks_to_be_drawn()
    {
        using var host = new HeadlessHost(new GameServices { Prefs = new MemoryPreferenceStore() }, 540, 960);
        GameApp.Build(host.Scene);
        host.StepSeconds(12f);
        int redraws = 0;
        for (int i = 0; i < 120; i++)
        {
            // As the window runs it: a frame, then the question whether to draw it.
            host.Scene.Changed = false;
            host.Scene.Frame(host.FrameLength);
            if (host.Scene.NeedsRedraw) redraws++;
        }
        Assert.Equal(0, redraws);
    }

    [Fact]
    public void A_toast_shows_in_the_window_and_is_gone_after_its_time()
    {
        using var host = new HeadlessHost();
        GameApp.Build(host.Scene);
        host.Step();
        Global.instance!.MyShowToastMethod("You don't have enough coins!");
        host.Step();
        Assert.NotNull(host.FindByText("You don't have enough coins!"));
        host.StepSeconds(2.8f);
        Assert.Null(host.Find("Toasts/Toast"));
    }
}
