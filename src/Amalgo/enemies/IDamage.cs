namespace Amalgo.Enemies;

/// <summary>Everything that can be hit: it has a collider that bullets find and a damage strategy that takes the hit.</summary>
public interface IDamage
{
    Collider2D TargetCollider { get; set; }

    SpriteRenderer? gfxSprite { get; set; }

    DamageStrategy DamageStrategy { get; set; }
}
