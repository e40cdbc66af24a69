using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>
/// Marks the cells of the selected turret's range on the board, from a stock of markers made once for the battle. It
/// takes the turret's place and its tile's turn, so half-circle and line ranges point the way the tile faces.
/// </summary>
public sealed class RangeContainer : Component
{
    public const int MarkerCount = 2000;

    /// <summary>The turret whose range is shown, or none.</summary>
    public static ConcreteContent? ShowingConcrete { get; private set; }

    public bool ShowingRange { get; private set; }

    public List<RangeIndicator> rangeIndicators { get; } = [];

    public List<Vector2Int> m_Points { get; private set; } = [];

    /// <summary>Number of markers on display.</summary>
    public int ShownCount { get; private set; }

    public void Initialize()
    {
        ShowingConcrete = null;
        for (int i = 0; i < MarkerCount; i++)
        {
            RangeIndicator marker = RangeIndicator.Make(Node);
            marker.ShowSprite(false);
            rangeIndicators.Add(marker);
        }
    }

    // Nothing of one battle reaches the next.
    protected override void OnDestroy() => ShowingConcrete = null;

    public void SetRange(ConcreteContent concrete, bool value)
    {
        if (value && concrete.Strategy is { } s)
        {
            ShowingConcrete = concrete;
            int r = s.FinalRange;
            m_Points = s.RangeType switch
            {
                RangeType.Line => StaticData.GetLinePoints(r, 0),
                RangeType.HalfCircle => StaticData.GetHalfCirclePoints(r, 0),
                _ => StaticData.GetCirclePoints(r, 0),
            };
            Node.SetParent(concrete.Node, false);
            Node.LocalPosition = Vector3.Zero;
            Node.Rotation = concrete.m_gameTile?.Node.Rotation ?? concrete.Node.Rotation;
        }
        else if (!value && ShowingConcrete == concrete)
        {
            ShowingConcrete = null;
        }
        else if (!value)
        {
            // Another turret's range is on display; this one's going changes nothing.
            return;
        }

        ShowRange(value && ShowingConcrete is not null);
    }

    public void ShowRange(bool show)
    {
        ShowingRange = show;
        if (!show)
        {
            HideRanges();
            return;
        }

        ShownCount = Math.Min(m_Points.Count, rangeIndicators.Count);
        for (int i = 0; i < rangeIndicators.Count; i++)
        {
            RangeIndicator marker = rangeIndicators[i];
            if (i < m_Points.Count)
            {
                Vector2Int p = m_Points[i];
                marker.Node.LocalPosition = new Vector3(p.X, p.Y, -0.05f);
                marker.ShowSprite(true);
            }
            else
            {
                marker.ShowSprite(false);
            }
        }
    }

    public void HideRanges()
    {
        ShownCount = 0;
        foreach (RangeIndicator marker in rangeIndicators)
        {
            marker.ShowSprite(false);
        }
    }
}
