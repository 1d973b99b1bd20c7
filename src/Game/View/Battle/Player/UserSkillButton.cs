using System.Numerics;
using Core;
using Engine.Host;
using Raylib_cs;
using View.Util;
using static View.Battle.CardFace;
using LocalizeStringUtil = global::Util.LocalizeStringUtil;

using View.Game;

namespace View.Battle;

/// <summary>One user skill: its image and MP cost; usable, unusable or running; a click climbs as a skill click.</summary>
public sealed class UserSkillButton : Foundation.Node, IPointerClickHandler
{
    public Picture? image, frame;
    public Label? costText, nameText;
    public bool Usable { get; private set; } = true;
    public bool Running { get; private set; }
    public int ReqMP { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (image is not null)
            return;
        Node.Size = new Vector2(64);
        frame = Box(Node, "Frame", Vector2.Zero, new Vector2(64), CardLook.Ember, 12, hits: true);
        image = Box(Node, "Image", Vector2.Zero, new Vector2(56), new Color(46, 40, 62, 255), 10);
        Disc(Node, "Glyph", Vector2.Zero, 22, CardLook.Parchment with { A = 120 });
        costText = Number(Node, "Cost", new Vector2(22, 22), 20);
        nameText = Text(Node, "Name", new Vector2(0, 46), new Vector2(120, 22), 14, CardLook.Parchment);
        nameText.Node.AddComponent<LocalizedLabel>();
    }

    public void Apply(UserSkill skill)
    {
        ReqMP = skill.ReqMP;
        costText!.Text = skill.ReqMP.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(skill.Image) && ArtPicture.Real(Host, RequestResource<Engine.Rendering.Sprite>(IconPath(skill.Image))) is { } sprite)
        {
            image!.Sprite = sprite;
            image.Color = Color.White;
            Node.Find("Glyph")?.Active = false;
        }
        LocalizeStringUtil.SetLocaleEntry(nameText!, skill.Name ?? "");
    }

    /// <summary>A skill's picture name; a bare name lies among the skill icons.</summary>
    public static string IconPath(string image) => image.Contains('/', StringComparison.Ordinal) ? image : "UserSkillIcons/" + image;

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

    private void Look()
    {
        if (frame is not null)
            frame.Color = Running ? Color.White : Usable ? CardLook.Ember : CardLook.Disabled;
        Node.Alpha = Usable || Running ? 1f : 0.55f;
    }

    public void OnPointerClick(PointerEvent e) => Clicked();

    public override void OnSubmit() => Clicked();

    private void Clicked()
    {
        if (Usable && !Running)
            NotifyUp(new Foundation.Message { Type = Foundation.MessageEvent.UserSkillClicked, Origin = this });
    }
}
