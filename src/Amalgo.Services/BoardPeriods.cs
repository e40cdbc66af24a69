namespace Amalgo.Services;

/// <summary>
/// The boards the service keeps and how their periods turn: a daily board at midnight UTC, a weekly one at midnight
/// UTC between Sunday and Monday. A version is the number of whole periods since the first Monday of 1970.
/// </summary>
public static class BoardPeriods
{
    public const string DayEndless = "DayEndless";
    public const string DayChallenge = "DayChallenge";
    public const string EndlessStatistic = "Endless_IOS";
    public const string ChallengeStatistic = "Challenge_IOS";

    static readonly DateTime Origin = new(1970, 1, 5, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Days per period of each board; a name not listed here is no board.</summary>
    public static IReadOnlyDictionary<string, int> Boards { get; } = new Dictionary<string, int>
    {
        [DayEndless] = 7,
        [DayChallenge] = 1,
        [EndlessStatistic] = 7,
        [ChallengeStatistic] = 1,
    };

    public static int Version(string board, DateTime utcNow)
    {
        int days = Boards.TryGetValue(board, out int d) ? d : throw new ServiceException(ServiceError.NotFound, "no board " + board);
        return (int)Math.Floor((utcNow.ToUniversalTime() - Origin).TotalDays / days);
    }
}
