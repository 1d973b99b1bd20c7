/*
 * Defines the message that describes an artifact's ability, with typed properties over the
 * message's own keyed entries.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the artifact ability action until it reaches main.</summary>
    public class AddArtifactAbility : EventAction
    {
        public class ArtifactAbilityMessage : GameMessage
        {
            /// <summary>
            /// The property name is the key, so renaming a property also changes the entry that
            /// readers of the message see.
            /// </summary>
            public int ArtifactId { get => (int)this[nameof(ArtifactId)]!; set => this[nameof(ArtifactId)] = value; }
            public int Life { get => (int)this[nameof(Life)]!; set => this[nameof(Life)] = value; }
            public User.UserAbilityType Stat { get => (User.UserAbilityType)this[nameof(Stat)]!; set => this[nameof(Stat)] = value; }
            /// <summary>
            /// Unboxing needs the exact type: a stored int 2 would throw InvalidCastException,
            /// while 2.0 reads back.
            /// </summary>
            public double Value { get => (double)this[nameof(Value)]!; set => this[nameof(Value)] = value; }
            public List<Ability>? AllAbilities { get => (List<Ability>?)this[nameof(AllAbilities)]; set => this[nameof(AllAbilities)] = value; }
            public int AccumCount { get => (int)this[nameof(AccumCount)]!; set => this[nameof(AccumCount)] = value; }
            public int MaxAccum { get => (int)this[nameof(MaxAccum)]!; set => this[nameof(MaxAccum)] = value; }
        }
    }
}
