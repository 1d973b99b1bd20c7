using System.Net.Http.Headers;
using System.Text;
using Core;
using Util;

namespace Game.Tests.Reports;

/// <summary>
/// The Parse Server that tests/backend/start.sh runs, found through the variables it writes. Without them, or
/// with no server answering, its tests are skipped, unless <see cref="RequiredVariable"/> is set: then they fail.
/// </summary>
internal static class ParseBackend
{
    public const string HostVariable = "EMBERDECK_TEST_BACKEND_HOST";
    public const string ApplicationIdVariable = "EMBERDECK_TEST_BACKEND_APP_ID";
    public const string MasterKeyVariable = "EMBERDECK_TEST_BACKEND_MASTER_KEY";
    public const string RequiredVariable = "EMBERDECK_TEST_BACKEND_REQUIRED";

    private static readonly Lazy<string?> Problem = new(FindProblem);
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(15) };

    public static string Host => Environment.GetEnvironmentVariable(HostVariable) ?? "";

    public static string ApplicationId => Environment.GetEnvironmentVariable(ApplicationIdVariable) ?? "";

    private static string MasterKey => Environment.GetEnvironmentVariable(MasterKeyVariable) ?? "";

    private static bool Required => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(RequiredVariable));

    /// <summary>Why the tests skip; none when a server answers or one is required.</summary>
    public static string? SkipReason =>
        Required || Problem.Value is null ? null : $"Parse Server tests skipped: {Problem.Value}; bash tests/backend/with-server.sh dotnet test runs them";

    /// <summary>Fails the test when no server answers.</summary>
    public static void EnsureAvailable()
    {
        if (Problem.Value is { } problem)
            Assert.Fail($"{RequiredVariable} is set but {problem}");
    }

    /// <summary>The game's settings as a studio gives them: backend.json in the config directory, then the environment.</summary>
    public static BackendSettings Settings(TempDir config, IReadOnlyDictionary<string, string>? environment = null)
    {
        EnsureAvailable();
        var file = JsonData.NewObject();
        file["Host"] = Host;
        file["ApplicationId"] = ApplicationId;
        File.WriteAllText(config.File(BackendSettings.FileName), file.ToJson());
        var settings = BackendSettings.Load(config.Path, name => environment?.GetValueOrDefault(name));
        Assert.True(settings.Enabled, "the fixture's settings were not taken");
        return settings;
    }

    /// <summary>The stored objects of a class whose key has this value, read with the master key.</summary>
    public static async Task<IReadOnlyList<JsonData>> Find(string className, string key, string value)
    {
        var where = JsonData.NewObject();
        where[key] = value;
        var (status, body) = await Query(className, where.ToJson(), MasterKey);
        Assert.True(status == 200, $"reading {className}: {status} {body}");
        return JsonData.Parse(body)["results"].Items;
    }

    /// <summary>The status of a query of a class with the application id alone, as a player's copy of the game could send it.</summary>
    public static async Task<int> QueryWithoutMasterKey(string className) => (await Query(className, "{}", null)).Status;

    /// <summary>Posts a body to a cloud function as a client would; the status and the answer.</summary>
    public static async Task<(int Status, JsonData Answer)> Call(string function, string body)
    {
        EnsureAvailable();
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Host}/parse/functions/{function}")
        {
            Content = new StringContent(body, Encoding.UTF8, new MediaTypeHeaderValue("application/json")),
        };
        request.Headers.Add("X-Parse-Application-Id", ApplicationId);
        using var response = await Client.SendAsync(request);
        return ((int)response.StatusCode, JsonData.Parse(await response.Content.ReadAsStringAsync()));
    }

    private static async Task<(int Status, string Body)> Query(string className, string where, string? masterKey)
    {
        EnsureAvailable();
        using var request = new HttpRequestMessage(HttpMethod.Get, $"{Host}/parse/classes/{className}?where={Uri.EscapeDataString(where)}");
        request.Headers.Add("X-Parse-Application-Id", ApplicationId);
        if (masterKey is not null)
            request.Headers.Add("X-Parse-Master-Key", masterKey);
        using var response = await Client.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    private static string? FindProblem()
    {
        if (string.IsNullOrEmpty(Host) || string.IsNullOrEmpty(ApplicationId) || string.IsNullOrEmpty(MasterKey))
            return $"{HostVariable}, {ApplicationIdVariable} and {MasterKeyVariable} are not all set";
        try
        {
            using var probe = new HttpClient { Timeout = TimeSpan.FromSeconds(3) };
            var health = probe.GetStringAsync($"{Host}/parse/health").GetAwaiter().GetResult();
            return JsonData.Parse(health)["status"].GetString() == "ok" ? null : $"{Host} is not healthy: {health}";
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            return $"no Parse Server answers at {Host}";
        }
    }
}
