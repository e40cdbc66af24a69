/*
 * Checks that a node sleeping under a switched-off parent still ends up where its ancestors' moves
 * put it. The Watcher counts the moves it is told of and the Sensor notes the colliders it meets,
 * so position, notice and touch are each checked, first asleep and then awake.
 */
namespace Amalgo.Engine.Tests;

public class TransformTests
{
    sealed class Watcher : Component
    {
        public int Heard { get; private set; }

        protected override void TransformChanged() => Heard++;
    }

    sealed class Sensor : Component, ITriggerHandler
    {
        public List<string> Diary { get; } = [];

        public void OnTriggerEnter(Collider2D self, Collider2D other) => Diary.Add("+" + other.Node.Name);

        public void OnTriggerExit(Collider2D self, Collider2D other) => Diary.Add("-" + other.Node.Name);
    }

    [Fact]
    public void A_node_asleep_while_its_parents_move_is_where_they_put_it_when_read_and_when_it_wakes()
    {
        // Moves pass over sleeping subtrees, so both the reading and the waking must make up for them.
        using var host = new HeadlessHost();
        Node root = host.World.Create("root");
        Node middle = root.AddChild("middle");
        Node range = middle.AddChild("range");
        range.LocalPosition = new Vector3(1, 0, 0);
        range.Layer = 2;
        range.Add<CircleCollider2D>().Radius = 0.2f;
        var sensor = range.Add<Sensor>();
        var watcher = range.Add<Watcher>();
        Node enemy = host.World.Create("enemy");
        enemy.Layer = 1;
        enemy.Position = new Vector3(0, 12, 0);
        enemy.Add<CircleCollider2D>().IsBody = true;
        enemy.Get<CircleCollider2D>()!.Radius = 0.2f;
        host.Frames(2);
        Assert.Equal(new Vector3(1, 0, 0), range.Position);

        middle.SetActive(false);
        int heard = watcher.Heard;
        root.Position = new Vector3(0, 10, 0);
        root.Angle = 90;
        // Scaled, turned, then moved, the local point (1, 0) becomes (2, 0), then (0, 2), then (0,
        // 12), which is just where the enemy stands.
        root.LocalScale = new Vector3(2, 2, 1);
        host.Frames(2);
        AssertNear(new Vector3(0, 12, 0), range.Position);
        AssertNear(new Vector3(0, 12, 0), range.TransformPoint(Vector3.Zero));
        // The places now match, but a sleeping collider reports no touch.
        Assert.Empty(sensor.Diary);

        middle.SetActive(true);
        Assert.True(watcher.Heard > heard, "a watcher hears of the moves it slept through");
        host.Frames(2);
        // A collider woken at its old place, about 12 units away, would have met nothing.
        Assert.Equal(["+enemy"], sensor.Diary);
        AssertNear(new Vector3(0, 12, 0), range.Position);
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // The turn by 90 degrees goes through float maths, so exact equality would be too strict.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
    }
}
