using System.Globalization;

namespace Core;

public partial class GameMaster
{
    public partial class Scene
    {
        /// <summary>Makes the given scene this scene's only child.</summary>
        public GameMessage PushChild(Scene child)
        {
            ArgumentNullException.ThrowIfNull(child);
            child.Parent = this;
            if (Child != null)
                throw new InvalidOperationException("Child kill");
            Child = child;
            if (ViewAnswers.Muted)
                return new GameMessage(GMEvent.SceneChildAdded);
            return new GameMessage(GMEvent.SceneChildAdded)
            {
                [MsgKey.SceneId] = Boxed.Int(SceneId),
                [MsgKey.ChildId] = Boxed.Int(child.SceneId),
                [MsgKey.ChildSceneType] = child.GetType().FullName,
            };
        }

        /// <summary>
        /// Runs the closing work once; a scene with a child only expires and closes when the child does.
        /// </summary>
        [SceneAction]
        public virtual GameMessage Close()
        {
            var answer = new GameMessage();
            var master = Master ?? throw new InvalidOperationException("Scene has no game master");
            if (!Expired)
            {
                if (OnClose != null)
                    answer.AddChild(EventAction.Of(OnClose).Do(user!, this));
                if (Chain != null && !Canceled && Parent != null)
                {
                    var key = SceneId.ToString(CultureInfo.InvariantCulture);
                    if (!Parent.OnChildClosed.TryAdd(key, Chain))
                        throw new InvalidOperationException($"Scene {key} already has a chain action in its parent");
                }
            }
            if (Child != null)
            {
                Expired = true;
                return answer;
            }
            answer.AddChild(master.NotifySceneClosed(this));
            master.closedSceneIds.Add(SceneId);
            RaiseSceneEvent(answer, entering: false);
            return answer;
        }

        /// <summary>
        /// Pushes an initialised scene below this one and shows it: the push, its opening and its entry answers go
        /// into the answer as siblings.
        /// </summary>
        internal void ShowChild(Scene child, GameMessage answer)
        {
            answer.AddChild(PushChild(child));
            answer.AddChild(child.GetSceneInfo());
            answer.AddChild(child.Enter());
        }

        /// <summary>Closes this scene and then each scene below it.</summary>
        public virtual GameMessage CloseWithChild()
        {
            var msg = new GameMessage();
            for (Scene? s = this; s != null; s = s.Child)
                msg.AddChild(s.Close());
            return msg;
        }

        /// <summary>Run in the parent when its child has closed.</summary>
        public virtual GameMessage ChildClosed(Scene child)
        {
            ArgumentNullException.ThrowIfNull(child);
            Child = null;
            var answer = ViewAnswers.Muted
                ? new GameMessage(GMEvent.SceneChildClosed)
                : new GameMessage(GMEvent.SceneChildClosed)
                {
                    [MsgKey.SceneId] = Boxed.Int(SceneId),
                    [MsgKey.ChildId] = Boxed.Int(child.SceneId),
                    [MsgKey.ChildSceneType] = child.GetType().FullName,
                    [MsgKey.ExpiredSelf] = Boxed.Bool(Expired),
                };
            if (OnChildClosed.Count > 0
                && OnChildClosed.TryGetValue(child.SceneId.ToString(CultureInfo.InvariantCulture), out var action))
                answer.AddChild(action.Do(user!, this));
            // An expired scene waits while the chain has opened a new child, and would be stuck open without one.
            if (Expired && Child == null && Master != null && !Master.closedSceneIds.Contains(SceneId))
                answer.AddChild(Close());
            return answer;
        }
    }
}
