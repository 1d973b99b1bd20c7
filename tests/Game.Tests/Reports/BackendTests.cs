using System.Net;
using Core;
using Foundation;
using Util;

namespace Game.Tests.Reports;

[Collection(SharedState.Name)]
public sealed class BackendTests : IDisposable
{
    private const string Id = "app-7f3c-secret";

    private readonly LoopbackServer server = new();
    private readonly List<LogLine> log = [];

    public BackendTests()
    {
        Core.Util.InitJsonMapper();
        Log.Written += Capture;
    }

    public void Dispose()
    {
        Log.Written -= Capture;
        server.Dispose();
    }

    private BackendReporter Reporter(string? host = null, TimeSpan? timeout = null)
    {
        var settings = BackendSettings.From(host ?? server.Address, Id, out var problem);
        Assert.Null(problem);
        return new BackendReporter(settings with { Timeout = timeout ?? BackendSettings.DefaultTimeout });
    }

    private static GameSeed Record() => new()
    {
        AppVersion = CoreInfo.AppVersion,
        StartedAt = "2025-06-01T21:04:05",
        MasterTableName = "MasterTable" + CoreInfo.AppVersion,
        Seed = 4_000_000_007,
        UserInfo = new UserInfo { PlayTime = 12.5 },
        PlayTime = 33.25f,
        UserActions = [new() { ["SceneId"] = 7, ["Action"] = "StartGame" }],
    };

    private IEnumerable<string> Warnings => log.Where(l => l.Type == LogType.Warning).Select(l => l.Text);

    [Fact]
    public async Task A_crash_report_posts_the_failure_and_the_run_record_to_its_cloud_function()
    {
        using var reporter = Reporter();
        var record = Record();
        await reporter.ReportCrash("NullReferenceException: boom", "at Game.Tick()", record);

        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/parse/functions/ReportCrash"), (request.Method, request.Path));
        Assert.Equal(Id, request.Headers["X-Parse-Application-Id"]);
        Assert.False(request.Headers.ContainsKey("Content-Type"));
        var body = JsonData.Parse(request.Body);
        Assert.Equal(["AppVersion", "Platform", "LogString", "StackTrace", "GameSeed"], body.Keys);
        Assert.Equal(CoreInfo.AppVersion, body["AppVersion"].GetString());
        Assert.Equal(BackendReporter.Platform, body["Platform"].GetString());
        Assert.Equal("NullReferenceException: boom", body["LogString"].GetString());
        Assert.Equal("at Game.Tick()", body["StackTrace"].GetString());
        Assert.Equal(Core.Util.SerializeJson(record), body["GameSeed"].ToJson());
        Assert.Empty(Warnings);
    }

    [Fact]
    public async Task A_game_result_carries_the_runs_unique_key_and_the_record_gzipped_in_base64_as_it_was_when_started()
    {
        using var reporter = Reporter();
        var record = Record();
        var text = Core.Util.SerializeJson(record);
        var posting = reporter.ReportGameResult(record);
        record.PlayTime = 999f;
        await posting;

        var request = Assert.Single(server.Requests);
        Assert.Equal("/parse/functions/ReportGameResult", request.Path);
        var body = JsonData.Parse(request.Body);
        Assert.Equal(["UniqueKey", "GameSeed"], body.Keys);
        Assert.Equal("2025-06-01T21:04:05_4000000007", body["UniqueKey"].GetString());
        Assert.Equal(text, Core.Util.Unzip(body["GameSeed"].GetString()));
    }

    [Fact]
    public async Task An_error_status_leaves_one_warning_that_names_neither_the_id_nor_the_body()
    {
        server.Status = HttpStatusCode.InternalServerError;
        using var reporter = Reporter();
        await reporter.ReportGameResult(Record());
        var warning = Assert.Single(Warnings);
        Assert.StartsWith("Fail to ReportGameResult (", warning);
        Assert.EndsWith(")", warning);
        Assert.Contains("500", warning);
        AssertNothingSecretLogged();
    }

    [Fact]
    public async Task An_unreachable_backend_leaves_one_warning_and_the_game_goes_on()
    {
        using var reporter = Reporter($"http://127.0.0.1:{LoopbackServer.FreePort()}");
        await reporter.ReportCrash("x", "y", Record());
        Assert.StartsWith("Fail to ReportCrash (", Assert.Single(Warnings));
        AssertNothingSecretLogged();
    }

    [Fact]
    public async Task A_backend_that_does_not_answer_times_out()
    {
        server.Hang = true;
        using var reporter = Reporter(timeout: TimeSpan.FromMilliseconds(300));
        var posting = reporter.ReportCrash("x", "y", Record());
        Assert.True(await Task.WhenAny(posting, Task.Delay(TimeSpan.FromSeconds(10))) == posting, "the post did not time out");
        Assert.Equal("Fail to ReportCrash (no answer within 0.3 s)", Assert.Single(Warnings));
    }

    [Fact]
    public async Task Without_a_host_nothing_is_posted()
    {
        await BackendReporter.Off.ReportCrash("x", "y", Record());
        await BackendReporter.Off.ReportGameResult(Record());
        Assert.Empty(server.Requests);
        Assert.Empty(log);
    }

    [Theory]
    [InlineData(null, Id, true, false)]
    [InlineData("https://reports.example.com", Id, false, true)]
    [InlineData("https://reports.example.com/base/", Id, false, true)]
    [InlineData("http://127.0.0.1:1337", Id, false, true)]
    [InlineData("http://localhost:1337", Id, false, true)]
    [InlineData("http://[::1]:1337", Id, false, true)]
    [InlineData("http://reports.example.com", Id, true, false)]
    [InlineData("ftp://reports.example.com", Id, true, false)]
    [InlineData("https://user:pass@reports.example.com", Id, true, false)]
    [InlineData("https://reports.example.com/?key=1", Id, true, false)]
    [InlineData("reports.example.com", Id, true, false)]
    [InlineData("https://reports.example.com", "", true, false)]
    public void Settings_need_https_unless_the_host_is_this_machine(string? host, string id, bool off, bool enabled)
    {
        var settings = BackendSettings.From(host, id, out var problem);
        Assert.Equal(enabled, settings.Enabled);
        Assert.Equal(off && host is not null, problem is not null);
        if (problem is not null)
            Assert.DoesNotContain(Id, problem);
    }

    [Fact]
    public void A_function_address_joins_the_base_and_the_name()
    {
        var settings = BackendSettings.From("https://reports.example.com/base/", Id, out _);
        Assert.Equal("https://reports.example.com/base/parse/functions/ReportCrash", settings.FunctionUri("ReportCrash").AbsoluteUri);
    }

    [Fact]
    public void Settings_come_from_the_config_file_and_environment_variables_win()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("backend.json"), "{\"Host\": \"https://file.example.com\", \"ApplicationId\": \"from-file\"}");
        var fromFile = BackendSettings.Load(dir.Path, _ => null);
        Assert.Equal(("https://file.example.com/", "from-file"), (fromFile.Host!.AbsoluteUri, fromFile.ApplicationId));

        var env = new Dictionary<string, string> { ["EMBERDECK_BACKEND_HOST"] = "http://127.0.0.1:8080" };
        var mixed = BackendSettings.Load(dir.Path, k => env.GetValueOrDefault(k));
        Assert.Equal(("http://127.0.0.1:8080/", "from-file"), (mixed.Host!.AbsoluteUri, mixed.ApplicationId));

        File.WriteAllText(dir.File("backend.json"), "{\"Host\": \"http://file.example.com\", \"ApplicationId\": \"" + Id + "\"");
        Assert.False(BackendSettings.Load(dir.Path, _ => null).Enabled);
        File.WriteAllText(dir.File("backend.json"), "{\"Host\": \"http://file.example.com\", \"ApplicationId\": \"" + Id + "\"}");
        Assert.False(BackendSettings.Load(dir.Path, _ => null).Enabled);
        Assert.Equal(2, Warnings.Count());
        AssertNothingSecretLogged();

        using var empty = new TempDir();
        Assert.False(BackendSettings.Load(empty.Path, _ => null).Enabled);
    }

    private void AssertNothingSecretLogged() =>
        Assert.All(log, l => Assert.False(l.Text.Contains(Id) || l.Text.Contains("GameSeed"), $"logged: {l.Text}"));

    private void Capture(LogLine line)
    {
        lock (log)
            log.Add(line);
    }
}
