/*
 * Plays the game through a GameDriver and then reads what it wrote to analytics.jsonl in the
 * device's folder. Records parses the file, Describe turns each record's parameters into one line
 * of text, AssertTold looks for lines in order, and Latest puts together the newest value of each
 * property or key. The device belongs to the test and not to a launch, so its files outlast a game
 * and a second launch adds to them.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tambrel.Common;
using Tambrel.Common.Analytics;
using Tambrel.Common.Events;
using Tambrel.Services.Local;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Common.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Describe puts quotes around JSON strings and leaves numbers bare, so these texts check types
    /// too: chapter_index is a number here, level_index a string.
    /// </summary>
    private const string France = "chapter_id='europe' chapter_index=0 level_flag_id='fr' level_index='0' difficulty='0'";

    private readonly HeadlessPlatform _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_first_run_is_told_from_the_sign_up_to_the_first_flag_shared()
    {
        using var game = GameDriver.Launch(platform: _device);
        game.Press("PlayButton");
        game.WalkClassicTutorial(paintRight: false);
        game.Press("SubmitButton");
        // The wrong submit takes the paint off some time later. Solving has to wait until a
        // segment is unpainted again.
        game.WaitUntil(() => game.Segments.Any(segment => !segment.IsPainted));
        game.SolveLevel();
        game.Press("ShareButton");
        game.Press("ContinueButton");
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
        // The last line expected below comes from the level menu, which gets a second after its
        // scene has loaded.
        game.Wait(1);

        // All three segments are expected as secondary matches after the wrong submit, so the
        // counts are 0, 3 and 0.
        AssertTold(
            "screen_view screen_name='Initial Loading' screen_class='InitialLoadingManager'",
            "sign_up method='anonymous'",
            "show_modal content_id='legal_compliance'",
            "close_modal content_id='legal_compliance'",
            "screen_view screen_name='Main Menu' screen_class='MainMenuManager'",
            "login method='anonymous'",
            "tutorial_begin item_id='classic'",
            $"classic_level_start {France}",
            $"classic_level_wrong_flag_submit {France} correctly_painted_segment_ids='[]' "
                + "secondary_match_segment_ids='[0, 1, 2]' no_match_segment_ids='[]' "
                + "correctly_painted_segment_count='0' secondary_match_segment_count='3' no_match_segment_count='0'",
            $"classic_level_correct_flag_submit {France}",
            $"classic_level_end {France} success='True' wrong_submit_count='1' last_try_wrong_submit_count='1' first_time='True'",
            "tutorial_complete item_id='classic'",
            "share method='social_media' content_type='text' content_id='classic_level'",
            $"classic_level_select_scroll_setup {France}");
    }

    [Fact]
    public void A_daily_flag_is_told_from_its_reminder_on_with_its_date_and_its_tries_as_numbers()
    {
        // The notices share the device's clock, so the five steps of an hour each, taken out of
        // focus, bring the reminder due. Exactly one must have been shown by then.
        var desktop = new RecordedNotices(_device.Clock);
        using var game = GameDriver.Launch(new(), _device, new() { DesktopNotices = desktop });
        game.Stage.SetFocused(false);
        game.Step(5, seconds: 3600);
        desktop.Click(Assert.Single(desktop.Shown));
        game.Stage.SetFocused(true);
        game.OpenDailyFlag();
        game.SubmitWrongFlag();
        game.SolveLevel();

        // The flag's id is asked of the game, while the date is written out. Unlike in the classic
        // lines, the submit counts expected below are bare numbers.
        var day = $"level_flag_id='{game.Data.GetCurrentDailyLevelFlagId()}' local_date='20260312'";
        AssertTold(
            "tap_notification item_id='daily_flag_",
            "select_content content_type='game_mode' content_id='daily_flag_bt'",
            $"daily_flag_level_start {day}",
            $"daily_flag_level_wrong_flag_submit {day} correctly_painted_segment_ids='[]'",
            $"daily_flag_level_correct_flag_submit {day}",
            $"daily_flag_level_end {day} success='True' wrong_submit_count=1 last_try_wrong_submit_count=1 failed='False'",
            "user_properties completed_daily_flags='1' m_completed_daily_flags='1' last_daily_flag_y_m='2026-03'");
    }

    [Fact]
    public void The_last_flag_its_doubled_reward_and_a_purchase_are_told_and_the_properties_keep_up()
    {
        // With 196 levels done, solving the 197th unlocks difficulty 1. Indexes count from 0, so
        // the crash keys name this level as 196.
        using var game = GameDriver.Launch(new(CompletedLevels: 196), _device);
        game.OpenLevel(197);
        game.SolveLevel();
        game.Press("ContinueButton");
        game.DoubleReward();
        game.CollectReward();
        game.OpenShop();
        game.PressEach("BuyCoins0");

        const string List = "item_list_id='currency_shop' item_list_name='Currency shop'";
        const string Pack = "item_id='BUY_COINS_0' item_name='Buy coins 0'";
        // AssertTold compares beginnings, so the advert's line can stop at instance_id= and leave
        // the value open.
        AssertTold(
            "classic_difficulty_unlock difficulty=1",
            "classic_chapter_unlock difficulty=1 chapter_id='europe' chapter_index=0",
            "earn_virtual_currency virtual_currency_name='Gems' value=20",
            "classic_chapter_part_unlock difficulty=1 chapter_id='europe' chapter_index=0 level_index=0",
            "ad_impression ad_platform='local' ad_source='house' ad_unit_name='Morvane cards' ad_format='RewardedVideo' "
                + "currency='USD' value=0 lifetime_revenue=0 conversion_value=0 country='' instance_id=",
            $"view_item_list {List}",
            $"view_item {Pack}",
            $"select_item {List} {Pack}",
            "spend_virtual_currency virtual_currency_name='Gems' value=2 item_name='BUY_COINS_0'");

        // Compared in full and in the order in which the properties were first written, so one
        // that is added, dropped or moved fails here. The purchase shows as spent_gems 2 and
        // coin_purchases 1.
        var properties = $"user_id='{game.Services.Authentication.PlayerId}' first_version='{game.Data.GetFirstGameVersion()}' "
            + "selected_language='en' max_classic_difficulty='1' completed_classic_levels='197' ab='a' play_session_count='1' "
            + "completed_daily_flags='0' m_completed_daily_flags='0' last_daily_flag_y_m='' has_rated_app='True' "
            + "social_sharing_count='0' real_money_purchases='0' iap_free_redeems='0' virtual_purchases='1' "
            + "free_coins='810' premium_coins='100' spent_coins='0' coin_purchases='1' "
            + "free_gems='50' premium_gems='0' spent_gems='2' gem_purchases='0'";
        Assert.Equal(properties, Latest("user_properties"));
        // The crash keys repeat the user properties and end with the classic and daily level keys.
        Assert.Equal(
            $"{properties} classic_level_index='196' classic_level_flag_id='ki' classic_level_difficulty='0' "
                + $"daily_level_flag_id='{game.Data.GetCurrentDailyLevelFlagId()}'",
            Latest("crash_keys"));
    }

    [Fact]
    public void A_link_a_take_over_and_their_failures_are_told_without_a_token_a_password_or_an_address()
    {
        var (logs, secrets) = ("", new List<string>());
        // Two launches on one device: the first links a new profile, the second takes over an
        // existing one, which needs a Retry before the settings open. The expected lines show a
        // link first and a sign-in after it.
        foreach (var profile in (string[])["NewProfileButton", "Amber Explorer"])
        {
            using var game = GameDriver.Launch(platform: _device);
            game.OfferLinking();
            // Set before the save, so that the save fails and an error report is among the texts
            // searched for secrets.
            game.Network.Fail(ServiceCall.SaveItems);
            game.Data.SaveLocalUserData();
            game.Press("SocialLinkButton");
            game.Press(profile);
            if (profile != "NewProfileButton")
                game.Retry();
            game.WaitForDialog("account_settings");

            // Collected before the data is erased and the player logged out. The token is on the
            // second line of its file, the key on the first line of its own.
            secrets.AddRange(
                game.Data.GetUserEmail()!, game.Services.SocialLogin.AccessToken!,
                ReadFile("sign-in.token").Split('\n')[1], ReadFile("save.key").Split('\n')[0]);
            game.Data.EraseDataAndLogOut();
            logs += game.Log.Text;
            Assert.NotEmpty(game.Log.TakeProblems());
        }

        AssertTold(
            "non_fatal type='CloudSaveException'",
            "link_3rd_party_auth method='local_profile'",
            "sign_in_3rd_party_auth method='local_profile'");
        // Searches the logs of both launches and the whole analytics file, which both of them
        // wrote to.
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, logs + ReadFile("analytics.jsonl")));
    }

    [Fact]
    public void A_report_from_another_thread_leaves_the_levels_keys_to_the_next_frame()
    {
        using var game = GameDriver.Launch(platform: _device);
        var logger = game.Resolve<AnalyticsEventLogger>();
        game.Data.SaveCurrentClassicLevel("pl", difficultyLevel: 0, currentLevelIndex: 1);
        game.Data.IncreaseSocialSharingCountAndSave();

        // Join makes the report finish before any further frame runs, so the level saved above has
        // not yet reached the crash keys.
        var worker = new Thread(() => logger.TryLogException(new(new TimeoutException(), "While fetching.")));
        worker.Start();
        worker.Join();
        AssertTold("crash_keys social_sharing_count='1'", "crash_log message='While fetching.'", "non_fatal type='Timeout");
        // The new sharing count is already among the keys, but the level's flag has to wait for
        // the game's own thread.
        Assert.DoesNotContain("'pl'", Latest("crash_keys"));

        // The frame brings the level's keys up to date, and the next crash line writes them out.
        game.Step();
        game.Services.CrashReporter.Log("Any line brings the keys with it.");
        Assert.Contains("classic_level_flag_id='pl'", Latest("crash_keys"));
    }

    [Fact]
    public void Nothing_is_told_while_analytics_is_off()
    {
        using var game = GameDriver.Launch(new(), _device);
        // The launch has already written lines, so the file is compared with its state at this
        // point and not with an empty one.
        var before = ReadFile("analytics.jsonl");

        game.Data.AnalyticsIsEnabled = false;
        game.PlayLevel("pl");
        game.Bus.Fire(new ExceptionReportRequestedSignal(new TimeoutException(), "Unheard."));

        Assert.Equal(before, ReadFile("analytics.jsonl"));
    }

    private static string Describe(IEnumerable<KeyValuePair<string, JsonNode?>> parameters) => string.Join(' ', parameters.Select(
        one => one.Value!.GetValueKind() == JsonValueKind.String ? $"{one.Key}='{one.Value}'" : $"{one.Key}={one.Value}"));

    /// <summary>Lines that begin like these were written in this order, with any others in between.</summary>
    private void AssertTold(params string[] beginnings)
    {
        var rest = Records().Select(record => $"{record.Event} {Describe(record.Parameters)}").ToList();
        foreach (var beginning in beginnings)
        {
            // A match is removed along with all lines before it, so the next search starts behind
            // it. With lines A, X, B, asking for A and then B passes, while B and then A fails. On
            // failure the message lists the lines that were left.
            var index = rest.FindIndex(line => line.StartsWith(beginning, StringComparison.Ordinal));
            Assert.True(index >= 0, string.Join('\n', [$"No \"{beginning}\" in:", .. rest]));
            rest.RemoveRange(0, index + 1);
        }
    }

    /// <summary>Properties and keys are written only as they change; this is where they stand now.</summary>
    private string Latest(string kind) => Describe(Records()
        .Where(record => record.Event == kind).SelectMany(record => record.Parameters)
        .GroupBy(parameter => parameter.Key, (_, values) => values.Last()));

    /// <summary>
    /// The file holds one JSON object per line. Without TrimEnd the last line break would leave an
    /// empty piece, which does not parse.
    /// </summary>
    private IEnumerable<(string Event, JsonObject Parameters)> Records() => ReadFile("analytics.jsonl").TrimEnd().Split('\n')
        .Select(line => JsonNode.Parse(line)!).Select(record => ($"{record["event"]}", record["parameters"]!.AsObject()));

    private string ReadFile(string name)
    {
        // Sharing for reading and writing lets the file be read while the running game has it
        // open.
        using var reader = new StreamReader(_device.PathOf(name), new FileStreamOptions { Share = FileShare.ReadWrite });
        return reader.ReadToEnd();
    }
}
