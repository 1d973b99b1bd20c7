using static Core.GameMaster.BattleScene.SkillEffectUtil;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Runs an event action for the run's user in this battle.</summary>
        public class Skill_EventAction : SkillExtension
        {
            [IntendTo(typeof(GameMaster.EventAction))]
            public JsonData? EventAction;

            public override GameMessage Activate(Card card, BattleScene scene)
            {
                var msg = Activated();
                // A battle's copy (an attack preview) has no game master, which event actions may need to create
                // objects or open scenes: they run only in the live battle.
                if (EventAction != null && scene.Master != null)
                    msg.AddChild(GameMaster.EventAction.ToRun(EventAction).Do(UserOf(scene), scene));
                return msg;
            }

            public override List<object> GetValueString() =>
                EventAction == null ? [] : Util.ToObject<GameMaster.EventAction>(EventAction).GetValues();
        }
    }
}
