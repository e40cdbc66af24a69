/*
 * Carries out requests made during a battle by passing them to the board, the shop, the other
 * panels or the camera, and by asking for a new operation state where one is due. SelectShape,
 * SwitchConcrete and CompositeShape each ask for the picking state; ConfirmShape asks for the
 * building state again once the shape has landed. The panels and the camera may be absent, and
 * calls to them then do nothing, but the board must be set.
 */
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tutorial;

namespace Amalgo.Board;

/// <summary>The actions of the panels, tips, lessons and other parts on the battle.</summary>
public sealed partial class GameManager
{
    /// <summary>Coins gained, scaled by the battle's coin factor (halves to even).</summary>
    public void GainMoney(int n)
    {
        // With a factor of 1.5, 3 coins give 4.5 and so 4, while 5 coins give 7.5 and so 8. The
        // rounded sum goes to both the purse and the total gained, so the two grow alike.
        int m = (int)Math.Round((decimal)GameRes.CoinAdjust * n);
        GameRes.Coin += m;
        GameRes.GainGold += m;
    }

    /// <summary>
    /// Leaves the decision to the main panel when there is one, and otherwise checks and pays here.
    /// A cost equal to the coins held is accepted; on a refusal here nothing is taken.
    /// </summary>
    public bool ConsumeMoney(int cost)
    {
        if (m_MainUI is { } ui)
        {
            return ui.ConsumeMoney(cost);
        }

        if (GameRes.Coin < cost)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("LACKMONEY"));
            return false;
        }

        GameRes.Coin -= cost;
        return true;
    }

    public void DrawShapes()
    {
        GameEvents.Instance?.TutorialTrigger(TutorialType.DrawBtnClick);
        m_ShapeSelectUI?.ShowThreeShapes();
        // KeyboardControl accepts the draw, refresh and next-wave keys only while this panel is
        // visible, so hiding it matters beyond the look.
        m_FuncUI?.Hide();
    }

    /// <summary>Takes an offer: a new shape of the same kind, its turret levelDown qualities lower, on the board.</summary>
    public void SelectShape(TileShape offered, int levelDown)
    {
        m_ShapeSelectUI?.Hide();
        if (offered.m_ShapeInfo is { } info)
        {
            ConstructHelper.GetTutorialShape(info, levelDown).SetPreviewPlace();
        }

        m_BoardSystem.SetTutorialPoss(true);
        TransitionToState(StateName.PickingState);
    }

    /// <summary>
    /// Called by the dragged shape after its tiles have landed, so the path trap and blueprint
    /// checks run on the new board. Clearing ForcePlace and the three preset shapes keeps one
    /// lesson's demands from binding the next placement.
    /// </summary>
    public void ConfirmShape()
    {
        TransitionToState(StateName.BuildingState);
        m_BoardSystem.CheckPathTrap();
        m_BluePrintShopUI?.CheckAllBluePrint();
        m_BoardSystem.SetTutorialPoss(false);
        GameRes.ForcePlace = null;
        GameRes.PreSetShape = new ShapeInfo?[3];
        GameEvents.Instance?.TutorialTrigger(TutorialType.ConfirmShape);
    }

    public void UndoShape() => m_ShapeSelectUI?.Show();

    public List<ShapeInfo> GetCurrentPickingShapes() => m_ShapeSelectUI?.GetCurrent3ShapeInfos() ?? [];

    /// <summary>Lifts a placed turret or trap for a move; the fee comes back if the move is undone.</summary>
    public void SwitchConcrete(GameTileContent content, int cost)
    {
        StateName? state = OperationState?.StateName;
        if (state == StateName.PickingState)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("PUTFIRST"));
            return;
        }

        if (state != StateName.BuildingState)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("NOTBUILDSTATE"));
            return;
        }

        // Paying comes after the state checks because it takes the coins at once; a move refused
        // above costs nothing.
        if (!ConsumeMoney(cost))
        {
            return;
        }

        // Position and direction are read while the content still stands in its place, so this
        // record must be made before SwitchContent lifts it.
        GameRes.SwitchInfo = new SwitchInfo(cost, StaticData.RoundPos(content.Node.Position), content.m_gameTile?.tileDirection ?? Direction.up);
        m_BoardSystem.SwitchContent(content);
        TransitionToState(StateName.PickingState);
    }

    public void BuyOneGround() => m_BoardSystem.BuyOneEmptyTile();

    public void GainPerfectElement(int n)
    {
        GameRes.PerfectElementCount += n;
        // The perfect element count has just changed, so the cards are checked again.
        m_BluePrintShopUI?.CheckAllBluePrint();
    }

    public void RefreshShop(int cost) => m_BluePrintShopUI?.RefreshShop(cost);

    public void CheckAllBlueprints() => m_BluePrintShopUI?.CheckAllBluePrint();

    public void AddBluePrint(Turrets.AmalgoStrategy strategy) => m_BluePrintShopUI?.AddBluePrint(strategy);

    /// <summary>Takes a card out of the shop by its place in the row (the lessons use it).</summary>
    public void RemoveBluePrint(int index)
    {
        // An index outside the row is ignored.
        if (index >= 0 && index < BluePrintShopUI.ShopBluePrints.Count)
        {
            m_BluePrintShopUI?.RemoveGrid(BluePrintShopUI.ShopBluePrints[index]);
        }
    }

    public void PreviewComposition(bool show, ElementType element, int quality) => m_BluePrintShopUI?.PreviewComposition(show, element, quality);

    /// <summary>Composes a card: refused while placing, during a wave, or with a slot open.</summary>
    public void CompositeShape(BluePrintGrid? card)
    {
        StateName? state = OperationState?.StateName;
        if (card is null)
        {
            return;
        }

        if (state == StateName.PickingState)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("PUTFIRST"));
            return;
        }

        if (state != StateName.BuildingState)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("NOTBUILDSTATE"));
            return;
        }

        // The last of the checks: up to here neither the state nor the card has been touched, so a
        // refusal leaves everything as it was.
        if (!card.Strategy.CheckBuildable())
        {
            MessageLine.Show(GameMultiLang.GetTraduction("LACKMATERIAL"));
            return;
        }

        TransitionToState(StateName.PickingState);
        m_BluePrintShopUI?.AmalgoBluePrint(card);
        m_BoardSystem.SetTutorialPoss(true);
        GameEvents.Instance?.TutorialTrigger(TutorialType.AmalgoBtnClick);
    }

    public void LocateCamPos(float x, float y) => m_CamControl?.LocatePos(x, y);

    public void SetCamMovable(bool value)
    {
        m_CamControl?.CanControl = value;
    }

    public void ShakeCam() => m_CamControl?.ShakeCam();

    public void SetSizeTutorial(bool value)
    {
        m_CamControl?.SizeTutorial = value;
    }

    public void SetMoveTutorial(bool value)
    {
        m_CamControl?.MoveTurorial = value;
    }

    public void AddtoWishList() => OpenLink(BuildInfo.Current.StorePage);

    public void JoinDiscord() => OpenLink(BuildInfo.Current.CommunityInvite);

    public void JoinQQ() => OpenLink(BuildInfo.Current.GroupInvite);

    static void OpenLink(string url)
    {
        // A link with no address set opens nothing.
        if (url.Length > 0)
        {
            App.OpenUrl(url);
        }
    }
}
