namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// Base of every model scene: its id, generator, place in the chain, opening and closing messages,
    /// the routing of player actions and the typed context lookup up the chain.
    /// </summary>
    public partial class Scene
    {
        /// <summary>Class name without namespace; the "Type" under which the JSON form is read back.</summary>
        public string Type;
        public string? PrefabName;
        public string? Background;
        public GameMaster? Master { get; internal set; }
        public Scene? Parent { get; internal set; }
        public Scene? Child;
        public int SceneId;
        /// <summary>Per child id: the action to run in this scene when that child closes.</summary>
        public Dictionary<string, EventAction> OnChildClosed = new();
        [IntendTo(typeof(EventAction))]
        public JsonData? OnClose;
        public bool Expired;
        public bool Started;
        public SimpleRNG random = new();
        /// <summary>Run by the parent once this scene has closed, unless it was cancelled.</summary>
        public EventAction? Chain;
        public bool Canceled { get; protected set; }

        public Scene()
        {
            Type = GetType().Name;
        }

        /// <summary>The run's user as found up the chain; none before a hero is chosen.</summary>
        public User? user => GetContext<User>("User");

        /// <summary>The run's user; an error naming the scene when there is none.</summary>
        public User RequiredUser => user ?? throw new InvalidOperationException($"{GetType().Name} has no user");

        /// <summary>Takes an id from the game master, links the scene under its parent and seeds its generator.</summary>
        public virtual void Init(GameMaster master, Scene? parent, uint seed)
        {
            ArgumentNullException.ThrowIfNull(master);
            SceneId = master.NextObjectId();
            Master = master;
            Parent = parent;
            random = new SimpleRNG(seed);
        }

        /// <summary>A value named by key, looked up from this scene upwards; the empty value at the top.</summary>
        public virtual T? GetContext<T>(string key)
        {
            if (Parent == null)
                return default;
            if (key == "Background" && !string.IsNullOrEmpty(Background))
                return ContextValue<T>(Background, key);
            return Parent.GetContext<T>(key);
        }

        /// <summary>Checks a context value against the asked type.</summary>
        protected static T? ContextValue<T>(object? value, string key) => value switch
        {
            null => default,
            T typed => typed,
            _ => throw new InvalidCastException($"Context \"{key}\" holds {value.GetType().Name}, not {typeof(T).Name}"),
        };

        /// <summary>The opening message of the scene; showing a closed scene again lets it receive actions again.</summary>
        public virtual GameMessage GetSceneInfo()
        {
            // Muted, only the scene's type is told: a run's tally of places reads it.
            var msg = ViewAnswers.Muted
                ? new GameMessage(GMEvent.OpenScene) { [MsgKey.SceneType] = GetType().Name }
                : new GameMessage(GMEvent.OpenScene)
                {
                    [MsgKey.SceneType] = GetType().Name,
                    [MsgKey.PrefabName] = PrefabName,
                    [MsgKey.SceneId] = Boxed.Int(SceneId),
                    [MsgKey.ParentId] = Parent?.SceneId ?? 0,
                };
            Master?.closedSceneIds.Remove(SceneId);
            return msg;
        }

        public virtual GameMessage Enter()
        {
            var msg = new GameMessage();
            RaiseSceneEvent(msg, entering: true);
            Started = true;
            return msg;
        }

        /// <summary>The opening messages of this scene and every scene below it, nested.</summary>
        public virtual GameMessage GameLoaded()
        {
            var msg = GetSceneInfo();
            if (Child != null)
                msg.AddChild(Child.GameLoaded());
            return msg;
        }

        [SceneAction]
        public virtual GameMessage Cancel()
        {
            Canceled = true;
            return Close();
        }

        [SceneAction]
        public virtual GameMessage IgnoreClaimWarning()
        {
            var master = Master ?? throw new InvalidOperationException("Scene has no game master");
            master.IgnoreUnclaimWarning = !master.IgnoreUnclaimWarning;
            return new GameMessage();
        }

        /// <summary>A deep copy through the JSON tree; the copy and its children have no master or parent.</summary>
        public virtual Scene Clone() => Util.ToObject<Scene>(JsonMapper.ToTree(this));

        /// <summary>Raises the user event named by the prefix and this class's name, when there is one.</summary>
        /// <summary>Tells the user that a scene of this class entered or closed, when the class has a user event for it.</summary>
        private void RaiseSceneEvent(GameMessage msg, bool entering)
        {
            var events = _events ??= EventsOf(GetType());
            if ((entering ? events.Enter : events.Close) is { } ev)
                user?.OnEvent(this, msg, ev, 1);
        }

        /// <summary>The user events named "Enter" and "Close" followed by a scene class's name, where there are such.</summary>
        private sealed record SceneEventPair(User.UserGameEvent? Enter, User.UserGameEvent? Close);

        private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, SceneEventPair> EventPairs = new();

        // This scene class's pair, kept once found.
        private SceneEventPair? _events;

        private static SceneEventPair EventsOf(Type type) =>
            EventPairs.GetOrAdd(type, t => new SceneEventPair(SceneEvent("Enter", t), SceneEvent("Close", t)));

        private static User.UserGameEvent? SceneEvent(string prefix, Type type) =>
            Enum.TryParse<User.UserGameEvent>(prefix + type.Name, ignoreCase: false, out var ev) && Enum.IsDefined(ev)
                ? ev
                : null;
    }
}
