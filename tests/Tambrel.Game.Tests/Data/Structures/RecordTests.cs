/*
 * Pins down the JSON form of the saved records and how forgiving the reader is. RecordWriter turns
 * a record into text, and RecordReader fills a record that the caller passes in, so whatever the
 * text leaves out keeps that record's values. Most tests write, read or do both, then compare text
 * or single getters. Compact lets the expected JSON be laid out readably, and MemoryEditor reaches
 * into a guarded value as a change in memory would.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Tambrel.Data.Serialization;
using Tambrel.Data.Structures;
using Tambrel.Data.Structures.UserData;

namespace Tambrel.Game.Tests.Data.Structures;

public sealed class RecordTests
{
    [Fact]
    public void A_new_save_has_exactly_the_stored_form()
    {
        var user = NewUser("pt-BR");

        // The comparison is of plain text, so the order of the keys counts as well as their
        // values. The session id and group differ by user and are taken from the record; parsing
        // the id and printing it again also requires the hyphenated lower-case form. The locale
        // pt-BR must be stored as pt.
        Assert.Equal(Compact($$"""
            { "hasPendingRemotePersistence": false,
              "currencyProgressData": {
                "coinCount": <10>, "gemCount": <10>, "dartsBoosterCount": <3>, "correctPaintBoosterCount": <3>,
                "hasInitiallyUpdatedFreeCurrencies": false },
              "classicProgressData": {
                "completedClassicLevels": { "serializedKeyValuePairs": [], "nextKey": "" },
                "classicLevelWrongSubmits": { "serializedKeyValuePairs": [], "nextKey": "" },
                "latestUniqueCompletedClassicLevelsOnClaimedX2Rewards": <0> },
              "dailyFlagProgressData": {
                "dailyFlagLevelDateSeed": 0, "dailyFlagLevelIsInProgress": false, "dailyFlagLevelWrongSubmits": [],
                "totalCompletedDailyFlagCount": <0>, "monthCompletedDailyFlagCount": <0>, "lastCompletedDailyFlagYearMonth": "" },
              "purchaseProgressData": {
                "realMoneyPurchaseCount": <0>, "iapFreeRedeemCount": <0>,
                "freeCoins": <0>, "premiumCoins": <0>, "spentCoins": <0>, "coinPurchaseCount": <0>,
                "freeGems": <0>, "premiumGems": <0>, "spentGems": <0>, "gemPurchaseCount": <0>,
                "hasPurchasedAdRemover": { "value": false, "defaultValue": false },
                "hasPurchasedStarterPack": { "value": false, "defaultValue": false },
                "unansweredVirtualPurchases": [] },
              "settingsData": {
                "isMusicEnabled": true, "areSfxAndUISoundsEnabled": true, "isVibrationEnabled": true,
                "isNotificationTypeEnabled": { "serializedKeyValuePairs": [
                  { "key": 0, "value": true }, { "key": 1, "value": true }, { "key": 2, "value": true },
                  { "key": 4, "value": true } ], "nextKey": 0 } },
              "saveFileVersion": 0, "firstGameVersion": "{{AppInfo.Version}}", "latestLegalComplianceVersion": -1,
              "sessionId": "{{Guid.Parse(user.SessionId):D}}", "ab": "{{user.GetAB()}}", "email": "", "selectedLocaleCode": "pt",
              "hasCompletedClassicTutorial": false, "hasCompletedDailyFlagTutorial": false,
              "playSessionCount": 0, "lastRateRequestPlaySessionCount": -1, "hasRatedApp": false, "hasPendingAppRating": false,
              "socialSharingCount": 0, "selectedColorChoiceSkinId": <0>,
              "isStandIn": false, "balancesOutrankRemote": false, "cloudSaveDate": "", "untoldRestoreDate": "" }
            """), RecordWriter.ToJson(user));
        // A region is cut off, as in en_US, but the script in zh-Hans has to stay.
        Assert.Equal(["en", "zh-Hans"], [NewUser("en_US").GetSelectedLocaleCode(), NewUser("zh-Hans").GetSelectedLocaleCode()]);
    }

    [Fact]
    public void A_played_save_reads_back_as_it_was_written()
    {
        var user = NewUser();
        user.CompleteClassicLevel("fr", 2);
        user.SetClassicLevelWrongSubmitCount("de", 1, 4);
        user.SetDailyFlagLevelWrongSubmits([new([0, 2], [1], [3])]);
        // Five billion does not fit in 32 bits, so a count narrowed to an int anywhere on the way
        // would show.
        user.SetCurrencyCount(CurrencyTypes.Gems, 5_000_000_000);
        user.SetNotificationTypeEnabled(NotificationType.Night, false);
        // The quotes and the accented letter must survive escaping in both directions.
        user.SetUserEmail("zoë \"z\"@example.com");
        user.TryIncreasePlaySessionCount();

        var json = RecordWriter.ToJson(user);
        var read = RecordReader.FromJson(json, NewUser());

        Assert.Contains("""{"key":"de","value":{"serializedKeyValuePairs":[{"key":1,"value":4}],"nextKey":0}}""", json);
        Assert.Contains("""{"CorrectlyPaintedSegmentIds":[0,2],"SecondaryMatchSegmentIds":[1],"NoMatchSegmentIds":[3]}""", json);
        // Writing the read record again compares every stored field at once, without needing
        // equality on the record.
        Assert.Equal(json, RecordWriter.ToJson(read));
        Assert.Equal(5_000_000_000, read.GetGemCount());
        // Whether the session was already counted is not stored: the read record may count once
        // more, then refuses. The count goes from 1, set before writing, to 2.
        Assert.Equal([true, false], [read.TryIncreasePlaySessionCount(), read.TryIncreasePlaySessionCount()]);
        Assert.Equal(2, read.GetPlaySessionCount());
    }

    [Fact]
    public void Missing_keys_keep_their_defaults_and_unknown_ones_are_ignored()
    {
        // Compact spells <25> out as a guarded value with default 0. The coins are absent and keep
        // their 10.
        var user = RecordReader.FromJson(Compact("""
            { "futureField": [1], "currencyProgressData": { "gemCount": <25> },
              "settingsData": { "isNotificationTypeEnabled": { "serializedKeyValuePairs": [{ "key": 1, "value": false }] } } }
            """), NewUser());

        Assert.Equal((10, 25), (user.GetCoinCount(), user.GetGemCount()));
        // The types have the values 0, 1, 2 and 4, in that order. Only key 1 is in the text, so
        // the second turns false and the other three still read as true.
        Assert.Equal([true, false, true, true], Enum.GetValues<NotificationType>().Select(user.IsNotificationTypeEnabled));
    }

    /// <summary>
    /// Each row is valid JSON of the wrong shape: a root that is no object, null in place of an
    /// object or a list, text for a number, a number above the int limit of 2,147,483,647, and a
    /// pair without its value. All must surface as JsonException, the one type asserted here.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"settingsData":null}""")]
    [InlineData("""{"playSessionCount":"7"}""")]
    [InlineData("""{"playSessionCount":3000000000}""")]
    [InlineData("""{"dailyFlagProgressData":{"dailyFlagLevelWrongSubmits":[{"NoMatchSegmentIds":null}]}}""")]
    [InlineData("""{"classicProgressData":{"classicLevelWrongSubmits":{"serializedKeyValuePairs":[{"key":"fr"}]}}}""")]
    public void A_record_that_parses_but_is_unusable_is_refused(string json) =>
        Assert.Throws<JsonException>(() => RecordReader.FromJson(json, NewUser()));

    [Fact]
    public void Receipts_are_grouped_by_purchase_and_dated_in_universal_time()
    {
        var receipts = new PurchaseReceiptData();
        // 20:05:09 at two hours ahead is 18:05:09 in universal time, the form expected below.
        receipts.AddVirtualPurchaseReceiptData("BUY_COINS_0", new(2025, 3, 7, 20, 5, 9, TimeSpan.FromHours(2)));
        var first = RecordWriter.ToJson(receipts);
        receipts = RecordReader.FromJson(first, new PurchaseReceiptData());
        receipts.AddVirtualPurchaseReceiptData("BUY_COINS_0", DateTimeOffset.UnixEpoch);
        receipts.AddVirtualPurchaseReceiptData("BUY_COINS_1", DateTimeOffset.UnixEpoch);

        // The date is put in after Compact has run, which would otherwise strip the spaces inside
        // it.
        Assert.Equal(Compact("""
            { "hasPendingRemotePersistence": false, "virtualPurchaseReceipts": { "serializedKeyValuePairs": [
              { "key": "BUY_COINS_0", "value": { "purchaseID": "BUY_COINS_0", "virtualPurchaseDataCollection": [
                { "purchaseDate": "DATE", "storeType": 1, "requestID": "" } ] } } ], "nextKey": "" }, "isStandIn": false }
            """).Replace("DATE", "2025-03-07 18:05:09 GMT+00:00"), first);
        // The text up to the first closing bracket ends right after the first receipt. If the
        // longer record starts the same way, the later receipt was appended to that group and the
        // one read back kept its date.
        Assert.StartsWith(first[..first.IndexOf(']')], RecordWriter.ToJson(receipts));
        Assert.Equal(3, receipts.GetVirtualPurchaseCount());
    }

    [Fact]
    public void A_repeated_key_goes_under_the_next_key_once_and_is_then_dropped()
    {
        // The first pair takes key 1. The second finds it taken and goes under nextKey, 0. The
        // third finds both taken and is lost, so 9 appears nowhere.
        var map = RecordReader.FromJson(
            """{"serializedKeyValuePairs":[{"key":1,"value":5},{"key":1,"value":7},{"key":1,"value":9}],"nextKey":0}""",
            new SerializableDictionary<int, int>());

        Assert.Equal(new Dictionary<int, int> { [1] = 5, [0] = 7 }, map);
    }

    [Fact]
    public void A_guarded_value_changed_in_memory_is_read_and_written_as_its_default()
    {
        var count = new HashValidatedValue<long>(10, defaultValue: 1);
        count.VisitFields(new MemoryEditor());

        // The text is checked before Value is read, so the writer has to notice the change by
        // itself. The result is the default 1, neither the original 10 nor the edited 999,999.
        Assert.Equal("""{"value":1,"defaultValue":1}""", RecordWriter.ToJson(count));
        Assert.Equal(1, count.Value);
    }

    [Fact]
    public void Wrong_submissions_of_lower_difficulties_are_kept_only_for_a_replay_below_a_higher_one()
    {
        var progress = new ClassicProgressData();
        (int, int) Counts() =>
            (progress.GetClassicLevelWrongSubmitCount("fr", 0), progress.GetClassicLevelWrongSubmitCount("fr", 1));

        progress.SetClassicLevelWrongSubmitCount("fr", 0, 4);
        progress.SetClassicLevelWrongSubmitCount("fr", 1, 2);
        // Setting difficulty 1 when it had no count drops the 4 stored for difficulty 0.
        Assert.Equal((0, 2), Counts());
        progress.SetClassicLevelWrongSubmitCount("fr", 0, 5);
        // Difficulty 1 already has its count now, so this is a replay below it and both are kept.
        Assert.Equal((5, 2), Counts());
        progress.DeleteClassicLevelWrongSubmits("fr", 0);
        Assert.Equal((0, 2), Counts());
        progress.SetClassicLevelWrongSubmitCount("fr", 0, 5);
        progress.DeleteClassicLevelWrongSubmits("fr", 1);
        // Deleting the higher difficulty takes the replay's count of 5 with it, whereas deleting
        // difficulty 0 above left the 2 alone.
        Assert.Equal((0, 0), Counts());
    }

    /// <summary>
    /// The fixed seed gives every new user the same random draws, which keeps the tests repeatable.
    /// </summary>
    private static UserData NewUser(string locale = "en") => new(locale, new Random(1));

    /// <summary>Drops the white space, and spells a number in angle brackets out as a guarded value.</summary>
    private static string Compact(string json) =>
        Regex.Replace(Regex.Replace(json, @"\s", ""), @"<(\d+)>", """{"value":$1,"defaultValue":0}""");

    private sealed class MemoryEditor : IFieldVisitor
    {
        /// <summary>
        /// The cast through object compiles for any T but succeeds only when T is exactly long; a
        /// guarded value of another type would throw here. Other keys keep their value.
        /// </summary>
        public void Field<T>(string key, ref T value) => value = key == "value" ? (T)(object)999_999L : value;

        /// <summary>
        /// A guarded number has no lists, so a visit here fails the test instead of passing
        /// unnoticed.
        /// </summary>
        public void List<T>(string key, ref List<T> items) => throw new NotSupportedException();
    }
}
