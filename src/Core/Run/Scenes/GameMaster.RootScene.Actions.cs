/*
 * Carries out the player actions that are available throughout a run, whichever scene is on top.
 * Opening the deck and using a potion work against the top scene, while the others act from the
 * root itself. An emptied potion slot is set to null rather than removed, so the other potions
 * keep their indexes.
 */
namespace Core;

public partial class GameMaster
{
    public partial class RootScene
    {
        /// <summary>Opens the deck viewer on top of the chain.</summary>
        [SceneAction]
        public GameMessage OpenDeck()
        {
            var top = Master!.GetTopScene();
            if (top is MyCards)
                throw new InvalidOperationException("AlreadyOpened");
            // The seed is drawn only after the check, so a refused call leaves the random sequence
            // untouched.
            return OpenNested(top, new MyCards(), random.GetUint());
        }

        /// <summary>Uses one charge of the potion in a slot: its skills run on the top scene.</summary>
        [SceneAction]
        public GameMessage UsePotion(Dictionary<string, object?> map)
        {
            int index = ActionArgs.GetInt(map, MsgKey.Index);
            var u = RequiredUser;
            var potion = u.Potions[index] ?? throw new InvalidOperationException("NO_POTION");
            var master = (Master!.MasterTable.MasterPotions ?? []).Find(p => p.Id == potion.MasterID)
                ?? throw new KeyNotFoundException($"No master potion {potion.MasterID}");
            // Taken once before the skills run, so the skills, the event and OnAfterAction all get
            // the same scene even if a skill opens another.
            var target = Master.GetTopScene();
            u.ActivePotion = potion;
            try
            {
                potion.RemainUseCount--;
                var answer = new GameMessage(GMEvent.PotionUsed)
                {
                    [MsgKey.MasterId] = potion.MasterID,
                    [MsgKey.Index] = index,
                    [MsgKey.RemainUseCount] = potion.RemainUseCount,
                    [MsgKey.MaxUseCount] = potion.MaxUseCount,
                };
                foreach (var json in master.Skills ?? [])
                    answer.AddChild(EventAction.Of(json).Do(u, target));
                u.OnEvent(target, answer, User.UserGameEvent.UsePotion, 1);
                // Checked after the skills and the event, so the count they leave decides. A
                // potion going from 1 to 0 loses its slot; one going from 2 to 1 stays.
                if (potion.RemainUseCount <= 0)
                {
                    u.Potions[index] = null;
                    answer.AddChild(new GameMessage(GMEvent.PotionRemoved) { [MsgKey.MasterId] = potion.MasterID, [MsgKey.Index] = index });
                }
                // Cleared before OnAfterAction, which therefore runs without an active potion; the
                // finally block covers a throw further up.
                u.ActivePotion = null;
                answer.AddChild(target.OnAfterAction());
                return answer;
            }
            finally
            {
                u.ActivePotion = null;
            }
        }

        /// <summary>Empties a potion slot; an empty slot answers nothing.</summary>
        [SceneAction]
        public GameMessage DiscardPotion(Dictionary<string, object?> map)
        {
            int index = ActionArgs.GetInt(map, MsgKey.Index);
            var u = RequiredUser;
            if (u.Potions[index] == null)
                return new GameMessage();
            u.Potions[index] = null;
            var answer = new GameMessage(GMEvent.PotionDiscarded) { [MsgKey.Index] = index };
            u.OnEvent(this, answer, User.UserGameEvent.PotionDiscarded, 1);
            return answer;
        }

        /// <summary>The hero gives up: dead, and the result opens.</summary>
        [SceneAction]
        public GameMessage GiveUp()
        {
            // Must precede ShowResult: opening the result merges the run at once and reads Dead to
            // decide whether the difficulty counts as cleared.
            RequiredUser.Dead = true;
            return ShowResult();
        }

        /// <summary>
        /// Only answers a message; the run is neither ended nor merged into the profile here.
        /// </summary>
        [SceneAction]
        public GameMessage ReturnToMainMenu() => new(GMEvent.QuitGame) { [MsgKey.GameOver] = false };
    }
}
