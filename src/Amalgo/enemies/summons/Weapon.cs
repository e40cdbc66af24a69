/*
 * Runs the flight of a knight's summoned weapon and the gift each kind brings. A kind's Template
 * builds the node once through Build; Initiate then ties the spawned weapon to a knight and gives
 * it new health. GameUpdate first checks for a death on either side, then updates frost and speed,
 * and then moves the weapon or delivers it. Both endings report WeaponGone to the knight before
 * the weapon returns to the pool, because OnUnSpawn clears m_Knight. Kinds override TriggerWeapon
 * and call the base first.
 */
using Amalgo.Board;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// A knight's weapon, summoned far away: it flies straight back to its knight and, on arrival, gives it something.
/// Shot down on the way, it gives nothing. Hit like an enemy, outside the enemy count.
/// </summary>
public class Weapon : ReusableObject, IGameBehavior, IDamage
{
    public Collider2D TargetCollider { get; set; } = null!;

    public SpriteRenderer? gfxSprite { get; set; }

    public DamageStrategy DamageStrategy { get; set; } = null!;

    public HealthBar_Sprie? HealthBar { get; set; }

    public float healthPercent { get; set; } = 0.1f;

    public float frost { get; set; } = 3;

    public float speed { get; set; } = 1;

    public Knight? m_Knight { get; private set; }

    public float SpeedModify { get; set; } = 1;

    /// <summary>
    /// Makes the parts shared by the kinds and stores the two numbers that set them apart. The
    /// collider and TargetPoint share the GFX node on the enemy layer, so a search of that layer
    /// can get from the collider it hits to the target.
    /// </summary>
    protected static T Build<T>(Node node, string picture, Color tint, float healthPercent, float speed)
        where T : Weapon, new()
    {
        Node gfx = node.AddChild("GFX");
        gfx.Layer = Data.Layers.Enemy;
        // A faint halo of the weapon's colour behind it tells at a glance what it brings the knight.
        Node halo = gfx.AddChild("Halo");
        halo.Add(new SpriteRenderer { Picture = "bullets/ring", Size = new Vector2(0.62f, 0.62f), SortingLayer = SortingLayers.Units, SortingOrder = 4, Color = tint with { A = 0.7f }, Blend = BlendMode.Additive });
        var sprite = gfx.Add(new SpriteRenderer { Picture = picture, Size = new Vector2(0.5f, 0.5f), SortingLayer = SortingLayers.Units, SortingOrder = 5 });
        var col = gfx.Add(new CircleCollider2D { Radius = 0.2f, IsBody = true });
        gfx.Add<TargetPoint>();
        HealthBar_Sprie bar = HealthBar_Sprie.Build(node, new Vector2(0, 0.32f));
        T w = node.Add<T>();
        w.gfxSprite = sprite;
        w.TargetCollider = col;
        w.HealthBar = bar;
        w.healthPercent = healthPercent;
        w.speed = speed;
        return w;
    }

    /// <summary>
    /// Must run after each spawn and before the first GameUpdate. The new WeaponStrategy drops the
    /// damage, frost and immunity of the last flight. Health is a share of the knight's maximum:
    /// 1000 at healthPercent 0.12 gives 120.
    /// </summary>
    public virtual void Initiate(Knight knight)
    {
        m_Knight = knight;
        DamageStrategy = new WeaponStrategy(this, knight.DmgResist, frost);
        DamageStrategy.MaxHealth = knight.DamageStrategy.MaxHealth * healthPercent;
        HealthBar?.FrostAmount = 0;
        SpeedModify = 1;
        GameManager.Instance?.nonEnemies.Add(this);
    }

    public virtual bool GameUpdate()
    {
        // Unspawning clears the knight, so a weapon back in the pool stops here and cannot deliver
        // twice.
        if (!Node.ActiveSelf || m_Knight is not { } knight)
        {
            return false;
        }

        // A knight that walked out is gone as surely as a dead one.
        if (DamageStrategy.IsDie || knight.DamageStrategy.IsDie || !knight.Node.ActiveSelf)
        {
            OnDie();
            return false;
        }

        // Runs before the move, so that this frame's step uses the current SpeedModify and frost
        // state.
        DamageStrategy.StrategyUpdate();
        Vector2 goal = knight.gfxSprite?.Node.Position2 ?? knight.Node.Position2;
        Vector2 at = Node.Position2;
        float d = Vector2.Distance(goal, at);
        if (d < 0.1f)
        {
            // The gift comes before UnSpawn, since the overrides still need m_Knight.
            TriggerWeapon();
            ObjectPool.Required.UnSpawn(this);
            return false;
        }

        // Within 1.5 of the knight a pull of 1 is added, which frost does not stop. At speed 0.8
        // and SpeedModify 2 the weapon covers 1.6 a second far out and 3.6 close in; frozen, it
        // covers 0 and 2.
        float step = Time.DeltaTime * SpeedModify * ((d < 1.5f ? 1 : 0) + (DamageStrategy.IsFrost ? 0 : speed));
        Vector2 next = step >= d ? goal : at + ((goal - at) / d * step);
        Node.Position = new Vector3(next, Node.Position.Z);
        return true;
    }

    /// <summary>
    /// Also reached when the knight is dead or gone, not just when the weapon is shot down.
    /// WeaponGone has to come before UnSpawn, which forgets the knight.
    /// </summary>
    public virtual void OnDie()
    {
        m_Knight?.WeaponGone();
        EnemyExplosion.Spawn(Node.Position);
        Sound.Instance?.PlayEffect("Sound_EnemyExplosion");
        if (Node.ActiveSelf)
        {
            ObjectPool.Required.UnSpawn(this);
        }
    }

    /// <summary>On arrival: the knight has one weapon fewer out, and the kind gives its gift.</summary>
    public virtual void TriggerWeapon() => m_Knight?.WeaponGone();

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        // DamageStrategy is null until the first Initiate. Breaking the shell here keeps it from
        // staying behind when a frozen weapon arrives.
        DamageStrategy?.UnFrost();
        m_Knight = null;
        Node.LocalScale = Vector3.One;
    }
}

/// <summary>Gives the knight a fresh set of armour plates.</summary>
public sealed class Weapon_Armor : Weapon
{
    public static Template<Weapon> Template { get; } = new("Weapon_Armor", node => Build<Weapon_Armor>(node, "enemies/knight-weapon-3", Color.Hex("#C9D3E6"), 0.2f, 0.8f));

    /// <summary>
    /// Share of the knight's maximum health handed to the new holder: 1000 gives 120.
    /// </summary>
    public float armorIntensify { get; set; } = 0.12f;

    public override void TriggerWeapon()
    {
        base.TriggerWeapon();
        Knight k = m_Knight!;
        // The old set goes first, as HoldingArmor keeps one holder and is overwritten below.
        if (k.HoldingArmor is { } old)
        {
            old.Destroy();
        }

        ArmorHolder holder = ArmorHolder.Create(k.Model ?? k.Node, 3, 0.55f);
        holder.Initialize(k, k.DamageStrategy.MaxHealth * armorIntensify);
        k.HoldingArmor = holder.Node;
    }
}

/// <summary>Jumps the knight forward along the path.</summary>
public sealed class Weapon_Blink : Weapon
{
    public static Template<Weapon> Template { get; } = new("Weapon_Blink", node => Build<Weapon_Blink>(node, "enemies/knight-weapon-1", Color.Hex("#B07CFF"), 0.08f, 1.2f));

    public override void TriggerWeapon()
    {
        base.TriggerWeapon();
        Knight k = m_Knight!;
        // Spawned before the jump, so the hole marks the place the knight leaves.
        BlinkHole.Spawn(k.Model?.Position ?? k.Node.Position);
        // A negative count moves forward, where BlinkTrap passes a positive one to send an enemy
        // back. Lv 3 gives -4, and from Lv 5 on it stays at -6.
        k.Flash(-(Math.Min(Enemy.Lv, 5) + 1));
    }
}

/// <summary>Shoots frost bullets that freeze the turrets where they land.</summary>
public sealed class Weapon_Frost : Weapon
{
    public static Template<Weapon> Template { get; } = new("Weapon_Frost", node => Build<Weapon_Frost>(node, "enemies/knight-weapon-frost", Color.Hex("#7CF7FF"), 0.12f, 1f));

    public override void TriggerWeapon()
    {
        base.TriggerWeapon();
        int lv = Enemy.Lv;
        // One bullet at Lv 0, two at Lv 1, three from Lv 2 on.
        int n = Math.Min(lv, 2) + 1;
        Vector2 at = Node.Position2;
        for (int i = 0; i < n; i++)
        {
            Knight_FrostBullet b = ObjectPool.Required.Spawn(Knight_FrostBullet.Template);
            b.Node.Position = new Vector3(at, -0.2f);
            // Each bullet draws its own target around the weapon. At Lv 3 the offset is scaled by
            // 4.5, with range 4 and frost time 4; at Lv 9 the caps give 8, 8 and 10.
            b.SetBullet(at + (Knight.UnitDisc() * MathF.Min(lv + 1.5f, 8)), Math.Min(lv + 1, 8), Math.Min(lv + 1, 10));
        }
    }
}

/// <summary>Makes the knight run faster for a while.</summary>
public sealed class Weapon_Restore : Weapon
{
    public static Template<Weapon> Template { get; } = new("Weapon_Restore", node => Build<Weapon_Restore>(node, "enemies/knight-weapon-horn", Color.Hex("#8CF08C"), 0.08f, 1.2f));

    public override void TriggerWeapon()
    {
        base.TriggerWeapon();
        m_Knight!.DamageStrategy.ApplyBuff(new BuffInfo(EnemyBuffName.SpeedUpBuff, 1, false));
    }
}

/// <summary>Calls an ally where the knight stands.</summary>
public sealed class Weapon_Summon : Weapon
{
    public static Template<Weapon> Template { get; } = new("Weapon_Summon", node => Build<Weapon_Summon>(node, "enemies/knight-weapon-2", Color.Hex("#FF9A4D"), 0.12f, 1f));

    /// <summary>
    /// Needs at least one entry, since TriggerWeapon indexes it with no check for an empty list.
    /// </summary>
    public Data.EnemyType[] summonTypes { get; set; } = [Data.EnemyType.Soilder, Data.EnemyType.Runner, Data.EnemyType.Tanker, Data.EnemyType.Leader];

    public override void TriggerWeapon()
    {
        base.TriggerWeapon();
        Knight k = m_Knight!;
        Data.EnemyType kind = summonTypes[Chance.Rules.Range(0, summonTypes.Length)];
        // The ally joins at the knight's own path point with half its Intensify, so 4 becomes 2,
        // but with its full DmgResist.
        GameManager.Instance?.SpawnEnemy(kind, k.PointIndex, k.Intensify * 0.5f, k.DmgResist, BoardSystem.shortestPoints);
    }
}
