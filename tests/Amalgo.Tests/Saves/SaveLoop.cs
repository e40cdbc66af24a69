using Amalgo.Data;
using Amalgo.Tests.Saves;

/// <summary>
/// The child process that the interrupted-write test kills at random instants: it saves a growing profile over and
/// over. The runtime looks for a startup hook by this name in the global namespace, and only a process started with
/// the hook and the folder variable set runs it.
/// </summary>
static class StartupHook
{
    public const string FolderVariable = "AMALGO_SAVE_LOOP";

    public static void Initialize()
    {
        string? folder = Environment.GetEnvironmentVariable(FolderVariable);
        if (folder is null)
        {
            return;
        }

        var files = new SaveFiles(folder, SaveFolder.PassPhrase);
        DataSave profile = SaveSamples.Profile();
        for (int i = 1; ; i++)
        {
            profile.TotalExp = i;
            profile.SaveAchievements.Add(new AchievementStruct { Key = "ACH_" + i, IsGet = i % 2 == 0 });
            files.SaveData(profile);
            if (i == 1)
            {
                Console.WriteLine("saving");
            }
        }
    }
}
