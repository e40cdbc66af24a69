/*
 * Counts down from each spawn and then, once per life, runs a coroutine that releases aircraft one
 * at a time from the carrier's position. Initialize settles how many aircraft there are and what
 * each one's loss is worth, so it has to run before the update that starts Launch. Unspawning
 * rewinds the counter for the next life and takes the listed aircraft down with the carrier. The
 * second carrier reuses this whole flow and changes only the aircraft template, the looks and a
 * starting buff.
 */
using System.Collections;
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// A second after it appears it launches its aircraft, which hunt and freeze turrets; each one shot down leaves the
/// carrier easier to hurt.
/// </summary>
public class AircraftCarrier : Boss
{
    public static Template<Enemy> Template { get; } = new("AircraftCarrier", node => Build<AircraftCarrier>(node, "enemies/aircraft-carrier", 1.05f));

    /// <summary>
    /// Share of the carrier's maximum health given to each aircraft: 0.06 of 10000 is 600 before
    /// the global adjustment.
    /// </summary>
    public float aircarftIntensify { get; set; } = 0.06f;

    public List<Aircraft> aircrafts { get; } = [];

    public float bornCounter { get; private set; }

    public float bornCD { get; private set; } = 1;

    public float dmgIntenWhenAircraftDie { get; private set; }

    public virtual Template<Aircraft> battleAirCraft => AirAttacker.Template;

    public int airCrifatAmount { get; private set; }

    public override EnemyType EnemyType => EnemyType.AircraftCarrier;

    protected override (float Rock, float Steps, float Hop) Gait => (2, 4, 0);

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        bornCD = 1;
        // Grows with level up to a cap: level 3 gives 7 aircraft, level 11 and above give 15.
        airCrifatAmount = Math.Min(Lv + 4, 15);
        // An equal share per aircraft, so with 5 aircraft each is worth 0.2 and all of them
        // together 1. The share uses the unadjusted amount, not the count that Launch finally
        // spawns.
        dmgIntenWhenAircraftDie = 1f / airCrifatAmount;
    }

    public override void OnEnemyUpdate()
    {
        base.OnEnemyUpdate();
        // Once the counter reaches bornCD this test stays false, which is what limits the launch
        // to one per life.
        if (bornCounter < bornCD)
        {
            bornCounter += Time.DeltaTime;
            if (bornCounter >= bornCD)
            {
                StartRoutine(Launch());
                ShowBossText(1);
            }
        }
    }

    IEnumerator Launch()
    {
        SetTransform(true);
        Sound.Instance?.PlayEffect("Sound_BornerTransform");
        yield return Wait.Seconds(0.5f);
        // Halves round to the even number: an adjustment of 0.5 on 5 aircraft is 2.5 and launches
        // 2.
        int count = (int)MathF.Round(GameRes.EnemyAmoundAdjust * airCrifatAmount, MidpointRounding.ToEven);
        for (int i = 0; i < count; i++)
        {
            Aircraft a = ObjectPool.Required.Spawn(battleAirCraft);
            // Read again for each aircraft, because the carrier may have moved during the waits
            // between launches.
            Vector3 at = Model?.Position ?? Node.Position;
            a.Node.Position = new Vector3(at.X, at.Y, -0.2f);
            a.Node.LocalAngle = Chance.Rules.Range(0f, 360f);
            a.Initiate(this, DamageStrategy.MaxHealth * aircarftIntensify * GameRes.EnemyIntensifyAdjust, dmgIntenWhenAircraftDie, DmgResist);
            Sound.Instance?.PlayEffect("Sound_Aircraft");
            yield return Wait.Seconds(0.3f);
        }

        yield return Wait.Seconds(0.5f);
        SetTransform(false);
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        // Without this a reused carrier would start with a full counter and never launch.
        bornCounter = 0;
        foreach (Aircraft a in aircrafts)
        {
            a.DamageStrategy.CurrentHealth = 0;
        }

        aircrafts.Clear();
    }
}

/// <summary>The larger carrier: unseen until a composite turret is near, and its aircraft freeze wider and longer.</summary>
public sealed class AircraftCarrier2 : AircraftCarrier
{
    public static new Template<Enemy> Template { get; } = new("AircraftCarrier2", node => Build<AircraftCarrier2>(node, "enemies/aircraft-carrier2", 1.1f));

    public override EnemyType EnemyType => EnemyType.AircraftCarrier2;

    protected override (float Rock, float Steps, float Hop) Gait => (1, 3, 0.02f);

    public override Template<Aircraft> battleAirCraft => AirAttacker.SuperTemplate;

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        // Applied on every spawn, after the shared set-up has run.
        DamageStrategy.ApplyBuff(new BuffInfo(EnemyBuffName.Invisible, 1, false));
    }
}
