/*
 * Maps each bullet name to one template and serves lookups by that name. The static constructor
 * fills the table once, before the class is first used. Each entry pairs a bullet class, which
 * decides movement and hits, with a picture, a colour and a size. Aimed only wraps the assembly in
 * a delegate, so a bullet's node is put together when its template builds it, not while the table
 * is being filled.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>The bullet templates by the names that the turret records give; each element's shot has its own look.</summary>
public static class BulletTemplates
{
    /// <summary>
    /// This initializer runs before the static constructor's body, so Add finds the dictionary
    /// ready.
    /// </summary>
    static readonly Dictionary<string, Template<Bullet>> ByName = [];

    static BulletTemplates()
    {
        Add(Aimed<TargetBullet>("Bullet", "bullets/bullet-gold", Color.White, 0.22f));
        Add(Aimed<TargetBullet>("GoldBullet", "bullets/bullet-gold", Element.Of(ElementType.GOLD).Color, 0.3f));
        Add(Aimed<TargetBullet>("WaterBullet", "bullets/bullet-water", Element.Of(ElementType.WATER).Color, 0.26f));
        Add(Aimed<TargetBullet>("FireBullet", "bullets/bullet-fire", Element.Of(ElementType.FIRE).Color, 0.26f));
        Add(Aimed<TargetBullet>("DustBullet", "bullets/bullet-dust", Element.Of(ElementType.DUST).Color, 0.3f));
        Add(Aimed<PenetrateBullet>("WoodBullet", "bullets/bullet-wood", Element.Of(ElementType.WOOD).Color, 0.2f));

        // The composites' shots: each kind its own picture, hit colour and way of flying.
        Add(Aimed<TargetBullet>("SniperBullet", "shots/sniper", new Color(1f, 0.85f, 0.45f), 0.34f));
        Add(Aimed<PenetrateBullet>("RapiderBullet", "shots/rapider", new Color(0.6f, 1f, 0.5f), 0.22f));
        Add(Aimed<GroundBullet>("ConstructorBullet", "shots/constructor", new Color(0.95f, 0.7f, 0.4f), 0.34f));
        Add(Aimed<TargetBullet>("ScatterBullet", "shots/scatter", new Color(1f, 0.9f, 0.6f), 0.24f));
        Add(Aimed<GroundBullet>("MortarBullet", "shots/mortar", new Color(1f, 0.6f, 0.3f), 0.4f));
        Add(Aimed<RotaryBullet>("RotaryBullet", "shots/rotary", new Color(0.85f, 0.75f, 0.5f), 0.3f));
        Add(Aimed<UltraBullet>("UltraBullet", "shots/ultra", new Color(1f, 0.45f, 0.15f), 0.42f));
        Add(Aimed<SnowBullet>("SnowBullet", "shots/snow", new Color(0.6f, 0.9f, 1f), 0.36f));
        Add(Aimed<TargetBullet>("CoordinatorBullet", "shots/coordinator", new Color(0.7f, 0.8f, 1f), 0.3f));
        Add(Aimed<SuperBullet>("SuperBullet", "shots/super", new Color(0.9f, 0.6f, 1f), 0.32f));
        Add(Aimed<TargetBullet>("CoreBullet", "shots/core", new Color(1f, 0.5f, 0.8f), 0.36f));
        Add(Aimed<LaserBullet>("LaserBullet", "shots/laser", new Color(1f, 0.3f, 0.3f), 0.3f));
        Add(Aimed<GroundBullet>("BombardBullet", "shots/bombard", new Color(1f, 0.65f, 0.35f), 0.3f));
        Add(Aimed<MinerBullet>("MinerBullet", "shots/miner", new Color(1f, 0.6f, 0.3f), 0.3f));
        Add(Aimed<GroundBullet>("NuclearBullet", "shots/nuclear", new Color(0.7f, 1f, 0.3f), 0.5f));
        Add(Aimed<BountyBullet>("BountyBullet", "shots/bounty", new Color(1f, 0.85f, 0.3f), 0.3f));
        Add(Aimed<TargetBullet>("TeleportorBullet", "shots/chain", new Color(0.5f, 0.6f, 1f), 0.3f));
    }

    /// <summary>The plain aimed shot, for a record whose bullet name is unknown.</summary>
    public static Template<Bullet> Default => ByName["Bullet"];

    /// <summary>
    /// A live view of the table's keys, not a copy.
    /// </summary>
    public static IReadOnlyCollection<string> Names => ByName.Keys;

    /// <summary>The template of a name; an unknown one is logged and the plain shot is used.</summary>
    public static Template<Bullet> Get(string name)
    {
        // A null name throws here; only a non-null unknown name reaches the fallback.
        if (ByName.TryGetValue(name, out Template<Bullet>? t))
        {
            return t;
        }

        Log.Warn("没有这个子弹: " + name);
        return Default;
    }

    /// <summary>
    /// The indexer replaces on a duplicate name, so the later entry wins silently where
    /// Dictionary.Add would throw.
    /// </summary>
    static void Add(Template<Bullet> template) => ByName[template.Name] = template;

    /// <summary>
    /// The size scales picture and trail only: 0.3 gives a 0.3 square picture and a 0.24 by 0.48
    /// trail, while the collider's radius stays 0.08.
    /// </summary>
    static Template<Bullet> Aimed<T>(string name, string picture, Color color, float size)
        where T : Bullet, new() =>
        new(name, node =>
        {
            Bullet.BuildParts(node, picture, color, size);
            T bullet = node.Add<T>();
            bullet.EffectColor = color;
            if (bullet is SuperBullet super)
            {
                // Looked up by name because the template is still under construction where this
                // delegate is written; Add must have registered it before the first build, or the
                // indexer throws.
                super.Origin = ByName[name];
            }
            return bullet;
        });
}
