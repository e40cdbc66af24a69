/*
 * Checks how a frame of a sixtieth of a second is cut into ticks at different speeds, and how key
 * edges and real time fall on those ticks. A test makes a host and a Clock, sets Time.Scale if it
 * needs to, runs frames and reads what the Clock noted in each tick. host.Frames runs a given
 * number of frames, while host.Loop.Elapse is given seconds and returns how many frames they came
 * to.
 */
namespace Amalgo.Engine.Tests;

public class TimeTests
{
    /// <summary>Writes down every tick's game time and the key edges it saw.</summary>
    sealed class Clock : Component
    {
        public List<float> Ticks { get; } = [];

        public int Downs { get; private set; }

        public int Ups { get; private set; }

        public float X { get; private set; }

        protected override void Update()
        {
            Ticks.Add(Time.DeltaTime);
            // Added up tick by tick in floats, so the result depends on how the time was cut and
            // not only on its total.
            X += 1.5f * Time.DeltaTime;
            Downs += Input.GetKeyDown(Key.Space) ? 1 : 0;
            Ups += Input.GetKeyUp(Key.Space) ? 1 : 0;
        }
    }

    /// <summary>
    /// The number of ticks is the speed rounded up, but at least one. Speed 2.5 gives three ticks
    /// of 2.5 / 3 / 60 s, about 0.0139 s; speed 0 still gives one tick, of length 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(2f, 2)]
    [InlineData(3f, 3)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 3)]
    [InlineData(0.5f, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0f, 1)]
    public void A_frame_at_any_speed_runs_ticks_of_at_most_a_sixtieth_that_add_up_to_the_speed(float speed, int ticks)
    {
        using var host = new HeadlessHost();
        Clock clock = host.World.Create("clock").Add<Clock>();
        Time.Scale = speed;

        host.Frames();

        Assert.Equal(ticks, clock.Ticks.Count);
        float sum = 0;
        foreach (float dt in clock.Ticks)
        {
            Assert.True(dt <= Time.TickSeconds + 1e-7f, $"a tick of {dt} s at speed {speed}");
            // A frame is shared out evenly: speed 1.5 makes two ticks of 0.0125 s, not a full tick
            // and a short one.
            Assert.Equal(clock.Ticks[0], dt);
            sum += dt;
        }

        Assert.Equal(speed / 60f, sum, 1e-6f);
    }

    [Fact]
    public void Three_seconds_of_game_at_speed_three_are_the_same_ticks_as_at_speed_one()
    {
        (float x, long fixedSteps) Run(float speed, int frames)
        {
            using var host = new HeadlessHost();
            Clock clock = host.World.Create("clock").Add<Clock>();
            Probe probe = host.World.Create("probe").Add<Probe>();
            Time.Scale = speed;
            host.Frames(frames);
            return (clock.X, probe.FixedSteps);
        }

        (float x, long steps) slow = Run(1, 180);
        (float x, long steps) fast = Run(3, 60);

        // Both runs make 180 ticks of a sixtieth, 180 x 1 and 60 x 3, so X can be compared without
        // a tolerance. 3 s / 0.02 s gives the 150 fixed steps.
        Assert.Equal(slow.x, fast.x);
        Assert.Equal(slow.steps, fast.steps);
        Assert.Equal(150, fast.steps);
    }

    [Fact]
    public void A_speed_raised_inside_a_frame_does_not_make_a_long_tick()
    {
        using var host = new HeadlessHost();
        Clock clock = host.World.Create("clock").Add<Clock>();
        host.World.Create("lever").Add(new Probe { OnUpdate = _ => Time.Scale = 3 });

        host.Frames(2);

        Assert.All(clock.Ticks, dt => Assert.True(dt <= Time.TickSeconds + 1e-7f, $"a tick of {dt} s"));
        // The first frame began at speed 1 and keeps its single tick; the second runs three at the
        // raised speed, and 1 + 3 = 4.
        Assert.Equal(4, clock.Ticks.Count);
    }

    /// <summary>A slow motion begun inside a frame of three ticks: the rest of that frame's ticks are slow ticks too.</summary>
    [Fact]
    public void A_slow_motion_begun_and_ended_on_given_ticks_runs_the_same_ticks_at_speed_three_as_at_speed_one()
    {
        List<float> Run(float speed)
        {
            using var host = new HeadlessHost();
            Clock clock = host.World.Create("clock").Add<Clock>();
            long start = Time.TickCount;
            // The lever counts ticks, not frames, so it moves at the same point of the game at
            // either speed. At speed 3 the change in tick 4 comes at the start of the second
            // frame, so ticks 5 and 6 of that frame must already be slow.
            host.World.Create("lever").Add(new Probe
            {
                OnUpdate = _ => Time.Scale = (Time.TickCount - start) switch
                {
                    4 => 0.3f,
                    20 => speed,
                    _ => Time.Scale,
                },
            });
            Time.Scale = speed;
            while (clock.Ticks.Count < 40)
            {
                host.Frames();
            }

            // At speed 3 a frame can add three ticks and run past 40, so both lists are cut to one
            // length.
            return clock.Ticks[..40];
        }

        List<float> slow = Run(1);

        Assert.Equal(slow, Run(3));
        // Entry 10 is the eleventh tick, between the changes in ticks 4 and 20, so it lasts 0.3 /
        // 60 = 0.005 s.
        Assert.Equal(0.3f * Time.TickSeconds, slow[10], 1e-7f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(0.5f)]
    public void A_key_pressed_and_released_inside_one_frame_is_seen_by_exactly_one_tick(float speed)
    {
        using var host = new HeadlessHost();
        Clock clock = host.World.Create("clock").Add<Clock>();
        Time.Scale = speed;

        // Both edges arrive before the first frame. At speed 3 the three frames make nine ticks,
        // yet a single one may see each edge.
        host.Key(Key.Space);
        host.Frames(3);

        Assert.Equal(1, clock.Downs);
        Assert.Equal(1, clock.Ups);
        Assert.False(Input.GetKey(Key.Space));
    }

    [Fact]
    public void A_key_held_across_frames_goes_down_once_and_is_held_until_released()
    {
        using var host = new HeadlessHost();
        Clock clock = host.World.Create("clock").Add<Clock>();
        Time.Scale = 3;

        Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: Key.Space));
        host.Frames(2);
        // A repeat for a key already held is not a new press, so Downs stays at 1.
        Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: Key.Space, Repeat: true));
        host.Frames(2);
        Assert.True(Input.GetKey(Key.Space));

        Input.Enqueue(new InputEvent(InputKind.KeyUp, Key: Key.Space));
        host.Frames();

        Assert.Equal((1, 1), (clock.Downs, clock.Ups));
        Assert.False(Input.GetKey(Key.Space));
    }

    [Fact]
    public void Real_time_runs_whole_frames_and_a_stall_is_not_raced_through()
    {
        using var host = new HeadlessHost();
        Clock clock = host.World.Create("clock").Add<Clock>();

        Assert.Equal(0, host.Loop.Elapse(1 / 120.0));
        // The first half frame was kept, so the second one completes a frame.
        Assert.Equal(1, host.Loop.Elapse(1 / 120.0));
        Assert.Equal(2, host.Loop.Elapse(2 / 60.0));

        // Ten seconds lost to the machine: a few frames run, the rest of the time is let go.
        Assert.Equal(GameLoop.MaxCatchUpFrames, host.Loop.Elapse(10));
        Assert.Equal(1, host.Loop.Elapse(1 / 60.0));
        // 0 + 1 + 2 + MaxCatchUpFrames + 1 frames, with one tick in each at speed 1.
        Assert.Equal(4 + GameLoop.MaxCatchUpFrames, clock.Ticks.Count);
    }
}
