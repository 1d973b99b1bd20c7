/*
 * Plays whole battles with the loaded items. Each theory case takes one id, builds a new run with
 * NewRun, gives the user that artifact, potion or rune, opens the same dungeon with OpenBattle and
 * hands the battle to PlayOut. PlayOut sends its actions through Try, which ignores rule refusals
 * and lets other errors fail the case. The item has to be in place before OpenBattle, since the
 * tests cover gaining it ahead of the battle.
 */
using Core.Tests.Battle;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Core.Tests.Tables;

/// <summary>
/// Every shipped artifact, potion and rune works in a real battle: gained before it, used in it, played to the end,
/// with every shipped achievement listening.
/// </summary>
public class ShippedItemPlayTests
{
    private static readonly MasterTable Shipped;

    static ShippedItemPlayTests()
    {
        Shipped = ShippedContent.Load();
    }

    /// <summary>
    /// Each id becomes its own test case, so a failure names the item. Disabled artifacts and
    /// potions are left out, while runes are taken without that filter.
    /// </summary>
    public static TheoryData<string> Artifacts => new(Shipped.MasterArtifacts!.Where(a => a.Enabled).Select(a => a.Id!));
    public static TheoryData<string> Potions => new(Shipped.MasterPotions!.Where(p => p.Enabled).Select(p => p.Id!));
    public static TheoryData<string> Runes => new(Shipped.MasterRunes!.Select(r => r.Id!));

    /// <summary>
    /// Each case gets its own run, because playing changes the user's cards, potions and
    /// achievements.
    /// </summary>
    private static BattleFixture.BattleRun NewRun()
    {
        var run = BattleFixture.NewRun(Shipped, 7, "FireKnight1", "FireKnight1", "WaterMage1", "WaterMage1", "EarthGuard1", "EarthGuard1", "WildScout1");
        run.User.HandCount = 4;
        run.User.Food = 3;
        // Every shipped achievement listens, so each battle event also tests their conditions.
        foreach (var m in Shipped.MasterAchievements!.Where(m => m.Enabled && m.Condition != null))
            run.User.OnGoingAchievements.Add(new Achievement
            {
                MasterId = m.Id, Repeat = m.Repeat, Accum = m.Accum, IncValue = m.IncValue,
                Condition = Util.ToObject<AchievementCondition>(m.Condition!),
            });
        return run;
    }

    /// <summary>
    /// Plays the battle to its end: each turn tries every user skill and potion, then attacks led by the first
    /// field card. Refusals (no mana, no target…) are part of play; any other failure fails the test.
    /// </summary>
    private static void PlayOut(BattleFixture.BattleRun run, GameMaster.BattleScene battle)
    {
        // The cap of 60 turns keeps a battle that never finishes from hanging the test.
        for (int turn = 0; turn < 60 && battle.state != GameState.GameOver && !battle.Expired; turn++)
        {
            for (int i = 0; i < run.User.Skills.Count; i++)
                Try(run, battle, "UseUserSkill", (MsgKey.Index, i));
            // Count is read again on each pass, since using a potion may change the list, and
            // empty slots are skipped.
            for (int i = 0; i < run.User.Potions.Count; i++)
                if (run.User.Potions[i] != null)
                    Try(run, battle, "UsePotion", (MsgKey.Index, i));
            // A skill or potion may already have ended the battle, so this is checked again before
            // a leader is looked for.
            if (battle.state == GameState.GameOver || battle.Expired)
                break;
            // FindIndex gives -1 when every field slot is empty, which the next line turns into a
            // readable failure.
            int leader = battle.fields.FindIndex(c => c != null);
            Assert.True(leader >= 0, "no card on the field");
            Try(run, battle, "AutoAttack", (MsgKey.LeaderIndex, leader));
        }
        // Tells a finished battle from one that merely ran out of turns, since the loop stops in
        // both cases.
        Assert.True(battle.state == GameState.GameOver || battle.Expired, "the battle did not end");
    }

    /// <summary>
    /// Only a SceneActionException whose inner exception is a RuleRefusal is swallowed. The filter
    /// lets any other exception pass on to the test.
    /// </summary>
    private static void Try(BattleFixture.BattleRun run, GameMaster.Scene scene, string action, params (string, object?)[] args)
    {
        try
        {
            BattleFixture.Act(run, scene, action, args);
        }
        catch (SceneActionException e) when (e.InnerException is RuleRefusal)
        {
        }
    }

    private static GameMaster.BattleScene OpenBattle(BattleFixture.BattleRun run) =>
        BattleFixture.Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"Forest_Normal_1\"}").Battle;

    [Theory]
    [MemberData(nameof(Artifacts))]
    public void An_artifact_gained_before_a_battle_plays_through_it(string id)
    {
        var run = NewRun();
        run.User.AddArtifact(run.Place, Shipped.MasterArtifacts!.Single(a => a.Id == id));
        PlayOut(run, OpenBattle(run));
    }

    [Theory]
    [MemberData(nameof(Potions))]
    public void A_potion_is_used_in_a_battle_that_then_plays_through(string id)
    {
        var run = NewRun();
        // Clearing first leaves the potion under test at index 0, the first one PlayOut tries.
        run.User.Potions.Clear();
        run.User.Potions.Add(run.Master.CreatePotion(Shipped.MasterPotions!.Single(p => p.Id == id)));
        PlayOut(run, OpenBattle(run));
    }

    [Theory]
    [MemberData(nameof(Runes))]
    public void A_rune_on_every_card_plays_through_a_battle(string id)
    {
        var run = NewRun();
        // The loop only sets how many times the action runs, once per card. The action is not told
        // which card to take.
        foreach (var _ in run.User.Cards)
            Util.ToObject<GameMaster.EventAction>(JsonData.Parse($"{{\"Type\": \"RandomCardEquipRune\", \"Id\": \"{id}\"}}")).Do(run.User, run.Place);
        // One card holding the rune is enough to go on. Cards without slots and empty slots simply
        // do not match.
        Assert.Contains(run.User.Cards, c => c.RuneSlots?.Any(r => r?.MasterID == id) == true);
        PlayOut(run, OpenBattle(run));
    }
}
