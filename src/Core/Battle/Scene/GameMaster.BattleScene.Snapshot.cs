namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>The non-null cards of every pile: deck, used, field, vanished, destroyed, hand.</summary>
        public List<Card> AllCards
        {
            get
            {
                var all = new List<Card>();
                foreach (var pile in new IEnumerable<Card?>[] { deck, used, fields, VanishedCards, DestroyedCards, Hands })
                    all.AddRange(pile.Where(c => c != null)!);
                return all;
            }
        }

        /// <summary>The monsters of the current stage, or none before the first stage.</summary>
        internal List<Monster> StageMonsters => stageNum >= 0 && stageNum < stages.Count ? stages[stageNum].Monsters : [];

        private User BattleUser => _user ?? throw new InvalidOperationException("The battle has no user");

        public override T? GetContext<T>(string key) where T : default => key switch
        {
            "Background" when !string.IsNullOrEmpty(masterBattle?.Background) => ContextValue<T>(masterBattle.Background, key),
            "StageCount" => ContextValue<T>(stages.Count, key),
            "RescuedCards" => ContextValue<T>(Rescued, key),
            "DroppedPotions" => ContextValue<T>(DroppedPotions, key),
            "WildElements" => ContextValue<T>(WildElements, key),
            "User" when Parent == null => ContextValue<T>(_user, key),
            _ => base.GetContext<T>(key),
        };

        /// <summary>The snapshot the battle screen rebuilds from; a battle that is not over returns to swapping.</summary>
        public override GameMessage GetSceneInfo()
        {
            var u = BattleUser;
            var msg = base.GetSceneInfo();
            msg["UserCards"] = u.Cards.Select(c => new Card(c)).ToList();
            msg["State"] = state;
            msg["Background"] = GetContext<string>("Background");
            msg["HandCount"] = u.HandCount;
            msg["Hands"] = new List<Card?>(Hands);
            msg["Fields"] = new List<Card?>(fields);
            msg["Deck"] = new List<Card>(deck);
            msg["Used"] = new List<Card>(used);
            msg["Vanished"] = new List<Card>(VanishedCards);
            msg["Destroyed"] = new List<Card>(DestroyedCards);
            msg["Combinations"] = CopyCombos();
            msg["TurnLimit"] = TurnLimit;
            msg["BattleTurn"] = battleTurn;
            msg["StageNum"] = stageNum + 1;
            msg["MaxStageNum"] = stages.Count;
            msg["DroppedPotions"] = DroppedPotions;
            msg["UserHolder"] = u.Holder;
            msg["TempHolder"] = u.GetAbilities().Any(a => a.Stat == User.UserAbilityType.Holder);
            if (stageNum >= 0 && stageNum < stages.Count)
                msg["Monsters"] = StageMonsters.Where(m => !m.Dead).ToList();
            if (targetMonsterNum != -1)
                msg["TargetMonId"] = targetMonsterNum;
            msg["CurrentMul"] = CurrentMultiplier;
            msg.AddChild(InitBattleUser(u));
            if (state != GameState.GameOver)
            {
                msg.AddChild(ChangeState(GameState.Swapping));
                MarkFreeDiscards(msg);
                if (stageNum >= 0 && stageNum < stages.Count)
                    msg.AddChild(CheckCrisis(false));
            }
            return msg;
        }

        private GameMessage InitBattleUser(User u) => new()
        {
            Type = (int)GMEvent.InitBattleUser,
            ["MP"] = u.MP,
            ["MaxMP"] = u.MaxMP,
            ["OriginalHP"] = u.OriginalHP,
            ["HP"] = u.HP,
            ["MaxHP"] = u.MaxHP,
            ["Shield"] = u.Shield,
            ["InjuryCount"] = u.InjuryCount,
            ["UserSkills"] = Util.DeepCopy(u.Skills),
            ["Potions"] = Util.DeepCopy(u.Potions),
            ["Poison"] = u.Poison,
            ["Bleed"] = u.Bleed,
            ["Combinations"] = CopyCombos(),
            ["BlockedSkills"] = new List<int>(u.BlockedSkills),
            ["CurrentMul"] = CurrentMultiplier,
            ["Abilities"] = Util.DeepCopy(u.GetAbilities()),
        };

        private List<CombinationInfo> CopyCombos() => CurrentCombos.Select(c => c.Copy()).ToList();

        public override GameMessage GameLoaded()
        {
            _user = GetContext<User>("User");
            return base.GameLoaded();
        }

        public GameMessage ChangeState(GameState next)
        {
            state = next;
            var msg = new GameMessage { Type = (int)GMEvent.ChangeState, ["State"] = next };
            if (next == GameState.GameOver && _user is { Dead: true })
                msg.AddChild(new GameMessage { Type = (int)GMEvent.BattleLose });
            return msg;
        }

        /// <summary>Puts the card on top of the deck.</summary>
        public GameMessage PushToDeck(Card card, bool noDelay)
        {
            deck.Add(card);
            return new GameMessage { Type = (int)GMEvent.CardToDeck, ["CardId"] = card.Id, ["NoDelay"] = noDelay };
        }

        private static GameMessage Msg(GMEvent type) => new() { Type = (int)type };

        private void RaiseUser(GameMessage msg, User.UserGameEvent ev) => BattleUser.OnEvent(this, msg, ev, 1);
    }
}
