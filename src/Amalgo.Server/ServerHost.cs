/*
 * Turns configuration into a web application around one SqliteOnlineService. ReadSettings gathers
 * the settings, and Build checks them, configures the web server and wires the request path. A
 * request passes the client check first, then the rate limiter, then its route. Errors thrown
 * further in come back to the first middleware, where Refuse writes them in the contract's form.
 * Token and Body are helpers for the route handlers.
 */
using System.Threading.RateLimiting;
using Amalgo.Services;
using Microsoft.AspNetCore.Http.Features;

namespace Amalgo.Server;

/// <summary>
/// A thin HTTP host of the SQLite service: each route is one operation of the contract. It listens on plain http only
/// on loopback addresses; anywhere else it needs https.
/// </summary>
public static class ServerHost
{
    const string LoginLimit = "login";

    public static ServerSettings ReadSettings(string[] args)
    {
        // Later sources override earlier ones: the command line beats the environment, which beats
        // the file.
        var config = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
            .AddEnvironmentVariables("AMALGO_")
            .AddCommandLine(args)
            .Build();
        ServerSettings settings = config.Get<ServerSettings>() ?? new ServerSettings();
        // Only an empty ClientId triggers the search; a build file that is found then replaces
        // both the identity and the token.
        return settings.ClientId.Length > 0 ? settings : FromBuild(settings);
    }

    /// <summary>
    /// Run from the repository, the server takes the client identity and token of the game's build, so that the two
    /// match without set-up.
    /// </summary>
    static ServerSettings FromBuild(ServerSettings settings)
    {
        // Walks from the working directory up to the root, where GetDirectoryName returns null;
        // the nearest content/build.json wins.
        for (string? dir = Directory.GetCurrentDirectory(); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            string build = Path.Combine(dir, "content", "build.json");
            if (File.Exists(build))
            {
                using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(build));
                return settings with
                {
                    ClientId = json.RootElement.GetProperty("clientId").GetString() ?? "",
                    ClientToken = json.RootElement.GetProperty("clientToken").GetString() ?? "",
                };
            }
        }

        // Nothing was found: the identity stays empty and CheckSettings stops the start in Build.
        return settings;
    }

    /// <summary>The host, not yet started; <paramref name="clock"/> stands in for the real time in tests.</summary>
    public static WebApplication Build(ServerSettings settings, Func<DateTime>? clock = null)
    {
        CheckSettings(settings);
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(settings.Urls.Split(';', StringSplitOptions.RemoveEmptyEntries));
        // The general cap is 262,144 + 4,096 = 266,240 bytes; Body lowers it to 262,144 for
        // uploads.
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = Limits.SaveBytes + 4096);

        // The request log would carry tokens in headers and passwords in bodies: only warnings from the framework.
        builder.Logging.ClearProviders().AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
        // JSON with null for a non-nullable member, without a required constructor parameter or
        // nested deeper than 8 fails to deserialize, so handlers do not see such values.
        builder.Services.ConfigureHttpJsonOptions(j =>
        {
            j.SerializerOptions.RespectNullableAnnotations = true;
            j.SerializerOptions.RespectRequiredConstructorParameters = true;
            j.SerializerOptions.MaxDepth = 8;
        });
        builder.Services.AddRateLimiter(r =>
        {
            r.RejectionStatusCode = 429;
            // Both login routes share this count per address, and callers without a known address
            // share one partition. With the default of 20, the 21st login inside a window gets 429
            // at once, since no queue is set.
            r.AddPolicy(LoginLimit, http => RateLimitPartition.GetFixedWindowLimiter(
                http.Connection.RemoteIpAddress?.ToString() ?? "",
                _ => new FixedWindowRateLimiterOptions { PermitLimit = settings.LoginsPerMinute, Window = TimeSpan.FromMinutes(1) }));
        });

        var service = new SqliteOnlineService(settings.Database, new ServiceOptions
        {
            RequirePassword = true,
            PasswordIterations = settings.PasswordIterations,
            UtcNow = clock ?? (() => DateTime.UtcNow),
        });
        // Written before the host starts, so the first request already sees the values. A key
        // dropped from the configuration is not removed here.
        foreach ((string key, double value) in settings.Settings)
        {
            service.SetSetting(key, value);
        }

        builder.Services.AddSingleton(service);
        WebApplication app = builder.Build();
        // The container does not dispose an instance it was handed ready-made, so the service is
        // closed here, once the host has stopped.
        app.Lifetime.ApplicationStopped.Register(service.Dispose);
        // Must stay ahead of the rate limiter and the routes: a refused client uses up no login
        // permits, and the catches below cover whatever the handlers throw.
        app.Use(async (http, next) =>
        {
            // A missing header converts to null, which SameText answers with false.
            if (!Secrets.SameText(http.Request.Headers[Wire.ClientIdHeader], settings.ClientId)
                || !Secrets.SameText(http.Request.Headers[Wire.ClientTokenHeader], settings.ClientToken))
            {
                await Refuse(http, new ServiceException(ServiceError.BadClient, "unknown client"));
                return;
            }

            try
            {
                await next(http);
            }
            catch (ServiceException e)
            {
                await Refuse(http, e);
            }
            catch (BadHttpRequestException e)
            {
                // Both cases go out as InvalidInput, with the status Wire.Status gives that error;
                // an oversized body is told apart only by the message.
                await Refuse(http, Limits.Invalid(e.StatusCode == 413 ? "the body is too large" : "the request does not read"));
            }
        });
        app.UseRateLimiter();
        Routes.Map(app, service, LoginLimit);
        return app;
    }

    static void CheckSettings(ServerSettings settings)
    {
        if (settings.ClientId.Length == 0 || settings.ClientToken.Length == 0)
        {
            throw new InvalidOperationException("ClientId and ClientToken must be set to the game build's values.");
        }

        foreach (string url in settings.Urls.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var uri = new Uri(url.Replace("://*", "://0.0.0.0", StringComparison.Ordinal).Replace("://+", "://0.0.0.0", StringComparison.Ordinal));
            if (uri.Scheme == "http" && !HttpOnlineService.IsLoopback(uri))
            {
                throw new InvalidOperationException($"{url}: plain http is for loopback addresses only; use https.");
            }
        }
    }

    /// <summary>
    /// The error travels by its enum name, which HttpOnlineService parses back and compares with
    /// the status. Renaming a ServiceError member therefore changes the wire format.
    /// </summary>
    internal static Task Refuse(HttpContext http, ServiceException e)
    {
        http.Response.StatusCode = Wire.Status(e.Error);
        return http.Response.WriteAsJsonAsync(new ErrorBody(e.Error.ToString(), e.Message), Wire.Json);
    }

    /// <summary>The token of a request, or none; checking it is the service's part.</summary>
    internal static string Token(HttpContext http)
    {
        // "Bearer abc" gives "abc", 7 being the length of the prefix. The match is case-sensitive,
        // and another scheme or a missing header counts as no token.
        string header = http.Request.Headers.Authorization.ToString();
        return header.StartsWith("Bearer ", StringComparison.Ordinal) ? header[7..] : "";
    }

    internal static async Task<byte[]> Body(HttpContext http)
    {
        // The limit can be changed only before the body is first read. One byte over it makes the
        // copy throw a BadHttpRequestException with status 413, which the middleware in Build
        // answers.
        http.Features.Get<IHttpMaxRequestBodySizeFeature>()!.MaxRequestBodySize = Limits.SaveBytes;
        using var buffer = new MemoryStream();
        await http.Request.Body.CopyToAsync(buffer, http.RequestAborted);
        return buffer.ToArray();
    }
}
