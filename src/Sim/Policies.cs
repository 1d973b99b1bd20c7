using Core;

namespace Sim;

/// <summary>The legal actions the simulator may send in each kind of scene.</summary>
public static partial class Policies
{
    /// <summary>Rule errors a legal-looking action may meet: refusal codes and the scenes' own refusal texts.</summary>
    private static readonly HashSet<string> RuleRefusals =
        ["Wrong Difficulty", "No card offer to refuse", "No card to exchange for",
         "No card selected", "The group cannot be confirmed", "The merge group is not full", "Already Claimed", "Already sold"];

    public static bool IsRefusal(Exception e) => e is RuleRefusal || IsRefusal(e.Message);

    public static bool IsRefusal(string text) => GameMaster.ReplaySkippedCodes.Contains(text) || RuleRefusals.Contains(text);

    public static Dictionary<string, object?> Act(GameMaster.Scene scene, string action)
    {
        var pool = Pool;
        var map = pool.Take();
        map[MsgKey.SceneId] = pool.SceneId(scene.SceneId);
        map[MsgKey.Action] = action;
        return map;
    }

    /// <summary>The run is over once its chain has closed: the result was confirmed.</summary>
    public static bool IsFinished(GameMaster gm, GameMaster.Scene top, out string ending)
    {
        ending = top.GetType().Name;
        if (gm.scene != null && !gm.closedSceneIds.Contains(gm.scene.SceneId))
            return false;
        var user = (gm.scene as GameMaster.UserSelectScene)?.runUser;
        ending = user == null ? "Closed" : user.Dead ? "Defeat" : "Victory";
        return true;
    }

    /// <summary>The top scene's legal actions, in the thread's reused list (see <see cref="Candidates"/>).</summary>
    public static Candidates LegalActions(GameMaster gm, GameMaster.Scene top, SimpleRNG rng)
    {
        var actions = Pool.Candidates;
        actions.Clear(null, null);
        switch (top)
        {
            case GameMaster.BattleScene b:
                Battle(b, rng, actions);
                break;
            case GameMaster.MapScene m:
                Map(m, actions);
                AddRootActions(gm, rng, actions);
                break;
            default:
                if (PlaceActions(gm, top, rng) is { } own)
                    actions.AddRange(own);
                else
                {
                    actions.Add(top, "Close");
                    AddRootActions(gm, rng, actions);
                }
                break;
        }
        return actions;
    }

    /// <summary>The actions of a scene with a policy of its own, or null for a place that is left at once.</summary>
    private static List<Dictionary<string, object?>>? PlaceActions(GameMaster gm, GameMaster.Scene top, SimpleRNG rng) => top switch
    {
        GameMaster.UserSelectScene s => HeroSelection(gm, s, rng),
        GameMaster.ResultScene s => Result(s),
        GameMaster.UnEquipScene s => UnEquip(s, rng),
        GameMaster.MyCards s => MyCards(s, rng),
        GameMaster.SummonScene s => Altar(s, rng),
        Core.Tool.MonsterCheatScene s => MonsterPicker(s, rng),
        Core.Tool.CardCheatScene s => Picker(s, "OnCardCheatSelect", gm.MasterTable.MasterCards?.Select(c => c.Id), rng, (MsgKey.Element, rng.GetUniform(3))),
        Core.Tool.ArtifactCheatScene s => Picker(s, "OnArtifactCheatSelect", gm.MasterTable.MasterArtifacts?.Select(a => a.Id), rng),
        Core.Tool.PotionCheatScene s => Picker(s, "OnPotionCheatSelect", gm.MasterTable.MasterPotions?.Select(p => p.Id), rng),
        Core.Tool.RuneCheatScene s => Picker(s, "OnRuneCheatSelect", gm.MasterTable.MasterRunes?.Select(r => r.Id), rng),
        GameMaster.CutScene s => CutScene(s),
        GameMaster.InnScene s => Inn(s),
        GameMaster.ChestScene s => Chest(s, rng),
        GameMaster.CampScene s => Camp(gm, s),
        GameMaster.PubScene s => Pub(s),
        GameMaster.PotionShopScene s => PotionShop(s),
        GameMaster.ArtifactShopScene s => ArtifactShop(s),
        GameMaster.NewCardAdder s => CardOffer(s),
        GameMaster.NewArtifactAdder s => ArtifactOffer(s),
        GameMaster.CardExchangeScene s => Exchange(s),
        GameMaster.CardExchangeScene2 s => PaidExchange(s),
        GameMaster.CardSelectScene s => DeckScene(s, "CancelSelect"),
        GameMaster.CardPromoteScene s => DeckScene(s, "CancelSelect"),
        GameMaster.CardGroupSelectScene s => CardGroup(s, rng),
        GameMaster.CardMergeScene s => CardMerge(s, rng),
        GameMaster.BattleRewardScene s => Reward(gm, s),
        GameMaster.StoreScene s => Store(s),
        _ => null,
    };
}
