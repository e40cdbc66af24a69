using Amalgo.Data;
using Amalgo.Services;

namespace Amalgo.Online;

/// <summary>
/// The store platform of this build, over the game's own service: the remembered user, the login dialog and logout.
/// In-process the dialog asks for a name only; against a server for a password too.
/// </summary>
public sealed class TapPlatform(OnlineConnection connection, ILoginDialog dialog, RememberedUser remembered)
{
    /// <summary>The session of the logged-in user, or none.</summary>
    public string? Token { get; private set; }

    public OnlineConnection Connection => connection;

    /// <summary>
    /// The remembered user when its session is still valid; none when there is no such user or the service has
    /// ended the session. A service that cannot be reached fails, so the game goes on offline without a dialog.
    /// </summary>
    public async Task<TapUser?> CurrentUser()
    {
        if (remembered.Read(connection.Address) is not { Token.Length: > 0 } entry)
        {
            return null;
        }

        try
        {
            UserRecord user = await connection.Call((s, c) => s.CurrentUser(entry.Token, c));
            Token = entry.Token;
            return TapUser.From(user);
        }
        catch (ServiceException e) when (e.Error == ServiceError.Unauthorized)
        {
            remembered.Forget();
            return null;
        }
    }

    /// <summary>
    /// The login dialog until a sign-in succeeds. Cancelling fails with code 80002. An unreachable service closes the
    /// dialog and fails, since no answer can come; the dialog is not shown at all when the service does not answer.
    /// </summary>
    public async Task<TapUser> LoginWithDialog()
    {
        await connection.Call((s, c) => s.GetBoard(BoardPeriods.DayEndless, c));
        string name = remembered.LastName() is { Length: > 0 } last ? last : DefaultName();
        string? failure = null;
        try
        {
            while (true)
            {
                connection.PauseBudget();
                LoginAnswer? answer = await dialog.Ask(new LoginPrompt(name, !connection.IsLocal, failure));
                connection.ResumeBudget();
                if (answer is null)
                {
                    throw new TapLoginException(TapLoginException.Cancelled, "the player cancelled the login");
                }

                name = answer.Name.Trim();
                try
                {
                    Session session = await connection.Call((s, c) => s.Login(name, connection.IsLocal ? null : answer.Password,
                        answer.Create || connection.IsLocal, c));
                    Token = session.Token;
                    remembered.Write(new RememberedUser.Entry(connection.Address, name, session.Token));
                    return TapUser.From(session.User);
                }
                catch (ServiceException e) when (e.Error is not (ServiceError.Unavailable or ServiceError.BadAnswer or ServiceError.BadClient))
                {
                    Log.Info("login refused: " + e.Error);
                    failure = e.Error == ServiceError.RateLimited ? GameMultiLang.Text("LOGIN_TOOMANY") : GameMultiLang.Text("LOGIN_FAILED");
                }
            }
        }
        finally
        {
            connection.ResumeBudget();
            dialog.Close();
        }
    }

    /// <summary>A user is remembered for this service, whose cloud save stands whether or not they are signed in now.</summary>
    public bool HasRememberedUser => remembered.Read(connection.Address) is { Token.Length: > 0 };

    public async Task Logout()
    {
        string? token = Token;
        Token = null;
        remembered.Forget();
        if (token is not null)
        {
            try
            {
                await connection.Call((s, c) => s.Logout(token, c));
            }
            catch (ServiceException e)
            {
                // The session is forgotten here either way; the service lets it lapse.
                Log.Warn("logout: " + e.Error);
            }
        }
    }

    /// <summary>A name for the first dialog: the system's user name where it is a valid one.</summary>
    static string DefaultName()
    {
        string user = new(Environment.UserName.Where(c => char.IsLetterOrDigit(c) || c is '_' or '-' or '.').Take(Limits.NameLength).ToArray());
        return user.Length > 0 ? user : "Player";
    }
}
