namespace Engine.Resources;

/// <summary>A text file from the content folder.</summary>
public sealed class TextAsset(string path, string text)
{
    public string Path { get; } = path;
    public string Text { get; } = text;

    /// <summary>The last part of the path, without extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);
}

public sealed class TextLoader : ResourceLoader<TextAsset>
{
    public override IReadOnlyList<string> Extensions { get; } = [".json", ".txt"];

    public override TextAsset Load(string file, string path, ResourceCache cache) => new(path, File.ReadAllText(file));
}
