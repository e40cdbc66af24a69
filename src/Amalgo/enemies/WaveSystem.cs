using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// Decides every wave of the level when the battle starts, makes the current one the running one each turn, spawns
/// its enemies during the wave phase, and counts the enemies that die or reach the destination.
/// </summary>
public sealed class WaveSystem : IGameSystem
{
    // Resistance stays below 1 however late the wave, so that a hit always removes something.
    static readonly float MaxResist = MathF.BitDecrement(1f);

    List<EnemySequence> runningSequence = [];
    bool subscribed;

    /// <summary>Every wave of the battle, by 0-based wave; saved with the battle.</summary>
    public static List<List<EnemySequence>> LevelSequence { get; } = [];

    public LevelAttribute? LevelAttribute { get; set; }

    /// <summary>The running wave is spawning: set by the wave phase, cleared here.</summary>
    public bool RunningSpawn { get; set; }

    public IReadOnlyList<EnemySequence> RunningSequence => runningSequence;

    public EnemyType NextBoss { get; private set; } = EnemyType.None;

    public int NextBossWave { get; private set; }

    /// <summary>The kind of the first sequence of the running wave (its music follows it).</summary>
    public EnemyType FirstEnemyType => runningSequence.Count > 0 ? runningSequence[0].EnemyType : EnemyType.Soilder;

    public float testIntensify { get; set; } = 1;

    public EnemyType TestType { get; set; } = EnemyType.Knight;

    public int TestEnemyCount { get; set; } = 10;

    public float TestCoolDown { get; set; } = 1;

    public override void Initialize()
    {
        LevelAttribute = LevelManager.Instance?.CurrentLevel;
        RunningSpawn = false;
        runningSequence = [];
        NextBoss = EnemyType.None;
        NextBossWave = 0;
        Boss.ResetBattleStatics();
        if (!subscribed && GameEvents.Instance is { } events)
        {
            events.onEnemyReach += EnemyReach;
            events.onEnemyDie += EnemyDie;
            subscribed = true;
        }

        // Enemies are bodies; they need to meet only what hits or watches them, not the board under them or each other.
        PhysicsWorld physics = World.Physics;
        foreach (int layer in (ReadOnlySpan<int>)[Layers.ConcreteTile, Layers.GroundTile, Layers.Trap, Layers.TempTile, Layers.TempGround, Layers.Enemy])
        {
            physics.SetLayersMeet(Layers.Enemy, layer, false);
        }

        // A leader's aura looks only for enemies.
        for (int layer = 0; layer < 32; layer++)
        {
            physics.SetLayersMeet(Leader.AuraLayer, layer, layer == Layers.Enemy);
        }
    }

    public override void Release()
    {
        if (subscribed && GameEvents.Instance is { } events)
        {
            events.onEnemyReach -= EnemyReach;
            events.onEnemyDie -= EnemyDie;
        }

        subscribed = false;
        RunningSpawn = false;
    }

    // --- Generation --------------------------------------------------------------------------------------------------

    /// <summary>Every wave of the level: kinds, counts, pace, strength and resistance.</summary>
    public void LevelInitialize()
    {
        LevelSequence.Clear();
        if (LevelAttribute is not { } level || level.WaveSets.Count == 0)
        {
            return;
        }

        float stage = 1;
        float resist = 0;
        int setIndex = 0;
        List<WaveSet> sets = level.WaveSets;
        int last = sets[^1].waveIndex;
        for (int w = 0; w < level.Wave; w++)
        {
            for (int i = 0; i < sets.Count; i++)
            {
                if (sets[i].waveIndex > w)
                {
                    setIndex = i;
                    break;
                }
            }

            if (w > last)
            {
                resist = LateResist(w - last);
            }
            else
            {
                WaveSet set = sets[setIndex];
                stage += level.LevelIntensify * ((set.baseNum * MathF.Pow(w, set.powerNum)) + 1);
            }

            List<EnemySequence> wave;
            if (w <= 2)
            {
                stage = (w + 1) * 0.5f;
                wave = GenerateRandomSequence(level.NormalEnemies, 1, stage, w, resist);
            }
            else if (w == 9)
            {
                wave = GenerateRandomSequence(level.Boss1, 1, stage, w, resist);
            }
            else if (w == 19)
            {
                wave = GenerateRandomSequence(level.Boss2, 1, stage, w, resist);
            }
            else if (w == 29 || (w >= 30 && w <= 48 && (w + 1) % 5 == 0))
            {
                wave = GenerateRandomSequence(level.Boss3, 1, stage, w, resist);
            }
            else if ((w >= 49 && w < last && (w + 1) % 5 == 0) || w >= last)
            {
                wave = GenerateRandomSequence(level.Boss4, 1, stage, w, resist);
            }
            else if ((w + 4) % 10 == 0)
            {
                wave = GenerateSpecificSequence(EnemyType.GoldKeeper, stage, w, false, resist);
            }
            else
            {
                int kinds = w >= 10 && w % 10 is 0 or 1 ? 2 : w >= 10 && w % 10 is 2 or 7 ? 3 : 1;
                wave = GenerateRandomSequence(w > level.EliteWave ? level.EliteEnemies : level.NormalEnemies, kinds, stage, w, resist);
            }

            LevelSequence.Add(wave);
        }
    }

    /// <summary>
    /// The resistance of a wave x waves past the last wave set: p ÷ (p + 4) with p = x^(x ÷ 15 + 1). In double precision
    /// and kept below 1, so that very late waves give neither full immunity nor a value that is not a number.
    /// </summary>
    public static float LateResist(int x)
    {
        double p = Math.Pow(x, (x / 15.0) + 1);
        double r = double.IsPositiveInfinity(p) ? 1 : p / (p + 4);
        return double.IsNaN(r) || (float)r >= 1 ? MaxResist : (float)r;
    }

    List<EnemySequence> GenerateRandomSequence(List<EnemyAttribute> list, int kinds, float stage, int w, float resist)
    {
        var wave = new List<EnemySequence>(kinds);
        foreach (int index in StaticData.SelectNoRepeat(list.Count, kinds))
        {
            EnemyAttribute att = list[index];
            if (SequenceInfoSet(kinds, stage, w, att.EnemyType, att.IsBoss, resist) is { } sequence)
            {
                wave.Add(sequence);
            }
        }

        return wave;
    }

    List<EnemySequence> GenerateSpecificSequence(EnemyType type, float stage, int w, bool isBoss, float resist)
    {
        var wave = new List<EnemySequence>(1);
        if (SequenceInfoSet(1, stage, w, type, isBoss, resist) is { } sequence)
        {
            wave.Add(sequence);
        }

        return wave;
    }

    /// <summary>How many of a kind, how fast and how strong, in a wave of that many kinds.</summary>
    public static EnemySequence? SequenceInfoSet(int kinds, float stage, int w, EnemyType type, bool isBoss, float resist)
    {
        if (EnemyFactory.Get(type) is not { } a)
        {
            return null;
        }

        float n = (w / 5f * a.CountIncrease / kinds) + a.InitCount;
        int rounded = (int)MathF.Round(n, MidpointRounding.ToEven);
        int cap = a.MaxAmount / kinds;
        int amount = (int)MathF.Ceiling(Math.Min(cap, rounded) * GameRes.EnemyAmoundAdjust);
        return new EnemySequence(type, GameRes.EnemyIntensifyAdjust * stage, amount, a.CoolDown * kinds, isBoss, w, resist);
    }

    public void LoadChallengeWave() => Load(LevelAttribute?.SaveSequences ?? []);

    public void LoadSaveWave() => Load(LevelManager.Required.LastGameSave.SaveSequences ?? []);

    static void Load(List<EnemySequenceStruct> saved)
    {
        LevelSequence.Clear();
        foreach (EnemySequenceStruct wave in saved)
        {
            var list = new List<EnemySequence>(wave.SequencesList.Count);
            foreach (EnemySequenceData d in wave.SequencesList)
            {
                list.Add(EnemySequence.FromSaved(d));
            }

            LevelSequence.Add(list);
        }
    }

    /// <summary>Writes every wave of the battle into a save.</summary>
    public void SaveSequences(List<EnemySequenceStruct> into)
    {
        into.Clear();
        foreach (List<EnemySequence> wave in LevelSequence)
        {
            var s = new EnemySequenceStruct();
            foreach (EnemySequence sequence in wave)
            {
                s.SequencesList.Add(sequence.ToSaved());
            }

            into.Add(s);
        }
    }

    /// <summary>The lesson's wave: one sequence of a kind, which then becomes the running wave.</summary>
    public void ManualSetSequence(EnemyType type, float stage, int wave)
    {
        while (LevelSequence.Count <= wave)
        {
            LevelSequence.Add([]);
        }

        LevelSequence[wave] = GenerateSpecificSequence(type, stage, wave, false, 0);
        PrepareNextWave();
    }

    /// <summary>A test wave of the configured kind; nothing in the game calls it.</summary>
    public void GenerateWave()
    {
        EnemyAttribute? att = EnemyFactory.Get(TestType);
        runningSequence = [new EnemySequence(TestType, testIntensify, TestEnemyCount, TestCoolDown, att?.IsBoss ?? false, 1, 0)];
    }

    // --- The turn ----------------------------------------------------------------------------------------------------

    /// <summary>The wave of the run-state's wave number becomes the running one; the next boss is looked up.</summary>
    public void PrepareNextWave()
    {
        int index = GameRes.CurrentWave - 1;
        if (index < 0 || index >= LevelSequence.Count)
        {
            Log.Warn($"没有第{GameRes.CurrentWave}波的敌人");
            runningSequence = [];
            return;
        }

        runningSequence = LevelSequence[index];
        foreach (EnemySequence sequence in runningSequence)
        {
            sequence.count = sequence.Amount;
            sequence.SpawnTimer = 0;
            sequence.first = true;
        }

        if (runningSequence.Count > 0 && UI.BattleHud.Current is { } hud)
        {
            if (runningSequence[0].IsBoss)
            {
                hud.BossCome.Show();
            }
            else if (runningSequence[0].EnemyType == EnemyType.GoldKeeper)
            {
                hud.GoldKeeper.Show();
            }
        }

        for (int i = index; i < LevelSequence.Count; i++)
        {
            List<EnemySequence> wave = LevelSequence[i];
            if (wave.Count > 0 && wave[0].IsBoss)
            {
                NextBoss = wave[0].EnemyType;
                NextBossWave = i - index;
                break;
            }
        }
    }

    /// <summary>
    /// Spawning: every sequence steps in order; once one is exhausted, spawning stops for the whole wave, after the
    /// others have taken their step in that frame. A wave without sequences stops at once, so that it ends.
    /// </summary>
    public override void GameUpdate()
    {
        if (!RunningSpawn)
        {
            return;
        }

        List<EnemySequence> wave = runningSequence;
        bool exhausted = wave.Count == 0;
        for (int i = 0; i < wave.Count; i++)
        {
            if (!wave[i].Progress())
            {
                exhausted = true;
            }
        }

        if (exhausted)
        {
            RunningSpawn = false;
            GameRes.EnemyRemain = GameRes.EnemyRemain;
        }
    }

    /// <summary>The one way to create an enemy: counted as remaining, taken from its kind's pool, set on the path.</summary>
    public Enemy? SpawnEnemy(EnemyType type, int pathIndex, float intensify, float dmgResist, List<PathPoint> points)
    {
        if (EnemyFactory.Get(type) is not { } att)
        {
            return null;
        }

        if (EnemyFactory.GetTemplate(type) is not { } template)
        {
            Log.Error($"敌人{type}还没有模板");
            return null;
        }

        // Children and copies take their parent's point, which must lie on the route they are given.
        pathIndex = Math.Clamp(pathIndex, 0, Math.Max(points.Count - 1, 0));
        GameRes.EnemyRemain++;
        Enemy enemy = ObjectPool.Required.Spawn(template);

        // Listed first: one that dies on its very first cell (a trap there) then leaves the list as it returns to the pool.
        GameManager.Instance?.enemies.Add(enemy);
        enemy.Initialize(pathIndex, att, Chance.Rules.Range(-0.19f, 0.19f), intensify, dmgResist, points);
        return enemy;
    }

    /// <summary>An enemy walked out: it costs its reach damage, of which the turn records no more than life − 1.</summary>
    void EnemyReach(Enemy enemy)
    {
        GameRes.LostLifeBattleTurn += Math.Min(GameRes.Life - 1, enemy.ReachDamage);
        GameRes.Life -= enemy.ReachDamage;
        GameRes.EnemyRemain--;
    }

    void EnemyDie(Enemy enemy) => GameRes.EnemyRemain--;
}
