/*
 * Handles the store's player actions: buying a rune or an artifact, rerolling the offer and
 * opening the rune removal. Each public action hands the result of its private Try method to
 * RefusedAnswer.Checked, and the Try method finishes its checks before it changes gold, stock or
 * scenes. Purchases index the lists that DrawOffer last filled, so Init must have run, and they
 * record what was sold in SoldIds.
 */
namespace Core;

public partial class GameMaster
{
    public partial class StoreScene
    {
        [SceneAction]
        public GameMessage PressRune(Dictionary<string, object?> map) => RefusedAnswer.Checked(TryPressRune(map));

        private GameMessage TryPressRune(Dictionary<string, object?> map)
        {
            var u = RequiredUser;
            // Checked before the index is read, so a full inventory is the answer even for a sold
            // or unaffordable rune.
            if (u.EmptyRuneSlot == 0)
                return RefusedAnswer.Code(RuleRefusal.RuneInvenFull);
            int index = ActionArgs.GetInt(map, MsgKey.Index);
            var rune = newRunes[index];
            if (SoldIds.Contains(rune.Id))
                return RefusedAnswer.Invalid("Already sold");
            // First throws when the master table lacks the rune's record; no gold has been spent
            // by then.
            int price = (Master!.MasterTable.MasterRunes ?? []).First(r => r.Id == rune.MasterID).Price;
            if (!u.CanSpendGold(this, price))
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            // The payment is the root of the answer; the purchase notice and then the grant follow
            // as its children.
            var answer = u.SpendGold(this, price);
            answer.AddChild(new GameMessage(GMEvent.RunePurchased) { [MsgKey.Index] = index });
            answer.AddChild(u.AddRune(rune));
            // Marks the rune by its own id rather than its position, because a reroll puts other
            // runes at the same positions.
            SoldIds.Add(rune.Id);
            return answer;
        }

        [SceneAction]
        public GameMessage PressArtifact(Dictionary<string, object?> map) => RefusedAnswer.Checked(TryPressArtifact(map));

        private GameMessage TryPressArtifact(Dictionary<string, object?> map)
        {
            var u = RequiredUser;
            int index = ActionArgs.GetInt(map, MsgKey.Index);
            var artifact = newArtifacts[index];
            if (SoldIds.Contains(artifact.Id))
                return RefusedAnswer.Invalid("Already sold");
            int price = (Master!.MasterTable.MasterArtifacts ?? []).First(a => a.Id == artifact.MasterID).Price;
            if (!u.CanSpendGold(this, price))
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            var answer = u.SpendGold(this, price);
            answer.AddChild(new GameMessage(GMEvent.ArtifactShopPurchased) { [MsgKey.Index] = index });
            answer.AddChild(u.AddArtifact(this, artifact));
            SoldIds.Add(artifact.Id);
            return answer;
        }

        /// <summary>Pays, then draws a whole new offer with the chances as they are; sold ids stay.</summary>
        [SceneAction]
        public GameMessage PressReRoll() => RefusedAnswer.Checked(TryPressReRoll());

        private GameMessage TryPressReRoll()
        {
            if (!RequiredUser.CanSpendGold(this, ReRollPrice))
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            var answer = RequiredUser.SpendGold(this, ReRollPrice);
            DrawOffer();
            answer.AddChild(new GameMessage(GMEvent.StoreSceneReRolled)
            {
                [MsgKey.NewRunes] = newRunes.ToList(),
                [MsgKey.NewArtifacts] = newArtifacts.ToList(),
            });
            return answer;
        }

        /// <summary>Opens the rune removal, which charges its own price when confirmed.</summary>
        [SceneAction]
        public GameMessage PressUnEquip() => RefusedAnswer.Checked(TryPressUnEquip());

        private GameMessage TryPressUnEquip()
        {
            // Only a check, nothing is spent here: at a price of 20, 19 gold is refused and 20
            // passes.
            if (RequiredUser.Gold < UnEquipPrice)
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            if (Child != null)
                return RefusedAnswer.Invalid("Child kill");
            var removal = new UnEquipScene { Price = UnEquipPrice };
            // The seed is one step of the generator DrawOffer also uses, so opening the removal
            // changes what later rerolls draw.
            removal.Init(Master!, this, random.GetUint());
            var answer = new GameMessage();
            ShowChild(removal, answer);
            return answer;
        }
    }
}
