using System.Text.RegularExpressions;

namespace Amalgo.Data;

public static partial class ContentCheck
{
    /// <summary>
    /// The text files that describe tuned things (rules, traps, enemies, technologies, skills, achievements, what
    /// unlocks a mode). Their numbers must come from placeholders that the code fills from the values it really uses,
    /// or a retune leaves the text telling an old story.
    /// </summary>
    static readonly HashSet<string> TunedFamilies =
        [
            "rules.json", "traps.json", "enemies.json", "technologies.json", "turrets.json", "composites.json", "achievements.json",
            "modes.json", "modeareas.json",
        ];

    /// <summary>Numbers that no retune can change (the lessons' order, the names of libraries), allowed as they stand.</summary>
    static readonly string[] TrueConstants = ["Lesson 1", "Lesson 2", "Lesson 3", "SDL3", "SDL 3", "Exo 2"];

    /// <summary>A finding for each number written into a tuned text instead of taken from a placeholder.</summary>
    static void CheckWrittenNumbers(string file, string key, string text, List<string> findings)
    {
        foreach (string number in WrittenNumbers(file, text))
        {
            findings.Add($"{file}: {key}: the number {number} is written into the text; take it from a placeholder filled from the data");
        }
    }

    /// <summary>The numbers of a text of a tuned family that are neither placeholders, nor in tags, nor true constants.</summary>
    public static IEnumerable<string> WrittenNumbers(string file, string text)
    {
        if (!TunedFamilies.Contains(Path.GetFileName(file)))
        {
            yield break;
        }

        string bare = PlaceholderPattern().Replace(StripTags(text), "");
        foreach (string constant in TrueConstants)
        {
            bare = bare.Replace(constant, "", StringComparison.Ordinal);
        }

        foreach (Match m in WrittenNumberPattern().Matches(bare))
        {
            yield return m.Value;
        }
    }

    [GeneratedRegex(@"\d+(?:[.,]\d+)*")]
    private static partial Regex WrittenNumberPattern();
}
