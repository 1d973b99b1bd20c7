namespace Core;

public partial class GameMaster
{
    /// <summary>Tells the front end to unlock a hero; the run itself changes nothing.</summary>
    public class UnlockUser : EventAction
    {
        public string? Id;

        public override GameMessage Execute(User user, Scene scene) =>
            new(GMEvent.UnlockUser) { [MsgKey.Id] = Id };
    }

    /// <summary>
    /// Runs an action once, at the next user event of the given kind, in the scene of that event. The waiting
    /// handler lives in the user object only; a replay registers it again.
    /// </summary>
    public class ListenUserEvent : EventAction
    {
        public User.UserGameEvent Event = User.UserGameEvent.Invalid;
        [IntendTo(typeof(EventAction))]
        public JsonData? Action;

        public override GameMessage Execute(User user, Scene scene)
        {
            if (Action is not { IsNull: false } json)
                return new GameMessage();
            var wanted = Event;
            UserGameEventHandler? handler = null;
            handler = (msg, ev, eventScene) =>
            {
                if (ev != wanted)
                    return;
                // Off the list first, so an action raising the same event doesn't run it again.
                user.OnUserEvent -= handler;
                msg.AddChild(EventAction.Of(json).Do(user, eventScene));
            };
            user.OnUserEvent += handler;
            return new GameMessage();
        }
    }

    /// <summary>Runs one of its options, chosen by weight with one uniform draw; nothing without options.</summary>
    public class RandomEventAction : EventAction
    {
        public List<EventActionWithChance> Options = new();

        public class EventActionWithChance
        {
            /// <summary>Weight of the option.</summary>
            public double Chance;
            [IntendTo(typeof(EventAction))]
            public JsonData? Event;
        }

        public override GameMessage Execute(User user, Scene scene)
        {
            int index = Util.CalcChance(scene.random.GetUniform(), Options.Select(o => o.Chance).ToList());
            if (index >= Options.Count || Options[index].Event is not { IsNull: false } json)
                return new GameMessage();
            return EventAction.Of(json).Do(user, scene);
        }
    }
}
