/*
 * Gives the rest of the battle its view of the piles, the stage and the context, and builds the
 * message the screen is restored from. Piles gathers the live lists once, and AllCards and
 * FindCard both walk them in that order. GetSceneInfo describes the battle first and then moves it
 * back to swapping, so it is not a pure read. The small helpers at the end change the state, put a
 * card on the deck and raise user events.
 */
using System.Runtime.InteropServices;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// Must equal the number of piles that Piles fills: an entry left unset would be null and
        /// fail in CardSlots.
        /// </summary>
        private const int PileCount = 6;

        /// <summary>
        /// The runtime lays out six list references inside the struct, so gathering the piles
        /// allocates no array.
        /// </summary>
        [System.Runtime.CompilerServices.InlineArray(PileCount)]
        private struct PileList
        {
            /// <summary>
            /// Sets only the element type of the inline array; the entries are reached by index or
            /// foreach.
            /// </summary>
            private List<Card?> _pile;
        }

        /// <summary>Every pile, in the order the battle walks them: deck, used, field, vanished, destroyed, hand.</summary>
        private PileList Piles()
        {
            // The entries are the battle's own lists, not copies, so a change to a pile shows
            // through them.
            var piles = new PileList();
            // Piles of cards that are never null are the same list type; the walks skip nulls either way.
            piles[0] = deck!;
            piles[1] = used!;
            piles[2] = fields;
            piles[3] = VanishedCards!;
            piles[4] = DestroyedCards!;
            piles[5] = Hands;
            return piles;
        }

        /// <summary>
        /// Counts empty slots too, so this is an upper bound: a field with one card in three slots
        /// adds 3.
        /// </summary>
        private static int CardSlots(in PileList piles)
        {
            int slots = 0;
            foreach (var pile in piles)
                slots += pile.Count;
            return slots;
        }

        /// <summary>The non-null cards of every pile, in the order of <see cref="Piles"/>.</summary>
        public List<Card> AllCards
        {
            get
            {
                // Builds a new list on each read, so a caller may move cards between piles while
                // walking it; keep the result rather than reading it in a loop.
                var piles = Piles();
                var all = new List<Card>(CardSlots(piles));
                foreach (var pile in piles)
                    AddPresent(all, pile);
                return all;
            }
        }

        /// <summary>The first card with the id, searching the piles in the order of <see cref="Piles"/>.</summary>
        private Card? FindCard(string cardId)
        {
            // Vanished and destroyed cards are found as well, so a hit does not mean the card is
            // still in play.
            foreach (var pile in Piles())
                if (FindIn(pile, cardId) is { } card)
                    return card;
            return null;
        }

        private static Card? FindIn(List<Card?> pile, string cardId)
        {
            // The span looks straight into the list's storage, so nothing may add to or remove
            // from the pile during the walk.
            foreach (var held in CollectionsMarshal.AsSpan(pile))
                if (held is { } card && card.Id == cardId)
                    return card;
            return null;
        }

        private static void AddPresent(List<Card> all, List<Card?> pile)
        {
            foreach (var held in CollectionsMarshal.AsSpan(pile))
                if (held is { } card)
                    all.Add(card);
        }

        /// <summary>The monsters of the current stage, or none before the first stage.</summary>
        internal List<Monster> StageMonsters => stageNum >= 0 && stageNum < stages.Count ? stages[stageNum].Monsters : [];

        internal User BattleUser => _user ?? throw new InvalidOperationException("The battle has no user");

        /// <summary>
        /// The battle answers its own keys first and leaves the others to the base scene. A guard
        /// that fails falls through as well: an empty Background, or "User" in a battle that has a
        /// parent, is asked of the base.
        /// </summary>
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

        /// <summary>
        /// The snapshot the battle screen rebuilds from (left out of muted answers); a battle that is not over returns to
        /// swapping.
        /// </summary>
        public override GameMessage GetSceneInfo()
        {
            var u = BattleUser;
            var msg = base.GetSceneInfo();
            // Muting drops only the description; the child messages and the state change below
            // still happen.
            if (!ViewAnswers.Muted)
                Describe(msg, u);
            msg.AddChild(InitBattleUser(u));
            if (state != GameState.GameOver)
            {
                // Comes after Describe, so the State field carries the state before the call,
                // while this child message announces Swapping.
                msg.AddChild(ChangeState(GameState.Swapping));
                MarkFreeDiscards(msg);
                // The crisis check needs a current stage, and before the first one stageNum points
                // at none.
                if (stageNum >= 0 && stageNum < stages.Count)
                    msg.AddChild(CheckCrisis(false));
            }
            return msg;
        }

        /// <summary>
        /// The piles go out as new lists, so later moves do not alter the message. The cards in
        /// them are the same objects the battle uses; only UserCards holds snapshots.
        /// </summary>
        private void Describe(GameMessage msg, User u)
        {
            msg[MsgKey.UserCards] = CardSnapshots(u.Cards);
            msg[MsgKey.State] = state;
            msg[MsgKey.Background] = GetContext<string>("Background");
            msg[MsgKey.HandCount] = u.HandCount;
            // Hands and fields keep their nulls, because the position in the list is the slot.
            msg[MsgKey.Hands] = new List<Card?>(Hands);
            msg[MsgKey.Fields] = new List<Card?>(fields);
            msg[MsgKey.Deck] = new List<Card>(deck);
            msg[MsgKey.Used] = new List<Card>(used);
            msg[MsgKey.Vanished] = new List<Card>(VanishedCards);
            msg[MsgKey.Destroyed] = new List<Card>(DestroyedCards);
            msg[MsgKey.Combinations] = CopyCombos();
            msg[MsgKey.TurnLimit] = TurnLimit;
            msg[MsgKey.BattleTurn] = Boxed.Int(battleTurn);
            // stageNum counts from zero and the message from one: the first stage, 0, goes out as
            // 1, and -1 goes out as 0.
            msg[MsgKey.StageNum] = stageNum + 1;
            msg[MsgKey.MaxStageNum] = stages.Count;
            msg[MsgKey.DroppedPotions] = DroppedPotions;
            msg[MsgKey.UserHolder] = u.Holder;
            msg[MsgKey.TempHolder] = HasHolderAbility(u);
            if (stageNum >= 0 && stageNum < stages.Count)
                msg[MsgKey.Monsters] = LiveMonsters(StageMonsters);
            // -1 means no target is chosen, and the key is then left out.
            if (targetMonsterNum != -1)
                msg[MsgKey.TargetMonId] = targetMonsterNum;
            msg[MsgKey.CurrentMul] = CurrentMultiplier;
        }

        /// <summary>The user's side of the battle screen; muted answers keep only its kind.</summary>
        private GameMessage InitBattleUser(User u) => ViewAnswers.Muted ? new(GMEvent.InitBattleUser) : new(GMEvent.InitBattleUser)
        {
            [MsgKey.MP] = Boxed.Int(u.MP),
            [MsgKey.MaxMP] = Boxed.Int(u.MaxMP),
            [MsgKey.OriginalHP] = u.OriginalHP,
            [MsgKey.HP] = Boxed.Int(u.HP),
            [MsgKey.MaxHP] = Boxed.Int(u.MaxHP),
            [MsgKey.Shield] = Boxed.Int(u.Shield),
            [MsgKey.InjuryCount] = u.InjuryCount,
            [MsgKey.UserSkills] = u.Skills?.ConvertAll(s => s?.Copy()!),
            [MsgKey.Potions] = u.Potions?.ConvertAll(p => p?.Copy()),
            [MsgKey.Poison] = Boxed.Int(u.Poison),
            [MsgKey.Bleed] = u.Bleed,
            [MsgKey.Combinations] = CopyCombos(),
            [MsgKey.BlockedSkills] = new List<int>(u.BlockedSkills),
            [MsgKey.CurrentMul] = CurrentMultiplier,
            [MsgKey.Abilities] = u.GetAbilities().ConvertAll(a => a?.Copy()!),
        };

        /// <summary>
        /// Each combination is copied, not just the list, so that the message does not share the
        /// objects held in CurrentCombos.
        /// </summary>
        private List<CombinationInfo> CopyCombos()
        {
            var copies = new List<CombinationInfo>(CurrentCombos.Count);
            foreach (var combo in CurrentCombos)
                copies.Add(combo.Copy());
            return copies;
        }

        /// <summary>Frozen copies of the user's cards: the screen only reads them, so unchanged cards share one.</summary>
        private static List<Card> CardSnapshots(List<Card> cards)
        {
            var snapshots = new List<Card>(cards.Count);
            foreach (var card in cards)
                snapshots.Add(card.Snapshot());
            return snapshots;
        }

        private static bool HasHolderAbility(User u)
        {
            foreach (var ability in u.GetAbilities())
                if (ability.Stat == User.UserAbilityType.Holder)
                    return true;
            return false;
        }

        /// <summary>
        /// Only the list is new; the monsters in it are the stage's own objects.
        /// </summary>
        private static List<Monster> LiveMonsters(List<Monster> monsters)
        {
            var live = new List<Monster>(monsters.Count);
            foreach (var monster in monsters)
                if (!monster.Dead)
                    live.Add(monster);
            return live;
        }

        public override GameMessage GameLoaded()
        {
            // Taken from the context again after loading; a battle without a parent gets back the
            // user it already holds.
            _user = GetContext<User>("User");
            return base.GameLoaded();
        }

        /// <summary>
        /// The state changes at once, but the note reaches the view only if the caller adds the
        /// returned message to its own.
        /// </summary>
        public GameMessage ChangeState(GameState next)
        {
            state = next;
            var msg = new GameMessage(GMEvent.ChangeState) { [MsgKey.State] = BattleBoxes.State(next) };
            // A game over with the user alive gets no BattleLose.
            if (next == GameState.GameOver && _user is { Dead: true })
                msg.AddChild(new GameMessage(GMEvent.BattleLose));
            return msg;
        }

        /// <summary>Puts the card on top of the deck.</summary>
        public GameMessage PushToDeck(Card card, bool noDelay)
        {
            // The end of the list is the top. The card is not taken out of any other place here,
            // so the caller has to do that first or it lies in two piles.
            deck.Add(card);
            var note = new GameMessage(GMEvent.CardToDeck) { [MsgKey.CardId] = card.Id };
            if (!ViewAnswers.Muted)
                note[MsgKey.NoDelay] = Boxed.Bool(noDelay);
            return note;
        }

        private static GameMessage Msg(GMEvent type) => new(type);

        /// <summary>
        /// Handlers write their answers into msg, so the place of this call among the AddChild
        /// calls sets the order of the messages.
        /// </summary>
        private void RaiseUser(GameMessage msg, User.UserGameEvent ev) => BattleUser.OnEvent(this, msg, ev, 1);
    }
}
