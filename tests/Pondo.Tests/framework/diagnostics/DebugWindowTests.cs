/*
 * Works the hidden debug window, the ad controls and the test helper as a player would, by taps,
 * typing and drags. OpenWindow takes the whole way in: it waits for the menu, taps the title six
 * times and enters the code. Press then finds controls by their captions, and Texts gathers the
 * label texts for the checks. Since the taps run against a live scene, time has to be advanced
 * wherever a fade, an ad or a refresh must finish first.
 */
using JOV;
using JOV.ADS;
using Pondo.Autoplay;
using static JOV.HiddenInformation;

namespace Pondo.Tests;

public sealed class DebugWindowTests : PhoneTest
{
    /// <summary>
    /// Joins the labels of the whole scene graph, so a check for a missing caption also proves that
    /// the window holding it is not open.
    /// </summary>
    private static string Texts => string.Join('\n', SceneGraph.FindAll<Label>().Select(label => label.Text));

    [Fact]
    public void Only_six_quick_taps_reach_the_lock_and_only_its_code_opens_it()
    {
        OpenPhone(Scenes.MainMenu, adjust: options => options.WithSettings(new { debug_access_code = "1234" }));
        TapTitle(5);
        // Eight seconds are enough for the first five taps to lapse. The next five therefore start
        // a new count, and the single tap after them is the sixth.
        Game.Advance(8);
        TapTitle(5);
        Assert.Equal("MainMenu", Game.Scene);
        TapTitle(1);
        // The settings above name a different code, so the lock scene stays and the window's
        // captions do not appear.
        Enter("9386");
        Assert.Equal("HiddenInfo", Assert.Single(SceneGraph.Scenes).Name);
        Assert.DoesNotContain("Clear data", Texts);
        Press("Cancel");
        Assert.Equal("MainMenu", Game.Scene);
    }

    [Theory]
    [InlineData(Platform.Desktop, "Rate Me is <b>disabled!</b>")]
    [InlineData(Platform.Android, "after: <b>cutscene_2_End Minigame_12 </b>scenes. With interval: <b>65</b> sec")]
    public void The_switches_work_and_closing_restores_the_game(Platform platform, string offer)
    {
        OpenWindow(platform);
        Assert.Contains(offer, Texts);
        // Gives "Clear data" something to delete; its absence is checked after closing.
        Preferences.SetInt("Map_1", 3);
        // The order matters: progress is unlocked before the data is cleared, and the unlocking
        // must still hold at the end.
        Press("Rate app", "Unlock progress", "Clear data", "Enable Music", "Debug Ads", "Update bundles");
        Press("ValidateAd", "Ad Bot|Top", "Ad Left", "Close");

        // "Rate app" opens a link just where the offer is enabled, so the desktop case expects
        // none.
        Assert.Equal(platform == Platform.Desktop ? 0 : 1, OpenedLinks.Count);
        Assert.True(JOVSettings.isUnlockedProgress && AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        Assert.False(Preferences.Has("Map_1"));
        Assert.True(Device.Services.Ads.Settings is { DebugMode: true, InterstitialInterval: 90 });
        // Closing needs time to return to the menu, and the banner moved about in the window must
        // be gone by then.
        Game.Advance(1);
        Assert.Equal(("MainMenu", false), (Game.Scene, IsBannerDrawn));
    }

    [Fact]
    public void The_ad_controls_show_and_move_the_ads_and_tell_what_happened()
    {
        OpenWindow(Platform.Android);
        Press("Interstitial");
        // While the interstitial is open the window's own labels are not in the scene graph.
        Assert.DoesNotContain("Clear data", Texts);
        Game.CloseAd();
        Press("Rewarded");
        // The rewarded ad is not closed by hand; seven seconds let it run to its end and be
        // reported as completed.
        Game.Advance(7);
        Assert.Contains("Interstitial Ad: Successful Impression", Texts);
        Assert.Contains("Rewarded Ad: Impression and Completed", Texts);
        Assert.Contains("Last Rewarded: Success Test network", Texts);

        Press("Ad Right", "Ad Bot|Top");
        // Starting from the bottom, one press of "Ad Bot|Top" moves the banner up, and "Ad Right"
        // sets the side.
        Assert.Equal((true, BannerPosition.TopRight), (IsBannerDrawn, AdsManager.GetAdPos()));
        Press("Small Banner");
        Assert.False(IsBannerDrawn);
        // The place kept for the banner must end in the corner of the screen, with less than one
        // unit of rounding error.
        Assert.True(Vector2.Distance(Display.Size, Game.Find("BannerPlace").Element().ScreenRect.Max) < 1);

        Press("Open Debugger 0");
        Game.CloseAd();
        Press("Test Push");
        Assert.True(App.WantsToQuit);
        var due = Notifications()[^1].GetProperty("targetTime").GetInt64();
        // The push is due ten seconds after the press. The clock has moved on since then, so up to
        // half a second may be missing.
        Assert.InRange(due - Clock.Now.ToUnixTimeMilliseconds(), 9500, 10000);
    }

    [Fact]
    public void The_test_helper_reports_scales_time_and_shows_errors_over_a_deaf_game()
    {
        OpenWindow(Platform.Android);
        Press("Test Helper", "Close");
        var overlay = Game.Find<TestHelper>();
        // A frame of 1/40 second must show as 40 FPS. It is set before time advances, so that the
        // refreshed text is measured with it.
        Display.FrameDuration = 1 / 40f;
        // A warning must not raise the overlay's error count; the error after it makes it exactly
        // one.
        Log.Warning("harmless");
        Log.Error("broken");
        Game.Advance(1.1f);
        Assert.Single(Game.TakeErrors());
        Assert.Equal(1, overlay.errorsCount);
        Assert.StartsWith("Scene: <b>MainMenu</b>", overlay.totalSystemInfo);
        Assert.EndsWith("<color=orange> FPS: 40</color>", overlay.totalSystemInfo);

        // Drags the button by its centre. Later positions are worked out from its new rectangle,
        // so they follow it.
        Game.Drag(Beside(0.5f, 0.5f), Spot.Screen(200, 800));
        Game.Tap(Beside(4.05f, 0.5f));
        Assert.Equal(3, Clock.TimeScale);
        Game.Tap(Beside(1, 1.5f));
        Game.Tap(Game.Find("age_2"));
        // With the overlay's view open, a tap on the age button must not reach the game.
        Assert.False(SceneLoader.IsLoadingLevel());
        // A tap 20 units below the upper edge gives the input back, after which the same age
        // button starts a level.
        Game.Tap(Spot.Screen(200, Display.Height - 20));
        Game.PressAge(2);
        Assert.True(SceneLoader.IsLoadingLevel());

        // In widths and heights of the overlay's button, from its upper left corner.
        Spot Beside(float right, float down)
        {
            // The overlay counts y downwards from the top and Spot.Screen upwards from the bottom,
            // hence the subtraction. On a screen 1080 high, an overlay y of 100 becomes 980.
            var point = overlay.mainBtnRect.Min + overlay.mainBtnRect.Size * new Vector2(right, down);
            return Spot.Screen(point.X, Display.Height - point.Y);
        }
    }

    [Fact]
    public void The_frame_rate_display_settles_and_outlives_its_scene()
    {
        Open(stage => stage.Add(new FPSDisplay()));
        // The display was added to another scene, so finding it here proves that it survives the
        // change. One frame at 60 per second is 1/60 s, or 16.7 ms.
        LeaveFor(Scenes.MainMenu);
        Assert.Equal("16.7 ms (60 fps)", Game.Find<FPSDisplay>().Text);
    }

    private void OpenWindow(Platform platform)
    {
        OpenPhone(Scenes.MainMenu, platform);
        Game.Advance(5);
        TapTitle(6);
        Enter("93x86");
    }

    private void TapTitle(int times)
    {
        for (var i = 0; i < times; i++) Game.Tap(Game.Find<HiddenInformation>());
    }

    private void Enter(string code)
    {
        // The lock scene arrives behind a fade, and the field cannot be tapped until that is over.
        Game.UntilCurtainIsUp();
        Game.Tap(Game.Find<InputField>());
        Game.Type(code);
        Press("Enter");
        Game.Advance(0.6f);
    }

    /// <summary>Taps controls by their captions, scrolling down to those that are out of view.</summary>
    private void Press(params string[] captions)
    {
        foreach (var caption in captions)
        {
            // The label is only the caption; the control to tap is its parent node.
            Spot control = Game.Find<Label>(label => label.Text == caption).Node.Parent!;
            // One drag is made per caption, not repeated until the control shows, so a control
            // further away than that would be missed.
            if (!control.IsReachable()) Game.Drag(Spot.Screen(900, 700), Spot.Screen(900, 480));
            Game.Tap(control);
        }
    }
}
