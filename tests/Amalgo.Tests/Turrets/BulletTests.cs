/*
 * Fires real bullets from a turret at dummies and measures what they lose, along with frost,
 * damage numbers, skill hooks and damage totals. TurretField supplies the board: Land places a
 * turret of a given kind, Dummy an enemy, and running the field for some seconds lets the shot fly
 * and hit. The waits matter, since results are read after the hit, and in the single-shot tests
 * before a second shot could add to them.
 */
using Amalgo.Board;
using Amalgo.Framework;
using Amalgo.Turrets;
using Amalgo.UI;

namespace Amalgo.Tests.Turrets;

public class BulletTests
{
    // One shot of attack 10 at an enemy two cells up; with a neighbour 0.6 beside it, either may be the target.
    [Theory]
    [InlineData(0, 0, 0, false, 10, 0)]
    [InlineData(0, 0, 0, true, 10, 0)]
    [InlineData(1, 0, 0.2f, false, 60, 1.2f)]
    [InlineData(0, 1, 0.2f, true, 17, 0.3f)]
    [InlineData(1, 1, 0, true, 102, 0)]
    public void A_shot_hits_crits_splashes_and_frosts_as_the_turret_says(
        float crit, float splash, float slow, bool neighbour, float damage, float frost)
    {
        using var field = TurretField.Start();
        field.Land(TurretField.Kind(speed: 0.5f, crit: crit, splash: splash, slow: slow), 1, 0, 3);
        List<Dummy> dummies = [field.Dummy(0, 5)];
        if (neighbour)
        {
            dummies.Add(field.Dummy(0.6f, 5));
        }

        // A critical hit multiplies damage and frost by six here: 10 becomes 60 and 0.2 becomes
        // 1.2. Splash over both enemies sums to 17, and with a critical hit to 6 × 17 = 102. Sums
        // are compared because either enemy may be the target.
        field.Seconds(0.4f);
        Assert.Equal(damage, dummies.Sum(d => d.Lost), 3);
        Assert.Equal(frost, dummies.Sum(d => d.DamageStrategy.CurrentFrost), 3);
        // Numbers are pooled, so inactive children are skipped; one active number is expected per
        // damaged enemy.
        JumpDamage[] numbers = [.. field.World.Find("Pool-JumpDamage")!.Children.Where(n => n.ActiveSelf).Select(n => n.Require<JumpDamage>())];
        Assert.Equal(dummies.Count(d => d.Lost > 0), numbers.Length);
        Assert.All(numbers, n => Assert.Equal(crit >= 1, n.IsCritical));
    }

    [Fact]
    public void The_shooting_and_hit_hooks_run_in_their_order()
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(TurretField.Kind(speed: 0.5f), 1, 0, 3);
        var skill = new RecordingSkill();
        turret.Strategy!.AddGlobalSkill(skill);
        field.Dummy(0, 5);
        field.Seconds(1);
        // Comparing the whole list also proves that one shot was fired, as a second one would
        // repeat the names.
        Assert.Equal(["OnEnter", "Shoot", "AfterShoot", "PreHit", "Hit"], skill.Calls);
    }

    [Fact]
    public void A_bullet_whose_target_died_flies_on_to_where_it_died_and_without_splash_hits_nobody()
    {
        using var field = TurretField.Start();
        // The slow bullet is still in flight after three frames, which leaves time to remove its
        // target.
        field.Land(TurretField.Kind(speed: 0.5f, bulletSpeed: 2), 1, 0, 3);
        Dummy first = field.Dummy(0, 5);
        field.Frames(3);
        Bullet bullet = GameManager.Instance!.nonEnemies.Behaviors.OfType<Bullet>().Single();
        first.Node.SetActive(false);
        // The second enemy stands exactly where the first one was, so a hit judged by position
        // would show up as lost health.
        Dummy after = field.Dummy(0, 5);
        field.Seconds(1.2f);

        Assert.False(bullet.Node.ActiveSelf);
        Assert.InRange(Vector2.Distance(new Vector2(0, 5), bullet.Node.Position2), 0, 0.2f);
        Assert.Equal(0, after.Lost);
    }

    /// <summary>
    /// Fractions are cut off, negative values and NaN count as 0, and values beyond the int range,
    /// such as 3e9, stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(0.5f, 0)]
    [InlineData(-4f, 0)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void Damage_counts_whole_and_never_below_zero(float dealt, int counted) => Assert.Equal(counted, Bullet.ToTotal(dealt));

    [Fact]
    public void A_huge_hit_never_makes_a_damage_total_negative()
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(TurretField.Kind(attack: 1e12f, speed: 0.5f), 1, 0, 3);
        // Health is above the attack of 1e12, so the enemy can take the full hit, far more than an
        // int can hold.
        field.Dummy(0, 5, health: 1e13f);
        field.Seconds(1);
        Assert.Equal(int.MaxValue, turret.Strategy!.TotalDamage);
        Assert.Equal(int.MaxValue, GameRes.TotalDamage);
    }

    [Theory]
    [InlineData(1, 30)]
    [InlineData(-1, 0)]
    public void Each_intent_line_a_bullet_crosses_adds_its_value_to_the_damage_bonus(float value, float damage)
    {
        using var field = TurretField.Start();
        field.Land(TurretField.Kind(speed: 0.5f, bulletSpeed: 4), 1, 0, 3);
        // Both lines lie between the turret at height 3 and the enemy at 5.5, so the bonuses add
        // up: 10 × (1 + 1 + 1) = 30. With −1 each the factor would be −1, and the damage stays at
        // 0.
        foreach (float y in (float[])[4, 4.6f])
        {
            Node line = field.World.Create("IntentLine");
            line.Position = new Vector3(0, y, 0);
            line.Add(new BoxCollider2D { Size = new Vector2(3, 0.1f) });
            line.Add(new IntentLine { IntensifyValue = value });
        }

        Dummy d = field.Dummy(0, 5.5f);
        field.Seconds(1.5f);
        Assert.Equal(damage, d.Lost, 3);
    }
}
