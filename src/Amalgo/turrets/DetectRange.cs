using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>A range detector: enemy points that enter or leave it are reported to its holder.</summary>
public sealed class DetectRange : Component, ITriggerHandler
{
    public RangeHolder? detector { get; private set; }

    protected override void Awake() => detector = Node.Parent?.Get<RangeHolder>();

    public void OnTriggerEnter(Collider2D self, Collider2D other)
    {
        if (other.Get<TargetPoint>() is { } point)
        {
            detector?.AddTarget(point);
        }
    }

    public void OnTriggerExit(Collider2D self, Collider2D other)
    {
        if (other.Get<TargetPoint>() is { } point)
        {
            detector?.RemoveTarget(point);
        }
    }
}

/// <summary>A detector of the no-fire zone; it reads the points that pass and does nothing with them.</summary>
public sealed class ForbidRange : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider2D self, Collider2D other) => _ = other.Get<TargetPoint>();

    public void OnTriggerExit(Collider2D self, Collider2D other) => _ = other.Get<TargetPoint>();
}
