using Engine.Host;
using Engine.Localization;
using Engine.Templates;
using Util;
using View;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace Tool;

/// <summary>
/// A developer scene view over the menu that shows the shared widgets at work: toasts one after another over a backdrop of
/// embers, an info popup with the help lines of the keywords its text mentions, and the same text in every locale.
/// </summary>
public sealed class WidgetShowcase : SceneView
{
    public const string TemplateName = "Showcase";

    public const string SampleKey = "CARD_DESC_SERRATED_VENOM";

    private static readonly object[] SampleArgs = [3, 2];

    private bool closed;

    /// <summary>The backdrop, by its name under "Background/".</summary>
    public string background = "Embers";

    /// <summary>Where the locale lines go, one under another.</summary>
    public EngineNode? localeLines;

    public InfoPopup? popup;

    /// <summary>The toast template and the node the toasts are placed under.</summary>
    public string toastPrefab = "Toast";
    public EngineNode? toastParent;

    /// <summary>Puts the showcase over everything else under the application root.</summary>
    public static WidgetShowcase Open(GameHost host)
    {
        var root = host.Scene.Root.GetComponentsInChildren<Root>().First();
        var node = host.Templates.Instantiate(TemplateName, root.Node);
        node.DrawOrder = 10;
        return node.GetComponent<WidgetShowcase>()!;
    }

    /// <summary>The sample text with its keyword help lines, in a locale.</summary>
    public static string LocaleLine(string locale)
    {
        var text = LocalizeStringUtil.GetLocalization(SampleKey, SampleArgs, out var help);
        return $"<color=#F0A040>{LocalizeStringUtil.GetLocalization("LABEL_LANGUAGE_NAME")}</color>  {text}<br><size=75%>{string.Join("<br>", help)}</size>";
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (RequestResource<NodeTemplate>("Background/" + background) is { } backdrop)
            Host.Templates.Instantiate(backdrop, Node).SiblingIndex = 0;
        FillLocaleLines();
        if (popup is not null)
        {
            popup.Init([SampleKey, "[Poison]_DESC", "[Bleed]_DESC"]);
            popup.Init(SampleKey, SampleArgs);
            popup.Show();
        }
        _ = PlayToasts();
    }

    protected override void OnDestroy()
    {
        closed = true;
        base.OnDestroy();
    }

    private void FillLocaleLines()
    {
        if (localeLines is null)
            return;
        var labels = localeLines.GetComponentsInChildren<Label>().ToList();
        var selected = Services.Localizer.SelectedLocale;
        for (int i = 0; i < labels.Count && i < LocaleChooser.Supported.Count; i++)
        {
            Services.Localizer.SelectLocale(LocaleChooser.Supported[i]);
            labels[i].Text = LocaleLine(LocaleChooser.Supported[i]);
        }
        if (selected.Length > 0)
            Services.Localizer.SelectLocale(selected);
    }

    private async Task PlayToasts()
    {
        string[] keys = ["TOAST_NOT_ENOUGH_GOLD", "TOAST_INN_REST", "TOAST_NO_POTION_SLOT"];
        for (int i = 0; !closed; i++)
        {
            var toast = Host.Templates.Instantiate(toastPrefab, toastParent ?? Node).GetComponent<ToastMessage>()!;
            await toast.Play(keys[i % keys.Length], [40]);
        }
    }
}
