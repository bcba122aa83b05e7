/*
 * Drives the home screen's settings page through HomeFixture and checks its three switches, the
 * name button and the title's width. OnSettingsPage opens the home, taps the settings tab and
 * returns the page; Switch and AssertLook then let one test body serve all the switches. A switch
 * is judged both by its picture and by the stored value, which must change in the same tap. The
 * test of silent start-up loads the scene itself, because it has to watch the frames that
 * OnSettingsPage would step past.
 */
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Settings;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

/// <summary>The home screen's settings page, reached through its tab and played by taps.</summary>
public class SettingPageTests
{
    /// <summary>
    /// The stored action runs after the fixture has set up the services but before the home opens,
    /// so the page is built from the changed settings. The 0.6 seconds lets the change of page
    /// finish before anything is tapped.
    /// </summary>
    private static (HomeFixture F, SettingPage Page) OnSettingsPage(Action? stored = null, int width = 540, int height = 960)
    {
        var f = new HomeFixture(width: width, height: height);
        stored?.Invoke();
        f.Open();
        f.Tap(f.Tabs.m_pageBtns[MainScene.SettingsPage]);
        f.Headless.StepSeconds(0.6f);
        return (f, f.Control.m_settingPage!.GetComponent<SettingPage>()!);
    }

    /// <summary>
    /// Any name other than music or sound gives the vibration switch, so a misspelt name is not
    /// reported.
    /// </summary>
    private static Button Switch(SettingPage page, string name) => name switch
    {
        "music" => page.m_musicBtn!,
        "sound" => page.m_soundBtn!,
        _ => page.m_hitBtn!,
    };

    /// <summary>
    /// The on and off children must be opposite: both showing, or neither, fails for either value
    /// of on.
    /// </summary>
    private static void AssertLook(Button button, bool on)
    {
        var node = button.Node;
        Assert.Equal(on, node.Find(SettingPage.OnChild)!.ActiveSelf);
        Assert.Equal(!on, node.Find(SettingPage.OffChild)!.ActiveSelf);
        var track = node.Find(SettingPage.TrackChild)!.GetComponent<Image>()!;
        Assert.Equal(on ? SettingArt.TrackOn : SettingArt.TrackOff, track.Picture!.Name);
        // The track keeps one size in both states, so changing its picture must not resize it.
        Assert.Equal(SettingArt.TrackSize, track.Node.Size);
    }

    [Theory]
    [InlineData("music", SoundManager.MusicKey)]
    [InlineData("sound", SoundManager.SoundKey)]
    [InlineData("vibration", SoundManager.VibrationKey)]
    public void Each_switch_flips_its_look_and_stores_its_setting_at_once(string name, string key)
    {
        var (f, page) = OnSettingsPage();
        var button = Switch(page, name);
        AssertLook(button, on: true);

        f.Tap(button);
        AssertLook(button, on: false);
        // Reading with the opposite fallback makes an unwritten key fail: a missing value would
        // come back as 1 here and as 0 after the second tap.
        Assert.Equal(0, f.Host.Settings.GetInt(key, 1));
        Assert.False(SoundManager.IsOn(f.Host, key));

        f.Headless.StepSeconds(0.2f);
        f.Tap(button);
        AssertLook(button, on: true);
        Assert.Equal(1, f.Host.Settings.GetInt(key, 0));
    }

    [Fact]
    public void Music_off_pauses_the_home_music_and_on_plays_it_again()
    {
        var (f, page) = OnSettingsPage();
        var bank = f.Host.Sound;
        // The home music has to be playing first, or the pause checked below would prove nothing.
        Assert.Equal(GameMusic.NameFor(GameMusic.HomeScene), bank.CurrentMusic);
        f.Tap(page.m_musicBtn);
        Assert.True(bank.MusicPaused);
        Assert.False(SoundManager.Instance.musicOn);
        f.Headless.StepSeconds(0.2f);
        f.Tap(page.m_musicBtn);
        Assert.False(bank.MusicPaused);
        Assert.Equal(GameMusic.NameFor(GameMusic.HomeScene), bank.CurrentMusic);
    }

    [Fact]
    public void Switching_vibration_on_vibrates_once_and_switching_it_off_does_not()
    {
        var (f, page) = OnSettingsPage(() => SoundManager.Instance.SetVibrationOn(false));
        int buzzes = 0;
        // The counter is attached after the page has opened, so only buzzes caused by the taps are
        // counted.
        SoundManager.Instance.VibrateHandler = _ => buzzes++;
        AssertLook(page.m_hitBtn!, on: false);

        f.Tap(page.m_hitBtn);
        Assert.Equal(1, buzzes);
        f.Headless.StepSeconds(0.5f);
        f.Tap(page.m_hitBtn);
        f.Headless.StepSeconds(0.5f);
        // Still 1 after the second tap and a further half second, so switching off gives neither
        // an immediate nor a delayed buzz.
        Assert.Equal(1, buzzes);
        Assert.False(SoundManager.Instance.vibrationOn);
    }

    [Fact]
    public void Stored_switches_of_0_show_the_off_looks_and_the_home_is_silent_from_its_first_frame()
    {
        var f = new HomeFixture();
        // The switches are stored before the scene is loaded; set later, the home music could
        // already have started.
        SoundManager.Instance.SetMusicOn(false);
        SoundManager.Instance.SetSoundOn(false);
        SoundManager.Instance.SetVibrationOn(false);
        f.Host.Scenes.LoadSceneNow(GameScenes.Main);
        for (int i = 0; i < 60; i++)
        {
            f.Headless.Step();
            Assert.Null(f.Host.Sound.CurrentMusic);
        }
        // The page is found without opening its tab, so its looks are right before the player
        // first sees it.
        var page = f.Control.m_settingPage!.GetComponent<SettingPage>()!;
        AssertLook(page.m_musicBtn!, on: false);
        AssertLook(page.m_soundBtn!, on: false);
        AssertLook(page.m_hitBtn!, on: false);
    }

    [Fact]
    public void Changing_the_name_opens_the_name_pop_up_over_the_settings()
    {
        var (f, page) = OnSettingsPage();
        f.Tap(page.m_changeNameBtn);
        // The pop-up is looked for under UIRoot2 itself, so one opened inside the settings page
        // would not count.
        Assert.NotNull(f.Find("Canvas/UIRoot2").Find("ChangeName"));
    }

    [Fact]
    public void On_a_narrow_screen_the_title_band_is_widened_back_to_the_screen()
    {
        var (f, page) = OnSettingsPage(width: 540, height: 1170);
        float fit = ScreenFit.Factor(f.Host);
        // The screen must really cause shrinking. With a factor of 1 the expected width below
        // would also be 1, and the test would pass without any widening.
        Assert.True(fit < 1f);
        // The title's scale cancels the fit: a factor of 0.8 needs 1.25, since 0.8 times 1.25 is
        // 1. Only X is widened; the height keeps its scale of 1.
        Assert.Equal(1f / fit, page.m_title!.LocalScale.X, 4);
        Assert.Equal(1f, page.m_title.LocalScale.Y);
    }
}
