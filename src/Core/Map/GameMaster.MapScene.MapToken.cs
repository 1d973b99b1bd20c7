namespace Core;

public partial class GameMaster
{
    public partial class MapScene
    {
        /// <summary>One node of the map; links lead one way, to the nodes reachable from it.</summary>
        public class MapToken
        {
            public List<int> LinkTo;
            /// <summary>Inserted after generation; never the source of a repair or cross link.</summary>
            public bool HardLink;
            public string? Type;
            public bool Visited;
            public bool Hidden;
            public bool Cleared;
            public int Id;
            public string? Image;
            public string? Name;
            public string? Desc;
            public string? MasterId;
            public int Element;
            /// <summary>Index of the generated block; 0 also for the start and end rows.</summary>
            public int Block;
            public Theme Theme;
            public string? IconDeco;
            public string? Background;

            public MapToken()
            {
                LinkTo = new List<int>();
            }

            /// <summary>A copy with a list of links of its own.</summary>
            public MapToken Copy() => new()
            {
                LinkTo = LinkTo == null ? null! : [.. LinkTo],
                HardLink = HardLink,
                Type = Type,
                Visited = Visited,
                Hidden = Hidden,
                Cleared = Cleared,
                Id = Id,
                Image = Image,
                Name = Name,
                Desc = Desc,
                MasterId = MasterId,
                Element = Element,
                Block = Block,
                Theme = Theme,
                IconDeco = IconDeco,
                Background = Background,
            };

            /// <summary>A node of the given type with the next run-wide id.</summary>
            public MapToken(GameMaster master, string? type) : this()
            {
                ArgumentNullException.ThrowIfNull(master);
                Type = type;
                Id = master.NextObjectId();
            }

            /// <summary>Links this node to the other one (and back, with <paramref name="both"/>), never twice, never to itself.</summary>
            public void AddLink(MapToken other, bool both)
            {
                ArgumentNullException.ThrowIfNull(other);
                if (other == this)
                    return;
                if (!LinkTo.Contains(other.Id))
                    LinkTo.Add(other.Id);
                if (both && !other.LinkTo.Contains(Id))
                    other.LinkTo.Add(Id);
            }

            /// <summary>Enters the node: its own action runs, and without a place opened the node is cleared at once.</summary>
            public GameMessage OnSelect(MapScene scene)
            {
                ArgumentNullException.ThrowIfNull(scene);
                Visited = true;
                var msg = new GameMessage(GMEvent.MapNodeSelected)
                {
                    [MsgKey.IdNumber] = Boxed.Int(Id),
                    [MsgKey.SceneId] = Boxed.Int(scene.SceneId),
                    [MsgKey.NodeMasterId] = MasterId,
                    [MsgKey.Hidden] = Boxed.Bool(Hidden),
                };
                var user = scene.RequiredUser;
                user.OnEvent(scene, msg, User.UserGameEvent.PlayerMoved, 1);
                var record = scene.NodeRecord(MasterId);
                if (Present(record.OnSelect))
                    msg.AddChild(EventAction.Of(record.OnSelect!).Do(user, scene));
                if (scene.Child == null)
                    msg.AddChild(scene.ClearCurrentNode());
                return msg;
            }
        }
    }
}
