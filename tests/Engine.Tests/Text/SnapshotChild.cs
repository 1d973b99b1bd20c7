/*
 * Opens a window, builds glyph atlases for sample texts, renders those texts to an image and then
 * redraws them live with one extra animated line. Run drives it all and returns the exit code: 1
 * if the window cannot open, 0 at the end. SampleTexts supplies the strings, which are used for
 * preloading, for the image and for the live view alike.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Localization;
using Engine.Platform;
using Engine.Text;
using Raylib_cs;

namespace Engine.Tests.Text;

/// <summary>
/// Real-window check, run by hand: <c>dotnet Engine.Tests.dll text-snapshot OUT.png [SECONDS]</c> writes the
/// shipped texts of every locale to OUT.png and shows them on screen for SECONDS.
/// </summary>
public static class SnapshotChild
{
    public static int Run(string[] args)
    {
        var output = args.Length > 0 ? args[0] : "text-snapshot.png";
        // The invariant culture makes 2.5 parse the same on any machine. With the default of 0 the
        // live loop below ends before its first frame.
        double seconds = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        if (!AppWindow.TryOpen("text snapshot", 1280, 720, out var error))
        {
            Console.Error.WriteLine(error);
            return 1;
        }
        try
        {
            // Declared inside the try so that the library is disposed before the finally block
            // closes the window.
            using var library = FontLibrary.LoadDefault();
            var renderer = new TextRenderer(library);
            var texts = SampleTexts();
            var clock = Stopwatch.StartNew();
            // Preload comes before BuildPending so that the sample characters are part of the
            // timed build. The clock starts after SampleTexts, which keeps table loading out of
            // the figure.
            library.Preload(texts);
            library.BuildPending();
            Console.WriteLine($"atlases built in {clock.ElapsedMilliseconds} ms: " +
                string.Join(", ", library.Fonts.Faces.Select((f, i) => $"{f.Name} {library.Atlas(i).GlyphCount}")));
            TextSnapshot.Render(renderer, texts, output, 1280, 720, 24, 640);
            Console.WriteLine($"wrote {output}");
            // Characters not preloaded: the atlases grow while drawing; each glyph sways on its own.
            var live = library.Layout("<size=150%>동적 글자 · 动态文字 · Sway</size>", new TextStyle { Size = 32, Color = new Color(240, 200, 120, 255) });
            var shown = Stopwatch.StartNew();
            while (shown.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(TextSnapshot.Background);
                TextSnapshot.Draw(renderer, texts, new Vector2(24, 24), 640, 24);
                // The live line is laid out once but prepared in each frame before its quads are
                // drawn, since its characters were not preloaded.
                renderer.Prepare(live);
                float t = (float)shown.Elapsed.TotalSeconds;
                for (int i = 0; i < live.Quads.Count; i++)
                {
                    var q = live.Quads[i];
                    // The first factor swings between 0.85 and 1.15 and the second between -12 and
                    // 12; adding the index shifts the phase, so neighbouring glyphs do not move
                    // together.
                    renderer.DrawGlyph(q, new Vector2(24, 560), q.Color, 1f + 0.15f * MathF.Sin(t * 3 + i), 12f * MathF.Sin(t * 2 + i * 0.7f));
                }
                Raylib.EndDrawing();
            }
        }
        finally
        {
            AppWindow.Close();
        }
        return 0;
    }

    /// <summary>
    /// Gives two strings for each supported locale, mixing colour, bold, size and line-break tags
    /// with raw and formatted table entries.
    /// </summary>
    private static List<string> SampleTexts()
    {
        var texts = new List<string>();
        var loc = Localizer.FromDirectory(Localizer.DefaultDirectory);
        foreach (var locale in LocaleChooser.Supported)
        {
            loc.SelectLocale(locale);
            // Read again after each SelectLocale so that the texts come from the locale just
            // chosen.
            var t = loc.Table;
            texts.Add($"<color=#F0A040>{locale}</color>  <b>{t.GetRaw("LABEL_START")}</b> · {t.GetLocalized("LABEL_GOLD", [12500])} · "
                + $"{t.GetRaw("TOAST_NOT_ENOUGH_GOLD")}<br><size=75%>{t.GetLocalized("ACHI_DESC_WIN_BATTLES", [10, 3])}</size>");
            texts.Add($"<color=#80C0FF>{t.GetRaw("[Poison]")}</color>: {t.GetRaw("[Poison]_DESC")} {t.GetLocalized("SKILL_DESC_POISON_STRIKE", [12, 3])}");
        }
        return texts;
    }
}
