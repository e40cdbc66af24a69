using Amalgo.Data;

namespace Amalgo.Progress;

/// <summary>One week's endless content: its rules and one composite recipe of each rarity, by name.</summary>
public sealed record EndlessParam(string Tips, int Version, List<RuleName> RuleNames, List<string> Recipes);

/// <summary>
/// The rotating weekly endless sets. The endless board's version picks the week's set: successive versions take
/// successive sets, starting again after the last.
/// </summary>
public sealed class WeeklyParam_Endless
{
    public const string File = "data/weekly.json";

    public List<EndlessParam> EndlessParams { get; set; } = [];

    /// <summary>How many sets <see cref="GenerateParam"/> makes.</summary>
    public int GenerateCount { get; set; }

    /// <summary>How many rules each generated set has.</summary>
    public int RuleCount { get; set; }

    /// <summary>The sets of the content; a set that names a rule nobody may choose or a composite the game lacks is an error.</summary>
    public static WeeklyParam_Endless Load()
    {
        RuleFactory.Initialize();
        WeeklyParam_Endless weekly = ContentFile.Exists(File) ? ContentFile.Load<WeeklyParam_Endless>(File) : new();
        // The lint reads this before any library is loaded.
        Dictionary<string, TurretAttribute> turrets = ContentLibrary.Current.Turrets.Count > 0 ? ContentLibrary.Current.Turrets : ContentLibrary.Load().Turrets;

        for (int i = 0; i < weekly.EndlessParams.Count; i++)
        {
            EndlessParam week = weekly.EndlessParams[i];
            foreach (RuleName rule in week.RuleNames)
            {
                if (!RuleFactory.RuleDIC!.ContainsKey(rule))
                {
                    throw new ContentError(File, $"endlessParams[{i}]", $"{rule} is not a rule that may be chosen");
                }
            }

            foreach (string recipe in week.Recipes)
            {
                if (!turrets.TryGetValue(recipe, out TurretAttribute? turret) || turret.Rare is < 1 or > 6)
                {
                    throw new ContentError(File, $"endlessParams[{i}]", $"no composite of rarity 1 to 6 is called '{recipe}'");
                }
            }
        }

        return weekly;
    }

    /// <summary>The set of a version: version modulo the number of sets; none without sets.</summary>
    public EndlessParam? ForVersion(int version)
    {
        int n = EndlessParams.Count;
        return n == 0 ? null : EndlessParams[((version % n) + n) % n];
    }

    /// <summary>
    /// For the level designers: new sets, each of distinct registered rules drawn uniformly and one composite of each
    /// rarity from 1 to 6.
    /// </summary>
    public void GenerateParam()
    {
        EndlessParams = [];
        List<RuleName> rules = [.. (RuleFactory.RuleDIC ?? []).Keys];
        Board.TileContentFactory factory = StaticData.Required.ContentFactory;
        for (int i = 0; i < GenerateCount; i++)
        {
            var names = new List<RuleName>();
            foreach (int k in StaticData.SelectNoRepeat(rules.Count, RuleCount))
            {
                names.Add(rules[k]);
            }

            var recipes = new List<string>();
            for (int rare = 1; rare <= 6; rare++)
            {
                var ofRare = new List<TurretAttribute>();
                foreach (TurretAttribute att in factory.allAmalgoTurrets)
                {
                    if (att.Rare == rare)
                    {
                        ofRare.Add(att);
                    }
                }

                if (ofRare.Count == 0)
                {
                    throw new InvalidOperationException($"no composite has rarity {rare}");
                }

                recipes.Add(ofRare[Chance.Rules.Range(0, ofRare.Count)].Name);
            }

            EndlessParams.Add(new EndlessParam("", i, names, recipes));
        }
    }
}
