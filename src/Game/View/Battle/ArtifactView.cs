using Core;
using Engine.Host;
using Engine.Templates;
using Engine.Tweening;
using Foundation;
using Raylib_cs;
using Util;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>
/// One artifact as an icon on a frame tinted by its tier: selecting or hovering it shows its tooltip (name,
/// description with its values, keyword help lines, and the user skill it grants), a run artifact shows when
/// it is destroyed and counts the abilities it collects, and the HUD plays its activation and destruction.
/// </summary>
public sealed partial class ArtifactView : Foundation.Node
{
    private static readonly Color Full = new(255, 235, 4, 255);

    public Picture? Img;
    public InfoPopup? infoPopup, skillInfoPopup;
    public Label? skillMP, countText, nameText;

    /// <summary>The name's first letter, drawn on the icon while the atlases have no picture of it.</summary>
    public Label? initial;
    public Color colorDestroyed = new(51, 51, 51, 255);
    public string activateEff = "", activateLoopEff = "";
    public List<string> elementalActivateLoopEff = [];
    /// <summary>The template of one keyword help line, made under <see cref="keywordPivot"/>.</summary>
    public string keywordPrefab = "InfoLine";

    public EngineNode? keywordPivot;

    /// <summary>The flash over the icon on activation.</summary>
    public Picture? flash;

    public EngineNode? loopEff { get; private set; }

    /// <summary>The master record shown; null before the first apply.</summary>
    public MasterArtifact? Master { get; private set; }

    /// <summary>The keyword help lines under the tooltip.</summary>
    public IEnumerable<Label> KeywordLines => keywordPivot?.Children.Where(c => !c.IsDestroyPending)
        .Select(c => c.GetComponentsInChildren<Label>().FirstOrDefault()).OfType<Label>() ?? [];

    /// <summary>Shows a run artifact: its record, the destroyed colour, the counter of its abilities.</summary>
    public void ApplyArtifact(Artifact artifact)
    {
        if (RequestResource<MasterTable>("")?.MasterArtifacts?.FirstOrDefault(m => m.Id == artifact.MasterID) is { } master)
            ApplyMasterArtifact(master);
        else
            Log.Warning($"no master artifact {artifact.MasterID}; its widget stays blank");
        if (artifact.Destroyed)
            Img?.Color = colorDestroyed;
        if (artifact.Abilities is { Count: > 0 } abilities)
            UpdateAbilityCounter(abilities[0].Life, artifact.MaxAccum, abilities.Count, abilities[0].Stat, abilities[0].Value);
    }

    public void ArtifactAbilityAdded_(GameMaster.AddArtifactAbility.ArtifactAbilityMessage m) =>
        UpdateAbilityCounter(m.Life, m.MaxAccum, m.AccumCount, m.Stat, m.Value);

    public void ArtifactAbilityRemoved_(GameMaster.AddArtifactAbility.ArtifactAbilityMessage m)
    {
        if (m.AccumCount <= 0)
        {
            countText?.Text = "";
            if (loopEff is not null)
                foreach (var particles in loopEff.GetComponentsInChildren<ParticleSystem>())
                    particles.looping = false;
            loopEff = null;
            return;
        }
        countText?.Text = Number(m.Value * m.AccumCount);
    }

    /// <summary>The loop effect (once, for lives up to 99) and the counter: count × value, yellow when full.</summary>
    public void UpdateAbilityCounter(int life, int max, int count, User.UserAbilityType stat, double value)
    {
        if (life <= 99 && loopEff is null)
        {
            int element = stat switch { User.UserAbilityType.Fire => 0, User.UserAbilityType.Water => 1, User.UserAbilityType.Earth => 2, _ => -1 };
            string path = element >= 0 && element < elementalActivateLoopEff.Count ? elementalActivateLoopEff[element] : activateLoopEff;
            if (Spawn(path) is { } effect)
            {
                effect.SiblingIndex = 0;
                loopEff = effect;
            }
        }
        if (max <= 1)
        {
            countText?.Text = "";
            return;
        }
        if (countText is null)
            return;
        countText.Text = Number(count * value);
        countText.Color = count == max ? Full : Color.White;
    }

    /// <summary>The activation: a flash over the icon and the effect; holds its caller 0.6 s.</summary>
    public async Task Activate()
    {
        Spawn(activateEff);
        if (flash is { } f)
        {
            Host.Tweens.Kill(f);
            f.Color = f.Color with { A = 230 };
            Host.Tweens.To(() => f.Color.A / 255f, a => f.Color = f.Color with { A = (byte)MathF.Round(a * 255f) }, 0f, 0.5f)
                .SetEase(Ease.OutQuad).SetTarget(f).SetLink(Node);
        }
        await DelaySec(0.6f);
    }

    /// <summary>The icon turns to the destroyed colour in 0.1 s; holds its caller 0.2 s.</summary>
    public async Task Destroyed()
    {
        if (Img is { } img)
            Host.Tweens.To(() => img.Color, c => img.Color = c, colorDestroyed, 0.1f).SetTarget(img).SetLink(Node);
        await DelaySec(0.2f);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        ShowInfo(true);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        ShowInfo(false);
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        ShowInfo(true);
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        if (!HasSelection)
            ShowInfo(false);
    }

    protected override void OnDraw(in DrawContext context) => ControlLook.Draw(context, SelectionState == SelectionState.Selected ? SelectionState.Selected : SelectionState.Normal);

    private void ShowInfo(bool show)
    {
        if (show)
            infoPopup?.Show();
        else
            infoPopup?.Hide();
    }

    private EngineNode? Spawn(string path)
    {
        if (path.Length == 0 || RequestResource<NodeTemplate>(path) is not { } template)
            return null;
        return Host.Templates.Instantiate(template, Node);
    }

    private static string Number(double value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
