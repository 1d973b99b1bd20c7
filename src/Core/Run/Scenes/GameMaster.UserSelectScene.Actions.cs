/*
 * Handles the player's choices before a run: hero, artifacts, difficulty, then the start itself.
 * Route finds these methods by name in the scene's action table and passes the action's map to
 * those that take one. Choices are kept in lists that share the index of Profile.PlayerSetups,
 * read at Selected, until StartGame and CreateUser carry them into the run.
 */
namespace Core;

public partial class GameMaster
{
    public partial class UserSelectScene
    {
        [SceneAction]
        public GameMessage SelectUser(Dictionary<string, object?> map)
        {
            int index = ActionArgs.GetInt(map, MsgKey.Index);
            if (index == Selected)
                return new GameMessage();
            var offered = OfferedUsers().Count;
            // The larger count sets the bound: with 5 heroes offered and 7 setups stored, indexes
            // 0 to 6 pass and 7 throws.
            if (index < 0 || index >= Math.Max(offered, Profile.PlayerSetups.Count))
                throw new ArgumentOutOfRangeException(nameof(map), $"No hero at index {index}");
            Master!.SelectedUserSetupIndex = index;
            // Setups are added up to the index, so choosing 3 with one setup stored adds three.
            // Each pass extends all three lists together, because the other actions read them with
            // one shared index.
            while (Profile.PlayerSetups.Count <= index)
            {
                var setup = CreateDefaultSetup();
                Profile.PlayerSetups.Add(setup);
                selectedDifficulties.Add(setup.Difficulty);
                selectedArtifactLists.Add((setup.ArtifactIds ?? []).ToList());
            }
            return UserChanged(index);
        }

        [SceneAction]
        public GameMessage SelectArtifact(Dictionary<string, object?> map)
        {
            int slot = ActionArgs.GetInt(map, MsgKey.SlotIndex);
            var id = ActionArgs.GetString(map, MsgKey.ArtifactId);
            var slots = selectedArtifactLists[Selected];
            if (slot < 0 || slot >= slots.Count || slots[slot] == id)
                return new GameMessage();
            slots[slot] = id;
            return ArtifactsChanged();
        }

        [SceneAction]
        public GameMessage UnselectArtifact(Dictionary<string, object?> map)
        {
            var id = ActionArgs.GetString(map, MsgKey.ArtifactId);
            var slots = selectedArtifactLists[Selected];
            if (!slots.Contains(id))
                return new GameMessage();
            // Matching slots are overwritten in place, not removed, so the list keeps its length
            // and the other slots keep their positions.
            for (int i = 0; i < slots.Count; i++)
                if (slots[i] == id)
                    slots[i] = "";
            return ArtifactsChanged();
        }

        /// <summary>
        /// Routed actions skip this method: the action table pairs it with TrySelectDifficulty by
        /// name, parameters and return type, and gets the refusal as an answer. Renaming the twin
        /// breaks that pairing.
        /// </summary>
        [SceneAction]
        public GameMessage SelectDifficulty(Dictionary<string, object?> map) => RefusedAnswer.Checked(TrySelectDifficulty(map));

        private GameMessage TrySelectDifficulty(Dictionary<string, object?> map)
        {
            int difficulty = ActionArgs.GetInt(map, MsgKey.Difficulty);
            var cleared = Profile.PlayerSetups[Selected].ClearedDifficulties;
            // With nothing cleared the limit is 2; with 0, 1 and 3 cleared it is 5, so 5 is
            // accepted and 6 refused.
            int limit = cleared.Count == 0 ? 2 : cleared.Max() + 2;
            if (difficulty > limit)
                return RefusedAnswer.Invalid("Wrong Difficulty");
            selectedDifficulties[Selected] = difficulty;
            return new DifficultyChanged { Difficulty = difficulty, ClearedDifficulties = cleared.ToList() };
        }

        [SceneAction]
        public GameMessage QuitGame() => new(GMEvent.QuitGame);

        /// <summary>Builds the run's user and opens the run's root below this scene; a locked hero is refused.</summary>
        [SceneAction]
        public GameMessage StartGame()
        {
            if (IsSelectedLocked())
                throw new InvalidOperationException(LockedHero);
            // Being expired, this scene is closed by ChildClosed once the root has closed, unless
            // a new child has been opened by then.
            Expired = true;
            // Must be set before CreateUser, which copies the master's difficulty into the user.
            Master!.Difficulty = selectedDifficulties[Selected];
            CreateUser();
            var root = new RootScene();
            root.Init(Master, this, random.GetUint());
            var answer = new GameMessage();
            ShowChild(root, answer);
            return answer;
        }

        [SceneAction]
        public GameMessage Cheat_LoadUser(Dictionary<string, object?> map)
        {
            var json = JsonData.Parse(ActionArgs.GetString(map, MsgKey.User));
            var loaded = Util.ToObject<User>(json);
            loaded.RestoreFromJson(json);
            runUser = loaded;
            return new GameMessage(GMEvent.UserCreated) { [MsgKey.User] = loaded.Clone() };
        }
    }
}
