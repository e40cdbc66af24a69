/*
 * Tests the Animator by stepping a headless world a set number of frames and reading its state,
 * time, events and the node it moves. Two helpers build the animators most tests share: a panel
 * driven by a bool in real time and a cannon driven by a trigger in game time. The frame counts
 * rest on 60 frames a second, so a clip of 0.5 seconds lasts 30 frames; changing a clip's length
 * means recounting the frames in the tests that use it.
 */
namespace Amalgo.Engine.Tests;

public class AnimatorTests
{
    /// <summary>A panel that fades in and out in real time on the bool "open"; shut or shutting, it takes no input.</summary>
    static (Animator animator, SpriteRenderer picture, List<string> events) Panel(World world)
    {
        // The four states form a ring: the bool moves the panel out of Shut and Open, and the end
        // of a fade moves it out of Opening and Closing. The first state added is the one it
        // starts in.
        Node panel = world.Create("panel");
        SpriteRenderer picture = panel.Add<SpriteRenderer>();
        // No fade has run while the panel is first shut, so the picture must start clear by hand.
        picture.Color = Color.White.WithAlpha(0);
        Animator a = panel.Add<Animator>();
        a.AddState("Shut", Clips.Still()).BlocksInput = true;
        a.AddState("Opening", Clips.Fade(0, 1, 0.25f).InRealTime().WithEndEvent("opened"));
        a.AddState("Open", Clips.Still());
        a.AddState("Closing", Clips.Fade(1, 0, 0.25f).InRealTime().WithEndEvent("closed")).BlocksInput = true;
        a.AddTransition("Shut", "Opening").WhenBool("open", true);
        a.AddTransition("Opening", "Open").AtEnd();
        a.AddTransition("Open", "Closing").WhenBool("open", false);
        a.AddTransition("Closing", "Shut").AtEnd();
        var events = new List<string>();
        a.Event += events.Add;
        return (a, picture, events);
    }

    /// <summary>A barrel that kicks back on the trigger "fire", from any state, and settles home at the end.</summary>
    static Animator Cannon(World world, Vector3 home)
    {
        // Home is given to both the node and the clip, as the recoil is laid out around that point
        // and must end exactly on it.
        Node barrel = world.Create("barrel");
        barrel.LocalPosition = home;
        Animator a = barrel.Add<Animator>();
        a.AddState("Idle", Clips.Still());
        a.AddState("Recoil", Clips.Recoil(home, new Vector3(-0.3f, 0, 0), 0.5f));
        a.AddAnyStateTransition("Recoil").WhenTrigger("fire");
        a.AddTransition("Recoil", "Idle").AtEnd();
        a.AddTrigger("reload");
        return a;
    }

    /// <summary>
    /// The scale is zero throughout, so the fades can only advance by real time. The button is a
    /// child of the panel, which shows that a blocking state also holds for nodes below the
    /// animator.
    /// </summary>
    [Fact]
    public void A_panel_fades_open_on_a_bool_even_while_the_game_is_paused_and_takes_no_input_while_shut()
    {
        using var host = new HeadlessHost();
        (Animator a, SpriteRenderer picture, List<string> events) = Panel(host.World);
        Node button = a.Node.AddChild("button");
        Time.Scale = 0;
        host.Frames(5);
        Assert.Equal("Shut", a.CurrentState);
        Assert.False(Animator.InputAllowed(button));

        a.SetBool("open", true);
        host.Frames();
        Assert.True(a.IsPlaying("Opening"));
        // One frame of a 15-frame fade is about 0.07.
        Assert.InRange(picture.Color.A, 0.01f, 0.1f);

        // With the frame above this makes 15, the full 0.25 seconds.
        host.Frames(14);
        Assert.Equal("Open", a.CurrentState);
        Assert.Equal(1, picture.Color.A);
        Assert.True(Animator.InputAllowed(button));
        Assert.Equal(["opened"], events);

        a.SetBool("open", false);
        host.Frames();
        // Input is refused from the first frame of closing, while the panel can still be seen.
        Assert.False(Animator.InputAllowed(button));
        host.Frames(20);
        Assert.Equal("Shut", a.CurrentState);
        Assert.Equal(0, picture.Color.A);
        Assert.Equal(["opened", "closed"], events);
    }

    /// <summary>
    /// If the trigger outlived its transition, the any-state transition would restart the recoil on
    /// every frame and the clip would never reach the halfway point checked below.
    /// </summary>
    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires_and_firing_again_restarts_the_recoil()
    {
        using var host = new HeadlessHost();
        var home = new Vector3(2, 1, 0);
        Animator a = Cannon(host.World, home);
        host.Frames();

        a.SetTrigger("fire");
        host.Frames(6);
        Assert.Equal("Recoil", a.CurrentState);
        Assert.Equal(home.X - 0.3f, a.Node.LocalPosition.X, 0.01f);

        // Six frames and nine make 15 of the recoil's 30, hence about 0.5.
        host.Frames(9);
        float halfway = a.NormalizedTime;
        Assert.InRange(halfway, 0.45f, 0.55f);
        a.SetTrigger("fire");
        host.Frames();
        // A restart puts the clip one frame in, 1/30 or about 0.03; carrying on would give more
        // than 0.5.
        Assert.InRange(a.NormalizedTime, 0.01f, 0.05f);

        host.Frames(40);
        Assert.Equal("Idle", a.CurrentState);
        Assert.Equal(home, a.Node.LocalPosition);
    }

    [Fact]
    public void A_trigger_that_nothing_takes_waits_until_something_can_or_it_is_reset()
    {
        using var host = new HeadlessHost();
        Animator a = Cannon(host.World, Vector3.Zero);
        a.AddState("Reloading", new AnimationClip(0.5f));
        a.AddTransition("Idle", "Reloading").WhenTrigger("reload");
        a.AddTransition("Reloading", "Idle").AtEnd();
        a.SetTrigger("fire");
        host.Frames();

        // Set during the recoil, the reload waits for the cannon to be idle.
        a.SetTrigger("reload");
        host.Frames(10);
        Assert.Equal("Recoil", a.CurrentState);
        // 36 frames after the shot the 30-frame recoil is over, and the waiting trigger has been
        // taken from Idle.
        host.Frames(25);
        Assert.Equal("Reloading", a.CurrentState);
        host.Frames(30);
        Assert.Equal("Idle", a.CurrentState);

        a.SetTrigger("fire");
        a.SetTrigger("reload");
        a.ResetTrigger("reload");
        host.Frames(60);
        Assert.Equal("Idle", a.CurrentState);
    }

    /// <summary>
    /// The bool stays true, so its condition holds on every tick even inside Dying. Were the state
    /// entered anew each time, the clip would stay near its start instead of reaching 30 of 60
    /// frames, and "gone" would never be raised.
    /// </summary>
    [Fact]
    public void A_bool_from_any_state_enters_once_rather_than_restarting_every_tick()
    {
        using var host = new HeadlessHost();
        Node enemy = host.World.Create("enemy");
        Animator a = enemy.Add<Animator>();
        a.AddState("Walk", new AnimationClip(0.5f).Looping());
        a.AddState("Dying", Clips.ScalePop(1, 0, 1f).WithEndEvent("gone"));
        a.AddAnyStateTransition("Dying").WhenBool("dead", true);
        int gone = 0;
        a.Event += name => gone += name == "gone" ? 1 : 0;

        a.SetBool("dead", true);
        host.Frames(30);
        Assert.Equal("Dying", a.CurrentState);
        Assert.InRange(a.NormalizedTime, 0.45f, 0.55f);
        host.Frames(60);
        Assert.Equal(1, gone);
        Assert.Equal(0, enemy.LocalScale.X, 0.0001f);
    }

    [Fact]
    public void A_looping_clip_raises_its_events_every_loop_and_leaves_only_at_a_loop_end()
    {
        using var host = new HeadlessHost();
        Animator a = host.World.Create("walker").Add<Animator>();
        a.AddState("Walk", new AnimationClip(0.5f).Looping().WithEvent(0, "step").WithEvent(0.5f, "half").WithEndEvent("lap"));
        a.AddState("Stand", Clips.Still().WithEvent(0, "stood"));
        a.AddTransition("Walk", "Stand").WhenBool("stop", true).AtEnd();
        var events = new List<string>();
        a.Event += events.Add;

        // A lap is 30 frames: "half" falls at 15, "lap" at 30, and the next "step" follows at once
        // as the new loop begins.
        host.Frames(40);
        Assert.Equal(["step", "half", "lap", "step"], events);

        a.SetBool("stop", true);
        // These reach frame 59, one short of the second lap's end, so the bool is true but the
        // walk goes on. The next frame ends the lap and enters Stand, with no third "step"
        // between.
        host.Frames(19);
        Assert.Equal("Walk", a.CurrentState);
        host.Frames();
        Assert.Equal("Stand", a.CurrentState);
        Assert.Equal(["step", "half", "lap", "step", "half", "lap", "stood"], events);
    }

    /// <summary>
    /// Switching a node off and on only holds its animator; Reset is what makes it new. A pooled
    /// object therefore needs Reset before reuse, or it resumes halfway through its last clip.
    /// </summary>
    [Fact]
    public void An_animator_pauses_with_its_node_and_a_reused_one_starts_afresh()
    {
        using var host = new HeadlessHost();
        var home = new Vector3(0, 0.5f, 0);
        Animator a = Cannon(host.World, home);
        a.AddBool("loaded", true);
        a.SetTrigger("fire");
        host.Frames(4);
        Vector3 kicked = a.Node.LocalPosition;
        float at = a.NormalizedTime;

        a.Node.SetActive(false);
        host.Frames(60);
        a.Node.SetActive(true);
        Assert.Equal(at, a.NormalizedTime);
        Assert.Equal(kicked, a.Node.LocalPosition);

        // Back in the pool and out again: entry state, bools as declared, the barrel home, no trigger pending.
        a.SetBool("loaded", false);
        a.SetTrigger("fire");
        a.Node.SetActive(false);
        a.Reset();
        a.Node.SetActive(true);
        // Checked before any frame runs, so Reset itself must restore the state, the bool and the
        // position.
        Assert.Equal("Idle", a.CurrentState);
        Assert.True(a.GetBool("loaded"));
        Assert.Equal(home, a.Node.LocalPosition);
        // A "fire" left pending would start the recoil within these frames.
        host.Frames(5);
        Assert.Equal("Idle", a.CurrentState);
    }

    [Fact]
    public void Game_time_clips_hold_while_paused()
    {
        using var host = new HeadlessHost();
        Animator a = Cannon(host.World, Vector3.Zero);
        a.SetTrigger("fire");
        host.Frames(3);
        float at = a.NormalizedTime;

        Time.Scale = 0;
        host.Frames(60);
        Assert.Equal(at, a.NormalizedTime);

        // At triple speed 10 frames count as 0.5 seconds, which with the three frames already
        // played is enough to finish the recoil.
        Time.Scale = 3;
        host.Frames(10);
        Assert.Equal("Idle", a.CurrentState);
    }

    /// <summary>
    /// Each string picks an arm of the switch in the test below. The last one is caught by the
    /// default arm, so a new mistake needs an arm of its own or it repeats that case.
    /// </summary>
    public static TheoryData<string> Mistakes => ["unknown bool", "trigger as bool", "bool as trigger", "unknown state", "twice the same state"];

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_misnamed_parameter_or_state_is_refused_at_once(string mistake)
    {
        using var host = new HeadlessHost();
        Animator a = Cannon(host.World, Vector3.Zero);
        a.AddBool("loaded");

        Action act = mistake switch
        {
            "unknown bool" => () => a.SetBool("laoded", true),
            "trigger as bool" => () => a.GetBool("fire"),
            "bool as trigger" => () => a.SetTrigger("loaded"),
            "unknown state" => () => a.AddTransition("Idle", "Reload"),
            _ => () => a.AddState("Idle", Clips.Still()),
        };

        // The call itself must throw, with no frame run, and the message must name the node so
        // that the faulty animator can be found.
        ArgumentException e = Assert.ThrowsAny<ArgumentException>(act);
        Assert.Contains("'barrel'", e.Message);
    }

    [Fact]
    public void Ticking_a_hundred_animators_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var animators = new List<Animator>();
        int events = 0;
        for (int i = 0; i < 100; i++)
        {
            Animator a = Cannon(host.World, new Vector3(i, 0, 0));
            a.AddState("Spin", new AnimationClip(0.1f, (n, t) => n.LocalAngle = t * 360).Looping().WithEvent(0.5f, "tick"));
            a.AddTransition("Idle", "Spin").WhenBool("spin", true);
            a.AddTransition("Spin", "Idle").WhenBool("spin", false).AtEnd();
            a.Event += _ => events++;
            animators.Add(a);
        }

        // Sixty frames that switch spin on for ten and off for ten, and fire at frames 0 and 45,
        // so that transitions, restarts and events all fall inside the measured stretch.
        void Play()
        {
            for (int f = 0; f < 60; f++)
            {
                foreach (Animator a in animators)
                {
                    a.SetBool("spin", f % 20 < 10);
                    if (f % 45 == 0)
                    {
                        a.SetTrigger("fire");
                    }
                }

                host.Frames();
            }
        }

        // A first run outside the measurement takes the one-time costs, such as compiling methods
        // on first use, which would otherwise be counted.
        Play();
        Assert.Equal(0, Allocations.Of(Play));
        // Guards against a hollow pass: with no event raised, the zero above would say nothing
        // about event handling.
        Assert.True(events > 0);
    }
}
