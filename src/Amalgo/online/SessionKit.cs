namespace Amalgo.Online;

/// <summary>
/// The play-time kit of this build. No real-name or play-time rule is enforced; what it does report is 1001 when the
/// service says the session of the user it checks is no longer valid, so that the game signs in again.
/// </summary>
public sealed class SessionKit : IAntiAddiction
{
    public const int SessionInvalid = 1001;

    Action<int, string>? callback;
    string? user;

    public SessionKit(OnlineConnection connection) => connection.SessionInvalid += OnSessionInvalid;

    public void Init(string gameIdentifier, bool useStoreLogin, bool showSwitchAccount, Action<int, string> callback) =>
        this.callback = callback;

    public void Startup(string userIdentifier) => user = userIdentifier;

    public void Exit() => user = null;

    void OnSessionInvalid()
    {
        // Once per checked session: the logout that follows must not be reported again.
        if (user is not null)
        {
            user = null;
            callback?.Invoke(SessionInvalid, "the session is no longer valid");
        }
    }
}
