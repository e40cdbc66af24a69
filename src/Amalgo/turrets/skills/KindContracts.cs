namespace Amalgo.Turrets;

// What the run-wide skills of one composite kind reach in that kind's own skill, strategy or bullet. The kinds
// implement these, so that a skill finds its field without knowing the kind's class.

/// <summary>Constructor and Nuclear: the strength of a charged shot.</summary>
public interface IIntentValueSkill
{
    float IntentValue { get; set; }
}

/// <summary>Rapider: the most attack its shots may add in a wave.</summary>
public interface IMaxValueSkill
{
    float MaxValue { get; set; }
}

/// <summary>Super: how often its shots bounce.</summary>
public interface IBounceTimeSkill
{
    int BounceTime { get; set; }
}

/// <summary>Core: how far it reaches its neighbours.</summary>
public interface IDetectRangeSkill
{
    int DetectRange { get; set; }
}

/// <summary>Bombard: shells a volley and their spread.</summary>
public interface IBombardSkill
{
    int BulletCount { get; set; }

    float BulletOffset { get; set; }
}

/// <summary>Boomerang: its throw thaws the turrets it touches.</summary>
public interface IUnfrostStrategy
{
    bool UnfrostEffect { get; set; }
}

/// <summary>Ultra: how fast its lava spreads.</summary>
public interface ISplashIncreaseBullet
{
    float SplashIncreasePerSecond { get; set; }
}

/// <summary>Laser: attack gained per cell travelled.</summary>
public interface ITravelIncreaseBullet
{
    void SetTravelIncrease(bool value, float increase);
}

/// <summary>Miner: how its mines grow while they wait.</summary>
public interface IMineIncreaseBullet
{
    float AttackIncreasePerSecond { get; set; }

    float MaxAttackIncrease { get; set; }
}

/// <summary>A composite's recipe slots, which a skill that changes the counted elements rewrites.</summary>
public interface IRecipeSlots
{
    void SetRecipeElements(IReadOnlyList<int> codes);
}
