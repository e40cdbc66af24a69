/*
 * Runs small scenes in a HeadlessHost and checks when component hooks run, who gets ticked, and
 * what is left after a node is destroyed or a run ends. Components write to a diary or act from
 * inside a hook, host.Frames moves the world on, and the diary is compared with the expected
 * order. Time.Scale is class-wide, so a test sets it only once its host is made, and the last test
 * checks that a new host starts it afresh.
 */
namespace Amalgo.Engine.Tests;

public class LifeCycleTests
{
    [Fact]
    public void A_component_lives_through_its_hooks_in_order()
    {
        using var host = new HeadlessHost();
        var diary = new List<string>();
        Node node = host.World.Create("unit");
        node.Add(new Probe { Diary = diary });
        // Awake and OnEnable run inside Add itself, before any tick; Start waits for the first
        // tick.
        Assert.Equal(["probe.Awake", "probe.OnEnable"], diary);

        host.Frames();
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate"], diary);

        diary.Clear();
        host.Frames(2);

        // Game time passes 0.02 s in the second tick and 0.04 s in the third: each runs a fixed step before its update.
        Assert.Equal(["probe.FixedUpdate", "probe.Update", "probe.LateUpdate", "probe.FixedUpdate", "probe.Update", "probe.LateUpdate"],
            diary);

        diary.Clear();
        node.SetActive(false);
        host.Frames(3);
        Assert.Equal(["probe.OnDisable"], diary);

        // Woken again, it neither wakes nor starts a second time.
        node.SetActive(true);
        host.Frames();
        // The diary was not cleared after the switch-off, so OnDisable is still entry 0 and
        // OnEnable is entry 1. Only the last two entries are compared next, which leaves room for
        // a fixed step in this tick.
        Assert.Equal("probe.OnEnable", diary[1]);
        Assert.Equal(["probe.Update", "probe.LateUpdate"], diary[^2..]);
        Assert.DoesNotContain("probe.Start", diary);
        Assert.DoesNotContain("probe.Awake", diary);

        diary.Clear();
        // Destroy disables at once, but OnDestroy comes only when a tick runs.
        node.Destroy();
        Assert.Equal(["probe.OnDisable"], diary);
        host.Frames();
        Assert.Equal(["probe.OnDisable", "probe.OnDestroy"], diary);
    }

    [Fact]
    public void Fixed_steps_come_every_two_hundredths_of_game_time_at_any_speed()
    {
        using var host = new HeadlessHost();
        Probe probe = host.World.Create("unit").Add<Probe>();

        host.Frames(60);
        // 60 frames are 1 s of game time, and 1 / 0.02 = 50 steps. At half speed the next 60 add
        // 0.5 s and 25 steps, which makes 75; at speed 0 no game time passes and the count stays.
        Assert.Equal(50, probe.FixedSteps);

        Time.Scale = 0.5f;
        host.Frames(60);
        Assert.Equal(75, probe.FixedSteps);

        Time.Scale = 0;
        host.Frames(60);
        Assert.Equal(75, probe.FixedSteps);
    }

    [Theory]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("FixedUpdate")]
    public void A_component_made_during_a_tick_starts_before_it_first_ticks(string madeIn)
    {
        using var host = new HeadlessHost();
        var diary = new List<string>();
        Node node = host.World.Create("spawner");
        var spawner = new Spawner(madeIn, () => node.AddChild("child").Add(new Probe { Diary = diary, Label = "child" }));
        node.Add(spawner);

        // One tick would not do: the first has no fixed step, so the FixedUpdate spawner makes its
        // child in the second, and the child still needs a chance to start.
        host.Frames(3);

        int start = diary.IndexOf("child.Start");
        Assert.True(start >= 0, string.Join(", ", diary));
        // The slice ends with Start, so an update that came before it would show up as an extra
        // entry.
        Assert.Equal(["child.Awake", "child.OnEnable", "child.Start"], diary[..(start + 1)]);
    }

    [Fact]
    public void Who_leaves_or_comes_back_during_a_pass_makes_no_one_else_miss_their_update()
    {
        using var host = new HeadlessHost();
        var diary = new List<string>();
        var units = new List<Node>();
        for (int i = 0; i < 5; i++)
        {
            Node n = host.World.Create("u" + i);
            n.Add(new Marker { Diary = diary, Name = "u" + i });
            units.Add(n);
        }

        // u1 pools u0 (behind it) and u3 (ahead of it); u2 goes and comes back in its own update, so it joins again at
        // the end, and is not ticked twice.
        units[1].Get<Marker>()!.OnTick = () =>
        {
            units[0].SetActive(false);
            units[3].SetActive(false);
        };
        units[2].Get<Marker>()!.OnTick = () =>
        {
            units[2].SetActive(false);
            units[2].SetActive(true);
        };
        host.Frames();
        Assert.Equal(["u0", "u1", "u2", "u4"], diary);

        diary.Clear();
        host.Frames();
        // u2 rejoined behind u4 in the last tick, so it now comes last; u0 and u3 are still
        // asleep.
        Assert.Equal(["u1", "u4", "u2"], diary);

        // Back after the rest, it ticks after them.
        units[1].Get<Marker>()!.OnTick = null;
        // u1 had to lose its callback first, or it would put u0 back to sleep before its turn
        // came.
        units[0].SetActive(true);
        diary.Clear();
        host.Frames();
        Assert.Equal(["u1", "u4", "u2", "u0"], diary);
    }

    /// <summary>
    /// Writes its name before it runs OnTick, so its turn is on record even when the callback
    /// switches its own node off.
    /// </summary>
    sealed class Marker : Component
    {
        public List<string> Diary { get; init; } = [];

        public string Name { get; init; } = "";

        public Action? OnTick { get; set; }

        protected override void Update()
        {
            Diary.Add(Name);
            OnTick?.Invoke();
        }
    }

    /// <summary>
    /// Calls spawn the first time the hook with the given name runs, and not again: done is set
    /// before the call, so even a spawn that led back here could not repeat it.
    /// </summary>
    sealed class Spawner(string hook, Action spawn) : Component
    {
        bool done;

        void Maybe(string now)
        {
            if (!done && now == hook)
            {
                done = true;
                spawn();
            }
        }

        protected override void Update() => Maybe("Update");

        protected override void LateUpdate() => Maybe("LateUpdate");

        protected override void FixedUpdate() => Maybe("FixedUpdate");
    }

    [Fact]
    public void A_destroyed_node_counts_as_none_at_once_though_it_goes_at_the_end_of_the_tick()
    {
        using var host = new HeadlessHost();
        var diary = new List<string>();
        Node enemy = host.World.Create("enemy");
        Node part = enemy.AddChild("part");
        Probe probe = part.Add(new Probe { Diary = diary });
        host.Frames();

        Node? seen = enemy;
        // Starts as true, so the False asserted below also proves that the killer's callback ran.
        bool aliveInside = true;
        host.World.Create("killer").Add(new Probe
        {
            OnUpdate = _ =>
            {
                enemy.Destroy();
                // Asked in the same update as Destroy. The probe sits on a child of the enemy, so
                // counting as none has to reach down the tree at once.
                aliveInside = Node.Alive(seen) || Component.Alive(probe);
            },
        });
        host.Frames();

        Assert.False(aliveInside);
        Assert.False(Node.Alive(seen));
        Assert.False(Node.Alive(part));
        Assert.False(Component.Alive(probe));
        Assert.False(Node.Alive(null));
        Assert.Null(host.World.Find("part"));
        Assert.Equal("probe.OnDestroy", diary[^1]);

        // Counted as none, it cannot come back.
        enemy.SetActive(true);
        Assert.False(enemy.ActiveInHierarchy);
    }

    [Fact]
    public void Children_awake_after_their_parent_and_an_inactive_parent_keeps_them_asleep()
    {
        using var host = new HeadlessHost();
        var diary = new List<string>();
        var root = new Node("root");
        root.Add(new Probe { Diary = diary, Label = "root" });
        Node child = root.AddChild("child");
        child.Add(new Probe { Diary = diary, Label = "child" });
        root.SetActive(false);
        // Both probes were added while root was outside the scene, and root joins it switched off,
        // so no hook has run yet.
        host.World.AddToScene(root);
        Assert.Empty(diary);

        root.SetActive(true);
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], diary);
    }

    [Fact]
    public void A_second_run_inherits_nothing_from_the_first()
    {
        using (var first = new HeadlessHost())
        {
            first.World.Create("unit").Add<Probe>();
            Time.Scale = 3;
            // A is read by the ten ticks and stays held, while B below is queued after the last
            // tick and left unread. The next run must see neither.
            Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: Key.A));
            first.Frames(10);
            Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: Key.B));
            App.MoveClock(TimeSpan.FromDays(3));
        }

        using var second = new HeadlessHost();
        Assert.Equal((0f, 0L, 1f), (Time.Now, Time.TickCount, Time.Scale));
        // A tick is needed here, since a leftover B would show as a key edge only once a tick had
        // read the queue.
        second.Frames();
        Assert.False(Input.GetKey(Key.A));
        Assert.False(Input.GetKeyDown(Key.B));
        Assert.Empty(second.World.SceneRoots);
        Assert.Same(second.World, World.Current);
        // The first run moved the clock by three days, so a leftover shift would fall far outside
        // this minute either way.
        Assert.InRange(App.Now - DateTime.Now, TimeSpan.FromMinutes(-1), TimeSpan.FromMinutes(1));
    }
}
