/*
 * Plays the HUD's short reactions: blinking icons, glowing bars, particles, and the showing or
 * hiding of its lower part. It also passes ability and combination messages on to the combination
 * views. RecoverDuration is the shared state: the inn and camp handlers raise it for a rest, their
 * _Post handlers put it back, and Glow and the HP and MP recovery handlers read it in between.
 * Handlers that return a Task let the caller wait for the effect.
 */
using Core;
using Engine.Host;
using Engine.Templates;
using Engine.Tweening;
using Foundation;
using View.Util;

namespace View.Game;

public sealed partial class UserInfoViewer
{
    private const float RestRecovery = 1.5f;
    private const float NormalRecovery = 0.4f;

    public void NotEnoughGold(GameMessage message) => Blink(goldIcon);

    public void NotEnoughFood(GameMessage message) => Blink(foodIcon);

    public void NoPotionSlot(GameMessage message)
    {
        foreach (var slot in potions)
            Blink(slot.Img);
    }

    public void UserAbilityAdded(GameMessage message) => ApplyAbility(message, added: true);

    public void UserAbilityRemoved(GameMessage message) => ApplyAbility(message, added: false);

    public void CalcCombination(GameMessage message)
    {
        // Only a boxed true passes; a missing key, false or another type leaves the active
        // combinations as they are.
        if (message.GetValueOrDefault(MsgKey.Changed) is not true)
            return;
        foreach (var combo in ComboInfoViews)
            combo.OffActiveCombo();
    }

    public void OnCombination(GameMessage message)
    {
        foreach (var combo in ComboInfoViews)
            combo.OnCombination(message);
    }

    /// <summary>An inn rest that recovers HP plays its recoveries slowly.</summary>
    public void InnAction(GameMessage message)
    {
        // The recovery may sit deeper in the message tree, so the whole tree is searched. The
        // length has to be raised before the recovery message is played, since that handler reads
        // it when it starts.
        if (Contains(message, (int)GMEvent.UserHPRecovered))
            RecoverDuration = RestRecovery;
    }

    public void InnAction_Post(GameMessage message) => RecoverDuration = NormalRecovery;

    public void CampSkillUsed(GameMessage message)
    {
        if (IsRest(message))
            RecoverDuration = RestRecovery;
    }

    public void CampSkillUsed_Post(GameMessage message) => RecoverDuration = NormalRecovery;

    /// <summary>
    /// A rest holds an awaiting caller for 1 s; other camp actions return a finished task and hold
    /// nothing.
    /// </summary>
    public Task CampActionUsed(GameMessage message) => IsRest(message) ? DelaySec(1f) : Task.CompletedTask;

    /// <summary>An effect on the HP or MP bar holds the playback for its duration; other targets are not the HUD's.</summary>
    public async Task AddParticle(GameMessage message)
    {
        var target = message.GetValueOrDefault(MsgKey.Target) as string;
        var bar = target switch { "HPBar" => hpSlider, "MPBar" => manaSlider, _ => null };
        if (bar?.Node.Parent is not { } parent || message.GetValueOrDefault(MsgKey.Particle) is not string name)
            return;
        if (RequestResource<NodeTemplate>("FX/" + name) is not { } template)
            return;
        var effect = Host.Templates.Instantiate(template, parent);
        // The wait is that of the longest particle system: durations of 0.5 and 1.2 give 1.2 s.
        // DefaultIfEmpty is needed because Max throws on an empty sequence; without particle
        // systems the wait is 0.
        float seconds = effect.GetComponentsInChildren<ParticleSystem>().Select(p => p.duration).DefaultIfEmpty(0f).Max();
        await DelaySec(seconds);
    }

    public void OnReqShowBottomUI(Request request)
    {
        if (bottom is null)
            return;
        float delay = FloatOf(request, "Delay"), duration = FloatOf(request, "Duration");
        var group = bottom;
        Host.Tweens.Kill(group);
        // Input comes back before the fade begins, so the lower part already accepts it during the
        // delay and while still transparent.
        group.BlocksRaycasts = true;
        SetBottomInteractable(true);
        // The tween is skipped only when both are zero or less; a delay without a duration still
        // has to wait.
        if (duration <= 0 && delay <= 0)
        {
            group.Alpha = 1f;
            return;
        }
        Host.Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, duration).SetDelay(delay).SetTarget(group).SetLink(Node);
    }

    public void OnReqHideBottomUI(Request request)
    {
        if (bottom is null)
            return;
        // A show that is still fading in would otherwise raise the alpha again after it is set to
        // 0. That 0 also makes BottomVisible false, which suppresses the potion effects.
        Host.Tweens.Kill(bottom);
        bottom.Alpha = 0f;
        bottom.BlocksRaycasts = false;
        SetBottomInteractable(false);
    }

    /// <summary>True while the lower part takes input.</summary>
    public bool BottomInteractable { get; private set; } = true;

    private void SetBottomInteractable(bool value) => BottomInteractable = value;

    private void ApplyAbility(GameMessage message, bool added)
    {
        if (message.GetValueOrDefault(MsgKey.Stat) is not User.UserAbilityType stat)
            return;
        // The list may be null here and is passed on as such, so the combination views must accept
        // that.
        var all = message.GetValueOrDefault(MsgKey.AllAbilities) as List<Ability>;
        foreach (var combo in ComboInfoViews)
            combo.ApplyUserAbility(stat, all, added);
    }

    /// <summary>Fades the picture to 0.1 and back twice from where it began, then sets it opaque.</summary>
    private void Blink(Picture? image)
    {
        if (image is null)
            return;
        Host.Tweens.Kill(image);
        // Read after the kill, so a blink that interrupts another starts from the half-faded
        // alpha.
        byte start = image.Color.A;
        var fade = Host.Tweens.To(() => image.Color.A / 255f, a => image.Color = image.Color with { A = (byte)MathF.Round(a * 255f) }, 0.1f, 0.2f)
            .From(start / 255f).SetLoops(2).SetTarget(image).SetLink(Node);
        // Ends on 255 and not on the starting alpha, because an interrupted blink may have begun
        // half faded and would otherwise stay so.
        fade.OnComplete(() => image.Color = image.Color with { A = 255 });
    }

    /// <summary>The glow rises in 0.1 s and falls in 0.2 s from the recovery's length less 0.1 s.</summary>
    private void Glow(Picture? glow)
    {
        if (glow is null)
            return;
        Host.Tweens.Kill(glow);
        Host.Tweens.To(() => glow.Color.A / 255f, a => SetAlpha(glow, a), 1f, 0.1f).SetTarget(glow).SetLink(Node);
        // Both tweens are started together and the delay keeps them apart: with a RecoverDuration
        // of 0.4 the fall runs from 0.3 to 0.5 s, with 1.5 from 1.4 to 1.6 s.
        Host.Tweens.To(() => glow.Color.A / 255f, a => SetAlpha(glow, a), 0f, 0.2f)
            .SetDelay(Math.Max(0f, RecoverDuration - 0.1f)).SetTarget(glow).SetLink(Node);
    }

    /// <summary>
    /// Alpha is 0 to 1 here and a byte in the colour; the clamp keeps a value outside that range
    /// from wrapping in the cast.
    /// </summary>
    private static void SetAlpha(Picture picture, float alpha) =>
        picture.Color = picture.Color with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f) };

    /// <summary>
    /// Compares the value's text, so an enum member named Rest and the string "Rest" both match.
    /// </summary>
    private static bool IsRest(GameMessage message) =>
        message.GetValueOrDefault(MsgKey.CSType) is { } type && type.ToString() == "Rest";

    /// <summary>
    /// Searches depth first, the message itself included, skips null children and stops at the
    /// first match.
    /// </summary>
    private static bool Contains(GameMessage message, int type)
    {
        if (message.Type == type)
            return true;
        foreach (var child in message.GetChildren())
            if (child is not null && Contains(child, type))
                return true;
        return false;
    }

    /// <summary>
    /// A missing key gives 0, so a show request without "Delay" and "Duration" takes effect at
    /// once.
    /// </summary>
    private static float FloatOf(Request request, string key) => request.GetValueOrDefault(key) switch
    {
        float f => f,
        double d => (float)d,
        int i => i,
        _ => 0f,
    };
}
