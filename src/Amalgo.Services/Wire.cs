using System.Text.Json;

namespace Amalgo.Services;

/// <summary>The HTTP form of the contract, shared by the server and the client so that the two cannot drift apart.</summary>
public static class Wire
{
    public const string ClientIdHeader = "X-Amalgo-Client";
    public const string ClientTokenHeader = "X-Amalgo-Client-Token";

    public static JsonSerializerOptions Json { get; } = new(JsonSerializerDefaults.Web)
    {
        MaxDepth = 8,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static int Status(ServiceError error) => error switch
    {
        ServiceError.InvalidInput => 400,
        ServiceError.Unauthorized => 401,
        ServiceError.WrongCredentials => 403,
        ServiceError.BadClient => 403,
        ServiceError.NotFound => 404,
        ServiceError.NameTaken => 409,
        ServiceError.RateLimited => 429,
        _ => 503,
    };
}

public sealed record LoginBody(string Name, string? Password, bool Create);

public sealed record CustomLoginBody(string CustomId);

public sealed record NicknameBody(string Nickname);

public sealed record ScoreBody(double Value);

public sealed record BestBody(double Best);

public sealed record SettingBody(double? Value);

/// <summary>What a refused request answers: the contract's error by name and a message for the log.</summary>
public sealed record ErrorBody(string Error, string Message);
