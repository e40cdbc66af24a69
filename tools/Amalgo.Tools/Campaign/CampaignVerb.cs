using System.Globalization;

namespace Amalgo.Tools.Campaign;

/// <summary>
/// `campaign`: one new profile through the lessons, difficulties 3 to 9, a weekly endless run and the daily challenge;
/// a line for each battle, then what the profile holds. Exits non-zero when a step could not be taken or the log holds
/// a warning or an error that a sound battle does not log.
/// </summary>
public static class CampaignVerb
{
    public static int Run(string[] args, TextWriter output)
    {
        string folder = Path.Combine(Path.GetTempPath(), "amalgo-campaign-" + Guid.NewGuid().ToString("N"));
        bool keep = false;
        var o = new CampaignOptions(folder);
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--seed" when ulong.TryParse(args[i + 1], CultureInfo.InvariantCulture, out ulong seed):
                    o = o with { FirstSeed = seed };
                    break;
                case "--attempts" when int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int n) && n > 0:
                    o = o with { Attempts = n };
                    break;
                case "--data":
                    o = o with { Folder = Path.GetFullPath(args[i + 1]) };
                    keep = true;
                    break;
                default:
                    output.WriteLine("usage: campaign [--seed S] [--attempts N] [--data EMPTYDIR]");
                    return 2;
            }
        }

        if (args.Length % 2 != 0)
        {
            output.WriteLine("usage: campaign [--seed S] [--attempts N] [--data EMPTYDIR]");
            return 2;
        }

        try
        {
            CampaignRun run = Campaign.Play(o, output);
            output.WriteLine($"profile: passed difficulty {run.Profile.PassDifficulty}, player level {run.PlayerLevel}, "
                + $"experience {run.Profile.TotalExp}, unlocked {run.Unlocked.Count}: {string.Join(' ', run.Unlocked)}");
            output.WriteLine($"weekly best wave {run.Profile.LocalEndlessWave} (board: {run.WeeklyBoard.Count} entries), "
                + $"daily best score {run.Profile.LocalChalleneScore} (board: {run.DailyBoard.Count} entries)");
            foreach (string problem in run.Problems)
            {
                output.WriteLine("campaign: " + problem);
            }

            foreach (string line in run.Unexpected)
            {
                output.WriteLine("log: " + line);
            }

            return run.Problems.Count + run.Unexpected.Count == 0 ? 0 : 1;
        }
        finally
        {
            if (!keep && Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }
}
