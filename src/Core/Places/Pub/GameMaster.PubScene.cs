namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The village's pub: cards to recruit, potions, food, HP and MP sold as points, a paid dismissal of one
    /// deck card and a paid reroll of the cards. The first payment may be made by the gold ticket.
    /// </summary>
    public partial class PubScene : Scene, IGoldTicket
    {
        public List<Card> newCards = new();
        public List<Potion> newPotions = new();
        /// <summary>Numeric ids of the cards and ids of the potions sold; never shrinks.</summary>
        public List<int> SoldIds = new();
        public int CardAmount = 6;
        public int PotionAmount = 3;
        public int FoodAmount = 1;
        public int FoodPrice = 50;
        public int ReRollPrice = 25;
        public bool Dismissible = true;
        public int DismissPrice = 75;
        /// <summary>Copy of the last card dismissed here.</summary>
        public Card? Dismissed;
        public int HPPotionPrice = 40;
        public int HPPotionPoint = 10;
        public int MPPotionPrice = 40;
        public int MPPotionPoint = 7;
        /// <summary>Tier weights of the reroll; the first offer takes tiers 1 to 3 alike.</summary>
        public List<double> CardTierChances = [0, 9, 0.2, 0];
        public List<double> CardGradeChances = [30, 0, 0];
        public List<double> PotionTierChances = [5, 3];

        public bool _goldCouponUsed { get; set; }

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            int level = GetContext<MapConfig>("MapConfig")?.Level ?? 0;
            while (CardGradeChances.Count < 3)
                CardGradeChances.Add(0);
            CardGradeChances[1] = level;
            CardGradeChances[2] = level * 0.5;
            newCards = master.GetRandomCards2(CardAmount, random, 3, 1, CardGradeChances, EElement.Wild, null);
            ReElement(newCards);
            newPotions = master.GetRandomPotions(PotionTierChances, PotionAmount, random.GetUint())
                .Select(id => master.CreatePotion(master.MasterTable.MasterPotions!.First(p => p.Id == id))!)
                .ToList();
        }

        /// <summary>Offered Wild and Dark cards show as Fire, Water or Earth, one draw each in offer order.</summary>
        private void ReElement(List<Card> cards)
        {
            foreach (var card in cards)
                if (card.Element is (int)EElement.Wild or (int)EElement.Dark)
                    card.Element = (int)(random.GetUniform() * 3);
        }

        public override GameMessage GetSceneInfo()
        {
            Canceled = false;
            var msg = base.GetSceneInfo();
            if (ViewAnswers.Muted)
                return msg;
            var runUser = user;
            msg[MsgKey.Background] = GetContext<string>("Background");
            msg[MsgKey.World] = GetContext<MapConfig>("MapConfig")?.World;
            msg[MsgKey.NewCards] = newCards.ToList();
            msg[MsgKey.SoldIds] = SoldIds.ToList();
            msg[MsgKey.UserGold] = runUser?.Gold ?? 0;
            msg[MsgKey.NewPotions] = newPotions.ToList();
            if (FoodAmount > 0)
            {
                msg[MsgKey.FoodAmount] = FoodAmount;
                msg[MsgKey.FoodPrice] = FoodPrice;
            }
            if (Dismissible)
            {
                msg[MsgKey.DismissPrice] = DismissPrice;
                msg[MsgKey.Dismissed] = Dismissed;
            }
            msg[MsgKey.MPPrice] = MPPotionPrice;
            msg[MsgKey.MPPoint] = MPPotionPoint;
            msg[MsgKey.UserFood] = runUser?.Food ?? 0;
            msg[MsgKey.UserFoodMax] = runUser?.MaxFood ?? 0;
            msg[MsgKey.ReRollPrice] = ReRollPrice;
            return msg;
        }

        /// <summary>A card dismissed by the selection below the pub is kept as its copy.</summary>
        public override void OnChildAction(GameMessage? answer)
        {
            if (answer?.GetEventTypeMsg(GMEvent.CardDismissed) is { } dismissed)
                Dismissed = dismissed[MsgKey.Info] as Card;
        }

        private bool HoldsUnusedTicket =>
            !_goldCouponUsed && RequiredUser.Artifacts.Any(a => a.MasterID == User.GoldTicketId);
    }
}
