/*
 * Checks routines, which are iterators that a component runs piece by piece across ticks, and an
 * await made inside a component. Make hands over a host that has already run one tick, so a
 * routine started straight after it writes tick 1 and resumes on tick 2. Owner's iterators put the
 * tick number in their diary entries, so one comparison covers both order and timing.
 */
using System.Collections;

namespace Amalgo.Engine.Tests;

public class RoutineTests
{
    /// <summary>A component to hang routines on, writing what they do into a diary.</summary>
    sealed class Owner : Component
    {
        public List<string> Diary { get; } = [];

        /// <summary>
        /// Writes before it yields, so the first entry comes from the start itself, and after the
        /// last entry one more resume is needed before the routine ends.
        /// </summary>
        public IEnumerator Steps(string name, int count)
        {
            for (int i = 0; i < count; i++)
            {
                Diary.Add($"{name}{i}@{Time.TickCount}");
                yield return null;
            }
        }

        /// <summary>
        /// Writes nothing until the wait is over, so an empty diary means that it is still waiting
        /// or was stopped.
        /// </summary>
        public IEnumerator Waiting(Wait wait)
        {
            yield return wait;
            Diary.Add($"waited@{Time.TickCount}");
        }
    }

    /// <summary>
    /// The caller takes over the host and has to dispose it. One tick is run here, so TickCount is
    /// 1 when the test begins.
    /// </summary>
    static (HeadlessHost host, Owner owner) Make()
    {
        var host = new HeadlessHost();
        Owner owner = host.World.Create("owner").Add<Owner>();
        host.Frames();
        return (host, owner);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_then_once_a_tick()
    {
        (HeadlessHost host, Owner owner) = Make();
        using HeadlessHost _ = host;

        owner.StartRoutine(owner.Steps("a", 3));
        Assert.Equal(["a0@1"], owner.Diary);

        host.Frames(3);
        Assert.Equal(["a0@1", "a1@2", "a2@3"], owner.Diary);

        // Started inside a tick, it resumes on the next one, not in the same pass.
        owner.Diary.Clear();
        Probe starter = host.World.Create("starter").Add<Probe>();
        starter.OnUpdate = p =>
        {
            owner.StartRoutine(owner.Steps("b", 2));
            // Without this the starter would start another b in every tick.
            p.OnUpdate = null;
        };
        host.Frames(3);
        // Four ticks have gone by, so the starter first updates in tick 5.
        Assert.Equal(["b0@5", "b1@6"], owner.Diary);
    }

    [Fact]
    public void Routines_resume_in_the_order_they_were_started_even_as_others_end()
    {
        (HeadlessHost host, Owner owner) = Make();
        using HeadlessHost _ = host;
        // a ends on tick 2, at the head of the line. If the last routine were moved into its gap,
        // d would run before b, and the entries of tick 3 would show it.
        owner.StartRoutine(owner.Steps("a", 1));
        owner.StartRoutine(owner.Steps("b", 3));
        owner.StartRoutine(owner.Steps("c", 3));
        owner.StartRoutine(owner.Steps("d", 3));

        host.Frames(2);

        Assert.Equal(["a0@1", "b0@1", "c0@1", "d0@1", "b1@2", "c1@2", "d1@2", "b2@3", "c2@3", "d2@3"], owner.Diary);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    [InlineData("disabled")]
    public void Every_routine_stops_when_its_object_goes_and_none_comes_back(string how)
    {
        (HeadlessHost host, Owner owner) = Make();
        using HeadlessHost _ = host;
        Routine first = owner.StartRoutine(owner.Steps("a", 100));
        Routine second = owner.StartRoutine(owner.Steps("b", 100));
        // 0.1 s is about six ticks, so this one is still waiting when the owner goes. The 20 ticks
        // that follow are long enough for it to write if it had lived on.
        Routine third = owner.StartRoutine(owner.Waiting(Wait.Seconds(0.1f)));
        host.Frames();

        switch (how)
        {
            case "deactivated":
                owner.Node.SetActive(false);
                break;
            case "destroyed":
                owner.Node.Destroy();
                break;
            default:
                owner.Enabled = false;
                break;
        }

        int written = owner.Diary.Count;
        host.Frames(20);
        // Both switches are turned on whatever the case, to show that a stopped routine is not
        // picked up again.
        owner.Node.SetActive(true);
        owner.Enabled = true;
        host.Frames(20);

        Assert.Equal(written, owner.Diary.Count);
        // IsDone is true for a routine that was stopped, not only for one that ran to its end.
        Assert.True(first.IsDone && second.IsDone && third.IsDone);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent_which_goes_on_after_them()
    {
        (HeadlessHost host, Owner owner) = Make();
        using HeadlessHost _ = host;
        bool open = false;

        IEnumerator Outer()
        {
            owner.Diary.Add("outer");
            // The inner iterator writes in ticks 1 and 2 and ends in tick 3, where the outer one
            // goes on at once without losing a tick.
            yield return owner.Steps("in", 2);
            owner.Diary.Add($"back@{Time.TickCount}");
            yield return Wait.Until(() => open);
            owner.Diary.Add($"opened@{Time.TickCount}");
        }

        Routine outer = owner.StartRoutine(Outer());
        host.Frames(5);
        // Ticks 2 to 6 have passed with open still false, so the condition first holds in tick 7.
        open = true;
        host.Frames();

        Assert.Equal(["outer", "in0@1", "in1@2", "back@3", "opened@7"], owner.Diary);
        Assert.True(outer.IsDone);
    }

    /// <summary>
    /// One game second takes 60 / speed frames: 20 at speed 3 and 120 at speed 0.5. A real second
    /// takes 60 at each of them.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 60)]
    [InlineData(3f, 20, 60)]
    [InlineData(0.5f, 120, 60)]
    public void Game_seconds_follow_the_speed_and_real_seconds_do_not(float speed, int gameFrames, int realFrames)
    {
        (HeadlessHost host, Owner owner) = Make();
        using HeadlessHost _ = host;
        Time.Scale = speed;
        var game = new Owner();
        var real = new Owner();
        owner.Node.AddChild("game").Add(game).StartRoutine(game.Waiting(Wait.Seconds(1)));
        owner.Node.AddChild("real").Add(real).StartRoutine(real.Waiting(Wait.RealSeconds(1)));

        int frames = 0;
        int gameDone = 0;
        int realDone = 0;
        // Each count keeps the first frame after which its diary was no longer empty. The cap of
        // 500 ends the loop if a wait never does; its count is then still 0 and the test fails.
        while ((gameDone == 0 || realDone == 0) && frames < 500)
        {
            host.Frames();
            frames++;
            gameDone = gameDone == 0 && game.Diary.Count > 0 ? frames : gameDone;
            realDone = realDone == 0 && real.Diary.Count > 0 ? frames : realDone;
        }

        Assert.Equal(gameFrames, gameDone);
        Assert.Equal(realFrames, realDone);
    }

    [Fact]
    public void A_paused_game_holds_game_waits_but_not_real_ones()
    {
        (HeadlessHost host, Owner owner) = Make();
        using HeadlessHost _ = host;
        Time.Scale = 0;
        owner.StartRoutine(owner.Waiting(Wait.Seconds(0.1f)));
        var real = owner.Node.AddChild("real").Add(new Owner());
        real.StartRoutine(real.Waiting(Wait.RealSeconds(0.1f)));

        // A whole real second, ten times the wait. Frames still run at speed 0, but they add no
        // game time.
        host.Frames(60);

        Assert.Empty(owner.Diary);
        Assert.Single(real.Diary);
    }

    sealed class Awaiter : Component
    {
        /// <summary>
        /// With this option SetResult does not run the rest of Start inline on the worker thread.
        /// </summary>
        public TaskCompletionSource Gate { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public int Thread { get; private set; }

        /// <summary>
        /// No tick has the number -1, so it marks a Start that has not resumed.
        /// </summary>
        public long Tick { get; private set; } = -1;

        protected override async void Start()
        {
            await Gate.Task;
            Thread = Environment.CurrentManagedThreadId;
            Tick = Time.TickCount;
        }
    }

    [Fact]
    public void An_await_resumes_on_the_main_thread_inside_the_next_tick()
    {
        int main = Environment.CurrentManagedThreadId;
        SynchronizationContext? before = SynchronizationContext.Current;
        using (var host = new HeadlessHost())
        {
            Awaiter awaiter = host.World.Create("awaiter").Add<Awaiter>();
            host.Frames();

            var worker = new Thread(() => awaiter.Gate.SetResult());
            worker.Start();
            // After Join the gate is surely open, so the -1 checked next shows that the result
            // alone does not resume Start; it takes a tick.
            worker.Join();
            Assert.Equal(-1, awaiter.Tick);

            host.Frames();
            Assert.Equal(main, awaiter.Thread);
            Assert.Equal(2, awaiter.Tick);
        }

        // What the run left posted never resumes in the next.
        Assert.Same(before, SynchronizationContext.Current);
    }

    static IEnumerator SwitchesItselfOff(Node node)
    {
        // Puts the switch-off into a later tick, so that it happens while the routine is being
        // resumed and not inside StartRoutine.
        yield return null;
        node.SetActive(false);
        yield return null;
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_simply_stops()
    {
        (HeadlessHost host, Owner owner) = Make();
        using HeadlessHost _ = host;
        Routine r = owner.StartRoutine(SwitchesItselfOff(owner.Node));
        host.Frames(3);
        Assert.True(r.IsDone);
        Assert.False(owner.Node.ActiveSelf);
    }
}
