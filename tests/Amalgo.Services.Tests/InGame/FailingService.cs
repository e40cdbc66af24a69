/*
 * Stands between the game and a real service so that a test can break single calls. Each method
 * hands its own name and the real call to Pass, which looks the name up and either answers in its
 * place or lets the call through. The lookup happens at each call, so a test can start the game
 * undisturbed and add names later, with effect from the next call.
 */
namespace Amalgo.Services.Tests.InGame;

/// <summary>A service that passes every call on, except those that a test makes fail or hang as a network would.</summary>
public sealed class FailingService(IOnlineService inner) : IOnlineService
{
    /// <summary>
    /// Holds method names as nameof gives them. Case counts, and a name that matches no method has
    /// no effect.
    /// </summary>
    public HashSet<string> Failing { get; } = [];

    /// <summary>Calls that never answer.</summary>
    public HashSet<string> Hanging { get; } = [];

    /// <summary>
    /// Hanging is looked up before Failing, so a name in both hangs. In either case the inner
    /// service is not called and its data stays as it was. A hanging task also ignores the caller's
    /// cancellation token, so the caller needs a time limit of its own. A failure arrives in the
    /// returned task and is thrown when that is awaited.
    /// </summary>
    Task<T> Pass<T>(string name, Func<Task<T>> call) => Hanging.Contains(name)
        ? new TaskCompletionSource<T>().Task
        : Failing.Contains(name)
        ? Task.FromException<T>(new ServiceException(ServiceError.Unavailable, name + " failed"))
        : call();

    /// <summary>
    /// Serves Logout and DeleteSave, which have no result. For the other calls the compiler prefers
    /// the generic overload, as their lambdas return a Task&lt;T&gt;.
    /// </summary>
    Task Pass(string name, Func<Task> call) => Failing.Contains(name)
        ? Task.FromException(new ServiceException(ServiceError.Unavailable, name + " failed"))
        : call();

    /// <summary>
    /// The cancellation token travels inside the lambda, here as in the methods below, so it
    /// reaches the inner service only when the call is let through.
    /// </summary>
    public Task<Session> Login(string name, string? password, bool create, CancellationToken cancel = default) =>
        Pass(nameof(Login), () => inner.Login(name, password, create, cancel));

    public Task<Session> LoginCustom(string customId, CancellationToken cancel = default) =>
        Pass(nameof(LoginCustom), () => inner.LoginCustom(customId, cancel));

    public Task<UserRecord> CurrentUser(string token, CancellationToken cancel = default) =>
        Pass(nameof(CurrentUser), () => inner.CurrentUser(token, cancel));

    public Task Logout(string token, CancellationToken cancel = default) => Pass(nameof(Logout), () => inner.Logout(token, cancel));

    public Task<UserRecord> SetNickname(string token, string nickname, CancellationToken cancel = default) =>
        Pass(nameof(SetNickname), () => inner.SetNickname(token, nickname, cancel));

    public Task<IReadOnlyList<CloudSave>> ListSaves(string token, CancellationToken cancel = default) =>
        Pass(nameof(ListSaves), () => inner.ListSaves(token, cancel));

    public Task<byte[]> DownloadSave(string token, long id, CancellationToken cancel = default) =>
        Pass(nameof(DownloadSave), () => inner.DownloadSave(token, id, cancel));

    public Task<CloudSave> StoreSave(string token, CloudSaveUpload save, CancellationToken cancel = default) =>
        Pass(nameof(StoreSave), () => inner.StoreSave(token, save, cancel));

    /// <summary>
    /// When this fails the save is still in the inner service, which the cloud save tests rely on
    /// when they count what is left.
    /// </summary>
    public Task DeleteSave(string token, long id, CancellationToken cancel = default) =>
        Pass(nameof(DeleteSave), () => inner.DeleteSave(token, id, cancel));

    /// <summary>
    /// Both the leaderboard refresh and the end screen's upload depend on this call, so tests break
    /// it to stop either.
    /// </summary>
    public Task<BoardInfo> GetBoard(string board, CancellationToken cancel = default) =>
        Pass(nameof(GetBoard), () => inner.GetBoard(board, cancel));

    public Task<IReadOnlyList<RankingEntry>> GetResults(string board, int version, int skip, int limit, CancellationToken cancel = default) =>
        Pass(nameof(GetResults), () => inner.GetResults(board, version, skip, limit, cancel));

    public Task<double> SubmitScore(string token, string board, double value, CancellationToken cancel = default) =>
        Pass(nameof(SubmitScore), () => inner.SubmitScore(token, board, value, cancel));

    public Task<double?> GetSetting(string key, CancellationToken cancel = default) =>
        Pass(nameof(GetSetting), () => inner.GetSetting(key, cancel));
}
