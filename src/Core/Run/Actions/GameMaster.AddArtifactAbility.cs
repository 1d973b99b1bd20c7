/*
 * Builds an ability from the action's JSON, adds it to the user's active artifact and reports the
 * result. Execute answers with an empty message when no artifact is active or the limit is
 * reached; IsMeaningful makes the same test without changing anything. Otherwise the ability gets
 * its value and final type first, joins the artifact, and only then are the message and the
 * combination recount made. The message class also serves RemoveArtifactAbility, which reports the
 * loss with zeroed counts.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>Gives the artifact whose actions are running an ability, up to its limit.</summary>
    public class AddArtifactAbility : EventAction
    {
        [IntendTo(typeof(Core.Ability))]
        public JsonData? Ability;
        /// <summary>
        /// Compared with the count of all abilities the artifact holds, whichever action gave them:
        /// with 3, an artifact holding 2 takes one more and then no others.
        /// </summary>
        public int MaxAccum = 1;

        /// <summary>An artifact ability gained or expired, with the user's abilities after the change.</summary>
        public class ArtifactAbilityMessage : GameMessage
        {
            public ArtifactAbilityMessage(GMEvent kind)
                : base(kind)
            {
            }

            /// <summary>
            /// Each property stores its value as a message entry under its own name, so renaming a
            /// property also renames the key that readers of the message see.
            /// </summary>
            public int ArtifactId { get => GetEntry<int>(nameof(ArtifactId)); set => this[nameof(ArtifactId)] = value; }
            public int Life { get => GetEntry<int>(nameof(Life)); set => this[nameof(Life)] = value; }
            public User.UserAbilityType Stat { get => GetEntry<User.UserAbilityType>(nameof(Stat)); set => this[nameof(Stat)] = value; }
            public double Value { get => GetEntry<double>(nameof(Value)); set => this[nameof(Value)] = value; }
            public List<Core.Ability>? AllAbilities { get => GetEntry<List<Core.Ability>?>(nameof(AllAbilities)); set => this[nameof(AllAbilities)] = value; }
            public int AccumCount { get => GetEntry<int>(nameof(AccumCount)); set => this[nameof(AccumCount)] = value; }
            public int MaxAccum { get => GetEntry<int>(nameof(MaxAccum)); set => this[nameof(MaxAccum)] = value; }

        }

        public override GameMessage Execute(User user, Scene scene)
        {
            var artifact = user.ActiveArtifact;
            if (artifact == null || artifact.ReadAbilities.Count >= MaxAccum)
                return new GameMessage();
            artifact.MaxAccum = MaxAccum;
            var ability = AbilityOf(Ability, nameof(AddArtifactAbility));
            // Must come before the message is built, which copies the ability's Value.
            ability.UpdateValue(scene);
            // The type is drawn before the ability joins: the artifact's summary of its abilities reads types once.
            if (ability.Stat == User.UserAbilityType.RandomTriple)
                ability.Stat = scene.random.GetUniform(3) switch
                {
                    0 => User.UserAbilityType.Fire,
                    1 => User.UserAbilityType.Water,
                    _ => User.UserAbilityType.Earth,
                };
            artifact.AddAbility(ability);
            // Filled after the ability has joined, so AllAbilities and AccumCount include it: the
            // first one gives an AccumCount of 1.
            var answer = new ArtifactAbilityMessage(GMEvent.ArtifactAbilityAdded)
            {
                ArtifactId = artifact.Id,
                Life = ability.Life,
                Stat = ability.Stat,
                Value = ability.Value,
                AllAbilities = user.GetAbilities(),
                AccumCount = artifact.ReadAbilities.Count,
                MaxAccum = artifact.MaxAccum,
            };
            RecountCombinations(answer, scene, ability);
            return answer;
        }

        public override bool IsMeaningful(User user, Scene scene) =>
            base.IsMeaningful(user, scene) && user.ActiveArtifact is { } artifact && artifact.ReadAbilities.Count < MaxAccum;

        /// <summary>The base values, the ability's value, its lives unless permanent, the value at the limit, its ratio.</summary>
        public override List<object> GetValues()
        {
            var values = base.GetValues();
            var ability = AbilityOf(Ability, nameof(AddArtifactAbility));
            AddAbilityValues(values, ability);
            // An ability of value 2 with a limit of 5 gives 10 here. Entries are told apart by
            // position, and a permanent ability adds no lives, so this one and the ratio then sit
            // one place earlier.
            values.Add(ability.Value * MaxAccum);
            values.Add(ability.Ratio);
            return values;
        }
    }
}
