using System.Numerics;
using Core;
using Engine.Timing;
using Foundation;
using Raylib_cs;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>
/// The arc drawn from a held card toward the pointer or the place it would land on. Its head eases toward the
/// target; the arc grows higher and finer with the distance. Its look follows one of the cursor settings:
/// 0 following the pointer, 1 resting on a card place, 2 the attack area hovered (the head rests on the held
/// card and markers over the field say which card leads and which follow), 3 resting on the discard area.
/// </summary>
public sealed partial class CommandArrow : Foundation.Node
{
    public sealed class CursorSetting
    {
        public EngineNode? cursorObj;
        public Color color = Color.White;
        public float width = 8;
        public bool rotate;
    }

    /// <summary>The arc's height profile over 0..1 along the line.</summary>
    public Func<float, float> curve = s => MathF.Sin(MathF.PI * s);
    public float minHeight = 20, maxHeight = 150, maxDist = 600, arrowMoveSpeed = 18;
    public int minJoint = 4, maxJoint = 16;
    public List<CursorSetting> settings = [];
    public List<EngineNode> onAttackNotLeader = [], onAttackLeader = [];

    private readonly List<Vector2> points = [];
    private Vector2 origin, head, targetPos;
    private bool rotateHead;
    private int leaderIndex, cursor;

    public bool Shown => Node.Active;

    /// <summary>The line's points, origin first; empty once released.</summary>
    public IReadOnlyList<Vector2> Points => points;

    public Vector2 Head => head;

    /// <summary>The field slot that led the last attack preview; -1 when its leader was not on the field.</summary>
    public int LeaderIndex => leaderIndex;

    public int Cursor => cursor;

    /// <summary>Shown from the held place toward the pointer.</summary>
    public void Show(Vector2 from, Vector2 screenPoint)
    {
        Open(from);
        UpdateTargetPos(screenPoint, 0);
    }

    /// <summary>Shown from the held place with no pointer: the look stays as it was, the cursor pictures hide.</summary>
    public void Show(Vector2 from)
    {
        Open(from);
        targetPos = from;
        foreach (var setting in settings)
            setting.cursorObj?.Active = false;
    }

    /// <summary>Heads for the target with the look of that cursor setting; markers show only for the attack area.</summary>
    public void UpdateTargetPos(Vector2 target, int cursorIndex)
    {
        cursor = cursorIndex;
        for (int i = 0; i < settings.Count; i++)
            settings[i].cursorObj?.Active = i == cursorIndex;
        var setting = settings[cursorIndex];
        Paint(setting.color, setting.width);
        targetPos = target;
        rotateHead = setting.rotate;
        ShowMarkers();
    }

    public void Released()
    {
        cursor = 0;
        ShowMarkers();
        head = origin;
        targetPos = origin;
        points.Clear();
        Layout();
        Node.Active = false;
    }

    /// <summary>An attack preview names its leader; the marker of that slot is the leader's.</summary>
    public override void BroadcastDown(Message message)
    {
        if (message.Type == MessageEvent.PreviewAttack && message.GetValueOrDefault(BattleScene.CloneKey) is GameMaster.BattleScene clone)
        {
            string leader = Convert.ToString(message.GetValueOrDefault(BattleScene.LeaderIdKey), System.Globalization.CultureInfo.InvariantCulture) ?? "";
            leaderIndex = clone.fields.FindIndex(c => c is not null && c.Id == leader);
            ShowMarkers();
        }
        base.BroadcastDown(message);
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (Vector2.Distance(targetPos, head) <= 0.1f)
            return;
        head += (targetPos - head) * Math.Clamp(time.DeltaTime * arrowMoveSpeed, 0f, 1f);
        float t = maxDist > 0 ? Math.Clamp(Vector2.Distance(origin, head) / maxDist, 0f, 1f) : 1f;
        int n = (int)(minJoint + (maxJoint - minJoint) * t) + 2;
        float h = minHeight + (maxHeight - minHeight) * t;
        points.Clear();
        for (int i = 0; i < n; i++)
        {
            float s = i / (n - 1f);
            points.Add(Vector2.Lerp(origin, head, s) + new Vector2(0, -h * curve(s)));
        }
        Layout();
    }

    private void Open(Vector2 from)
    {
        EnsureParts();
        Node.Active = true;
        origin = head = from;
        points.Clear();
        Layout();
    }

    private void ShowMarkers()
    {
        for (int i = 0; i < onAttackNotLeader.Count; i++)
            Mark(onAttackNotLeader[i], cursor == 2 && i != leaderIndex);
        for (int i = 0; i < onAttackLeader.Count; i++)
            Mark(onAttackLeader[i], cursor == 2 && i == leaderIndex);
    }
}
