namespace Core;

public partial class GameMaster
{
    /// <summary>Developer actions of the battle that act on its turn, its user and its cards.</summary>
    public partial class BattleScene
    {
        [SceneAction]
        public GameMessage EndTurnCheat() => EndTurn(false);

        [SceneAction]
        public GameMessage CrisisCheat() => new();

        [SceneAction]
        public GameMessage OnLoseCheat()
        {
            var answer = new GameMessage();
            BattleUser.Dead = true;
            OnUserDead(answer);
            return answer;
        }

        [SceneAction]
        public GameMessage OnPoisonCheat() => BattleUser.Poisoned(100, (Monster?)null);

        [SceneAction]
        public GameMessage ShieldCheat() => AddUserShield(10);

        /// <summary>A dodge chance of 1 until the battle is won.</summary>
        [SceneAction]
        public GameMessage OnInvincibleCheat() => BattleUser.AddAbility(new Ability
        {
            Stat = User.UserAbilityType.DodgeChance, Value = 1, Life = 1, LifeTrigger = User.UserGameEvent.BattleWin,
        });

        [SceneAction]
        public GameMessage OnUserRecoverCheat()
        {
            var answer = BattleUser.RecoverHP(0.1);
            answer.AddChild(CheckCrisis(false));
            return answer;
        }

        [SceneAction]
        public GameMessage OnUserRecoverToMaxHPCheat()
        {
            var u = BattleUser;
            var answer = u.RecoverHP(u.MaxHP - u.HP);
            answer.AddChild(CheckCrisis(false));
            return answer;
        }

        /// <summary>Each field card gets one shared buff of 1000 attack for the turn.</summary>
        [SceneAction]
        public GameMessage OnPowerCheat() =>
            BuffAll(Present(fields), new Buff { Stat = { ["Atk"] = 1000 }, Life = 1, LifeTrigger = CardEvent.TurnPassed });

        /// <summary>Every card of the battle gets one shared buff of certain critical hits.</summary>
        [SceneAction]
        public GameMessage OnCriticalCheat() => BuffAll(AllCards, new Buff { Stat = { ["CriticalChance"] = 1 } });

        /// <summary>Every card of the battle gets one shared buff of one attack that no event ages.</summary>
        [SceneAction]
        public GameMessage AttackCheat() => BuffAll(AllCards, new Buff { Stat = { ["Atk"] = 1 }, LifeTrigger = CardEvent.Invalid });

        [SceneAction]
        public GameMessage OnDiscardAllCheat() => DiscardAll();

        /// <summary>Reports the cheat, then every field card goes to the used pile with its card event.</summary>
        [SceneAction]
        public GameMessage DiscardAll()
        {
            var answer = new GameMessage();
            RaiseUser(answer, User.UserGameEvent.UseCheat);
            foreach (var card in Present(fields))
                answer.AddChild(ToUsed(card, true));
            return answer;
        }

        private static GameMessage BuffAll(List<Card> cards, Buff buff)
        {
            var answer = new GameMessage();
            foreach (var card in cards)
                answer.AddChild(card.AddBuff(buff));
            return answer;
        }

        private static List<Card> Present(List<Card?> slots) => slots.Where(c => c != null).Select(c => c!).ToList();
    }
}
