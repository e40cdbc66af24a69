/*
 * Pins down the JSON text that SaveJson writes and what it accepts when reading. The writing tests
 * compare key order and exact text for sample records, then read the text back and write it again
 * to show that nothing is lost. The reading tests cover the tolerated differences, unknown and
 * absent keys, and the refused ones, which must end in a SaveJsonException. Key names are compared
 * as they stand, odd spellings included, so renaming a saved field fails here.
 */
using System.Text.Json;
using Amalgo.Board;
using Amalgo.Data;

namespace Amalgo.Tests.Saves;

public class SaveJsonTests
{
    /// <summary>
    /// These lists fix the order as well as the names: comparing arrays fails when two keys swap
    /// places.
    /// </summary>
    static readonly string[] GameSaveKeys =
        ["HasLastGame", "SaveBluePrints", "SaveTechnologies", "SavePickingTechs", "ChallengeChoicePicked", "SaveRules", "SaveRes",
        "SaveContents", "SaveBattleRecipes", "SaveSequences", "SaveShapes"];

    static readonly string[] GameResKeys =
        ["Mode", "Coin", "Wave", "BuildCost", "SwitchTrapCost", "CurrentLife", "MaxLife", "SystemLevel", "SystemUpgradeCost",
        "TotalAmalgo", "TotalDamage", "ShopCapacity", "NextRefreshTurn", "PefectElementCount", "DrawThisTurn", "DieProtect",
        "BuyGroundCost", "PerfectProgress", "RefreashTechCost", "SkillChip", "FreeRefreshTech", "GainGold", "StartTime", "SkipTimes",
        "EndlessVersion", "ChallengeVersion"];

    static readonly string[] ContentKeys =
        ["ContentType", "Pos", "Direction", "ContentName", "Element", "Quality", "TotalDamage", "ExtraSlot", "TrapRevealed",
        "IsAbnormalBuilding", "SkillList", "ElementsList", "IsException"];

    static readonly string[] DataSaveKeys =
        ["SaveAchievements", "LifeTotalAmalgo", "LifeTotalCoin", "LifeTotalTrap", "TotalExp", "PassDifficulty", "LocalEndlessVersion",
        "LocalEndlessWave", "LocalChallengeVersion", "LocalChalleneScore"];

    [Fact]
    public void Both_records_keep_every_field_and_their_key_order_through_a_round_trip()
    {
        string battle = SaveJson.Write(SaveSamples.Battle());
        using (JsonDocument json = JsonDocument.Parse(battle))
        {
            JsonElement root = json.RootElement;
            Assert.Equal(GameSaveKeys, Keys(root));
            Assert.Equal(GameResKeys, Keys(root.GetProperty("SaveRes")));
            // All six sample contents must have the full key set, although most leave their
            // dictionaries null. A null value is therefore written out, not left out.
            Assert.All(root.GetProperty("SaveContents").EnumerateArray(), c => Assert.Equal(ContentKeys, Keys(c)));
            Assert.Equal(["EnemyType", "Amount", "CoolDown", "Intensify", "IsBoss", "Wave", "DmgResist"],
                Keys(root.GetProperty("SaveSequences")[0].GetProperty("SequencesList")[0]));
            Assert.Equal(["ShapeType", "Element", "Quality", "TurretPos", "TurretDir"], Keys(root.GetProperty("SaveShapes")[0]));
            Assert.Equal(["TechName", "IsAbnormal", "TechSaveValue", "CanAbnormal"], Keys(root.GetProperty("SaveTechnologies")[0]));
            Assert.Equal(["Name", "ElementRequirements", "QualityRequirements"], Keys(root.GetProperty("SaveBluePrints")[0]));
        }

        GameSave back = SaveJson.Read<GameSave>(battle);
        // Writing the record that was read must give the same text, so a field lost or changed by
        // reading shows up here. The checks below look at values directly.
        Assert.Equal(battle, SaveJson.Write(back));
        // Five billion is beyond the range of an int, which ends at 2,147,483,647, so this fails
        // if the total is ever narrowed.
        Assert.Equal(5_000_000_000, back.SaveRes!.TotalDamage);
        Assert.Equal(new DateTime(2026, 12, 18, 8, 5, 9), back.SaveRes.StartTime);
        Assert.Equal([0, 3], back.SaveContents![4].SkillList!["1"]);
        Assert.Equal(0.3f, back.SaveSequences![0].SequencesList[0].CoolDown);
        Assert.Equal(new ShapeInfo((ShapeType)4, 0, 2, 1, 0), back.SaveShapes![1]);

        string profile = SaveJson.Write(SaveSamples.Profile());
        using (JsonDocument json = JsonDocument.Parse(profile))
        {
            Assert.Equal(DataSaveKeys, Keys(json.RootElement));
            Assert.Equal(["Key", "IsGet"], Keys(json.RootElement.GetProperty("SaveAchievements")[0]));
        }

        Assert.Equal(profile, SaveJson.Write(SaveJson.Read<DataSave>(profile)));
    }

    [Fact]
    public void The_text_is_compact_with_integral_floats_as_doubles_enums_as_ints_invariant_dates_and_raw_strings()
    {
        // TechSaveValue is set to the whole number 2 and must still be written as 2.0, while the
        // enum becomes its number.
        Assert.Equal("""{"TechName":1,"IsAbnormal":true,"TechSaveValue":2.0,"CanAbnormal":false}""",
            SaveJson.Write(new TechnologyStruct { TechName = TechnologyName.TECHFIRE, IsAbnormal = true, TechSaveValue = 2 }));
        Assert.Equal("""{"Key":"成就_é","IsGet":true}""", SaveJson.Write(new AchievementStruct { Key = "成就_é", IsGet = true }));
        Assert.Equal(
            """{"ContentType":4,"Pos":{"x":-3,"y":4},"Direction":0,"ContentName":null,"Element":0,"Quality":0,"TotalDamage":null,"ExtraSlot":0,"TrapRevealed":false,"IsAbnormalBuilding":false,"SkillList":{"1":[0,3]},"ElementsList":null,"IsException":null}""",
            SaveJson.Write(new ContentStruct { ContentType = GameTileContentType.AmalgoTurret, Pos = new(-3, 4), SkillList = new() { ["1"] = [0, 3] } }));
        // The month comes first: 2 January is written as 01/02. A day and month that are both
        // below 13 would expose a swapped order.
        Assert.Contains("\"StartTime\":\"01/02/2027 23:04:05\"", SaveJson.Write(new GameResStruct { StartTime = new DateTime(2027, 1, 2, 23, 4, 5) }));
        Assert.Equal("""{"HasLastGame":false,"SaveBluePrints":[],"SaveTechnologies":[],"SavePickingTechs":[],"ChallengeChoicePicked":false,"SaveRules":[],"SaveRes":null,"SaveContents":[],"SaveBattleRecipes":[],"SaveSequences":[],"SaveShapes":[]}""",
            SaveJson.Write(new GameSave()));
    }

    /// <summary>
    /// The float is widened to a double and written with up to 15 significant digits, which shows
    /// the float's rounding: 0.3f becomes 0.300000011920929. Reading narrows it to the same float
    /// again. NaN has no JSON number and is written as a string.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(2f, "2.0")]
    [InlineData(-7f, "-7.0")]
    [InlineData(0.3f, "0.300000011920929")]
    [InlineData(1e20f, "1.00000002004088E+20")]
    [InlineData(float.NaN, "\"NaN\"")]
    public void A_float_is_written_as_a_double_and_reads_back_as_the_same_float(float value, string text)
    {
        string json = SaveJson.Write(new TechnologyStruct { TechSaveValue = value });
        // The comma at the end belongs to the match: without it, 0.5 would also be found in 0.55.
        Assert.Contains("\"TechSaveValue\":" + text + ",", json);
        // Assert.Equal treats NaN as equal to NaN, unlike the == operator, so the last row can
        // pass.
        Assert.Equal(value, SaveJson.Read<TechnologyStruct>(json).TechSaveValue);
    }

    [Fact]
    public void Reading_skips_keys_the_record_lacks_and_leaves_absent_ones_at_their_default()
    {
        // The unknown key holds a nested array and object, so the reader has to skip a whole
        // value, not just one token.
        DataSave save = SaveJson.Read<DataSave>("""{ "Unknown": [1, {"a": 2}], "TotalExp": 5, "LifeTotalCoin": 7 }""");
        Assert.Equal((5, 7, 0), (save.TotalExp, save.LifeTotalCoin, save.PassDifficulty));
        Assert.Empty(save.SaveAchievements);

        // An absent list is none, as it would have been written.
        Assert.Null(SaveJson.Read<GameSave>("""{"HasLastGame":true}""").SaveContents);
    }

    /// <summary>
    /// An object without a single known key is refused, whereas an unknown key beside known ones is
    /// skipped. For the int field, text, a fraction and 99999999999, which overflows, are refused
    /// rather than converted. A list must be an array without null entries, and 1 is not taken for
    /// true.
    /// </summary>
    [Theory]
    [InlineData("[1,2,3]")]
    [InlineData("\"text\"")]
    [InlineData("""{"Other":1}""")]
    [InlineData("""{"TotalExp":"lots"}""")]
    [InlineData("""{"TotalExp":1.5}""")]
    [InlineData("""{"TotalExp":99999999999}""")]
    [InlineData("""{"SaveAchievements":null}""")]
    [InlineData("""{"SaveAchievements":[null]}""")]
    [InlineData("""{"SaveAchievements":{"Key":"A"}}""")]
    [InlineData("""{"SaveAchievements":[{"Key":"A","IsGet":1}]}""")]
    public void Valid_json_of_another_shape_is_refused(string json) =>
        Assert.Throws<SaveJsonException>(() => SaveJson.Read<DataSave>(json));

    [Fact]
    public void A_date_that_is_no_date_and_a_position_that_is_no_object_are_refused()
    {
        Assert.Throws<SaveJsonException>(() => SaveJson.Read<GameResStruct>("""{"StartTime":"soon"}"""));
        Assert.Throws<SaveJsonException>(() => SaveJson.Read<ContentStruct>("""{"Pos":[1,2]}"""));
    }

    /// <summary>
    /// EnumerateObject yields the properties in the order of the text, which is what lets the tests
    /// check key order.
    /// </summary>
    static string[] Keys(JsonElement element) => [.. element.EnumerateObject().Select(p => p.Name)];
}
