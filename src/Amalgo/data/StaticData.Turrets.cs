using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Turrets;
using Amalgo.UI;

namespace Amalgo.Data;

/// <summary>The shared routines of turrets and their hits: elements, frost visuals, freezing turrets, damage numbers.</summary>
public sealed partial class StaticData
{
    const string FrostSound = "Sound_EnemyExplosionFrost";

    /// <summary>One shared display record per element.</summary>
    public static IReadOnlyDictionary<ElementType, Element> ElementDIC => Element.All;

    /// <summary>A frost shell at a place.</summary>
    public static FrostEffect FrostEffect(Vector2 pos)
    {
        FrostEffect effect = FrostEffect(new Vector3(pos, 0));

        // In front of the turret that it covers.
        effect.Node.Position = new Vector3(pos, -0.3f);
        return effect;
    }

    /// <summary>A burst of frost that freezes every turret within distance of pos for the time.</summary>
    public static void FrostTurretEffect(Vector2 pos, float distance, float frostTime)
    {
        ParticalControl burst = ObjectPool.Required.Spawn(ParticalControl.Template);
        burst.Node.Position = new Vector3(pos, -0.4f);
        burst.Play(distance * 2, Element.Of(ElementType.WATER).Color, true, false, false);
        using (Overlap hits = FillBuffer(pos, distance, TurretLayerMask))
        {
            for (int i = 0; i < hits.BufferCount; i++)
            {
                Collider2D c = hits.GetBuffer(i);
                if (c.Get<ConcreteContent>() is { } turret)
                {
                    turret.Frost(frostTime, FrostEffect(c.Node.Position2));
                }
            }
        }

        Sound.Instance?.PlayEffect(FrostSound);
    }

    /// <summary>A floating damage number, only while damage numbers are switched on.</summary>
    public static void ShowJumpDamage(Vector2 pos, long amount, bool critical)
    {
        if (!ShowDamage || ObjectPool.Instance is not { } pool)
        {
            return;
        }

        pool.Spawn(JumpDamage.Template).Jump(amount, pos.X, pos.Y, critical);
    }
}
