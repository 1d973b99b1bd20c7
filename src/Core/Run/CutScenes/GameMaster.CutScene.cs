namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// A scripted event: a picture, a text and options, each running an event action when chosen. Options whose
    /// check fails are listed in <see cref="Blocked"/> for the view to disable.
    /// </summary>
    public class CutScene : Scene
    {
        public string? Text;
        public string? Image;
        [IntendTo(typeof(CutSceneOption))]
        public List<JsonData>? Options;
        /// <summary>Names of the options whose check fails, in option order.</summary>
        public List<string> Blocked = new();

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            RecomputeBlocked();
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            AddPage(msg, withImage: true);
            return msg;
        }

        /// <summary>Runs the event of the first option with that name; blocking is left to the view.</summary>
        [SceneAction]
        public GameMessage OnOptionSelected(Dictionary<string, object?> map)
        {
            var name = Convert.ToString(ActionArgs.Get(map, MsgKey.Name), System.Globalization.CultureInfo.InvariantCulture);
            var json = (Options ?? []).FirstOrDefault(o => o.IsObject && o.TryGetValue("Name", out var n) && n.ToString() == name)
                ?? throw new InvalidOperationException($"No option named '{name}'");
            var option = CutSceneOption.Of(json);
            var action = EventAction.Of(option.Event ?? throw new InvalidOperationException($"Option '{name}' has no event"));
            return action.Do(RequiredUser, this);
        }

        /// <summary>Turns the page: a new text, and a new picture and options when given.</summary>
        public GameMessage UpdateOptions(string? text, List<JsonData>? options, string? image)
        {
            Text = text;
            if (!string.IsNullOrEmpty(image))
                Image = image;
            if (options != null)
                Options = options;
            RecomputeBlocked();
            var msg = new GameMessage(GMEvent.CutSceneUpdated);
            AddPage(msg, withImage: false);
            return msg;
        }

        /// <summary>The options are checked again against what the closed child left, and the page is shown again.</summary>
        public override GameMessage ChildClosed(Scene child)
        {
            RecomputeBlocked();
            var answer = base.ChildClosed(child);
            var page = new GameMessage(GMEvent.CutSceneUpdated);
            AddPage(page, withImage: true);
            answer.AddChild(page);
            return answer;
        }

        private void RecomputeBlocked()
        {
            Blocked.Clear();
            foreach (var json in Options ?? [])
            {
                var option = CutSceneOption.Of(json);
                if (!option.Check(user))
                    Blocked.Add(option.Name ?? "");
            }
        }

        private void AddPage(GameMessage msg, bool withImage)
        {
            msg[MsgKey.Text] = Text;
            if (withImage && !string.IsNullOrEmpty(Image))
                msg[MsgKey.Image] = Image;
            msg[MsgKey.Options] = (Options ?? []).ToList();
            msg[MsgKey.Blocked] = Blocked.ToList();
        }
    }
}
