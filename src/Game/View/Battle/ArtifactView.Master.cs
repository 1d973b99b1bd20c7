/*
 * Fills a battle artifact's icon, colours and tooltips from its master record. ApplyMasterArtifact
 * drives the rest: ApplySkill adds the granted skill's help to the keyword lines, FitTooltip
 * measures the finished description, and FillKeywordLines stacks the lines below the box. That
 * order matters, since the lines list is shared and the measuring needs the final text. The main
 * popup ends up hidden until something shows it.
 */
using Core;
using Util;
using View.Util;

namespace View.Battle;

public sealed partial class ArtifactView
{
    /// <summary>Shows a master record: icon, tier tint, tooltip with its values, keyword lines and the granted skill.</summary>
    public void ApplyMasterArtifact(MasterArtifact master)
    {
        Master = master;
        var values = master.GetValues();
        // Grey stands in when there is no palette; the name and frame then keep their own colours.
        var tint = Raylib_cs.Color.Gray;
        if (RequestResource<ColorPalette>("")?.TierColors is { Count: > 0 } tiers)
        {
            tint = tiers[Math.Clamp(master.Tier, 0, tiers.Count - 1)];
            if (nameText is not null)
                nameText.Color = Multiply(nameText.Color, tint);
            // A third of the tier colour gives a dark, opaque frame: 240 becomes 80.
            if (Node.GetComponent<Engine.Host.Picture>() is { } frame)
                frame.Color = new Raylib_cs.Color(tint.R / 3, tint.G / 3, tint.B / 3, 255);
        }
        if (Img is not null)
        {
            var sprite = master.Img is { Length: > 0 } img ? ArtPicture.Real(Host, RequestResource<Engine.Rendering.Sprite>(img)) : null;
            ArtPicture.Show(Img, initial, sprite, tint, LocalizeStringUtil.GetLocalization(master.Name));
        }
        string desc = LocalizeStringUtil.GetLocalization(master.Desc, values);
        var lines = master.Keywords is { Count: > 0 } keywords ? LocalizeStringUtil.GetKeywordDescs(keywords) : [];
        // Runs before the lines are drawn, because it appends to the same list.
        ApplySkill(master, lines);
        if (infoPopup is not null)
        {
            infoPopup.Init([master.Name ?? ""]);
            // The description goes into the popup's second text, which a smaller popup may lack.
            if (infoPopup.infoTexts.Count > 1)
            {
                infoPopup.infoTexts[1].Text = desc;
                LocalizeStringUtil.BindLocaleEntry(infoPopup.infoTexts[1], master.Desc ?? "", values);
            }
        }
        FitTooltip();
        FillKeywordLines(lines);
        infoPopup?.Hide();
    }

    /// <summary>Sizes the tooltip's box to its description and puts the keyword lines under it.</summary>
    private void FitTooltip()
    {
        if (infoPopup is not { infoTexts.Count: > 1 } popup || popup.bg is not { } box)
            return;
        var desc = popup.infoTexts[1];
        // With the description at y 40 and 60 high, its node becomes 64 high, the box 116, and the
        // keyword lines start at 122.
        float height = desc.TextBounds.Y;
        desc.Node.Size = desc.Node.Size with { Y = height + 4 };
        box.Size = box.Size with { Y = desc.Node.AnchoredPosition.Y + height + 16 };
        if (keywordPivot is not null)
            keywordPivot.AnchoredPosition = keywordPivot.AnchoredPosition with { Y = box.Size.Y + 6 };
    }

    private void ApplySkill(MasterArtifact master, List<string> lines)
    {
        // An artifact that grants no skill hides the skill popup and leaves the lines untouched.
        if (master.GetEventAction<GameMaster.AddUserSkill>() is not { UserSkill: { } json })
        {
            skillInfoPopup?.Node.Active = false;
            return;
        }
        var skill = UserSkill.Create(json);
        var values = new List<object>();
        // Values are gathered in effect order, because the skill's description takes them by that
        // list. Effects that don't convert to an event action add nothing.
        foreach (var effect in skill.Effects ?? [])
            if (Core.Util.ToObject<GameMaster.EventAction>(effect) is { } action)
                values.AddRange(action.GetValues());
        // Set before the popup check, so the cost label is filled even where there is no skill
        // popup.
        if (skillMP is not null)
            LocalizeStringUtil.BindLocaleEntry(skillMP, "LABEL_SKILL_MP", [skill.ReqMP]);
        if (skillInfoPopup is null)
            return;
        skillInfoPopup.Node.Active = true;
        skillInfoPopup.Init([skill.Name ?? ""]);
        string desc = LocalizeStringUtil.GetLocalization(skill.Desc, values, out var help);
        if (skillInfoPopup.infoTexts.Count > 1)
            skillInfoPopup.infoTexts[1].Text = desc;
        lines.AddRange(help);
        skillInfoPopup.Show();
    }

    private void FillKeywordLines(List<string> lines)
    {
        if (keywordPivot is null)
            return;
        // Walks backward so that a child leaving the list on Destroy doesn't shift the ones still
        // to visit.
        for (int i = keywordPivot.Children.Count - 1; i >= 0; i--)
            keywordPivot.Children[i].Destroy();
        // Without a template name the old lines are still cleared, but no new ones appear.
        if (keywordPrefab.Length == 0)
            return;
        float y = 0;
        foreach (var line in lines)
        {
            var copy = Host.Templates.Instantiate(keywordPrefab, keywordPivot);
            copy.AnchoredPosition = new System.Numerics.Vector2(0, y);
            var text = copy.GetComponentsInChildren<Label>(includeInactive: true).FirstOrDefault();
            text?.Text = line;
            copy.Active = true;
            if (copy.GetComponent<TextBox>() is { } box)
                box.RebuildLayout();
            y += copy.Size.Y + 4;
        }
    }

    /// <summary>
    /// Treats 255 as one: white times the tint gives the tint, and 200 by 128 gives 100. The
    /// products are computed as int, so they don't overflow a byte before the division.
    /// </summary>
    private static Raylib_cs.Color Multiply(Raylib_cs.Color a, Raylib_cs.Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
