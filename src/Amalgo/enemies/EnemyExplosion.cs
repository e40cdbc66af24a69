/*
 * Plays one pooled burst from its age alone: Spawn places it, OnSpawn draws new spark directions
 * and restarts the age, and Update passes age over Life to Show until the burst goes back to the
 * pool. Sprites are built once by the template and restyled on each frame.
 */
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>The burst of a dead enemy: a flash, sparks flying out and a puff of smoke, gone in half a second.</summary>
public sealed class EnemyExplosion : ReusableObject
{
    const int Sparks = 6;
    const float Life = 0.5f;

    readonly SpriteRenderer[] sparks = new SpriteRenderer[Sparks];
    readonly Vector2[] headings = new Vector2[Sparks];
    SpriteRenderer? smoke;
    SpriteRenderer? flash;
    float age;

    public static Template<EnemyExplosion> Template { get; } = new("EnemyExplosion", Build);

    static EnemyExplosion Build(Node node)
    {
        EnemyExplosion burst = node.Add<EnemyExplosion>();
        burst.smoke = node.AddChild("Smoke").Add(new SpriteRenderer { Picture = "bullets/smoke", SortingLayer = SortingLayers.Effects });
        burst.flash = node.AddChild("Flash").Add(new SpriteRenderer { Picture = "bullets/flash", SortingLayer = SortingLayers.Effects, SortingOrder = 2, Blend = BlendMode.Additive });
        for (int i = 0; i < Sparks; i++)
        {
            burst.sparks[i] = node.AddChild("Spark" + i).Add(new SpriteRenderer
            {
                Picture = "bullets/spark",
                Size = new Vector2(0.22f, 0.22f),
                SortingLayer = SortingLayers.Effects,
                SortingOrder = 1,
                Color = Color.Hex("#FF9A4D"),
                Blend = BlendMode.Additive,
            });
        }

        return burst;
    }

    public static EnemyExplosion Spawn(Vector3 position)
    {
        EnemyExplosion burst = ObjectPool.Required.Spawn(Template);
        burst.Node.Position = new Vector3(position.X, position.Y, 0);
        return burst;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        age = 0;
        float turn = Chance.Looks.Range(0f, MathF.Tau);
        // Six sparks stand 60 degrees apart from a shared random turn, so they never bunch up; the
        // random length of each heading makes some fly farther.
        for (int i = 0; i < Sparks; i++)
        {
            float a = turn + (i * MathF.Tau / Sparks);
            headings[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Chance.Looks.Range(0.6f, 1.1f);
        }

        // Sets the opening look now, as a reused burst still has the sizes and alphas of its last
        // frame.
        Show(0);
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= Life)
        {
            // Returning here keeps Show from running on a released burst with a t of 1 or more.
            ObjectPool.Required.UnSpawn(this);
            return;
        }

        Show(age / Life);
    }

    /// <summary>
    /// Takes t from 0 to 1. Sparks start fast and slow down: at t = 0.5 fade is 0.5 and reach 0.75,
    /// so a heading of length 1 puts its spark 0.41 from the centre. The flash's alpha is squared,
    /// 0.25 at that moment, so it dies before the smoke does.
    /// </summary>
    void Show(float t)
    {
        float fade = 1 - t;
        smoke?.Size = new Vector2(0.5f + (0.5f * t), 0.5f + (0.5f * t));
        smoke?.Color = new Color(0.6f, 0.55f, 0.5f, 0.6f * fade);
        flash?.Size = new Vector2(0.9f * fade, 0.9f * fade);
        flash?.Color = Color.White.WithAlpha(fade * fade);
        float reach = 1 - (fade * fade);
        for (int i = 0; i < Sparks; i++)
        {
            Vector2 p = headings[i] * (0.55f * reach);
            sparks[i].Node.LocalPosition = new Vector3(p, 0);
            sparks[i].Color = sparks[i].Color.WithAlpha(fade);
        }
    }
}
