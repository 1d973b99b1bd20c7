using Core;

namespace Core.Tests.Run;

/// <summary>Answers muted while a record replays leave out what only a view shows, and change nothing else.</summary>
public class MutedAnswerTests
{
    private static readonly MasterTable Shipped = ShippedContent.Load();

    /// <summary>A shipped run walked into its first battle and played a few turns; the answers of the battle actions.</summary>
    private static (GameMaster Gm, List<GameMessage> Answers) PlayBattle(uint seed)
    {
        var gm = RunStart.AtSelection(Shipped, seed);
        RunStart.Do(gm, gm.GetTopScene(), "StartGame");
        var battle = RunStart.WalkToBattle(gm);
        var answers = new List<GameMessage>();
        for (int turn = 0; turn < 4 && gm.GetTopScene() == battle; turn++)
            answers.Add(RunStart.Do(gm, battle, "AutoAttack", (MsgKey.LeaderIndex, turn % 3)));
        return (gm, answers);
    }

    internal static (GameMaster Live, List<GameMessage> LiveAnswers, (GameMaster Gm, List<GameMessage> Answers) Muted) PlayLiveAndMuted(uint seed)
    {
        var (live, liveAnswers) = PlayBattle(seed);
        using (ViewAnswers.Mute())
            return (live, liveAnswers, PlayBattle(seed));
    }

    internal static IEnumerable<GameMessage> Every(IEnumerable<GameMessage> answers) => answers.SelectMany(RunStart.All);

    [Fact]
    public void Muted_battle_reaches_the_live_state_without_records_snapshots_or_forecasts()
    {
        var (live, liveAnswers, muted) = PlayLiveAndMuted(31);

        Assert.Contains(Every(liveAnswers), m => m.Type == (int)GMEvent.CardRecordChanged);
        Assert.DoesNotContain(Every(muted.Answers), m => m.Type == (int)GMEvent.CardRecordChanged);
        Assert.DoesNotContain(Every(muted.Answers), m => m.GetValueOrDefault(MsgKey.Info) is Card || m.ContainsKey(MsgKey.CardInfo));
        Assert.Contains(Every(liveAnswers), m => m.Type == (int)GMEvent.CrisisChecked && m.ContainsKey(MsgKey.Crisis));
        Assert.DoesNotContain(Every(muted.Answers), m => m.ContainsKey(MsgKey.Crisis));
        Assert.Contains(Every(liveAnswers), m => m.GetValueOrDefault(MsgKey.Info) is MonsterAction);
        Assert.DoesNotContain(Every(muted.Answers), m => m.GetValueOrDefault(MsgKey.Info) is MonsterAction);
        Assert.Equal(live.StateJson(), muted.Gm.StateJson());
    }

    [Fact]
    public void Muted_battles_leave_out_the_pass_looks_defence_totals_and_card_stats_only_a_view_draws()
    {
        var (live, liveAnswers, muted) = PlayLiveAndMuted(34);
        var livePasses = Every(liveAnswers).Where(m => m.Type == (int)GMEvent.CardAttack).ToList();
        var mutedPasses = Every(muted.Answers).Where(m => m.Type == (int)GMEvent.CardAttack).ToList();

        Assert.NotEmpty(livePasses);
        Assert.Equal(livePasses.Select(p => p[MsgKey.CardId]), mutedPasses.Select(p => p[MsgKey.CardId]));
        Assert.All(livePasses, p => Assert.True(p.ContainsKey(MsgKey.Damage) && p.ContainsKey(MsgKey.DamagedMonsters)));
        Assert.All(mutedPasses, p => Assert.False(
            p.ContainsKey(MsgKey.Damage) || p.ContainsKey(MsgKey.BaseAtk) || p.ContainsKey(MsgKey.DamagedMonsters) || p.ContainsKey(MsgKey.TargetMonId)));
        Assert.Contains(Every(liveAnswers), m => m.ContainsKey(MsgKey.DefenceSum));
        Assert.DoesNotContain(Every(muted.Answers), m => m.ContainsKey(MsgKey.DefenceSum));
        Assert.Contains(Every(liveAnswers), m => m.Type == (int)GMEvent.CardLeaveField && m.ContainsKey(MsgKey.Atk));
        Assert.Contains(Every(muted.Answers), m => m.Type == (int)GMEvent.CardLeaveField);
        Assert.DoesNotContain(Every(muted.Answers), m => m.ContainsKey(MsgKey.Atk) || m.ContainsKey(MsgKey.Rcv));
        Assert.Equal(live.StateJson(), muted.Gm.StateJson());
    }

    [Fact]
    public void A_muted_stage_entry_hands_the_view_no_monster_copies_and_changes_nothing_else()
    {
        (GameMessage Entered, string State) Enter(bool mute)
        {
            var gm = RunStart.AtSelection(Shipped, 35);
            RunStart.Do(gm, gm.GetTopScene(), "StartGame");
            var battle = RunStart.WalkToBattle(gm);
            using (ViewAnswers.MuteIf(mute))
                return (battle.EnterNextStage(), gm.StateJson());
        }
        var live = Enter(false);
        var muted = Enter(true);

        Assert.IsType<List<Monster>>(live.Entered[MsgKey.Monsters]);
        Assert.False(muted.Entered.ContainsKey(MsgKey.Monsters));
        Assert.Equal(RunStart.Kinds(live.Entered), RunStart.Kinds(muted.Entered));
        Assert.Equal(live.State, muted.State);
    }

    [Fact]
    public void A_replay_mutes_only_its_recorded_actions()
    {
        var (live, _) = PlayBattle(32);
        var restored = new GameMaster();
        var record = Util.DeserializeJson<GameSeed>(Util.SerializeJson(live.gameSeed));
        record.UserInfo = new UserInfo();
        var shown = restored.Init(Shipped, record);

        Assert.False(ViewAnswers.Muted);
        Assert.Empty(restored.ReplayFailures);
        Assert.Equal(live.StateJson(), restored.StateJson());
        // The restore's own answer is what the view shows: built in full.
        Assert.NotEqual(0, shown.ChildCount + shown.Count);
    }

    [Fact]
    public void A_muted_battle_opening_sets_the_battle_up_alike_without_its_picture()
    {
        var gm = RunStart.AtSelection(Shipped, 33);
        RunStart.Do(gm, gm.GetTopScene(), "StartGame");
        var battle = RunStart.WalkToBattle(gm);
        var shown = battle.GetSceneInfo();
        string state = gm.StateJson();
        GameMessage muted;
        using (ViewAnswers.Mute())
            muted = battle.GetSceneInfo();

        Assert.True(shown.ContainsKey(MsgKey.UserCards));
        Assert.False(muted.ContainsKey(MsgKey.UserCards));
        Assert.Equal(RunStart.Kinds(shown), RunStart.Kinds(muted));
        Assert.True(UserSide(shown).ContainsKey(MsgKey.HP));
        Assert.Empty(UserSide(muted));
        Assert.Equal(state, gm.StateJson());
    }

    private static GameMessage UserSide(GameMessage info) => RunStart.All(info).Single(m => m.Type == (int)GMEvent.InitBattleUser);

    [Fact]
    public void A_muted_start_opens_the_same_scenes_without_the_user_and_map_copies()
    {
        static (GameMaster Gm, GameMessage Start) Start(uint seed)
        {
            var gm = RunStart.AtSelection(Shipped, seed);
            return (gm, RunStart.Do(gm, gm.GetTopScene(), "StartGame"));
        }
        var (live, shown) = Start(34);
        (GameMaster Gm, GameMessage Start) muted;
        using (ViewAnswers.Mute())
            muted = Start(34);

        Assert.Contains(RunStart.All(shown), m => m.GetValueOrDefault(MsgKey.User) is User);
        Assert.Contains(RunStart.All(shown), m => m.GetValueOrDefault(MsgKey.Scene) is GameMaster.MapScene);
        Assert.DoesNotContain(RunStart.All(muted.Start), m => m.ContainsKey(MsgKey.User) || m.ContainsKey(MsgKey.Scene));
        Assert.Equal(RunStart.Kinds(shown), RunStart.Kinds(muted.Start));
        Assert.Equal(live.StateJson(), muted.Gm.StateJson());
    }

    [Fact]
    public void Buff_answers_carry_the_snapshot_only_when_heard()
    {
        var card = new Card { ["Id"] = "7" };
        var heard = card.AddBuff(new Buff { Life = 2 });
        GameMessage unheard;
        using (ViewAnswers.Mute())
        using (ViewAnswers.Mute())
            unheard = card.AddBuff(new Buff { Life = 3 });

        Assert.IsType<Card>(heard[MsgKey.Info]);
        Assert.NotNull(heard[MsgKey.Buff]);
        Assert.False(unheard.ContainsKey(MsgKey.Info));
        Assert.Equal((int)GMEvent.CardBuffAdded, unheard.Type);
        Assert.Equal(2, card.Buffs!.Count);
        Assert.False(ViewAnswers.Muted);
    }
}
