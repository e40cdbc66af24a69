/*
 * Covers the size of jumping damage numbers and the life of two that start from the same point: a
 * small scatter, a rise, a rest and a return to the inactive state.
 */
using Amalgo.Data;
using Amalgo.Tests.Support;
using Amalgo.UI;

namespace Amalgo.Tests.Interface;

public class DamageNumberTests
{
    // Scale at a base size of 1: one step per digit, held between 0.1 and 5.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 2)]
    [InlineData(100, 3)]
    [InlineData(10_000, 5)]
    [InlineData(1_000_000, 5)]
    [InlineData(0, 0.1f)]
    public void A_number_grows_a_step_per_digit_within_its_bounds(long amount, float scale) =>
        Assert.Equal(scale, JumpDamage.ScaleOf(1, amount), 4);

    [Fact]
    public void Two_hits_on_one_point_part_slightly_rise_half_a_cell_rest_and_leave()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        StaticData.ShowJumpDamage(new Vector2(1, 1), 250, false);
        StaticData.ShowJumpDamage(new Vector2(1, 1), 250, true);
        // Inactive children of the pool are filtered out, so only the two numbers just shown are
        // counted.
        JumpDamage[] numbers = [.. run.World.Find("Pool-JumpDamage")!.Children.Where(n => n.ActiveSelf).Select(n => n.Require<JumpDamage>())];
        Assert.Equal(2, numbers.Length);
        Vector3[] starts = [.. numbers.Select(n => n.Node.Position)];
        Assert.All(starts, p => Assert.True(MathF.Abs(p.X - 1) <= 0.1f && MathF.Abs(p.Y - 1) <= 0.1f));
        Assert.NotEqual(starts[0], starts[1]);
        // Both show 250, so the larger scale can only come from the flag passed as true.
        Assert.True(numbers[1].Scale > numbers[0].Scale);

        // The rise lasts 1 / jumpSpeed seconds. The checks fall just after 1, 1.5 and 2 such
        // spans: risen, still resting, then inactive.
        float rise = 1 / numbers[0].jumpSpeed;
        run.Host.Seconds(rise + 0.05f);
        Assert.Equal(starts[0].Y + 0.5f, numbers[0].Node.Position.Y, 3);
        run.Host.Seconds(rise * 0.5f);
        Assert.Equal(starts[0].Y + 0.5f, numbers[0].Node.Position.Y, 3);
        run.Host.Seconds(rise * 0.5f);
        Assert.All(numbers, n => Assert.False(n.Node.ActiveSelf));
    }
}
