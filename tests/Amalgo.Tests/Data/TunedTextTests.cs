/*
 * Compares descriptions with numbers that Num formats from the very constants and state the battle
 * uses, so retuning a value keeps these tests passing as long as the text follows it. Most tests
 * start a run, choose a language through Speak and then read the texts. GameRes is shared static
 * state, so the tests set the fields they depend on first. The last test covers the opposite
 * danger: numbers typed straight into a text.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Support;
using Amalgo.UI;

namespace Amalgo.Tests.Data;

/// <summary>The texts of tuned things show the numbers the game really uses, in both languages, whatever they are tuned to.</summary>
public class TunedTextTests
{
    /// <summary>
    /// Needs a started run for the instance. Setting the language alone is not enough, as lookups
    /// use the texts that LoadLanguage builds.
    /// </summary>
    static void Speak(string lang)
    {
        GameMultiLang.SetLanguage(lang);
        GameMultiLang.Instance!.LoadLanguage();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ch")]
    public void A_rule_text_names_what_the_rule_does_to_the_battle(string lang)
    {
        using GameRun run = GameRun.Start();
        Speak(lang);
        (Rule Rule, Func<string> Shown)[] table =
        [
            (new MicroRule(), () => Num.Show(GameRes.GroundSize)),
            (new TrapRule(), () => Num.Percent(GameRes.TrapIntensify)),
            (new RuleChip(), () => Num.Show(GameRes.SkillChipInterval)),
        ];

        // Each row holds a function and not a value, because the number exists only after the rule
        // has acted on GameRes.
        foreach ((Rule rule, Func<string> shown) in table)
        {
            // Starting from zero, the share found afterwards is what this rule alone grants.
            GameRes.TrapIntensify = 0;
            GameRes.SkillChipInterval = GameRes.StandardSkillChipInterval;
            // The text is read before the rule acts, as it would be when a rule is being chosen,
            // so it cannot simply echo a state the rule has already changed.
            string before = rule.Description;
            rule.BeforeGameLoad();
            rule.OnGameLoad();
            Assert.Contains(shown(), before);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ch")]
    public void Trap_and_enemy_texts_show_the_values_their_kinds_use(string lang)
    {
        using GameRun run = GameRun.Start();
        Speak(lang);
        (string Text, float[] Values)[] table =
        [
            (KindTexts.Trap("STUNTRAP"), [StunTrap.Stun, StunTrap.StunPerTrap]),
            (KindTexts.Trap("BONUSTRAP"), [BonusTrap.Pay, StaticData.BonusTrapMaxCoinPerTurn]),
            (KindTexts.Enemy("BIPOLAR"), [Bipolar.SyncEvery]),
            (KindTexts.Enemy("LEADER"), [InvisibleBuff.Radius]),
        ];

        // Contains proves only that the number appears somewhere in the text, not that it stands
        // in the right place.
        foreach ((string text, float[] values) in table)
        {
            foreach (float value in values)
            {
                Assert.Contains(Num.Show(value), text);
            }
        }

        // These two are shares, so they must be formatted as percentages to match the text.
        Assert.Contains(Num.Percent(ExcutionTrap.LostShare), KindTexts.Trap("EXECUTIONTRAP"));
        Assert.Contains(Num.Percent(RestorerStrategy.Heal), KindTexts.Enemy("RESTORER"));
    }

    [Fact]
    public void A_grant_that_grows_with_the_run_reads_its_amount_of_the_wave()
    {
        using GameRun run = GameRun.Start();
        var money = (TechMoney)TechnologyFactory.GetTech(TechnologyName.TECHMONEY)!;
        // The amount follows the current wave, so the wave is set before the description is read.
        GameRes.CurrentWave = 0;
        string early = money.Description;
        Assert.Contains(Num.Show(money.Amount), early);

        GameRes.CurrentWave = 25;
        Assert.Contains(Num.Show(money.Amount), money.Description);
        // Without this, a text and an amount that both ignored the wave would still pass.
        Assert.NotEqual(early, money.Description);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ch")]
    public void Every_rule_trap_enemy_and_achievement_text_is_whole(string lang)
    {
        using GameRun run = GameRun.Start();
        Speak(lang);
        // Texts are gathered with their keys so that a failure below can say which one is broken.
        var texts = new List<(string Key, string Text)>();
        foreach (Rule rule in RuleFactory.AllKinds())
        {
            texts.Add((rule.RuleName.ToString(), rule.Description));
        }

        // The kinds come from the keys of the language file itself, so a trap added there is
        // checked without touching this test.
        foreach ((string key, _, _) in LanguageManager.ReadFile("lang/traps.json", File.ReadAllText(ContentFile.Full("lang/traps.json"))))
        {
            // Cutting the four letters of INFO leaves the name of the kind: STUNTRAPINFO becomes
            // STUNTRAP.
            if (key.EndsWith("TRAPINFO", StringComparison.Ordinal))
            {
                texts.Add((key, KindTexts.Trap(key[..^4])));
            }
        }

        foreach ((string key, _, _) in LanguageManager.ReadFile("lang/enemies.json", File.ReadAllText(ContentFile.Full("lang/enemies.json"))))
        {
            if (key.EndsWith("INFO", StringComparison.Ordinal))
            {
                texts.Add((key, KindTexts.Enemy(key[..^4])));
            }
        }

        foreach (Achievement a in AchievementManager.Required.AchList)
        {
            texts.Add((a.AchKey, a.Description));
        }

        // Guards against an empty pass: if a file or a list yielded next to nothing, the loop
        // below would have little to check.
        Assert.True(texts.Count > 60);
        foreach ((string key, string text) in texts)
        {
            // A brace left in a finished text is a placeholder that was never filled.
            Assert.True(text.Length > 0 && !text.Contains('{', StringComparison.Ordinal), key + ": " + text);
        }
    }

    [Fact]
    public void A_placeholder_that_nothing_fills_is_an_error_in_the_log_and_the_text_stands()
    {
        using GameRun run = GameRun.Start();
        GameMultiLang.Instance!.languageData = [new LanguageData("SURGE", "Every {0} s, {1} cells", "每{0}秒{1}格")];
        GameMultiLang.Instance.LoadLanguage();
        Assert.Equal("Every 30 s, 3 cells", GameMultiLang.Format("SURGE", "30", "3"));

        // Only one of two values is given. The whole text then comes back as written, so even {0}
        // is not replaced by 30.
        run.Host.ExpectError("The text of [SURGE] has a placeholder that nothing fills");
        Assert.Equal("Every {0} s, {1} cells", GameMultiLang.Format("SURGE", "30"));
    }

    /// <summary>
    /// English needs the singular for 1, while Chinese has no plural and uses a full-width colon
    /// without a space.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "Best: 1 wave")]
    [InlineData("en", 12, "Best: 12 waves")]
    [InlineData("ch", 12, "最佳成绩：12波")]
    public void A_count_of_waves_reads_as_the_language_says_it(string lang, int waves, string shown)
    {
        using GameRun run = GameRun.Start();
        Speak(lang);
        Assert.Equal(shown, Num.Labelled(GameMultiLang.Text("PLAYERSCORE"), Num.Waves(waves)));
    }

    [Theory]
    [InlineData("en", "6, 16 and 26")]
    [InlineData("ch", "6、16、26")]
    public void The_difficulty_that_brings_technologies_lists_the_waves_its_level_offers_them(string lang, string waves)
    {
        using GameRun run = GameRun.Start();
        Speak(lang);
        Assert.Equal(waves, Num.List(GameManager.TechWaves(new LevelAttribute { ModeID = 6, Wave = 30 })));
        // Offers come every ten waves from wave 6 as long as the level lasts, so 25 waves stop at
        // 16. Below mode 6 there are none.
        Assert.Equal([6, 16], GameManager.TechWaves(new LevelAttribute { ModeID = 7, Wave = 25 }));
        Assert.Empty(GameManager.TechWaves(new LevelAttribute { ModeID = 5, Wave = 30 }));
    }

    /// <summary>
    /// The expected string joins the findings with spaces. A grouped figure such as 30,000 counts
    /// as one number; placeholders and sprite tags do not count, nor does the number of a lesson,
    /// though the 6 in the same sentence does. The heads-up text shows that the file matters too,
    /// as its figures are not reported.
    /// </summary>
    [Theory]
    [InlineData("lang/rules.json", "Surge: every 30 s, each enemy leaps 3 cells forward.", "30 3")]
    [InlineData("lang/achievements.json", "累计获得30,000金币。", "30,000")]
    [InlineData("lang/rules.json", "Surge: every {0} s, each enemy leaps {1} cells forward.", "")]
    [InlineData("lang/turrets.json", "Each hit for every <sprite=3> on this turret.", "")]
    [InlineData("lang/modes.json", "Lesson 2: the shop. Win difficulty 6 to go on.", "6")]
    [InlineData("lang/hud.json", "Wave 3 of 20", "")]
    public void The_check_finds_numbers_written_into_tuned_texts(string file, string text, string found) =>
        Assert.Equal(found, string.Join(" ", ContentCheck.WrittenNumbers(file, text)));
}
