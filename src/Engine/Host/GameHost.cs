using System.Numerics;
using Engine.Art;
using Engine.Rendering;
using Engine.Resources;
using Engine.Templates;
using Engine.Timing;
using Engine.Tweening;
using Raylib_cs;

namespace Engine.Host;

/// <summary>
/// Puts the pieces together: a frame loop over a clock, the scene it updates and draws with a renderer.
/// Each frame: due waits and posted work, component starts and updates, late updates, drawing, then the
/// destroys asked for during the frame.
/// </summary>
public abstract class GameHost : IDisposable
{
    protected GameHost(IClock clock, IRenderer renderer, ResourceCache resources, Vector2 screenSize, int targetRate, Func<string, int, int, byte[], TextureHandle> pixelTexture)
    {
        Art = new SpriteAtlasSet(resources, pixelTexture);
        Loop = new FrameLoop(clock, targetRate);
        Renderer = renderer;
        Resources = resources;
        Templates = new TemplateLibrary(resources);
        Scene = new Scene(this, screenSize);
        Pointer = new PointerRouter(Scene);
        Loop.AddHook(FramePhase.Update, Scene.Update);
        Loop.AddHook(FramePhase.Update, t => Tweens.Update(t.DeltaTime, t.UnscaledDeltaTime));
        Loop.AddHook(FramePhase.LateUpdate, Scene.LateUpdate);
        Loop.AddHook(FramePhase.Render, _ => Render());
        Loop.AddHook(FramePhase.EndOfFrame, _ => Scene.FlushDestroyed());
    }

    public FrameLoop Loop { get; }
    public FrameTime Time => Loop.Time;
    public Scene Scene { get; }

    /// <summary>Delivers the pointer to the scene's nodes; whoever reads the devices calls it once a frame.</summary>
    public PointerRouter Pointer { get; }
    public IRenderer Renderer { get; }
    public TweenRunner Tweens { get; } = new();
    public ResourceCache Resources { get; }

    /// <summary>The game's pictures by path, from the atlases under "Art/", with placeholders for missing names.</summary>
    public SpriteAtlasSet Art { get; }

    /// <summary>View templates by name; register the game's component classes in <c>Templates.Types</c>.</summary>
    public TemplateLibrary Templates { get; }

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The services the application hands the nodes of this host; the engine itself never reads it.</summary>
    public object? Services { get; set; }

    /// <summary>Drawn each frame over the scene, before the frame ends (developer overlays).</summary>
    public event Action<FrameTime>? DrawOverlay;

    public void RunFrame() => Loop.RunFrame();

    public virtual void Dispose()
    {
        Tweens.KillAll();
        Resources.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Render()
    {
        Renderer.BeginFrame((int)Scene.Size.X, (int)Scene.Size.Y, ClearColor);
        Scene.Draw(Renderer);
        DrawOverlay?.Invoke(Time);
        Renderer.EndFrame();
    }
}
