using System.Net;
using System.Text;
using Core;
using Util;

namespace Game.Tests.GameScreen;

/// <summary>A backend that answers every post with its status and keeps what was posted, in order.</summary>
public sealed class RecordingBackend : HttpMessageHandler
{
    public const string ApplicationId = "test-app-id";

    public List<(string Function, string Body)> Posts { get; } = [];

    public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

    /// <summary>A reporter posting here, for the game to use.</summary>
    public BackendReporter Reporter() => new(BackendSettings.From("http://127.0.0.1:9", ApplicationId, out _), this);

    public List<string> Functions => Posts.Select(p => p.Function).ToList();

    /// <summary>The run record inside a posted game result.</summary>
    public static GameSeed ResultRecord(string body) =>
        Core.Util.DeserializeJson<GameSeed>(Core.Util.Unzip(JsonData.Parse(body)["GameSeed"].GetString()));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = Encoding.UTF8.GetString(await request.Content!.ReadAsByteArrayAsync(cancellationToken));
        lock (Posts)
            Posts.Add((request.RequestUri!.Segments[^1], body));
        return new HttpResponseMessage(Status);
    }
}
