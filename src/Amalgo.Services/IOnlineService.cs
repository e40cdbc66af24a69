namespace Amalgo.Services;

/// <summary>
/// What the game asks of its online side: accounts, per-user cloud saves, period leaderboards and remote settings.
/// One implementation keeps them in SQLite; the HTTP client speaks the same contract to a server that hosts it.
/// Every failure is a <see cref="ServiceException"/>; a token identifies the caller, so a player reaches only their own
/// saves and scores.
/// </summary>
public interface IOnlineService
{
    /// <summary>Signs in by name (and password where the service asks for one); <paramref name="create"/> makes the account.</summary>
    Task<Session> Login(string name, string? password, bool create, CancellationToken cancel = default);

    /// <summary>Signs in with a fixed custom identity, making the account on first use (the statistics client).</summary>
    Task<Session> LoginCustom(string customId, CancellationToken cancel = default);

    /// <summary>The user of a remembered token; <see cref="ServiceError.Unauthorized"/> once it is no longer valid.</summary>
    Task<UserRecord> CurrentUser(string token, CancellationToken cancel = default);

    Task Logout(string token, CancellationToken cancel = default);

    Task<UserRecord> SetNickname(string token, string nickname, CancellationToken cancel = default);

    /// <summary>The caller's cloud saves, newest first.</summary>
    Task<IReadOnlyList<CloudSave>> ListSaves(string token, CancellationToken cancel = default);

    Task<byte[]> DownloadSave(string token, long id, CancellationToken cancel = default);

    Task<CloudSave> StoreSave(string token, CloudSaveUpload save, CancellationToken cancel = default);

    Task DeleteSave(string token, long id, CancellationToken cancel = default);

    /// <summary>A board with the version of its current period.</summary>
    Task<BoardInfo> GetBoard(string board, CancellationToken cancel = default);

    /// <summary>The ranking of one period of a board, best first.</summary>
    Task<IReadOnlyList<RankingEntry>> GetResults(string board, int version, int skip, int limit, CancellationToken cancel = default);

    /// <summary>Records a score in the board's current period; the board keeps each player's best. Returns that best.</summary>
    Task<double> SubmitScore(string token, string board, double value, CancellationToken cancel = default);

    /// <summary>A remote setting, or null when the service has none by that key.</summary>
    Task<double?> GetSetting(string key, CancellationToken cancel = default);
}
