using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>
/// A turret that fires: it keeps or draws its targets, turns its cannon toward the first, and on cadence and aim spawns
/// one pooled bullet per target. The cannon kicks back and the muzzle flashes at each shot.
/// </summary>
public abstract class TurretContent : ConcreteContent
{
    const float RecoilTime = 0.12f;
    const float RecoilDistance = 0.09f;
    const float FlashTime = 0.08f;

    // The draw of fresh targets reuses one list of candidate indices: the search runs every frame.
    readonly List<int> candidates = [];
    float recoil;
    float flash;
    SpriteRenderer? muzzleFlash;
    Node cannon = null!;

    /// <summary>Game time of the last shot; none yet, so that a new turret's first shot is not delayed.</summary>
    public float nextAttackTime { get; protected set; } = float.NegativeInfinity;

    public Quaternion look_Rotation { get; protected set; } = Quaternion.Identity;

    public Template<Bullet>? bulletPrefab { get; protected set; }

    public string ShootClip { get; protected set; } = "";

    /// <summary>The turret's buff holder.</summary>
    public BuffableTurret Buffable => field ??= new BuffableTurret(this);

    /// <summary>The voice of a looped shooting sound, 0 when none plays.</summary>
    protected int loopVoice;

    /// <summary>Adds the muzzle flash, which sits on the shoot point.</summary>
    protected static new void BuildParts(Node node)
    {
        ConcreteContent.BuildParts(node);
        Node flashNode = node.Find("RotPoint/ShootPoint")!.AddChild("MuzzleFlash");
        flashNode.Add(new SpriteRenderer
        {
            Picture = "bullets/flash",
            SortingLayer = SortingLayers.Effects,
            Size = new Vector2(0.45f, 0.45f),
            Blend = BlendMode.Additive,
            Color = new Color(1, 1, 1, 0),
        });
    }

    protected override void Awake()
    {
        base.Awake();
        cannon = Node.Find("RotPoint/Cannon")!;
        muzzleFlash = Node.Find("RotPoint/ShootPoint/MuzzleFlash")?.Get<SpriteRenderer>();
    }

    public override void InitializeTurret(StrategyBase strategy)
    {
        bulletPrefab = BulletTemplates.Get(strategy.m_Att.Bullet);
        ShootClip = strategy.m_Att.ShootSound;
        nextAttackTime = float.NegativeInfinity;
        base.InitializeTurret(strategy);
    }

    /// <summary>Selected, it shows its range and its tips, and tells the lesson.</summary>
    public override void OnContentSelected(bool value)
    {
        base.OnContentSelected(value);
        if (value)
        {
            if (Strategy is { } strategy)
            {
                UI.TipsManager.Instance?.ShowTurreTips(strategy, StaticData.LeftTipsPos, UI.TurretTips.PlacedMode);
            }

            GameEvents.Instance?.TutorialTrigger(Tutorial.TutorialType.TurretSelect);
        }
    }

    public override void OnUnSpawn()
    {
        StopLoop();
        base.OnUnSpawn();
    }

    public override void OnActivating()
    {
        base.OnActivating();
        if ((TrackTarget() || AcquireTarget()) && Activated)
        {
            RotateTowards();
            FireProjectile();
        }

        AnimateShot();
    }

    /// <summary>Drops targets that have gone; true while enough are left.</summary>
    public virtual bool TrackTarget()
    {
        for (int i = target.Count - 1; i >= 0; i--)
        {
            TargetPoint t = target[i];
            if (!t.Node.ActiveInHierarchy)
            {
                targetList.Remove(t);
                target.RemoveAt(i);
            }
        }

        return Strategy is { } s && target.Count > 0 && target.Count >= s.FinalTargetCount;
    }

    /// <summary>
    /// A fresh set: all enemies in range in order of entry when there are no more than the target count, else that many
    /// distinct ones drawn uniformly.
    /// </summary>
    public virtual bool AcquireTarget()
    {
        if (targetList.Count == 0 || Strategy is not { } s)
        {
            return false;
        }

        target.Clear();
        int count = s.FinalTargetCount;
        int total = targetList.Count;
        if (total < count)
        {
            target.AddRange(targetList);
        }
        else
        {
            candidates.Clear();
            for (int i = 0; i < total; i++)
            {
                candidates.Add(i);
            }

            for (int k = 0; k < count; k++)
            {
                int at = Chance.Rules.Range(0, candidates.Count);
                target.Add(targetList[candidates[at]]);
                candidates.RemoveAt(at);
            }
        }

        return target.Count > 0;
    }

    public virtual void RotateTowards()
    {
        if (target.Count == 0 || Strategy is not { } s)
        {
            return;
        }

        Vector2 d = target[0].Position - rotTrans.Position2;
        float a = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        look_Rotation = Node.FromAngle(a - 90);
        rotTrans.Rotation = Quaternion.Lerp(rotTrans.Rotation, look_Rotation, s.rotSpeed * Time.DeltaTime);
    }

    /// <summary>Whether the cannon points within the turret's check angle of its aim.</summary>
    public virtual bool AngleCheck()
    {
        float d = Math.Min(MathF.Abs(Quaternion.Dot(rotTrans.Rotation, look_Rotation)), 1);
        float angle = d > 0.999999f ? 0 : 2 * MathF.Acos(d) * (180f / MathF.PI);
        return angle < (Strategy?.checkAngle ?? 0);
    }

    public virtual void FireProjectile()
    {
        if (Strategy is not { } s)
        {
            return;
        }

        if (Time.Now - nextAttackTime > 1 / s.FinalFireRate && AngleCheck())
        {
            Shoot();
            nextAttackTime = Time.Now;
        }
    }

    public virtual void Shoot()
    {
        Kick();
        PlayAudio(ShootClip, false);
        for (int i = 0; i < target.Count; i++)
        {
            SpawnBullet().Initialize(this, target[i], null);
        }
    }

    /// <summary>A bullet of the turret's kind at the muzzle.</summary>
    protected Bullet SpawnBullet(Vector2? at = null)
    {
        Bullet bullet = ObjectPool.Required.Spawn(bulletPrefab ?? BulletTemplates.Default);
        bullet.Node.Position = new Vector3(at ?? shootPoint.Position2, -0.2f);
        return bullet;
    }

    /// <summary>A one-shot plays through the effect gate; a looped one keeps its voice until stopped.</summary>
    public virtual void PlayAudio(string clip, bool isAuto)
    {
        if (clip.Length == 0)
        {
            return;
        }

        if (!isAuto)
        {
            Sound.Instance?.PlayEffect(clip);
            return;
        }

        StopLoop();
        if (App.Audio.HasClip(clip))
        {
            loopVoice = App.Audio.Play(clip, AudioBus.Effects, StaticData.EnvrionmentBaseVolume, true);
        }
    }

    protected void StopLoop()
    {
        if (loopVoice != 0)
        {
            App.Audio.Stop(loopVoice);
            loopVoice = 0;
        }
    }

    /// <summary>The shot's look: the cannon kicks back along its barrel and the muzzle flashes.</summary>
    protected void Kick()
    {
        recoil = RecoilTime;
        flash = FlashTime;
    }

    /// <summary>The muzzle stays lit while a continuous stream fires.</summary>
    protected bool HoldFlash
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                muzzleFlash?.Color = new Color(1, 1, 1, 0);
            }
        }
    }

    void AnimateShot()
    {
        float dt = Time.DeltaTime;
        if (recoil > 0)
        {
            recoil = Math.Max(0, recoil - dt);
            float k = recoil / RecoilTime;
            cannon.LocalPosition = new Vector3(0, -RecoilDistance * k * k, 0);
        }

        if (flash > 0 || HoldFlash)
        {
            flash = Math.Max(0, flash - dt);
            float alpha = HoldFlash ? 0.55f + (0.35f * Chance.Looks.Value) : flash / FlashTime;
            muzzleFlash?.Color = new Color(1, 1, 1, alpha);
        }
    }

    public override void TurnClear()
    {
        base.TurnClear();
        StopLoop();
        Buffable.ClearBuffs();
    }

    public override void SkillUpdate()
    {
        base.SkillUpdate();
        Buffable.TimeTick();
    }

    public override ContentStruct SaveContent()
    {
        ContentStruct s = base.SaveContent();
        s.TotalDamage = (Strategy?.TotalDamage ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return s;
    }
}
