using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Board;

/// <summary>The battle's turret work: detect hooks on landing, the range display, and the turrets' wave start and end.</summary>
public sealed partial class GameManager
{
    RangeContainer? rangeContainer;

    /// <summary>The range markers, made once for the battle when first needed.</summary>
    public RangeContainer RangeContainer
    {
        get
        {
            if (rangeContainer is null)
            {
                rangeContainer = Node.AddChild("RangeContainer").Add<RangeContainer>();
                rangeContainer.Initialize();
            }

            return rangeContainer;
        }
    }

    /// <summary>Every turret on the board runs its detect hooks: element turrets first, then composites.</summary>
    public void TriggerDetectSkills()
    {
        for (int i = 0; i < elementTurrets.Count; i++)
        {
            (elementTurrets[i] as ConcreteContent)?.Strategy?.DetectSkills();
        }

        for (int i = 0; i < amalgoTurrets.Count; i++)
        {
            (amalgoTurrets[i] as ConcreteContent)?.Strategy?.DetectSkills();
        }
    }

    public void ShowConcreteRange(ConcreteContent concrete, bool show) => RangeContainer.SetRange(concrete, show);

    /// <summary>
    /// Wave start: each composite clears its wave's damage and runs its three turn-start stages before the next;
    /// element turrets clear their wave's damage; then the buildings run their stages as the composites do.
    /// </summary>
    public void TurretsStartWave()
    {
        StartTurns(amalgoTurrets);
        for (int i = 0; i < elementTurrets.Count; i++)
        {
            (elementTurrets[i] as ConcreteContent)?.Strategy?.ClearTurnAnalysis();
        }

        StartTurns(Buildings);
    }

    static void StartTurns(GameBehaviorCollection list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if ((list[i] as ConcreteContent)?.Strategy is { } s)
            {
                s.ClearTurnAnalysis();
                s.StartTurnSkills();
                s.StartTurnSkill2();
                s.StartTurnSkill3();
            }
        }
    }

    /// <summary>Wave end: every turret's per-wave values go, then its skills end their turn, then the content clears.</summary>
    public void TurretsEndWave()
    {
        EndTurns(elementTurrets);
        EndTurns(amalgoTurrets);
        EndTurns(Buildings);
    }

    static void EndTurns(GameBehaviorCollection list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is ConcreteContent turret)
            {
                turret.Strategy?.ClearTurnIntensify();
                turret.TurnClear();
            }
        }
    }
}
