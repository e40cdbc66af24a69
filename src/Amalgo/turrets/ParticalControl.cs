using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>
/// The hit effect: a flash in the element's colour, an expanding ring for a splash, and a burst of sparks with a
/// heavier sound for a critical hit. It fades by itself and returns to the pool.
/// </summary>
public sealed class ParticalControl : ReusableObject
{
    const float Life = 0.3f;

    SpriteRenderer flash = null!;
    SpriteRenderer ring = null!;
    SpriteRenderer spark = null!;
    float age;
    float size;
    bool splash;
    bool critical;

    public static Template<ParticalControl> Template { get; } = new("HitEffect", Build);

    static ParticalControl Build(Node node)
    {
        ParticalControl fx = node.Add<ParticalControl>();
        fx.flash = node.AddChild("Flash").Add(Sprite("bullets/flash", 0));
        fx.ring = node.AddChild("Ring").Add(Sprite("bullets/ring", 1));
        fx.spark = node.AddChild("Spark").Add(Sprite("bullets/spark", 2));
        return fx;
    }

    static SpriteRenderer Sprite(string picture, int order) =>
        new() { Picture = picture, SortingLayer = SortingLayers.Effects, SortingOrder = 10 + order, Blend = BlendMode.Additive };

    /// <summary>Starts the effect at its place, scaled by the splash.</summary>
    public void Play(float scale, Color color, bool isSplash, bool isCritical, bool withSound = true)
    {
        age = 0;
        size = scale;
        splash = isSplash;
        critical = isCritical;
        flash.Color = color;
        ring.Color = color;
        spark.Color = new Color(1, 0.85f, 0.4f);
        ring.Node.SetActive(splash);
        spark.Node.SetActive(critical);
        Animate(0);
        if (withSound)
        {
            Sound.Instance?.PlayEffect(critical ? "Hit_Critical" : splash ? "Hit_Splash" : "Hit_Normal");
        }
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= Life)
        {
            ObjectPool.Required.UnSpawn(this);
            return;
        }

        Animate(age / Life);
    }

    void Animate(float t)
    {
        float fade = 1 - t;
        float f = (critical ? 0.9f : 0.55f) * (1 + (0.4f * t));
        flash.Size = new Vector2(f, f);
        flash.Color = flash.Color with { A = fade };
        if (splash)
        {
            // The ring grows out to the splash's edge, so the player sees whom it reached.
            float r = size * (0.3f + (0.7f * MathF.Sqrt(t)));
            ring.Size = new Vector2(r, r);
            ring.Color = ring.Color with { A = fade * 0.8f };
        }

        if (critical)
        {
            float s = 0.6f + (0.8f * t);
            spark.Size = new Vector2(s, s);
            spark.Color = spark.Color with { A = fade };
        }
    }
}
