/*
 * Checks that selecting a turret lights the cells its range covers, and that the display agrees
 * with what the turret can target. Selection goes through OnContentSelected, which fills the game
 * manager's RangeContainer and the static ShowingConcrete; deselecting clears both. Marker objects
 * stay in the list when unlit, so the tests filter by enabled sprites.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Turrets;

namespace Amalgo.Tests.Turrets;

public class RangeDisplayTests
{
    /// <summary>
    /// A circle of reach r covers a diamond without its centre, 2r(r + 1) cells: 24 for 3 and 1984
    /// for 31. Reach 32 would need 2112, so the display stops at 2000. The half circle keeps the
    /// side row: (24 − 6) / 2 + 6 = 15.
    /// </summary>
    [Theory]
    [InlineData(RangeType.Circle, 3, 24)]
    [InlineData(RangeType.HalfCircle, 3, 15)]
    [InlineData(RangeType.Line, 3, 3)]
    [InlineData(RangeType.Circle, 31, 1984)]
    [InlineData(RangeType.Circle, 32, 2000)]
    public void Selecting_a_turret_marks_the_cells_of_its_range(RangeType type, int reach, int cells)
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(TurretField.Kind(range: type, reach: reach), 1, 0, 3);
        turret.OnContentSelected(true);
        RangeContainer display = GameManager.Instance!.RangeContainer;
        Assert.Equal(cells, display.ShownCount);
        Assert.Equal(cells, display.rangeIndicators.Count(m => m.sprite.Enabled));
        Assert.Same(turret, RangeContainer.ShowingConcrete);

        turret.OnContentSelected(false);
        Assert.Null(RangeContainer.ShowingConcrete);
        Assert.DoesNotContain(display.rangeIndicators, m => m.sprite.Enabled);
    }

    [Theory]
    [InlineData(RangeType.Line)]
    [InlineData(RangeType.HalfCircle)]
    public void Half_circle_and_line_ranges_face_the_way_of_their_tile(RangeType type)
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(TurretField.Kind(range: type, reach: 3), 1, 0, 3, Direction.right);
        turret.OnContentSelected(true);
        Vector2[] cells = [.. GameManager.Instance!.RangeContainer.rangeIndicators.Where(m => m.sprite.Enabled).Select(m => m.Node.Position2)];
        // The half circle includes the turret's own column at x = 0, so the limit lies half a cell
        // behind it.
        Assert.All(cells, c => Assert.True(c.X > -0.5f, $"cell {c} lies behind the turret"));

        // What the display shows is what the detector sees: an enemy on a marked cell is in range, one behind is not.
        Dummy ahead = field.Dummy(2, 3);
        Dummy behind = field.Dummy(-2, 3);
        field.Frames(3);
        Assert.Contains(ahead.Point, turret.targetList);
        Assert.DoesNotContain(behind.Point, turret.targetList);
    }

    [Fact]
    public void A_range_that_changes_while_shown_is_shown_again()
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(TurretField.Kind(reach: 2), 1, 0, 3);
        turret.OnContentSelected(true);
        // Reach 2 lights 12 cells; one more makes it 3, hence 24. GenerateRange must refresh the
        // display without a new selection.
        turret.Strategy!.turnFixRange = 1;
        turret.GenerateRange();
        Assert.Equal(24, GameManager.Instance!.RangeContainer.ShownCount);
    }
}
