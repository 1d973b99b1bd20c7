using System.Numerics;
using ImGuiNET;
using Raylib_cs;

namespace Tool.ImGuiRendering;

/// <summary>
/// Draws ImGui over the Raylib window: the font atlas of the shipped CJK face as one texture, each draw list as rlgl
/// triangles under its clip rectangle and texture, and Raylib's mouse, keys, text input and clipboard fed to ImGui.
/// </summary>
public sealed partial class ImGuiRaylib : IDisposable
{
    private readonly IntPtr context;
    private Texture2D fontTexture;

    /// <param name="fontPath">A TrueType face holding Latin, Hangul and Chinese glyphs.</param>
    /// <param name="extraText">Texts whose characters the atlas must hold besides the common ranges.</param>
    public ImGuiRaylib(string fontPath, string extraText = "", float fontSize = 17f)
    {
        NativeLibraryPatch.Install();
        context = ImGui.CreateContext();
        ImGui.SetCurrentContext(context);
        var io = ImGui.GetIO();
        io.ConfigFlags |= ImGuiConfigFlags.NavEnableKeyboard;
        unsafe
        {
            io.NativePtr->IniFilename = null;
        }
        LoadFont(io, fontPath, fontSize, extraText);
        InstallClipboard();
        Style();
    }

    /// <summary>ImGui wants the mouse or the keyboard this frame; the game may leave them alone then.</summary>
    public bool WantsMouse => ImGui.GetIO().WantCaptureMouse;
    public bool WantsKeyboard => ImGui.GetIO().WantCaptureKeyboard;

    private unsafe void LoadFont(ImGuiIOPtr io, string path, float size, string extraText)
    {
        var builder = new ImFontGlyphRangesBuilderPtr(ImGuiNative.ImFontGlyphRangesBuilder_ImFontGlyphRangesBuilder());
        builder.AddRanges(io.Fonts.GetGlyphRangesDefault());
        builder.AddRanges(io.Fonts.GetGlyphRangesKorean());
        builder.AddRanges(io.Fonts.GetGlyphRangesChineseSimplifiedCommon());
        builder.AddText(extraText);
        builder.BuildRanges(out ImVector ranges);
        if (File.Exists(path))
            io.Fonts.AddFontFromFileTTF(path, size, null, ranges.Data);
        else
            io.Fonts.AddFontDefault();
        io.Fonts.GetTexDataAsRGBA32(out byte* pixels, out int width, out int height, out _);
        var image = new Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        fontTexture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(fontTexture, TextureFilter.Bilinear);
        io.Fonts.SetTexID((IntPtr)fontTexture.Id);
        io.Fonts.ClearTexData();
        builder.Destroy();
    }

    private static void Style()
    {
        ImGui.StyleColorsDark();
        var style = ImGui.GetStyle();
        style.WindowRounding = 8;
        style.FrameRounding = 4;
        style.WindowBorderSize = 1;
        style.Colors[(int)ImGuiCol.WindowBg] = new Vector4(0.094f, 0.078f, 0.125f, 0.97f);
        style.Colors[(int)ImGuiCol.TitleBgActive] = new Vector4(0.45f, 0.25f, 0.10f, 1f);
        style.Colors[(int)ImGuiCol.Button] = new Vector4(0.35f, 0.22f, 0.12f, 1f);
        style.Colors[(int)ImGuiCol.ButtonHovered] = new Vector4(0.94f, 0.63f, 0.25f, 0.8f);
        style.Colors[(int)ImGuiCol.Header] = new Vector4(0.45f, 0.30f, 0.15f, 0.8f);
    }

    /// <summary>Starts an ImGui frame with this frame's window size, time and input.</summary>
    public void NewFrame(float deltaSeconds)
    {
        ImGui.SetCurrentContext(context);
        var io = ImGui.GetIO();
        io.DisplaySize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        io.DeltaTime = deltaSeconds > 0 ? deltaSeconds : 1f / 60f;
        FeedInput(io);
        ImGui.NewFrame();
    }

    /// <summary>Ends the frame and draws it; call between the game's drawing and the end of the Raylib frame.</summary>
    public void Render()
    {
        ImGui.Render();
        Draw(ImGui.GetDrawData());
    }

    private static unsafe void Draw(ImDrawDataPtr data)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int n = 0; n < data.CmdListsCount; n++)
        {
            var list = data.CmdLists[n];
            for (int c = 0; c < list.CmdBuffer.Size; c++)
            {
                var cmd = list.CmdBuffer[c];
                var clip = cmd.ClipRect;
                if (clip.Z <= clip.X || clip.W <= clip.Y)
                    continue;
                Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)(clip.Z - clip.X), (int)(clip.W - clip.Y));
                Triangles(list, cmd);
                Rlgl.DrawRenderBatchActive();
                Raylib.EndScissorMode();
            }
        }
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private static unsafe void Triangles(ImDrawListPtr list, ImDrawCmdPtr cmd)
    {
        var vertices = (ImDrawVert*)list.VtxBuffer.Data;
        var indices = (ushort*)list.IdxBuffer.Data;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture((uint)cmd.TextureId);
        for (uint i = 0; i < cmd.ElemCount; i++)
        {
            // Each batch of rlgl holds a bounded number of vertices; start a new one in time.
            if (i % 3 == 0 && Rlgl.CheckRenderBatchLimit(3))
            {
                Rlgl.Begin(DrawMode.Triangles);
                Rlgl.SetTexture((uint)cmd.TextureId);
            }
            var v = vertices[indices[cmd.IdxOffset + i] + cmd.VtxOffset];
            uint col = v.col;
            Rlgl.Color4ub((byte)col, (byte)(col >> 8), (byte)(col >> 16), (byte)(col >> 24));
            Rlgl.TexCoord2f(v.uv.X, v.uv.Y);
            Rlgl.Vertex2f(v.pos.X, v.pos.Y);
        }
        Rlgl.End();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(fontTexture);
        ImGui.DestroyContext(context);
    }
}
