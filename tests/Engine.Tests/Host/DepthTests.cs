/*
 * Checks the scene's third dimension: camera projection, tilted cards, world poses, depth sorting
 * and the matrices handed to the renderer. The headless screen is 1280 by 720, so its centre is
 * (640, 360). Card builds the nodes, the tests turn them in degrees through EulerAngles or move
 * them through Depth, and results are compared within small float tolerances. xUnit creates a new
 * instance per case, so each one starts with a fresh host.
 */
using System.Numerics;
using Engine.Host;

namespace Engine.Tests.Host;

public class DepthTests
{
    private readonly HeadlessHost host = new(new Vector2(1280, 720));

    /// <summary>
    /// Adds a card under the given parent, or under the scene root when there is none. At position
    /// zero its centre lies on the parent's centre, and it reaches 80 to each side and 120 up and
    /// down.
    /// </summary>
    private Node Card(Vector2 at, Node? parent = null)
    {
        var node = new Node("card") { Size = new Vector2(160, 240), AnchoredPosition = at };
        (parent ?? host.Scene.Root).AddChild(node);
        return node;
    }

    [Theory]
    [InlineData(640, 360, 0, 640, 360)]
    [InlineData(100, 50, 0, 100, 50)]
    [InlineData(1040, 360, 0, 640 + 400 * 0.5f, 360)]
    public void The_screen_plane_maps_one_to_one_and_farther_points_shrink_toward_the_centre(float x, float y, float zInDistances, float sx, float sy)
    {
        var camera = host.Scene.Camera;
        // The case with x 1040 is placed one camera distance beyond the screen plane, twice as far
        // from the eye as the plane itself. Its offset from the centre, 1040 - 640 = 400, is
        // therefore halved and it lands at 840.
        float z = zInDistances == 0 && x == 1040 ? camera.Distance : 0;
        Assert.True(camera.WorldToScreen(new Vector3(x, y, z), out var screen));
        Assert.Equal(sx, screen.X, 0.01f);
        Assert.Equal(sy, screen.Y, 0.01f);
    }

    /// <summary>
    /// The eye sits at z = -Distance, so this point is 5 units behind it. Dividing by its negative
    /// depth would give a mirrored position, so the call has to report failure.
    /// </summary>
    [Fact]
    public void A_point_behind_the_eye_has_no_screen_place() =>
        Assert.False(host.Scene.Camera.WorldToScreen(new Vector3(0, 0, -host.Scene.Camera.Distance - 5), out _));

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(25, 0, 0)]
    [InlineData(0, -30, 0)]
    [InlineData(10, 20, 40)]
    public void A_screen_point_found_on_a_turned_cards_plane_projects_back_to_itself(float ex, float ey, float depth)
    {
        var card = Card(new Vector2(-200, 50));
        card.EulerAngles = new Vector3(ex, ey, 0);
        card.Depth = depth;
        // The point is off centre on both axes with unequal values, so a swapped or mirrored axis
        // would show up.
        var local = new Vector2(30, -70);
        var screen = card.LocalToScreen(local);
        Assert.True(card.ScreenToLocal(screen, out var back));
        Assert.Equal(local.X, back.X, 0.05f);
        Assert.Equal(local.Y, back.Y, 0.05f);
    }

    [Fact]
    public void A_card_turned_edge_on_misses_the_ray_through_its_centre()
    {
        var card = Card(Vector2.Zero);
        card.EulerAngles = new Vector3(0, 90, 0);
        var centre = card.LocalToScreen(Vector2.Zero);
        // Edge on, the card is seen as a line. The point 60 px to the right is within the flat
        // half width of 80, so a test against the flat rectangle would wrongly report a hit.
        Assert.False(card.ContainsScreenPoint(centre + new Vector2(60, 0)));
    }

    [Fact]
    public void Hit_tests_follow_the_tilted_card_not_its_flat_rectangle()
    {
        var card = Card(Vector2.Zero);
        // HitTest looks for a graphic on the node, so a bare card would not be found.
        card.AddComponent<Picture>();
        card.EulerAngles = new Vector3(0, 60, 0);
        // The flat rectangle reaches 80 px right of the centre; turned 60° the card ends near 40 px.
        Assert.Same(card, host.Scene.HitTest(new Vector2(640 + 20, 360)));
        Assert.Null(host.Scene.HitTest(new Vector2(640 + 70, 360)));
    }

    /// <summary>
    /// Different Euler angles can describe the same rotation, so getting the same numbers back is
    /// only expected in a limited range. X and Y stay within 35 degrees here, well away from a 90
    /// degree tilt, while Z goes up to 170.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(0, 35, 0)]
    [InlineData(-20, 15, 30)]
    [InlineData(0, 0, 170)]
    public void Euler_angles_survive_the_round_trip(float x, float y, float z)
    {
        var back = Spatial.ToEuler(Spatial.FromEuler(new Vector3(x, y, z)));
        Assert.Equal(x, back.X, 0.01f);
        Assert.Equal(y, back.Y, 0.01f);
        Assert.Equal(z, back.Z, 0.01f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        var from = Card(new Vector2(-300, 0));
        from.EulerAngles = new Vector3(0, 20, 0);
        from.Depth = 30;
        var to = Card(new Vector2(250, -100));
        to.EulerAngles = new Vector3(-10, 0, 5);
        to.Scale = new Vector2(1.5f);
        var card = Card(new Vector2(40, 10), from);
        card.EulerAngles = new Vector3(5, 10, 0);
        // The old and new parents differ in position, tilt, depth and scale, so the card's new
        // local values must make up for all of these to give the same matrix.
        var pose = card.WorldMatrix4;

        card.SetParentKeepingPose(to);

        Assert.Same(to, card.Parent);
        AssertClose(pose, card.WorldMatrix4);
    }

    [Fact]
    public void Setting_the_world_rotation_undoes_the_parents_turn()
    {
        var parent = Card(Vector2.Zero);
        parent.EulerAngles = new Vector3(0, 30, 0);
        var child = Card(Vector2.Zero, parent);
        child.WorldRotation3D = Quaternion.Identity;
        Assert.True(Quaternion.Dot(Quaternion.Identity, child.WorldRotation3D) > 0.9999f);
        // The world rotation combines the parent's turn with the child's own, so cancelling the
        // parent's 30 degrees leaves -30 on the child.
        Assert.Equal(-30, child.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void The_forward_axis_tells_which_face_is_toward_the_camera()
    {
        var card = Card(Vector2.Zero);
        // The camera looks along positive z, so an unturned card's forward axis points away from
        // it and a half turn reverses the sign.
        Assert.True(card.Forward.Z > 0);
        card.EulerAngles = new Vector3(0, 180, 0);
        Assert.True(card.Forward.Z < 0);
    }

    [Fact]
    public void Depth_sort_draws_the_farthest_first()
    {
        var table = new Node("table");
        host.Scene.Root.AddChild(table);
        var sort = table.AddComponent<DepthSort>();
        // The cards are added as near, far, middle with depths -40, 60 and 0, so neither child
        // order nor its reverse gives the expected sequence.
        var near = Card(Vector2.Zero, table);
        near.Depth = -40;
        var far = Card(Vector2.Zero, table);
        far.Depth = 60;
        var middle = Card(Vector2.Zero, table);
        sort.Sort();
        Assert.Equal([far, middle, near], table.DrawSequence());
    }

    [Fact]
    public void A_lifted_node_draws_through_its_world_matrix()
    {
        var card = Card(Vector2.Zero);
        card.AddComponent<Picture>();
        card.EulerAngles = new Vector3(0, 25, 0);
        host.Step();
        var drawn = Assert.Single(host.NullRenderer.Commands);
        Assert.NotNull(drawn.Transform);
        // The renderer takes the origin off the rectangle's corner before it applies the matrix.
        // Done the same way here, the corner must land where the card's own world matrix puts it.
        var corner = Vector3.Transform(new Vector3(drawn.Rect.X, drawn.Rect.Y, 0) - new Vector3(drawn.Origin, 0), drawn.Transform!.Value);
        var expected = Vector3.Transform(new Vector3(card.LocalRect.X, card.LocalRect.Y, 0), card.WorldMatrix4);
        Assert.Equal(expected.X, corner.X, 0.01f);
        Assert.Equal(expected.Z, corner.Z, 0.01f);
        Assert.Same(host.Scene.Camera, host.NullRenderer.Camera);
    }

    private static void AssertClose(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.Equal(a[r, c], b[r, c], 0.01f);
    }
}
