using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>
/// A pooled pick-up seen in the world: its picture pops up, rises and fades; the clip's end event sends it back to
/// the pool. It never takes the pointer and is gone in under a second.
/// </summary>
public abstract class PickupEffect : ReusableObject
{
    public const float Duration = 0.8f;

    protected static T Build<T>(Node node, string picture)
        where T : PickupEffect, new()
    {
        Node art = node.AddChild("Picture");
        var sprite = art.Add(new SpriteRenderer { Picture = picture, Size = new Vector2(0.6f, 0.6f), SortingLayer = SortingLayers.Effects, SortingOrder = 10 });
        Animator anim = node.Add<Animator>();
        anim.AddState("Rise", new AnimationClip(Duration, (_, t) =>
        {
            float pop = t < 0.2f ? 0.6f + (2 * t) : 1;
            art.LocalScale = new Vector3(pop, pop, 1);
            art.LocalPosition = new Vector3(0, 0.9f * Easing.Apply(Ease.OutCubic, t), 0);
            sprite.Color = Color.White.WithAlpha(t < 0.6f ? 1 : (1 - t) / 0.4f);
        }).WithEndEvent("Reclaim"));
        T effect = node.Add<T>();
        anim.Event += e =>
        {
            if (e == "Reclaim")
            {
                effect.ReclaimSelf();
            }
        };
        return effect;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        Node.Get<Animator>()?.Reset();
    }

    /// <summary>Back to the pool; the end of the clip calls it.</summary>
    public void ReclaimSelf() => ObjectPool.Required.UnSpawn(this);

    /// <summary>Shows a pick-up of a kind at a world point.</summary>
    public static T Play<T>(Template<T> template, Vector2 at)
        where T : PickupEffect
    {
        T effect = ObjectPool.Required.Spawn(template);
        effect.Node.Position = new Vector3(at.X, at.Y, -2);
        return effect;
    }
}

/// <summary>Coins gained where they were won.</summary>
public sealed class GainCoinAnim : PickupEffect
{
    public static Template<GainCoinAnim> Template { get; } = new("GainCoinAnim", node => Build<GainCoinAnim>(node, "icons/coin"));
}

/// <summary>A perfect element gained where it was won.</summary>
public sealed class GainPerfectAnim : PickupEffect
{
    public static Template<GainPerfectAnim> Template { get; } = new("GainPerfectAnim", node => Build<GainPerfectAnim>(node, "icons/perfect"));
}
