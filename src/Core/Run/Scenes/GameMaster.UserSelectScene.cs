/*
 * Lets the player pick a hero, starting artifacts and a difficulty, working from the saved profile
 * on the game seed. Init copies each saved setup into two parallel lists, where entry i belongs to
 * hero i, and the master's SelectedUserSetupIndex says which entry is current. UserChanged and
 * ArtifactsChanged turn those lists into messages, so Init has to run before either is called.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The first scene of every run: heroes, their starting artifacts and difficulties; "StartGame" builds the
    /// run's user and opens the run's root below. It holds the user for the whole run.
    /// </summary>
    public partial class UserSelectScene : Scene
    {
        /// <summary>
        /// Null until a user is assigned; GetContext hands it out under the key "User".
        /// </summary>
        public User? runUser;
        /// <summary>
        /// Init appends to this list and the next without clearing them, so a second Init on the
        /// same scene would double the entries.
        /// </summary>
        public List<int> selectedDifficulties = new();
        public List<List<string>> selectedArtifactLists = new();

        /// <summary>The selected hero has changed; shown under its class name.</summary>
        public class GMUserChanged : GameMessage
        {
            /// <summary>
            /// Stored as a message entry under the property's own name, so renaming the property
            /// also renames the key.
            /// </summary>
            public int Index { get => GetEntry<int>(nameof(Index)); set => this[nameof(Index)] = value; }
            public List<string> selectedArtifacts { get => GetEntry<List<string>>(nameof(selectedArtifacts)); set => this[nameof(selectedArtifacts)] = value; }
            public int selectedDifficulty { get => GetEntry<int>(nameof(selectedDifficulty)); set => this[nameof(selectedDifficulty)] = value; }
            public List<int> clearedDifficulties { get => GetEntry<List<int>>(nameof(clearedDifficulties)); set => this[nameof(clearedDifficulties)] = value; }
        }

        /// <summary>The selected hero's starting artifacts have changed; shown under its class name.</summary>
        public class ArtifactChanged : GameMessage
        {
            public List<string> SelectedArtifactIds { get => GetEntry<List<string>>(nameof(SelectedArtifactIds)); set => this[nameof(SelectedArtifactIds)] = value; }
        }

        /// <summary>
        /// Carries the SelectDifficulty event explicitly, where the two messages above use the
        /// parameterless base constructor.
        /// </summary>
        public class DifficultyChanged : GameMessage
        {
            public DifficultyChanged()
                : base(GMEvent.SelectDifficulty)
            {
            }

            public int Difficulty { get => GetEntry<int>(nameof(Difficulty)); set => this[nameof(Difficulty)] = value; }
            public List<int> ClearedDifficulties { get => GetEntry<List<int>>(nameof(ClearedDifficulties)); set => this[nameof(ClearedDifficulties)] = value; }
        }

        /// <summary>
        /// Reading this may write: a missing profile is created and stored on the game seed, so
        /// later reads get the same object.
        /// </summary>
        private UserInfo Profile => (Master ?? throw new InvalidOperationException("Scene has no game master")).gameSeed.UserInfo ??= new UserInfo();

        public override T? GetContext<T>(string key) where T : default =>
            key == "User" ? ContextValue<T>(runUser, key) : base.GetContext<T>(key);

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            // Must come first, because Profile throws while the scene has no master.
            base.Init(master, parent, seed);
            var profile = Profile;
            master.SelectedUserSetupIndex = profile.LastPlayedCharacterIndex;
            // Only an empty profile is filled, one default setup per offered hero: three heroes
            // give three setups.
            if (profile.PlayerSetups.Count == 0)
                foreach (var _ in OfferedUsers())
                    profile.PlayerSetups.Add(CreateDefaultSetup());
            foreach (var setup in profile.PlayerSetups)
            {
                selectedDifficulties.Add(setup.Difficulty);
                // Copied, so changing the selection leaves the saved setup alone.
                selectedArtifactLists.Add((setup.ArtifactIds ?? []).ToList());
            }
        }

        /// <summary>A setup with the first starting artifact in slot 0 and two empty slots.</summary>
        public UserInfo.PlayerSetup CreateDefaultSetup()
        {
            var first = (Master!.MasterTable.MasterArtifacts ?? []).FirstOrDefault(a => a.Tier == -1);
            // With no artifact of tier -1, slot 0 stays empty too, and the list still has three
            // entries.
            return new UserInfo.PlayerSetup { ArtifactIds = [first?.Id ?? "", "", ""] };
        }

        private int Selected => Master!.SelectedUserSetupIndex;

        /// <summary>
        /// The lists are copied, so a message keeps its values when the selection changes later.
        /// </summary>
        private GMUserChanged UserChanged(int index) => new()
        {
            Index = index,
            selectedArtifacts = selectedArtifactLists[index].ToList(),
            selectedDifficulty = selectedDifficulties[index],
            clearedDifficulties = Profile.PlayerSetups[index].ClearedDifficulties.ToList(),
        };

        private ArtifactChanged ArtifactsChanged() => new() { SelectedArtifactIds = selectedArtifactLists[Selected].ToList() };
    }
}
