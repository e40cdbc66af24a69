/*
 * A repeating timer starts a summoning coroutine that holds the boss in place, raises the damage
 * it takes and spawns enemies one by one at its point on the path. The two concrete kinds differ
 * in looks and in the range of enemy kinds they draw from, which their templates set through Make.
 * The remaining-enemy limit is checked both before a summoning starts and before each spawn.
 */
using System.Collections;
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// Every few seconds it stands still in its summoning pose, taking more damage, and brings out weaker enemies of a
/// range of kinds where it stands.
/// </summary>
public abstract class BornerBase : Boss
{
    public float bornCD { get; set; } = 10;

    public int bornCount { get; set; } = 3;

    public float bornTime { get; set; } = 2;

    public float bornCounter { get; private set; }

    public float dmgIntensifyWhenBorning { get; set; } = 0.5f;

    public int minIndex { get; set; }

    public int maxIndex { get; set; } = 4;

    protected override (float Rock, float Steps, float Hop) Gait => (4, 6, 0);

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        // The first summoning comes after half the usual wait, 5 seconds by default.
        bornCounter = bornCD * 0.5f;
    }

    public override void OnEnemyUpdate()
    {
        base.OnEnemyUpdate();
        bornCounter -= Time.DeltaTime;
        if (bornCounter <= 0)
        {
            // Restarted even when the field is full, so a skipped summoning waits a whole cooldown
            // before the next try.
            bornCounter = bornCD;
            if (GameRes.EnemyRemain < StaticData.MaxEnemyAmount)
            {
                StartRoutine(Summon());
                ShowBossText(0.3f);
            }
        }
    }

    IEnumerator Summon()
    {
        DamageStrategy.StunTime += bornTime;
        // Added here and subtracted at the end of the routine by the same amount; the two must
        // stay paired or the extra damage would pile up with each summoning.
        DamageStrategy.BuffDamageIntensify += dmgIntensifyWhenBorning;
        SetTransform(true);
        Sound.Instance?.PlayEffect("Sound_BornerTransform");
        // Halves go to the even number: 3 at an adjustment of 0.5 is 1.5 and becomes 2. At zero
        // the loop is skipped, along with its division by count.
        int count = (int)MathF.Round(GameRes.EnemyAmoundAdjust * bornCount, MidpointRounding.ToEven);
        for (int i = 0; i < count; i++)
        {
            if (GameRes.EnemyRemain <= StaticData.MaxEnemyAmount)
            {
                // The draw is on the enum's numeric values, so reordering EnemyType changes what
                // gets summoned.
                var kind = (EnemyType)Chance.Rules.Range(minIndex, maxIndex);
                GameManager.Instance?.SpawnEnemy(kind, PointIndex, Intensify * 0.25f * GameRes.EnemyIntensifyAdjust, DmgResist, BoardSystem.shortestPoints);
            }

            // Waits even when the spawn was skipped, so the pose lasts about bornTime whatever
            // happens: 3 spawns over 2 seconds are about 0.67 seconds apart.
            yield return Wait.Seconds(bornTime / count);
        }

        SetTransform(false);
        DamageStrategy.BuffDamageIntensify -= dmgIntensifyWhenBorning;
        Sound.Instance?.PlayEffect("Sound_BornerTransform");
    }

    /// <summary>
    /// Sets the range while the template is being built, as the subclasses have no other place that
    /// assigns it.
    /// </summary>
    protected static T Make<T>(Node node, string picture, int min, int max)
        where T : BornerBase, new()
    {
        T b = Build<T>(node, picture, 0.95f);
        b.minIndex = min;
        b.maxIndex = max;
        return b;
    }
}

public sealed class Borner : BornerBase
{
    public static Template<Enemy> Template { get; } = new("Borner", node => Make<Borner>(node, "enemies/borner", (int)EnemyType.Soilder, (int)EnemyType.Transfer));

    public override EnemyType EnemyType => EnemyType.Borner;
}

public sealed class Borner2 : BornerBase
{
    public static Template<Enemy> Template { get; } = new("Borner2", node => Make<Borner2>(node, "enemies/borner2", (int)EnemyType.Transfer, (int)EnemyType.Fisson_Small));

    public override EnemyType EnemyType => EnemyType.Borner2;

    protected override (float Rock, float Steps, float Hop) Gait => (6, 4, 0.02f);
}
