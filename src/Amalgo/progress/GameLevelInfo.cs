using Amalgo.Data;

namespace Amalgo.Progress;

/// <summary>One player level: the experience that leaves it and the contents that reaching it unlocks.</summary>
public sealed class GameLevelInfo
{
    public int ExpRequire { get; init; }

    public List<ContentAttribute> UnlockItems { get; init; } = [];
}
