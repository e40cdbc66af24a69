/*
 * Maps HTTP routes onto calls of the IOnlineService it is given. Handlers take their arguments
 * from the path, query or JSON body, and those acting for a user get the session token from
 * ServerHost.Token. Nothing is caught here: a ServiceException rises to the middleware that
 * ServerHost.Build registers before calling Map, which turns it into an error answer.
 */
using Amalgo.Services;

namespace Amalgo.Server;

/// <summary>
/// The routes, one per operation of the contract; the wire forms are in <see cref="Wire"/>. Every handler takes a
/// cancellation token, so that none is read as a bare request delegate whose result would be dropped.
/// </summary>
static class Routes
{
    public static void Map(WebApplication app, IOnlineService s, string loginLimit)
    {
        app.MapPost("/v1/login", async (LoginBody b, CancellationToken c) => await s.Login(b.Name, b.Password, b.Create, c))
            .RequireRateLimiting(loginLimit);
        app.MapPost("/v1/login/custom", async (CustomLoginBody b, CancellationToken c) => await s.LoginCustom(b.CustomId, c))
            .RequireRateLimiting(loginLimit);
        app.MapGet("/v1/me", async (HttpContext h, CancellationToken c) => await s.CurrentUser(ServerHost.Token(h), c));
        app.MapPost("/v1/logout", async (HttpContext h, CancellationToken c) =>
        {
            await s.Logout(ServerHost.Token(h), c);
            return Results.NoContent();
        });
        app.MapPut("/v1/me/nickname", async (NicknameBody b, HttpContext h, CancellationToken c) =>
            await s.SetNickname(ServerHost.Token(h), b.Nickname, c));
        app.MapGet("/v1/saves", async (HttpContext h, CancellationToken c) => await s.ListSaves(ServerHost.Token(h), c));
        app.MapGet("/v1/saves/{id:long}", async (long id, HttpContext h, CancellationToken c) =>
            Results.Bytes(await s.DownloadSave(ServerHost.Token(h), id, c), "application/octet-stream"));
        // The query values are nullable so that leaving one out still reaches the handler; a
        // missing progress becomes -1, which Limits.Save rejects as negative.
        app.MapPost("/v1/saves", async (string? name, string? summary, int? progress, HttpContext h, CancellationToken c) =>
        {
            string token = ServerHost.Token(h);
            byte[] file = await ServerHost.Body(h);
            return await s.StoreSave(token, new CloudSaveUpload(name ?? "", summary ?? "", progress ?? -1, file), c);
        });
        app.MapDelete("/v1/saves/{id:long}", async (long id, HttpContext h, CancellationToken c) =>
        {
            await s.DeleteSave(ServerHost.Token(h), id, c);
            return Results.NoContent();
        });
        app.MapGet("/v1/boards/{board}", async (string board, CancellationToken c) => await s.GetBoard(board, c));
        // Without a query this gives the first page: skip 0 and limit 50.
        app.MapGet("/v1/boards/{board}/{version:int}", async (string board, int version, int? skip, int? limit, CancellationToken c) =>
            await s.GetResults(board, version, skip ?? 0, limit ?? Limits.ResultsLimit, c));
        app.MapPost("/v1/boards/{board}/scores", async (string board, ScoreBody b, HttpContext h, CancellationToken c) =>
            new BestBody(await s.SubmitScore(ServerHost.Token(h), board, b.Value, c)));
        // The value is wrapped because null means "no such setting"; HttpOnlineService would take
        // a bare JSON null for a bad answer.
        app.MapGet("/v1/settings/{key}", async (string key, CancellationToken c) => new SettingBody(await s.GetSetting(key, c)));
    }
}
