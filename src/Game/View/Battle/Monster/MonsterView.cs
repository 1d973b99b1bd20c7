/*
 * Holds the state and widgets of one monster and sets them up. OnAwake builds the widgets and
 * prepares materials and clip names; Init then fills them from a Monster and names the node after
 * its id, which is how later messages find it. From there the handlers in the rest of the class
 * change the same fields. Sprite sheets, frame pivots and the dissolve material are also managed
 * here.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Animation;
using Engine.Host;
using Engine.Rendering;
using Raylib_cs;
using View.Util;
using Material = Engine.Rendering.Material;
using EngineNode = Engine.Host.Node;

using LocalizeStringUtil = global::Util.LocalizeStringUtil;

namespace View.Battle;

/// <summary>
/// One monster on the battle screen: its sprite sheet, shadow, HP gauge, status icons and stat lines, passive
/// icons and the intent panel. It changes only through the game messages it plays back and its clips.
/// </summary>
public sealed partial class MonsterView : Foundation.Node, Foundation.IGameMessageHandler, IPointerClickHandler
{
    /// <summary>Which frame of the sheet is shown; the name is the frame's name.</summary>
    public enum MonsterSpriteState
    {
        Idle = 0,
        Attack = 1,
        Attack2 = 2,
        Stun = 3,
        Damage = 4,
        Defence = 5,
    }

    public EngineNode? hitBox, scaler, hitParticlePos;
    /// <summary>
    /// MonsterDamaged_Post resets this to fully transparent, which means no flash.
    /// </summary>
    public Color flashing = new(0, 0, 0, 0);
    public Picture? hpBar, elementIcon;
    public Slider? hpGauge, hpDelayedGauge;
    public Label? HpText, MaxHpText, HpSlashText, DefText, nameText;
    /// <summary>
    /// These serve as templates; the default and dissolve materials are cloned before the images
    /// use them.
    /// </summary>
    public Material defaultMat = new(Shaders.Card), focusMat = new(Shaders.Card), dissolveMat = new(Shaders.Card);
    public Sprite?[] elementSprites = [];
    public MonsterActionView? actionView;
    public EngineNode? UIRoot, UIFront, statInfo;
    public StatLine? poisonResist, stunResist, poison, armor, stun, taunt, sleep, revenge, superArmor, atkRatio;
    public EngineNode? flyingEffect;
    public int element;
    /// <summary>Hit effects by path: 0 to 4 by element, 5 to 7 the big hits of elements 0 to 2.</summary>
    public string[] damagedParticles =
    [
        "FX/MonsterParticle/Hit_Fire", "FX/MonsterParticle/Hit_Water", "FX/MonsterParticle/Hit_Earth", "FX/MonsterParticle/Hit_Wild",
        "FX/MonsterParticle/Hit_Dark", "FX/MonsterParticle/BigHit_Fire", "FX/MonsterParticle/BigHit_Water", "FX/MonsterParticle/BigHit_Earth",
    ];
    public string criticalParticle = "FX/MonsterParticle/Critical_Upgrade", stunAddParticle = "FX/MonsterParticle/StunAdded_Wild",
        poisonAccumParticle = "FX/MonsterParticle/PoisonAdded_Dark";
    public EngineNode? poisonParticle, stunParticle, sleepParticle;
    public StatusIcon? poisonIcon, defIcon, stunIcon, sleepIcon, revengeIcon, superArmorIcon, atkRatioIcon, tauntIcon;
    public EngineNode? statusIconGroup;
    /// <summary>
    /// Written by each damage message and read at death, where 4 selects the poison dissolve.
    /// </summary>
    public int lastDamageElement;
    public EngineNode? statusCanvasGroup;
    public float width = 150;
    public float statusAppearDuration = 0.4f;
    public Engine.Tweening.Ease damageHPEase = Engine.Tweening.Ease.InQuad;
    public float damageHPEaseTime = 0.4f;
    public string? deathAnimation;
    public string deathParticle = "FX/MonsterParticle/Death", poisonDeathParticle = "FX/MonsterParticle/PoisonDeath_Dark";
    public Material? defaultMatInstance, dissolveMatInstance;
    public EngineNode? passiveIconRoot;
    public bool died, dissolve;
    /// <summary>
    /// Runs from 1 for a whole monster to 0 for one that is gone; MonsterDie tweens it.
    /// </summary>
    public float dissolveValue = 1;
    public ClipPlayer? animator;
    public List<Sprite> sprites = [];
    public List<string> clipNames = [];
    public Picture? Image, ShadowImage;
    public MonsterSpriteState spriteState, shownSpriteState;
    public float scalerScaleZ = 0.75f, shadowY = -90, imgShadowDestYStd = 95, shadowSizeDistRatio = 200;
    public Vector2 hitboxRelePos;
    /// <summary>
    /// Runs parallel to passiveTooltips, with null in both for a passive without an icon.
    /// </summary>
    public List<PassiveIcon?> passiveIcons = [];
    public List<EngineNode?> passiveTooltips = [];
    /// <summary>
    /// MonsterAnimation measures its waiting cap from the start time, so it must be on the same
    /// clock as GameTime.
    /// </summary>
    public float clipStartTime, clipEndTime;
    public bool hitReached;
    public bool taunting, flying, isBoss;
    /// <summary>
    /// Damage has to exceed this for the big-hit effect: with element 1, 50 gives effect 1 and 51
    /// gives effect 6.
    /// </summary>
    public int bigSmallstd = 50;
    public IAudioSource? audioSource;

    public const string FlashProperty = "_Flash";
    public const string DissolveProperty = "_Dissolve_Value";

    public string MasterId { get; private set; } = "";

    /// <summary>The view's own random source for clip variants and waits; never the rules' generator.</summary>
    public static Random Random { get; set; } = Random.Shared;

    private float GameTime => (float)Host.Time.Time;

    protected override void OnAwake()
    {
        base.OnAwake();
        // The lines below read widget fields such as Image, animator and hitBox, so they must stay
        // after this call.
        Build();
        focusMat.SetFloat(FlashProperty, 0.12f);
        // All images share this one clone, so a change to it reaches the whole monster without
        // touching the template.
        defaultMatInstance = defaultMat.Clone();
        foreach (var image in GetImages())
            image.Node.Material = defaultMatInstance;
        // Without a clip player the list is empty, and MonsterAnimation then ignores every name.
        clipNames = animator is null ? [] : [.. animator.ClipNames];
        if (hitBox is not null)
            hitboxRelePos = hitBox.WorldPosition - Node.WorldPosition;
    }

    /// <summary>
    /// Needs the widgets from OnAwake. Everything shown is set here, including what is zero or off,
    /// so no earlier state is left on the icons and lines.
    /// </summary>
    public void Init(Monster monster)
    {
        MasterId = monster.MasterId;
        element = monster.Element;
        // The badge sprite is used only if the element is inside the array and its slot is filled;
        // otherwise the icon is tinted with the element's colour.
        if (element >= 0 && element < elementSprites.Length && elementSprites[element] is { } badge && elementIcon is not null)
            elementIcon.Sprite = badge;
        else if (elementIcon is not null)
            elementIcon.Color = ElementColour(element);
        SetSpriteSheet("MonsterCharImg/" + Convert.ToString(monster.GetValueOrDefault("Image"), CultureInfo.InvariantCulture), element);
        if (nameText is not null)
            LocalizeStringUtil.SetLocaleEntry(nameText, monster.Name ?? "");
        // IsAbout compares message ids with this name, so messages carrying an id reach the
        // monster only from here on.
        Node.Name = monster.Id.ToString(CultureInfo.InvariantCulture);
        if (hpBar is not null)
            hpBar.Color = ElementColour(element);
        if (monster.Action is { } action)
            actionView?.BuildIcons(action, monster.Atk);
        // Revenge has no number on the monster, so it is worked out from the passives.
        bool hasRevenge = HasRevenge(monster);
        revenge?.Show(hasRevenge);
        revengeIcon?.Show(hasRevenge);
        if (DefText is not null)
            DefText.Text = monster.Def.ToString(CultureInfo.InvariantCulture);
        defIcon?.Show(monster.Def > 0);
        ApplyHP(monster);
        ApplyStatInfo(monster);
        UpdatePoison(monster.Poison);
        UpdateStunCount(monster.StunCount);
        UpdateSleep(monster.Sleep);
        UpdateSuperArmor(monster.SuperArmor);
        UpdateAtkRatio(monster.GetStatRatio("Atk"));
        RebuildPassiveIcons(monster.Passives);
        UpdateTaunt(monster.Taunt);
    }

    /// <summary>The HP bar's tint: Fire red, Water blue, Earth green, Dark violet, any other white.</summary>
    public static Color ElementColour(int element) => (EElement)element switch
    {
        EElement.Fire => new Color(255, 0, 0, 255),
        EElement.Water => new Color(0, 0, 255, 255),
        EElement.Earth => new Color(0, 255, 0, 255),
        EElement.Dark => new Color(0x81, 0x67, 0xA1, 255),
        _ => Color.White,
    };

    /// <summary>
    /// Searches passives, their actions and the actions' events for one whose type is the revenge
    /// skill. Each kind is checked before the value is read, so differently shaped data counts as
    /// no match, and a null passive list gives false.
    /// </summary>
    private static bool HasRevenge(Monster monster) =>
        (monster.Passives ?? []).Any(p => p.Actions.Any(a => a.IsObject && a.ContainsKey("Events") && a["Events"] is { IsArray: true } events
            && Enumerable.Range(0, events.Count).Select(i => events[i]).Any(e =>
                e.IsObject && e.ContainsKey("Type") && e["Type"].IsString && e["Type"].GetString() == "MonsterSkillRevenge")));

    /// <summary>Loads the sheet at the path, else at path + "_" + element; keeps the old sheet when neither has frames.</summary>
    public void SetSpriteSheet(string path, int element)
    {
        var found = RequestResource<List<Sprite>>(path);
        // For element 2, a path ending in "/12" is tried again as "/12_2".
        if (found is not { Count: > 0 })
            found = RequestResource<List<Sprite>>(path + "_" + element.ToString(CultureInfo.InvariantCulture));
        if (found is { Count: > 0 })
            sprites = found;
        // Reached when no sheet has ever loaded; the image keeps what it has.
        if (sprites.Count == 0)
            return;
        // The match is on the frame's name, so the enum member's name must equal it; without such
        // a frame the first one stands in.
        SetSprite(sprites.FirstOrDefault(s => s.Name == nameof(MonsterSpriteState.Idle)) ?? sprites[0]);
    }

    private void SetSprite(Sprite sprite)
    {
        if (Image is null)
            return;
        Image.Sprite = sprite;
        Image.Node.Size = sprite.Source.Size;
        // The sprite's pivot is in pixels and the node's is a fraction: (50, 180) on a 100 by 200
        // frame becomes (0.5, 0.9). This keeps frames of different sizes standing on the same
        // point.
        Image.Node.Pivot = new Vector2(sprite.Pivot.X / sprite.Source.Width, sprite.Pivot.Y / sprite.Source.Height);
    }

    /// <summary>Every sprite image under <see cref="Image"/>, inactive ones too.</summary>
    public IEnumerable<Picture> GetImages() =>
        Image is null ? [] : Image.Node.GetComponentsInChildren<Picture>(includeInactive: true);

    /// <summary>
    /// The material is cloned on first use and then replaces the default one on all images; nothing
    /// in this method puts the default back.
    /// </summary>
    public void SetDissolveValue(float v)
    {
        dissolveMatInstance ??= dissolveMat.Clone();
        foreach (var image in GetImages())
            image.Node.Material = dissolveMatInstance;
        // Our shader burns away from 0 (whole) to 1 (gone); the widget's amount runs the other way.
        dissolveMatInstance.SetFloat(DissolveProperty, 1 - v);
    }
}
