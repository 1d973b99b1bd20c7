namespace Core.Tool;

/// <summary>Developer scene that gives the run any card; opened by the root's "OnCardCheat".</summary>
public class CardCheatScene : GameMaster.Scene
{
    /// <summary>The first master card of the id, made with the element given; under a battle it also enters the deck.</summary>
    [SceneAction]
    public GameMessage OnCardCheatSelect(Dictionary<string, object?> action)
    {
        var master = Master ?? throw new InvalidOperationException("The card picker has no game master");
        var record = CheatRecords.First(master.MasterTable.MasterCards, c => c.Id, ActionArgs.GetString(action, MsgKey.MasterId));
        int element = ActionArgs.GetInt(action, MsgKey.Element);
        if (!Enum.IsDefined((EElement)element))
            throw new InvalidOperationException($"{element} is no element");
        var user = CheatRecords.RunUser(this);
        var card = master.CreateCard(record);
        card.Element = element;
        var answer = user.AddCard(this, card, false, false);
        if (Parent is GameMaster.BattleScene battle)
            answer.AddChild(battle.PushToDeck(card, true));
        return answer;
    }
}

/// <summary>Developer scene that gives the run any rune; opened by the root's "OnRuneCheat".</summary>
public class RuneCheatScene : GameMaster.Scene
{
    [SceneAction]
    public GameMessage OnRuneCheatSelect(Dictionary<string, object?> action)
    {
        var master = Master ?? throw new InvalidOperationException("The rune picker has no game master");
        var record = CheatRecords.First(master.MasterTable.MasterRunes, r => r.Id, ActionArgs.GetString(action, MsgKey.MasterId));
        return CheatRecords.RunUser(this).AddRune(master.CreateRune(record.Id!));
    }
}

/// <summary>Developer scene that gives the run any artifact; opened by the root's "OnArtifactCheat".</summary>
public class ArtifactCheatScene : GameMaster.Scene
{
    [SceneAction]
    public GameMessage OnArtifactCheatSelect(Dictionary<string, object?> action)
    {
        var master = Master ?? throw new InvalidOperationException("The artifact picker has no game master");
        var record = CheatRecords.First(master.MasterTable.MasterArtifacts, a => a.Id, ActionArgs.GetString(action, MsgKey.MasterId));
        return CheatRecords.RunUser(this).AddArtifact(this, master.CreateArtifact(record));
    }
}

/// <summary>Developer scene that gives the run any potion; opened by the root's "OnPotionCheat".</summary>
public class PotionCheatScene : GameMaster.Scene
{
    [SceneAction]
    public GameMessage OnPotionCheatSelect(Dictionary<string, object?> action)
    {
        var master = Master ?? throw new InvalidOperationException("The potion picker has no game master");
        var record = CheatRecords.First(master.MasterTable.MasterPotions, p => p.Id, ActionArgs.GetString(action, MsgKey.MasterId));
        return CheatRecords.RunUser(this).AddPotion(record, this);
    }
}

/// <summary>Lookups shared by the cheat scenes; an unknown id fails the action before anything changes.</summary>
internal static class CheatRecords
{
    public static T First<T>(List<T>? records, Func<T, string?> id, string wanted) =>
        (records ?? []).FirstOrDefault(r => id(r) == wanted) ?? throw new InvalidOperationException($"No {typeof(T).Name} \"{wanted}\"");

    public static User RunUser(GameMaster.Scene scene) => scene.user ?? throw new InvalidOperationException("The cheat scene has no run user");
}
