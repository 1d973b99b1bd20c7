using Core;
using Engine.Host;
using Engine.Rendering;
using Raylib_cs;
using Util;
using View.Util;

namespace View;

/// <summary>One item of the new contents popup: the record's picture and name, or its silhouette and "???".</summary>
public sealed class NewContentItem : Foundation.Node
{
    public const string Unknown = "???";

    public Picture? Img;
    public Label? nameText, initial;

    /// <summary>The record shown.</summary>
    public object? Record { get; private set; }

    public string? Id { get; private set; }

    /// <summary>Shows the record; with a silhouette colour the picture takes it and the name is "???".</summary>
    public void Apply(object record, Color? silhouette)
    {
        Record = record;
        var (id, name, path) = record switch
        {
            MasterCard c => (c.Id, c.Name, c.Image is { Length: > 0 } i ? "CardCharImg/" + i : null),
            MasterArtifact a => (a.Id, a.Name, a.Img),
            MasterRune r => (r.Id, r.Name, r.Img),
            MasterPotion p => (p.Id, p.Name, p.Img),
            _ => (null, null, null),
        };
        Id = id;
        Node.Name = id ?? Node.Name;
        string shownName = LocalizeStringUtil.GetLocalization(name);
        var sprite = path is { Length: > 0 } ? ArtPicture.Real(Host, RequestResource<Sprite>(path)) : null;
        if (Img is not null)
        {
            ArtPicture.Show(Img, initial, sprite, new Color(120, 96, 150, 255), shownName);
            if (silhouette is { } dark)
                Img.Color = dark;
        }
        if (silhouette is not null)
            initial?.Text = "?";
        if (nameText is not null)
        {
            if (silhouette is null)
                LocalizeStringUtil.BindLocaleEntry(nameText, name ?? "");
            else
                nameText.Text = Unknown;
        }
    }
}
