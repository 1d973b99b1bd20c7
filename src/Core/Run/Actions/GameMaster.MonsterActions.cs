namespace Core;

public partial class GameMaster
{
    /// <summary>The first battle of the chain from the root down, or the error of the monster-wide actions.</summary>
    private static BattleScene ChainBattle(Scene scene) =>
        BattleOf(scene) ?? throw new InvalidOperationException("Wrong Scene");

    /// <summary>Ratio times the user's integer member, in single precision; none when the user has no such member.</summary>
    private static int? UserShare(User user, string? member, float ratio) =>
        member != null && user.GetMemberValue(member) is int n ? Util.DoubleToInt((float)(ratio * (float)n)) : null;

    /// <summary>Poisons every monster that can be targeted.</summary>
    public class PoisonAll : BattleEventAction
    {
        public int Value;

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            foreach (var monster in CardSkillUtil.GetTargetEnemies(battle, "All"))
                msg.AddChild(battle.PoisonMonster(monster, Value));
            return msg;
        }

        public override List<object> GetValues() => [Value];
    }

    /// <summary>Stuns each monster by chance less its resistance; every monster takes one draw.</summary>
    public class StunAll : BattleEventAction
    {
        public int Value = 1;
        public double Chance = 1;

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            foreach (var monster in CardSkillUtil.GetTargetEnemies(battle, "All"))
            {
                double u = battle.random.GetUniform();
                if (Chance * (1 - monster.StunResist) > u)
                    msg.AddChild(monster.AddStun(Value));
            }
            return msg;
        }

        public override List<object> GetValues() => [Chance, Value];
    }

    /// <summary>A monster buff on each target monster by chance; one draw each.</summary>
    public class AddMonsterBuff : BattleEventAction
    {
        public string? Target;
        public MonsterBuff Buff = new();
        public double Chance = 1;

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            foreach (var monster in CardSkillUtil.GetTargetEnemies(battle, Target ?? ""))
                if (Chance > battle.random.GetUniform())
                    msg.AddChild(monster.AddBuff(Buff.Clone()));
            return msg;
        }

        public override List<object> GetValues() => [Buff.Value, Buff.Ratio, Buff.Life, Chance];
    }

    /// <summary>Every monster of the stage, dead or alive, escapes.</summary>
    public class RemoveAllMonsters : EventAction
    {
        public override GameMessage Execute(User user, Scene scene)
        {
            var battle = ChainBattle(scene);
            var msg = new GameMessage();
            foreach (var monster in battle.StageMonsters.ToList())
            {
                monster.Dead = true;
                msg.AddChild(new GameMessage(GMEvent.MonsterAnimation)
                {
                    [MsgKey.MonsterId] = monster.Id, [MsgKey.Anim] = "Escape",
                });
                msg.AddChild(new GameMessage(GMEvent.MonsterEscape) { [MsgKey.MonsterId] = monster.Id });
            }
            return msg;
        }
    }

    /// <summary>Every monster of the stage takes a new intent and, when given, one more passive.</summary>
    public class SetAllMonsterAction : BattleEventAction
    {
        public JsonData? Action;
        public JsonData? Passive;

        protected override GameMessage OutsideBattle() => throw new InvalidOperationException("Wrong Scene");

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            foreach (var monster in battle.StageMonsters.ToList())
            {
                msg.AddChild(monster.ChangeCurrentAction(Util.ToObject<MonsterAction>(Action ?? JsonData.NewObject())));
                if (Passive == null)
                    continue;
                var passives = monster.Passives ?? new List<MonsterPassive>();
                passives.Add(Util.ToObject<MonsterPassive>(Passive));
                monster.Passives = passives;
            }
            return msg;
        }
    }

    /// <summary>A monster buff on every living monster of the stage.</summary>
    public class BuffAllMonsters : BattleEventAction
    {
        public JsonData? Buff;

        protected override GameMessage OutsideBattle() => throw new InvalidOperationException("Wrong Scene");

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            foreach (var monster in battle.StageMonsters.Where(m => !m.Dead).ToList())
                msg.AddChild(monster.AddBuff(Util.ToObject<MonsterBuff>(Buff ?? JsonData.NewObject())));
            return msg;
        }
    }

    /// <summary>Shield for the hero: a fixed amount, or a share of one of the user's integer values.</summary>
    public class AddShield : BattleEventAction
    {
        public int Value;
        public string? FromStat;
        public float Ratio;

        /// <summary>A user without the named value gets the fixed amount.</summary>
        private int Amount(User user) => Ratio == 0 ? Value : UserShare(user, FromStat, Ratio) ?? Value;

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            msg.AddChild(battle.AddUserShield(Amount(user)));
            return msg;
        }

        public override bool IsMeaningful(User user, Scene scene) =>
            Ratio == 0 ? base.IsMeaningful(user, scene) : Amount(user) > 0;

        public override List<object> GetValues() => [Value, Ratio];
    }
}
