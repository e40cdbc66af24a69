using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>One cell marker of a range on display.</summary>
public sealed class RangeIndicator : ReusableObject
{
    public SpriteRenderer sprite { get; private set; } = null!;

    /// <summary>A marker made directly under the container, not through the pool.</summary>
    public static RangeIndicator Make(Node parent)
    {
        Node node = parent.AddChild("RangeIndicator");
        RangeIndicator marker = node.Add<RangeIndicator>();
        marker.sprite = node.Add(new SpriteRenderer
        {
            Picture = "board/range-cell",
            SortingLayer = SortingLayers.Board,
            SortingOrder = 3,
            Size = new Vector2(0.94f, 0.94f),
        });
        return marker;
    }

    public void ShowSprite(bool show) => sprite.Enabled = show;
}
