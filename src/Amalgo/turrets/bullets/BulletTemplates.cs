using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>The bullet templates by the names that the turret records give; each element's shot has its own look.</summary>
public static class BulletTemplates
{
    static readonly Dictionary<string, Template<Bullet>> ByName = [];

    static BulletTemplates()
    {
        Add(Aimed<TargetBullet>("Bullet", "bullets/bullet-gold", Color.White, 0.22f));
        Add(Aimed<TargetBullet>("GoldBullet", "bullets/bullet-gold", Element.Of(ElementType.GOLD).Color, 0.3f));
        Add(Aimed<TargetBullet>("WaterBullet", "bullets/bullet-water", Element.Of(ElementType.WATER).Color, 0.26f));
        Add(Aimed<TargetBullet>("FireBullet", "bullets/bullet-fire", Element.Of(ElementType.FIRE).Color, 0.26f));
        Add(Aimed<TargetBullet>("DustBullet", "bullets/bullet-dust", Element.Of(ElementType.DUST).Color, 0.3f));
        Add(Aimed<PenetrateBullet>("WoodBullet", "bullets/bullet-wood", Element.Of(ElementType.WOOD).Color, 0.2f));
    }

    /// <summary>The plain aimed shot, for a record whose bullet name is unknown.</summary>
    public static Template<Bullet> Default => ByName["Bullet"];

    public static IReadOnlyCollection<string> Names => ByName.Keys;

    /// <summary>The template of a name; an unknown one is logged and the plain shot is used.</summary>
    public static Template<Bullet> Get(string name)
    {
        if (ByName.TryGetValue(name, out Template<Bullet>? t))
        {
            return t;
        }

        Log.Warn("没有这个子弹: " + name);
        return Default;
    }

    static void Add(Template<Bullet> template) => ByName[template.Name] = template;

    static Template<Bullet> Aimed<T>(string name, string picture, Color color, float size)
        where T : Bullet, new() =>
        new(name, node =>
        {
            Bullet.BuildParts(node, picture, color, size);
            T bullet = node.Add<T>();
            bullet.EffectColor = color;
            return bullet;
        });
}
