using Engine.Host;
using Game;
using Raylib_cs;
using Util;
using View.Util;

namespace Tool;

/// <summary>
/// Lets the game run a moment, then checks every character the texts on screen draw: it must come from a face that
/// has its glyph and be in that face's atlas, so no missing-glyph box is shown. Writes what is drawn to a PNG.
/// </summary>
public sealed class GlyphCheck(GameHost host, string pngPath, int frames = 60)
{
    private int frame;
    private int exitCode = 1;
    private TimeSpan firstFrame;

    public Session Session() => new(KeepRunning, () => exitCode);

    private bool KeepRunning()
    {
        // Asked before each frame: the second time, one frame has been shown.
        if (++frame == 2)
            firstFrame = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        if (frame < frames)
            return true;
        var problems = Check(out int checkedGlyphs, out int texts);
        Capture();
        foreach (var problem in problems)
            Console.WriteLine(problem);
        Console.WriteLine($"glyph check: {checkedGlyphs} characters in {texts} texts, {problems.Count} without a glyph; wrote {pngPath}");
        Console.WriteLine($"first frame shown {firstFrame.TotalMilliseconds:F0} ms after the process started");
        exitCode = problems.Count == 0 && checkedGlyphs > 0 ? 0 : 3;
        return false;
    }

    private List<string> Check(out int checkedGlyphs, out int texts)
    {
        var fonts = Foundation.ViewServices.Of(host).Fonts;
        var problems = new List<string>();
        checkedGlyphs = 0;
        texts = 0;
        foreach (var label in host.Scene.Root.GetComponentsInChildren<Label>())
        {
            if (!label.IsLive || label.Layout.Quads.Count == 0)
                continue;
            texts++;
            foreach (var q in label.Layout.Quads)
            {
                checkedGlyphs++;
                if (!fonts.Fonts[q.Face].HasGlyph(q.Codepoint))
                    problems.Add($"U+{q.Codepoint:X4} in \"{label.Text}\": {fonts.Fonts[q.Face].Name} has no glyph for it");
                else if (!fonts.Atlas(q.Face).Contains(q.Codepoint))
                    problems.Add($"U+{q.Codepoint:X4} in \"{label.Text}\": not in the {fonts.Fonts[q.Face].Name} atlas");
            }
        }
        return problems;
    }

    private void Capture()
    {
        var size = host.Scene.Size;
        var target = Raylib.LoadRenderTexture((int)size.X, (int)size.Y);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(host.ClearColor);
            host.Scene.Draw(host.Renderer);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            // Blending into the target leaves partial alpha where see-through panels are; the screen shows them opaque.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            Raylib.ExportImage(image, pngPath);
            Raylib.UnloadImage(image);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
