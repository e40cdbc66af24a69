using Amalgo.Board;

namespace Amalgo.Enemies;

/// <summary>
/// The base of the boss kinds: a heavier death that shakes the camera, lines spoken above the health bar, and the
/// pose it takes while it summons.
/// </summary>
public abstract class Boss : Enemy
{
    Tween? transformPose;

    public virtual bool ShakeCam => true;

    public override string ExplosionSound => "Sound_BossExplosion";

    public override int MaxAmount => 20;

    /// <summary>Standing in its summoning pose: swollen and throbbing.</summary>
    public bool Transforming { get; private set; }

    /// <summary>A random line of its own, with a chance.</summary>
    public void ShowBossText(float chance)
    {
        if (HealthBar is { } bar && m_Att is { } att)
        {
            bar.ShowBossTxt(att, chance);
        }
    }

    public void SetTransform(bool on)
    {
        if (Transforming == on)
        {
            return;
        }

        Transforming = on;
        transformPose?.Kill();
        transformPose = null;
        if (Gfx is not { } g)
        {
            return;
        }

        if (on)
        {
            transformPose = Tweens.Custom(g, 0.35f, (t, _) =>
            {
                float s = 1.2f + (0.08f * MathF.Sin(t * MathF.Tau));
                g.LocalScale = new Vector3(s, s, 1);
            }).SetLoops(-1).SetEase(Ease.Linear);
        }
        else
        {
            g.LocalScale = Vector3.One;
        }
    }

    public override void OnDie()
    {
        base.OnDie();
        if (ShakeCam)
        {
            GameManager.Instance?.ShakeCam();
        }
    }

    public override void OnUnSpawn()
    {
        SetTransform(false);
        base.OnUnSpawn();
    }

    /// <summary>What kinds share across one battle is forgotten when the next begins.</summary>
    public static void ResetBattleStatics()
    {
        Hamster.ResetStatics();
        Binary.FirstBinary = null;
        Bipolar.FirstBipolar = null;
    }

    /// <summary>Whether a shared reference still names a boss in the battle.</summary>
    protected static bool Present(Enemy? e) => e is not null && !e.Node.IsDestroyed && e.Node.ActiveSelf;
}
