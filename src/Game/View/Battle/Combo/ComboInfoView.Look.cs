using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Raylib_cs;
using View.Util;
using static View.Battle.CardFace;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

public sealed partial class ComboInfoView
{
    public const float Size = 52;
    private static readonly string[] ThreeMarks = ["Elements/Fire", "Elements/Water", "Elements/Earth"];

    // The indicator without a template: the combination's element mark (three small marks for Three), its
    // multiplier under it, an ember outline while selected and a tooltip above it.
    private void Build()
    {
        Node.Size = new Vector2(Size);
        var back = Box(Node, "Back", Vector2.Zero, new Vector2(Size), new Color(20, 16, 28, 200), 10, hits: true);
        back.RaycastTarget = true;
        img = Box(Node, "Img", Vector2.Zero, new Vector2(Size - 12), Color.White);
        if (Node.Name == "Three")
        {
            img.Sprite = null;
            for (int i = 0; i < ThreeMarks.Length; i++)
            {
                var mark = Box(img.Node, "Mark", new Vector2((i - 1) * 13, i == 1 ? -8 : 6), new Vector2(22), Color.White);
                mark.Sprite = RequestResource<Sprite>(ThreeMarks[i]);
                mark.Node.AddComponent<TintFollower>().source = img;
            }
            // The marks draw the picture's colour; the picture itself only holds it.
            img.Enabled = false;
        }
        else
        {
            img.Sprite = RequestResource<Sprite>("Elements/" + Node.Name);
        }
        iconMultiplier = Outlined(Node, "Multiplier", new Vector2(0, Size / 2 + 4), 16);
        iconMultiplier.Node.Size = new Vector2(56, 22);
        outline = Box(Node, "Outline", Vector2.Zero, new Vector2(Size + 6), Color.Blank, 12).Node;
        outline.AddComponent<OutlineRing>();
        outline.Active = false;
        BuildTooltip();
    }

    private void BuildTooltip()
    {
        var popup = Box(Node, "Tooltip", new Vector2(0, -Size / 2 - 60), new Vector2(300, 96), new Color(46, 40, 62, 245), 10);
        popup.Node.DrawOrder = 50;
        var title = Text(popup.Node, "Title", new Vector2(0, -28), new Vector2(280, 26), 20, CardLook.Ember, bold: true);
        var desc = Text(popup.Node, "Desc", new Vector2(0, 14), new Vector2(280, 56), 16, CardLook.Parchment);
        desc.WordWrap = true;
        tooltipMultiplier = Text(popup.Node, "Multiplier", new Vector2(112, -28), new Vector2(60, 26), 18, Color.White, bold: true);
        infoPopup = popup.Node.AddComponent<InfoPopup>();
        infoPopup.infoTexts = [title, desc];
        popup.Node.Active = false;
    }

    private void PlayBuffEffect()
    {
        var parent = buffPivot ?? Node;
        if (buffEff is { Length: > 0 } && Host.Templates.Exists(buffEff))
        {
            Host.Templates.Instantiate(buffEff, parent);
            return;
        }
        var burst = Emitter(parent, "BuffEffect", Vector2.Zero, buffedOnColor, looping: false, rate: 0, burst: 24);
        burst.Node.Active = true;
        burst.Play();
        burst.Node.AddComponent<SelfDestroy>();
    }
}

/// <summary>Draws the colour of another picture on its own (the three marks of the Three indicator).</summary>
internal sealed class TintFollower : Component
{
    public Picture? source;

    protected override void OnLateUpdate(Engine.Timing.FrameTime time)
    {
        if (source is not null && Node.GetComponent<Picture>() is { } own)
            own.Color = source.Color;
    }
}

/// <summary>An ember ring around the node's rectangle, the focus mark of small controls.</summary>
internal sealed class OutlineRing : Component
{
    protected override void OnDraw(in DrawContext context) => ControlLook.Outline(context);
}
