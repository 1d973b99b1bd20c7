/*
 * Offers a set of cards and lets the player take a limited number of them. Init scales the tier
 * and grade weights with the world level, draws the cards or uses the presets, and settles their
 * elements. PressCard then adds one card to the user per call, records it in SoldIds and closes
 * the scene when LeftTakeAmount runs out. The battle-win variant only sets the amounts before the
 * same Init runs.
 */
using System.Globalization;

namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the card offer: draws its cards by tier range and grade, lets some be taken.</summary>
    public class NewCardAdder : Scene
    {
        public List<Card> newCards = new();
        public int Amount = 1;
        public int TakeAmount;
        public int LeftTakeAmount;
        public List<int> SoldIds = new();
        public List<Card> Presets = new();
        public List<double> TierChances = [0, 30, 3, 0];
        public List<double> GradeChances = [12, 0];
        public bool GradeInc = true;
        public EElement Element = EElement.Wild;

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            // Level counted from 1; without a map configuration it is 1.
            int a = (GetContext<MapConfig>("MapConfig")?.Level ?? 0) + 1;
            // The weights change in place, so a second Init would scale them again. At level 1, a
            // is 2 and the default weights become 0, 30, 12, 8.
            TierChances[2] *= a * a;
            TierChances[3] += a * a * a;
            if (GradeInc)
                GradeChances[1] = (user?.GradeChanceMultiplier ?? 0) * a + a;
            // Two rolls on the same weights, the second confined to the low part of the range; the
            // larger and smaller results bound the draw.
            int c = Util.CalcChance(random.GetUniform(), TierChances);
            int d = Util.CalcChance(random.GetUniform() * 0.3, TierChances);
            // Zero means that as many cards may be taken as are offered.
            if (TakeAmount == 0)
                TakeAmount = Amount;
            LeftTakeAmount = TakeAmount;
            newCards = Presets.Count > 0
                ? Presets
                : master.GetRandomCards2(Amount, random, Math.Max(c, d), Math.Min(c, d), GradeChances, Element, null);
            foreach (var card in newCards)
            {
                // A fixed element overrides each card's own. Otherwise values above 2 are rolled
                // again, and presets are changed too because they are the same objects.
                if (Element != EElement.Wild)
                    card.Element = (int)Element;
                else if (card.Element > 2)
                    card.Element = random.GetUniform(3);
            }
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            msg["Background"] = GetContext<string>("Background");
            // A copy keeps the message as it was when the list changes later.
            msg["NewCards"] = newCards.ToList();
            msg["SoldIds"] = SoldIds.ToList();
            msg["TakeAmount"] = TakeAmount;
            return msg;
        }

        [SceneAction]
        public GameMessage PressCard(Dictionary<string, object?> map)
        {
            var id = Convert.ToString(ActionArgs.Get(map, "CardId"), CultureInfo.InvariantCulture);
            var card = newCards.FirstOrDefault(c => c.Id == id);
            // An unknown, non-numeric or already taken id gets an empty message and uses up no
            // pick.
            if (card == null || !int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
                || SoldIds.Contains(n))
                return new GameMessage();
            var answer = user!.AddCard(this, card, false, false);
            SoldIds.Add(n);
            if (--LeftTakeAmount <= 0)
                answer.AddChild(Close());
            return answer;
        }
    }

    /// <summary>Stand-in for the card offer after a won battle: as many cards as the user may choose from, one taken.</summary>
    public class NormalBattleWin : NewCardAdder
    {
        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            // Set before the base call, which reads both amounts; without a parent or user, three
            // cards are offered.
            Amount = parent?.user?.SelectableCardNum ?? 3;
            TakeAmount = 1;
            base.Init(master, parent, seed);
        }
    }
}
