/*
 * Runs a stay at the camp against a count of actions. Init copies the hero's camp skills and sets
 * the count; UseCampSkill runs a skill and passes its use on as a CampActionUsed, while
 * OnCampActionUsed lowers the count and closes the camp at zero. RecoverInjury closes the camp
 * whatever the count, and PressUnEquip opens a child scene without lowering it.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The camp: a limited number of camp skills, healing the injury, or paying for a rune removal.
    /// Closes itself once its actions are used up or the injury is healed.
    /// </summary>
    public partial class CampScene : Scene
    {
        public List<string> RestingCards = new();
        public List<CampSkill> CampSkills = new();
        public int _actionsLeft;
        public List<int> UsedSkillIndex = new();
        public int UnEquipPrice = 50;

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            var u = RequiredUser;
            // The base is one action: a stat of 0 gives 1, a stat of 2 gives 3. The cast drops any
            // fraction.
            _actionsLeft = (int)(u.GetAbilityStat(User.UserAbilityType.ExtraCampAction) + 1);
            // An empty slot stays null instead of being skipped, so the indexes the player sends
            // keep matching the hero's list.
            CampSkills = u.CampSkills.ConvertAll(s => s?.Copy()!);
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            if (ViewAnswers.Muted)
                return msg;
            msg[MsgKey.Background] = GetContext<string>("Background");
            msg[MsgKey.RestingCards] = RestingUserCards();
            msg[MsgKey.CampSkills] = CampSkills.ConvertAll(s => s?.Copy()!);
            msg[MsgKey.UsedSkillIndex] = UsedSkillIndex.ToList();
            msg[MsgKey.UnEquipPrice] = UnEquipPrice;
            return msg;
        }

        [SceneAction]
        public GameMessage UseCampSkill(Dictionary<string, object?> map)
        {
            int index = ActionArgs.GetInt(map, MsgKey.Index);
            // One skill at a time: while a child scene is open nothing else starts, and each index
            // works once per camp.
            if (Child != null || UsedSkillIndex.Contains(index))
                return new GameMessage();
            var answer = CampSkills[index].Use(this, index);
            var counted = new CampActionUsed { Index = index };
            // A skill that opened a child scene leaves its count on that scene's chain; otherwise
            // the use is counted within this answer.
            if (Child != null)
                Child.Chain = counted;
            else
                answer.AddChild(counted.Do(RequiredUser, this));
            return answer;
        }

        /// <summary>Counts the camp skill at the index as used; the last action ends the camp.</summary>
        public GameMessage OnCampActionUsed(int index)
        {
            UsedSkillIndex.Add(index);
            _actionsLeft--;
            var msg = new GameMessage(GMEvent.CampActionUsed)
            {
                [MsgKey.Count] = _actionsLeft,
                [MsgKey.Index] = index,
                [MsgKey.CSType] = CampSkills[index].CSType,
            };
            // With 2 actions left, the first use reports Count 1 and the camp stays; the second
            // reports 0 and adds the closing message.
            if (_actionsLeft <= 0)
                msg.AddChild(Close());
            return msg;
        }

        [SceneAction]
        public GameMessage RecoverInjury()
        {
            var msg = RequiredUser.RecoverMaxHP(1.0);
            msg.AddChild(Close());
            return msg;
        }

        [SceneAction]
        public GameMessage PressUnEquip() => RefusedAnswer.Checked(TryPressUnEquip());

        private GameMessage TryPressUnEquip()
        {
            // Gold is only compared here; the price is handed to the removal scene and nothing is
            // spent yet.
            if (RequiredUser.Gold < UnEquipPrice)
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            var removal = new UnEquipScene { Price = UnEquipPrice };
            removal.Init(Master!, this, random.GetUint());
            var answer = new GameMessage();
            ShowChild(removal, answer);
            return answer;
        }

        [SceneAction]
        public GameMessage ReqClose()
        {
            // With actions left the answer is only a warning and the camp stays open, unless the
            // master is set to ignore such warnings.
            if (_actionsLeft <= 0 || Master!.IgnoreUnclaimWarning)
                return Close();
            return new GameMessage(GMEvent.UnClaimedItemWarning);
        }
    }
}
