using Amalgo.Board;
using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>The build-phase panel: draw, system level, next wave. Still lacks its widgets; its buttons' actions stand.</summary>
public sealed class FuncUI : IUserInterface
{
    public int BuildCost { get; private set; }

    public int SystemLevel { get; private set; }

    public int SystemUpgradeCost { get; private set; }

    public float BuildDiscount { get; private set; }

    public void SetBuildCost(int value) => BuildCost = value;

    public void SetSystemLevel(int value) => SystemLevel = value;

    public void SetSystemUpgradeCost(int value) => SystemUpgradeCost = value;

    public void SetBuildDiscount(float value) => BuildDiscount = value;

    /// <summary>Pays for a draw and deals three shapes; every further draw costs more.</summary>
    public void DrawBtnClick()
    {
        if (GameManager.Instance is not { } gm || gm.OperationState?.StateName != StateName.BuildingState)
        {
            return;
        }

        if (!gm.ConsumeMoney(GameRes.BuildCost))
        {
            return;
        }

        GameRes.BuildCost += Data.StaticData.Required.MultipleShapeCost;
        gm.DrawShapes();
    }

    public void NextWaveBtnClick() => GameManager.Instance?.StartNewWave();
}
