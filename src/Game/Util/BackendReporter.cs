using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Core;

namespace Util;

/// <summary>
/// Posts crash reports and game results to the backend's cloud functions, fire and forget: nothing is retried
/// or shown, and a failed post leaves one warning line. Neither the application id nor a request body is ever
/// written to the log.
/// </summary>
public sealed class BackendReporter : IDisposable
{
    public const string ReportCrashFunction = "ReportCrash";
    public const string ReportGameResultFunction = "ReportGameResult";
    public const string ApplicationIdHeader = "X-Parse-Application-Id";

    private readonly HttpClient? client;

    public BackendReporter(BackendSettings settings, HttpMessageHandler? handler = null)
    {
        Settings = settings;
        if (settings.Enabled)
            client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true) { Timeout = settings.Timeout };
    }

    /// <summary>A reporter that posts nothing.</summary>
    public static BackendReporter Off { get; } = new(BackendSettings.Off);

    public BackendSettings Settings { get; }

    /// <summary>The platform's name as the reports give it.</summary>
    public static string Platform =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : OperatingSystem.IsLinux() ? "Linux" : RuntimeInformation.OSDescription;

    /// <summary>Starts a crash report carrying the run record as it is now; the task ends when the post has.</summary>
    public Task ReportCrash(string logText, string stackTrace, GameSeed seed) =>
        client is null ? Task.CompletedTask : Post(ReportCrashFunction, CrashBody(logText, stackTrace, seed));

    /// <summary>Starts a game-result report carrying the run record as it is now.</summary>
    public Task ReportGameResult(GameSeed seed) =>
        client is null ? Task.CompletedTask : Post(ReportGameResultFunction, GameResultBody(seed));

    public static string CrashBody(string logText, string stackTrace, GameSeed seed)
    {
        var body = JsonData.NewObject();
        body["AppVersion"] = CoreInfo.AppVersion;
        body["Platform"] = Platform;
        body["LogString"] = logText ?? "";
        body["StackTrace"] = stackTrace ?? "";
        body["GameSeed"] = JsonData.Parse(Core.Util.SerializeJson(seed));
        return body.ToJson();
    }

    public static string GameResultBody(GameSeed seed)
    {
        var body = JsonData.NewObject();
        body["UniqueKey"] = UniqueKey(seed);
        body["GameSeed"] = Core.Util.ZipBase64(Core.Util.SerializeJson(seed));
        return body.ToJson();
    }

    /// <summary>The run's start time and seed joined by "_": the same for every report of one run.</summary>
    public static string UniqueKey(GameSeed seed) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", seed.StartedAt, seed.Seed);

    public void Dispose() => client?.Dispose();

    private async Task Post(string function, string body)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, Settings.FunctionUri(function))
            {
                Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)),
            };
            request.Headers.TryAddWithoutValidation(ApplicationIdHeader, Settings.ApplicationId);
            using var response = await client!.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            if (!response.IsSuccessStatusCode)
                Fail(function, $"{(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (Exception e)
        {
            Fail(function, e is TaskCanceledException ? $"no answer within {Settings.Timeout.TotalSeconds:0.#} s" : e.Message);
        }
    }

    private static void Fail(string function, string error) => Foundation.Log.Warning($"Fail to {function} ({error})");
}
