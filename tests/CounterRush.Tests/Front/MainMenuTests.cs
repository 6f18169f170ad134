/*
 * Drives the main menu through MenuRig, tapping objects found by their path and reading the
 * results from the host's preferences, ad calls, opened links, analytics and active scene. Time
 * passes only when a test runs frames, so the waits follow the menu's own timetable: music after
 * one second, the play button three seconds later, then the loading bar. The tests also cover the
 * consent pop-up, the settings fan, the quit dialog and the offline guard, which outlives scene
 * changes.
 */
using CounterRush.Game.Frontend;
using CounterRush.Game.Services;

namespace CounterRush.Tests.Front;

public sealed class MainMenuTests
{
    private const string PlayClicked = "Play Button Clicked";

    [Fact]
    public void Stored_consent_skips_the_popup_and_starts_the_ad_service_at_once()
    {
        using var rig = new MenuRig(consentStored: true);
        rig.host.Frame();

        Assert.False(rig.consentPanel.activeInHierarchy);
        Assert.True(rig.ads.isStarted);
        // The network itself comes up a frame and a second later.
        Assert.True(rig.host.RunUntil(() => rig.host.ads.isInitialized, 1.2f));
    }

    [Fact]
    public void Without_consent_nothing_starts_until_Accept_which_stores_it_then_the_menu_comes_alive()
    {
        // Five seconds is longer than the four after which a consented menu lets play be tapped,
        // so a dead button here is due to the missing consent and not to an early look.
        using var rig = new MenuRig(consentStored: false);
        rig.host.Run(5f);
        Assert.True(rig.consentPanel.activeInHierarchy);
        Assert.False(rig.ads.isStarted);
        Assert.DoesNotContain("Initialize", rig.host.ads.calls);
        Assert.False(rig.play.interactable);
        // A load asked for before consent (a fan action) logs nothing.
        rig.ui.perFormActionAgainstLoadAssetBundle(0);
        rig.host.Run(4.5f);
        Assert.Empty(rig.events);

        rig.host.Tap(rig.host.Find("Main Menu/Consent/Policy Panel/Accept"));

        Assert.Equal(1, rig.host.prefs.GetInt("HasAgreedWithPrivacy"));
        Assert.False(rig.consentPanel.activeInHierarchy);
        Assert.True(rig.ads.isStarted);
        // The menu's one second plus three start counting at Accept, with 0.1 s to spare.
        Assert.True(rig.host.RunUntil(() => rig.play.interactable, 4.1f));
        rig.host.Tap(rig.play.gameObject);
        // The list holds this tap alone, which also shows that the earlier load request left no
        // late event behind.
        Assert.Equal([PlayClicked], rig.events);
    }

    [Fact]
    public void Consent_pop_up_opens_the_policy_and_the_back_key_offers_quitting_over_it()
    {
        using var rig = new MenuRig(consentStored: false);
        rig.host.Frame();
        rig.host.Tap(rig.host.Find("Main Menu/Consent/Policy Panel/Privacy Policy"));
        Assert.Equal([AdConstants.PrivacyPolicyLink], rig.host.urls.opened);
        Assert.True(rig.consentPanel.activeInHierarchy);

        rig.host.Back();
        rig.host.Run(0.5f);
        rig.host.Tap(rig.host.Find("Main Menu/Dialogs/Quit Dialogue/Quit"));
        Assert.True(rig.host.application.quitRequested);
        // Quitting over the pop-up must not count as agreeing, so the next start asks again.
        Assert.Equal(0, rig.host.prefs.GetInt("HasAgreedWithPrivacy"));
    }

    [Fact]
    public void Menu_music_after_one_second_and_play_usable_three_seconds_later_not_before()
    {
        using var rig = new MenuRig(consentStored: true);
        var sound = SoundManager.instance!;
        sound.mainMenuMusic = new CounterRush.Engine.Audio.AudioClip("menu", 44100, [0f]);
        // With s for this slack of two frames, the three runs stop at 1 + s, then 4 - 2s, then 4 +
        // s seconds. The play button is therefore looked at four frames before its moment and two
        // frames after it.
        var frameSlack = 2 * TestHost.FrameSeconds;

        rig.host.Run(1f + frameSlack);
        Assert.Equal("menu", rig.host.audio.currentMusic?.name);

        rig.host.Run(3f - 3 * frameSlack);
        Assert.False(rig.play.interactable);
        Assert.Equal(0, rig.host.prefs.GetInt("shouldAppOpenShown"));
        // A tap on a button that is not interactable must neither open the loading screen nor log
        // a click.
        rig.host.Tap(rig.play.gameObject);
        Assert.False(rig.menu.loadingScreen!.activeSelf);
        Assert.Empty(rig.events);

        rig.host.Run(3 * frameSlack);
        Assert.True(rig.play.interactable);
        Assert.Equal(1, rig.host.prefs.GetInt("shouldAppOpenShown"));
        rig.host.Tap(rig.play.gameObject);
        Assert.True(rig.menu.loadingScreen.activeSelf);
        Assert.Equal([PlayClicked], rig.events);
        // A second tap while loading starts nothing more.
        rig.menu.clickOnPlayButton();
        // The method was called directly, past the button, so the check against a second load has
        // to sit in the menu's own code and not just in the button's state.
        Assert.Single(rig.events);
    }

    [Fact]
    public void Loading_climbs_in_steps_of_0_8_percent_to_99_then_shows_an_app_open_ad_and_loads_the_map()
    {
        using var rig = new MenuRig(consentStored: true);
        // Just past the four seconds after which the play button accepts a tap.
        rig.host.Run(4.1f);
        var fill = rig.menu.fillLoadingImage!;
        var shown = new List<string>();
        // Below any real fill, so the opening 0% is recorded as a change too.
        var lastFill = -1f;
        rig.host.Tap(rig.play.gameObject);
        // The 20 second limit ends the loop if the map never loads, and the asserts below then
        // fail instead of the test hanging.
        while (rig.host.scenes.activeScene == MainMenuScene.Name && rig.host.realtime < 20)
        {
            // Exact comparison is enough here: it only detects that the bar moved, so frames
            // between two steps add no entry.
            if (fill.fillAmount != lastFill)
            {
                lastFill = fill.fillAmount;
                shown.Add(rig.menu.loadingStatus!.text);
                // As long as the bar still moves, the ad must not have been asked for; it comes
                // after the last step.
                Assert.DoesNotContain("ShowAppOpen", rig.host.ads.calls);
            }
            rig.host.Frame();
        }

        // The steps are 0, 0.8, 1.6, 2.4, 3.2, 4.0 and 4.8, shown rounded to whole percents, which
        // is why 2% comes twice.
        Assert.Equal(["0%", "1%", "2%", "2%", "3%", "4%", "5%"], shown.Take(7));
        Assert.Equal("99%", shown[^1]);
        // The opening zero and 124 steps make 125 values, and 124 x 0.8 = 99.2 is shown as 99%.
        Assert.Equal(125, shown.Count);
        Assert.Equal(MenuRig.MapScene, rig.host.scenes.activeScene);
        Assert.Contains("ShowAppOpen", rig.host.ads.calls);
        // The long-lived ones came along.
        Assert.NotNull(AdsManager.instance);
        Assert.NotNull(SoundManager.instance);
        Assert.NotNull(NoInternetPopup.instance);
    }

    [Fact]
    public void Loading_a_scene_that_does_not_exist_gives_the_menu_back()
    {
        using var rig = new MenuRig(consentStored: true);
        rig.host.Run(4.1f);
        rig.ui.perFormActionAgainstLoadAssetBundle(1);
        // Waits for the failed load to clear isLoading, which must happen within six seconds; the
        // play button has to be usable again afterwards.
        Assert.True(rig.host.RunUntil(() => !rig.menu.isLoading, 6f));
        Assert.False(rig.menu.loadingScreen!.activeSelf);
        Assert.True(rig.play.interactable);
        Assert.Equal(MainMenuScene.Name, rig.host.scenes.activeScene);
    }

    [Fact]
    public void Settings_fan_opens_folds_and_survives_a_quick_reopen()
    {
        using var rig = new MenuRig(consentStored: true);
        var fan = rig.ui.settingsButtons!.transform;
        var settings = rig.host.Find("Main Menu/Settings");
        Assert.All(Children(fan), c => Assert.False(c.activeSelf));

        rig.host.Tap(settings);
        // The extra 0.05 s carries the run past the end of the movement, so the positions can be
        // compared exactly.
        rig.host.Run(MainMenuUI.fanSeconds + 0.05f);
        Assert.True(rig.ui.toggleSettings);
        for (var i = 0; i < fan.childCount; i++)
        {
            Assert.True(fan.GetChild(i).gameObject.activeSelf);
            // Positions are matched by index, so the fan's child order and buttonsPosition must
            // stay in step.
            Assert.Equal(rig.ui.buttonsPosition[i], fan.GetChild(i).localPosition);
        }

        // Fold and reopen before the fold ends: the buttons stay out.
        rig.host.Tap(settings);
        rig.host.Run(0.1f);
        rig.host.Tap(settings);
        // Long enough for the interrupted fold to have reached its end: if it were still running,
        // it would have hidden the buttons by now.
        rig.host.Run(MainMenuUI.fanSeconds + 0.05f);
        Assert.All(Children(fan), c => Assert.True(c.activeSelf));

        rig.host.Tap(settings);
        rig.host.Run(MainMenuUI.fanSeconds + 0.05f);
        Assert.False(rig.ui.toggleSettings);
        Assert.All(Children(fan), c => Assert.False(c.activeSelf));
        // Folded buttons also return to the fan's origin, from where the next opening starts.
        Assert.All(Children(fan), c => Assert.Equal(System.Numerics.Vector3.Zero, c.transform.localPosition));
    }

    [Theory]
    [InlineData("Privacy", "privacy")]
    [InlineData("Rate", "rate")]
    [InlineData("More Games", "publisher")]
    public void Fan_links_open_their_address_and_fold_the_fan(string button, string address)
    {
        using var rig = new MenuRig(consentStored: true);
        // Rows carry a short key and the link is looked up here; any key but the first two means
        // the publisher's link.
        var link = address switch { "privacy" => AdConstants.PrivacyPolicyLink, "rate" => AdConstants.StoreLink, _ => AdConstants.PublisherLink };
        rig.host.Tap(rig.host.Find("Main Menu/Settings"));
        rig.host.Run(MainMenuUI.fanSeconds + 0.05f);
        rig.host.Tap(rig.host.Find($"Main Menu/Settings Fan/{button}"));
        Assert.Equal([link], rig.host.urls.opened);
        Assert.False(rig.ui.toggleSettings);
    }

    [Fact]
    public void Quit_from_the_fan_asks_first_and_stay_keeps_the_game_running()
    {
        using var rig = new MenuRig(consentStored: true);
        rig.host.Tap(rig.host.Find("Main Menu/Settings"));
        rig.host.Run(MainMenuUI.fanSeconds + 0.05f);
        rig.host.Tap(rig.host.Find("Main Menu/Settings Fan/Quit"));
        rig.host.Run(0.5f);
        var quit = rig.host.Find("Main Menu/Dialogs/Quit Dialogue");
        Assert.True(quit.activeInHierarchy);
        // The dialog's dim covers the menu, the settings button included.
        var settings = rig.host.Find("Main Menu/Settings").transform;
        // HitTest tells what a tap at the settings button's own origin would reach: the dim, not
        // the button.
        Assert.Equal("Dim", rig.host.HitTest(settings.TransformPoint(System.Numerics.Vector2.Zero))?.name);

        rig.host.Tap(rig.host.Find("Main Menu/Dialogs/Quit Dialogue/Stay"));
        rig.host.Run(0.5f);
        Assert.False(quit.activeInHierarchy);
        Assert.False(rig.host.application.quitRequested);

        // The back key opens the same dialog as the fan's Quit, and only its Quit button sets
        // quitRequested.
        rig.host.Back();
        rig.host.Run(0.5f);
        rig.host.Tap(rig.host.Find("Main Menu/Dialogs/Quit Dialogue/Quit"));
        Assert.True(rig.host.application.quitRequested);
    }

    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(3.5f, true)]
    public void Offline_pop_up_shows_only_on_a_scene_change_after_the_first_three_seconds(float changeAt, bool shows)
    {
        using var rig = new MenuRig(consentStored: true);
        var guard = NoInternetPopup.instance!;
        rig.host.network.isReachable = false;
        // Building the rig may already have used some time, so this runs only the remainder and
        // changes scene at changeAt on the host's clock.
        rig.host.Run(changeAt - (float)rig.host.realtime);
        rig.host.Load(MenuRig.MapScene);

        Assert.Equal(shows, guard.isShowing);
        // The pop-up stops game time while it shows; without it time runs at full scale.
        Assert.Equal(shows ? 0f : 1f, Time.timeScale);
        if (!shows) return;

        var retry = rig.host.Find("No Internet/Popup/Offline Dialogue/Retry");
        // Still offline, so Retry leaves the pop-up up; the same tap closes it once the network is
        // back.
        rig.host.Tap(retry);
        Assert.True(guard.isShowing);
        rig.host.network.isReachable = true;
        rig.host.Tap(retry);
        Assert.False(guard.isShowing);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Playing_offline_closes_the_pop_up_and_no_later_scene_change_asks_again()
    {
        using var rig = new MenuRig(consentStored: true);
        var guard = NoInternetPopup.instance!;
        rig.host.network.isReachable = false;
        // Past the first three seconds, in which a scene change would not bring the pop-up.
        rig.host.Run(3.5f);
        rig.host.Load(MenuRig.MapScene);
        Assert.True(guard.isShowing);

        rig.host.Tap(rig.host.Find("No Internet/Popup/Offline Dialogue/Play Offline"));
        Assert.False(guard.isShowing);
        Assert.Equal(1f, Time.timeScale);
        // Two more scene changes, both still offline, show that the player's choice holds beyond
        // the scene it was made in.
        rig.host.Load(MainMenuScene.Name);
        rig.host.Load(MenuRig.MapScene);
        Assert.False(guard.isShowing);
    }

    [Fact]
    public void Returning_to_the_menu_keeps_one_offline_guard_and_starts_the_ad_service_once()
    {
        using var rig = new MenuRig(consentStored: true);
        var guard = NoInternetPopup.instance;
        // Leaves the ad network time to come up, about a second, before the menu is left; the same
        // wait after the return would reveal a second start.
        rig.host.Run(1.5f);
        rig.host.Load(MenuRig.MapScene);
        rig.host.Load(MainMenuScene.Name);
        rig.host.Run(1.5f);

        Assert.Same(guard, NoInternetPopup.instance);
        Assert.Single(rig.host.FindAll("No Internet"));
        Assert.Single(rig.host.ads.calls, c => c == "Initialize");
    }

    /// <summary>
    /// Reads through GetChild, so hidden buttons are included, which the folded checks rely on.
    /// </summary>
    private static IEnumerable<GameObject> Children(Transform t) =>
        Enumerable.Range(0, t.childCount).Select(i => t.GetChild(i).gameObject);
}
