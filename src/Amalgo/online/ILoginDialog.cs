namespace Amalgo.Online;

/// <summary>What the login dialog is asked: the name to fill in, whether a password is wanted, and the last failure.</summary>
public sealed record LoginPrompt(string Name, bool AsksPassword, string? Failure);

/// <summary>What the player gave: a name, a password where one was asked for, and whether to make the account.</summary>
public sealed record LoginAnswer(string Name, string? Password, bool Create);

/// <summary>The login dialog as the platform sees it; a null answer means the player cancelled.</summary>
public interface ILoginDialog
{
    Task<LoginAnswer?> Ask(LoginPrompt prompt);

    void Close();
}
