/*
 * Drives the settings dialog and its reminder and language panels, and checks that a choice takes
 * effect at once and survives a restart. Launch builds a game on the shared headless device and
 * brings it to the level selection; Restart disposes that game and launches another on the same
 * device, so what was saved is what remains. OpenSettings then opens the dialog and, if asked, a
 * panel. Effects are read where they land: in the mixer, the haptics motor, the notification
 * scheduler, the localizer and the saved data.
 */
using Tambrel.Authoring.Settings;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Audio;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Widgets;
using Tambrel.Mobile.Notifications;
using Tambrel.Services.Haptics;
using Tambrel.Testing;
using Tambrel.UI.UIModal.SettingsModal;

namespace Tambrel.Game.Tests.UI.UIModal;

public sealed class SettingsDialogTests : IDisposable
{
    private readonly HeadlessPlatform _device = new();
    /// <summary>
    /// Launch assigns this and the game, from the constructor and again on a restart, so a motor's
    /// count of taps covers one run of the game.
    /// </summary>
    private Motor _motor = null!;
    private GameDriver _game = null!;

    public SettingsDialogTests() => Launch();

    private string[] LitLanguages => [.. _game.All<LocaleToggle>().Where(it => it.Toggle.IsOn).Select(it => it.NameText.Text)];

    private Sprite? LanguageFlag => _game.Find<Image>("LocaleFlag").Sprite;

    public void Dispose()
    {
        _game.Dispose();
        _device.Dispose();
    }

    [Theory]
    [InlineData("MusicToggle")]
    [InlineData("SoundsToggle")]
    [InlineData("VibrationToggle")]
    public void A_switch_works_at_once_on_its_own_option_and_stays_off_after_a_restart(string name)
    {
        string[] switches = ["MusicToggle", "SoundsToggle", "VibrationToggle"];
        OpenSettings();
        _game.Press(name);
        AssertOff(name);

        Restart();
        OpenSettings();
        AssertOff(name);

        _game.Press(name);
        AssertOff(null);
        // Switching vibration back on is felt as one tap. The motor is new since the restart and
        // counts nothing while disabled, and the other switches cause no tap.
        Assert.Equal(name == "VibrationToggle" ? 1 : 0, _motor.Taps);

        // Takes the name of the one switch expected to be off, or null when all three should be
        // on. The effects are listed in the order of the switches array, and the interface sounds
        // have to follow the sound effects.
        void AssertOff(string? off)
        {
            var (expected, mixer) = (switches.Select(it => it != off), _game.Stage.Mixer);
            Assert.Equal(expected, [!mixer.IsMuted(Track.Music), !mixer.IsMuted(Track.Sfx), _motor.IsEnabled]);
            Assert.Equal(mixer.IsMuted(Track.Sfx), mixer.IsMuted(Track.UI));
            Assert.Equal(expected, _game.All<IconToggle>().Select(tile => tile.ToggledOnIconImage.IsShown));
        }
    }

    [Theory]
    [InlineData("MorningSwitch", "morning")]
    [InlineData("NightSwitch", "night")]
    [InlineData("DailyFlagSwitch", "daily_flag")]
    public void A_reminder_that_is_switched_off_is_cancelled_and_not_scheduled_at_the_next_start(string name, string kind)
    {
        var all = ScheduledKinds();
        Assert.Contains(kind, all);
        OpenSettings("RemindersButton");
        _game.Press(name);
        // Except keeps the order of the sorted list, so the comparison also proves that the other
        // reminders are still scheduled.
        Assert.Equal(all.Except([kind]), ScheduledKinds());

        Restart();
        OpenSettings("RemindersButton");
        Assert.Equal(all.Except([kind]), ScheduledKinds());
        Assert.Equal(name, Assert.Single(_game.All<VisualsToggle>(), row => row.ToggledOffVisuals.IsShown).Toggle.Name);

        _game.Press(name);
        Assert.Equal(all, ScheduledKinds());

        // Reduces pending notifications to their sorted kinds by cutting underscores and digits
        // off the end of the analytics id, so an id like "morning_3" counts as "morning". Several
        // notifications of a kind become one entry.
        string[] ScheduledKinds() => [.. _game.Resolve<GameNotificationManager>().GameNotificationScheduler.PendingNotifications
            .Select(pending => GameNotificationManager.NotificationData.TryGetParsedNotificationData(pending.Notification.Data)!)
            .Select(data => data.AnalyticsId.TrimEnd([.. "_0123456789"])).Distinct().Order()];
    }

    [Fact]
    public void A_language_is_spoken_at_once_cannot_be_unselected_and_is_kept_after_a_restart()
    {
        OpenSettings("LanguageButton");
        _game.Press("Locale_de");
        // A second press on the chosen language must not switch it off, as it would with an
        // ordinary toggle.
        _game.Press("Locale_de");
        AssertGerman();

        Restart();
        OpenSettings("LanguageButton");
        AssertGerman();

        void AssertGerman()
        {
            Assert.Equal(["Deutsch"], LitLanguages);
            Assert.Equal("Sprache", _game.Find<Label>("Title").Text);
            // Goes back from the panel to the main page, where the flag of the chosen language is
            // shown. The panel is therefore closed when this check ends.
            _game.PressBack();
            Assert.Same(FlagOf("de"), LanguageFlag);
        }
    }

    [Fact]
    public void The_grid_offers_every_language_that_is_shipped_and_no_other()
    {
        OpenSettings("LanguageButton");
        // ToList fixes the toggles before the first press, and ConvertAll presses them at once and
        // in turn, noting which locale each one selects.
        var chosen = _game.All<LocaleToggle>().ToList().ConvertAll(language =>
        {
            _game.Press(language.Toggle);
            return _game.Stage.Localizer.SelectedLocale;
        });

        // Both a shipped language without a toggle and a toggle that selects nothing new would
        // make the lists differ. The available locales are expected in ordinal order.
        Assert.Equal(_game.Stage.Localizer.AvailableLocales, chosen.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Covers a region after an underscore or a hyphen, the older code "iw" for Hebrew, and a
    /// Chinese region that stands for a script. The two cases with null have no entry in the list:
    /// no toggle lights up for them.
    /// </summary>
    [Theory]
    [InlineData("es_MX", "es")]
    [InlineData("pt-BR", "pt")]
    [InlineData("iw", "he")]
    [InlineData("zh-CN", "zh-Hans")]
    [InlineData("zh-Hant", null)]
    [InlineData("sw", null)]
    public void A_stored_code_finds_its_language_and_one_that_is_not_listed_shows_the_English_flag(string stored, string? listed)
    {
        // The dialog is kept, so it has to follow a save that has changed since it was last open.
        OpenSettings("LanguageButton");
        _game.Press("Locale_fr");
        _game.Press("PanelBackButton");
        _game.Press("CloseButton");
        // Changes the save behind the closed dialog's back, which still has French selected from
        // its last use.
        _game.Data.SaveSelectedLocaleCode(stored);

        OpenSettings();
        Assert.Same(FlagOf(listed ?? "en"), LanguageFlag);
        _game.Press("LanguageButton");
        // A code that finds its language is replaced by the listed one, so "es_MX" reads back as
        // "es". One that does not, such as "sw", stays stored as it was.
        Assert.Equal((listed == null ? 0 : 1, listed ?? stored), (LitLanguages.Length, _game.Data.GetSelectedLocaleCode()));

        _game.Press("Locale_it");
        Assert.Equal("it", _game.Stage.Localizer.SelectedLocale);
    }

    [Theory]
    [InlineData("RemindersButton", true)]
    [InlineData("LanguageButton", false)]
    public void Closing_leaves_the_open_panel_first_and_the_dialog_only_then(string panelButton, bool byBackKey)
    {
        Action close = byBackKey ? _game.PressBack : _game.PressBesideDialog;
        OpenSettings(panelButton);
        // The main page's switches cannot be found while a panel is open, so finding one again
        // after the first close shows that the panel alone has gone.
        Assert.Null(_game.TryFind<Toggle>("MusicToggle"));

        close();
        _game.WaitForClosingDialogs();
        Assert.True(_game.CanPress(_game.Find<Toggle>("MusicToggle")));

        close();
        _game.WaitForClosingDialogs();
        Assert.Empty(_game.DialogIds);
    }

    [Fact]
    public void The_small_print_names_the_player_and_the_version_and_the_links_leave_the_dialog_open()
    {
        OpenSettings();
        var selections = _game.Record<SelectContentSignal>();
        _game.PressEach("TermsOfServiceButton", "PrivacyPolicyButton", "SendFeedbackButton");

        // The links must have been opened in the order of the presses; of the three, just the
        // feedback mail is reported as a selection.
        Assert.Collection(
            _device.OpenedUrls,
            terms => Assert.EndsWith("/terms.html", terms),
            privacy => Assert.EndsWith("/privacy.html", privacy),
            mail => Assert.StartsWith("mailto:", mail));
        Assert.Equal([new("email_feedback", "settings_send_feedback_bt")], selections);
        Assert.Equal(_game.Services.Authentication.PlayerId, _game.Find<Label>("PlayerId").Text);
        Assert.Equal($"v{AppInfo.Version}", _game.Find<Label>("Version").Text);
    }

    /// <summary>
    /// Looks a language up by the first of its codes. Single throws if no entry or more than one
    /// has that code first.
    /// </summary>
    private static Sprite FlagOf(string code) =>
        OptionSettings.Languages.LocaleToggleDataCollection.Single(language => language.LocaleCodes[0] == code).Sprite;

    private void Launch()
    {
        _motor = new();
        // The haptics service is exchanged for the counting motor, while the device is handed over
        // from one game to the next.
        _game = new(_device, swap: services => services with { Haptics = _motor });
        _game.ReachMainMenu();
        // The tutorial has to be marked as completed before the level selection is opened.
        _game.Data.SetHasCompletedClassicTutorial(true);
        _game.OpenLevelSelect();
    }

    private void Restart()
    {
        // The old game is disposed first, because Launch overwrites the field that refers to it.
        _game.Dispose();
        Launch();
    }

    private void OpenSettings(params string[] thenPress)
    {
        _game.Press("SettingsButton");
        _game.WaitForDialog("settings");
        // Without arguments the array is empty, nothing more is pressed and the main page stays in
        // front.
        _game.PressEach(thenPress);
    }

    private sealed class Motor : IHaptics
    {
        public bool IsEnabled { get; set; } = true;

        public int Taps { get; private set; }

        /// <summary>
        /// Counts a tap only while vibration is enabled, so a request made while it is off leaves
        /// no trace.
        /// </summary>
        public void PlayLightImpact() => Taps += IsEnabled ? 1 : 0;
    }
}
