/*
 * Implements the contract by turning calls into HTTP requests on one HttpClient, which the
 * constructor configures and Dispose releases. Operations build a relative path and perhaps a
 * body, then go through a Send overload, or straight to Exchange for a raw download. Exchange
 * sends the request and turns transport failures and refusals into ServiceException; Guard does
 * the same for a successful answer whose body cannot be read. Session tokens are passed in per
 * call and not kept here.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Amalgo.Services;

/// <summary>
/// The contract spoken to a server. Plain http is refused unless the server is on this machine; every request is
/// bounded in time; an answer that does not read as the contract's is <see cref="ServiceError.BadAnswer"/>.
/// </summary>
public sealed class HttpOnlineService : IOnlineService, IDisposable
{
    /// <summary>
    /// 262,144 + 65,536 = 327,680 bytes: the largest save file with room to spare. A longer answer
    /// makes SendAsync throw while it buffers.
    /// </summary>
    const int MaxAnswerBytes = Limits.SaveBytes + 64 * 1024;

    readonly HttpClient http;

    /// <summary>
    /// The address is checked first, so a bad one throws before a client exists. A handler passed
    /// in belongs to the HttpClient from then on and is disposed with it.
    /// </summary>
    public HttpOnlineService(string address, string clientId, string clientToken, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        BaseAddress = CheckAddress(address);
        http = handler is null ? new HttpClient() : new HttpClient(handler);
        http.BaseAddress = BaseAddress;
        http.Timeout = timeout ?? TimeSpan.FromSeconds(5);
        http.MaxResponseContentBufferSize = MaxAnswerBytes;
        http.DefaultRequestHeaders.Add(Wire.ClientIdHeader, clientId);
        http.DefaultRequestHeaders.Add(Wire.ClientTokenHeader, clientToken);
    }

    public Uri BaseAddress { get; }

    /// <summary>An absolute http or https address; http only to a loopback host, since passwords and tokens travel.</summary>
    public static Uri CheckAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
        {
            throw new ServiceException(ServiceError.InvalidInput, "the server address must be an http or https address");
        }

        if (uri.Scheme == "http" && !IsLoopback(uri))
        {
            throw new ServiceException(ServiceError.InvalidInput, "plain http is allowed only to this machine; use https");
        }

        return new Uri(uri.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/");
    }

    public static bool IsLoopback(Uri uri) => uri.IsLoopback
        || (IPAddress.TryParse(uri.DnsSafeHost, out IPAddress? ip) && IPAddress.IsLoopback(ip));

    /// <summary>
    /// The token is null because there is no session yet, so no Authorization header is sent; the
    /// client headers go along by default.
    /// </summary>
    public Task<Session> Login(string name, string? password, bool create, CancellationToken cancel = default) =>
        Send<Session>(HttpMethod.Post, "v1/login", null, JsonContent.Create(new LoginBody(name, password, create), options: Wire.Json), cancel);

    public Task<Session> LoginCustom(string customId, CancellationToken cancel = default) =>
        Send<Session>(HttpMethod.Post, "v1/login/custom", null, JsonContent.Create(new CustomLoginBody(customId), options: Wire.Json), cancel);

    public Task<UserRecord> CurrentUser(string token, CancellationToken cancel = default) =>
        Send<UserRecord>(HttpMethod.Get, "v1/me", token, null, cancel);

    public Task Logout(string token, CancellationToken cancel = default) => Send(HttpMethod.Post, "v1/logout", token, null, cancel);

    public Task<UserRecord> SetNickname(string token, string nickname, CancellationToken cancel = default) =>
        Send<UserRecord>(HttpMethod.Put, "v1/me/nickname", token, JsonContent.Create(new NicknameBody(nickname), options: Wire.Json), cancel);

    /// <summary>
    /// Awaited rather than returned, because a Task of List does not convert to a Task of
    /// IReadOnlyList.
    /// </summary>
    public async Task<IReadOnlyList<CloudSave>> ListSaves(string token, CancellationToken cancel = default) =>
        await Send<List<CloudSave>>(HttpMethod.Get, "v1/saves", token, null, cancel);

    /// <summary>
    /// The answer is the raw file and not JSON, so this bypasses Send and reads the bytes under
    /// Guard itself.
    /// </summary>
    public async Task<byte[]> DownloadSave(string token, long id, CancellationToken cancel = default)
    {
        using HttpResponseMessage answer = await Exchange(HttpMethod.Get, "v1/saves/" + id.ToString(CultureInfo.InvariantCulture), token, null, cancel);
        return await Guard(() => answer.Content.ReadAsByteArrayAsync(cancel));
    }

    public Task<CloudSave> StoreSave(string token, CloudSaveUpload save, CancellationToken cancel = default)
    {
        var body = new ByteArrayContent(save.File);
        body.Headers.ContentType = new("application/octet-stream");
        // The body is the bare file, so the other fields travel in the query under the names the
        // server's route binds. Escaping keeps a text such as "a&b" in one value, as a%26b.
        string query = "v1/saves?name=" + Uri.EscapeDataString(save.Name) + "&summary=" + Uri.EscapeDataString(save.Summary)
            + "&progress=" + save.Progress.ToString(CultureInfo.InvariantCulture);
        return Send<CloudSave>(HttpMethod.Post, query, token, body, cancel);
    }

    public Task DeleteSave(string token, long id, CancellationToken cancel = default) =>
        Send(HttpMethod.Delete, "v1/saves/" + id.ToString(CultureInfo.InvariantCulture), token, null, cancel);

    public Task<BoardInfo> GetBoard(string board, CancellationToken cancel = default) =>
        Send<BoardInfo>(HttpMethod.Get, "v1/boards/" + Uri.EscapeDataString(board), null, null, cancel);

    /// <summary>
    /// The invariant culture keeps the numbers in the form the server parses, as in
    /// v1/boards/DayChallenge/3?skip=0&amp;limit=50.
    /// </summary>
    public async Task<IReadOnlyList<RankingEntry>> GetResults(string board, int version, int skip, int limit, CancellationToken cancel = default) =>
        await Send<List<RankingEntry>>(HttpMethod.Get, string.Create(CultureInfo.InvariantCulture,
            $"v1/boards/{Uri.EscapeDataString(board)}/{version}?skip={skip}&limit={limit}"), null, null, cancel);

    public async Task<double> SubmitScore(string token, string board, double value, CancellationToken cancel = default)
    {
        // JSON has no infinity or NaN: such a score is refused here as the service would refuse it.
        Limits.Score(value);
        return (await Send<BestBody>(HttpMethod.Post, "v1/boards/" + Uri.EscapeDataString(board) + "/scores", token,
            JsonContent.Create(new ScoreBody(value), options: Wire.Json), cancel)).Best;
    }

    /// <summary>
    /// A null Value inside the object means there is no such setting and is passed on; only a null
    /// in place of the whole object is an error, raised in Send.
    /// </summary>
    public async Task<double?> GetSetting(string key, CancellationToken cancel = default) =>
        (await Send<SettingBody>(HttpMethod.Get, "v1/settings/" + Uri.EscapeDataString(key), null, null, cancel)).Value;

    public void Dispose() => http.Dispose();

    /// <summary>
    /// For operations without a result: Exchange has already thrown on a refusal, so the answer
    /// only needs disposing.
    /// </summary>
    async Task Send(HttpMethod method, string path, string? token, HttpContent? body, CancellationToken cancel)
    {
        using HttpResponseMessage answer = await Exchange(method, path, token, body, cancel);
    }

    /// <summary>
    /// A body holding JSON null deserializes to null and becomes BadAnswer. Guard's filters do not
    /// match that ServiceException, so it leaves unchanged.
    /// </summary>
    async Task<T> Send<T>(HttpMethod method, string path, string? token, HttpContent? body, CancellationToken cancel)
    {
        using HttpResponseMessage answer = await Exchange(method, path, token, body, cancel);
        return await Guard(async () => await answer.Content.ReadFromJsonAsync<T>(Wire.Json, cancel)
            ?? throw new ServiceException(ServiceError.BadAnswer, "an empty answer"));
    }

    /// <summary>
    /// Returns only answers with a success status, and the caller must dispose them. The request,
    /// and the body with it, is disposed here, so a body cannot be sent twice.
    /// </summary>
    async Task<HttpResponseMessage> Exchange(HttpMethod method, string path, string? token, HttpContent? body, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(method, path) { Content = body };
        if (token is not null)
        {
            request.Headers.Authorization = new("Bearer", token);
        }

        HttpResponseMessage answer;
        try
        {
            // Waits for the whole content and not just the headers, so the client's timeout and
            // size limit cover the body too.
            answer = await http.SendAsync(request, HttpCompletionOption.ResponseContentRead, cancel);
        }
        catch (HttpRequestException e)
        {
            throw new ServiceException(ServiceError.Unavailable, "the server could not be reached: " + e.Message, e);
        }
        catch (TaskCanceledException e) when (!cancel.IsCancellationRequested)
        {
            // Reached when the HttpClient's own timeout ran out. If the caller cancelled, the
            // filter lets the cancellation through as it is.
            throw new ServiceException(ServiceError.Unavailable, "the server did not answer in time", e);
        }

        if (answer.IsSuccessStatusCode)
        {
            return answer;
        }

        using (answer)
        {
            ErrorBody? error = null;
            try
            {
                error = await answer.Content.ReadFromJsonAsync<ErrorBody>(Wire.Json, cancel);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or HttpRequestException)
            {
                // A refusal without the contract's body is judged by its status alone.
            }

            // The named error counts only if its status is the one received, so a body and status
            // that disagree fall back to the status. A 503 without a readable body becomes
            // Unavailable; a bare 404 becomes BadAnswer, not NotFound.
            ServiceError kind = error is not null && Enum.TryParse(error.Error, out ServiceError parsed) && Wire.Status(parsed) == (int)answer.StatusCode
                ? parsed
                : answer.StatusCode switch
                {
                    HttpStatusCode.Unauthorized => ServiceError.Unauthorized,
                    HttpStatusCode.TooManyRequests => ServiceError.RateLimited,
                    >= HttpStatusCode.InternalServerError => ServiceError.Unavailable,
                    _ => ServiceError.BadAnswer,
                };
            // Bounds the server's text: 200 characters pass, while a longer or missing message
            // becomes "status 404" or the like.
            string message = error?.Message is { Length: <= 200 } m ? m : "status " + (int)answer.StatusCode;
            throw new ServiceException(kind, message);
        }
    }

    /// <summary>
    /// Takes a delegate rather than a task, so that an exception thrown before the first await is
    /// also caught here.
    /// </summary>
    static async Task<T> Guard<T>(Func<Task<T>> read)
    {
        try
        {
            return await read();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or HttpRequestException)
        {
            throw new ServiceException(ServiceError.BadAnswer, "an answer that does not read: " + e.Message, e);
        }
        catch (TaskCanceledException e)
        {
            throw new ServiceException(ServiceError.Unavailable, "the server did not finish its answer in time", e);
        }
    }
}
