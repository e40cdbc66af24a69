using System.Diagnostics;
using Amalgo.Data;
using Amalgo.Services;

namespace Amalgo.Online;

/// <summary>
/// The game's way to the service: in-process on a database in the player's folder when the build names no server,
/// else HTTP to that server. A server's calls run off the main thread and are bounded in time, so a slow, down or
/// garbage-answering server never freezes the window; a budget bounds a whole sequence of calls as well.
/// </summary>
public sealed class OnlineConnection : IDisposable
{
    public const string DatabaseFile = "services.db";

    /// <summary>The longest the game waits for one answer, and for the whole login before the menu.</summary>
    public static TimeSpan CallLimit { get; set; } = TimeSpan.FromSeconds(5);

    long budgetEnd = long.MaxValue;
    long pausedAt;

    public OnlineConnection(IOnlineService service, string address)
    {
        Service = service;
        Address = address;
    }

    public IOnlineService Service { get; }

    /// <summary>The server's address, or "" for the database in the player's folder.</summary>
    public string Address { get; }

    public bool IsLocal => Address.Length == 0;

    /// <summary>A call was refused because its session is no longer valid.</summary>
    public event Action? SessionInvalid;

    /// <summary>The connection a build asks for: its server address, or the player's own database.</summary>
    public static OnlineConnection ForBuild(BuildInfo build)
    {
        if (build.ServerAddress.Length == 0)
        {
            return new OnlineConnection(new SqliteOnlineService(Path.Combine(App.DataFolder, DatabaseFile)), "");
        }

        return new OnlineConnection(new HttpOnlineService(build.ServerAddress, build.ClientId, build.ClientToken, CallLimit),
            HttpOnlineService.CheckAddress(build.ServerAddress).ToString());
    }

    /// <summary>From now on the calls together may take at most <paramref name="total"/>, not counting paused time.</summary>
    public void StartBudget(TimeSpan total) => budgetEnd = Stopwatch.GetTimestamp() + (long)(total.TotalSeconds * Stopwatch.Frequency);

    public void EndBudget() => budgetEnd = long.MaxValue;

    /// <summary>The player's own time (a dialog open) does not count against the budget.</summary>
    public void PauseBudget() => pausedAt = Stopwatch.GetTimestamp();

    public void ResumeBudget()
    {
        if (pausedAt != 0 && budgetEnd != long.MaxValue)
        {
            budgetEnd += Stopwatch.GetTimestamp() - pausedAt;
        }

        pausedAt = 0;
    }

    public async Task Call(Func<IOnlineService, CancellationToken, Task> call) =>
        await Call<bool>(async (s, c) =>
        {
            await call(s, c);
            return true;
        });

    /// <summary>
    /// One call of the contract. Whatever goes wrong arrives as a <see cref="ServiceException"/>: no answer in time is
    /// <see cref="ServiceError.Unavailable"/>, anything unexpected <see cref="ServiceError.BadAnswer"/>.
    /// </summary>
    public async Task<T> Call<T>(Func<IOnlineService, CancellationToken, Task<T>> call)
    {
        if (IsLocal)
        {
            // The player's own database answers at once; done inline, a whole login finishes within the frame.
            return await Settle(() => call(Service, CancellationToken.None));
        }

        TimeSpan limit = Limit();
        if (limit <= TimeSpan.Zero)
        {
            throw new ServiceException(ServiceError.Unavailable, "the online service took too long; going on offline");
        }

        using var cancel = new CancellationTokenSource(limit);
        Task<T> work = Task.Run(() => call(Service, cancel.Token), cancel.Token);
        Task first = await Task.WhenAny(work, Task.Delay(limit, CancellationToken.None));
        if (first != work)
        {
            cancel.Cancel();
            _ = work.ContinueWith(t => t.Exception, TaskScheduler.Default);
            throw new ServiceException(ServiceError.Unavailable, "the online service did not answer in time");
        }

        return await Settle(() => work);
    }

    async Task<T> Settle<T>(Func<Task<T>> work)
    {
        try
        {
            return await work();
        }
        catch (ServiceException e) when (e.Error == ServiceError.Unauthorized)
        {
            SessionInvalid?.Invoke();
            throw;
        }
        catch (ServiceException)
        {
            throw;
        }
        catch (OperationCanceledException e)
        {
            throw new ServiceException(ServiceError.Unavailable, "the online service did not answer in time", e);
        }
        catch (Exception e)
        {
            throw new ServiceException(ServiceError.BadAnswer, "the online service failed: " + e.GetType().Name, e);
        }
    }

    TimeSpan Limit()
    {
        if (budgetEnd == long.MaxValue)
        {
            return CallLimit;
        }

        TimeSpan left = TimeSpan.FromSeconds((double)(budgetEnd - Stopwatch.GetTimestamp()) / Stopwatch.Frequency);
        return left < CallLimit ? left : CallLimit;
    }

    public void Dispose() => (Service as IDisposable)?.Dispose();
}
