/*
 * Plays enemy kinds with special traits in a real battle, one or a few at a time. Most tests lay a
 * long tileless route with LongRoute, spawn through Put and then let frames run until the ability
 * shows. A very long StunTime often pins an enemy in place, while its abilities go on. The
 * expected numbers are worked out for the wave, seed and adjustments that the test sets, so those
 * must be set before the spawn. Gm, Kill, Walking, Spawn, Route and Straight come from the static
 * import of EnemyRun.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Tests.Composites;
using Amalgo.Tests.Support;
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;
using static Amalgo.Tests.Enemies.EnemyRun;

namespace Amalgo.Tests.Bestiary;

/// <summary>The traits of the kinds and the abilities of the bosses.</summary>
public class BossTests
{
    /// <summary>
    /// Spawns on the route as it is at the call, so LongRoute has to run first where a test needs
    /// it. The cast also checks that the kind is made from the expected class, since a wrong
    /// pairing throws.
    /// </summary>
    static T Put<T>(EnemyType kind)
        where T : Enemy => (T)Gm.SpawnEnemy(kind, 0, 1, 0, BoardSystem.shortestPoints)!;

    /// <summary>The board's route made a long straight one without tiles, so that nobody walks out during a test.</summary>
    static void LongRoute()
    {
        // The board's own static lists are changed in place, so whatever reads the route from
        // BoardSystem afterwards sees the new one.
        BoardSystem.shortestPoints.Clear();
        BoardSystem.shortestPoints.AddRange(Straight(60));
        BoardSystem.shortestPath.Clear();
    }

    /// <summary>
    /// The level is the wave divided by 20 without remainder: 0 at wave 19, 9 at 199 and 10 at 219.
    /// Aircraft grow by one a level, 5 + 9 = 14 and then 15, while jump, range and time no longer
    /// change between levels 9 and 10.
    /// </summary>
    [Theory]
    [InlineData(19, 2, 2, 2, 5)]
    [InlineData(199, 8, 6, 10, 14)]
    [InlineData(219, 8, 6, 10, 15)]
    public void Abilities_scale_with_every_twenty_waves(int wave, int jump, float range, float time, int aircraft)
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        // The abilities read the wave when the enemy spawns, so it is set before Put.
        GameRes.CurrentWave = wave;
        Assert.Equal(jump, Put<Transfer>(EnemyType.Transfer).blinkDistance);
        Froster f = Put<Froster>(EnemyType.Froster);
        Assert.Equal((range, time), (f.freezeRange, f.freezeTime));
        Assert.Equal(aircraft, Put<AircraftCarrier>(EnemyType.AircraftCarrier).airCrifatAmount);
    }

    [Fact]
    public void Each_hamster_that_goes_leaves_the_rest_easier_to_hurt()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        Hamster[] h = [Put<Hamster>(EnemyType.Hamster), Put<Hamster>(EnemyType.Hamster), Put<Hamster>(EnemyType.Hamster)];
        // Each living hamster takes 0.25 off the damage, for itself and the others: three leave 1
        // - 0.75 = 0.25. The buff share is then -0.5 with two left and -0.25 with one.
        Assert.Equal(0.25f, h[2].DamageStrategy.DamageIntensify, 5);
        Kill(h[0]);
        Assert.Equal(-0.5f, h[1].DamageStrategy.BuffDamageIntensify, 5);
        Kill(h[1]);
        Assert.Equal(-0.25f, h[2].DamageStrategy.BuffDamageIntensify, 5);
    }

    [Fact]
    public void A_fission_splits_in_two_near_where_it_died_but_not_while_walking_out()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        Fission f = Put<Fission>(EnemyType.Fission);
        // A negative flash moves forward along the route, here from point 0 to point 3, which is
        // where the children must appear.
        f.Flash(-3);
        int remain = GameRes.EnemyRemain;
        Kill(f);
        List<Enemy> small = [.. Walking().Where(e => e.EnemyType == EnemyType.Fisson_Small)];
        Assert.Equal(2, small.Count);
        Assert.All(small, s => Assert.Equal(3, s.PointIndex));
        // Two children come and the parent goes, so the count rises by one.
        Assert.Equal(remain + 1, GameRes.EnemyRemain);

        Fission leaving = Put<Fission>(EnemyType.Fission);
        // Far beyond the end of the route, this puts the fission at its last point, where it
        // starts to walk out.
        leaving.Flash(-999);
        run.Host.FramesUntil(() => leaving.IsOutTroing, 600);
        Kill(leaving);
        // The first two children are still walking; a second split would make four.
        Assert.Equal(2, Walking().Count(e => e.EnemyType == EnemyType.Fisson_Small));
    }

    [Fact]
    public void A_borner_stands_in_its_pose_while_it_summons_and_rounds_its_brood_half_to_even()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        // Three children times 1.5 is 4.5, which rounds to the even 4; rounding up would give 5.
        // It is set before the summoning, which reads it.
        GameRes.EnemyAmoundAdjust = 1.5f;
        Borner b = Put<Borner>(EnemyType.Borner);
        int before = GameRes.EnemyRemain;
        run.Host.FramesUntil(() => b.Transforming, 60 * 10);
        // The pose has a price: while it summons, the borner stands still and takes half as much
        // damage again.
        Assert.True(b.DamageStrategy.IsStun);
        Assert.Equal(0.5f, b.DamageStrategy.BuffDamageIntensify, 5);
        run.Host.FramesUntil(() => !b.Transforming, 60 * 5);
        Assert.Equal(before + 4, GameRes.EnemyRemain);
        // The extra damage must go with the pose, or it would add up with each summoning.
        Assert.Equal(0, b.DamageStrategy.BuffDamageIntensify, 5);
        // The brood is drawn from the first four values of EnemyType only.
        Assert.All(Walking().Where(e => e != b), e => Assert.InRange((int)e.EnemyType, 0, 3));
    }

    [Fact]
    public void Binaries_come_in_pairs_and_the_survivor_runs_faster()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        Binary first = Put<Binary>(EnemyType.Binary);
        // One Put brings both twins, each pointing to the other.
        Binary twin = first.m_brother!;
        Assert.Equal(first, twin.m_brother);
        // With a pair already out, this spawn adds a single binary and no further twin, so three
        // are walking.
        Put<Binary>(EnemyType.Binary);
        Assert.Equal(3, Walking().Count(e => e is Binary));
        Kill(first);
        // The death of one twin gives the survivor a speed bonus of 1 and clears its link, so that
        // it no longer refers to an enemy that has gone back to the pool.
        Assert.Equal(1, twin.SpeedIntensify, 5);
        Assert.Null(twin.m_brother);
    }

    [Fact]
    public void A_bipolar_twin_walks_the_route_backwards_and_costs_life_at_the_spawn()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Bipolar first = Put<Bipolar>(EnemyType.Bipolar);
        Bipolar twin = first.brother!;
        // This test keeps the board's short route, so both twins are stunned to stop them walking
        // out during the ten seconds below.
        first.DamageStrategy.StunTime = twin.DamageStrategy.StunTime = 1000;
        // The twin has its own list of points: the route's last point is its first, and the other
        // way round.
        Assert.Equal(BoardSystem.shortestPoints[^1].PathPos, twin.PathPoints[0].PathPos);
        Assert.Equal(BoardSystem.shortestPoints[0].PathPos, twin.PathPoints[^1].PathPos);
        twin.DamageStrategy.CurrentHealth = 1;
        // The twins bring their health into line at intervals. After 10.1 seconds at least one of
        // these has passed, so the 1 set above no longer sets them apart.
        run.Host.Seconds(10.1f);
        Assert.Equal(first.DamageStrategy.CurrentHealth, twin.DamageStrategy.CurrentHealth);
    }

    [Fact]
    public void A_gold_keeper_pays_for_each_fiftieth_of_its_health_and_leaves_a_perfect_element()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        GameRes.CurrentWave = 10;

        // Someone else stays, so that the wave does not end and pay its income.
        Put<Tanker>(EnemyType.Tanker);
        GoldKeeper g = Put<GoldKeeper>(EnemyType.GoldKeeper);
        int coins = GameRes.Coin;
        // The hit takes 0.045 of the health. That passes two whole fiftieths, 0.04, and brings 4
        // coins; the last 0.005 does not complete a third.
        g.DamageStrategy.ApplyDamage(g.DamageStrategy.MaxHealth * 0.045f, out _, null, false);
        Assert.Equal(coins + 4, GameRes.Coin);
        int perfect = GameRes.PerfectElementCount;
        Kill(g);
        // The kill passes the other 48 fiftieths and pays 4 coins for each, 192 in all, on top of
        // the first 4.
        Assert.Equal(coins + 4 + (48 * 4), GameRes.Coin);
        Assert.Equal(perfect + 1, GameRes.PerfectElementCount);
    }

    [Fact]
    public void A_knights_weapons_fall_with_it()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        Knight k = Put<Knight>(EnemyType.Knight);
        // Stunned, the knight stays on the route but still summons.
        k.DamageStrategy.StunTime = 1000;
        Assert.True(run.Host.FramesUntil(() => Gm.nonEnemies.Behaviors.OfType<Weapon>().Any(), 60 * 20));
        Assert.InRange(k.weaponInScene, 1, 6);
        Kill(k);
        // The weapons leave the collection when it is next updated, not inside Kill, so a couple
        // of frames have to pass.
        run.Host.Frames(2);
        Assert.Empty(Gm.nonEnemies.Behaviors.OfType<Weapon>());
    }

    [Fact]
    public void A_restore_weapon_that_reaches_its_knight_speeds_it_up()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        Knight k = Put<Knight>(EnemyType.Knight);
        k.DamageStrategy.StunTime = 1000;
        float normal = k.Speed;
        Weapon w = ObjectPool.Required.Spawn(Weapon_Restore.Template);
        // Three units away, the weapon has to fly to the knight. The position is set before
        // Initiate, which sends it on its way.
        w.Node.Position = new Vector3(k.Node.Position2 + new Vector2(3, 0), 0);
        w.Initiate(k);
        // The weapon switches its node off on arrival, and that marks the moment when the buff has
        // been given.
        run.Host.FramesUntil(() => !w.Node.ActiveSelf, 60 * 10);
        Assert.Equal(normal + 1.5f, k.Speed, 4);
    }

    [Fact]
    public void Armour_catches_the_bullets_of_a_real_turret_and_breaks()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        SixArmour boss = Put<SixArmour>(EnemyType.SixArmor);
        // The boss has to stay within the turret's reach until a plate breaks.
        boss.DamageStrategy.StunTime = 1000;
        Vector2 at = boss.Node.Position2;
        BasicTile tile = ConstructHelper.GetElementTurret(ElementType.GOLD, 5);
        // Tiles stand on whole cells, so the boss's position is rounded before the turret is put
        // one cell off diagonally.
        tile.Node.Position = new Vector3(MathF.Round(at.X) + 1, MathF.Round(at.Y) + 1, 0);
        tile.TileLanded();
        ((ConcreteContent)tile.Content).GenerateRange();
        Armor[] plates = boss.m_ArmorHolder!.m_Armors;
        ArmorHolder holder = boss.m_ArmorHolder;
        // Turrets shoot only during a wave, so it is started once the turret has landed and has
        // its range.
        Gm.StartNewWave();
        run.Host.FramesUntil(() => plates.Any(p => p.IsBroken), 60 * 30);
        Assert.Contains(plates, p => p.DamageStrategy.CurrentHealth < p.DamageStrategy.MaxHealth);
        Assert.Contains(plates, p => p.IsBroken);
        // A broken plate stays in the array and is only scaled to nothing, so the holder keeps its
        // own count of those left.
        Assert.All(plates.Where(p => p.IsBroken), p => Assert.Equal(Vector3.Zero, p.Node.LocalScale));
        Assert.Equal(plates.Count(p => !p.IsBroken), holder.armorRemain);
    }

    [Fact]
    public void Armour_takes_the_damage_of_the_boomerangs_blade_and_leaves_the_blade_to_its_turret()
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret turret = field.Land("BOOMERRANG", 0, 0);
        // Set before the first throw, so that the blade carries 0.5 when it meets the armour.
        turret.Strategy!.baseFixDamageIntensify = 0.5f;
        var boss = (SixArmour)Spawn(EnemyType.SixArmor, Route((0, 1), (0, 2)));
        boss.DamageStrategy.StunTime = 1000;
        Armor[] plates = boss.m_ArmorHolder!.m_Armors;
        // The blade is a child of the turret and not a pooled bullet; true also finds it while it
        // is inactive.
        Bullet shot = turret.Node.GetInChildren<Bullet>(true)!;

        Assert.True(field.Run.Host.FramesUntil(() => plates.Any(p => p.DamageStrategy.CurrentHealth < p.DamageStrategy.MaxHealth), 60 * 8));
        // Armour normally uses up the bullet it stops. Here the same blade must still hang on its
        // turret, with its damage bonus unchanged and in no pool, or a later spawn could hand it
        // to another turret.
        Assert.Same(shot, turret.Node.GetInChildren<Bullet>(true));
        Assert.Equal(0.5f, shot.bulletDamageIntensify, 4);
        Assert.DoesNotContain(shot, ObjectPool.Required.Pools.Values.SelectMany(p => p.m_objects));
    }

    [Fact]
    public void Misusing_an_aircrafts_state_machine_is_logged_and_changes_nothing()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        var fsm = new FSMSystem();
        var patrol = new AirProtectorPatrolState();
        fsm.AddState(patrol);
        // Each expected error is announced before the call that logs it.
        run.Host.ExpectError("已经存在");
        fsm.AddState(new AirProtectorPatrolState());
        run.Host.ExpectError("无法执行空的转换条件");
        fsm.PerformTransition(Transition.NullTransition);
        run.Host.ExpectError("没有包含");
        // The patrol state already knows this transition, but its target has not been added yet.
        // The machine logs that and stays in Patrol, the first state added and so the current one.
        fsm.PerformTransition(Transition.ProtectBoss);
        Assert.Equal(StateID.Patrol, fsm.CurrentStateID);
        // With the target added, the same transition goes through.
        fsm.AddState(new ProtectState());
        fsm.PerformTransition(Transition.ProtectBoss);
        Assert.Equal(StateID.Protect, fsm.CurrentStateID);
    }

    [Fact]
    public void An_aircraft_freezes_a_turret_it_reaches()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        AircraftCarrier c = Put<AircraftCarrier>(EnemyType.AircraftCarrier);
        c.DamageStrategy.StunTime = 1000;
        Vector2 at = c.Node.Position2;
        BasicTile tile = ConstructHelper.GetElementTurret(ElementType.WOOD, 1);
        // Two cells from the stunned carrier, the turret is near enough for a patrolling aircraft
        // to reach.
        tile.Node.Position = new Vector3(MathF.Round(at.X) + 2, MathF.Round(at.Y), 0);
        tile.TileLanded();
        var turret = (ConcreteContent)tile.Content;
        // A frozen turret reports Activated as false.
        bool frozen = run.Host.FramesUntil(() => !turret.Activated, 60 * 40);
        Assert.True(frozen);
        run.Host.Seconds(3);
        // At wave 1, lv 0: four aircraft.
        Assert.Equal(4, c.aircrafts.Count);
        Kill(c);
        // The aircraft go with their carrier, but only once the collection has been updated.
        run.Host.Frames(2);
        Assert.Empty(Gm.nonEnemies.Behaviors.OfType<Aircraft>());
    }

    [Fact]
    public void A_leaders_aura_speeds_up_the_enemies_around_it_but_not_itself()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        Leader leader = Put<Leader>(EnemyType.Leader);
        Enemy soldier = Put<Enemy>(EnemyType.Soilder);
        // Both stand at the start of the route, so the soldier stays inside the aura for the whole
        // test.
        leader.DamageStrategy.StunTime = soldier.DamageStrategy.StunTime = 1000;
        // The aura works through contact, which takes a few frames to be noticed.
        run.Host.Frames(3);
        // One aura counts once and gives 0.6. The leader's own count stays 0, so it does not
        // answer to its own aura.
        Assert.Equal(1, soldier.AffectHealerCount);
        Assert.Equal(0.6f, soldier.SpeedIntensify, 5);
        Assert.Equal(0, leader.AffectHealerCount);
        Assert.True(leader.DamageStrategy.InVisible);
    }

    [Fact]
    public void A_cheetah_gathers_speed_and_loses_it_all_when_it_thaws()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        Cheetah c = Put<Cheetah>(EnemyType.Cheetah);
        run.Host.Seconds(2);
        // Two seconds of walking gather about 0.3 a second; the range allows for the frame steps.
        Assert.InRange(c.SpeedIntensify, 0.6f, 0.75f);
        // Filling the frost to its maximum freezes the enemy at once.
        c.DamageStrategy.ApplyFrost(c.DamageStrategy.MaxFrost);
        Assert.True(c.DamageStrategy.IsFrost);
        run.Host.Seconds(3);
        Assert.False(c.DamageStrategy.IsFrost);
        // The thaw sets the gathered speed to 0. The little allowed here is what it gains between
        // the thaw and the end of the three seconds.
        Assert.InRange(c.SpeedIntensify, 0, 0.1f);
    }

    [Fact]
    public void What_twins_and_hamsters_share_does_not_reach_the_next_battle()
    {
        // This battle is disposed with its twins and hamster still alive, so no death has cleared
        // the static fields.
        using (GameRun first = GameRun.InBattle(mode: 4, seed: 1))
        {
            Put<Binary>(EnemyType.Binary);
            Put<Bipolar>(EnemyType.Bipolar);
            Put<Hamster>(EnemyType.Hamster);
        }

        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Assert.Null(Binary.FirstBinary);
        Assert.Null(Bipolar.FirstBipolar);
        Assert.Empty(Hamster.AllHamsters);
        // A FirstBinary left over from the old battle would make this spawn count as a second one,
        // and it would get no twin.
        Assert.NotNull(Put<Binary>(EnemyType.Binary).m_brother);
    }

    [Fact]
    public void A_knight_with_six_weapons_out_summons_nothing_until_one_is_gone()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        LongRoute();
        Knight k = Put<Knight>(EnemyType.Knight);
        k.DamageStrategy.StunTime = 10000;

        // Frozen far away, the weapons never arrive.
        bool Frozen()
        {
            foreach (Weapon w in Gm.nonEnemies.Behaviors.OfType<Weapon>())
            {
                w.DamageStrategy.FrostTime = 5;
            }

            return k.weaponInScene == 6;
        }

        Assert.True(run.Host.FramesUntil(Frozen, 60 * 200));
        float c1 = k.level1Counter;
        // This wait is meant to run out: for 30 seconds Frozen keeps answering true, which also
        // keeps the weapons frozen.
        run.Host.FramesUntil(() => !Frozen(), 60 * 30);
        Assert.Equal(6, k.weaponInScene);
        // The summoning counter itself stands still at six weapons, so no time is saved up for a
        // burst once one is gone.
        Assert.Equal(c1, k.level1Counter);
    }
}
