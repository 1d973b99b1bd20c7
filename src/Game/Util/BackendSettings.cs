using Core;

namespace Util;

/// <summary>
/// Where backend reports go: the base address and the application id. They come from "backend.json" in the
/// user's config directory ({"Host": …, "ApplicationId": …}), each overridden by an environment variable.
/// Without a host reporting is off; a host must use https unless it is this machine.
/// </summary>
public sealed record BackendSettings(Uri? Host, string ApplicationId, TimeSpan Timeout)
{
    public const string FileName = "backend.json";
    public const string HostVariable = "EMBERDECK_BACKEND_HOST";
    public const string ApplicationIdVariable = "EMBERDECK_BACKEND_APP_ID";

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public static BackendSettings Off { get; } = new(null, "", DefaultTimeout);

    public bool Enabled => Host is not null;

    /// <summary>The settings of this user; off (with a warning) when they are unusable.</summary>
    public static BackendSettings Load(string configDirectory, Func<string, string?> environment)
    {
        string? host = null;
        string? id = null;
        var path = Path.Combine(configDirectory, FileName);
        if (File.Exists(path))
        {
            try
            {
                var json = JsonData.Parse(File.ReadAllText(path));
                host = Text(json, "Host");
                id = Text(json, "ApplicationId");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Foundation.Log.Warning($"backend reports are off: {path} cannot be read ({e.GetType().Name})");
                return Off;
            }
        }
        host = NonEmpty(environment(HostVariable)) ?? host;
        id = NonEmpty(environment(ApplicationIdVariable)) ?? id;
        var settings = From(host, id, out var problem);
        if (problem is not null)
            Foundation.Log.Warning($"backend reports are off: {problem}");
        return settings;
    }

    /// <summary>Checks a host and an id; the problem (never naming the id) when they cannot be used.</summary>
    public static BackendSettings From(string? host, string? applicationId, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(host))
            return Off;
        if (!Uri.TryCreate(host.Trim(), UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http"))
            problem = "the backend host is not an http or https address";
        else if (uri.Scheme == "http" && !uri.IsLoopback)
            problem = "the backend host must use https unless it is this machine";
        else if (uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
            problem = "the backend host must be a plain address, without user name, query or fragment";
        else if (string.IsNullOrWhiteSpace(applicationId))
            problem = "the backend host is set but the application id is not";
        return problem is null ? new BackendSettings(uri, applicationId!.Trim(), DefaultTimeout) : Off;
    }

    /// <summary>The address of a cloud function: the base address, "/parse/functions/" and the name.</summary>
    public Uri FunctionUri(string function) =>
        new((Host ?? throw new InvalidOperationException("backend reports are off")).AbsoluteUri.TrimEnd('/') + "/parse/functions/" + function);

    public override string ToString() => Enabled ? $"backend {Host}" : "backend off";

    private static string? Text(JsonData json, string key) =>
        json.IsObject && json.TryGetValue(key, out var value) && value.Kind == JsonKind.String ? value.GetString() : null;

    private static string? NonEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
