using System.Text.Json;
using System.Text.Json.Nodes;
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tools.Play;

namespace Amalgo.Tools.Verbs;

/// <summary>
/// The level designers' generator of the daily challenges: for every challenge level it plays the battle's start to
/// fix its waves, deals thirty rows of choices and writes both into the level's file. Rows that random dealing never
/// gives (the technologies kept out of random offers, the coded recipes) are set by the table below, so that the
/// challenges between them offer every one.
/// </summary>
public static class ChallengesVerb
{
    /// <summary>The technologies that no random offer deals.</summary>
    static readonly TechnologyName[] ChallengeOnly =
    [
        TechnologyName.TECHCOMBAT, TechnologyName.TECHFIRE, TechnologyName.TECHMASS, TechnologyName.TECHINVESTMENT,
        TechnologyName.TECHLEGEND, TechnologyName.TECHTEMP, TechnologyName.TECHELEMENT, TechnologyName.TECHRAPID,
        TechnologyName.TECHINSTRUMENT, TechnologyName.TECHBOUNTY, TechnologyName.TECHTELEPORTOR,
    ];

    /// <summary>The four recipes with marked codes, each on a composite that suits it.</summary>
    static readonly (string Composite, int[] Codes)[] Coded =
    [
        ("SNIPER", [10, 10, 10]), ("COORDINATOR", [10, 10, 11]), ("LASER", [13, 13, 11]), ("ROTARY", [13, 13, 13]),
    ];

    /// <summary>Rows (by wave index) whose first card becomes a technology; never a trap row (index 4 or 9 of ten).</summary>
    static readonly int[] TechRows = [2, 12, 22];

    const int CodedRow = 6;

    public static int Run(string[] args)
    {
        var host = new HeadlessHost();
        World.OnFault = null;
        string data = Path.Combine(Path.GetTempPath(), "amalgo-challenges-" + Guid.NewGuid().ToString("N"));
        try
        {
            App.ContentFolder = ToolContent.Locate(args);
            App.DataFolder = data;
            App.Prefs = new MemoryPrefs();
            App.Audio = new SilentAudio();
            Boot.Start(host.World);
            Playthrough.Step(host);
            List<LevelAttribute> levels = [.. LevelManager.Required.ChallengeLevels];
            levels.Sort((a, b) => a.ModeID.CompareTo(b.ModeID));
            for (int i = 0; i < levels.Count; i++)
            {
                Generate(host, levels[i], i);
                Console.WriteLine($"level {levels[i].ModeID}: {levels[i].SaveSequences.Count} waves, {levels[i].Choices.Count} rows");
            }

            return host.Errors.Count == 0 ? 0 : Fail(string.Join("\n", host.Errors));
        }
        catch (ContentError e)
        {
            return Fail(e.Message);
        }
        finally
        {
            try
            {
                host.Dispose();
            }
            catch (HeadlessLogError)
            {
                // Reported above.
            }

            if (Directory.Exists(data))
            {
                Directory.Delete(data, true);
            }
        }
    }

    static int Fail(string why)
    {
        Console.Error.WriteLine("challenges: " + why);
        return 1;
    }

    static void Generate(HeadlessHost host, LevelAttribute level, int index)
    {
        level.SaveSequences.Clear();
        level.Choices.Clear();
        Chance.SeedAll((ulong)level.ModeID);
        LevelManager.Required.StartNewGame(level.ModeID);
        // The battle before this one is still in its build phase until the new scene has begun.
        for (int f = 0; f < 600 && (LevelManager.Required.StartingGame
            || GameManager.Instance?.OperationState?.StateName != StateName.BuildingState); f++)
        {
            Playthrough.Step(host);
        }

        if (LevelManager.Required.StartingGame)
        {
            throw new ContentError(ContentLibrary.LevelFolder, level.ToString(), "its battle did not begin");
        }

        level.GeneateSequence();
        for (int wave = 0; wave < level.Wave; wave++)
        {
            level.GenerateRandomChoice(wave);
        }

        for (int k = 0; k < TechRows.Length; k++)
        {
            TechnologyName tech = ChallengeOnly[((3 * index) + k) % ChallengeOnly.Length];
            level.Choices[TechRows[k]].Choices[0] = new Choice(ChallengeChoiceType.Technology, tech.ToString(), [k == 1 ? 1 : 0]);
        }

        (string composite, int[] codes) = Coded[index % Coded.Length];
        level.Choices[CodedRow].Choices[1] = new Choice(ChallengeChoiceType.Turret, composite, [.. codes]);
        Write(level);
    }

    static void Write(LevelAttribute level)
    {
        string path = ContentFile.Full(Path.Combine(ContentLibrary.LevelFolder, $"level-{level.ModeID}.json"));
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        root["saveSequences"] = JsonSerializer.SerializeToNode(level.SaveSequences, ContentFile.Options);
        root["choices"] = JsonSerializer.SerializeToNode(level.Choices, ContentFile.Options);
        File.WriteAllText(path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }
}
