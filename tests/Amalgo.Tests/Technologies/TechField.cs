using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Progress;
using Amalgo.Tests.Support;
using Amalgo.UI;

namespace Amalgo.Tests.Technologies;

/// <summary>A battle of a mode that offers technologies, with the hands to deal, pick and place.</summary>
public sealed class TechField : IDisposable
{
    TechField(GameRun run) => Run = run;

    public GameRun Run { get; }

    public static GameManager Gm => GameManager.Required;

    public static TechSelectUI Panel => Gm.m_TechSelectUI!;

    public static TechnologySystem Techs => Gm.m_TechnologySystem!;

    public static TechField Start(int mode = 6, ulong seed = 1) => new(GameRun.InBattle(mode, seed));

    public static Technology Tech(TechnologyName name) => TechnologyFactory.GetTech(name)!;

    public static List<TechnologyName> Names(IEnumerable<Technology> techs) => [.. techs.Select(t => t.TechnologyName)];

    /// <summary>An offer whose first card is the given technology.</summary>
    public void Offer(TechnologyName first)
    {
        Gm.ShowTechSelect(true, false);
        TechnologySystem.PickingTechs[0] = Tech(first);
        Panel.techSelectPanels[0].SetTechInfo(Tech(first));
    }

    /// <summary>The content in hand held over a free cell until its route test has finished.</summary>
    public DraggingShape Hold(int x = 3, int y = 3)
    {
        Seconds(0.4f);
        DraggingShape shape = DraggingShape.PickingShape!;
        shape.Node.Position = new Vector3(x, y, -1);
        for (int i = 0; i < 4; i++)
        {
            shape.RotateShape();
        }

        Seconds(0.3f);
        return shape;
    }

    public void Seconds(float s) => Run.Host.Seconds(s);

    /// <summary>Saves, leaves and continues the battle; returns in its build phase.</summary>
    public void SaveAndContinue()
    {
        GameManager old = Gm;
        LevelManager.Required.SaveGame();
        LevelManager.Required.ContinueLastGame();
        if (!Run.Host.FramesUntil(() => GameManager.Instance is { OperationState.StateName: StateName.BuildingState } gm && gm != old, 600))
        {
            throw new InvalidOperationException("The battle did not continue.");
        }

        Seconds(0.4f);
    }

    public void Dispose() => Run.Dispose();
}
