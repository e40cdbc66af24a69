using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Enemies;

/// <summary>One armour plate of a boss: it catches the bullets that reach it until it breaks.</summary>
public sealed class Armor : Component, IDamage, ITriggerHandler
{
    static readonly Color Whole = Color.Hex("#C9D3E6");
    static readonly Color Cracked = Color.Hex("#B23A1C");

    public Collider2D TargetCollider { get; set; } = null!;

    public SpriteRenderer? gfxSprite { get; set; }

    public DamageStrategy DamageStrategy { get; set; } = null!;

    public HealthBar_Sprie? HealthBar { get; set; }

    public Enemy? EnemyParent { get; private set; }

    public ArmorHolder? armorHolder { get; private set; }

    /// <summary>The last bullet caught.</summary>
    public Bullet? bullet { get; private set; }

    public bool IsBroken => DamageStrategy.IsDie;

    /// <summary>A plate at a place of its holder, facing outwards.</summary>
    public static Armor Build(Node holder, int index, Vector2 at, float angle)
    {
        Node node = holder.AddChild("Armor" + index);
        node.LocalPosition = new Vector3(at, 0);
        node.LocalAngle = angle;
        node.Layer = Data.Layers.Enemy;
        Armor armor = node.Add<Armor>();
        armor.gfxSprite = node.Add(new SpriteRenderer { Picture = "enemies/armor-piece", Size = new Vector2(0.38f, 0.38f), SortingLayer = SortingLayers.Units, SortingOrder = 4, Color = Whole });
        armor.TargetCollider = node.Add(new CircleCollider2D { Radius = 0.2f, IsBody = true });
        return armor;
    }

    public void Initialize(Enemy parent, float maxHealth, ArmorHolder holder)
    {
        EnemyParent = parent;
        armorHolder = holder;
        DamageStrategy = new ArmourStrategy(this, parent.DmgResist);
        DamageStrategy.MaxHealth = maxHealth;
        DamageStrategy.IsDie = false;
        Node.LocalScale = Vector3.One;
        gfxSprite?.Color = Whole;
    }

    public void OnTriggerEnter(Collider2D self, Collider2D other)
    {
        if (IsBroken || EnemyParent is null || other.Get<Bullet>() is not { } b || !b.Node.ActiveSelf)
        {
            return;
        }

        bullet = b;
        Vector2 at = Node.Position2;
        b.DealRealDamage(b.FinalDamage, this, at, true, false);
        // The boomerang's blade and the flame and frost areas belong to their turret and to no pool: armour takes
        // their damage and leaves them be, where it catches every other bullet.
        if (b is not (SelfBullet or FirerArea))
        {
            b.ReclaimBullet();
        }

        ParticalControl spark = ObjectPool.Required.Spawn(ParticalControl.Template);
        spark.Node.Position = new Vector3(at, -0.4f);
        spark.Play(0.3f, Whole, false, false, false);
        if (!IsBroken)
        {
            gfxSprite?.Color = Color.Lerp(Cracked, Whole, DamageStrategy.HealthPercent);
        }
    }

    public void OnTriggerExit(Collider2D self, Collider2D other)
    {
    }

    /// <summary>The plate breaks and vanishes.</summary>
    public void DisArmor()
    {
        Node.LocalScale = Vector3.Zero;
        EnemyExplosion.Spawn(Node.Position);
        Flourish.Spawn("enemies/armor-piece", Node.Position, 0.38f, Cracked, 0.5f, -0.3f, 1.6f);
        Sound.Instance?.PlayEffect("Sound_EnemyExplosion");
        armorHolder?.ArmorBroken();
    }

    public void ReArmor()
    {
        Node.LocalScale = Vector3.One;
        DamageStrategy.IsDie = false;
        DamageStrategy.MaxHealth = DamageStrategy.MaxHealth;
        gfxSprite?.Color = Whole;
    }
}
