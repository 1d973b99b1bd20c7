/*
 * Lists the actions a run may send to its top scene, tells rule refusals from real errors, and
 * decides when a run is over. RunPlayer.PlayActions calls IsFinished, then LegalActions, at each
 * step and has its chooser pick one of the candidates. LegalActions hands battles and maps to
 * their own methods and other scenes to PlaceActions, falling back to a plain "Close" for a scene
 * without a policy. The candidate list is reused, so a step must be done with it before
 * LegalActions is called again.
 */
using Core;

namespace Sim;

/// <summary>The legal actions the simulator may send in each kind of scene.</summary>
public static partial class Policies
{
    /// <summary>Rule errors a legal-looking action may meet: refusal codes and the scenes' own refusal texts.</summary>
    private static readonly HashSet<string> RuleRefusals =
        ["Wrong Difficulty", "No card offer to refuse", "No card to exchange for",
         "No card selected", "The group cannot be confirmed", "The merge group is not full", "Already Claimed", "Already sold"];

    /// <summary>
    /// Accepts an exception by its type or, for other types, by its message. PlayActions passes the
    /// inner exception of a SceneActionException, and whatever is not matched here ends the run as
    /// a crash.
    /// </summary>
    public static bool IsRefusal(Exception e) => e is RuleRefusal || IsRefusal(e.Message);

    /// <summary>
    /// The whole text must match exactly: if a scene's refusal were reworded without changing the
    /// set, runs that meet it would count as crashes.
    /// </summary>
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
        // A run still going reports the top scene's type name, so the out value is set on both
        // paths.
        ending = top.GetType().Name;
        if (gm.scene != null && !gm.closedSceneIds.Contains(gm.scene.SceneId))
            return false;
        // A closed chain whose root is not a UserSelectScene, or has no runUser, ends as "Closed";
        // otherwise Dead chooses between "Defeat" and "Victory".
        var user = (gm.scene as GameMaster.UserSelectScene)?.runUser;
        ending = user == null ? "Closed" : user.Dead ? "Defeat" : "Victory";
        return true;
    }

    /// <summary>The top scene's legal actions, in the thread's reused list (see <see cref="Candidates"/>).</summary>
    public static Candidates LegalActions(GameMaster gm, GameMaster.Scene top, SimpleRNG rng)
    {
        var actions = Pool.Candidates;
        // The list still holds the previous step's actions, which were meant for an earlier scene.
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
                // PlaceActions adds nothing when it returns false, so "Close" comes first in the
                // list here. A scene that has a policy gets no such fallback: if its method adds
                // nothing, PlayActions throws "No legal action".
                if (!PlaceActions(gm, top, rng, actions))
                {
                    actions.Add(top, "Close");
                    AddRootActions(gm, rng, actions);
                }
                break;
        }
        return actions;
    }

    /// <summary>Adds the actions of a scene with a policy of its own; false for a place that is left at once.</summary>
    private static bool PlaceActions(GameMaster gm, GameMaster.Scene top, SimpleRNG rng, Candidates actions)
    {
        // The first matching type wins, so a scene derived from a listed one takes its base's case
        // unless it has its own case above it.
        switch (top)
        {
            case GameMaster.UserSelectScene s: HeroSelection(gm, s, rng, actions); break;
            case GameMaster.ResultScene s: Result(s, actions); break;
            case GameMaster.UnEquipScene s: UnEquip(s, rng, actions); break;
            case GameMaster.MyCards s: MyCards(s, rng, actions); break;
            case GameMaster.SummonScene s: Altar(s, rng, actions); break;
            case Core.Tool.MonsterCheatScene s: MonsterPicker(s, rng, actions); break;
            case Core.Tool.CardCheatScene s:
                // The element is drawn from rng before Picker runs. Draws decide a seed's later
                // choices, so adding, removing or moving one changes how every seed plays. A table
                // without cards passes null for the ids.
                Picker(s, "OnCardCheatSelect", gm.MasterTable.MasterCards?.Select(c => c.Id), rng, actions, MsgKey.Element, rng.GetUniform(3));
                break;
            case Core.Tool.ArtifactCheatScene s: Picker(s, "OnArtifactCheatSelect", gm.MasterTable.MasterArtifacts?.Select(a => a.Id), rng, actions); break;
            case Core.Tool.PotionCheatScene s: Picker(s, "OnPotionCheatSelect", gm.MasterTable.MasterPotions?.Select(p => p.Id), rng, actions); break;
            case Core.Tool.RuneCheatScene s: Picker(s, "OnRuneCheatSelect", gm.MasterTable.MasterRunes?.Select(r => r.Id), rng, actions); break;
            case GameMaster.CutScene s: CutScene(s, actions); break;
            case GameMaster.InnScene s: Inn(s, actions); break;
            case GameMaster.ChestScene s: Chest(s, rng, actions); break;
            case GameMaster.CampScene s: Camp(gm, s, actions); break;
            case GameMaster.PubScene s: Pub(s, actions); break;
            case GameMaster.PotionShopScene s: PotionShop(s, actions); break;
            case GameMaster.ArtifactShopScene s: ArtifactShop(s, actions); break;
            case GameMaster.NewCardAdder s: CardOffer(s, actions); break;
            case GameMaster.NewArtifactAdder s: ArtifactOffer(s, actions); break;
            case GameMaster.CardExchangeScene s: Exchange(s, actions); break;
            case GameMaster.CardExchangeScene2 s: PaidExchange(s, actions); break;
            case GameMaster.CardSelectScene s: DeckScene(s, "CancelSelect", actions); break;
            case GameMaster.CardPromoteScene s: DeckScene(s, "CancelSelect", actions); break;
            case GameMaster.CardGroupSelectScene s: CardGroup(s, rng, actions); break;
            case GameMaster.CardMergeScene s: CardMerge(s, rng, actions); break;
            case GameMaster.BattleRewardScene s: Reward(gm, s, actions); break;
            case GameMaster.StoreScene s: Store(s, actions); break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// Adds one argument-free action per name, in the order given and without dropping repeats: Pub
    /// names "Cancel" twice and so makes two Add calls.
    /// </summary>
    private static void AddAll(Candidates actions, GameMaster.Scene s, params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
            actions.Add(s, name);
    }
}
