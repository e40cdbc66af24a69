using System.Globalization;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Services;

namespace Amalgo.Online;

/// <summary>The profile kept as one cloud save per user; the copy with more experience wins.</summary>
public sealed partial class TaptapManager
{
    public const string CloudSaveName = "AmalgoDataSave";
    const string LocalSavePrefix = "local:saves/";

    /// <summary>Compares the local profile with the cloud copy by total experience and moves the winner across.</summary>
    public async Task GetTapGameSave()
    {
        if (!LoginSuccessful || Connection is null)
        {
            return;
        }

        try
        {
            string token = Token();
            IReadOnlyList<CloudSave> saves = await Connection.Call((s, c) => s.ListSaves(token, c));
            if (saves.Count == 0)
            {
                Log.Info("无在线存档");
                await UpLoadTapGameSave();
                return;
            }

            Log.Info("Game Save Collection has:" + Text(saves.Count));
            int local = Profile.TotalExp();

            // The list is newest first, so the first is the last stored.
            CloudSave first = saves[0];
            int online = first.Progress;
            Log.Info("线上EXP：" + Text(online) + "线下EXP：" + Text(local));
            if (online == local)
            {
                Log.Info("线上和线下经验一致");
            }
            else if (local > online)
            {
                Log.Info("线下经验更高");
                await UpLoadTapGameSave();
            }
            else
            {
                Log.Info("线上经验更高");
                await DownloadFileAsync(SaveAddress(first.Id));
            }
        }
        catch (Exception e) when (e is ServiceException or IOException or CloudSaveRejected)
        {
            Log.Warn("读取云存档失败: " + e.Message);
        }
    }

    /// <summary>
    /// Stores the profile file as the user's cloud save, then deletes the older ones: a failure between leaves two
    /// saves, never none. Without a profile file nothing is stored and the older ones still go.
    /// </summary>
    public async Task UpLoadTapGameSave()
    {
        OnlineConnection connection = Connection ?? throw new ServiceException(ServiceError.Unavailable, "not initialised");
        string token = Token();
        IReadOnlyList<CloudSave> older = await connection.Call((s, c) => s.ListSaves(token, c));
        if (File.Exists(Profile.SaveDataFilePath))
        {
            var save = new CloudSaveUpload(CloudSaveName, "data", Profile.TotalExp(), File.ReadAllBytes(Profile.SaveDataFilePath));
            await connection.Call((s, c) => s.StoreSave(token, save, c));
        }

        foreach (CloudSave entry in older)
        {
            await connection.Call((s, c) => s.DeleteSave(token, entry.Id, c));
        }
    }

    /// <summary>
    /// Fetches a cloud save of the configured service and puts it in place of the profile file, whole, but only
    /// when it decrypts and parses as a profile; then the profile is read again.
    /// </summary>
    public async Task DownloadFileAsync(string url)
    {
        OnlineConnection connection = Connection ?? throw new ServiceException(ServiceError.Unavailable, "not initialised");
        string prefix = connection.IsLocal ? LocalSavePrefix : connection.Address + "v1/saves/";
        if (!url.StartsWith(prefix, StringComparison.Ordinal)
            || !long.TryParse(url.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out long id))
        {
            throw new CloudSaveRejected("not a save of the configured service: " + url);
        }

        string token = Token();
        byte[] file = await connection.Call((s, c) => s.DownloadSave(token, id, c));
        if (!Profile.IsReadableProfile(file))
        {
            throw new CloudSaveRejected("the cloud save does not read as a profile; the local one stays");
        }

        string path = Profile.SaveDataFilePath;
        if (!SafeFile.WriteAllBytes(path, file))
        {
            // The cloud copy stays where it was, and the next login offers it again.
            MessageLine.Show(GameMultiLang.GetTraduction(SaveFiles.SaveFailedKey));
            throw new IOException("could not write " + path);
        }

        Log.Info(url + " -> " + path);
        Profile.LoadData();
    }

    /// <summary>Asks, then deletes the local saves and the user's cloud saves and reloads the scene.</summary>
    public void ResetData() => Ask(GameMultiLang.Text("TIPS_RESETDATA"), GameMultiLang.Text("CONFIRM"), GameMultiLang.Text("CANCEL"),
        () => Fire(ResetConfirmed()));

    public async Task ResetConfirmed()
    {
        Profile.ResetData();
        string? failure = null;
        if (LoginSuccessful)
        {
            try
            {
                await UpLoadTapGameSave();
            }
            catch (ServiceException e)
            {
                failure = e.Message;
            }
        }
        else if (Platform?.HasRememberedUser == true)
        {
            failure = "not signed in";
        }

        if (failure is not null)
        {
            // The next login would bring the cloud copy back: the player must know.
            Log.Warn("data reset: the cloud saves could not be cleared: " + failure);
            pendingMessage = GameMultiLang.Text("TAP_CLOUDRESETFAILED");
            MessageLine.Show(pendingMessage);
        }

        Game.Instance?.ReloadScene();
    }

    /// <summary>Where a cloud save is fetched from: its address on the configured service.</summary>
    public string SaveAddress(long id) => (Connection is { IsLocal: false } c ? c.Address + "v1/saves/" : LocalSavePrefix)
        + id.ToString(CultureInfo.InvariantCulture);

    string Token() => Platform?.Token ?? throw new ServiceException(ServiceError.Unauthorized, "not logged in");

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
