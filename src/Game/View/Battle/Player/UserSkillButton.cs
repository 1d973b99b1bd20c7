/*
 * Builds a user-skill button, fills it from a skill and reports its use. OnAwake creates the parts
 * and the tooltip unless an image was assigned beforehand; Apply then needs those parts to exist.
 * SetUsable and SetRunning store their flag and let Look redraw. Clicks and Submit meet in
 * OnInputUse, which sends UserSkillClicked upward.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Host;
using Raylib_cs;
using View.Util;
using static View.Battle.CardFace;
using LocalizeStringUtil = global::Util.LocalizeStringUtil;

namespace View.Battle;

/// <summary>
/// One user skill: its image, name and MP cost; usable, unusable or running; its tooltip tells what it does
/// with keyword help. A quick click or Submit climbs as a skill click, usable or not: the rules answer a skill
/// the hero cannot pay for.
/// </summary>
public sealed partial class UserSkillButton : Foundation.Node, IPointerClickHandler
{
    public Picture? image, frame;
    public Label? costText, nameText;
    public InfoPopup? infoPopup;
    public Engine.Host.Node? keywordPivot;
    /// <summary>
    /// Starts as true, so a new button counts as usable until SetUsable says otherwise; the
    /// player's panel reads it after building its skills.
    /// </summary>
    public bool Usable { get; private set; } = true;
    public bool Running { get; private set; }
    public int ReqMP { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        // An assigned image means the parts are already there, and building them again would
        // double them.
        if (image is not null)
            return;
        Node.Size = new Vector2(64);
        frame = Box(Node, "Frame", Vector2.Zero, new Vector2(64), CardLook.Ember, 12, hits: true);
        // The image is 56 wide in a frame of 64, which leaves a rim of 4 on each side for the
        // state colour.
        image = Box(Node, "Image", Vector2.Zero, new Vector2(56), new Color(46, 40, 62, 255), 10);
        costText = Outlined(Node, "Cost", new Vector2(0, 22), 14);
        costText.Color = new Color(150, 200, 255, 255);
        nameText = Text(Node, "Name", new Vector2(0, 46), new Vector2(120, 22), 14, CardLook.Parchment);
        nameText.Node.AddComponent<LocalizedLabel>();
        BuildTooltip();
    }

    public void Apply(UserSkill skill)
    {
        ReqMP = skill.ReqMP;
        costText!.Text = skill.ReqMP > 0 ? string.Create(CultureInfo.InvariantCulture, $"MP: {skill.ReqMP}") : "";
        // A bare picture name is one of the skill icons.
        string? path = skill.Image is { Length: > 0 } img ? img.Contains('/', StringComparison.Ordinal) ? img : "UserSkillIcons/" + img : null;
        if (path is not null && ArtPicture.Real(Host, RequestResource<Engine.Rendering.Sprite>(path)) is { } sprite)
        {
            image!.Sprite = sprite;
            image.Color = Color.White;
            Node.Find("Glyph")?.Active = false;
        }
        LocalizeStringUtil.SetLocaleEntry(nameText!, skill.Name ?? "");
        // Values are collected in effect order, since the description is filled from this one flat
        // list. An effect that does not convert to an EventAction adds nothing.
        var values = new List<object?>();
        foreach (var effect in skill.Effects ?? [])
            if (Core.Util.ToObject<GameMaster.EventAction>(effect) is { } action)
                values.AddRange(action.GetValues());
        string desc = LocalizeStringUtil.GetLocalization(skill.Desc, values, out var help);
        infoPopup?.Init([skill.Name ?? ""]);
        // Index 1 is the description label, as BuildTooltip orders the texts; a popup with fewer
        // than two labels gets no description.
        if (infoPopup is { infoTexts.Count: > 1 })
            infoPopup.infoTexts[1].Text = desc;
        FillKeywords(help);
    }

    public void SetUsable(bool usable)
    {
        Usable = usable;
        Look();
    }

    public void SetRunning(bool running)
    {
        Running = running;
        Look();
    }

    /// <summary>
    /// Running wins over Usable for the frame: white while running, else ember or the disabled
    /// colour. Full opacity needs a button that is usable and not running.
    /// </summary>
    private void Look()
    {
        if (frame is not null)
            frame.Color = Running ? Color.White : Usable ? CardLook.Ember : CardLook.Disabled;
        Node.Alpha = Usable && !Running ? 1f : 0.55f;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsQuickClick())
            OnInputUse();
    }

    public override void OnSubmit() => OnInputUse();

    public void OnInputUse()
    {
        // Interactable is the sole gate here; Origin lets the receiver tell which button was used.
        if (Interactable)
            NotifyUp(new Foundation.Message { Type = Foundation.MessageEvent.UserSkillClicked, Origin = this });
    }
}
