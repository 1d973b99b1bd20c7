namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// A few new cards of which some may be added to the deck; higher tiers and the second grade grow
    /// likelier with the world level.
    /// </summary>
    public class NewCardAdder : Scene
    {
        public List<Card> newCards = new();
        public int Amount = 1;
        /// <summary>How many may be taken; 0 means <see cref="Amount"/>.</summary>
        public int TakeAmount;
        public int LeftTakeAmount;
        /// <summary>Numeric ids of the cards taken.</summary>
        public List<int> SoldIds = new();
        /// <summary>When given, these cards are offered instead of drawn ones.</summary>
        public List<Card> Presets = new();
        public List<double> TierChances = [0, 30, 3, 0];
        public List<double> GradeChances = [12, 0];
        /// <summary>Whether the second grade's weight grows with the level.</summary>
        public bool GradeInc = true;
        /// <summary>Element of the offered cards; Wild offers any.</summary>
        public EElement Element = EElement.Wild;

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            int a = (GetContext<MapConfig>("MapConfig")
                     ?? throw new InvalidOperationException("The card offer finds no map configuration")).Level + 1;
            TierChances[2] *= a * a;
            TierChances[3] += a * a * a;
            if (GradeInc)
                GradeChances[1] = (user?.GradeChanceMultiplier ?? 0) * a + a;
            int c = Util.CalcChance(random.GetUniform(), TierChances);
            int d = Util.CalcChance(random.GetUniform() * 0.3, TierChances);
            if (TakeAmount == 0)
                TakeAmount = Amount;
            LeftTakeAmount = TakeAmount;
            newCards = Presets.Count > 0
                ? Presets
                : master.GetRandomCards2(Amount, random, Math.Max(c, d), Math.Min(c, d), GradeChances, Element, null);
            SetElements();
        }

        /// <summary>Every offered card takes the offer's element, or, for a Wild offer, a Wild or Dark card a drawn one.</summary>
        protected void SetElements()
        {
            foreach (var card in newCards)
            {
                if (Element != EElement.Wild)
                    card.Element = (int)Element;
                else if (card.Element > (int)EElement.Earth)
                    card.Element = random.GetUniform(3);
            }
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            if (ViewAnswers.Muted)
                return msg;
            msg[MsgKey.Background] = GetContext<string>("Background");
            msg[MsgKey.NewCards] = newCards.ToList();
            msg[MsgKey.SoldIds] = SoldIds.ToList();
            msg[MsgKey.TakeAmount] = TakeAmount;
            return msg;
        }

        /// <summary>Adds the offered card to the deck; a card not offered or already taken answers empty.</summary>
        [SceneAction]
        public virtual GameMessage PressCard(Dictionary<string, object?> map)
        {
            var id = ActionArgs.GetString(map, MsgKey.CardId);
            var card = newCards.FirstOrDefault(c => c.Id == id);
            if (card == null || SoldIds.Contains(ActionArgs.ToInt(id, MsgKey.CardId)))
                return new GameMessage();
            var runUser = RequiredUser;
            var answer = runUser.AddCard(this, card, false, false);
            SoldIds.Add(ActionArgs.ToInt(id, MsgKey.CardId));
            LeftTakeAmount--;
            if (LeftTakeAmount == 0)
                answer.AddChild(Close());
            return answer;
        }
    }

    /// <summary>The card offer after a won battle: as many cards as the hero may choose among, one to take.</summary>
    public class NormalBattleWin : NewCardAdder
    {
        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            Amount = (parent?.GetContext<User>("User")
                      ?? throw new InvalidOperationException("The battle's card offer has no user")).SelectableCardNum;
            TakeAmount = 1;
            base.Init(master, parent, seed);
            if (Element != EElement.Wild)
                foreach (var card in newCards)
                    card.Element = (int)Element;
        }
    }
}
