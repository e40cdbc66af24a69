using System.Text.Json;

namespace Amalgo.Online;

/// <summary>
/// The signed-in user remembered between runs: which service, the name and the session token. The file is readable
/// by its user only, since the token signs in whoever holds it.
/// </summary>
public sealed class RememberedUser(string file)
{
    public const string File = "online-user.json";

    public static RememberedUser ForPlayer() => new(System.IO.Path.Combine(App.DataFolder, File));

    public string Path { get; } = file;

    public sealed record Entry(string Server, string Name, string Token);

    /// <summary>The entry for a service, or none when there is no file, it does not read, or it is another service's.</summary>
    public Entry? Read(string server)
    {
        try
        {
            Entry? entry = JsonSerializer.Deserialize<Entry>(System.IO.File.ReadAllText(Path));
            return entry is { Server: not null, Name: not null, Token: not null } && entry.Server == server ? entry : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>The name last used with any service, to fill in the login dialog.</summary>
    public string? LastName()
    {
        try
        {
            return JsonSerializer.Deserialize<Entry>(System.IO.File.ReadAllText(Path))?.Name;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    public void Write(Entry entry)
    {
        string temp = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            using (var stream = new FileStream(temp, options))
            {
                JsonSerializer.Serialize(stream, entry);
                stream.Flush(true);
            }

            if (!OperatingSystem.IsWindows())
            {
                // A file left by an older run may carry wider rights; the create mode covers only a new one.
                System.IO.File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }

            System.IO.File.Move(temp, Path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("Could not remember the user: " + e.Message);
        }
    }

    /// <summary>Forgets the session but keeps the name for the next dialog.</summary>
    public void Forget()
    {
        if (LastName() is { } name)
        {
            Write(new Entry("", name, ""));
        }
    }
}
