namespace Amalgo.Online;

/// <summary>One place of a ranking: <see cref="Rank"/> 0 is the first; of the user only the nickname is loaded.</summary>
public sealed record TapRanking(int Rank, TapUser User, double Value);
