using System.Numerics;
using Core;
using Engine.Host;
using Foundation;
using Util;
using View.Battle;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

/// <summary>
/// A scripted event: its picture, its text and one row per option. Blocked rows are greyed and silent; a chosen
/// row sends its option's name. Each update of the event replaces the text and the rows, and the picture when named.
/// </summary>
public sealed class CutScene : SceneView
{
    public readonly List<CutSceneOptionView> optionViews = [];
    public EngineNode? ImageParent, optionGrid;
    public Label? Text;
    public Picture? imageInstance;

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        Apply(message);
    }

    public void CutSceneUpdated(GameMessage message) => Apply(message);

    /// <summary>A card an option added joins the deck: its view is taken, handed up to the deck's keeper and forgotten here.</summary>
    public void AddCard_Post(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Card) is not Core.Card card)
            return;
        var view = TakeCardView(card);
        (Parent ?? this).ReturnCardView(view);
        view.Node.SiblingIndex = int.MaxValue;
        CardViews.Remove(card.Id);
    }

    /// <summary>Selects the first free row, for keys and the pad.</summary>
    public override void Focus()
    {
        if (optionViews.FirstOrDefault(v => v.Interactable) is { } first)
            Services.EventSystem.SetSelected(first.Node);
    }

    protected override void OnAwake()
    {
        CutSceneLayout.Build(this);
        base.OnAwake();
    }

    private void Apply(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Image) is string { Length: > 0 } image)
            ShowPicture(image);
        if (message.GetValueOrDefault(MsgKey.Text) is string text && Text is not null)
            LocalizeStringUtil.SetLocaleEntry(Text, text);
        for (int i = optionViews.Count - 1; i >= 0; i--)
            optionViews[i].Node.Destroy();
        optionViews.Clear();
        var blocked = message.GetValueOrDefault(MsgKey.Blocked) as IEnumerable<string> ?? [];
        var options = message.GetValueOrDefault(MsgKey.Options) switch
        {
            null => [],
            IEnumerable<JsonData> list => list.ToList(),
            var other => throw new InvalidOperationException($"an event's options are a list of objects, not {other.GetType().Name}"),
        };
        var table = RequestResource<MasterTable>("");
        for (int i = 0; i < options.Count; i++)
        {
            var option = Core.Util.ToObject<GameMaster.CutSceneOption>(options[i]);
            bool isBlocked = blocked.Contains(option.Name);
            var style = Leaves(option) ? CutSceneOptionView.Style.Leave : i % 2 == 0 ? CutSceneOptionView.Style.Even : CutSceneOptionView.Style.Odd;
            var row = CutSceneOptionView.Create(optionGrid!, $"Option{i}", style);
            row.Node.AnchoredPosition = new Vector2(0, i * (CutSceneOptionView.Height + CutSceneOptionView.Gap));
            string name = option.Name ?? "";
            row.Apply(option, isBlocked, () => Choose(name, isBlocked), table);
            optionViews.Add(row);
        }
        if (CurrentDevice == DetectDevice.DeviceType.Gamepad)
            Focus();
    }

    private void Choose(string name, bool blocked)
    {
        if (blocked || !Interactable)
            return;
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = "OnOptionSelected", [MsgKey.Name] = name };
        NotifyUp(message);
    }

    private static bool Leaves(GameMaster.CutSceneOption option) =>
        option.Event is { IsNull: false } json && Core.Util.ToObject<GameMaster.EventAction>(json) is GameMaster.CloseScene;

    /// <summary>An unknown picture leaves the one shown in place.</summary>
    private void ShowPicture(string image)
    {
        if (ImageParent is null || ArtPicture.Real(Host, RequestResource<Engine.Rendering.Sprite>(image)) is not { } sprite)
            return;
        if (imageInstance is not null)
            imageInstance.Node.Active = false;
        var node = new EngineNode(image) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };
        ImageParent.AddChild(node);
        imageInstance = node.AddComponent<Picture>();
        imageInstance.Sprite = sprite;
    }
}
