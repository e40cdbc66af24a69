using Amalgo.Data;
using Amalgo.Services;
using Amalgo.Tools.Play;

namespace Amalgo.Tools.Campaign;

/// <summary>Where the campaign is played and how it picks its seeds.</summary>
public sealed record CampaignOptions(string Folder)
{
    public ulong FirstSeed { get; init; } = 1;

    /// <summary>How often a lost level is played again, each time with the next seed.</summary>
    public int Attempts { get; init; } = 12;

    public string? Content { get; init; }
}

/// <summary>One battle of the campaign and the profile file as it stood once its end screen had settled.</summary>
public sealed record CampaignBattle(string What, int Mode, ulong Seed, PlayResult Result, DataSave Profile);

/// <summary>What the campaign played, what the log said meanwhile, and what the profile holds at its end.</summary>
public sealed class CampaignRun
{
    public List<CampaignBattle> Battles { get; } = [];

    /// <summary>Steps that could not be taken.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>
    /// Buildings handed over by technologies have no recipe, and the skill registry says so in a warning: the one
    /// warning that a sound battle logs.
    /// </summary>
    public const string BuildingWithoutRecipe = "没有这个元素技能999999";

    /// <summary>Every warning and error logged during the whole campaign.</summary>
    public List<string> LogProblems { get; } = [];

    /// <summary>The warnings and errors that a sound battle does not log.</summary>
    public List<string> Unexpected => LogProblems.FindAll(l => !l.Contains(BuildingWithoutRecipe, StringComparison.Ordinal));

    public DataSave Profile { get; set; } = new();

    public int PlayerLevel { get; set; }

    /// <summary>The contents that the player level has unlocked, as the program read them at its last start.</summary>
    public List<string> Unlocked { get; } = [];

    /// <summary>What the player level table grants at the levels up to the one reached.</summary>
    public List<string> Earned { get; } = [];

    public bool EndlessOpen { get; set; }

    public bool ChallengeOpen { get; set; }

    public IReadOnlyList<RankingEntry> WeeklyBoard { get; set; } = [];

    public IReadOnlyList<RankingEntry> DailyBoard { get; set; } = [];
}
