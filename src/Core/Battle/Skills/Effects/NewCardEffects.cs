using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Each target's copy joins the user's cards as a hallucination, then goes into the deck; a detached battle copy makes none.</summary>
        public class Skill_CopyCards : SkillExtension
        {
            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                if (RunMasterOf(scene) is not { } master)
                    return msg;
                var user = UserOf(scene);
                scene.AddIllusionCopies(msg, master, user, scene, FieldTargets(scene, card, Target), true, false);
                return msg;
            }
        }

        /// <summary>
        /// New cards of a master card join the user's cards and go into the deck: <see cref="SkillExtension.Value"/>
        /// of them, or the card's <see cref="StatToCount"/> divided by it. Wild ones take the card's element. A detached
        /// battle copy makes none.
        /// </summary>
        public class Skill_AddCard : SkillExtension
        {
            public string CardId = "";
            public string? StatOverride;
            public string? StatToCount;
            public bool NoEffect;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                if (RunMasterOf(scene) is not { } master)
                    return msg;
                var record = (master.MasterTable.MasterCards ?? []).FirstOrDefault(m => m.Id == CardId);
                if (record == null)
                    return msg;
                var user = UserOf(scene);
                int count = Count(card);
                var created = new List<Card>();
                for (int i = 0; i < count; i++)
                {
                    var made = master.CreateCard(record);
                    if (made.Element == (int)EElement.Wild)
                        made.Element = card.Element;
                    var added = user.AddCard(scene, made, false, false);
                    added[MsgKey.FromCard] = card.Id;
                    added[MsgKey.TotalCount] = count;
                    added[MsgKey.Index] = Boxed.Int(i);
                    if (NoEffect)
                        added[MsgKey.NoEffect] = Boxed.True;
                    if (!string.IsNullOrEmpty(StatOverride))
                        made["StatOverride"] = card.GetStat(StatOverride);
                    msg.AddChild(added);
                    created.Add(made);
                }
                foreach (var made in created)
                    msg.AddChild(scene.ToDeckRandomIndex(made));
                return msg;
            }

            private int Count(Card card)
            {
                int k = Util.DoubleToInt(Value);
                if (string.IsNullOrEmpty(StatToCount))
                    return k;
                return k == 0 ? 0 : Util.DoubleToInt(card.GetStat(StatToCount)) / k;
            }
        }
    }
}
