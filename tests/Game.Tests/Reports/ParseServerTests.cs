/*
 * Sends crash reports and game results through BackendReporter to a running Parse Server, then
 * reads the stored objects back with ParseBackend.Find and compares them with the record that was
 * sent. A test builds a reporter from settings, awaits its posts and looks at two outcomes: the
 * objects on the server and the reporter's own warnings. The warnings come from the static
 * Log.Written event, which the constructor subscribes to and Dispose releases. The shared xUnit
 * collection keeps these tests from running beside others that use the same static state.
 */
using Core;
using Foundation;
using Util;

namespace Game.Tests.Reports;

/// <summary>The game's reporter against a real Parse Server with PostgreSQL (tests/backend).</summary>
[Collection(SharedState.Name)]
public sealed partial class ParseServerTests : IDisposable
{
    private readonly TempDir config = new();
    /// <summary>
    /// Filled by Capture while a test runs. Warnings filters it anew at each enumeration, so it is
    /// read after the posts have been awaited.
    /// </summary>
    private readonly List<LogLine> log = [];

    public ParseServerTests()
    {
        // The tests serialize records themselves to compare them with what was stored, so the JSON
        // mapper is set up before a test body runs.
        Core.Util.InitJsonMapper();
        Log.Written += Capture;
    }

    public void Dispose()
    {
        // The event is static and outlives this instance; without this, lines of later tests would
        // still be added to the finished test's list.
        Log.Written -= Capture;
        config.Dispose();
    }

    /// <summary>The reporter's warnings; other parts of the game may log while a test runs.</summary>
    private IEnumerable<string> Warnings =>
        log.Where(l => l.Type == LogType.Warning && l.Text.StartsWith("Fail to ", StringComparison.Ordinal)).Select(l => l.Text);

    private BackendReporter Reporter(IReadOnlyDictionary<string, string>? environment = null) => new(ParseBackend.Settings(config, environment));

    /// <summary>
    /// The second case covers text outside ASCII and an empty stack trace, which must come back as
    /// an empty string and not as a missing field.
    /// </summary>
    [ParseTheory]
    [InlineData("NullReferenceException: Object reference not set to an instance of an object", "at Game.Tick()\nat Game.Loop()")]
    [InlineData("InvalidOperationException: 카드가 없습니다 — 手牌为空", "")]
    public async Task A_crash_report_is_stored_with_its_failure_and_the_run_record(string logText, string stackTrace)
    {
        var record = Record();
        // The seed is part of the text, so the query by LogString looks for this record's report
        // and not for any report with the same message.
        var marker = $"{logText} #{record.Seed}";
        using (var reporter = Reporter())
            await reporter.ReportCrash(marker, stackTrace, record);

        Assert.Empty(Warnings);
        var stored = Assert.Single(await ParseBackend.Find("CrashReport", "LogString", marker));
        Assert.Equal(CoreInfo.AppVersion, stored["AppVersion"].GetString());
        Assert.Equal(BackendReporter.Platform, stored["Platform"].GetString());
        Assert.Equal(stackTrace, stored["StackTrace"].GetString());
        var sent = JsonData.Parse(Core.Util.SerializeJson(record));
        // A crash report holds the record as a JSON object, so the two sides are compared as trees
        // after the same Canonical step, not as text.
        Assert.True(Canonical(sent).DeepEquals(Canonical(stored["GameSeed"])), $"stored {stored["GameSeed"].ToJson()}");
    }

    [ParseFact]
    public async Task A_game_result_is_stored_as_base64_of_the_gzipped_record_and_only_the_master_key_reads_it()
    {
        var record = Record();
        using (var reporter = Reporter())
            await reporter.ReportGameResult(record);

        Assert.Empty(Warnings);
        var stored = Assert.Single(await ParseBackend.Find("GameResult", "UniqueKey", BackendReporter.UniqueKey(record)));
        // Here the record travels as a string, so the unpacked text must equal the serialized
        // record character for character.
        Assert.Equal(Core.Util.SerializeJson(record), Gunzip(stored["GameSeed"].GetString()));
        Assert.Equal(1, stored["Reports"].GetInt());
        foreach (var className in new[] { "GameResult", "CrashReport" })
            Assert.InRange(await ParseBackend.QueryWithoutMasterKey(className), 400, 403);
    }

    [ParseFact]
    public async Task A_result_sent_twice_with_one_unique_key_is_one_object_holding_the_later_record()
    {
        var record = Record();
        // Taken before the record changes, to prove further down that the two sends differed.
        var first = Core.Util.SerializeJson(record);
        using var reporter = Reporter();
        await reporter.ReportGameResult(record);
        record.PlayTime = 61.5f;
        record.UserActions!.Add(new() { ["SceneId"] = 9, ["Action"] = "Confirm" });
        await reporter.ReportGameResult(record);

        Assert.Empty(Warnings);
        // The key is computed from the changed record, so finding one object with two reports also
        // shows that play time and actions do not alter the key.
        var stored = Assert.Single(await ParseBackend.Find("GameResult", "UniqueKey", BackendReporter.UniqueKey(record)));
        Assert.Equal(2, stored["Reports"].GetInt());
        // Without this difference the next check would pass even if the server had kept the first
        // record.
        Assert.NotEqual(first, Core.Util.SerializeJson(record));
        Assert.Equal(Core.Util.SerializeJson(record), Gunzip(stored["GameSeed"].GetString()));
    }

    [ParseFact]
    public async Task Reports_of_one_run_in_flight_at_once_are_counted_on_one_object()
    {
        var record = Record();
        using var reporter = Reporter();
        // The eight posts are started before any is awaited. A server that read the count and
        // wrote it back separately could lose some of them or create a second object.
        await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => reporter.ReportGameResult(record)));

        Assert.Empty(Warnings);
        var stored = Assert.Single(await ParseBackend.Find("GameResult", "UniqueKey", BackendReporter.UniqueKey(record)));
        Assert.Equal(8, stored["Reports"].GetInt());
    }

    [ParseFact]
    public async Task A_wrong_application_id_is_refused_and_leaves_exactly_one_warning()
    {
        var record = Record();
        using (var reporter = Reporter(new Dictionary<string, string> { [BackendSettings.ApplicationIdVariable] = "not-this-app" }))
            await reporter.ReportGameResult(record);

        var warning = Assert.Single(Warnings);
        Assert.StartsWith("Fail to ReportGameResult (", warning);
        Assert.Contains("403", warning);
        // The application id is configuration and must not reach the log through the warning.
        Assert.DoesNotContain("not-this-app", warning);
        Assert.Empty(await ParseBackend.Find("GameResult", "UniqueKey", BackendReporter.UniqueKey(record)));
    }

    [ParseTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_server_that_is_down_or_silent_gives_the_warning_within_the_time_out(bool silent)
    {
        // Silent means a listener that hangs; otherwise the host is a free port where the
        // connection finds no server. A using variable may be null, and then nothing is disposed.
        using var listener = silent ? new LoopbackServer { Hang = true } : null;
        var host = listener?.Address ?? $"http://127.0.0.1:{LoopbackServer.FreePort()}";
        var settings = ParseBackend.Settings(config, new Dictionary<string, string> { [BackendSettings.HostVariable] = host })
            with { Timeout = TimeSpan.FromMilliseconds(500) };
        using var reporter = new BackendReporter(settings);

        var posting = reporter.ReportGameResult(Record());
        // The race against ten seconds turns a hang into a failed check. WhenAny does not rethrow,
        // so the post is awaited again below to bring out an exception it may have ended with.
        Assert.True(await Task.WhenAny(posting, Task.Delay(TimeSpan.FromSeconds(10))) == posting, "the report hung");
        await posting;
        var warning = Assert.Single(Warnings);
        Assert.StartsWith("Fail to ReportGameResult (", warning);
        // The time in the text is the setting above: 500 ms is written as 0.5 s. The wording
        // inside the brackets is checked in full just for this case.
        if (silent)
            Assert.Equal("Fail to ReportGameResult (no answer within 0.5 s)", warning);
    }

    /// <summary>
    /// The first three bodies each get one step further: not Base64, Base64 but not gzip, gzip but
    /// not JSON. The last two have a record of the wrong type and no unique key.
    /// </summary>
    public static TheoryData<string, string> RefusedResults => new()
    {
        { """{"UniqueKey": "k_1", "GameSeed": "not base64!"}""", "\"GameSeed\" is not Base64" },
        { """{"UniqueKey": "k_1", "GameSeed": "aGVsbG8gd29ybGQ="}""", "\"GameSeed\" is not gzip" },
        { $$"""{"UniqueKey": "k_1", "GameSeed": "{{Core.Util.ZipBase64("not json")}}"}""", "\"GameSeed\" does not hold a JSON record" },
        { """{"UniqueKey": "k_1", "GameSeed": {"Seed": 1}}""", "\"GameSeed\" must be of type string" },
        { """{"GameSeed": "H4sIAAAAAAAAA6tWCk5NTVGyMqwFAP9pprwKAAAA"}""", "\"UniqueKey\" must be of type string" },
    };

    [ParseTheory]
    [MemberData(nameof(RefusedResults))]
    public async Task The_result_function_refuses_a_game_seed_that_is_not_base64_of_gzipped_json(string body, string error)
    {
        // The body is posted directly, without BackendReporter, because the reporter packs its
        // records itself and could not send these.
        var (status, answer) = await ParseBackend.Call("ReportGameResult", body);
        Assert.Equal(400, status);
        Assert.Equal(error, answer["error"].GetString());
    }

    private void Capture(LogLine line)
    {
        // Log lines can come from the threads that continue the asynchronous posts, and List.Add
        // must not run on two threads at once.
        lock (log)
            log.Add(line);
    }
}
