using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Turrets;

namespace Amalgo.Tools.Play;

/// <summary>
/// What a player can see and do in a battle, and nothing more: the same operations that the panels' buttons and the
/// board's pointer call, and the values that the panels and the board show.
/// </summary>
public sealed class Hands(HeadlessHost host)
{
    static GameManager? Gm => GameManager.Instance;

    /// <summary>For the bots that press keys and point at the screen themselves.</summary>
    public HeadlessHost Host { get; } = host;

    public bool InBattle => Gm is not null && Game.Instance?.CurrentState == "BattleState";

    public bool Ended => Gm?.m_GameEndUI?.Result is not null;

    public bool Won => Gm?.m_GameEndUI?.Result == true;

    public StateName? Phase => Gm?.OperationState?.StateName;

    public int Wave => GameRes.CurrentWave;

    public int Life => GameRes.Life;

    public int Coin => GameRes.Coin;

    public int DrawCost => GameRes.BuildCost;

    public bool FunctionPanelShown => Gm?.m_FuncUI?.IsVisible() ?? false;

    public bool OffersShown => Gm?.m_ShapeSelectUI?.IsVisible() ?? false;

    public bool CardsShown => Gm?.m_TechSelectUI?.IsVisible() ?? false;

    /// <summary>The draw and next-wave buttons answer: the build phase with its panel up.</summary>
    public bool CanStartWave => Phase == StateName.BuildingState && FunctionPanelShown && !OffersShown && !CardsShown;

    public IReadOnlyList<TileSelect> Offers => Gm?.m_ShapeSelectUI?.tileSelects ?? [];

    /// <summary>The shape on the board waiting to be placed.</summary>
    public DraggingShape? Held => DraggingShape.PickingShape;

    /// <summary>The arrows show the route of the shape where it stands.</summary>
    public bool HeldSettled => Held is { waitingForPath: false };

    public string? Message => MessageLine.Last;

    /// <summary>The waves still to come, as the wave counter shows them.</summary>
    public int WavesLeft => (LevelManager.Instance?.CurrentLevel?.Wave ?? 0) - Wave;

    public int SystemLevel => GameRes.SystemLevel;

    /// <summary>The price on the system button; none at the top level or while the button is not shown.</summary>
    public int? SystemUpgradeCost =>
        Gm?.m_FuncUI?.SystemBtn is { } button && button.Node.ActiveInHierarchy && !StaticData.LockKeyboard
        && GameRes.SystemLevel < StaticData.Required.SystemMaxLevel
            ? GameRes.SystemUpgradeCost
            : null;

    /// <summary>The recipe cards of the shop, where the shop button opens it (not in a challenge, nor the first lesson).</summary>
    public IReadOnlyList<BluePrintGrid> ShopCards =>
        Gm?.m_BluePrintShopUI is { ShopBtnActive: true } && !StaticData.LockKeyboard
        && LevelManager.Instance?.CurrentLevel is not ({ ModeType: ModeType.Challenge } or { ModeType: ModeType.Standard, Level: 0 })
            ? BluePrintShopUI.ShopBluePrints
            : [];

    /// <summary>Whether a card still shows an empty slot for this element turret.</summary>
    public bool CardNeeds(int element, int quality)
    {
        foreach (BluePrintGrid card in ShopCards)
        {
            foreach (Composition slot in card.Strategy.Compositions)
            {
                if (!slot.obtained && slot.elementRequirement == element && slot.qualityRequeirement == quality)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The composites on the board, whose tips show their upgrade price.</summary>
    public IEnumerable<AmalgoTurret> Composites
    {
        get
        {
            if (Gm is not { } gm)
            {
                yield break;
            }

            for (int i = 0; i < gm.amalgoTurrets.Count; i++)
            {
                if (gm.amalgoTurrets[i] is AmalgoTurret t)
                {
                    yield return t;
                }
            }
        }
    }

    /// <summary>What is open, for a line that says where a bot stopped.</summary>
    public string Describe() =>
        $"function panel {(FunctionPanelShown ? "shown" : "hidden")}, offers {(OffersShown ? "shown" : "hidden")}, " +
        $"cards {(CardsShown ? "shown" : "hidden")}, {(Held is null ? "no shape held" : "a shape held")}, " +
        $"settings {(Gm?.m_SettingPanel?.IsVisible() == true ? "shown" : "hidden")}, time scale {Time.Scale}, quit {App.QuitRequested}, " +
        $"enemies {GameRes.EnemyRemain} counted and {Gm?.enemies.Count ?? 0} on the field";

    public void Draw() => Gm?.m_FuncUI?.DrawBtnClick();

    public void NextWave() => Gm?.m_FuncUI?.NextWaveBtnClick();

    public void RaiseSystemLevel() => Gm?.m_FuncUI?.SystemBtn.LevelBtnClick();

    /// <summary>What the ground tips ask for one cell of ground: nothing while free cells are owed.</summary>
    public int GroundCost => GameRes.FreeGroundTileCount > 0 ? 0 : GameRes.BuyGroundCost;

    /// <summary>A tap on a bare cell, then the buy button of its tips.</summary>
    public void BuyGround(Vector2Int cell)
    {
        if (StaticData.RaycastCollider(cell.ToVector2(), Layers.Mask(Layers.GroundTile))?.Get<GroundTile>() is not { } ground)
        {
            return;
        }

        BoardSystem.SelectTile(ground);
        Gm?.BuyOneGround();
        BoardSystem.ClearSelection();
    }

    /// <summary>A card's compose button: the composite comes into the hand to be placed.</summary>
    public void Compose(BluePrintGrid card) => Gm?.CompositeShape(card);

    /// <summary>A quick tap on an offer, or on its lower-quality button.</summary>
    public void Take(int offer, int levelDown)
    {
        TileSelect select = Offers[offer];
        select.PointerDown(levelDown);
        select.PointerUp(levelDown);
    }

    /// <summary>
    /// Drags the held shape so that its centre sits on a cell. A drag snaps to cells and tests each new one; where the
    /// shape may drop, the route with it is searched, as the pointer's drag does at every step.
    /// </summary>
    public void DragTo(Vector2Int cell)
    {
        if (Held is not { } shape)
        {
            return;
        }

        Vector3 p = shape.Node.Position;
        if ((int)MathF.Round(p.X) == cell.X && (int)MathF.Round(p.Y) == cell.Y)
        {
            return;
        }

        shape.Node.Position = new Vector3(cell.X, cell.Y, p.Z);
        if (shape.CheckCanDrop())
        {
            shape.ShapeFindPath();
        }
    }

    public void Rotate() => Held?.RotateShape();

    public void Confirm() => Held?.ConfirmShape();

    public void Undo() => Held?.UndoShape();

    /// <summary>The speed button: 1, 2, 3 and round again.</summary>
    public void SpeedUp() => GameRes.GameSpeed++;

    public void SetSpeed(int speed)
    {
        for (int i = 0; i < 3 && GameRes.GameSpeed != speed; i++)
        {
            SpeedUp();
        }
    }

    /// <summary>The cards that the card or choice panel shows.</summary>
    public List<UI.TechSelectPanel> Cards
    {
        get
        {
            List<UI.TechSelectPanel> shown = [];
            foreach (UI.TechSelectPanel card in Gm?.m_TechSelectUI?.techSelectPanels ?? [])
            {
                if (card.Node.ActiveInHierarchy)
                {
                    shown.Add(card);
                }
            }

            return shown;
        }
    }

    /// <summary>A card's pick button: a technology takes effect, a turret or trap comes into the hand.</summary>
    public void PickCard(UI.TechSelectPanel card) => card.OnSelected();

    /// <summary>Closes the card or choice panel without taking anything.</summary>
    public void PassCards()
    {
        if (Gm is not { } gm)
        {
            return;
        }

        if (LevelManager.Instance?.CurrentLevel?.ModeType == ModeType.Challenge)
        {
            gm.ShowChoices(false, false, false);
        }
        else
        {
            gm.ShowTechSelect(false, false);
        }
    }

    /// <summary>The settings panel's return to the menu (which saves), then the menu's continue.</summary>
    public void SaveAndContinue()
    {
        Gm?.ReturnToMenu();
        for (int i = 0; i < 600 && Game.Instance is not { OnTransition: false, CurrentState: "MenuState" }; i++)
        {
            Playthrough.Step(Host);
        }

        if (LevelManager.Required.LastGameSave.HasLastGame)
        {
            LevelManager.Required.ContinueLastGame();
        }
    }
}
