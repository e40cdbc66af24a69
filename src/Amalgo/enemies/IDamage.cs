namespace Amalgo.Enemies;

/// <summary>Everything that can be hit: a collider that bullets find, a picture, a damage strategy and a health bar.</summary>
public interface IDamage
{
    Collider2D TargetCollider { get; set; }

    SpriteRenderer? gfxSprite { get; set; }

    DamageStrategy DamageStrategy { get; set; }

    HealthBar_Sprie? HealthBar { get; set; }
}
