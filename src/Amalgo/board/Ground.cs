using Amalgo.Data;

namespace Amalgo.Board;

/// <summary>
/// A stretch of ground drawn as one sprite. It grows one side at a time and keeps its far edge where it was, so a
/// strip laid from a corner can be lengthened cell by cell.
/// </summary>
public sealed class Ground : Component
{
    public SpriteRenderer? Sprite { get; set; }

    public void SetSize(Vector2Int size) => Sprite?.Size = new Vector2(size.X, size.Y);

    /// <summary>Grows by a whole number of cells toward one side; the move is half of that, rounded toward zero.</summary>
    public void Extend(Direction direction, int distance)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        int half = distance / 2;
        Vector3 p = Node.Position;
        (Vector2 grow, Vector3 move) = direction switch
        {
            Direction.up => (new Vector2(0, distance), new Vector3(0, half, 0)),
            Direction.right => (new Vector2(distance, 0), new Vector3(half, 0, 0)),
            Direction.down => (new Vector2(0, distance), new Vector3(0, -half, 0)),
            _ => (new Vector2(distance, 0), new Vector3(-half, 0, 0)),
        };
        sprite.Size += grow;
        Node.Position = p + move;
    }
}
