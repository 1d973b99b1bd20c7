using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Engine.Files;

namespace Engine.Audio.Synth;

/// <summary>
/// The songs of the content folder ("Music/{name}.json" becomes the clip "Music/{name}"), rendered on demand into a
/// cache folder of WAV files named after the song text's hash, so a changed song is rendered again.
/// </summary>
public sealed class MusicLibrary
{
    public const string ClipPrefix = "Music/";

    // Bump when the synthesis changes, so cached renders are made again.
    private const string GeneratorVersion = "1";

    private readonly Dictionary<string, string> songs;
    private readonly string cacheDirectory;
    private readonly ConcurrentDictionary<string, Lazy<string>> rendered = new();

    public MusicLibrary(IReadOnlyDictionary<string, string> songTexts, string cacheDirectory)
    {
        songs = new Dictionary<string, string>(songTexts);
        this.cacheDirectory = cacheDirectory;
    }

    /// <summary>The songs of a folder of *.json song files.</summary>
    public static MusicLibrary FromDirectory(string songDirectory, string cacheDirectory)
    {
        var texts = Directory.Exists(songDirectory)
            ? Directory.GetFiles(songDirectory, "*.json").ToDictionary(f => ClipPrefix + Path.GetFileNameWithoutExtension(f), File.ReadAllText)
            : [];
        return new MusicLibrary(texts, cacheDirectory);
    }

    public static string DefaultSongDirectory => Path.Combine(AppContext.BaseDirectory, "content", "Music");

    public IEnumerable<string> Clips => songs.Keys;

    public bool Has(string clip) => songs.ContainsKey(clip);

    /// <summary>The cached WAV of a clip, rendered first when the cache lacks it; one render per clip even when asked from several threads.</summary>
    /// <exception cref="KeyNotFoundException">No song of that name.</exception>
    public string PathOf(string clip)
    {
        if (!songs.TryGetValue(clip, out var text))
            throw new KeyNotFoundException($"no song named \"{clip}\"");
        return rendered.GetOrAdd(clip, _ => new Lazy<string>(() => RenderToCache(clip, text))).Value;
    }

    /// <summary>
    /// Renders every song missing from the cache off the calling thread, <paramref name="first"/> first, a few at a
    /// time so the game's own frames keep most of the machine.
    /// </summary>
    public Task WarmAsync(params string[] first)
    {
        var order = first.Where(songs.ContainsKey).Concat(songs.Keys.Except(first).Order()).ToList();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 4) };
        return Task.Run(() => Parallel.ForEach(order, options, clip =>
        {
            try
            {
                PathOf(clip);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or KeyNotFoundException or FormatException)
            {
                Console.Error.WriteLine($"music \"{clip}\" not rendered: {e.Message}");
            }
        }));
    }

    private string RenderToCache(string clip, string text)
    {
        var name = clip[ClipPrefix.Length..].Replace('/', '_');
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(GeneratorVersion + "\n" + text)))[..12];
        var path = Path.Combine(cacheDirectory, $"{name}-{hash}.wav");
        if (File.Exists(path))
            return path;
        Directory.CreateDirectory(cacheDirectory);
        AtomicFile.WriteAllBytes(path, WavFile.FromSamples(SongRenderer.Render(Song.Parse(text)), SongRenderer.SampleRate));
        foreach (var stale in Directory.GetFiles(cacheDirectory, name + "-*.wav"))
        {
            if (stale != path)
                File.Delete(stale);
        }
        return path;
    }
}
