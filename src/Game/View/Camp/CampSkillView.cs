using System.Globalization;
using Core;
using Engine.Host;
using Engine.Rendering;
using Raylib_cs;
using Util;
using View.Util;

namespace View.Camp;

/// <summary>
/// One camp skill's button: icon, name, food cost and a tooltip shown while it is selected. A pointer click acts
/// only when quick; submit always acts. A used skill turns grey and shows no tooltip, but still takes clicks.
/// </summary>
public sealed class CampSkillView : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public static readonly Color UsedColor = new(128, 128, 128, 255);

    public Label? Name, Desc, Price;
    public InfoPopup? InfoPopup;
    public Picture? Icon;
    public CampSkillButton? btn;
    public Action<CampSkillView>? onClick;
    public bool used;
    public double pointerDownTime = double.NegativeInfinity;

    /// <summary>The skill's texts, food cost, icon and tooltip.</summary>
    public void Apply(CampSkill skill)
    {
        if (Name is not null)
            LocalizeStringUtil.BindLocaleEntry(Name, skill.Name ?? "");
        if (Desc is not null)
            LocalizeStringUtil.BindLocaleEntry(Desc, skill.Desc ?? "");
        Price?.Text = skill.ReqFood.ToString(CultureInfo.InvariantCulture);
        if (Icon is not null)
            Icon.Sprite = ArtPicture.Real(Host, IconOf(skill));
        InfoPopup?.Init(skill.Desc ?? "", Values(skill));
    }

    /// <summary>Grey from now on: no tooltip, no select feedback; the camp refuses the skill by itself.</summary>
    public void Used()
    {
        InfoPopup?.Hide();
        OnDeSelect();
        Icon?.Color = UsedColor;
        Name?.Color = UsedColor;
        used = true;
    }

    public void OnSelect()
    {
        if (!used)
            InfoPopup?.Show();
    }

    public void OnDeSelect() => InfoPopup?.Hide();

    public void OnPointerDown(PointerEvent e)
    {
        pointerDownTime = Host.Time.UnscaledTime;
        if (btn is not null && !ReferenceEquals(Foundation.ViewServices.Of(Host).EventSystem.CurrentSelected, btn.Node))
            Foundation.ViewServices.Of(Host).EventSystem.SetSelected(btn.Node);
        OnSelect();
    }

    public void OnPointerUp(PointerEvent e) => OnDeSelect();

    public void OnPointerEnter(PointerEvent e) { }

    public void OnPointerExit(PointerEvent e) { }

    public void OnPointerClick(PointerEvent e)
    {
        if (Host.Time.UnscaledTime - pointerDownTime < 0.2)
            onClick?.Invoke(this);
    }

    private Sprite? IconOf(CampSkill skill) =>
        skill.Icon is { Length: > 0 } icon && btn is not null ? btn.RequestResource<Sprite>("UserSkillIcons/" + icon) : null;

    private static List<object?> Values(CampSkill skill)
    {
        var values = new List<object?>();
        foreach (var json in skill.Effects ?? [])
        {
            try
            {
                values.AddRange(Core.Util.ToObject<GameMaster.EventAction>(json).GetValues());
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException)
            {
                Foundation.Log.Error($"the camp skill {skill.Name} has an effect that cannot be read: {e.Message}");
            }
        }
        return values;
    }
}

/// <summary>The selectable plate of a camp skill: keys and the pad select and submit it; selection drives the tooltip.</summary>
public sealed class CampSkillButton : Foundation.Node
{
    public CampSkillView? view;

    public override void OnSubmit()
    {
        if (Interactable && view is not null)
            view.onClick?.Invoke(view);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        view?.OnSelect();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        view?.OnDeSelect();
    }

    protected override void OnDraw(in DrawContext context) => ControlLook.Draw(context, SelectionState);
}
