using Amalgo.Framework;

namespace Amalgo.Progress;

/// <summary>The queue of challenge choices. Still lacks the choices; an empty queue confirms at once.</summary>
public sealed class ChallengeSystem : IGameSystem
{
    public object? GetCurrentChoice() => null;

    public void LoadSaveGame()
    {
    }
}
