using System.Globalization;
using System.Numerics;
using Engine.Host;
using Engine.Timing;
using Engine.Tweening;
using Raylib_cs;
using View.Util;

namespace View.Battle;

public sealed partial class CardView
{
    /// <summary>Pointer offsets are measured in steps of this many pixels for the tilt's factors.</summary>
    public const float PixelsPerUnit = 10f;

    /// <summary>Dims the face (every colour at half strength, alpha kept) or gives the saved colours back.</summary>
    public void SetHide(bool hide)
    {
        if (hide == isHidden || front is null)
            return;
        if (hide)
        {
            isHidden = true;
            foreach (var picture in front.GetComponentsInChildren<Picture>(includeInactive: true))
                Dim(picture, picture.Color, c => picture.Color = c);
            foreach (var label in front.GetComponentsInChildren<Label>(includeInactive: true))
                Dim(label, label.Color, c => label.Color = c);
            return;
        }
        for (int i = 0; i < hiddenGraphics.Count; i++)
        {
            if (hiddenGraphics[i] is Picture { Node.Scene: not null } p && p.Node.IsDescendantOf(front))
                p.Color = savedColors[i];
            else if (hiddenGraphics[i] is Label { Node.Scene: not null } l && l.Node.IsDescendantOf(front))
                l.Color = savedColors[i];
        }
        isHidden = false;
        hiddenGraphics.Clear();
        savedColors.Clear();
    }

    /// <summary>Shows the front while the body faces away from the camera's eye line (its forward points into the screen), else the back.</summary>
    public void SetFrontBack()
    {
        if (body is null || front is null || back is null)
            return;
        bool facing = body.Forward.Z > 0;
        if (front.Active != facing)
            front.Active = facing;
        if (back.Active == facing)
            back.Active = !facing;
    }

    public void SetInput(bool enabled)
    {
        if (selfInputChecker is not null)
            selfInputChecker.Enabled = enabled;
    }

    public void SetNoInput(bool flag) => NoInput = flag;

    /// <summary>True while the card ignores pointer enter and exit.</summary>
    public bool TakesNoInput => NoInput;

    /// <summary>Turns the card a step toward the pointer: it leans away under the pointer.</summary>
    public void RotateTo(Vector2 target)
    {
        var aim = TiltToward(target);
        float step = Math.Clamp(cardLookCursorSpeed * Host.Time.DeltaTime, 0f, 1f);
        Node.WorldRotation3D = Quaternion.Slerp(Node.WorldRotation3D, aim, step);
    }

    /// <summary>Turns the card toward a point over <see cref="cardLookFixTweenDuration"/>; with a camera the point is taken onto the card's plane first.</summary>
    public void FixRotateTo(Vector2 target, PerspectiveCamera? camera)
    {
        if (camera is not null)
        {
            if (!camera.ScreenToPlane(target, Node.WorldMatrix4, out var local))
                return;
            var world = Vector3.Transform(new Vector3(local, 0), Node.WorldMatrix4);
            target = new Vector2(world.X, world.Y);
        }
        Host.Tweens.Kill(Node);
        Node.WorldRotateTo(TiltToward(target), cardLookFixTweenDuration);
    }

    public void ResetRotation(float seconds)
    {
        Host.Tweens.Kill(Node);
        Node.RotateTo(Quaternion.Identity, seconds);
    }

    /// <summary>The rotation that leans the card away under a point: up to 30° about the vertical axis and 18° about the horizontal.</summary>
    public Quaternion TiltToward(Vector2 target)
    {
        var p = Node.WorldPosition3;
        float dx = (target.X - p.X) / PixelsPerUnit, dy = (target.Y - p.Y) / PixelsPerUnit;
        float aboutY = Math.Clamp(-dx * cardLookCursorXMult, -cardLookCursorXClamp, cardLookCursorXClamp);
        float aboutX = Math.Clamp(dy * cardLookCursorYMult, -cardLookCursorYClamp, cardLookCursorYClamp);
        return Spatial.FromEuler(new Vector3(aboutX, aboutY, 0));
    }

    public void OnLeaderSelect()
    {
        leaderIndicatorDeactive?.Kill();
        leaderIndicatorActive?.Play();
        if (leaderMark is { Active: true })
            leaderActive?.Play();
    }

    public void OnCancelLeaderSelect()
    {
        leaderIndicatorActive?.Kill();
        leaderIndicatorDeactive?.Play();
        if (leaderMark is { Active: true })
            leaderDeactive?.Play();
    }

    /// <summary>Marks what this preview of a promoted card gains over <paramref name="other"/>: higher numbers and added rune sockets.</summary>
    public void OnPromotePreview(CardView other)
    {
        if (ShownNumber(atk) > ShownNumber(other.atk) && atkPreviewGreen is not null)
            atkPreviewGreen.Active = true;
        if (ShownNumber(rcv) > ShownNumber(other.rcv) && rcvPreviewGreen is not null)
            rcvPreviewGreen.Active = true;
        int theirs = other.cardRuneSlots.Count(s => s.Node.Active);
        var mine = cardRuneSlots.Where(s => s.Node.Active).ToList();
        for (int i = theirs; i < mine.Count; i++)
            mine[i].ShowPreviewGlow(true);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        EnsureFace();
        masterTable ??= RequestResource<Core.MasterTable>("Origin");
    }

    protected override void OnLateUpdate(FrameTime time)
    {
        SetFrontBack();
        if (frontFollower is not null && front is not null)
        {
            frontFollower.WorldPosition3 = front.WorldPosition3;
            frontFollower.WorldRotation3D = front.WorldRotation3D;
        }
        if (hover is not null)
        {
            hover.WorldRotation3D = Quaternion.Identity;
            // The popup keeps its reading size however small the card is drawn.
            var m = Node.WorldMatrix;
            float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
            if (scale > 0.01f && MathF.Abs(hover.Scale.X * scale - 1f) > 0.001f)
                hover.Scale = new Vector2(1f / scale);
        }
    }

    private static int ShownNumber(Label? text) =>
        text is not null && int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private void Dim(object graphic, Color color, Action<Color> set)
    {
        hiddenGraphics.Add(graphic);
        savedColors.Add(color);
        set(new Color((byte)(color.R / 2), (byte)(color.G / 2), (byte)(color.B / 2), color.A));
    }
}
