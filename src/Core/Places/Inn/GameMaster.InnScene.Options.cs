/*
 * Sells the inn's services in two steps. TryDoAction checks gold and stock and runs the option's
 * effect; OnInnOptionUsed then books the use by lowering the count, clearing the user's active
 * option and raising the price. An InnOptionUsed action links the two, run at once or left on the
 * chain of the scene the effect opened.
 */
namespace Core;

public partial class GameMaster
{
    public partial class InnScene
    {
        /// <summary>Uses the option at "Index": its effect pays and acts; the use counts now or when the scene it opened closes.</summary>
        [SceneAction]
        public GameMessage DoAction(Dictionary<string, object?> map) => RefusedAnswer.Checked(TryDoAction(map));

        private GameMessage TryDoAction(Dictionary<string, object?> map)
        {
            int index = ActionArgs.GetInt(map, MsgKey.Index);
            var option = Options[index];
            var runUser = RequiredUser;
            if (runUser.Gold < option.Price)
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            // Only a count of exactly 0 is sold out; an option starting at -1 falls to -2 and
            // stays available.
            if (option.Cnt == 0)
                return RefusedAnswer.Invalid("SoldOut Inn Option");
            runUser.ActiveInnOption = option;
            var answer = new GameMessage(GMEvent.InnAction) { [MsgKey.Index] = index };
            if (option.Effect is { IsNull: false } effect)
                answer.AddChild(EventAction.Of(effect).Do(runUser, this));
            var used = new InnOptionUsed { Index = index };
            // A child that already has a chained action keeps it: the use is hung behind that
            // action, as overwriting the chain would lose it.
            if (Child == null)
                answer.AddChild(used.Do(runUser, this));
            else if (Child.Chain != null)
                Child.Chain.Chain = JsonData.Parse($$"""{"Type": "{{nameof(InnOptionUsed)}}", "Index": {{index}}}""");
            else
                Child.Chain = used;
            return answer;
        }

        /// <summary>Counts a use of the option: one use fewer and, for a rising price, the new price.</summary>
        public GameMessage OnInnOptionUsed(int index)
        {
            var option = Options[index];
            option.Cnt--;
            if (user is { } runUser)
                runUser.ActiveInnOption = null;
            var answer = new GameMessage(GMEvent.InnOptionUsed) { [MsgKey.Options] = CopyOptions() };
            if (option.PriceInc > 0)
            {
                // The cast drops the fraction: with PriceInc 0.5 a price of 50 becomes 75, then
                // 112. The options above were copied before this, so the new price travels in the
                // child message.
                option.Price = (int)((option.PriceInc + 1) * option.Price);
                answer.AddChild(new GameMessage(GMEvent.InnOptionPriceIncreased) { [MsgKey.Index] = index, [MsgKey.Price] = option.Price });
            }
            return answer;
        }
    }
}
