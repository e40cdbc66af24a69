/*
 * Gives turret tests something to shoot at: At builds a node with a body collider, this component
 * and a target point, and Lost reads the damage taken as maximum less current health.
 */
using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.Tests.Turrets;

/// <summary>A still target with plenty of health: a body on the enemy layer with a target point, placed by hand.</summary>
public sealed class Dummy : Component, IDamage
{
    public Collider2D TargetCollider { get; set; } = null!;

    public SpriteRenderer? gfxSprite { get; set; }

    public HealthBar_Sprie? HealthBar { get; set; }

    public DamageStrategy DamageStrategy { get; set; } = null!;

    public TargetPoint Point => Node.Require<TargetPoint>();

    public float Lost => DamageStrategy.MaxHealth - DamageStrategy.CurrentHealth;

    public static Dummy At(World world, float x, float y, float health = 100000)
    {
        Node node = world.Create("Dummy");
        node.Layer = Layers.Enemy;
        node.Position = new Vector3(x, y, 0);
        var dummy = new Dummy();
        dummy.TargetCollider = node.Add(new CircleCollider2D { Radius = 0.3f, IsBody = true });
        node.Add(dummy);
        node.Add<TargetPoint>();
        // The strategy is built around the dummy itself, so the component must exist first; before
        // this line, reading Lost would fail on a null strategy.
        dummy.DamageStrategy = new DamageStrategy(dummy) { MaxHealth = health, MaxFrost = 1000 };
        return dummy;
    }
}
