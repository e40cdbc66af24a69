/*
 * Runs short simulated battles to check how the composite turret kinds behave. A test starts a
 * TurretField, lands turrets and dummies at board coordinates, advances time by frames or seconds,
 * then reads damage, bullets or tile state. The field has to start first, because ConstructHelper
 * and GameManager.Instance are static and are used against that running game. One test plays
 * nothing and instead holds the turret catalogue to fixed counts, bullet names, art files, sounds
 * and recipe order, so adding a kind means updating those figures.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;

namespace Amalgo.Tests.Composites;

public sealed class KindTests
{
    /// <summary>
    /// Nineteen of the 22 kinds in the catalogue. PRISM and AMPLIFIER do not shoot, and MINER hurts
    /// only through mines on path tiles, so it has a test of its own. The type is matched exactly
    /// by Assert.IsType, which refuses a subclass.
    /// </summary>
    public static TheoryData<string, Type> Attackers => new()
    {
        { "SNIPER", typeof(Sniper) }, { "RAPIDER", typeof(Rapider) }, { "CONSTRUCTOR", typeof(Constructor) },
        { "SCATTER", typeof(Scatter) }, { "MORTAR", typeof(Mortar) }, { "ROTARY", typeof(Rotary) },
        { "ULTRA", typeof(Ultra) }, { "SNOW", typeof(Snow) }, { "COORDINATOR", typeof(Coordinator) },
        { "BOOMERRANG", typeof(Boomerrang) }, { "SUPER", typeof(Super) }, { "CORE", typeof(Core) },
        { "CHILLER", typeof(Chiller) }, { "FIRER", typeof(Firer) }, { "LASER", typeof(Laser) },
        { "BOMBARD", typeof(BomBard) }, { "NUCLEAR", typeof(Nuclear) }, { "TELEPORTOR", typeof(Teleportor) },
        { "BOUNTY", typeof(Bounty) },
    };

    [Theory]
    [MemberData(nameof(Attackers))]
    public void Every_attacking_kind_hurts_an_enemy_in_front_of_it(string name, Type content)
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret t = field.Land(name, 0, 0);
        Dummy near = field.Dummy(0, 1);

        // Long enough for the slowest kind to aim, fire and land a hit; a kind that needs more
        // than eight seconds would fail here.
        field.Seconds(8);

        Assert.IsType(content, t);
        Assert.True(near.Lost > 0, $"{name} dealt nothing");
        // Damage is checked from both ends: the dummy must lose health, and the turret's strategy
        // must be credited with it.
        Assert.True(t.Strategy!.TotalDamage > 0);
    }

    [Fact]
    public void Each_kind_has_its_own_shot_and_every_picture_exists()
    {
        using TurretField field = TurretField.Start();
        var bullets = new HashSet<string>();
        foreach (TurretAttribute att in ConstructHelper.ContentFactory.allAmalgoTurrets)
        {
            Assert.Equal(3, att.TurretLevels.Count);
            // The boomerang throws its blade, the frost and flame turrets breathe their area, the prism and the amplifier do not shoot.
            if (att.Bullet != "Bullet")
            {
                // HashSet.Add returns false for a name already present, so two kinds sharing a
                // bullet fail here under the name of the second.
                Assert.True(bullets.Add(att.Bullet), att.Name);
                Assert.Contains(att.Bullet, BulletTemplates.Names);
            }

            foreach (TurretInfo level in att.TurretLevels)
            {
                Assert.True(File.Exists(Path.Combine(Support.GameRun.ContentFolder, "art", level.CannonSprite + ".svg")), level.CannonSprite);
            }
        }

        Assert.Equal(22, ConstructHelper.ContentFactory.allAmalgoTurrets.Count);
        // 22 kinds less the five that keep the shared "Bullet" name leave 17 distinct ones.
        Assert.Equal(17, bullets.Count);

        // Heard as well as seen: every kind that fires has a shot sound no other turret makes.
        List<string> sounds = [.. ConstructHelper.ContentFactory.allAmalgoTurrets.Where(a => a.Name is not ("PRISM" or "AMPLIFIER")).Select(a => a.ShootSound)];
        // The filter leaves 20 entries, so 20 distinct values means that no two kinds share a
        // sound.
        Assert.Equal(20, sounds.Distinct().Count());
        Assert.DoesNotContain(sounds, s => ConstructHelper.ContentFactory.allElementTurrets.Any(e => e.ShootSound == s));
        Assert.Equal([RangeType.Circle, RangeType.HalfCircle, RangeType.Line],
            ConstructHelper.ContentFactory.allAmalgoTurrets.Select(a => a.RangeType).Distinct().Order());
        Assert.Equal(["CONSTRUCTOR", "MORTAR", "SNIPER", "COORDINATOR", "LASER", "ULTRA"], ConstructHelper.ContentFactory.DefaultRecipes.Select(a => a.Name));
    }

    [Fact]
    public void A_boomerang_of_range_three_is_back_after_about_three_and_a_half_seconds()
    {
        using TurretField field = TurretField.Start();
        var t = (Boomerrang)field.Land("BOOMERRANG", 0, 0);
        // The times below hold only for a range of three, so the range is pinned first.
        Assert.Equal(3, t.Strategy!.FinalRange);
        Dummy near = field.Dummy(0, 1);
        field.Frames(2);
        Assert.True(t.bulletOut);

        field.Seconds(3.3f);
        Assert.True(t.bulletOut);
        // With the dummy gone nothing is left to throw at. Otherwise a fresh throw could set
        // bulletOut again and hide the return, which must fall between about 3.3 and 3.6 seconds.
        near.Node.SetActive(false);
        field.Seconds(0.3f);
        Assert.False(t.bulletOut);
    }

    [Fact]
    public void A_bombard_fires_its_salvo_at_every_target()
    {
        using TurretField field = TurretField.Start();
        field.Dummy(0, 1);
        field.Dummy(1, 0);
        var t = (BomBard)field.Land("BOMBARD", 0, 0);
        // Raises the number of targets held at once, so that both dummies can be in the target
        // list checked below.
        t.Strategy!.baseFixTargetCount = 1;
        GameManager gm = GameManager.Instance!;

        // The first salvo may leave before the second enemy is seen; the next one finds both.
        field.Seconds(0.6f);
        Assert.True(field.Run.Host.FramesUntil(() => gm.nonEnemies.Behaviors.OfType<GroundBullet>().Any(), 200));

        Assert.Equal(2, t.target.Count);

        // One salvo counted as it leaves, before any shell can land: three shells for each of the two targets.
        int before = gm.nonEnemies.Behaviors.OfType<GroundBullet>().Count();
        t.Shoot();
        // Shells still flying from earlier salvos are in both counts and cancel out, because no
        // time passes between them.
        Assert.Equal(6, gm.nonEnemies.Behaviors.OfType<GroundBullet>().Count() - before);
    }

    [Fact]
    public void A_rotary_with_fire_rate_three_turns_a_quarter_clockwise_in_a_quarter_second()
    {
        using TurretField field = TurretField.Start();
        var t = (Rotary)field.Land("ROTARY", 0, 0);
        // Takes the turret's own speed off the wanted rate, so the two add up to three whatever
        // initSpeed is.
        t.Strategy!.baseFixFirerate = 3 - t.Strategy.initSpeed;
        Vector3 before = t.rotTrans.Up;

        field.Seconds(0.25f);

        Vector3 after = t.rotTrans.Up;
        // Up starts along Y. A quarter turn clockwise brings it to (1, 0), while the other
        // direction would give X = -1. One decimal of precision allows for frame steps.
        Assert.Equal(1, after.X, 1);
        Assert.Equal(0, after.Y, 1);
        Assert.Equal(0, before.X, 2);
    }

    [Fact]
    public void A_miner_mines_free_path_tiles_and_waits_when_all_are_mined()
    {
        using TurretField field = TurretField.Start();
        var miner = (Miner)field.Land("MINER", 0, 0);
        BasicTile path = ConstructHelper.GetNormalTile(GameTileContentType.Empty);
        path.Node.Position = new Vector3(1, 0, 0);
        path.isPath = true;
        // The list is set by hand, so the miner has exactly one tile to choose and runs out after
        // a single mine.
        miner.PathTiles = [path];

        field.Seconds(1);
        Assert.True(path.hasMine);
        float laid = miner.nextAttackTime;

        field.Seconds(8);
        // An unchanged nextAttackTime shows that the miner laid nothing and did not restart its
        // wait while the only tile was taken.
        Assert.Equal(laid, miner.nextAttackTime);
        // The dummy stands on the mined tile at (1, 0), so its loss comes with the mine being used
        // up.
        Dummy walker = field.Dummy(1, 0);
        field.Seconds(0.2f);
        Assert.True(walker.Lost > 0);
        Assert.False(path.hasMine);
    }
}
