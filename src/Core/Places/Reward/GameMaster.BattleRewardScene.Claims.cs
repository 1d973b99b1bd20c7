/*
 * Hands out the options of _generatedOptions. Potions, artifacts, runes and food are granted and
 * marked claimed in the same call, while a card option only opens a child scene and stays
 * unclaimed until ChildClosed sees that a card was taken there. Both ways pass through Selected,
 * whose LastSelectedIndex tells ChildClosed which option to claim.
 */
namespace Core;

public partial class GameMaster
{
    public partial class BattleRewardScene
    {
        /// <summary>Takes the option at the index: the card option opens its offer, the others grant at once.</summary>
        [SceneAction]
        public GameMessage OnOptionSelected(Dictionary<string, object?> map) => RefusedAnswer.Checked(TryOnOptionSelected(map));

        private GameMessage TryOnOptionSelected(Dictionary<string, object?> map)
        {
            int index = ActionArgs.GetInt(map, MsgKey.Index);
            var option = _generatedOptions[index];
            if (option.Claimed)
                return RefusedAnswer.Invalid("Already Claimed");
            var u = RequiredUser;
            var table = Master!.MasterTable;
            GameMessage grant;
            switch (option.RewardType)
            {
                case "Card":
                    return OpenCardOffer(option, index);
                case "Potion":
                    // Refused before any change, so the option stays unclaimed and can be chosen
                    // again once a slot is free.
                    if (u.EmptyPotionSlot == 0)
                        return RefusedAnswer.Code(RuleRefusal.NoPotionSlot);
                    // GenerateOptions keeps a potion, artifact or rune option only when it has an
                    // id, so Ids[0] exists; an id missing from the table throws.
                    grant = u.AddPotion((table.MasterPotions ?? []).First(p => p.Id == option.Ids[0]), this);
                    break;
                case "Artifact":
                    grant = u.AddArtifact(this, (table.MasterArtifacts ?? []).First(a => a.Id == option.Ids[0]));
                    break;
                case "Rune":
                    if (u.EmptyRuneSlot == 0)
                        return RefusedAnswer.Code(RuleRefusal.RuneInvenFull);
                    grant = u.AddRune(Master.CreateRune(option.Ids[0]));
                    break;
                case "Food":
                    // RewardCount was drawn by Fill as 1 or 2: a draw of 0.3 gives 1, 0.7 gives 2.
                    grant = u.AddFood(option.RewardCount, this);
                    break;
                default:
                    throw new InvalidOperationException("Nothing to create");
            }
            // Runs after the grant, so a grant that throws leaves the option unclaimed, and before
            // Claimed, which reads the index set here.
            var answer = Selected(index);
            var claimed = Claimed(LastSelectedIndex);
            claimed.AddChild(grant);
            answer.AddChild(claimed);
            option.Claimed = true;
            return answer;
        }

        /// <summary>The card offer draws from the option's own seed, so reopening it shows the same cards.</summary>
        private GameMessage OpenCardOffer(RewardOption option, int index)
        {
            if (Child != null)
                throw new InvalidOperationException("Child kill");
            var offer = new NormalBattleWin();
            // Without tier chances of its own the option leaves the offer's defaults; the list is
            // copied, so the offer cannot alter the option's.
            if (option.TierChances.Count > 0)
                offer.TierChances = option.TierChances.ToList();
            offer.Init(Master!, this, option.RandomSeed);
            offer.newCards.AddRange(GetContext<List<Card>>("RescuedCards") ?? []);
            var answer = Selected(index);
            ShowChild(offer, answer);
            return answer;
        }

        private GameMessage Selected(int index)
        {
            LastSelectedIndex = index;
            return new GameMessage(GMEvent.BattleRewardSelected) { [MsgKey.Index] = index };
        }
    }
}
