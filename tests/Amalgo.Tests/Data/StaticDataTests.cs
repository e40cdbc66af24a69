/*
 * Checks the helpers of StaticData, from range shapes and random picks to stored options and
 * overlap queries. Shape and combination helpers are called directly, and random ones after Chance
 * is seeded. Whatever needs the world, the screen, the preferences or the language runs inside a
 * GameRun, which is disposed at the end of its scope.
 */
using Amalgo.Data;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Data;

public class StaticDataTests
{
    /// <summary>
    /// Joining the cells into one string compares their order as well as their content.
    /// </summary>
    static string Cells(List<Vector2Int> points) => string.Join(" ", points.ConvertAll(p => $"({p.X},{p.Y})"));

    /// <summary>
    /// The forbidden range cuts out the inner cells. A circle of 2 without its inner 1 keeps the
    /// eight cells where |x| + |y| is 2, and a line of 3 without its first cell keeps (0,2) and
    /// (0,3).
    /// </summary>
    [Theory]
    [InlineData("circle", 1, 0, "(-1,0) (0,-1) (0,1) (1,0)")]
    [InlineData("circle", 2, 1, "(-2,0) (-1,-1) (-1,1) (0,-2) (0,2) (1,-1) (1,1) (2,0)")]
    [InlineData("half", 1, 0, "(-1,0) (0,1) (1,0)")]
    [InlineData("line", 3, 1, "(0,2) (0,3)")]
    [InlineData("line", 2, 0, "(0,1) (0,2)")]
    public void Range_shapes_list_their_cells_in_order(string shape, int range, int forbid, string expected)
    {
        List<Vector2Int> points = shape switch
        {
            "circle" => StaticData.GetCirclePoints(range, forbid),
            "half" => StaticData.GetHalfCirclePoints(range, forbid),
            _ => StaticData.GetLinePoints(range, forbid),
        };

        Assert.Equal(expected, Cells(points));
    }

    [Fact]
    public void Distinct_picks_give_everything_in_order_when_too_few_and_a_permutation_otherwise()
    {
        Chance.SeedAll(5);
        // Three entries cannot give five distinct picks, so all three come back, unshuffled.
        Assert.Equal([0, 1, 2], StaticData.SelectNoRepeat(3, 5));
        List<int> all = StaticData.SelectNoRepeat(5, 5);
        // The order of a full pick is random; sorting leaves only the question whether each number
        // came exactly once.
        all.Sort();
        Assert.Equal([0, 1, 2, 3, 4], all);
    }

    [Fact]
    public void A_weighted_pick_never_takes_a_weight_of_nothing()
    {
        Chance.SeedAll(9);
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(2, StaticData.RandomNumber([0f, 0f, 1f]));
            // When all weights are zero nothing can win by weight, and the pick falls to the last
            // index.
            Assert.Equal(2, StaticData.RandomNumber([0f, 0f, 0f]));
        }
    }

    [Fact]
    public void Element_combinations_of_two_entries_have_no_triple_of_three_different()
    {
        List<(int, int, int)> all = StaticData.GetAllCC2([3, 7]);
        // Two entries give two uniform triples and two mixed ones, as each entry can be the
        // doubled one. Five entries give 5 uniform, 5 * 4 = 20 with a pair and 10 of three
        // different, which makes 35.
        Assert.Equal([(3, 3, 3), (7, 7, 7), (3, 3, 7), (7, 7, 3)], all);
        Assert.Equal(35, StaticData.GetAllCC2([0, 1, 2, 3, 4]).Count);
    }

    [Fact]
    public void The_tips_anchors_follow_the_screen()
    {
        using GameRun run = GameRun.Start();
        run.Host.Display.SetResolution(1920, 1080);
        StaticData.SetTipsPos();
        Assert.Equal(0.823, StaticData.ScreenPercent, 3);
        // At 1920 x 1080 the left anchor is a fifth of the width and half the height; the middle
        // one is half the width and 100 below the full height.
        Assert.Equal(new Vector2(384, 540), StaticData.LeftTipsPos);
        Assert.Equal(new Vector2(960, 980), StaticData.MidUpPos);
    }

    [Fact]
    public void Hiding_damage_numbers_is_stored_inverted_and_lasts_to_the_next_start()
    {
        var prefs = new MemoryPrefs();
        using (GameRun.Start(prefs: prefs))
        {
            Assert.True(StaticData.ShowDamage);
            Assert.False(StaticData.ShowIntensify);
            StaticData.ShowDamage = false;
            // The stored 1 means hidden, the reverse of the property, which reads true while
            // nothing is stored.
            Assert.Equal(1, prefs.GetInt("UI_ShowDamage"));
        }

        using (GameRun.Start(prefs: prefs))
        {
            Assert.False(StaticData.ShowDamage);
        }
    }

    [Fact]
    public void An_overlap_made_while_another_is_walked_leaves_its_results_intact()
    {
        using GameRun run = GameRun.Start();
        for (int i = 0; i < 3; i++)
        {
            Node n = run.World.Create("enemy" + i);
            n.Layer = Layers.Enemy;
            // The colliders sit at x = 0, 10 and 20. The outer circle around 0 reaches only the
            // first, and the inner one, from 9 to 21, reaches the other two.
            n.Position = new Vector3(i * 10, 0, 0);
            n.Add<CircleCollider2D>().Radius = 0.5f;
        }

        using StaticData.Overlap outer = StaticData.FillBuffer(Vector2.Zero, 1, StaticData.EnemyLayerMask);
        Assert.Equal(1, outer.BufferCount);
        Collider2D first = outer.GetBuffer(0);
        using (StaticData.Overlap inner = StaticData.FillBuffer(new Vector2(15, 0), 6, StaticData.EnemyLayerMask))
        {
            Assert.Equal(2, inner.BufferCount);
        }

        // If both overlaps filled one buffer, the inner query would have put another enemy in this
        // slot.
        Assert.Same(first, outer.GetBuffer(0));
        Assert.Equal("enemy0", outer.GetBuffer(0).Node.Name);
    }

    [Fact]
    public void An_overlap_reports_at_most_a_hundred_colliders()
    {
        using GameRun run = GameRun.Start();
        // The nodes are left at their starting position, so they all lie on the queried point and
        // only the limit can bring 130 down to 100.
        for (int i = 0; i < 130; i++)
        {
            Node n = run.World.Create("e");
            n.Layer = Layers.Enemy;
            n.Add<CircleCollider2D>();
        }

        using StaticData.Overlap hits = StaticData.FillBuffer(Vector2.Zero, 1, StaticData.EnemyLayerMask);
        Assert.Equal(100, hits.BufferCount);
    }

    /// <summary>
    /// English puts a space between name and quality, while Chinese joins them and adds a suffix.
    /// </summary>
    [Theory]
    [InlineData("en", 0, 2, "Gold 2")]
    [InlineData("ch", 2, 5, "水5级")]
    public void An_element_name_carries_its_quality_in_either_language(string lang, int element, int quality, string expected)
    {
        using GameRun run = GameRun.Start();
        GameMultiLang.SetLanguage(lang);
        GameMultiLang.Instance!.LoadLanguage();
        Assert.Equal(expected, StaticData.FormElementName(element, quality));
    }
}
