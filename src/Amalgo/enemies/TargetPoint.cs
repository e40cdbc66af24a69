namespace Amalgo.Enemies;

/// <summary>The point of a hittable object at which bullets aim, on its collider; it knows its owner.</summary>
public class TargetPoint : Component
{
    public IDamage? Enemy { get; private set; }

    public new Vector2 Position => Node.Position2;

    protected override void Awake() => SetEnemy();

    /// <summary>The owner is the hittable component nearest above, up to the root.</summary>
    public virtual void SetEnemy() => Enemy = Node.GetInParent<IDamage>();
}
