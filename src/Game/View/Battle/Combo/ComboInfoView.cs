/*
 * Shows one combination's multiplier and whether that combination is active. The node's name ties
 * it together: it selects the combination, its texts and the messages it reacts to. Ability
 * changes go through UpdateUserCombo to SetMultiplier, which sets the text and the colour pair,
 * while OnCombination and OffActiveCombo switch the lit state and fade picture and text. Both
 * paths share isLit and the colour pair, so either may run first and the text still heads for the
 * right colour.
 */
using System.Globalization;
using Core;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>
/// One combination's indicator: the player's multiplier for it ("x1.5"), lit while the combination stands on
/// the field, grey once it ends, gold while a timed bonus raises it; selecting it opens its tooltip.
/// </summary>
public sealed partial class ComboInfoView : Foundation.Node, View.Game.IComboInfoView
{
    public Label? iconMultiplier, tooltipMultiplier;
    public InfoPopup? infoPopup;
    /// <summary>
    /// Null at awake makes Build create the picture together with the texts, outline and tooltip.
    /// </summary>
    public Picture? img;
    public Color onColor = new(255, 255, 255, 255);
    public Color offColor = new(128, 128, 128, 255);
    public Color buffedOnColor = new(255, 235, 4, 255);
    public Color buffedOffColor = new(204, 188, 3, 204);
    public float offGrayscale;
    public EngineNode? outline, buffPivot;
    /// <summary>
    /// Names the bonus effect's template; when it is empty or unknown, a burst in buffedOnColor is
    /// played instead.
    /// </summary>
    public string? buffEff;

    /// <summary>
    /// The text colours for the two states, swapped as a pair by SetMultiplier when a bonus starts
    /// or ends.
    /// </summary>
    private Color litTextColor, unlitTextColor;
    private bool isLit;
    private double multiplier;
    private Combination combination;

    /// <summary>How grey the picture is drawn: 0 in colour, 1 fully grey.</summary>
    public float Gray { get; set; }

    public Combination Combination => combination;
    public bool IsLit => isLit;
    public double Multiplier => multiplier;

    protected override void OnAwake()
    {
        base.OnAwake();
        if (img is null)
            Build();
        // TryParse also accepts numbers, so IsDefined rejects a name such as "99"; an unusable
        // name falls back to Fire.
        combination = Enum.TryParse<Combination>(Node.Name, out var c) && Enum.IsDefined(c) ? c : Combination.Fire;
        // The picture starts fully transparent and appears once SelectUser or a fade gives it a
        // colour.
        img!.Color = new Color(0, 0, 0, 0);
        litTextColor = onColor;
        unlitTextColor = offColor;
        infoPopup?.Init(["COMBINATION_" + Node.Name, "COMBINATION_DESC_" + Node.Name]);
    }

    /// <summary>The game-message handler: the picture shows lit at once.</summary>
    public void SelectUser(GameMessage message) => img!.Color = onColor;

    public void UpdateUserCombo(List<Ability> abilities)
    {
        double m = UserUtil.GetComboMul(abilities, combination, out bool buffed);
        SetMultiplier(m, buffed);
    }

    /// <summary>Only an ability this combination counts changes the indicator; an addition may play the bonus effect.</summary>
    public void ApplyUserAbility(User.UserAbilityType stat, List<Ability>? allAbilities, bool added)
    {
        if (!UserUtil.GetComboRelatedAbilities(combination).Contains(stat))
            return;
        // An inactive indicator skips only the effect; its multiplier is still recalculated.
        if (added && Node.ActiveInHierarchy)
            PlayBuffEffect();
        UpdateUserCombo(allAbilities ?? []);
    }

    private void SetMultiplier(double m, bool buffed)
    {
        Host.Tweens.Kill(Node);
        // One decimal with an invariant point: 2 shows as "x2.0" in any culture.
        string text = "x" + m.ToString("0.0", CultureInfo.InvariantCulture);
        iconMultiplier?.Text = text;
        tooltipMultiplier?.Text = text;
        (litTextColor, unlitTextColor) = buffed ? (buffedOnColor, buffedOffColor) : (onColor, offColor);
        if (iconMultiplier is { } label)
        {
            Host.Tweens.Kill(label);
            // Only the text changes colour here; the picture keeps its own fade.
            TextTo(label, isLit ? litTextColor : unlitTextColor, 0.2f);
        }
        multiplier = m;
    }

    /// <summary>The game-message handler: the message's "Combination".</summary>
    public void OnCombination(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Combination) is CombinationInfo info)
            OnCombination(info);
    }

    public void OnCombination(CombinationInfo info)
    {
        // Every indicator can receive the same message, and only the one named after its
        // combination type reacts.
        if (info.Type.ToString() != Node.Name)
            return;
        // Has to come before the new fades, which it would otherwise stop as well.
        StopPictureTweens();
        GrayTo(0, 0.25f);
        if (iconMultiplier is { } label)
            TextTo(label, litTextColor, 0.25f);
        isLit = true;
        img!.ColorTo(onColor, 0.25f).SetTarget(img);
    }

    public void OffActiveCombo()
    {
        StopPictureTweens();
        img!.ColorTo(offColor, 0.5f).SetTarget(img);
        GrayTo(offGrayscale, 0.5f);
        if (iconMultiplier is { } label)
            TextTo(label, unlitTextColor, 0.5f);
        // From here on a multiplier change fades the text to the unlit colour.
        isLit = false;
    }

    /// <summary>
    /// The picture's tweens need two calls: the colour fade is found by its target, the grey fade
    /// only by its id.
    /// </summary>
    private void StopPictureTweens()
    {
        Host.Tweens.Kill(img!);
        Host.Tweens.KillById(img!);
        if (iconMultiplier is not null)
            Host.Tweens.Kill(iconMultiplier);
    }

    /// <summary>
    /// Uses the picture as id because the tween changes a property of this view, not of the
    /// picture.
    /// </summary>
    private void GrayTo(float level, float duration) =>
        Host.Tweens.To(() => Gray, g => Gray = g, level, duration).SetId(img).SetLink(Node);

    private void TextTo(Label label, Color color, float duration) =>
        Host.Tweens.To(() => label.Color, c => label.Color = c, color, duration).SetTarget(label).SetLink(Node);

    public override void OnSelect()
    {
        base.OnSelect();
        infoPopup?.Show();
        outline?.Active = true;
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        infoPopup?.Hide();
        outline?.Active = false;
    }

    /// <summary>
    /// Hovering goes through the selection handlers, so pointer and focus open the same tooltip and
    /// outline.
    /// </summary>
    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        OnSelect();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        OnDeselect();
    }
}
