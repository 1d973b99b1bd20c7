namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// Extra damage to the target monsters: a fixed amount, or a share of a user value or, failing that, of a
    /// battle value. Each hit loses the monster's defence (at least 1 stays) and follows the element rule.
    /// </summary>
    public class BonusAttack : BattleEventAction
    {
        public string? Target;
        public int Value;
        public string? FromStat;
        public string? DamageParticle;
        public float Ratio;
        public EElement Element = EElement.Wild;

        private int Damage(User user, BattleScene battle)
        {
            if (Ratio == 0)
                return Value;
            return UserShare(user, FromStat, Ratio) ?? Util.DoubleToInt(battle.GetBattleStat(FromStat ?? "") * Ratio);
        }

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            if (user.Dead)
                return new GameMessage();
            int d = Damage(user, battle);
            if (d == 0)
                return new GameMessage();
            var monsters = CardSkillUtil.GetTargetEnemies(battle, Target ?? "");
            if (monsters.Count == 0)
                return new GameMessage();
            var msg = new GameMessage(GMEvent.BonusAttack);
            foreach (var monster in monsters)
            {
                int f = Math.Max(d - monster.Def, 1);
                int g = BattleScene.GetElementDamage((int)Element, monster.Element, f);
                var hit = battle.DamageMonster(monster, g, (int)Element, out _, false);
                if (!string.IsNullOrEmpty(DamageParticle))
                    hit[MsgKey.DamageParticle] = DamageParticle;
                msg.AddChild(hit);
            }
            return msg;
        }

        public override bool IsMeaningful(User user, Scene scene) =>
            base.IsMeaningful(user, scene) && scene is BattleScene battle && Damage(user, battle) > 0
            && CardSkillUtil.GetTargetEnemies(battle, Target ?? "").Count > 0;

        public override List<object> GetValues() => [Value, Ratio];
    }
}
