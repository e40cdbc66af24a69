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

    public List<EnemyAttribute> Boss1 { get; set; } = [];

    public List<EnemyAttribute> Boss2 { get; set; } = [];

    public List<EnemyAttribute> Boss3 { get; set; } = [];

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

    // --- Authoring: what the level designers run to fill a challenge level's generated parts --------------------

    /// <summary>A boss of one of the four tiers, drawn uniformly; none for another tier.</summary>
    public EnemyAttribute? GetRandomBoss(int level)
    {
        List<EnemyAttribute>? pool = level switch
        {
            1 => Boss1,
            2 => Boss2,
            3 => Boss3,
            4 => Boss4,
            _ => null,
        };

        if (pool is null || pool.Count == 0)
        {
            Log.Warn("没有可以返回的BOSS类型");
            return null;
        }

        return pool[Chance.Rules.Range(0, pool.Count)];
    }

    /// <summary>Stores the waves generated for the running battle as this level's fixed waves.</summary>
    public void GeneateSequence() => Board.GameManager.Instance?.m_WaveSystem?.SaveSequences(SaveSequences);

    /// <summary>Thirty rows of choices, then one boss of each of the first three tiers.</summary>
    public void GenerateChallenge()
    {
        Choices.Clear();
        for (int wave = 0; wave < 30; wave++)
        {
            GenerateRandomChoice(wave);
        }

        Boss1 = Single(Enemies.EnemyFactory.GetRandomBoss(1));
        Boss2 = Single(Enemies.EnemyFactory.GetRandomBoss(2));
        Boss3 = Single(Enemies.EnemyFactory.GetRandomBoss(3));
    }

    static List<EnemyAttribute> Single(EnemyAttribute? boss) => boss is null ? [] : [boss];

    /// <summary>
    /// One row of three offers: traps at every fifth wave of ten (index 4 and 9), composites otherwise, whose three
    /// slot elements are drawn again for as long as they hold gold, water and dust together.
    /// </summary>
    public void GenerateRandomChoice(int wave)
    {
        Board.TileContentFactory factory = StaticData.Required.ContentFactory;
        var row = new List<Choice>();
        int w = wave % 10;
        if (w is 4 or 9)
        {
            foreach (int i in StaticData.SelectNoRepeat(factory.TrapNames.Count, 3))
            {
                row.Add(new Choice(ChallengeChoiceType.Trap, factory.TrapNames[i], []));
            }
        }
        else
        {
            foreach (int i in StaticData.SelectNoRepeat(factory.AmalgoTurretNames.Count, 3))
            {
                List<int> elements;
                do
                {
                    elements = [];
                    for (int k = 0; k < 3; k++)
                    {
                        elements.Add((int)factory.GetRandomElementAttribute().element);
                    }
                }
                while (elements.Contains((int)ElementType.GOLD) && elements.Contains((int)ElementType.WATER) &&
                       elements.Contains((int)ElementType.DUST));

                row.Add(new Choice(ChallengeChoiceType.Turret, factory.AmalgoTurretNames[i], elements));
            }
        }

        Choices.Add(new ChallengeChoice(row));
    }
}
