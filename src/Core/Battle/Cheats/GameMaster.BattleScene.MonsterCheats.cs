using Core.Tool;

namespace Core;

public partial class GameMaster
{
    /// <summary>Developer actions of the battle that act on its monsters.</summary>
    public partial class BattleScene
    {
        private List<Monster> LiveMonsters() => StageMonsters.Where(m => !m.Dead).ToList();

        private static GameMessage ForEach(List<Monster> monsters, Func<Monster, GameMessage> act)
        {
            var answer = new GameMessage();
            foreach (var monster in monsters)
                answer.AddChild(act(monster));
            return answer;
        }

        /// <summary>The live monsters appear again on the screen; nothing changes.</summary>
        [SceneAction]
        public GameMessage MonsterAppearCheat() => ForEach(LiveMonsters(), m =>
        {
            var appear = MonsterNote(GMEvent.MonsterAppear, m);
            appear[MsgKey.CreatedMonsters] = LivingMonsterIds();
            return appear;
        });

        [SceneAction]
        public GameMessage MonsterActionCheat()
        {
            var answer = ForEach(LiveMonsters(), MonsterTakeTurn);
            foreach (var monster in LiveMonsters())
                answer.AddChild(monster.ChooseNextAction(this));
            return answer;
        }

        /// <summary>The live monsters die with their gold; the stage check after the action does the rest.</summary>
        [SceneAction]
        public GameMessage OnWinCheat() => ForEach(LiveMonsters(), m => MonsterDie(m, false));

        [SceneAction]
        public GameMessage OnKillCheat() =>
            GetAttackTargetMonster(null) is { } target ? ForEach([target], m => MonsterDie(m, false)) : new GameMessage();

        [SceneAction]
        public GameMessage OnStunCheat() => ForEach(LiveMonsters(), m => m.AddStun(1));

        /// <summary>One live monster, the smallest of one draw each, sleeps for two turns; with none it is an error.</summary>
        [SceneAction]
        public GameMessage OnSleepCheat()
        {
            var live = LiveMonsters();
            if (live.Count == 0)
                throw new InvalidOperationException("No live monster to put to sleep");
            var keys = live.Select(_ => random.GetUniform()).ToList();
            var chosen = live[keys.IndexOf(keys.Min())];
            return ForEach([chosen], m => m.AddBuff(new MonsterBuff { Stat = Monster.KeySleep, Life = 2 }));
        }

        [SceneAction]
        public GameMessage OnAttackCheat() => ForEach(LiveMonsters(), m => DamageMonster(m, 1, (int)EElement.Wild, out _, false));

        [SceneAction]
        public GameMessage OnAttack2Cheat() =>
            ForEach(LiveMonsters(), m => DamageMonster(m, (int)(m.MaxHP * 0.1f), (int)EElement.Wild, out _, false));

        [SceneAction]
        public GameMessage OnRecoverMonsterCheat() => ForEach(LiveMonsters(), m => m.HPRecover((int)(m.MaxHP * 0.1)));

        [SceneAction]
        public GameMessage EnemyShieldCheat() => ForEach(LiveMonsters(), m => m.AddBuff(new MonsterBuff { Stat = "Def", Value = 5 }));

        /// <summary>Opens the monster picker below the battle while the battle is the top scene.</summary>
        [SceneAction]
        public GameMessage OnMonsterCheat()
        {
            if (!ReferenceEquals(Master?.GetTopScene(), this))
                return new GameMessage();
            var picker = new MonsterCheatScene();
            picker.Init(Master!, this, random.GetUint());
            var push = PushChild(picker);
            push.AddChild(picker.GetSceneInfo());
            push.AddChild(picker.Enter());
            return push;
        }
    }
}
