/*
 * Connects the clip player to the monster's looks and handles selection and clicks. Clips write
 * SpriteKey and FlashAmount and call HitTrigger or GoodToGo; OnUpdate then carries the written
 * values to the material, the shadow and the sprite each frame. PlayAnimation waits on hitReached
 * and clipEndTime, and PlayDamage reads the same end time to stay out of its way.
 */
using System.Numerics;
using Engine.Host;
using Engine.Rendering;

namespace View.Battle;

public sealed partial class MonsterView
{
    /// <summary>Written by clips: the frame to show, as a <see cref="MonsterSpriteState"/> number.</summary>
    public float SpriteKey
    {
        get => (float)spriteState;
        // Curves can give values between two frames, so the number is rounded and held within 0 to
        // 5: 3.7 becomes 4 and 7 becomes 5.
        set => spriteState = (MonsterSpriteState)Math.Clamp((int)MathF.Round(value), 0, 5);
    }

    /// <summary>Written by clips: how far the sprite blends to white.</summary>
    public float FlashAmount
    {
        get => flashing.A / 255f;
        set => flashing = new Raylib_cs.Color(255, 255, 255, (int)(Math.Clamp(value, 0, 1) * 255));
    }

    /// <summary>Plays a clip (a random one of those its name begins) and completes at its hit or its end.</summary>
    public async Task PlayAnimation(string clip, bool autoVariation)
    {
        // With no matching clip the task completes at once, so a caller is not held up by a
        // missing animation.
        string? name = autoVariation ? Variant(clip) : animator?.Has(clip) == true ? clip : null;
        if (name is null || animator is null)
            return;
        animator.Stop();
        animator.Play(name);
        clipStartTime = GameTime;
        clipEndTime = GameTime + animator.Length;
        // Cleared for each clip, or the hit of the last one would end this wait immediately. The
        // end time is the way out for clips without an event.
        hitReached = false;
        while (!hitReached && GameTime <= clipEndTime)
            await DelaySecUnScaled(0.001f);
    }

    /// <summary>Plays a damage clip unless an attack or appearance clip is still running.</summary>
    public void PlayDamage(string clip, bool autoVariation)
    {
        // Damage clips do not move clipEndTime, so a further hit can restart them.
        if (GameTime < clipEndTime || animator is null)
            return;
        string? name = autoVariation ? Variant(clip) : animator.Has(clip) ? clip : null;
        if (name is null)
            return;
        animator.Stop();
        animator.Play(name);
    }

    public void HitTrigger(float delay)
    {
        // The attack clips pass 0.4 here; a delay of 0 sends no request and only ends the wait.
        if (delay != 0)
            Request(new Foundation.Request { Type = Foundation.RequestAction.SetUserDamageDelay, Origin = this, ["Delay"] = delay });
        hitReached = true;
    }

    public void GoodToGo() => hitReached = true;

    private string? Variant(string clip)
    {
        // The match is by prefix and case: "Attack" can pick Attack or Attack2, but "Damaged" does
        // not pick BigDamaged.
        var candidates = clipNames.Where(n => n.StartsWith(clip, StringComparison.Ordinal)).ToList();
        return candidates.Count == 0 ? null : candidates[Random.Next(candidates.Count)];
    }

    protected override void OnUpdate(Engine.Timing.FrameTime time)
    {
        base.OnUpdate(time);
        if (UIRoot is not null && scaler is not null && Image is not null)
            OrderUIRoot();
        if (ShadowImage is not null && !died && Image is not null && scaler is not null)
            FollowShadow();
        defaultMatInstance?.SetFloat(FlashProperty, flashing.A / 255f);
        if (dissolve)
            SetDissolveValue(dissolveValue);
        if (spriteState != shownSpriteState)
            ShowState();
        LayoutDetails();
    }

    private void OrderUIRoot()
    {
        bool behind = UIRoot!.Depth >= Image!.Node.Depth;
        int u = UIRoot.SiblingIndex, s = scaler!.SiblingIndex;
        // The index is written only when the order is wrong, so a settled widget is not reshuffled
        // every frame.
        if (behind ? u > s : u < s)
            UIRoot.SiblingIndex = s;
    }

    /// <summary>The shadow's scale for a sprite at height y: 1 at the standard height, 0 once risen past the distance.</summary>
    public float ShadowScale(float y)
    {
        // With a distance of 100, a rise of 25 gives 0.75 and a sprite 25 below the standard
        // height gives 1.25. The distance must be above zero, as it is the divisor.
        float d = y - imgShadowDestYStd;
        return d > shadowSizeDistRatio ? 0 : (shadowSizeDistRatio - d) / shadowSizeDistRatio;
    }

    private void FollowShadow()
    {
        var p = scaler!.AnchoredPosition;
        // Screen y grows downward: the sprite's height is the rise above its rest point.
        float height = imgShadowDestYStd - p.Y;
        ShadowImage!.Node.AnchoredPosition = new Vector2(p.X * scalerScaleZ, ShadowImage.Node.AnchoredPosition.Y);
        ShadowImage.Node.Scale = new Vector2(ShadowScale(height));
        ShadowImage.Node.Alpha = scaler.Alpha;
    }

    private void ShowState()
    {
        var state = spriteState == MonsterSpriteState.Idle && taunting ? MonsterSpriteState.Defence : spriteState;
        if (sprites.FirstOrDefault(s => s.Name == state.ToString()) is { } sprite)
            SetSprite(sprite);
        // Stores the requested state, not the Defence shown for a taunting idle; otherwise
        // OnUpdate would see a difference every frame. A state without a sprite keeps the old
        // picture.
        shownSpriteState = spriteState;
    }

    public override void OnSelect()
    {
        base.OnSelect();
        foreach (var image in GetImages())
            image.Node.Material = focusMat;
        ShowDetails(true);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        // A dead monster keeps its current materials and details when the selection leaves it.
        if (died)
            return;
        foreach (var image in GetImages())
            image.Node.Material = defaultMatInstance;
        ShowDetails(false);
    }

    private void ShowDetails(bool on)
    {
        foreach (var node in new[] { nameText?.Node, statInfo, HpSlashText?.Node, MaxHpText?.Node })
            if (node is not null)
                node.Active = on;
    }

    public void OnPointerClick(PointerEvent e) => Clicked();

    public override void OnSubmit() => Clicked();

    private void Clicked()
    {
        if (!died)
            NotifyUp(new Foundation.Message { Type = Foundation.MessageEvent.MonsterClicked, Origin = this });
    }
}
