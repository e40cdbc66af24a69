/*
 * Checks what the bar above an enemy shows and which turrets an area detector lists. The bar test
 * spawns enemies on routes of their own through EnemyRun and changes their damage values directly,
 * with the static StaticData.ShowIntensify deciding whether the read-outs may appear. The detector
 * test puts a bare node with a circle collider into a TurretField and moves it off its turret.
 */
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Tests.Support;
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;
using static Amalgo.Tests.Enemies.EnemyRun;

namespace Amalgo.Tests.Enemies;

public class HealthBarTests
{
    /// <summary>
    /// 12.5 becomes 12 and 14.5 becomes 14, where rounding halves up would give 13 and 15.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.145f, "14%")]
    [InlineData(-0.75f, "-75%")]
    [InlineData(0f, "0%")]
    public void Intensify_reads_as_a_percentage_rounded_half_to_even(float value, string text) => Assert.Equal(text, HealthBar_Sprie.Percent(value));

    [Fact]
    public void The_bar_follows_health_and_frost_and_the_read_outs_follow_the_display_switch()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        Enemy first = Spawn(EnemyType.Tanker, Straight(20));
        HealthBar_Sprie bar = first.HealthBar!;
        Assert.False(bar.DmgIntensifyTxt!.Node.ActiveSelf);

        StaticData.ShowIntensify = true;
        first.DamageStrategy.ApplyBuffDmgIntensify(0.35f);
        first.DamageStrategy.CurrentHealth = first.DamageStrategy.MaxHealth / 4;
        // No frame runs between the changes and these checks, so the bar must follow the new
        // values at once.
        Assert.True(bar.DmgIntensifyTxt.Node.ActiveSelf);
        Assert.Equal("35%", bar.DmgIntensifyTxt.Text);
        Assert.Equal(0.25f, bar.healthImg!.LocalScale.X, 4);

        StaticData.ShowIntensify = false;
        Assert.False(bar.DmgIntensifyTxt.Node.ActiveSelf);
        Assert.False(bar.FrostIntensifyTxt!.Node.ActiveSelf);
        // An enemy spawned while the switch is off must start with its read-out hidden too.
        Enemy later = Spawn(EnemyType.Soilder, Straight(20));
        Assert.False(later.HealthBar!.DmgIntensifyTxt!.Node.ActiveSelf);

        // It stays upright above its enemy, whichever way the enemy faces.
        run.Host.Seconds(0.5f);
        Assert.Equal(0, bar.Node.Angle, 3);
        Assert.Equal(first.Model!.Position.X + bar.enemyOffset.X, bar.Node.Position.X, 3);
        Assert.Equal(first.Model.Position.Y + bar.enemyOffset.Y, bar.Node.Position.Y, 3);
    }

    [Fact]
    public void A_turret_area_lists_the_turrets_inside_it_until_it_moves_away()
    {
        using TurretField field = TurretField.Start();
        ElementTurret inside = field.Land(ElementType.GOLD, 1, 2, 0);
        field.Land(ElementType.WOOD, 1, 6, 0);
        Node area = field.World.Create("Area");
        // The circle of radius 1.2 is centred on the first turret at x = 2 and misses the second,
        // 4 away at x = 6.
        area.Position = new Vector3(2, 0, 0);
        area.Add(new CircleCollider2D { Radius = 1.2f, IsBody = true });
        TurretDetector detector = area.Add<TurretDetector>();
        field.Frames(2);
        Assert.Equal([inside], detector.turrets);

        area.Position = new Vector3(-6, 0, 0);
        field.Frames(2);
        Assert.Empty(detector.turrets);
    }
}
