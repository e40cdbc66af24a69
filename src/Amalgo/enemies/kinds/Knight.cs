/*
 * Three timers, one per weapon level, each start a coroutine that marks a distant spot, poses for
 * a second and then spawns a random weapon of that level there. weaponInScene goes up when a
 * summoning starts and comes down through WeaponGone, and at the maximum all three timers pause.
 * The concrete knights only fill in the weapon lists, intervals and looks in their templates.
 */
using System.Collections;
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// Summons weapons of three levels far away, on their own clocks; each flies back to it and gives it armour, a jump,
/// frost shots, speed or an ally. No more than six are out at once.
/// </summary>
public abstract class KnightBase : Boss
{
    /// <summary>
    /// Distance from the knight at which a weapon appears, indexed by level from 0.
    /// </summary>
    static readonly float[] Radius = [8, 15, 20];

    readonly float[] counters = new float[3];

    public Template<Weapon>[] level1Weapon { get; set; } = [];

    public Template<Weapon>[] level2Weapon { get; set; } = [];

    public Template<Weapon>[] level3Weapon { get; set; } = [];

    public float[] levelInterval { get; set; } = [6, 12, 20];

    public int weaponInScene { get; private set; }

    public int maxWeaponCount => 6;

    public float level1Counter => counters[0];

    public float level2Counter => counters[1];

    public float level3Counter => counters[2];

    protected override (float Rock, float Steps, float Hop) Gait => (5, 6, 0);

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        ShowBossText(1);
        weaponInScene = 0;
    }

    public override void OnEnemyUpdate()
    {
        base.OnEnemyUpdate();
        // Returning before the loop freezes the counters where they are, so they go on from there
        // once a weapon is gone.
        if (weaponInScene >= maxWeaponCount)
        {
            return;
        }

        for (int level = 0; level < 3; level++)
        {
            counters[level] += Time.DeltaTime;
            if (counters[level] > levelInterval[level])
            {
                counters[level] = 0;
                StartRoutine(Summon(level));
            }
        }
    }

    /// <summary>
    /// Must be called once for each weapon that ends, or its place stays taken and summoning
    /// eventually stops.
    /// </summary>
    public void WeaponGone() => weaponInScene--;

    IEnumerator Summon(int level)
    {
        // Counted before the one-second wait, so a summoning under way already holds its place.
        weaponInScene++;
        Template<Weapon>[] choices = level switch { 0 => level1Weapon, 1 => level2Weapon, _ => level3Weapon };
        if (choices.Length == 0)
        {
            // Gives the place back, since no weapon will come that could do it.
            weaponInScene--;
            yield break;
        }

        Template<Weapon> template = choices[Chance.Rules.Range(0, choices.Length)];
        Vector2 centre = Node.Position2;
        Vector2 dir = UnitDisc();
        float len = dir.Length();
        // Only the direction is kept, with a near-zero draw left at zero to avoid dividing by it.
        // A draw of (0.3, 0.4) has length 0.5 and becomes (0.6, 0.8), which at level 0 puts the
        // weapon 4.8 and 6.4 from the knight.
        dir = len <= 1e-5f ? Vector2.Zero : dir / len;
        // Fixed before the wait, so the weapon appears on its ring even if the knight has walked
        // on.
        Vector2 place = centre + (dir * Radius[level]);
        Flourish.Spawn("bullets/ring", new Vector3(place, 0), 1.4f, Color.Hex("#FF9A4D"), 1, 0, 0.1f);
        SetTransform(true);
        yield return Wait.Seconds(1);
        SetTransform(false);
        // The knight may die during the wait, in which case no weapon comes.
        if (DamageStrategy.IsDie)
        {
            yield break;
        }

        Weapon weapon = ObjectPool.Required.Spawn(template);
        weapon.Node.Position = new Vector3(place, -0.1f);
        Node w = weapon.Node;
        w.LocalScale = Vector3.Zero;
        Tweens.Custom(w, 1, (t, _) => w.LocalScale = new Vector3(t, t, 1));
        // The cast needs every kind that summons to derive from Knight; another direct subclass of
        // KnightBase would throw here.
        weapon.Initiate((Knight)this);
    }

    /// <summary>A uniform point of the unit disc, from the rules' stream.</summary>
    public static Vector2 UnitDisc()
    {
        // Draws from the square until a point falls inside the circle, which about 79% do.
        // Normalising square draws directly would favour the diagonals. The number of draws taken
        // from the rules' stream therefore varies.
        while (true)
        {
            var p = new Vector2(Chance.Rules.Range(-1f, 1f), Chance.Rules.Range(-1f, 1f));
            if (p.LengthSquared() <= 1)
            {
                return p;
            }
        }
    }
}

public class Knight : KnightBase
{
    public static Template<Enemy> Template { get; } = new("Knight", node =>
    {
        Knight k = Build<Knight>(node, "enemies/knight", 1f);
        k.level1Weapon = [Weapon_Restore.Template, Weapon_Blink.Template];
        k.level2Weapon = [Weapon_Frost.Template, Weapon_Summon.Template];
        k.level3Weapon = [Weapon_Armor.Template];
        return k;
    });

    public override EnemyType EnemyType => EnemyType.Knight;
}

/// <summary>
/// Derives from Knight rather than KnightBase, which keeps the cast in Summon valid.
/// </summary>
public sealed class Knight2 : Knight
{
    public static new Template<Enemy> Template { get; } = new("Knight2", node =>
    {
        Knight2 k = Build<Knight2>(node, "enemies/knight2", 1.05f);
        k.level1Weapon = [Weapon_Restore.Template, Weapon_Blink.Template, Weapon_Frost.Template];
        k.level2Weapon = [Weapon_Summon.Template, Weapon_Frost.Template, Weapon_Armor.Template];
        k.level3Weapon = [Weapon_Armor.Template, Weapon_Summon.Template];
        // Replaces the default 6, 12 and 20 seconds; it needs one entry per level, as the update
        // loop reads three.
        k.levelInterval = [5, 10, 16];
        return k;
    });

    public override EnemyType EnemyType => EnemyType.Knight2;

    protected override (float Rock, float Steps, float Hop) Gait => (7, 5, 0.03f);
}
