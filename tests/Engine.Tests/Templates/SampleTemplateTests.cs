/*
 * Builds the repository's SamplePanel template in a headless 1280 by 720 host and checks its tree,
 * layout, hit testing and drawing. The expected names, colours and rectangles come from the real
 * template files, so a change to those files must be matched here. `Panel` adds a new instance
 * under the scene root, and `Step` runs a frame whose draw commands the null renderer records.
 */
using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Engine.Tests.Host;
using Raylib_cs;

namespace Engine.Tests.Templates;

public class SampleTemplateTests
{
    private readonly HeadlessHost host = new(new Vector2(1280, 720), RepoContent.Root);

    private Node Panel() => host.Templates.Instantiate("SamplePanel", host.Scene.Root);

    [Fact]
    public void The_panel_is_built_by_name_with_its_nested_buttons()
    {
        var panel = Panel();
        Assert.Equal("SamplePanel", panel.Name);
        Assert.Equal(["Header", "Ok", "Cancel"], panel.Find("Window")!.Children.Select(c => c.Name));
        Assert.NotNull(panel.Find("Window/Ok/Highlight"));
        Assert.NotNull(panel.Find("Window/Cancel/Highlight"));
        Assert.Equal(0.8f, panel.Find("Window/Cancel")!.Alpha);
        Assert.Equal(new Color(0x3A, 0x6E, 0xA5, 255), panel.Find("Window/Ok")!.GetComponent<Picture>()!.Color);
        Assert.Equal(16f, panel.Find("Window")!.GetComponent<Picture>()!.CornerRadius);
    }

    [Fact]
    public void Its_nodes_are_laid_out_and_woken_in_the_scene()
    {
        var panel = Panel();
        LayoutTests.AssertRect(new RectF(0, 0, 1280, 720), panel.WorldBounds);
        LayoutTests.AssertRect(new RectF(400, 200, 480, 320), panel.Find("Window")!.WorldBounds);
        // The window spans x 400 to 880 and y 200 to 520. Ok sits 24 in from its bottom right
        // corner: 880 - 24 - 160 = 696 and 520 - 24 - 48 = 448. Cancel mirrors it from the left
        // edge, 400 + 24 = 424.
        LayoutTests.AssertRect(new RectF(696, 448, 160, 48), panel.Find("Window/Ok")!.WorldBounds);
        LayoutTests.AssertRect(new RectF(424, 448, 160, 48), panel.Find("Window/Cancel")!.WorldBounds);
        Assert.All(panel.GetComponentsInChildren<Picture>(), p => Assert.True(p.IsLive));
    }

    [Fact]
    public void Pointer_hits_follow_the_templates_targets()
    {
        var panel = Panel();
        // The first point lies just inside Ok, the second near the window's top edge away from the
        // buttons, and the third outside the window, where the full-screen panel takes the hit.
        Assert.Same(panel.Find("Window/Ok"), host.Scene.HitTest(new Vector2(700, 450)));
        Assert.Same(panel.Find("Window"), host.Scene.HitTest(new Vector2(500, 210)));
        Assert.Same(panel, host.Scene.HitTest(new Vector2(10, 10)));
    }

    [Fact]
    public void It_draws_every_picture_with_the_window_clipping_its_content()
    {
        Panel();
        // Commands exist only after a frame has been drawn.
        host.Step();
        var commands = host.NullRenderer.Commands;
        Assert.Equal(7, commands.Count);
        Assert.Null(commands[0].Clip);
        // The clip equals the window's own rectangle. The first two commands are left out because
        // clipping applies to what lies within the window.
        Assert.All(commands.Skip(2), c => Assert.Equal(new RectF(400, 200, 480, 320), c.Clip));
        // The last picture belongs to Cancel, whose node alpha of 0.8 scales its colour's alpha:
        // 64 * 0.8 = 51.2, which rounds to 51.
        Assert.Equal((byte)Math.Round(0x40 * 0.8f), commands[^1].Color.A);
    }

    [Fact]
    public void Each_instance_is_its_own_tree()
    {
        var a = Panel();
        var b = Panel();
        // Moving a button in one instance must not reach the other, which still has the template's
        // offset of -24, -24.
        a.Find("Window/Ok")!.AnchoredPosition = Vector2.Zero;
        Assert.NotSame(a.Find("Window/Ok"), b.Find("Window/Ok"));
        Assert.Equal(new Vector2(-24, -24), b.Find("Window/Ok")!.AnchoredPosition);
        Assert.True(host.Templates.Exists("SampleButton"));
        Assert.False(host.Templates.Exists("NoSuchTemplate"));
    }
}
