namespace Core;

/// <summary>An artifact the user owns: triggered actions run on user events, and abilities it gathers.</summary>
public partial class Artifact
{
    private List<GameMaster.TriggeredAction> _actions = new();
    private bool _destroyed;
    private List<Ability> _abilities = new();

    // Members are properties, all in this order, as the JSON form lists them. Handing out a list counts as a change
    // (see Changes): whoever takes it may change it. The rules read the lists through ReadActions and ReadAbilities.
    public string? MasterID { get; set; }

    /// <summary>Run-wide object id.</summary>
    public int Id { get; set; }

    public List<GameMaster.TriggeredAction> TriggeredActions
    {
        get
        {
            NoteChange();
            return _actions;
        }
        set
        {
            _actions = value;
            NoteChange();
        }
    }

    /// <summary>A destroyed artifact stays owned and keeps its abilities but runs no more actions.</summary>
    public bool Destroyed
    {
        get => _destroyed;
        set
        {
            _destroyed = value;
            NoteChange();
        }
    }

    /// <summary>How many abilities it may gather.</summary>
    public int MaxAccum { get; set; }

    public List<Ability> Abilities
    {
        get
        {
            NoteChange();
            return _abilities;
        }
        set
        {
            _abilities = value;
            NoteChange();
        }
    }

    public Artifact()
    {
    }

    /// <summary>The master's triggered actions; the game master gives the id.</summary>
    public Artifact(MasterArtifact master)
    {
        MasterID = master.Id;
        foreach (var json in master.TriggeredActions ?? [])
            _actions.Add(GameMaster.TriggeredAction.OfMaster(json));
    }

    /// <summary>A copy as <see cref="Load"/> reads it back: triggered actions and abilities of its own.</summary>
    public Artifact Copy() => new()
    {
        MasterID = MasterID,
        Id = Id,
        MaxAccum = MaxAccum,
        _destroyed = _destroyed,
        _actions = _actions?.ConvertAll(t => t?.Copy()!) ?? [],
        _abilities = _abilities?.ConvertAll(a => a?.Copy()!) ?? [],
    };

    /// <summary>Reads an artifact written with the user; triggered actions and abilities by their typed records.</summary>
    public static Artifact Load(JsonData json)
    {
        var artifact = new Artifact
        {
            MasterID = ValueOf<string?>(json, nameof(MasterID)),
            Id = ValueOf<int>(json, nameof(Id)),
            MaxAccum = ValueOf<int>(json, nameof(MaxAccum)),
            _destroyed = ValueOf<bool>(json, nameof(Destroyed)),
        };
        if (json.TryGetValue(nameof(TriggeredActions), out var actions) && actions.IsArray)
            foreach (var entry in actions.Items)
                artifact._actions.Add(GameMaster.TriggeredAction.Create(entry));
        if (json.TryGetValue(nameof(Abilities), out var abilities) && abilities.IsArray)
            foreach (var entry in abilities.Items)
                artifact._abilities.Add(Util.ToObject<Ability>(entry));
        return artifact;
    }

    /// <summary>
    /// Runs every triggered action of the event in order. The first action that would do something is
    /// announced once; every action's answer is appended, meaningful or not.
    /// </summary>
    public void OnEvent(GameMaster.Scene scene, GameMessage msg, User.UserGameEvent ev, User user)
    {
        bool announced = false;
        var actions = _actions;
        for (int i = 0; i < actions.Count; i++)
        {
            var triggered = actions[i];
            if (triggered.Trigger != ev || triggered.EventAction is not { IsNull: false } json)
                continue;
            var action = GameMaster.EventAction.ToRun(json);
            if (!announced && action.IsMeaningful(user, scene))
            {
                announced = true;
                msg.AddChild(new GameMessage(GMEvent.ArtifactActivated)
                {
                    [MsgKey.ArtifactId] = Boxed.Int(Id),
                    [MsgKey.Delay] = Boxed.Bool(action.Blocking),
                });
            }
            msg.AddChild(action.Do(user, scene));
        }
    }

    public void OnStart(GameMaster.Scene scene, GameMessage msg, User user) =>
        OnEvent(scene, msg, User.UserGameEvent.ArtifactStarted, user);

    public GameMessage Destroy()
    {
        Destroyed = true;
        return new GameMessage(GMEvent.ArtifactDestroyed) { [MsgKey.ArtifactId] = Boxed.Int(Id) };
    }

    private static T? ValueOf<T>(JsonData json, string key) =>
        json.TryGetValue(key, out var value) ? JsonMapper.Read<T>(value) : default;
}
