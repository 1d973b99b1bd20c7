namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Victory: the cards and the user leave the battle, the win action runs, the scene closes.</summary>
        public GameMessage OnWin_()
        {
            var u = BattleUser;
            var msg = Msg(GMEvent.BattleWin);
            foreach (var card in AllCards)
                card.OnBattleEnd(msg, this);
            u.OnWin(msg);
            BattleWinHP = u.HP;
            RaiseUser(msg, User.UserGameEvent.BattleWin);
            if (OnWin != null)
                msg.AddChild(RunOnTop(OnWin, u));
            msg.AddChild(ChangeState(GameState.GameOver));
            msg.AddChild(Close());
            return msg;
        }

        /// <summary>The user has just died: unless an ability brings it back, the battle is lost and the run ends.</summary>
        public void OnUserDead(GameMessage message)
        {
            var u = BattleUser;
            RaiseUser(message, User.UserGameEvent.BattleLose);
            if (!u.Dead)
                return;
            var lose = Msg(GMEvent.Lose);
            foreach (var card in AllCards)
                card.OnBattleEvent(lose, this, CardEvent.BattleEnd);
            if (OnLose != null)
                lose.AddChild(RunOnTop(OnLose, u));
            lose.AddChild(ChangeState(GameState.GameOver));
            lose.AddChild(EndRun());
            message.AddChild(lose);
        }

        /// <summary>The turn limit has passed: the battle ends without a winner and the scene closes.</summary>
        public GameMessage _OnTimeOut()
        {
            var msg = Msg(GMEvent.BattleTimeOut);
            foreach (var card in AllCards)
                card.OnBattleEvent(msg, this, CardEvent.BattleEnd);
            msg.AddChild(ChangeState(GameState.GameOver));
            if (OnTimeOut != null)
                msg.AddChild(RunOnTop(OnTimeOut, BattleUser));
            msg.AddChild(Close());
            return msg;
        }

        /// <summary>
        /// Started potions go, destroyed cards leave the deck, then the scene closes. A battle left under its
        /// reward does this once: a potion used while the reward is open is no battle potion.
        /// </summary>
        public override GameMessage Close()
        {
            var msg = battleItemsCleared ? new GameMessage() : ClearBattleItems();
            msg.AddChild(base.Close());
            return msg;
        }

        private GameMessage ClearBattleItems()
        {
            battleItemsCleared = true;
            var msg = RemoveUsedPotions();
            foreach (var card in DestroyedCards)
                msg.AddChild(BattleUser.RemoveCard(card, this, false));
            return msg;
        }

        private bool battleItemsCleared;

        private GameMessage RunOnTop(JsonData action, User u)
        {
            var top = Master?.GetTopScene() ?? this;
            return EventAction.Of(action).Do(u, top);
        }

        /// <summary>The run's result step of the root scene.</summary>
        private GameMessage EndRun()
        {
            var root = Master?.GetSceneByType<RootScene>();
            if (root != null)
                return root.ShowResult();
            RuleLog.Warning("Battle lost with no run root to show the result");
            return new GameMessage();
        }
    }
}
