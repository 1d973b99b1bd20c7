namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The summoning altar: two cards of origin types the hero lacks, summoned to view and one claimed for free.
    /// A reroll of both is possible once, and only after something granted it.
    /// </summary>
    public partial class SummonScene : Scene
    {
        public List<Card> newCards = new();
        public bool Claimed;
        public List<double> TierChances = [0, 9, 0.2, 0];
        public List<double> GradeChances = [10, 0];
        /// <summary>Element of the offered cards; Wild gives each card a drawn element.</summary>
        public EElement Element = EElement.Wild;
        public bool _rerolled;
        /// <summary>A reroll was granted; it is left while it has not been used.</summary>
        public bool _rerollGranted;

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            newCards = DrawOffer(UserOriginTypes());
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            msg[MsgKey.Background] = GetContext<string>("Background");
            msg[MsgKey.Element] = Element;
            msg[MsgKey.Claimed] = Claimed;
            return msg;
        }

        /// <summary>Two cards from the altar's generator, none of an excluded origin type, then their elements.</summary>
        private List<Card> DrawOffer(IEnumerable<string> except)
        {
            var cards = Master!.GetRandomCards(2, random, TierChances, GradeChances, summonOnly: true, Element,
                monsterCard: true, except.ToArray());
            foreach (var card in cards)
                card.Element = Element == EElement.Wild ? random.GetUniform(3) : (int)Element;
            return cards;
        }

        private List<string> UserOriginTypes() => RequiredUser.Cards.Select(c => c.OriginType).ToList();
    }
}
