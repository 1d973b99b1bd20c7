using System.Globalization;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>A monster enters the field; its passives may react.</summary>
        public GameMessage MonsterAppear(Monster monster)
        {
            ArgumentNullException.ThrowIfNull(monster);
            var answer = MonsterNote(GMEvent.MonsterAppear, monster);
            if (!ViewAnswers.Muted)
                answer[MsgKey.CreatedMonsters] = LivingMonsterIds();
            monster.OnEvent(this, answer, MonsterEvent.Appeared);
            return answer;
        }

        /// <summary>Monsters already placed in the stage appear and choose their first intents, in order.</summary>
        public GameMessage SummonMonsters(List<Monster> summoned, Monster? summoner)
        {
            ArgumentNullException.ThrowIfNull(summoned);
            var answer = new GameMessage(GMEvent.MonsterSummoned);
            if (!ViewAnswers.Muted)
            {
                answer[MsgKey.Summoned] = summoned.Select(ViewCopy).ToList();
                answer[MsgKey.CreatedMonsters] = LivingMonsterIds();
            }
            foreach (var monster in summoned)
            {
                answer.AddChild(MonsterAppear(monster));
                answer.AddChild(monster.ChooseNextAction(this));
            }
            return answer;
        }

        /// <summary>
        /// The monster turns into another master monster: same object, same id and element, new map entries
        /// (shared with the new monster); what it holds outside the map stays.
        /// </summary>
        public GameMessage ChangeMonster(Monster monster, string masterMonsterId)
        {
            ArgumentNullException.ThrowIfNull(monster);
            // A battle's copy (an attack preview) has no table to read the new form from: the monster stays.
            if (Master is not { } master)
                return new GameMessage();
            var deltas = new MonsterDeltas(this);
            var record = (master.MasterTable.MasterMonsters ?? []).First(m => m.Id == masterMonsterId);
            var changed = Monster.Create(record, deltas.Atk, deltas.HP, monster.Id, deltas.PoisonResist, deltas.StunResist);
            ApplyBossRule(changed);
            changed.Element = monster.Element;
            monster.Clear();
            foreach (var (key, value) in changed)
                monster[key] = value;
            var answer = Note(GMEvent.MonsterChanged);
            monster.OnEvent(this, answer, MonsterEvent.Appeared);
            answer[MsgKey.MonsterId] = changed.Id;
            answer[MsgKey.Monster] = changed;
            return answer;
        }

        /// <summary>A boss keeps its flag only in a boss battle, and then gets the boss delta.</summary>
        internal void ApplyBossRule(Monster monster)
        {
            if (monster.Boss && !BattleType.Contains("Boss", StringComparison.Ordinal))
                monster.Boss = false;
            if (monster.Boss)
                monster.ApplyExtraDelta(GetContext<double>("BossExtraDelta"));
        }

        /// <summary>The monster leaves without dying: no death events, gold or kill counts.</summary>
        public GameMessage MonsterRemove(Monster monster)
        {
            ArgumentNullException.ThrowIfNull(monster);
            monster.Dead = true;
            var answer = new GameMessage();
            answer.AddChild(MonsterNote(GMEvent.MonsterRemove, monster));
            if (targetMonsterNum == monster.Id)
                answer.AddChild(SetTargetMonster(-1));
            AddCrisisNote(answer, state != GameState.Swapping);
            return answer;
        }

        /// <summary>Selects the player's target; selecting the selected monster again clears the selection.</summary>
        public GameMessage SetTargetMonster(int id)
        {
            if (id == targetMonsterNum)
                id = -1;
            targetMonsterNum = id;
            return new GameMessage(GMEvent.SelectTargetMonster) { [MsgKey.ID] = Boxed.Int(id) };
        }

        [SceneAction]
        public GameMessage SelectTargetMonster(Dictionary<string, object?> action) => SetTargetMonster(ActionArgs.GetInt(action, MsgKey.Id));

        [SceneAction]
        public GameMessage FocusMonster(Dictionary<string, object?> action) => Inspect(GMEvent.MonsterFocused, action);

        [SceneAction]
        public GameMessage FocusMonsterAction(Dictionary<string, object?> action) => Inspect(GMEvent.MonsterActionFocused, action);

        [SceneAction]
        public GameMessage CancelFocusMonster(Dictionary<string, object?> action) => Inspect(GMEvent.MonsterFocusCanceled, action);

        private GameMessage Inspect(GMEvent type, Dictionary<string, object?> action)
        {
            var sent = ActionArgs.Get(action, MsgKey.MonsterId);
            int id = int.Parse(Convert.ToString(sent, CultureInfo.InvariantCulture)!, NumberStyles.Integer, CultureInfo.InvariantCulture);
            return new GameMessage(type)
            {
                [MsgKey.MonsterId] = sent,
                [MsgKey.Info] = StageMonsters.FirstOrDefault(m => m.Id == id),
            };
        }

        private List<int> LivingMonsterIds() => StageMonsters.Where(m => !m.Dead).Select(m => m.Id).ToList();

        /// <summary>A copy for the views, with its own buff list.</summary>
        private static Monster ViewCopy(Monster monster) => new(monster) { [Monster.KeyBuffs] = new List<MonsterBuff>(monster.Buffs) };
    }
}
