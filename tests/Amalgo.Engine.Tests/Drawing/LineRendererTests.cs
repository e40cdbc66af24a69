/*
 * Checks the mesh a LineRenderer builds from its points: band width, colours, joins, loops, the
 * choice of space and the cases with nothing to draw. Make sets up a host, a camera and a line,
 * each test draws a frame, and At turns vertices back into world units for Near to compare. The
 * tests rely on vertex order: a plain or mitred point writes two vertices, the one to the left of
 * the line's direction first.
 */
namespace Amalgo.Engine.Tests;

public class LineRendererTests
{
    // A 1920 × 1080 screen and a camera of size 5: 108 pixels a unit, the world's origin at (960, 540).
    const float Unit = 108;

    static (HeadlessHost host, LineRenderer line) Make(params Vector3[] points)
    {
        // The host is handed to the caller, who must dispose of it; the tests do so with a using
        // on the returned value.
        var host = new HeadlessHost();
        host.World.Create("camera").Add<Camera>();
        LineRenderer line = host.World.Create("route").Add<LineRenderer>();
        line.SetPositions(points);
        // Half of this, 0.25, is the distance from the line to either edge in the expected corners
        // below.
        line.Width = 0.5f;
        return (host, line);
    }

    /// <summary>Vertex positions back in y-up pixels relative to the world's origin, in units.</summary>
    static Vector2 At(in Vertex v) => new((v.Position.X - 960) / Unit, (540 - v.Position.Y) / Unit);

    static void Near(Vector2 expected, Vector2 actual)
    {
        // The tolerance is a thousandth of a unit, about a tenth of a pixel.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_straight_line_is_a_band_of_its_width_coloured_from_its_start_to_its_end()
    {
        (HeadlessHost host, LineRenderer line) = Make(new(-1, 0, 0), new(0, 0, 0), new(3, 0, 0));
        using HeadlessHost _ = host;
        line.StartColor = new Color(1, 0, 0);
        line.EndColor = new Color(0, 0, 1);
        // Multiplies the gradient, so both ends keep their own colour and take on the alpha of
        // 0.5.
        line.Color = new Color(1, 1, 1, 0.5f);

        DrawList list = host.Draw();

        ReadOnlySpan<Vertex> v = list.Vertices;
        Assert.Equal(6, v.Length);
        // Two segments of two triangles each; the middle point's two vertices serve both.
        Assert.Equal(12, list.IndexCount);
        Near(new(-1, 0.25f), At(v[0]));
        Near(new(-1, -0.25f), At(v[1]));
        Near(new(0, 0.25f), At(v[2]));
        Near(new(3, -0.25f), At(v[5]));
        Assert.Equal(new Color(1, 0, 0, 0.5f), v[0].Color);
        Assert.Equal(new Color(0, 0, 1, 0.5f), v[5].Color);
        // The middle point is one unit along a line of four, so a quarter of the red is gone. A
        // gradient spread by point number would give 0.5 here.
        Assert.Equal(0.75f, v[2].Color.R, 0.0001f);
    }

    [Fact]
    public void A_mitred_turn_keeps_the_width_on_both_legs()
    {
        (HeadlessHost host, LineRenderer line) = Make(new(-1, 0, 0), new(0, 0, 0), new(0, 1, 0));
        using HeadlessHost _ = host;

        ReadOnlySpan<Vertex> v = host.Draw().Vertices;

        // Turning left: the outer corner is below and to the right of the turn, the inner one above and to the left.
        Assert.Equal(6, v.Length);
        Near(new(-0.25f, 0.25f), At(v[2]));
        Near(new(0.25f, -0.25f), At(v[3]));
        // The second leg runs upwards, so its left side is at negative x.
        Near(new(-0.25f, 1), At(v[4]));
        Near(new(0.25f, 1), At(v[5]));
    }

    [Fact]
    public void A_rounded_turn_has_an_arc_of_the_half_width_around_its_outside()
    {
        (HeadlessHost host, LineRenderer line) = Make(new(-1, 0, 0), new(0, 0, 0), new(0, 1, 0));
        using HeadlessHost _ = host;
        line.Join = LineJoin.Round;

        ReadOnlySpan<Vertex> v = host.Draw().Vertices;

        // The start's two, then the turn: its inner corner, and four steps of a quarter circle from below to the right.
        Assert.Equal(2 + 6 + 2, v.Length);
        Near(new(-0.25f, 0.25f), At(v[2]));
        Near(new(0, -0.25f), At(v[3]));
        Near(new(0.25f, 0), At(v[7]));
        // Vertices 3 to 7 are the arc points. Each must lie 0.25 from the turn and in the lower
        // right quarter; the small margins allow for rounding.
        for (int k = 3; k < 8; k++)
        {
            Assert.Equal(0.25f, At(v[k]).Length(), 0.001f);
            Assert.True(At(v[k]).X >= -1e-4f && At(v[k]).Y <= 1e-4f);
        }
    }

    [Theory]
    [InlineData(LineJoin.Miter, 1f)]
    [InlineData(LineJoin.Round, 0.9375f + 0.047835f)]
    public void A_turn_is_covered_once_so_a_see_through_line_shades_evenly(LineJoin join, float area)
    {
        // Two legs of one unit and a half width of a quarter: each leg's band, less the square they share, plus the
        // outer corner: a square when mitred, four steps of a quarter circle when rounded.
        (HeadlessHost host, LineRenderer line) = Make(new(-1, 0, 0), new(0, 0, 0), new(0, 1, 0));
        using HeadlessHost _ = host;
        line.Join = join;

        DrawList list = host.Draw();
        float covered = 0;
        for (int i = 0; i < list.IndexCount; i += 3)
        {
            Vector2 a = At(list.Vertices[list.Indices[i]]);
            Vector2 b = At(list.Vertices[list.Indices[i + 1]]);
            Vector2 c = At(list.Vertices[list.Indices[i + 2]]);
            // Half the cross product is the triangle's area, made positive so that winding does
            // not matter. Overlapping triangles are counted twice, so a turn covered twice pushes
            // the sum above the expected area.
            covered += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X))) / 2;
        }

        Assert.Equal(area, covered, 0.0005f);
    }

    [Fact]
    public void A_looped_square_is_mitred_at_every_corner_and_narrows_as_asked()
    {
        (HeadlessHost host, LineRenderer line) = Make(new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0));
        using HeadlessHost _ = host;
        line.Loop = true;

        DrawList list = host.Draw();
        Assert.Equal(8, list.VertexCount);
        // Four sides of six indices, the closing side included; it reuses the first point's
        // vertices and adds none.
        Assert.Equal(24, list.IndexCount);
        Near(new(-0.25f, -0.25f), At(list.Vertices[1]));
        // The square runs counter-clockwise, so left, the first vertex of each pair, is its
        // inside.
        Near(new(0.25f, 0.25f), At(list.Vertices[0]));

        line.Loop = false;
        line.StartWidth = 0.5f;
        line.EndWidth = 0;
        list = host.Draw();
        // With an end width of zero the last point's two vertices meet in one place.
        Near(At(list.Vertices[7]), At(list.Vertices[6]));
    }

    [Fact]
    public void Local_points_follow_the_node_and_world_points_do_not()
    {
        (HeadlessHost host, LineRenderer line) = Make(new(0, 0, 0), new(1, 0, 0));
        using HeadlessHost _ = host;
        line.Node.Position = new Vector3(2, 1, 0);
        line.Node.Angle = 90;

        // Points are in world space by default, so the node's move and turn leave the line where
        // it was.
        Near(new(0, 0.25f), At(host.Draw().Vertices[0]));

        line.UseWorldSpace = false;
        ReadOnlySpan<Vertex> v = host.Draw().Vertices;
        // Turned by 90° and moved to (2, 1), the line runs up from there to (2, 2), and its left
        // edge is at x = 2 - 0.25.
        Near(new(1.75f, 1), At(v[0]));
        Near(new(1.75f, 2), At(v[2]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Fewer_than_two_distinct_points_draw_nothing(int count)
    {
        (HeadlessHost host, LineRenderer line) = Make();
        using HeadlessHost _ = host;
        // The count makes room for the points before they are set. With three, all of them
        // coincide, so no segment has a direction to build a band from.
        line.PositionCount = count;
        for (int i = 0; i < count; i++)
        {
            line.SetPosition(i, new Vector3(1, 1, 0));
        }

        Assert.Equal(0, host.Draw().VertexCount);
    }

    [Fact]
    public void A_route_redrawn_each_frame_allocates_nothing()
    {
        (HeadlessHost host, LineRenderer line) = Make(new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(2, 1, 0), new(2, 3, 0));
        using HeadlessHost _ = host;
        line.Join = LineJoin.Round;
        // A first draw outside the measurement lets the buffers grow to the size this route needs.
        host.Draw();

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // Moving the last point changes the line each time, so the measured draws cannot
                // rest on an unchanged mesh.
                line.SetPosition(4, new Vector3(2, 3 + (i * 0.01f), 0));
                host.Draw();
            }
        }));
    }
}
