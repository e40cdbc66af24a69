namespace Amalgo.UI.Menu;

/// <summary>
/// Where the mode screen asks the online services: whether the endless and challenge boards' versions have been fetched,
/// and the login that a reconnect starts. Until the online services set these, both areas stay offline and a reconnect
/// only waits and asks again.
/// </summary>
public static class MenuOnline
{
    public static Func<bool> GetEndless { get; set; } = () => false;

    public static Func<bool> GetChallenge { get; set; } = () => false;

    /// <summary>The login process, started and not awaited by a reconnect.</summary>
    public static Func<Task>? LoginProcess { get; set; }

    public static void Reset()
    {
        GetEndless = () => false;
        GetChallenge = () => false;
        LoginProcess = null;
    }
}
