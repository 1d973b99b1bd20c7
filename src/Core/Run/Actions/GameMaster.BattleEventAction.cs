namespace Core;

public partial class GameMaster
{
    /// <summary>An event action that acts on the battle it runs in; outside a battle it answers <see cref="OutsideBattle"/>.</summary>
    public abstract class BattleEventAction : EventAction
    {
        public sealed override GameMessage Execute(User user, Scene scene) =>
            scene is BattleScene battle ? InBattle(user, battle) : OutsideBattle();

        /// <summary>The action's body, run in the battle.</summary>
        protected abstract GameMessage InBattle(User user, BattleScene battle);

        /// <summary>The answer when the action runs outside a battle; by default a message that the scene did not match.</summary>
        protected virtual GameMessage OutsideBattle() => NotInBattle();
    }
}
