namespace Amalgo.Data;

/// <summary>One step of a level's wave-strength curve: up to wave <see cref="waveIndex"/>, strength grows by baseNum × w^powerNum.</summary>
public sealed record WaveSet(int waveIndex, float baseNum, float powerNum);

/// <summary>One offer of a challenge row: a composite (with its slot elements), a trap or a technology, by name.</summary>
public sealed record Choice(ChallengeChoiceType ChoiceType, string Value1, List<int> Elements);

/// <summary>The three offers of one challenge wave.</summary>
public sealed record ChallengeChoice(List<Choice> Choices);

/// <summary>An authored level or mode: its economy, its waves and enemy pools, its traps, pre-set tiles and lessons.</summary>
public sealed class LevelAttribute
{
    public ModeType ModeType { get; init; }

    /// <summary>The level's unique key in the level table and in the battle save.</summary>
    public int ModeID { get; init; }

    /// <summary>The difficulty; among endless levels, 1 is the weekly run.</summary>
    public int Level { get; init; }

    public int StartCoin { get; init; }

    public int PlayerHealth { get; init; }

    /// <summary>The number of waves; the battle is won after the last.</summary>
    public int Wave { get; init; }

    public float LevelIntensify { get; init; }

    public List<WaveSet> WaveSets { get; init; } = [];

    public List<EnemyAttribute> NormalEnemies { get; init; } = [];

    public List<EnemyAttribute> EliteEnemies { get; init; } = [];

    public List<EnemyAttribute> Boss1 { get; init; } = [];

    public List<EnemyAttribute> Boss2 { get; init; } = [];

    public List<EnemyAttribute> Boss3 { get; init; } = [];

    public List<EnemyAttribute> Boss4 { get; init; } = [];

    /// <summary>Waves whose index (from 0) is greater than this draw from the elite pool.</summary>
    public int EliteWave { get; init; }

    public int TrapCount { get; init; }

    public float ExpIntensify { get; init; } = 1;

    public List<ContentStruct> PreTiles { get; init; } = [];

    public List<ChallengeChoice> Choices { get; set; } = [];

    /// <summary>Pre-generated waves of a challenge level; empty means generated at battle start.</summary>
    public List<EnemySequenceStruct> SaveSequences { get; set; } = [];

    /// <summary>Names of the lesson steps of this level, in order.</summary>
    public List<string> GuideDialogues { get; init; } = [];

    public bool CanSaveGame { get; init; } = true;

    public string LostDialogue { get; init; } = "";

    public override string ToString() => $"level {ModeID}";
}
