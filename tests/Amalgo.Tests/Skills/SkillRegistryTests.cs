/*
 * Checks TurretSkillFactory as a registry: which recipe a list of element codes finds, which skill
 * a global name makes, and how grants spread to composites. The element tests look recipes up by
 * code and compare type, order, texts and counts, or the warning logged on a miss. The grant test
 * relies on state the factory keeps between calls: grants are remembered for strategies made later
 * until Release forgets them. SkillBench.Start calls Release too, so a test begins without the
 * grants of an earlier one.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Amalgo.Tests.Support;
using Amalgo.Turrets;

namespace Amalgo.Tests.Skills;

public class SkillRegistryTests
{
    // Codes in any order find the registered recipe; its order names the skill; marked codes never meet plain ones.
    [Theory]
    [InlineData(new[] { 1, 0, 0 }, "TimeSpeed", "AAB", new[] { 0, 0, 1 })]
    [InlineData(new[] { 0, 0, 1 }, "TimeSpeed", "AAB", new[] { 0, 0, 1 })]
    [InlineData(new[] { 13, 13, 11 }, "LineIntensify", "DDB1", new[] { 13, 13, 11 })]
    [InlineData(new[] { 3, 3, 1 }, "FarSpeed", "DDB", new[] { 3, 3, 1 })]
    [InlineData(new[] { 1, 0, 2 }, "RapidBase", "ABC", new[] { 0, 1, 2 })]
    [InlineData(new[] { 10, 11, 10 }, "BalanceGrid", "AAB1", new[] { 10, 10, 11 })]
    [InlineData(new[] { 0, 0, 1, 4 }, "TimeSpeed", "AAB", new[] { 0, 0, 1 })]
    public void Codes_choose_the_recipe_and_its_name(int[] codes, string kind, string key, int[] elements)
    {
        using var bench = SkillBench.Start();
        // The found skill carries the recipe's own order, not the caller's: 1, 0, 0 comes back as
        // 0, 0, 1. In the last row the fourth code is ignored, so 0, 0, 1, 4 still finds AAB.
        ElementSkill skill = TurretSkillFactory.GetElementSkill([.. codes])!;
        Assert.Equal(kind, skill.GetType().Name);
        Assert.Equal(elements, skill.Elements);
        Assert.Equal(GameRun.Text(key), skill.SkillName);
        Assert.Equal(GameRun.Text(key + "INFO"), skill.SkillDescription);
        Assert.NotEqual("", skill.SkillName);
    }

    /// <summary>
    /// The misses are a list that is too short, codes that do not exist, and a mix of plain and
    /// marked codes. The warning ends in the codes joined without a separator, so 3, 3, 11 reads
    /// 3311.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, "没有这个元素技能00")]
    [InlineData(new[] { 99, 99, 99 }, "没有这个元素技能999999")]
    [InlineData(new[] { 3, 3, 11 }, "没有这个元素技能3311")]
    public void Codes_of_no_recipe_give_nothing_and_a_warning(int[] codes, string warning)
    {
        using var bench = SkillBench.Start();
        var lines = new List<string>();
        Log.Written += Note;
        // Log.Written is shared, so the handler is taken off even when the assertion fails;
        // otherwise it would go on collecting lines from other tests.
        try
        {
            Assert.Null(TurretSkillFactory.GetElementSkill([.. codes]));
        }
        finally
        {
            Log.Written -= Note;
        }

        // The list is searched for an equal entry, so the whole message must match, not just a
        // part of it.
        Assert.Contains(warning, lines);

        void Note(LogLevel level, string message)
        {
            if (level == LogLevel.Warning)
            {
                lines.Add(message);
            }
        }
    }

    [Fact]
    public void Every_plain_recipe_has_a_skill_and_each_skill_counts_its_elements()
    {
        using var bench = SkillBench.Start();
        // Three codes out of five, repeats allowed and order ignored, make 35 plain recipes, which
        // the loops below walk through with a <= b <= c. The other 4 are marked ones. Registering
        // a recipe means changing this number.
        Assert.Equal(39, TurretSkillFactory.ElementSkillDIC.Count);
        for (int a = 0; a < 5; a++)
        {
            for (int b = a; b < 5; b++)
            {
                for (int c = b; c < 5; c++)
                {
                    Assert.NotNull(TurretSkillFactory.GetElementSkill([a, b, c]));
                }
            }
        }

        bench.Recipe(1, 1, 0);
        bench.Recipe(13, 11, 13);
        // A marked code counts as the plain element ten below it: 1, 1, 0 gives two wood and one
        // gold, and 13, 11, 13 adds two fire and one wood.
        Assert.Equal((1, 3, 2), (bench.S.BaseGoldCount, bench.S.BaseWoodCount, bench.S.BaseFireCount));
    }

    /// <summary>
    /// Captures the single digit between braces, which the test uses as an index into the five
    /// display values.
    /// </summary>
    static readonly Regex Place = new(@"\{(\d)\}");

    // What the tips show: each place of a description in either language is filled by a text the skill gives.
    [Fact]
    public void Every_element_skill_is_named_and_described_in_both_languages_with_its_places_filled()
    {
        // The text file is read directly, so both languages are checked whichever one the game is
        // set to.
        using var bench = SkillBench.Start();
        using JsonDocument texts = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameRun.ContentFolder, "lang", "turrets.json")));
        foreach ((List<int> recipe, Func<ElementSkill> make) in TurretSkillFactory.ElementSkillDIC)
        {
            ElementSkill skill = TurretSkillFactory.GetElementSkill(recipe)!;
            string key = TurretSkillFactory.NameKey(recipe, recipe[2]);
            // The display values are read with a strategy in place, but the skill is not attached,
            // so the recipes do not pile up on the bench's turret.
            skill.strategy = bench.S;
            string[] shown = [skill.DisplayValue, skill.DisplayValue2, skill.DisplayValue3, skill.DisplayValue4, skill.DisplayValue5];
            foreach (string lang in (string[])["en", "ch"])
            {
                Assert.NotEqual("", texts.RootElement.GetProperty(key).GetProperty(lang).GetString());
                string info = texts.RootElement.GetProperty(key + "INFO").GetProperty(lang).GetString()!;
                foreach (Match m in Place.Matches(info))
                {
                    Assert.True(shown[int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)] != "", $"{key} {lang} {m.Value}");
                }
            }
        }
    }

    [Fact]
    public void A_grant_reaches_every_composite_now_and_later_each_with_its_own_instance()
    {
        using var bench = SkillBench.Start();
        // Grants go to the composites in the manager's list, so the bench's turret has to be put
        // there before the first grant.
        Amalgo.Board.GameManager.Instance!.amalgoTurrets.Add(bench.Turret);
        TurretSkillFactory.AddGlobalSkill(new GlobalSkillInfo(GlobalSkillName.Firerate, false));
        TurretSkillFactory.AddGlobalSkill(new GlobalSkillInfo(GlobalSkillName.FrostResist, false));
        TurretSkillFactory.AddGlobalSkill(new GlobalSkillInfo(GlobalSkillName.TechFireSkill, true));

        var later = new StrategyBase(bench.S.Attribute, 1);
        TurretSkillFactory.AddGlobalSkillToStrategy(later);

        // FrostResist has no skill of its own, so its grant leaves no entry, not even a null one,
        // on the present turret or the later one.
        Assert.Equal([GlobalSkillName.Firerate, GlobalSkillName.TechFireSkill], bench.S.GlobalSkills.Select(s => s.GlobalSkillName));
        Assert.Equal([GlobalSkillName.Firerate, GlobalSkillName.TechFireSkill], later.GlobalSkills.Select(s => s.GlobalSkillName));
        Assert.NotSame(bench.S.GlobalSkills[0], later.GlobalSkills[0]);
        Assert.True(later.GlobalSkills[1].IsAbnormal);
        // The later strategy gets the effects as well as the list: the range of 3 grows by 2 from
        // the abnormal TechFireSkill.
        Assert.Equal((1f, 5), (later.firerateIntensify, later.FinalRange));

        TurretSkillFactory.Release();
        var next = new StrategyBase(bench.S.Attribute, 1);
        TurretSkillFactory.AddGlobalSkillToStrategy(next);
        Assert.Empty(next.GlobalSkills);
    }

    [Fact]
    public void Every_global_name_but_one_has_its_own_skill()
    {
        using var bench = SkillBench.Start();
        // Walks the enum itself, so a name added without a skill fails here.
        foreach (GlobalSkillName name in Enum.GetValues<GlobalSkillName>())
        {
            GlobalSkill? skill = TurretSkillFactory.GetGlobalSkill(new GlobalSkillInfo(name, true));
            if (name == GlobalSkillName.FrostResist)
            {
                Assert.Null(skill);
            }
            else
            {
                Assert.Equal(name, skill!.GlobalSkillName);
                Assert.True(skill.IsAbnormal);
            }
        }
    }
}
