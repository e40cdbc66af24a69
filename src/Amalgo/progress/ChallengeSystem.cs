using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Progress;

/// <summary>
/// The queue of a challenge battle's choice rows, one row a wave. It is rebuilt from the level at every set-up, so a
/// restore finds its place again from the wave number and whether that wave's row was resolved.
/// </summary>
public sealed class ChallengeSystem : IGameSystem
{
    Queue<ChallengeChoice>? challengeChoices;

    /// <summary>The number of rows that the level had.</summary>
    public int MaxChoice { get; private set; }

    /// <summary>The rows still to come.</summary>
    public int ChoiceRemained => challengeChoices?.Count ?? 0;

    public override void Initialize()
    {
        base.Initialize();
        challengeChoices = null;
        MaxChoice = 0;
        if (LevelManager.Instance?.CurrentLevel is { ModeType: ModeType.Challenge } level)
        {
            challengeChoices = new Queue<ChallengeChoice>(level.Choices);
            MaxChoice = level.Choices.Count;
        }
    }

    /// <summary>The next row, or none when the level has no more.</summary>
    public ChallengeChoice? GetCurrentChoice() =>
        challengeChoices is { Count: > 0 } queue ? queue.Dequeue() : null;

    /// <summary>
    /// Skips the rows of the waves before the restored one, and that wave's own row too when it was resolved. The
    /// saved flag comes back with it: without it the next save would record the row as open, and continuing again
    /// would deal it a second time.
    /// </summary>
    public void LoadSaveGame()
    {
        bool picked = LevelManager.Instance?.LastGameSave.ChallengeChoicePicked ?? false;
        GameRes.ChallengeChoicePicked = picked;
        int drop = (picked ? 1 : 0) + GameRes.CurrentWave - 1;
        for (int i = 0; i < drop && challengeChoices is { Count: > 0 } queue; i++)
        {
            queue.Dequeue();
        }
    }
}
