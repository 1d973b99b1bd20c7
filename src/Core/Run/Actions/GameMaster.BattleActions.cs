namespace Core;

public partial class GameMaster
{
    /// <summary>The battle of the scene's chain, if any.</summary>
    private static BattleScene? BattleOf(Scene scene) => scene as BattleScene ?? scene.Master?.GetSceneByType<BattleScene>();

    private static GameMessage NotInBattle() => new(GMEvent.SceneNotMatchedButOkay);

    /// <summary>
    /// Ends the battle of the chain at once, with no winner. The battle is left expired, so closing it skips its
    /// own closing work (its OnClose and the chain it would hand on): a skipped battle has no follow-up, while
    /// the map still clears the node that opened it.
    /// </summary>
    public class SkipBattle : EventAction
    {
        public override GameMessage Execute(User user, Scene scene)
        {
            if (BattleOf(scene) is not { } battle)
                return new GameMessage();
            var msg = battle.ChangeState(BattleScene.GameState.GameOver);
            msg[MsgKey.Delay] = Blocking;
            battle.Expired = true;
            return msg;
        }
    }

    /// <summary>Ends the battle's turn without an attack.</summary>
    public class PassTurn : BattleEventAction
    {
        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = battle.EndTurn(false);
            msg.AddChild(battle.CalcCombination(true));
            return msg;
        }
    }

    /// <summary>Deals the battle's field and hand again.</summary>
    public class GiveFieldHand : EventAction
    {
        public override GameMessage Execute(User user, Scene scene)
        {
            if (BattleOf(scene) is not { } battle)
                return NotInBattle();
            var msg = new GameMessage();
            msg.AddChild(battle.GiveField());
            msg.AddChild(battle.GiveHand());
            msg.AddChild(battle.CalcCombination(false));
            return msg;
        }
    }
}
