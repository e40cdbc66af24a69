/*
 * All living hamsters share one static list, which each joins in Initialize with its damage
 * reduction. Dying or walking out goes through Leave, which removes the hamster and raises the
 * damage taken by those still listed. ResetStatics must run between battles, or the next pack
 * would join the old list.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>Hamsters come in packs and take a quarter of the damage; each one that leaves hardens the rest less.</summary>
public sealed class Hamster : Boss
{
    public static Template<Enemy> Template { get; } = new("Hamster", node => Build<Hamster>(node, "enemies/hamster", 0.8f));

    /// <summary>The damage each hamster shrugs off, and the damage taken that the pack gains as one leaves.</summary>
    public const float Guard = 0.75f, Loss = 0.25f;

    public static bool isFirstHamster { get; private set; }

    public static List<Hamster> AllHamsters { get; private set; } = [];

    public override EnemyType EnemyType => EnemyType.Hamster;

    protected override (float Rock, float Steps, float Hop) Gait => (5, 11, 0.04f);

    public static void ResetStatics()
    {
        isFirstHamster = false;
        AllHamsters = [];
    }

    public override void SetStrategy() => DamageStrategy = new HamsterStrategy(this);

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        // True once per battle: the first hamster starts a fresh list and later ones join it.
        if (!isFirstHamster)
        {
            isFirstHamster = true;
            AllHamsters = [];
        }

        DamageStrategy.ApplyBuffDmgIntensify(-Guard);
        AllHamsters.Add(this);
        ShowBossText(0.3f);
    }

    public override void OnDie()
    {
        Leave();
        base.OnDie();
    }

    public override void EnemyExit()
    {
        // One that is already dead or inactive is not counted as leaving by the exit.
        if (!DamageStrategy.IsDie && Node.ActiveSelf)
        {
            Leave();
        }

        base.EnemyExit();
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        // Drops the hamster without weakening the rest; after a death or an exit it is already off
        // the list and nothing happens.
        AllHamsters.Remove(this);
    }

    void Leave()
    {
        // The removal doubles as a once-only guard, so a hamster that passes here twice weakens
        // the pack once.
        if (!AllHamsters.Remove(this))
        {
            return;
        }

        for (int i = 0; i < AllHamsters.Count; i++)
        {
            // Three departures add 3 × 0.25 and cancel the 0.75 guard, so the last of a pack of
            // four has no protection left.
            AllHamsters[i].DamageStrategy.ApplyBuffDmgIntensify(Loss);
        }
    }
}
