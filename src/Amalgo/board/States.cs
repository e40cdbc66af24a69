using System.Collections;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Turrets;
using Amalgo.UI;

namespace Amalgo.Board;

/// <summary>The build phase: arrows turn cyan, calm music, then the function panel unless an offer is open.</summary>
public sealed class BuildingState(GameManager gm, BoardSystem board, FuncUI? funcUI, ShapeSelectUI? shapes, TechSelectUI? techs)
    : BattleOperationState(gm)
{
    public override StateName StateName => StateName.BuildingState;

    public override IEnumerator EnterState()
    {
        board.TransparentPath(new Color(0.2f, 1, 1, 0.5f), 0.3f);
        Sound.Instance?.PlayBg("Music_Preparing");
        yield return Wait.Seconds(0.3f);
        gameManager.OperationState = this;
        if (!(shapes?.IsVisible() ?? false) && !(techs?.IsVisible() ?? false))
        {
            funcUI?.Show();
        }
    }

    public override IEnumerator ExitState(BattleOperationState newState)
    {
        gameManager.StartState(newState);
        yield break;
    }
}

/// <summary>The wave: turrets' wave-start work, spawning after half a second; on leaving, the per-wave values go.</summary>
public sealed class WaveState(GameManager gm, WaveSystem? waves, BoardSystem board) : BattleOperationState(gm)
{
    public override StateName StateName => StateName.WaveState;

    public override IEnumerator EnterState()
    {
        gameManager.OperationState = this;
        StrategyBase.cooporativeAttackIntensify = 0;
        board.GetPathTiles();
        Sound.Instance?.PlayBg(WaveMusic(waves?.FirstEnemyType ?? EnemyType.Soilder));
        board.TransparentPath(new Color(1, 0.4f, 0.2f, 0.35f), 0.5f);
        gameManager.TurretsStartWave();
        GameRes.MaxPath = BoardSystem.shortestPath.Count;
        yield return Wait.Seconds(0.5f);
        waves?.RunningSpawn = true;
    }

    /// <summary>Calm music for the plain kinds and the gold keeper; bosses loom.</summary>
    public static string WaveMusic(EnemyType first) =>
        (int)first < 8 || first == EnemyType.GoldKeeper ? "Music_Normal" : "Music_Boss";

    public override IEnumerator ExitState(BattleOperationState newState)
    {
        yield return Wait.Seconds(0.2f);
        GameEvents.Instance?.TempWordTrigger(new TempWord(TempWordType.WaveEnd, GameRes.CurrentWave));
        StrategyBase.cooporativeAttackIntensify = 0;
        gameManager.nonEnemies.RemoveAll();
        gameManager.TurretsEndWave();
        yield return Wait.Seconds(0.1f);
        gameManager.StartState(newState);
    }
}

/// <summary>A picked shape or granted content is being placed.</summary>
public sealed class PickingState(GameManager gm, FuncUI? funcUI) : BattleOperationState(gm)
{
    public override StateName StateName => StateName.PickingState;

    public override IEnumerator EnterState()
    {
        gameManager.OperationState = this;
        funcUI?.Hide();
        yield break;
    }

    public override IEnumerator ExitState(BattleOperationState newState)
    {
        gameManager.StartState(newState);
        yield break;
    }
}

/// <summary>The battle is won, for good.</summary>
public sealed class WonState(GameManager gm) : BattleOperationState(gm)
{
    public override StateName StateName => StateName.WonState;

    public override IEnumerator EnterState()
    {
        gameManager.OperationState = this;
        Sound.Instance?.PlayBg("Borner");
        yield break;
    }
}

/// <summary>The battle is lost, for good.</summary>
public sealed class EndState(GameManager gm) : BattleOperationState(gm)
{
    public override StateName StateName => StateName.LoseState;

    public override IEnumerator EnterState()
    {
        gameManager.OperationState = this;
        Sound.Instance?.PlayBg("lastwave");
        yield break;
    }
}

/// <summary>Technology cards are being chosen (the battle does not use it).</summary>
public sealed class TechState(GameManager gm) : BattleOperationState(gm)
{
    public override StateName StateName => StateName.TechState;

    public override IEnumerator EnterState()
    {
        yield return Wait.Seconds(0.5f);
        gameManager.ShowTechSelect(true, false);
        Sound.Instance?.PlayUISound("Sound_Tips");
        Sound.Instance?.PlayBg("Music_Preparing");
    }
}

/// <summary>Something is being selected (the battle does not use it).</summary>
public sealed class SelectingState(GameManager gm) : BattleOperationState(gm)
{
    public override StateName StateName => StateName.SelectingState;

    public override IEnumerator EnterState()
    {
        gameManager.OperationState = this;
        yield break;
    }

    public override IEnumerator ExitState(BattleOperationState newState)
    {
        gameManager.StartState(newState);
        yield break;
    }
}
