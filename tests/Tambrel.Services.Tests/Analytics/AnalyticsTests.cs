/*
 * Reads back the JSON lines that the analytics and crash reporter write into a device's data
 * folder. Tests log through the services and then compare either whole lines or a summary that
 * leaves the time out. They cover the line format, when properties and keys are repeated, what is
 * struck out of reports, and a file that cannot be opened.
 */
using System.Text.Json.Nodes;

namespace Tambrel.Services.Tests.Analytics;

public sealed class AnalyticsTests
{
    [Fact]
    public void An_event_is_one_line_with_its_parameters_typed_and_in_order_even_after_a_line_cut_short()
    {
        using var world = new World();
        var device = world.NewDevice();
        Directory.CreateDirectory(device.DataFolder);
        // A fragment with no line end, as a write cut short leaves it; the next event must start
        // on a new line instead of being glued to it.
        File.WriteAllText(device.PathOf("analytics.jsonl"), "{\"ti");

        // The names are out of alphabetical order to show that the given order is kept. JSON has
        // no NaN, so it is written as null.
        device.Services.Analytics.LogEvent("win", new("z", "2\n"), new("n", 2), new("x", 0.5), new("bad", double.NaN));

        Assert.Equal(
            ["{\"ti", """{"time":"2030-05-17T08:00:00Z","event":"win","parameters":{"z":"2\n","n":2,"x":0.5,"bad":null}}"""],
            Lines(device));
    }

    [Fact]
    public void Properties_and_keys_are_written_when_they_change_and_again_in_a_fresh_file()
    {
        using var world = new World();
        var device = world.NewDevice();
        var analytics = device.Services.Analytics;
        device.Services.CrashReporter.SetUserId("p1");
        // The second round changes nothing and writes only its event; the third writes coins
        // alone, since "ab" is still the same.
        foreach (var coins in new[] { "1", "1", "2" })
        {
            analytics.SetUserProperty("ab", "a");
            analytics.SetUserProperty("coins", coins);
            analytics.LogEvent("e");
        }

        Assert.Equal(
            """user_properties{"ab":"a","coins":"1"} crash_keys{"user_id":"p1"} e{} e{} user_properties{"coins":"2"} e{}""",
            Summary(device));

        // The oversized event ends up in analytics.1.jsonl, and the next one opens a fresh file,
        // which repeats the current properties and keys so that it can be read alone.
        analytics.LogEvent("big", [new("text", new string('x', 5_000_000))]);
        analytics.LogEvent("e");

        Assert.Equal("""user_properties{"ab":"a","coins":"2"} crash_keys{"user_id":"p1"} e{}""", Summary(device));
        Assert.True(new FileInfo(device.PathOf("analytics.1.jsonl")).Length > 5_000_000);
    }

    [Fact]
    public void Tokens_and_addresses_are_struck_out_of_reports()
    {
        using var world = new World();
        var device = world.NewDevice().Start();
        var token = device.LogInSocially();

        device.Services.CrashReporter.ReportNonFatal(new InvalidOperationException($"{token} of jo.b+1@mail.example.org, alas"));

        var line = Assert.Single(Lines(device));
        Assert.Contains("[removed] of [removed], alas", line);
        Assert.DoesNotContain(token, line);
    }

    [Fact]
    public void A_file_that_cannot_be_written_turns_analytics_off_with_one_warning()
    {
        using var world = new World();
        var device = world.NewDevice();
        // A folder in the file's place makes opening it fail.
        Directory.CreateDirectory(device.PathOf("analytics.jsonl"));

        Assert.False(world.Await(device.Services.Analytics.CheckDependenciesAsync()));
        device.Services.Analytics.LogEvent("e");
        Assert.Single(device.Warnings);
    }

    private static string[] Lines(Device device)
    {
        // Sharing for writing is needed because the running services may still hold the file open.
        using var reader = new StreamReader(
            device.PathOf("analytics.jsonl"), new FileStreamOptions { Share = FileShare.ReadWrite });
        return reader.ReadToEnd().TrimEnd().Split('\n');
    }

    private static string Summary(Device device) => string.Join(
        ' ', Lines(device).Select(line => JsonNode.Parse(line)!).Select(e => $"{e["event"]}{e["parameters"]!.ToJsonString()}"));
}
