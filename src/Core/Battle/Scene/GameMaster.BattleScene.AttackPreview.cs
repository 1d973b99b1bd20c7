namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// Takes the copy for previewing an attack led from the field slot; call it on the rules' thread.
        /// The preview then runs on the copy alone, on any thread.
        /// </summary>
        public AttackPreview PreviewAttack(int leaderIndex) => new(this, leaderIndex);

        /// <summary>
        /// An attack previewed on a copy of the battle. The copy is made when the preview is made, on the
        /// rules' thread; <see cref="Run"/> touches only the copy, so the screen may run it on a worker thread
        /// while the rules go on. The live battle, its user and its generator never change.
        /// </summary>
        public sealed class AttackPreview
        {
            private readonly int leaderIndex;
            private GameMessage? forecast;

            internal AttackPreview(BattleScene battle, int leaderIndex)
            {
                ArgumentNullException.ThrowIfNull(battle);
                if (leaderIndex < 0 || leaderIndex >= battle.fields.Count || battle.fields[leaderIndex] == null)
                    throw new ArgumentOutOfRangeException(nameof(leaderIndex), leaderIndex, "The preview's leader slot holds no card");
                this.leaderIndex = leaderIndex;
                Copy = (BattleScene)battle.Clone();
            }

            /// <summary>The battle's copy: leaders, defenders, shield and buffs as the attack would leave them once run.</summary>
            public BattleScene Copy { get; }

            /// <summary>Plays the confirmation and the recover steps on the copy; answers its forecast with the block counted.</summary>
            public GameMessage Run()
            {
                if (forecast != null)
                    throw new InvalidOperationException("Run called on an attack preview that has already run; take a new preview");
                // Only the forecast and the copy are read: the steps' own answers are dropped, so they are muted.
                using (ViewAnswers.Mute())
                    Copy.PreviewHard(Copy.fields[leaderIndex]!);
                forecast = Copy.CheckCrisis(true);
                return forecast;
            }
        }
    }
}
