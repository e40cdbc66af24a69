/*
 * On death each divider asks Fission to split it into a set number of the next kind at half its
 * intensity. The templates chain the kinds from Divider to Divider_Middle to Divider_Small, where
 * None ends the chain. Make stores the child kind and count on the instance when it is built, and
 * the shared OnDie reads them.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>At death, unless it was walking out, it splits into smaller ones of the next kind.</summary>
public abstract class DividerBase : Boss
{
    public int springs { get; set; }

    public EnemyType SpawnEnemyType { get; set; } = EnemyType.None;

    /// <summary>
    /// Turns off the camera shake in Boss.OnDie, which would otherwise come with every piece that
    /// dies.
    /// </summary>
    public override bool ShakeCam => false;

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        ShowBossText(0.5f);
    }

    public override void OnDie()
    {
        // A divider on its way out leaves no pieces behind.
        if (!isOutTroing)
        {
            // Runs before the base death, so the split works from an enemy that has not yet gone
            // through its death handling.
            GetSprings();
        }

        base.OnDie();
    }

    /// <summary>Its companions, where it stands.</summary>
    public void GetSprings()
    {
        if (SpawnEnemyType != EnemyType.None)
        {
            // Half is passed on at each step: an intensity of 8 hands 4 to the middle ones, and
            // those hand 2 to the small ones.
            Fission.Split(this, SpawnEnemyType, springs, Intensify * 0.5f);
        }
    }

    protected static T Make<T>(Node node, string picture, float size, int springs, EnemyType child)
        where T : DividerBase, new()
    {
        T d = Build<T>(node, picture, size);
        d.springs = springs;
        d.SpawnEnemyType = child;
        return d;
    }
}

public sealed class Divider : DividerBase
{
    public static Template<Enemy> Template { get; } = new("Divider", node => Make<Divider>(node, "enemies/divider", 0.95f, 2, EnemyType.Divider_Middle));

    public override EnemyType EnemyType => EnemyType.Divider;

    protected override (float Rock, float Steps, float Hop) Gait => (9, 5, 0);
}

public sealed class DividerMiddle : DividerBase
{
    public static Template<Enemy> Template { get; } = new("DividerMiddle", node => Make<DividerMiddle>(node, "enemies/divider-middle", 0.8f, 2, EnemyType.Divider_Small));

    public override EnemyType EnemyType => EnemyType.Divider_Middle;

    protected override (float Rock, float Steps, float Hop) Gait => (9, 7, 0);
}

public sealed class DividerSmall : DividerBase
{
    /// <summary>
    /// The None child is what stops the splitting; the count of 0 is never read.
    /// </summary>
    public static Template<Enemy> Template { get; } = new("DividerSmall", node => Make<DividerSmall>(node, "enemies/divider-small", 0.7f, 0, EnemyType.None));

    public override EnemyType EnemyType => EnemyType.Divider_Small;

    protected override (float Rock, float Steps, float Hop) Gait => (9, 10, 0.03f);
}
