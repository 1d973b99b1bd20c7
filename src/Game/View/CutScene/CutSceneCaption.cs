/*
 * Passes a caption track's values straight to the label on the same node, which is looked up at
 * each access and must exist. Text arrives either literally through CaptionText or as a
 * localisation key through ShowKey.
 */
using System.Numerics;
using Engine.CutScene;
using Engine.Host;
using Util;
using View.Util;

namespace View.CutScene;

/// <summary>Lets a caption track drive the <see cref="Label"/> on this node: its colour, size and localised text.</summary>
public sealed class CutSceneCaption : Component, ICaptionBinding
{
    private Label Label => Node.GetComponent<Label>() ?? throw new InvalidOperationException($"{Node} has no label for its caption");

    public Vector4 CaptionColor
    {
        get => ColorValues.FromColor(Label.Color);
        set => Label.Color = ColorValues.ToColor(value);
    }

    public float CaptionFontSize
    {
        get => Label.FontSize;
        set => Label.FontSize = value;
    }

    public string CaptionText
    {
        get => Label.Text;
        set
        {
            // Clearing the key marks the text as literal, so a later ShowKey with the old key
            // binds again.
            if (Node.GetComponent<LocalizedLabel>() is { } binding)
                binding.Key = "";
            Label.Text = value;
        }
    }

    public void ShowKey(string key)
    {
        // Repeating the key already bound does nothing.
        if (Node.GetComponent<LocalizedLabel>() is { Key: var shown } && shown == key)
            return;
        LocalizeStringUtil.SetLocaleEntry(Label, key);
    }
}
