/*
 * Checks the change between menu and battle scenes, and that nothing of one game leaks into the
 * next. SceneStateController holds one state at a time; Game.LoadScene ends it at once, waits
 * behind a cover, then loads the scene and begins the new state. The tests step the host by frames
 * or seconds and watch CurrentState, OnTransition and the cover. Others look at what outlives a
 * scene or a run: singletons, static fields and objects that are still reachable.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Framework;

public class SceneFlowTests
{
    /// <summary>
    /// Writes its begin and end to a shared log, so that the order of calls across several states
    /// can be compared as one list.
    /// </summary>
    sealed class CountingState(SceneStateController c, List<string> log, string name) : ISceneState(c)
    {
        public override string StateName => name;

        public override void StateBegin() => log.Add("begin " + name);

        public override void StateEnd() => log.Add("end " + name);
    }

    [Fact]
    public void A_second_state_is_ignored_until_the_first_has_ended()
    {
        var controller = new SceneStateController();
        var log = new List<string>();
        controller.SetState(new CountingState(controller, log, "A"));
        // B is dropped, not queued: the log below holds no entry for it, even after A has ended.
        controller.SetState(new CountingState(controller, log, "B"));
        Assert.Equal("A", controller.m_State!.StateName);

        controller.EndState();
        controller.SetState(new CountingState(controller, log, "C"));
        Assert.Equal(["begin A", "end A", "begin C"], log);
    }

    [Fact]
    public void The_program_starts_in_the_menu_and_changes_scene_behind_the_cover()
    {
        using GameRun run = GameRun.Start();
        Assert.Equal("MenuState", run.Game.CurrentState);
        Assert.Equal("menu", run.Audio.Looping);

        run.Game.LoadScene(Game.BattleScene);
        run.Host.Frames();
        // The old state ends at once, while the cover comes down; the new one begins after the wait.
        Assert.True(run.Game.OnTransition);
        Assert.Equal("", run.Game.CurrentState);

        // The limit of 120 frames is two seconds, well over the wait of a scene change.
        Assert.True(run.Host.FramesUntil(() => run.Game.CurrentState == "BattleState", 120));
        Assert.Equal(Game.BattleScene, run.World.SceneIndex);
        Assert.False(run.Game.OnTransition);

        run.Game.LoadScene(Game.MenuScene);
        Assert.True(run.Host.FramesUntil(() => run.Game.CurrentState == "MenuState", 120));
        Assert.Equal(Game.MenuScene, run.World.SceneIndex);
        // The state begins while the cover may still be down, so its lifting is awaited
        // separately.
        Assert.True(run.Host.FramesUntil(() => run.Game.transition!.Cover == 0, 60));
    }

    [Fact]
    public void Nothing_of_a_battle_left_in_the_middle_of_a_wave_stays_alive_in_the_menu()
    {
        // Statics and the physics' filed colliders kept the last battle whole (through its nodes' links) until the
        // next one began: some 3,000 nodes in the menu.
        using GameRun run = GameRun.InBattle(3);
        (WeakReference manager, WeakReference enemy) = MidWave(run);
        run.Game.LoadScene(Game.MenuScene);
        // Waits for the cover to be gone too, so that the transition is over before memory is
        // looked at.
        Assert.True(run.Host.FramesUntil(() => run.Game.CurrentState == "MenuState" && run.Game.transition!.Cover == 0, 240));
        run.Host.Frames(5);
        // Objects with finalizers can need a further collection after these have run, so up to
        // three are made, ending early once both targets are gone.
        for (int i = 0; i < 3 && (manager.IsAlive || enemy.IsAlive); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(manager.IsAlive, "the battle's manager, and with it its scene, is still reachable");
        Assert.False(enemy.IsAlive, "a walking enemy of the battle is still reachable");
    }

    /// <summary>A wave under way with enemies walking; the battle's manager and one enemy, weakly held.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (WeakReference Manager, WeakReference Enemy) MidWave(GameRun run)
    {
        // The strong references to the manager and the enemy stay in this method's frame. It must
        // not be inlined, or they could live on in the test's frame and keep both objects alive
        // through the collections.
        Tests.Enemies.EnemyRun.StartWave(run, EnemyType.Soilder);
        run.Host.Seconds(2);
        IReadOnlyList<IGameBehavior> walking = GameManager.Required.enemies.Behaviors;
        Assert.NotEmpty(walking);
        return (new WeakReference(GameManager.Required), new WeakReference(walking[0]));
    }

    [Fact]
    public void The_wait_of_a_scene_change_is_game_time_of_the_transition()
    {
        using GameRun run = GameRun.Start();
        run.Game.LoadScene(Game.BattleScene);
        // The two checks place the end of the transition between 0.7 and 0.9 seconds after the
        // call.
        run.Host.Seconds(0.7f);
        Assert.True(run.Game.OnTransition);
        run.Host.Seconds(0.2f);
        Assert.False(run.Game.OnTransition);
    }

    [Fact]
    public void Loading_an_unknown_scene_leaves_no_state()
    {
        using GameRun run = GameRun.Start();
        run.Game.LoadScene(7);
        // A known scene would have begun its state by now, so an empty state here is final and not
        // just the wait.
        run.Host.Seconds(1.5f);
        Assert.Equal("", run.Game.CurrentState);
        Assert.Null(run.Game.m_SceneStateController.m_State);
    }

    [Fact]
    public void A_duplicate_manager_removes_its_own_object_and_the_first_stays()
    {
        using GameRun run = GameRun.Start();
        run.Host.ExpectError("unused");
        global::Amalgo.Framework.Sound first = global::Amalgo.Framework.Sound.Required;
        Node extra = run.World.Create("Sound2");
        var warnings = new List<string>();
        // The log event is static, so the listener is attached only while the second Sound is
        // added; left on, it would go on collecting messages from later tests.
        Log.Written += Listen;
        extra.Add<global::Amalgo.Framework.Sound>();
        Log.Written -= Listen;
        run.Host.Frames();

        Assert.Same(first, global::Amalgo.Framework.Sound.Instance);
        Assert.True(extra.IsDestroyed);
        // The message starts with the name of the node that carried the duplicate.
        Assert.Contains("Sound2已经创建了相同singleton实例", warnings);

        void Listen(LogLevel level, string message) => warnings.Add(message);
    }

    /// <summary>Tools and tests start the game again in one process; a battle that went down mid-turn leaves nothing in hand.</summary>
    [Fact]
    public void A_shape_in_hand_when_the_game_went_down_is_not_in_hand_in_the_next_start()
    {
        // The block disposes the first run before the next one starts, so the static PickingShape
        // is checked both after the shutdown and after the new start.
        using (GameRun run = GameRun.InBattle(3, 1))
        {
            ConstructHelper.GetElementTurretByQualityAndElement(ElementType.WATER, 3);
            // Makes sure that a shape really is in hand, without which the checks below would
            // prove nothing.
            Assert.NotNull(DraggingShape.PickingShape);
        }

        Assert.Null(DraggingShape.PickingShape);
        using GameRun next = GameRun.InBattle(1, 3);
        Assert.Null(DraggingShape.PickingShape);
    }
}
