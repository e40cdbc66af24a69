using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>
/// The turret's range detectors, one per range shape; only the shape of the turret's range is on, sized from its range,
/// and it reports the enemies that enter and leave to the turret.
/// </summary>
public sealed class RangeHolder : Component
{
    /// <summary>The layer of the detectors: they meet enemies and nothing else, which keeps the collision pass small.</summary>
    public const int DetectorLayer = 16;

    const float Margin = 0.2f;
    const float HalfDiagonal = 0.70710677f;

    public Node circleDetectRange { get; private set; } = null!;

    public Node halfCircleDetectRange { get; private set; } = null!;

    public Node lineDetectRange { get; private set; } = null!;

    public ConcreteContent? ConcreteContent { get; private set; }

    /// <summary>The detectors of a turret template: a box turned by 45° (a diamond), a half diamond, a strip ahead.</summary>
    public static void Build(Node node)
    {
        Node circle = Detector(node, "CircleDetect");
        circle.LocalAngle = 45;
        circle.Add<BoxCollider2D>();
        Node half = Detector(node, "HalfCircleDetect");
        half.Add<PolygonCollider2D>().SetPoints([new(-1, 0), new(1, 0), new(0, 1)]);
        Detector(node, "LineDetect").Add<BoxCollider2D>();
        node.Add<RangeHolder>();
    }

    static Node Detector(Node parent, string name)
    {
        Node d = parent.AddChild(name);
        d.Layer = DetectorLayer;
        d.Add<DetectRange>();
        d.SetActive(false);
        return d;
    }

    /// <summary>Lets detectors see only enemies, and bullets only enemies and the board's lines, in this world.</summary>
    public static void ConfigureLayers(PhysicsWorld physics)
    {
        for (int layer = 0; layer < 32; layer++)
        {
            physics.SetLayersMeet(DetectorLayer, layer, layer == Layers.Enemy);
        }

        for (int layer = 0; layer < 32; layer++)
        {
            physics.SetLayersMeet(Layers.Bullet, layer, layer is Layers.Enemy or Layers.Default);
        }
    }

    protected override void Awake()
    {
        circleDetectRange = Node.Find("CircleDetect")!;
        halfCircleDetectRange = Node.Find("HalfCircleDetect")!;
        lineDetectRange = Node.Find("LineDetect")!;
        ConcreteContent = Node.GetInParent<ConcreteContent>();
        ConfigureLayers(World.Physics);
    }

    /// <summary>Turns on the detector of the range's shape, sized so that it covers the range's cells and a little more.</summary>
    public void SetRange()
    {
        if (ConcreteContent?.Strategy is not { } s)
        {
            return;
        }

        int r = s.FinalRange;
        RangeType type = s.RangeType;
        circleDetectRange.SetActive(type == RangeType.Circle);
        halfCircleDetectRange.SetActive(type == RangeType.HalfCircle);
        lineDetectRange.SetActive(type == RangeType.Line);
        switch (type)
        {
            case RangeType.Circle:
                float side = 2 * (r + Margin) * HalfDiagonal;
                circleDetectRange.Require<BoxCollider2D>().Size = new Vector2(side, side);
                break;
            case RangeType.HalfCircle:
                halfCircleDetectRange.LocalScale = new Vector3(r + Margin, r + Margin, 1);
                break;
            default:
                BoxCollider2D box = lineDetectRange.Require<BoxCollider2D>();
                box.Size = new Vector2(0.7f, r - 0.3f);
                box.Offset = new Vector2(0, ((r - 1) * 0.5f) + 1);
                break;
        }
    }

    public void AddTarget(TargetPoint target) => ConcreteContent?.AddTarget(target);

    public void RemoveTarget(TargetPoint target) => ConcreteContent?.RemoveTarget(target);
}
