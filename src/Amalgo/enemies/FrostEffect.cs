using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// The frost shell on a frozen enemy, weapon or turret: it closes in over a moment and, once broken, fades and returns to
/// the pool.
/// </summary>
public sealed class FrostEffect : ReusableObject
{
    const float FormTime = 0.15f;
    const float ThawTime = 0.3f;

    SpriteRenderer shell = null!;
    float age;
    float thaw = -1;

    public static Template<FrostEffect> Template { get; } = new("FrostEffect", Build);

    public bool IsBroken => thaw >= 0;

    static FrostEffect Build(Node node)
    {
        FrostEffect effect = node.Add<FrostEffect>();
        effect.shell = node.Add(new SpriteRenderer { Picture = "bullets/frost-shell", SortingLayer = SortingLayers.Effects, Size = new Vector2(1.1f, 1.1f) });
        return effect;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        age = 0;
        thaw = -1;
        shell.Color = new Color(1, 1, 1, 0);
    }

    /// <summary>Starts the thaw; the effect returns to the pool when it has faded.</summary>
    public void Broke()
    {
        if (thaw < 0)
        {
            thaw = 0;
        }
    }

    public void ReclaimFrost() => ObjectPool.Required.UnSpawn(this);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (thaw < 0)
        {
            age += dt;
            shell.Color = new Color(1, 1, 1, Math.Min(1, age / FormTime) * 0.9f);
            return;
        }

        thaw += dt;
        shell.Color = new Color(1, 1, 1, Math.Max(0, 1 - (thaw / ThawTime)) * 0.9f);
        if (thaw >= ThawTime)
        {
            ReclaimFrost();
        }
    }
}
