namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Enters stage 0: the monsters appear (bosses last) or are placed at once, then choose intents.</summary>
        public GameMessage EnterFirstStage()
        {
            stageNum = 0;
            var msg = new GameMessage(GMEvent.OnEnterBattle)
            {
                [MsgKey.BattleType] = masterBattle?.BattleType,
                [MsgKey.StageNum] = 0,
                [MsgKey.MaxStageNum] = stages.Count,
                [MsgKey.SkipAppear] = SkipAppear,
            };
            if (SkipAppear)
            {
                foreach (var monster in StageMonsters.ToList())
                    monster.OnEvent(this, msg, MonsterEvent.Appeared);
                foreach (var monster in StageMonsters.ToList())
                    monster.ChooseNextAction(this);
                ShowMonsters(msg);
            }
            else
            {
                ShowMonsters(msg);
                AppearAndChoose(msg);
            }
            EnterStageDone(msg);
            return msg;
        }

        public GameMessage EnterNextStage()
        {
            stageNum += 1;
            var msg = new GameMessage(GMEvent.OnEnterStage)
            {
                [MsgKey.StageNum] = stageNum + 1,
                [MsgKey.MaxStageNum] = stages.Count,
            };
            ShowMonsters(msg);
            AppearAndChoose(msg);
            EnterStageDone(msg);
            return msg;
        }

        /// <summary>The view is handed copies of the stage's monsters; muted answers leave them out.</summary>
        private void ShowMonsters(GameMessage msg)
        {
            if (!ViewAnswers.Muted)
                msg[MsgKey.Monsters] = MonsterCopies();
        }

        /// <summary>Copies of the stage's monsters, each with its own buff list.</summary>
        private List<Monster> MonsterCopies()
        {
            var monsters = StageMonsters;
            var copies = new List<Monster>(monsters.Count);
            foreach (var m in monsters)
            {
                var copy = new Monster(m);
                if (m.TryGetValue("Buffs", out var raw) && raw is List<MonsterBuff> buffs)
                    copy["Buffs"] = buffs.ConvertAll(b => b.Clone());
                copies.Add(copy);
            }
            return copies;
        }

        /// <summary>The monsters appear, bosses last and each kind in stage order, then each chooses its intent.</summary>
        private void AppearAndChoose(GameMessage msg)
        {
            var monsters = StageMonsters.ToList();
            Span<bool> boss = monsters.Count <= 64 ? stackalloc bool[monsters.Count] : new bool[monsters.Count];
            for (int i = 0; i < boss.Length; i++)
                boss[i] = Equals(monsters[i].GetValueOrDefault("MonsterType"), "Boss");
            foreach (bool bosses in (ReadOnlySpan<bool>)[false, true])
                for (int i = 0; i < boss.Length; i++)
                    if (boss[i] == bosses)
                        msg.AddChild(MonsterAppear(monsters[i]));
            foreach (var monster in monsters)
                msg.AddChild(monster.ChooseNextAction(this));
        }

        private void EnterStageDone(GameMessage msg)
        {
            RaiseUser(msg, User.UserGameEvent.EnterStage);
            msg.AddChild(CheckCrisis(false));
        }

        /// <summary>Adds the clearing of the stage once every monster is dead or a friend.</summary>
        public virtual void CheckStageCleared(GameMessage message)
        {
            if (StageMonsters.All(m => m.Dead || m.ContainsKey("Friend")))
                message.AddChild(ClearStage());
        }

        /// <summary>Clears the stage: the next stage enters, or the battle is won.</summary>
        public GameMessage ClearStage()
        {
            var msg = new GameMessage();
            foreach (var monster in StageMonsters.ToList())
                if (!monster.Dead)
                    monster.OnEvent(this, msg, MonsterEvent.StageCleared);
            if (!newFieldDeployed)
                ReturnFieldCards(msg);
            if (stageNum + 1 < stages.Count)
                msg.AddChild(EnterNextStage());
            else if (state != GameState.GameOver)
                msg.AddChild(OnWin_());
            return msg;
        }

        /// <summary>Field cards leave: Stay cards stay, ToDeck cards go into the deck, the rest to the used pile.</summary>
        public void ReturnFieldCards(GameMessage message)
        {
            for (int i = 0; i < fields.Count; i++)
            {
                if (fields[i] is not { } card)
                    continue;
                ulong keys = card.KeysNow;
                if (card.HasTag(CardKeys.Stay, keys))
                    message.AddChild(new GameMessage(GMEvent.CardToField) { [MsgKey.CardId] = card.Id, [MsgKey.Index] = Boxed.Int(i) });
                else if (ReturnsToDeck(card, keys))
                    message.AddChild(ToDeckRandomIndex(card));
                else
                    message.AddChild(ToUsed(card, true));
            }
            message.AddChild(CalcCombination(false));
        }

        /// <summary>After an attack: wins the battle when the last stage's monsters are all dead.</summary>
        public bool CheckLastStageWon(GameMessage message)
        {
            if (stageNum != stages.Count - 1 || AnyLiving())
                return false;
            message.AddChild(OnWin_());
            return true;
        }
    }
}
