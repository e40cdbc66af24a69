/*
 * Checks how WaveSystem turns a level's settings into LevelSequence, its list of waves, and how
 * that list is saved and loaded. The constructor swaps in a small content library with round
 * numbers, and Generate builds a level from it and fills LevelSequence. The library, the GameRes
 * adjustments and LevelSequence are static, so Dispose puts them back after each test.
 * LevelSequence is indexed from 0 while waves are numbered from 1, so waves[10] is wave 11.
 */
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;

namespace Amalgo.Tests.Enemies;

public sealed class WaveGenerationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the library that was
    /// current before the test replaced it.
    /// </summary>
    readonly ContentLibrary saved = ContentLibrary.Current;

    public WaveGenerationTests()
    {
        var library = new ContentLibrary();
        foreach (EnemyAttribute a in (EnemyAttribute[])
        [
            new() { Name = "A", EnemyType = EnemyType.Soilder, InitCount = 10, CountIncrease = 2, MaxAmount = 40, CoolDown = 1 },
            new() { Name = "B", EnemyType = EnemyType.Runner, InitCount = 2, CountIncrease = 1, MaxAmount = 40, CoolDown = 0.5f },
            new() { Name = "C", EnemyType = EnemyType.Tanker, InitCount = 1, CountIncrease = 0, MaxAmount = 10, CoolDown = 2 },
            new() { Name = "BOSS", EnemyType = EnemyType.Hamster, IsBoss = true, InitCount = 1, MaxAmount = 20, CoolDown = 1 },
            new() { Name = "GOLD", EnemyType = EnemyType.GoldKeeper, InitCount = 1, MaxAmount = 1, CoolDown = 1 },
        ])
        {
            library.Enemies[a.Name] = a;
        }

        ContentLibrary.Current = library;
        // Both factors are set to 1 so that counts and strengths come out unscaled, unless a test
        // sets its own.
        GameRes.EnemyAmoundAdjust = 1;
        GameRes.EnemyIntensifyAdjust = 1;
    }

    public void Dispose()
    {
        ContentLibrary.Current = saved;
        GameRes.EnemyAmoundAdjust = 1;
        GameRes.EnemyIntensifyAdjust = 1;
        GameRes.CurrentWave = 0;
        WaveSystem.LevelSequence.Clear();
    }

    /// <summary>
    /// Looks in the current library, so it finds these kinds only once the constructor has
    /// installed them.
    /// </summary>
    static EnemyAttribute E(string name) => ContentLibrary.Current.Enemies[name];

    /// <summary>
    /// The default set lasts to wave 59, so a shorter level stays within it; a smaller last lets a
    /// test look past the set.
    /// </summary>
    static WaveSystem Generate(int waves, float intensify = 1, int last = 59)
    {
        var system = new WaveSystem
        {
            LevelAttribute = new LevelAttribute
            {
                Wave = waves,
                LevelIntensify = intensify,
                WaveSets = [new WaveSet(last, 0.01f, 2)],
                NormalEnemies = [E("A"), E("B")],
                EliteEnemies = [E("C")],
                EliteWave = 12,
                Boss1 = [E("BOSS")],
                Boss2 = [E("BOSS")],
                Boss3 = [E("BOSS")],
                Boss4 = [E("BOSS")],
            },
        };
        system.LevelInitialize();
        return system;
    }

    /// <summary>
    /// The pause is the kind's own times the number of kinds in the wave: 1 * 2 = 2 and 0.5 * 2 =
    /// 1. An adjustment of 1.5 lifts 14 enemies to 21, and by wave 100 the count is held at the
    /// kind's MaxAmount of 40.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Soilder, 20, 2, 1f, 14, 2f)]
    [InlineData(EnemyType.Soilder, 20, 2, 1.5f, 21, 2f)]
    [InlineData(EnemyType.Soilder, 100, 1, 1f, 40, 1f)]
    [InlineData(EnemyType.Runner, 5, 2, 1f, 2, 1f)]
    [InlineData(EnemyType.Runner, 7, 1, 1.1f, 4, 0.5f)]
    public void A_sequence_counts_its_enemies_and_paces_them_by_the_kinds_in_its_wave(EnemyType type, int w, int kinds, float amountAdjust, int amount, float coolDown)
    {
        GameRes.EnemyAmoundAdjust = amountAdjust;
        EnemySequence s = WaveSystem.SequenceInfoSet(kinds, 2, w, type, false, 0)!;
        Assert.Equal(amount, s.Amount);
        Assert.Equal(coolDown, s.CoolDown);
        Assert.Equal(2, s.Intensify);
        // A new sequence still has its whole amount to spawn and has not spawned its first.
        Assert.Equal(amount, s.count);
        Assert.True(s.first);
    }

    [Theory]
    [InlineData(1, 0.2f)]
    [InlineData(2, 0.354f)]
    [InlineData(5, 0.681f)]
    [InlineData(10, 0.921f)]
    [InlineData(15, 0.983f)]
    public void Waves_past_the_last_wave_set_resist_damage(int past, float resist) => Assert.Equal(resist, WaveSystem.LateResist(past), 3);

    [Theory]
    [InlineData(200)]
    [InlineData(100000)]
    public void A_very_late_wave_never_resists_fully(int past)
    {
        float r = WaveSystem.LateResist(past);
        // The range check below would reject NaN as well; testing it on its own tells an overflow
        // from a value that reached 1.
        Assert.False(float.IsNaN(r));
        Assert.True(r is > 0.999f and < 1);
    }

    [Fact]
    public void Strength_starts_at_half_and_grows_by_the_wave_set()
    {
        Generate(5);
        float[] stages = [.. WaveSystem.LevelSequence.Select(w => w[0].Intensify)];
        // The strengths are sums of floats, so they are compared within 0.0001 and not exactly.
        Assert.Equal([0.5f, 1, 1.5f, 2.59f, 3.75f], stages, (a, b) => MathF.Abs(a - b) < 1e-4f);

        // The first wave keeps its strength of 0.5 even at a level intensity of 7.
        Generate(1, intensify: 7);
        Assert.Equal(0.5f, WaveSystem.LevelSequence[0][0].Intensify);
    }

    [Fact]
    public void Bosses_gold_keepers_and_mixed_waves_fall_on_their_waves()
    {
        // The set ends at wave 40 of 60, so the last twenty waves show what happens past it: a
        // boss in each one and no more gold keepers.
        Generate(60, last: 40);
        List<List<EnemySequence>> waves = WaveSystem.LevelSequence;
        int[] bossWaves = [.. Enumerable.Range(0, 60).Where(w => waves[w].Count > 0 && waves[w][0].IsBoss).Select(w => w + 1)];
        Assert.Equal([10, 20, 30, 35, 40, .. Enumerable.Range(41, 20)], bossWaves);
        int[] gold = [.. Enumerable.Range(0, 60).Where(w => waves[w].Count > 0 && waves[w][0].EnemyType == EnemyType.GoldKeeper).Select(w => w + 1)];
        Assert.Equal([7, 17, 27, 37], gold);

        // Two kinds at waves 11 and 12, three asked for at 13 from a list of two, and the elite pool after wave 13.
        Assert.Equal(2, waves[10].Count);
        Assert.Equal(2, waves[12].Count);
        // The pause is multiplied by the three kinds asked for, not by the two that the wave
        // holds.
        Assert.Equal(3f * 0.5f, waves[12].Single(s => s.EnemyType == EnemyType.Runner).CoolDown);
        Assert.Equal(EnemyType.Tanker, Assert.Single(waves[13]).EnemyType);

        // Past the last set, strength stands still and resistance rises.
        Assert.Equal(waves[40][0].Intensify, waves[45][0].Intensify);
        // Wave 41 does not resist yet; wave 42 is the first to do so, with the 0.2 that LateResist
        // gives for 1.
        Assert.Equal(0, waves[40][0].DmgResist);
        Assert.Equal(0.2f, waves[41][0].DmgResist, 3);
    }

    [Fact]
    public void The_next_boss_is_named_with_the_waves_until_it_and_a_boss_wave_counts_zero()
    {
        WaveSystem system = Generate(30);
        GameRes.CurrentWave = 4;
        system.PrepareNextWave();
        Assert.Equal(EnemyType.Hamster, system.NextBoss);
        // The first boss comes at wave 10, which is 6 waves after wave 4.
        Assert.Equal(6, system.NextBossWave);

        GameRes.CurrentWave = 10;
        system.PrepareNextWave();
        Assert.Equal(0, system.NextBossWave);
    }

    [Fact]
    public void The_waves_survive_a_save_with_their_fields()
    {
        WaveSystem system = Generate(12);
        var saved = new List<EnemySequenceStruct>();
        system.SaveSequences(saved);
        // Loading refills the static LevelSequence, so the old waves are copied to a list of their
        // own first; otherwise the result would be compared with itself.
        List<List<EnemySequence>> before = [.. WaveSystem.LevelSequence];
        // The loading system gets nothing but the saved list, which is flat, so the division into
        // waves has to be restored from it as well.
        var load = new WaveSystem { LevelAttribute = new LevelAttribute { SaveSequences = saved } };
        load.LoadChallengeWave();

        Assert.Equal(before.Count, WaveSystem.LevelSequence.Count);
        for (int w = 0; w < before.Count; w++)
        {
            Assert.Equal(
                before[w].Select(s => (s.EnemyType, s.Amount, s.CoolDown, s.Intensify, s.IsBoss, s.Wave, s.DmgResist)),
                WaveSystem.LevelSequence[w].Select(s => (s.EnemyType, s.Amount, s.CoolDown, s.Intensify, s.IsBoss, s.Wave, s.DmgResist)));
        }
    }
}
