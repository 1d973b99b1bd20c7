namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The reward after a won battle: options drawn at opening, each claimed at most once in any order.
    /// The card option opens a card offer; the others grant their thing at once.
    /// </summary>
    public partial class BattleRewardScene : Scene
    {
        public List<JsonData> Options = new();
        public bool UseDefaultOptions = true;
        public List<RewardOption> _generatedOptions = new();
        public int LastSelectedIndex = -1;

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            if (UseDefaultOptions)
                BuildDefaultOptions();
            GenerateOptions();
        }

        /// <summary>With nothing to offer the scene closes as soon as it is shown.</summary>
        public override GameMessage GetSceneInfo()
        {
            if (_generatedOptions.Count == 0)
                return Close();
            var msg = base.GetSceneInfo();
            msg[MsgKey.Options] = _generatedOptions;
            return msg;
        }

        [SceneAction]
        public GameMessage ReqClose()
        {
            if (_generatedOptions.All(o => o.Claimed) || Master!.IgnoreUnclaimWarning)
                return Close();
            return new GameMessage(GMEvent.UnClaimedItemWarning);
        }

        /// <summary>A card offer that gave a card claims the option that opened it.</summary>
        public override GameMessage ChildClosed(Scene child)
        {
            ArgumentNullException.ThrowIfNull(child);
            var answer = new GameMessage();
            if (child == Child && child is NewCardAdder { SoldIds.Count: > 0 }
                && LastSelectedIndex >= 0 && LastSelectedIndex < _generatedOptions.Count)
            {
                answer.AddChild(Claimed(LastSelectedIndex));
                _generatedOptions[LastSelectedIndex].Claimed = true;
                LastSelectedIndex = -1;
            }
            answer.AddChild(base.ChildClosed(child));
            return answer;
        }

        private GameMessage Claimed(int index) => new(GMEvent.BattleRewardClaimed)
        {
            [MsgKey.Index] = index,
            [MsgKey.SceneId] = Boxed.Int(SceneId),
        };
    }
}
