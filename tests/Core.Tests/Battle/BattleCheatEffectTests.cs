/*
 * Checks what the battle's cheats do to monsters and to the user, and how the monster picker
 * summons. Enter opens a battle and hands back the first stage's monster list, which is the
 * battle's own list, so later deaths and summons show in it. Simple cheats are called directly on
 * the battle; those that depend on the scene's action handling go through Act. The picker is a
 * child scene: OnMonsterCheat has to open it before OnMonsterCheatSelect can add a monster to the
 * battle.
 */
using Core;
using Core.Tests.Run;
using Core.Tool;
using static Core.Tests.Battle.BattleFixture;

namespace Core.Tests.Battle;

public class BattleCheatEffectTests
{
    private static (BattleRun Run, GameMaster.BattleScene Battle, List<Monster> Monsters) Enter(MasterTable? table = null, string dungeon = "D1")
    {
        var run = NewRun(table);
        var (battle, _) = Open(run, $"{{\"Type\": \"BattleScene\", \"DungeonId\": \"{dungeon}\"}}");
        return (run, battle, battle.stages[0].Monsters);
    }

    [Fact]
    public void MonsterAppearCheat_shows_the_live_monsters_again_without_their_appearance_events()
    {
        var table = Table();
        // The passive goes into the table before the battle opens, so it fires on the real
        // appearance. Had the cheat fired it again, the armour noted below would no longer match.
        table.MasterMonsters![0].Passives2 = [JsonData.Parse("{\"Trigger\": \"Appeared\", \"Actions\": [{\"Events\": [{\"Type\": \"MonsterSkillSuperArmor\"}]}]}")];
        var (_, battle, m) = Enter(table);
        int armour = m[1].SuperArmor;
        // Marking the first monster dead leaves one monster to be shown, hence the single
        // MonsterAppear child.
        m[0].Dead = true;

        var answer = battle.MonsterAppearCheat();

        var appear = Assert.Single(answer.GetChildren());
        Assert.Equal((int)GMEvent.MonsterAppear, appear.Type);
        Assert.Equal(m[1].Id, appear[MsgKey.MonsterId]);
        Assert.Equal([m[1].Id], (List<int>)appear[MsgKey.CreatedMonsters]!);
        Assert.Empty(appear.GetChildren());
        Assert.Equal(armour, m[1].SuperArmor);
    }

    [Fact]
    public void Monster_cheats_act_on_live_monsters_only()
    {
        var (_, battle, m) = Enter();
        m[0].Dead = true;
        var live = m[1];
        // Leaves room below the maximum, so that the recovery at the end is not cut short.
        live.HP = live.MaxHP - 100;
        int hp = live.HP;

        battle.OnStunCheat();
        battle.EnemyShieldCheat();
        battle.OnAttackCheat();
        // The shield is already on at this point, yet the attack takes its full 1.
        Assert.Equal((1, hp - 1), (live.StunCount, live.HP));
        battle.OnAttack2Cheat();
        Assert.Equal(hp - 1 - (int)(live.MaxHP * 0.1f), live.HP);
        battle.OnRecoverMonsterCheat();
        // The recovery gives back the tenth of MaxHP that the second attack took, so only the 1
        // from the first attack is still missing.
        Assert.Equal(hp - 1, live.HP);

        Assert.Equal(0, m[0].StunCount);
        Assert.Empty(m[0].Buffs);
        var shield = Assert.Single(live.Buffs);
        Assert.Equal(("Def", 5, int.MaxValue), (shield.Stat, shield.Value, shield.Life));
    }

    [Fact]
    public void OnKillCheat_kills_the_current_target_when_there_is_one()
    {
        var (_, battle, m) = Enter();
        // The target is the second monster, so a cheat that just took the first in the list would
        // fail. The next call reaches the remaining monster without a new target being set, and
        // the third finds nobody.
        battle.targetMonsterNum = m[1].Id;
        battle.OnKillCheat();
        Assert.Equal((false, true), (m[0].Dead, m[1].Dead));
        battle.OnKillCheat();
        Assert.True(m[0].Dead);
        Assert.Empty(battle.OnKillCheat().GetChildren());
    }

    [Fact]
    public void User_cheats_heal_shield_poison_and_guard_the_user()
    {
        var (run, battle, _) = Enter();
        var u = run.User;
        u.HP = 10;

        var heal = battle.OnUserRecoverCheat();
        // A heal of 4 takes 10 to 14, and the answer ends with a crisis check because the user's
        // HP moved.
        Assert.Equal(14, u.HP);
        Assert.Equal((int)GMEvent.CrisisChecked, heal.GetLastChild().Type);
        battle.OnUserRecoverToMaxHPCheat();
        Assert.Equal(u.MaxHP, u.HP);
        battle.ShieldCheat();
        Assert.Equal(10, u.Shield);
        battle.OnPoisonCheat();
        Assert.Equal(100, u.Poison);
        battle.OnInvincibleCheat();
        var dodge = Assert.Single(u.GetAbilities(), a => a.Stat == User.UserAbilityType.DodgeChance);
        // A dodge chance of 1.0 is certain, and it lasts until one battle has been won.
        Assert.Equal((1.0, 1, User.UserGameEvent.BattleWin), (dodge.Value, dodge.Life, dodge.LifeTrigger));
    }

    [Fact]
    public void OnLoseCheat_ends_the_battle_as_a_death_does()
    {
        var (run, battle, _) = Enter();
        var answer = Act(run, battle, "OnLoseCheat");
        Assert.True(run.User.Dead);
        Assert.Contains(RunStart.All(answer), c => c.Type == (int)GMEvent.Lose);
        Assert.Equal(GameMaster.BattleScene.GameState.GameOver, battle.state);
    }

    [Fact]
    public void MonsterActionCheat_gives_each_live_monster_a_turn_and_a_new_intent()
    {
        var (_, battle, m) = Enter(AttackingTable.Make(4));
        int hp = battle.user!.HP;
        var answer = battle.MonsterActionCheat();
        // Two live monsters with an attack of 4 each take 8 HP.
        Assert.Equal(hp - 8, battle.user.HP);
        Assert.Equal(2, RunStart.All(answer).Count(c => c.Type == (int)GMEvent.MonsterActionChose));
        Assert.All(m, x => Assert.NotNull(x.Action));
    }

    [Fact]
    public void OnMonsterCheat_opens_the_picker_only_from_the_top_of_the_chain()
    {
        var (run, battle, _) = Enter();
        // Child 1 of what Act returns is the cheat's own answer.
        var push = Act(run, battle, "OnMonsterCheat").GetChildren()[1];
        var picker = Assert.IsType<MonsterCheatScene>(battle.Child);
        Assert.Equal((int)GMEvent.SceneChildAdded, push.Type);
        Assert.Equal(2, push.GetChildren().Count);
        Assert.Same(battle, picker.Parent);
        // The battle now has the picker as its child and is no longer at the end of the chain, so
        // a second call opens nothing.
        Assert.Empty(battle.OnMonsterCheat().GetChildren());
    }

    /// <summary>
    /// A delta of 0 counts as unset and leaves the record's figure as it is, while 2 doubles it. An
    /// element of -1 means that the expected one has to be drawn; Slime's element is not compared.
    /// </summary>
    [Theory]
    [InlineData("Slime", "", 0, 0, 0)]
    [InlineData("Wisp", "[1]", 2, 3, 1)]
    [InlineData("Wisp", "[]", 0, 0, -1)]
    public void A_picked_monster_is_summoned_with_the_difficulty_deltas(string id, string wild, double atkDelta, double hpDelta, int element)
    {
        var table = AttackingTable.Make(5);
        var (run, battle, stage) = Enter(table);
        run.Root.Deltas["MonsterAtkDelta"] = atkDelta;
        run.Root.Deltas["MonsterHPDelta"] = hpDelta;
        if (wild.Length > 0)
            battle.WildElements = JsonMapper.Read<List<EElement>>(JsonData.Parse(wild));
        battle.OnMonsterCheat();
        var picker = (MonsterCheatScene)battle.Child!;
        // Copies the generator's two state words, so the test can foresee the draw without
        // advancing the picker's own generator. With an empty wild list the element is a draw from
        // 0 to 2.
        var probe = new SimpleRNG { m_w = picker.random.m_w, m_z = picker.random.m_z };
        int expectedElement = element >= 0 ? element : probe.GetUniform(3);

        var answer = Act(run, picker, "OnMonsterCheatSelect", (MsgKey.MasterId, id)).GetChildren()[1];

        var summoned = stage[^1];
        Assert.Equal(3, stage.Count);
        Assert.Equal((int)GMEvent.MonsterSummoned, answer.Type);
        // The summoned monster took the last id given out, which is one below the next.
        Assert.Equal(run.Master.nextObjectId - 1, summoned.Id);
        var record = table.MasterMonsters!.Single(m => m.Id == id);
        Assert.Equal(record.HP * (hpDelta == 0 ? 1 : hpDelta), summoned.MaxHP);
        Assert.Equal(record.Atk * (atkDelta == 0 ? 1 : atkDelta), summoned.Atk);
        if (id == "Wisp")
            Assert.Equal(expectedElement, summoned.Element);
        Assert.NotNull(summoned.Action);
    }

    [Fact]
    public void A_picked_boss_gets_the_boss_delta()
    {
        var (run, battle, stage) = Enter(AttackingTable.Make(10));
        run.Root.Deltas["BossExtraDelta"] = 0.5;
        battle.OnMonsterCheat();
        Act(run, battle.Child!, "OnMonsterCheatSelect", (MsgKey.MasterId, "Boss"));
        // The boss delta is added to 1, so 0.5 gives one and a half times: an attack of 10 becomes
        // 15.
        Assert.Equal((true, 1350, 15), (stage[^1].Boss, stage[^1].MaxHP, stage[^1].Atk));
    }

    [Fact]
    public void The_picker_answers_nothing_below_another_scene()
    {
        var run = NewRun();
        var picker = new MonsterCheatScene();
        picker.Init(run.Master, run.Place, 3);
        // The picker hangs below the place instead of a battle, so it has nowhere to summon to and
        // must answer without children.
        run.Place.PushChild(picker);
        Assert.Empty(picker.OnMonsterCheatSelect(new() { ["MasterId"] = Slime }).GetChildren());
    }
}
