using Amalgo.Board;
using Amalgo.Enemies;
using Amalgo.Tutorial;
using Amalgo.UI;

namespace Amalgo.Framework;

/// <summary>
/// The hub through which loosely coupled parts tell each other what happened. Raising an event without subscribers
/// does nothing. Adding and removing swap the whole handler list atomically (the compiler's event accessors do so
/// with a compare-and-swap loop), and removing takes out the most recently added occurrence.
/// </summary>
public sealed class GameEvents : MySingleton<GameEvents>
{
    public event Action? onGuideObjCollect;

    public event Action<TutorialType>? onTutorialTrigger;

    public event Action<TempWord>? onTempWord;

    public event Action? onSeekPath;

    public event Action? onTileClick;

    public event Action<TileBase>? onTileUp;

    public event Action<Enemy>? onEnemyReach;

    public event Action<Enemy>? onEnemyDie;

    public event Action<bool>? onShowDamageIntensify;

    public event Action? onEndlessVersionGet;

    public event Action? onChallengeVersionGet;

    public event Action? onEndlessLeaderBoardGet;

    public event Action? onChallengeLeaderBoardGet;

    public event Action<GameEndStruct>? onGameEnd;

    public event Action<List<TurretItem>>? onBillboardSort;

    public event Action? onPrepareNextWave;

    public void GuideObjCollect() => onGuideObjCollect?.Invoke();

    public void TutorialTrigger(TutorialType type) => onTutorialTrigger?.Invoke(type);

    public void TempWordTrigger(TempWord word) => onTempWord?.Invoke(word);

    public void SeekPath() => onSeekPath?.Invoke();

    public void TileClick() => onTileClick?.Invoke();

    public void TileUp(TileBase tile) => onTileUp?.Invoke(tile);

    public void EnemyReach(Enemy enemy) => onEnemyReach?.Invoke(enemy);

    public void EnemyDie(Enemy enemy) => onEnemyDie?.Invoke(enemy);

    public void ShowDamageIntensify(bool value) => onShowDamageIntensify?.Invoke(value);

    public void EndlessVersionGet() => onEndlessVersionGet?.Invoke();

    public void ChallengeVersionGet() => onChallengeVersionGet?.Invoke();

    public void EndlessLeaderboardGet() => onEndlessLeaderBoardGet?.Invoke();

    public void ChallengeLeaderboardGet() => onChallengeLeaderBoardGet?.Invoke();

    public void GameEnd(GameEndStruct result) => onGameEnd?.Invoke(result);

    public void BillBoardSort(List<TurretItem> ranking) => onBillboardSort?.Invoke(ranking);

    public void PrepareNextWave() => onPrepareNextWave?.Invoke();
}

/// <summary>The kinds of the guide character's remarks.</summary>
public enum TempWordType
{
    StandardLose,
    StandardWin,
    EndlessEnd,
    RefreshShop,
    Amalgo,
    Demo,
    DieProtect,
    WaveEnd,
}

/// <summary>A remark: its kind and its number within the kind.</summary>
public readonly record struct TempWord(TempWordType WordType, int ID);

public readonly record struct GameEndStruct(bool Win);
