namespace Amalgo.Data;

/// <summary>
/// The authored record of a content: its key name (language keys are formed from it), picture, and whether the
/// player's level has unlocked it yet.
/// </summary>
public abstract class ContentAttribute
{
    public AttType AttType { get; init; }

    /// <summary>The key name; the name itself and the name with "INFO", "SKILL" … appended are language keys.</summary>
    public string Name { get; init; } = "";

    /// <summary>The picture, e.g. "enemies/soldier".</summary>
    public string Icon { get; init; } = "";

    /// <summary>Locked for the current profile (set from the player's level).</summary>
    public bool isLock { get; set; }

    /// <summary>The authored starting value of <see cref="isLock"/>.</summary>
    public bool initialLock { get; init; }

    public override string ToString() => Name;
}

public sealed class EnemyAttribute : ContentAttribute
{
    public EnemyAttribute() => AttType = AttType.Enemy;

    public EnemyType EnemyType { get; init; }

    public bool IsBoss { get; init; }

    public int InitCount { get; init; }

    public float CountIncrease { get; init; }

    public int MaxAmount { get; init; }

    public float Health { get; init; }

    public float Speed { get; init; }

    public float CoolDown { get; init; }

    public float Frost { get; init; }

    /// <summary>Ratings 1 to 5 that the enemy tips show as pips.</summary>
    public int HealthAtt { get; init; }

    public int SpeedAtt { get; init; }

    public int AmountAtt { get; init; }

    /// <summary>Life lost when the enemy reaches the destination.</summary>
    public int ReachDamage { get; init; }

    /// <summary>Keys of the remarks a boss may say.</summary>
    public List<string> BossDialogues { get; init; } = [];
}

/// <summary>The stats of one turret level.</summary>
public sealed class TurretInfo
{
    public int AttackRange { get; init; }

    public int ForbidRange { get; init; }

    public float AttackDamage { get; init; }

    public float AttackSpeed { get; init; }

    public float SplashRange { get; init; }

    public float CriticalRate { get; init; }

    public float SlowRate { get; init; }

    public float DamageIntensify { get; init; }

    /// <summary>The picture of the turret in lists and tips.</summary>
    public string TurretIcon { get; init; } = "";

    /// <summary>The picture of its cannon on the board.</summary>
    public string CannonSprite { get; init; } = "";

    /// <summary>The muzzle relative to the turret.</summary>
    public Vector2 ShootPointOffset { get; init; }
}

public sealed class TurretAttribute : ContentAttribute
{
    public TurretAttribute() => AttType = AttType.Turret;

    public StrategyType StrategyType { get; init; }

    public RangeType RangeType { get; init; }

    public ElementType element { get; init; }

    /// <summary>The name of the bullet template that it fires.</summary>
    public string Bullet { get; init; } = "";

    public float BulletSpeed { get; init; }

    /// <summary>The clip of its shot.</summary>
    public string ShootSound { get; init; } = "";

    public int Rare { get; init; }

    /// <summary>The total of the random slot qualities of its recipe.</summary>
    public int totalLevel { get; init; }

    /// <summary>The recipe's slot count.</summary>
    public int elementNumber { get; init; }

    public int maxElementLevel { get; init; }

    public int minElementLevel { get; init; }

    public List<TurretInfo> TurretLevels { get; init; } = [];

    public AmalgoTurretName AmalgoName { get; init; } = AmalgoTurretName.None;
}

public sealed class TrapAttribute : ContentAttribute
{
    public TrapAttribute() => AttType = AttType.Mark;

    /// <summary>A trap kind that the random trap pool leaves out.</summary>
    public bool SpecialTrap { get; init; }
}

public sealed class TechAttribute : ContentAttribute
{
    public TechAttribute() => AttType = AttType.Technology;

    public TechnologyName TechName { get; init; }
}

public sealed class TurretBaseAttribute : ContentAttribute
{
}
