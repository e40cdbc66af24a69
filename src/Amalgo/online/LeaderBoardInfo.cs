using Amalgo.Services;

namespace Amalgo.Online;

/// <summary>One period's page of a statistics board: its version and its entries.</summary>
public sealed record LeaderBoardInfo(int Version, IReadOnlyList<RankingEntry> LeaderBoardResult);
