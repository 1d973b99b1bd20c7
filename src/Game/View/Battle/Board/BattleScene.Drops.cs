using System.Numerics;
using Core;
using Engine.Host;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

public sealed partial class BattleScene
{
    public const string MasterPotionIdKey = "MasterPotionId";

    /// <summary>Real seconds a taken potion waits at most for its item to come to rest.</summary>
    public const float PotionRestLimit = 2f;

    /// <summary>The board's floor: dropped items land on its height.</summary>
    public EngineNode? ground;

    private readonly List<DropItemView> droppedItems = [];

    /// <summary>Potions lying on the board, in drop order.</summary>
    public IReadOnlyList<DropItemView> DroppedItems => droppedItems;

    private float GroundY => ground?.WorldPosition.Y ?? Node.WorldBounds.Center.Y;

    /// <summary>A beaten monster throws out a coin for every 5 gold (at least one) and the amount rises over it.</summary>
    public void MonsterGoldDropped(GameMessage message)
    {
        if (GetMonsterView(message) is not { } monster)
            return;
        int gold = IntValue(message, MsgKey.Gold) ?? 0;
        var parent = monster.Node.Parent ?? Node;
        for (int i = 0; i < Math.Max(1, gold / 5); i++)
        {
            var node = new EngineNode("GoldDrop");
            node.SetParent(parent);
            node.WorldPosition = monster.Node.WorldPosition;
            node.AddComponent<GoldDrop>().groundY = GroundY;
        }
        GoldCount(monster.Node, gold);
    }

    /// <summary>A card earned gold: the amount rises over it.</summary>
    public void GoldAdded(GameMessage message)
    {
        if (message.ContainsKey(MsgKey.CardId) && CardOf(message) is { } card)
            GoldCount(card.Node, IntValue(message, MsgKey.Gold) ?? 0);
    }

    private static void GoldCount(EngineNode over, int gold)
    {
        var node = new EngineNode("GoldCount") { Size = new Vector2(120f, 36f) };
        node.SetParent(over);
        node.WorldPosition = over.WorldPosition;
        node.AddComponent<GoldDropCount>().SetCount(gold);
    }

    public void MonsterPotionDropped(GameMessage message)
    {
        if (GetMonsterView(message) is not { } monster || MasterPotionOf(message.GetValueOrDefault(MasterPotionIdKey) as string) is not { } potion)
            return;
        var item = DropPotion(potion, monster.Node.WorldPosition);
        item.Play(false);
    }

    private DropItemView DropPotion(MasterPotion potion, Vector2 at)
    {
        var node = new EngineNode("Potion");
        node.SetParent(monsterArea ?? Node);
        node.WorldPosition = at;
        var item = node.AddComponent<DropItemView>();
        item.groundY = GroundY;
        item.Apply(potion);
        droppedItems.Add(item);
        return item;
    }

    /// <summary>The player took a dropped potion: once its item lies still (or after at most 2 s) it goes.</summary>
    public async Task PotionAdded(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Potion) is not Potion potion
            || droppedItems.FirstOrDefault(d => d.Node.Name == potion.MasterID) is not { } item)
            return;
        double until = Host.Time.UnscaledTime + PotionRestLimit;
        while (item.Body.Speed > 0.05f && Host.Time.UnscaledTime < until && item.Node.Scene is not null)
            await DelaySecUnScaled(0.001f);
        droppedItems.Remove(item);
        item.Node.Destroy();
    }

    public async Task SweepDroppedItem(GameMessage message)
    {
        foreach (var item in droppedItems.ToList())
            await item.Sweep();
        droppedItems.Clear();
    }

    private void RestoreDroppedPotions(GameMessage snapshot)
    {
        if (snapshot.GetValueOrDefault(MsgKey.DroppedPotions) is not IEnumerable<string> ids)
            return;
        var centre = (monsterArea ?? Node).WorldPosition;
        foreach (var id in ids)
            if (MasterPotionOf(id) is { } potion)
                DropPotion(potion, centre + new Vector2((float)(DropItemView.Random.NextDouble() * 80 - 40), 0f)).Rest();
    }

    private MasterPotion? MasterPotionOf(string? id) =>
        RequestResource<MasterTable>("")?.MasterPotions?.FirstOrDefault(p => p.Id == id);
}
