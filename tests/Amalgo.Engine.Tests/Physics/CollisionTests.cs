/*
 * Checks the 2D collision world: which shapes overlap, what queries find, and which enter and exit
 * reports colliders get, in what order and at what cost. Most tests place colliders with Put, let
 * a HeadlessHost run some frames so that the physics steps, and read a diary that Sensor
 * components fill. A pair is reported when at least one side is a body and their layers meet, and
 * both sides hear of it. Several tests change a collider between frames, to show that physics
 * follows the change. The last class counts allocations over a moving crowd.
 */
namespace Amalgo.Engine.Tests;

public class CollisionTests
{
    /// <summary>
    /// Layers are numbers that serve as bit positions in a query's mask: 1 &lt;&lt; Tiles is 8, and
    /// ~0 asks for all layers.
    /// </summary>
    const int Enemies = 1;
    const int Ranges = 2;
    const int Tiles = 3;

    /// <summary>Writes every enter and exit its node hears into a shared diary, as "self+other" and "self-other".</summary>
    sealed class Sensor : Component, ITriggerHandler
    {
        /// <summary>
        /// Tests hand the same list to several sensors, so it holds the order of reports across
        /// nodes and not just within one.
        /// </summary>
        public List<string> Diary { get; set; } = [];

        public Action<Collider2D, Collider2D>? OnEnter { get; set; }

        public void OnTriggerEnter(Collider2D self, Collider2D other)
        {
            Diary.Add(self.Node.Name + "+" + other.Node.Name);
            // Called after the entry is written, so whatever the callback sets off, such as the
            // exits of a node it switches off, comes later in the diary.
            OnEnter?.Invoke(self, other);
        }

        public void OnTriggerExit(Collider2D self, Collider2D other) => Diary.Add(self.Node.Name + "-" + other.Node.Name);
    }

    /// <summary>
    /// Makes a node with one collider. Without a diary the node gets no Sensor and its side of a
    /// meeting goes unwritten, though it still takes part.
    /// </summary>
    static T Put<T>(World world, string name, Vector2 at, int layer, bool body = false, List<string>? diary = null)
        where T : Collider2D, new()
    {
        Node node = world.Create(name);
        node.Layer = layer;
        node.Position = new Vector3(at, 0);
        T collider = node.Add<T>();
        collider.IsBody = body;
        if (diary is not null)
        {
            node.Add(new Sensor { Diary = diary });
        }

        return collider;
    }

    /// <summary>
    /// Each distance lies just inside or outside the point of contact. Two circles of 0.5 touch at
    /// 1, a box and a circle of 0.1 at 0.5 + 0.1 = 0.6, and a box turned by 45° reaches out to its
    /// corner, 0.707 + 0.1 = 0.807. A straight box meets a turned one at 0.5 + 0.707 = 1.207. Two
    /// boxes at 30° are parted along their own sides, at 1 / cos 30° = 1.155.
    /// </summary>
    public static TheoryData<string, string, float, bool> Pairs => new()
    {
        { "circle 0.5", "circle 0.5", 0.99f, true },
        { "circle 0.5", "circle 0.5", 1.01f, false },
        { "box", "circle 0.1", 0.58f, true },
        { "box", "circle 0.1", 0.65f, false },
        { "box 45", "circle 0.1", 0.65f, true },
        { "box 45", "circle 0.1", 0.8f, true },
        { "box 45", "circle 0.1", 0.85f, false },
        { "box", "box 45", 1.2f, true },
        { "box", "box 45", 1.25f, false },
        { "box 30", "box 30", 1.1f, true },
        { "box 30", "box 30", 1.17f, false },
        { "triangle", "circle 0.15", 0.6f, true },
        { "triangle", "circle 0.1", 0.6f, false },
        { "triangle", "box", 0.95f, true },
        { "triangle", "box", 1.05f, false },
        { "triangle", "box 45", 0.8f, true },
        { "triangle", "box 45", 0.9f, false },
    };

    /// <summary>
    /// The first word picks the shape; the second is a circle's radius or a box's angle in degrees,
    /// and a box without one stands straight.
    /// </summary>
    static Collider2D Shape(World world, string shape, Vector2 at)
    {
        Node node = world.Create(shape);
        node.Position = new Vector3(at, 0);
        string[] words = shape.Split(' ');
        switch (words[0])
        {
            case "circle":
                // Parsed with the invariant culture, so that the point in "0.5" is read alike
                // whatever the machine's language.
                node.Add<CircleCollider2D>().Radius = float.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture);
                return node.Get<CircleCollider2D>()!;
            case "triangle":
                var polygon = node.Add<PolygonCollider2D>();
                polygon.SetPoints([new(0, 0), new(1, 0), new(0, 1)]);
                return polygon;
            default:
                node.Angle = words.Length > 1 ? float.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
                return node.Add<BoxCollider2D>();
        }
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Circles_turned_boxes_and_convex_polygons_meet_where_their_shapes_do(string a, string b, float apart, bool meet)
    {
        // The second shape stands on the diagonal x = y for the triangle (whose long side faces it), on the x axis otherwise.
        using var host = new HeadlessHost();
        Collider2D first = Shape(host.World, a, Vector2.Zero);
        // The triangle's long side is the line x + y = 1, 0.707 from the origin. A circle at (0.6,
        // 0.6) is 0.849 out, which leaves 0.141: a radius of 0.15 reaches it and 0.1 does not. A
        // straight box touches with its corner at 1, a turned one with its side at (0.707 + 0.5) /
        // 1.414 = 0.854.
        Collider2D second = Shape(host.World, b, a == "triangle" ? new Vector2(apart, apart) : new Vector2(apart, 0));

        Assert.Equal(meet, first.Overlaps(second));
        // Asked both ways, since the answer must not depend on which shape comes first.
        Assert.Equal(meet, second.Overlaps(first));
    }

    [Fact]
    public void Point_and_circle_queries_see_only_the_layers_asked_for()
    {
        using var host = new HeadlessHost();
        BoxCollider2D tile = Put<BoxCollider2D>(host.World, "tile", Vector2.Zero, Tiles);
        tile.Node.Angle = 45;
        CircleCollider2D enemy = Put<CircleCollider2D>(host.World, "enemy", new Vector2(0.6f, 0), Enemies, body: true);

        // Turned by 45°, the tile reaches 0.707 along the x axis, so 0.65 is inside; a straight
        // one would end at 0.5.
        Assert.Same(tile, host.World.Physics.OverlapPoint(new Vector2(0.65f, 0), 1 << Tiles));
        Assert.Same(enemy, host.World.Physics.OverlapPoint(new Vector2(0.65f, 0), 1 << Enemies));
        // The turn also pulls the sides in: this point is 0.707 from the centre along the
        // diagonal, where the tile ends at 0.5.
        Assert.Null(host.World.Physics.OverlapPoint(new Vector2(0.5f, 0.5f), 1 << Tiles));

        var found = new Collider2D[4];
        // The circle reaches left to 0.65, past the enemy's edge at 1.1 and just into the tile's
        // corner at 0.707.
        Assert.Equal(2, host.World.Physics.OverlapCircle(new Vector2(2, 0), 1.35f, ~0, found));
        Assert.Equal(1, host.World.Physics.OverlapCircle(new Vector2(2, 0), 1.35f, 1 << Enemies, found));
        Assert.Same(enemy, found[0]);
        Assert.Equal(0, host.World.Physics.OverlapCircle(new Vector2(2, 0), 0.2f, ~0, found));

        // A tile that lands changes layer: the queries find it under the new one at once.
        tile.Node.Layer = Ranges;
        // No frame has run in this test, so the queries can't depend on a physics step to notice
        // the new layer.
        Assert.Null(host.World.Physics.OverlapPoint(new Vector2(0.65f, 0), 1 << Tiles));
        Assert.Same(tile, host.World.Physics.OverlapPoint(new Vector2(0.65f, 0), 1 << Ranges));
    }

    [Fact]
    public void Enemies_entering_a_range_together_are_heard_in_the_order_they_were_made_and_exits_come_first()
    {
        string Run()
        {
            using var host = new HeadlessHost();
            var diary = new List<string>();
            Put<CircleCollider2D>(host.World, "range", Vector2.Zero, Ranges, diary: diary).Radius = 2;
            var walkers = new List<Node>();
            foreach (string name in new[] { "c", "a", "b" })
            {
                // The count is read before the node is added, so the walkers start at 5, 10 and
                // 15, outside the range and clear of each other.
                walkers.Add(Put<CircleCollider2D>(host.World, name, new Vector2(5 + (5 * walkers.Count), 0), Enemies, body: true, diary).Node);
            }

            host.Frames(3);
            foreach (Node n in walkers)
            {
                n.Position = Vector3.Zero;
            }

            host.Frames(3);
            walkers[1].Position = new Vector3(5, 0, 0);
            walkers[2].Position = new Vector3(9, 0, 0);
            // The oldest walker moves but stays within the range, so it gets no report of its own
            // with the range; its exits from the other two come from their leaving.
            walkers[0].Position = new Vector3(0.5f, 0, 0);
            // The newcomer touches the range and the walker at 0.5 in the same step that the
            // others leave, which shows the exits coming before the enters.
            Put<CircleCollider2D>(host.World, "d", Vector2.Zero, Enemies, body: true, diary);
            host.Frames(3);
            return string.Join(" ", diary);
        }

        // Pairs go in the order their older, then their younger collider was made; the older hears first.
        // The walkers also touch each other: bodies meet bodies.
        string story = Run();
        Assert.Equal(
            "range+c c+range range+a a+range range+b b+range c+a a+c c+b b+c a+b b+a " +
            "range-a a-range range-b b-range c-a a-c c-b b-c a-b b-a range+d d+range c+d d+c",
            story);
        // A second run in a fresh world must give the same diary, so the order can't hang on
        // anything that varies between runs.
        Assert.Equal(story, Run());
    }

    [Theory]
    [InlineData("pooled")]
    [InlineData("destroyed")]
    [InlineData("switched off")]
    public void A_collider_that_goes_reports_its_exits_at_once_so_no_turret_keeps_a_dead_enemy(string how)
    {
        using var host = new HeadlessHost();
        var diary = new List<string>();
        Put<CircleCollider2D>(host.World, "range", Vector2.Zero, Ranges, diary: diary).Radius = 2;
        CircleCollider2D enemy = Put<CircleCollider2D>(host.World, "enemy", Vector2.Zero, Enemies, body: true, diary);
        host.Frames(2);
        Assert.Equal(["range+enemy", "enemy+range"], diary);

        switch (how)
        {
            case "pooled":
                enemy.Node.SetActive(false);
                break;
            case "destroyed":
                enemy.Node.Destroy();
                break;
            default:
                enemy.Enabled = false;
                break;
        }

        // No frame runs between the change and this check, so the exits must be reported within
        // the call that takes the collider away.
        Assert.Equal(["range+enemy", "enemy+range", "range-enemy", "enemy-range"], diary);
        host.Frames(5);
        // Later steps must not report the same exits a second time.
        Assert.Equal(4, diary.Count);

        if (how == "pooled")
        {
            // Back from the pool, it enters afresh.
            enemy.Node.SetActive(true);
            host.Frames(2);
            Assert.Equal(["range+enemy", "enemy+range"], diary[4..]);
        }
    }

    [Fact]
    public void A_bullet_pooled_on_its_first_hit_is_never_heard_by_the_second_enemy()
    {
        using var host = new HeadlessHost();
        var diary = new List<string>();
        Put<CircleCollider2D>(host.World, "first", new Vector2(-0.3f, 0), Enemies, body: true, diary);
        Put<CircleCollider2D>(host.World, "second", new Vector2(0.3f, 0), Enemies, body: true, diary);
        // The two enemies stand 0.6 apart and would touch; with their layer kept from meeting
        // itself, the diary holds the bullet's story alone.
        host.World.Physics.SetLayersMeet(Enemies, Enemies, false);
        CircleCollider2D bullet = Put<CircleCollider2D>(host.World, "bullet", new Vector2(9, 0), Ranges, body: true, diary);
        // The bullet takes itself out in its own enter report, while its pair with the second
        // enemy is still to come in that step.
        bullet.Node.Get<Sensor>()!.OnEnter = (self, _) => self.Node.SetActive(false);
        host.Frames(2);

        bullet.Node.Position = Vector3.Zero;
        host.Frames(2);

        // The older enemy hears first, then the bullet, whose callback brings both exits at once.
        // The second enemy overlaps the bullet's place too, but hears nothing because the bullet
        // is already gone.
        Assert.Equal(["first+bullet", "bullet+first", "first-bullet", "bullet-first"], diary);
    }

    [Fact]
    public void A_query_made_inside_a_trigger_report_does_not_spoil_the_step()
    {
        using var host = new HeadlessHost();
        var diary = new List<string>();
        var buffer = new Collider2D[8];
        int seen = 0;
        CircleCollider2D range = Put<CircleCollider2D>(host.World, "range", Vector2.Zero, Ranges, diary: diary);
        range.Radius = 3;
        range.Node.Get<Sensor>()!.OnEnter = (_, _) =>
        {
            // Runs in the middle of the reporting, so anything the query shares with the step
            // would show up as a lost or repeated entry below.
            seen = host.World.Physics.OverlapCircle(Vector2.Zero, 3, 1 << Enemies, buffer);
            host.World.Physics.OverlapPoint(Vector2.Zero, ~0);
        };
        for (int i = 0; i < 4; i++)
        {
            Put<CircleCollider2D>(host.World, "e" + i, new Vector2(i * 0.5f, 0), Enemies, body: true);
        }

        host.World.Physics.SetLayersMeet(Enemies, Enemies, false);
        host.Frames(2);

        Assert.Equal(["range+e0", "range+e1", "range+e2", "range+e3"], diary);
        // The enemies stand at 0, 0.5, 1 and 1.5, all within the circle of 3, so the query in the
        // last report must still find four.
        Assert.Equal(4, seen);
    }

    [Fact]
    public void Resting_tiles_cost_nothing_a_step_only_bodies_are_tested()
    {
        using var host = new HeadlessHost();
        for (int x = 0; x < 35; x++)
        {
            for (int y = 0; y < 35; y++)
            {
                Put<BoxCollider2D>(host.World, "tile", new Vector2(x, y), Tiles);
            }
        }

        Put<CircleCollider2D>(host.World, "range", new Vector2(3, 3), Ranges).Radius = 2;
        host.Frames(3);
        // 1225 tiles and a range that overlaps some of them, but no body among them, so no pair is
        // looked at.
        Assert.Equal(0, host.World.Physics.PairsTested);

        host.World.Physics.SetLayersMeet(Enemies, Tiles, false);
        host.World.Physics.SetLayersMeet(Enemies, Enemies, false);
        for (int i = 0; i < 10; i++)
        {
            Put<CircleCollider2D>(host.World, "enemy", new Vector2(i, 0), Enemies, body: true);
        }

        // Enemies do not meet tiles: each tests at most the one range, and no tile.
        host.Frames(3);
        // Ten enemies against one range give at most ten pairs in a step. None of them overlaps
        // it: the nearest is 3 away and the radii add up to 2.5. PairsTested therefore counts the
        // pairs tried, not those that meet.
        Assert.InRange(host.World.Physics.PairsTested, 1, 10);
    }

    public static TheoryData<string, bool> Changes()
    {
        var data = new TheoryData<string, bool>();
        foreach (string how in new[] { "moved", "parent moved", "grown", "offset", "relayered", "came back" })
        {
            // A turret's range is a box turned by 45°, filed with its corners; other ranges are circles.
            data.Add(how, false);
            data.Add(how, true);
        }

        return data;
    }

    /// <summary>
    /// The range first rests out of the enemy's reach for some frames, then one thing about it
    /// changes, and the next frames must report the meeting. Physics that still went by the old
    /// place, size or layer would leave the diary empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_resting_collider_that_changes_after_it_was_filed_is_met_where_it_is_now(string how, bool box)
    {
        using var host = new HeadlessHost();
        var diary = new List<string>();
        Node holder = host.World.Create("holder");
        // The relayered case starts on a layer that the enemy does not meet, so that the change of
        // layer alone can bring the report.
        int layer = how == "relayered" ? Tiles : Ranges;
        Collider2D range = box ? Put<BoxCollider2D>(host.World, "range", new Vector2(10, 0), layer)
            : Put<CircleCollider2D>(host.World, "range", new Vector2(10, 0), layer);
        range.Node.SetParent(holder);
        range.Node.Angle = 45;
        Grow(range, 1);
        host.World.Physics.SetLayersMeet(Enemies, Tiles, false);
        Put<CircleCollider2D>(host.World, "enemy", Vector2.Zero, Enemies, body: true, diary);
        if (how == "came back")
        {
            // Moved while switched off, so it returns at a place where physics has not yet seen
            // it.
            range.Node.SetActive(false);
            range.Node.Position = Vector3.Zero;
        }

        host.Frames(3);
        Assert.Empty(diary);

        switch (how)
        {
            case "moved":
                // The range reaches 1 and the enemy 0.5, so they overlap at 1.2; moving the parent
                // by -8.8 brings the range from 10 to the same place.
                range.Node.Position = new Vector3(1.2f, 0, 0);
                break;
            case "parent moved":
                holder.Position = new Vector3(-8.8f, 0, 0);
                break;
            case "grown":
                // From x = 10, a reach of 10 takes it to the enemy's centre without moving the
                // node.
                Grow(range, 10);
                break;
            case "offset":
                // Turned with the node: (-9, 0) in the world.
                range.Offset = new Vector2(-6.364f, 6.364f);
                break;
            case "relayered":
                range.Node.Position = Vector3.Zero;
                host.Frames(2);
                // It now lies on top of the enemy and is still unheard, so the report below comes
                // from the layer and not from the move.
                Assert.Empty(diary);
                range.Node.Layer = Ranges;
                break;
            case "came back":
                range.Node.SetActive(true);
                break;
        }

        host.Frames(2);
        // The range has no sensor, so the enemy's side is all that gets written.
        Assert.Equal(["enemy+range"], diary);
    }

    /// <summary>A circle of this radius, or the turned box whose corners stand as far out.</summary>
    static void Grow(Collider2D range, float reach)
    {
        // A square's corners lie 0.7071 of its side from the centre, so a side of 1.4142 × reach
        // puts them at reach: for 1, a side of 1.414.
        if (range is CircleCollider2D circle)
        {
            circle.Radius = reach;
        }
        else
        {
            ((BoxCollider2D)range).Size = new Vector2(reach * 1.4142135f, reach * 1.4142135f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Colliders_that_went_are_not_kept_alive_by_the_filing_of_an_earlier_step(int bodiesLeft)
    {
        // A scene that went, leaving none or fewer bodies, was kept whole through its filed colliders' nodes.
        using var host = new HeadlessHost();
        if (bodiesLeft > 0)
        {
            Put<CircleCollider2D>(host.World, "stays", new Vector2(50, 50), Enemies, body: true);
        }

        // Holds weak references only, so nothing in this method keeps the colliders alive.
        WeakReference[] gone = Scene(host);
        // The steps after the destruction give physics the chance to drop what it filed before.
        host.Frames(2);
        // Collects up to three times and stops as soon as all are gone, as objects with finalizers
        // can outlast a first collection.
        for (int i = 0; i < 3 && Array.Exists(gone, w => w.IsAlive); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.DoesNotContain(gone, w => w.IsAlive);
    }

    /// <summary>
    /// Must not be inlined: its list and loop variables would then belong to the caller's frame and
    /// could keep the colliders alive through the check.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference[] Scene(HeadlessHost host)
    {
        var all = new List<Collider2D>();
        for (int i = 0; i < 6; i++)
        {
            all.Add(Put<CircleCollider2D>(host.World, "range" + i, new Vector2(i, 0), Ranges));
            all.Add(Put<CircleCollider2D>(host.World, "enemy" + i, new Vector2(i, 0.2f), Enemies, body: true));
        }

        host.Frames(2);
        foreach (Collider2D c in all)
        {
            c.Node.Destroy();
        }

        return all.ConvertAll(c => new WeakReference(c)).ToArray();
    }

    [Fact]
    public void Over_a_wide_field_bodies_meet_exactly_what_overlaps_them_however_large_or_far_out()
    {
        using var host = new HeadlessHost();
        // The fixed seed gives the same field on each run, so a failure can be repeated.
        var chance = new Chance(7);
        var diary = new List<string>();
        var all = new List<Collider2D>();

        // Wider than the grid's cells can cover at their least size, a huge one, and one far off in a corner; every
        // other resting one is a turned box, as turrets' ranges are.
        for (int i = 0; i < 160; i++)
        {
            // Even numbers are bodies, which leaves 80 resting ones: 40 circles and 40 turned
            // boxes.
            bool body = i % 2 == 0;
            var at = new Vector2(chance.Range(-120f, 120f), chance.Range(-120f, 120f));
            // Number 1 is a resting circle of radius 100, which covers a large part of the field
            // on its own.
            float reach = i == 1 ? 100 : chance.Range(0.2f, 20f);
            if (i % 4 == 3)
            {
                BoxCollider2D b = Put<BoxCollider2D>(host.World, "c" + i, at, Ranges, false, diary);
                b.Node.Angle = chance.Range(0f, 90f);
                b.Size = new Vector2(reach, reach * 0.5f);
                all.Add(b);
                continue;
            }

            CircleCollider2D c = Put<CircleCollider2D>(host.World, "c" + i, at, body ? Enemies : Ranges, body, diary);
            c.Radius = reach;
            all.Add(c);
        }

        all.Add(Put<CircleCollider2D>(host.World, "far", new Vector2(5000, -5000), Enemies, true, diary));
        host.Frames(3);

        // The expected diary is found by trying each ordered pair with Overlaps. Both orders are
        // kept because both sides write their own entry, and pairs without a body are left out, as
        // physics reports none for them.
        var expected = new List<string>();
        foreach (Collider2D a in all)
        {
            foreach (Collider2D b in all)
            {
                if (a != b && (a.IsBody || b.IsBody) && a.Overlaps(b))
                {
                    expected.Add(a.Node.Name + "+" + b.Node.Name);
                }
            }
        }

        // Guards against a field so sparse that the comparison would prove little.
        Assert.True(expected.Count > 100, "the field should be crowded");
        // Sorted, because the order of reports is not at issue here; an entry written twice would
        // still fail, as both lists keep repeats.
        Assert.Equal(expected.Order(StringComparer.Ordinal), diary.Order(StringComparer.Ordinal));
    }
}

/// <summary>
/// The nodes carry no trigger handler, so what is measured is the physics and the host's frame, not
/// the work of listeners.
/// </summary>
public class CollisionAllocationTests
{
    [Fact]
    public void A_warm_crowd_that_enters_leaves_and_goes_back_to_its_pool_allocates_nothing_a_step()
    {
        using var host = new HeadlessHost();
        var ranges = new List<Node>();
        for (int i = 0; i < 8; i++)
        {
            Node range = host.World.Create("range" + i);
            range.Layer = 2;
            range.Position = new Vector3(i * 3, 0, 0);
            // With a reach of 2 at every 3 units, neighbouring ranges overlap, so a walker can be
            // inside two at once.
            range.Add<CircleCollider2D>().Radius = 2;
            ranges.Add(range);
        }

        var walkers = new List<Node>();
        for (int i = 0; i < 40; i++)
        {
            Node walker = host.World.Create("walker" + i);
            walker.Layer = 1;
            walker.Add(new CircleCollider2D { Radius = 0.3f, IsBody = true });
            walkers.Add(walker);
        }

        // Runs on from one call of Walk to the next, so the measured frames carry on the same
        // movement.
        int frame = 0;
        void Walk(int frames)
        {
            for (int f = 0; f < frames; f++, frame++)
            {
                for (int i = 0; i < walkers.Count; i++)
                {
                    // Back and forth across the ranges, and now and then back to the pool and out again.
                    walkers[i].Position = new Vector3(((frame + (i * 7)) % 30) - 3, (i % 5) * 0.4f, 0);
                    // Each walker is off for one frame in 23, staggered by its number, so one or
                    // two of the 40 are away in any frame. Its place goes through x = -3 to 26 in
                    // 30 frames and then jumps back.
                    walkers[i].SetActive((frame + i) % 23 != 0);
                }

                host.Frames(1);
            }
        }

        // 200 frames take in several rounds of both the 30-frame walk and the 23-frame pooling, so
        // buffers can grow to their full size before the counting starts.
        Walk(200);
        Assert.Equal(0, Allocations.Of(() => Walk(200)));
    }
}
