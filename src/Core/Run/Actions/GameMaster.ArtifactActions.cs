namespace Core;

public partial class GameMaster
{
    /// <summary>An artifact of the id, or one drawn by tier among the enabled artifacts.</summary>
    public class AddArtifact : EventAction
    {
        public string? Id;
        public List<double> TierChances = [7, 3];

        public override GameMessage Execute(User user, Scene scene)
        {
            var artifacts = MasterOf(scene).MasterTable.MasterArtifacts ?? [];
            var master = string.IsNullOrEmpty(Id)
                ? PickOfDrawnTier(artifacts.Where(a => a.Enabled), a => a.Tier, TierChances, scene.random, "artifact")
                : FirstById(artifacts, a => a.Id, Id, "artifact");
            return user.AddArtifact(scene, master);
        }
    }

    /// <summary>Another copy of the artifact gained before the last one (or the only one); nothing without artifacts.</summary>
    public class CopyLastArtifact : EventAction
    {
        public override GameMessage Execute(User user, Scene scene)
        {
            var owned = user.Artifacts;
            var answer = new GameMessage();
            if (owned.Count == 0)
                return answer;
            var copied = owned[Math.Max(0, owned.Count - 2)];
            var master = FirstById(MasterOf(scene).MasterTable.MasterArtifacts, a => a.Id, copied.MasterID, "artifact");
            answer.AddChild(user.AddArtifact(scene, master));
            return answer;
        }
    }

    /// <summary>Destroys the artifact whose actions are running; nothing when none is.</summary>
    public class DestroyActiveArtifact : EventAction
    {
        public override GameMessage Execute(User user, Scene scene) => user.ActiveArtifact?.Destroy() ?? new GameMessage();
    }

    /// <summary>Takes every ability off the artifact whose actions are running.</summary>
    public class RemoveArtifactAbility : EventAction
    {
        public override GameMessage Execute(User user, Scene scene)
        {
            var artifact = user.ActiveArtifact;
            if (artifact == null || artifact.ReadAbilities.Count == 0)
                return new GameMessage();
            var first = artifact.Abilities[0];
            artifact.Abilities.Clear();
            var answer = new AddArtifactAbility.ArtifactAbilityMessage(GMEvent.ArtifactAbilityRemoved)
            {
                ArtifactId = artifact.Id,
                Life = 0,
                Stat = first.Stat,
                Value = 0,
                AllAbilities = user.GetAbilities(),
                AccumCount = 0,
                MaxAccum = 0,
            };
            RecountCombinations(answer, scene, first);
            return answer;
        }

        public override bool IsMeaningful(User user, Scene scene) =>
            base.IsMeaningful(user, scene) && user.ActiveArtifact?.ReadAbilities.Count > 0;
    }
}
