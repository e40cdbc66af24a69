namespace Amalgo.Online;

/// <summary>The platform's record of a logged-in player: an object identifier and the fields "nickname" and "avatar".</summary>
public sealed record TapUser(string ObjectId, string Nickname, string Avatar)
{
    /// <summary>A field by its platform name, or none.</summary>
    public string? this[string field] => field switch
    {
        "nickname" => Nickname,
        "avatar" => Avatar,
        _ => null,
    };

    public static TapUser From(Amalgo.Services.UserRecord user) => new(user.ObjectId, user.Nickname ?? "", user.Avatar ?? "");
}
