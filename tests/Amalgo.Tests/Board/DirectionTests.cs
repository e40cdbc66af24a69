/*
 * Fixes how directions are read from steps, compared with each other and turned into rotations,
 * all as pure calculations without a running game.
 */
using Amalgo.Board;

namespace Amalgo.Tests.Board;

public class DirectionTests
{
    /// <summary>
    /// Sideways wins as soon as x exceeds 0.2 in size, however large y is: (0.21, 5) is right, but
    /// (0.2, 0) is not. A step of zero reads as up.
    /// </summary>
    [Theory]
    [InlineData(0.15f, -0.9f, Direction.down)]
    [InlineData(0.2f, 0f, Direction.up)]
    [InlineData(0.21f, 5f, Direction.right)]
    [InlineData(-0.3f, -5f, Direction.left)]
    [InlineData(0f, 0f, Direction.up)]
    public void A_step_is_read_with_a_tolerance_and_across_wins(float x, float y, Direction expected) =>
        Assert.Equal(expected, DirectionExtensions.GetDirection(Vector3.Zero, new Vector3(x, y, 0)));

    [Theory]
    [InlineData(Direction.left, Direction.up, DirectionChange.TurnRight)]
    [InlineData(Direction.up, Direction.right, DirectionChange.TurnRight)]
    [InlineData(Direction.up, Direction.left, DirectionChange.TurnLeft)]
    [InlineData(Direction.right, Direction.up, DirectionChange.TurnLeft)]
    [InlineData(Direction.up, Direction.down, DirectionChange.TurnAround)]
    [InlineData(Direction.left, Direction.right, DirectionChange.TurnAround)]
    [InlineData(Direction.down, Direction.down, DirectionChange.None)]
    public void Turns_between_headings_wrap_around(Direction from, Direction to, DirectionChange expected) =>
        Assert.Equal(expected, from.GetDirectionChangeTo(to));

    [Fact]
    public void A_rotation_turns_up_toward_its_direction()
    {
        foreach (Direction d in Enum.GetValues<Direction>())
        {
            Vector3 up = Vector3.Transform(Vector3.UnitY, d.GetRotation());
            Vector2 step = d.GetDirectionPos();
            // The rotation and the step vector are defined apart, so they are compared for each
            // direction.
            Assert.Equal(step.X, up.X, 5);
            Assert.Equal(step.Y, up.Y, 5);
            Assert.Equal(d.GetHalfVector() * 2, new Vector3(step, 0));
        }

        // A value outside the enum gets angle 0 and does not throw.
        Assert.Equal(0, ((Direction)7).GetAngle());
    }
}
