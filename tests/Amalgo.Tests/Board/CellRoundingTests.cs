/*
 * Pins RoundPos to rounding halves to the even cell on both axes: 2.5 becomes 2, while 3.5 becomes
 * 4.
 */
using Amalgo.Data;

namespace Amalgo.Tests.Board;

public class CellRoundingTests
{
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-3.5f, -4)]
    [InlineData(-0.5f, 0)]
    [InlineData(1.49f, 1)]
    public void A_position_becomes_its_cell_by_rounding_halves_to_even(float x, int cell)
    {
        Assert.Equal(new Vector2Int(cell, cell), StaticData.RoundPos(new Vector3(x, x, 0)));
    }
}
