/*
 * Checks what becomes of an exception thrown inside game code, and of an error written to the log,
 * under a plain GameLoop and under a HeadlessHost. Build puts a Faulty component into a world, and
 * its Maybe throws when the hook named by the test comes up. The loop must log the fault and keep
 * running, while the host must turn it into an exception that the test sees. Log.Written,
 * World.OnFault and the synchronization context are shared beyond one test, so the desktop test
 * sets or restores them.
 */
using System.Collections;

namespace Amalgo.Engine.Tests;

public class FaultTests
{
    /// <summary>Throws from the one hook it is told to, and counts its updates.</summary>
    sealed class Faulty(string hook) : Component, ITriggerHandler
    {
        public int Updates { get; private set; }

        void Maybe(string now)
        {
            if (now == hook)
            {
                throw new InvalidOperationException("broken " + now);
            }
        }

        protected override void Start()
        {
            // When this throws, the routine, the tween and the await below are not begun.
            Maybe("Start");
            StartRoutine(Steps());
            Node.ScaleTo(2, 0.05f).OnComplete(() => Maybe("tween"));
            Later();
        }

        /// <summary>
        /// Being async void, it has no task to hold its exception: what is thrown after the yield
        /// goes to the synchronization context that was current at the call.
        /// </summary>
        async void Later()
        {
            await Task.Yield();
            Maybe("await");
        }

        IEnumerator Steps()
        {
            yield return null;
            Maybe("routine");
        }

        protected override void Update()
        {
            // Counted before the throw, so a failing Update still shows that it was called.
            Updates++;
            Maybe("Update");
        }

        protected override void LateUpdate() => Maybe("LateUpdate");

        protected override void FixedUpdate() => Maybe("FixedUpdate");

        public void OnTriggerEnter(Collider2D self, Collider2D other) => Maybe("trigger");

        public void OnTriggerExit(Collider2D self, Collider2D other)
        {
        }
    }

    /// <summary>
    /// Both circles stand at the same default place and the turret's is a body, so they touch and
    /// "trigger" comes up without any movement.
    /// </summary>
    static Faulty Build(World world, string hook)
    {
        Node node = world.Create("turret");
        node.Add<CircleCollider2D>().IsBody = true;
        world.Create("wall").Add<CircleCollider2D>();
        return node.Add(new Faulty(hook));
    }

    public static TheoryData<string> Hooks => ["Start", "Update", "LateUpdate", "FixedUpdate", "routine", "tween", "await", "trigger"];

    [Theory]
    [MemberData(nameof(Hooks))]
    public void On_the_desktop_a_fault_is_logged_with_its_stack_and_the_game_goes_on(string hook)
    {
        SynchronizationContext? outer = SynchronizationContext.Current;
        var errors = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        }

        Log.Written += Listen;
        try
        {
            Time.Reset();
            World.OnFault = null;
            var world = new World();
            var loop = new GameLoop(world);
            Faulty faulty = Build(world, hook);
            Probe after = world.Create("after").Add<Probe>();

            for (int i = 0; i < 10; i++)
            {
                loop.Frame();
            }

            // A hook that fails each tick is logged each tick; everything else, the failing component included, goes on.
            Assert.NotEmpty(errors);
            Assert.All(errors, error =>
            {
                Assert.Contains("broken " + hook, error);
                // A stack trace writes a nested type with a dot, where Type.FullName has a plus
                // sign.
                Assert.Contains(" at Amalgo.Engine.Tests.FaultTests.Faulty.", error);
            });
            Assert.Equal(10, after.Updates);
            Assert.Equal(10, faulty.Updates);
            world.UnloadScene();
        }
        finally
        {
            Log.Written -= Listen;
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    [Theory]
    [MemberData(nameof(Hooks))]
    public void Headless_a_fault_fails_the_test_with_the_fault_inside(string hook)
    {
        using var host = new HeadlessHost();
        host.ExpectError("broken " + hook);
        Build(host.World, hook);

        // Ten frames leave time for the late hooks: the routine waits for one yield and the tween
        // runs for 0.05 seconds.
        HeadlessFault fault = Assert.Throws<HeadlessFault>(() => host.Frames(10));

        Assert.IsType<InvalidOperationException>(fault.InnerException);
        Assert.Equal("broken " + hook, fault.InnerException!.Message);
    }

    [Fact]
    public void Headless_an_error_in_the_log_that_the_test_did_not_expect_fails_it()
    {
        // There is no using here, because Dispose itself is expected to throw at the end.
        var host = new HeadlessHost();
        host.World.Create("grumbler").Add(new Probe { OnUpdate = _ => Log.Error("the save is damaged") });

        HeadlessLogError error = Assert.Throws<HeadlessLogError>(() => host.Frames());
        Assert.Contains("the save is damaged", error.Message);

        // Logged after the last frame, it fails the test when the host goes.
        Log.Error("and the backup too");
        Assert.Throws<HeadlessLogError>(host.Dispose);
    }

    [Fact]
    public void Headless_an_error_the_test_expects_passes_and_warnings_never_fail()
    {
        using var host = new HeadlessHost();
        // A part of the line is enough to match, and one call covers the repeats of all three
        // frames.
        host.ExpectError("the save is damaged");
        host.World.Create("grumbler").Add(new Probe
        {
            OnUpdate = _ =>
            {
                Log.Error("the save is damaged: starting afresh");
                Log.Warn("no sound card");
            },
        });

        host.Frames(3);

        Assert.Empty(host.Errors);
    }
}
