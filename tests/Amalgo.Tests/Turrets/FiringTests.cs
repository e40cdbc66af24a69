/*
 * Runs landed turrets against dummies and checks how they choose targets, fire, freeze and thaw. A
 * test starts a battle through TurretField, lands a turret on a cell, places dummies at known
 * distances and lets frames pass before it reads the results. Two lists matter: targetList holds
 * what is in range, and target holds those drawn from it to be shot at. A RecordingSkill added to
 * the turret's strategy reports which hooks ran. Where the choice of targets is under test, a rate
 * of 0.1 shots a second keeps firing out of the way.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Tests.Turrets;

public class FiringTests
{
    [Fact]
    public void A_landed_turret_shoots_an_enemy_in_range_and_counts_what_it_dealt()
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(ElementType.GOLD, 1, 0, 3);
        Dummy d = field.Dummy(1, 4);
        // From the turret at (0, 3) this one is about 3.6 away, the square root of 9 + 4, while
        // the first is about 1.4 away.
        Dummy far = field.Dummy(3, 5);
        field.Seconds(3);

        Assert.Equal([d.Point], turret.targetList);
        Assert.Equal(0, far.Lost);
        Assert.True(d.Lost >= 40, $"lost {d.Lost}");
        // Damage is totalled in whole numbers, so the fraction of the lost health is cut off
        // before comparing. With one turret on the field, its total and the run's must agree.
        Assert.Equal((long)d.Lost, turret.Strategy!.TotalDamage);
        Assert.Equal(turret.Strategy.TotalDamage, GameRes.TotalDamage);
    }

    [Fact]
    public void A_turret_keeps_its_targets_while_it_has_enough_and_draws_afresh_when_one_leaves()
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(TurretField.Kind(speed: 0.1f), 1, 0, 3);
        // One target comes with the turret and this adds a second, so two of the three dummies are
        // drawn and one is left over to take a place later.
        turret.Strategy!.baseFixTargetCount = 1;
        Dummy[] dummies = [field.Dummy(1, 3), field.Dummy(0, 4), field.Dummy(-1, 3)];
        field.Frames(5);
        TargetPoint[] first = [.. turret.target];
        Assert.Equal(2, first.Length);
        Assert.NotEqual(first[0], first[1]);

        field.Seconds(1);
        // Compares order as well as members: a second of frames with enough targets must not cause
        // a new draw.
        Assert.Equal(first, turret.target);

        first[0].Node.SetActive(false);
        field.Frames(2);
        // With one dummy gone, two remain for two places, so both must be targets whichever was
        // drawn first. Sorting by node id takes the order of the draw out of the comparison.
        TargetPoint[] left = [.. dummies.Select(d => d.Point).Where(p => p.Node.ActiveSelf)];
        Assert.Equal(left.OrderBy(p => p.Node.Id), turret.target.OrderBy(p => p.Node.Id));
        Assert.Equal(2, turret.targetList.Count);
    }

    [Fact]
    public void Targets_that_go_in_the_same_frame_are_all_dropped_and_reported_once()
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(TurretField.Kind(speed: 0.1f), 1, 0, 3);
        var skill = new RecordingSkill();
        turret.Strategy!.AddGlobalSkill(skill);
        turret.Strategy.baseFixTargetCount = 1;
        Dummy a = field.Dummy(1, 3);
        Dummy b = field.Dummy(0, 4);
        field.Frames(3);
        Assert.Equal(2, turret.target.Count);

        // Both go before the next frame runs, so the turret has to remove two entries in one pass
        // without skipping the second.
        a.Node.SetActive(false);
        b.Node.SetActive(false);
        field.Frames(1);
        Assert.Empty(turret.target);
        Assert.Empty(turret.targetList);
        // The filter keeps the enter and exit hooks and leaves out shot and hit calls, whose
        // number depends on timing. One exit per dummy shows that no departure was lost or
        // reported twice.
        Assert.Equal(["OnEnter", "OnEnter", "OnExit", "OnExit"], skill.Calls.Where(c => c.StartsWith("On", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_frozen_turret_keeps_its_lists_but_never_fires_and_fires_again_once_thawed()
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(TurretField.Kind(speed: 4), 1, 0, 3);
        var skill = new RecordingSkill();
        turret.Strategy!.AddGlobalSkill(skill);
        turret.Frost(1, null);
        Dummy d = field.Dummy(1, 4);
        // At 0.9 s the one-second freeze still holds. The dummy is listed, so the lack of damage
        // comes from the freeze and not from a missing target.
        field.Seconds(0.9f);
        Assert.False(turret.Activated);
        Assert.Single(turret.targetList);
        Assert.Equal(0, d.Lost);

        // By now 1.3 s have passed, which leaves about 0.3 s after the thaw, enough for a shot at
        // four a second.
        field.Seconds(0.4f);
        Assert.True(turret.Activated);
        Assert.Equal(1, skill.Thaws);
        Assert.True(d.Lost > 0);
    }

    /// <summary>
    /// Both resistances are added and cut the time: 3 × (1 − 0.5) = 1.5. A sum of 1 would leave
    /// nothing, in either of the last two rows, so the floor of 0.2 applies.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 3)]
    [InlineData(0.5f, 0, 3, 1.5f)]
    [InlineData(1, 0, 3, 0.2f)]
    [InlineData(0.5f, 0.5f, 3, 0.2f)]
    public void Frost_resistance_shortens_a_freeze_to_no_less_than_a_fifth_of_a_second(float own, float run, float time, float left)
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(ElementType.WATER, 1, 0, 3);
        turret.Strategy!.baseFixFrostResist = own;
        GameRes.TurretFrostResist = run;
        turret.Frost(time, null);
        Assert.Equal(left, turret.frostTime, 4);
    }

    [Fact]
    public void Freezing_areas_freeze_the_turrets_within_their_reach_with_a_visible_shell()
    {
        using var field = TurretField.Start();
        ElementTurret near = field.Land(ElementType.GOLD, 1, 0, 3);
        ElementTurret away = field.Land(ElementType.GOLD, 1, 4, 3);
        // The area is centred on (0, 2) with a radius of 1.5: the turret at (0, 3) is 1 away and
        // freezes, the one at (4, 3) is about 4.1 away and does not.
        StaticData.FrostTurretEffect(new Vector2(0, 2), 1.5f, 2);
        Assert.False(near.Activated);
        Assert.True(away.Activated);
        FrostEffect shell = near.frostEffect!;
        Assert.True(shell.Node.ActiveInHierarchy);

        field.Seconds(2.5f);
        Assert.True(near.Activated);
        Assert.False(shell.Node.ActiveSelf);
    }

    [Fact]
    public void Wave_end_thaws_without_the_thaw_hooks_and_empties_the_range_lists()
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(ElementType.GOLD, 1, 0, 3);
        var skill = new RecordingSkill();
        turret.Strategy!.AddGlobalSkill(skill);
        field.Dummy(1, 4);
        field.Frames(3);
        // Ten seconds cannot run out within this test, so the thaw below is the work of the wave's
        // end alone.
        turret.Frost(10, StaticData.FrostEffect(turret.Node.Position2));
        turret.Strategy.turnFixAttack = 50;

        GameManager.Instance!.TurretsEndWave();

        Assert.True(turret.Activated);
        Assert.Equal(0, turret.frostTime);
        Assert.Equal(0, skill.Thaws);
        Assert.Empty(turret.targetList);
        // The skill read 20 in its end-of-turn hook, without the 50 added above, so the per-wave
        // value was already cleared by then.
        Assert.Equal(20, skill.AtEndTurn.Attack);
    }

    [Fact]
    public void A_line_turret_never_turns_and_fires_only_along_its_facing()
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(TurretField.Kind(range: RangeType.Line, speed: 2), 1, 0, 3, Direction.right);
        float facing = turret.rotTrans.Angle;
        Dummy aside = field.Dummy(0, 5);
        // Facing right from (0, 3), this dummy stands on the line, while the other is two cells
        // above the turret and off it.
        Dummy ahead = field.Dummy(2, 3);
        field.Seconds(1.5f);

        Assert.Equal(facing, turret.rotTrans.Angle, 3);
        // Right is −90 degrees, as angles grow anticlockwise from up.
        Assert.Equal(-90, facing, 3);
        Assert.Equal(0, aside.Lost);
        Assert.True(ahead.Lost > 0);
    }

    [Fact]
    public void A_turret_with_no_fire_rate_never_fires()
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(TurretField.Kind(speed: 0), 1, 0, 3);
        Dummy d = field.Dummy(1, 4);
        field.Seconds(2);
        // The turret has its target, so the untouched health below is due to the zero rate.
        Assert.Single(turret.target);
        Assert.Equal(0, d.Lost);
    }

    [Fact]
    public void A_wood_turret_fires_one_piercing_shot_at_a_time_to_the_edge_of_its_range_and_streams_while_it_sees_enemies()
    {
        using var field = TurretField.Start();
        WoodTurret turret = Assert.IsType<WoodTurret>(field.Land(ElementType.WOOD, 1, 0, 3));
        turret.Strategy!.baseFixTargetCount = 1;
        Dummy a = field.Dummy(0, 5);
        Dummy b = field.Dummy(1, 5);
        field.Frames(30);
        Assert.True(turret.isPlayingAudio);
        Bullet[] flying = [.. GameManager.Instance!.nonEnemies.Behaviors.OfType<Bullet>()];
        Assert.All(flying, bullet => Assert.IsType<PenetrateBullet>(bullet));
        // The dummies stand 2 and about 2.2 away, so a shot aimed 3.2 to 3.3 from the muzzle
        // passes through them to the edge of the range instead of ending at its target.
        Assert.InRange(Vector2.Distance(flying[0].TargetPos, turret.shootPoint.Position2), 3.2f, 3.3f);

        // With both enemies gone the firing sound has to stop, which shows that it follows the
        // targets.
        a.Node.SetActive(false);
        b.Node.SetActive(false);
        field.Frames(2);
        Assert.False(turret.isPlayingAudio);
    }
}
