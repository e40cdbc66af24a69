using Amalgo.Data;

namespace Amalgo.Progress;

/// <summary>One achievement of the authored list: its language key, its picture and whether the player has it.</summary>
public sealed class Achievement
{
    public const string File = "data/achievements.json";

    public string AchKey { get; init; } = "";

    public string AchIcon { get; init; } = "";

    public bool IsGet { get; set; }

    /// <summary>What earns it, with the thresholds of the code filled in.</summary>
    public string Description => GameMultiLang.Format(AchKey + "INFO", AchievementManager.TextValues(AchKey));

    /// <summary>The authored list in display order; a key listed twice is an error.</summary>
    public static List<Achievement> LoadList()
    {
        List<Achievement> list = ContentFile.Load<List<Achievement>>(File);
        var keys = new HashSet<string>();
        foreach (Achievement a in list)
        {
            if (a.AchKey.Length == 0 || !keys.Add(a.AchKey))
            {
                throw new ContentError(File, a.AchKey, a.AchKey.Length == 0 ? "has no key" : "is listed twice");
            }

            a.IsGet = false;
        }

        return list;
    }
}
