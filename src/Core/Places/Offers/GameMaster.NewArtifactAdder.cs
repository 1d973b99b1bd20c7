namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// A few artifacts the hero does not own yet, of which some may be taken for free. Shops that sell
    /// such an offer derive from it and put their own price on <see cref="Press"/>.
    /// </summary>
    public class NewArtifactAdder : Scene
    {
        public List<double> TierChances = [5, 3];
        /// <summary>Master ids of the offered artifacts, in offer order; a list given by the data is offered as it is.</summary>
        public List<string> Candidates = new();
        /// <summary>Keeps the tier chances as the data gives them instead of adding the world level.</summary>
        public bool FixedChance;
        public int Amount = 3;
        /// <summary>How many may be taken; 0 means <see cref="Amount"/>.</summary>
        public int TakeAmount;
        public int LeftTakeAmount;
        /// <summary>Positions in <see cref="Candidates"/> already taken, in the order taken.</summary>
        public List<int> SoldIndexes = new();

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            if (!FixedChance)
            {
                int level = (GetContext<MapConfig>("MapConfig")
                             ?? throw new InvalidOperationException("The artifact offer finds no map configuration")).Level;
                for (int i = 0; i < TierChances.Count; i++)
                    TierChances[i] += level;
            }
            if (Candidates.Count == 0)
            {
                var owned = user?.ArtifactIds ?? [];
                Candidates = master.GetRandomArtifacts(TierChances, owned, Amount, random.GetUint());
            }
            if (TakeAmount == 0)
                TakeAmount = Amount;
            LeftTakeAmount = TakeAmount;
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            msg[MsgKey.Background] = GetContext<string>("Background");
            msg[MsgKey.Candidates] = Candidates.ToList();
            msg[MsgKey.TakeAmount] = TakeAmount;
            msg[MsgKey.LeftTakeAmount] = LeftTakeAmount;
            msg[MsgKey.SoldIndexes] = SoldIndexes.ToList();
            return msg;
        }

        /// <summary>
        /// Gives the candidate at "Index" to the hero; the last take closes the offer. A candidate already
        /// taken answers an empty message, so a repeated press never grants it twice.
        /// </summary>
        [SceneAction]
        public virtual GameMessage Press(Dictionary<string, object?> map)
        {
            int index = ActionArgs.GetInt(map, MsgKey.Index);
            var artifact = CandidateAt(index);
            if (IsTaken(index))
                return new GameMessage();
            var runUser = RequiredUser;
            var answer = new GameMessage(GMEvent.NewArtifactAdderConfirmed) { [MsgKey.Index] = index };
            answer.AddChild(runUser.AddArtifact(this, artifact));
            SoldIndexes.Add(index);
            LeftTakeAmount--;
            if (LeftTakeAmount == 0)
                answer.AddChild(Close());
            return answer;
        }

        public bool IsTaken(int index) => SoldIndexes.Contains(index);

        /// <summary>The master record of the candidate at the position; an error for a position or id that names none.</summary>
        protected MasterArtifact CandidateAt(int index)
        {
            if (index < 0 || index >= Candidates.Count)
                throw new ArgumentOutOfRangeException(nameof(index), index, $"No artifact candidate at {index}");
            var id = Candidates[index];
            return (RunMaster.MasterTable.MasterArtifacts ?? []).FirstOrDefault(a => a.Id == id)
                   ?? throw new InvalidOperationException($"No master artifact \"{id}\"");
        }

        private GameMaster RunMaster => Master ?? throw new InvalidOperationException("Scene has no game master");
    }
}
