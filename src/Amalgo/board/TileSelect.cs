using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tutorial;
using Amalgo.UI;

namespace Amalgo.Board;

/// <summary>
/// One offer of the shape panel: a tap takes the shape (or, with levelDown 1, its turret one quality lower); a press
/// held for 0.3 s of real time previews which blueprint slots the turret would fill instead.
/// </summary>
public sealed class TileSelect(int id)
{
    float holdCounter;

    public int Id { get; } = id;

    public TileShape? Shape { get; private set; }

    public bool isHolding { get; private set; }

    public bool isPreview { get; private set; }

    /// <summary>The lower-quality offer is shown: the turret has quality 2 or more.</summary>
    public bool HasLevelDown => (Shape?.m_ShapeInfo?.Quality ?? 1) > 1;

    /// <summary>"Has: n": element turrets on the board of the same element and quality.</summary>
    public int SameTurrets { get; private set; }

    public void InitializeDisplay(TileShape shape)
    {
        Shape = shape;
        isHolding = false;
        isPreview = false;
        shape.SetUIDisplay(Id);
        CheckElementNum();
    }

    public void ClearShape()
    {
        Shape?.ReclaimTiles();
        Shape = null;
    }

    void CheckElementNum()
    {
        SameTurrets = 0;
        if (Shape?.m_ShapeInfo is not { } info || GameManager.Instance is not { } gm)
        {
            return;
        }

        for (int i = 0; i < gm.elementTurrets.Count; i++)
        {
            if (gm.elementTurrets[i] is Turrets.ElementTurret t && (int)t.Element == info.Element && t.Quality == info.Quality)
            {
                SameTurrets++;
            }
        }
    }

    public void PointerDown(int levelDown)
    {
        if (Shape?.m_ShapeInfo is { } info)
        {
            GameManager.Instance?.m_BluePrintShopUI?.PreviewComposition(true, (ElementType)info.Element, info.Quality - levelDown);
        }

        isHolding = true;
        isPreview = false;
        holdCounter = 0;
    }

    /// <summary>Counted in scaled time against a threshold scaled by the speed: 0.3 s of real time at every speed.</summary>
    public void HoldUpdate(float dt)
    {
        if (!isHolding || isPreview)
        {
            return;
        }

        if (holdCounter < GameRes.GameSpeed * 0.3f)
        {
            holdCounter += dt;
        }
        else
        {
            isPreview = true;
        }
    }

    public void PointerUp(int levelDown)
    {
        if (isHolding && !isPreview)
        {
            OnShapeClick(levelDown);
        }

        GameManager.Instance?.m_BluePrintShopUI?.PreviewComposition(false, ElementType.DUST, 1);
        isHolding = false;
        isPreview = false;
    }

    public void OnShapeClick(int levelDown)
    {
        if (Shape is null)
        {
            return;
        }

        GameManager.Instance?.m_BluePrintShopUI?.PreviewComposition(false, ElementType.DUST, 1);
        GameManager.Instance?.SelectShape(Shape, levelDown);
        TipsManager.Instance?.HideTips();
        GameEvents.Instance?.TutorialTrigger(TutorialType.SelectShape);

        // The card's highlighted turrets would otherwise stay lit under the shape being placed.
        Progress.BluePrintGrid.SelectingGrid?.OnBluePrintDeselect();
    }
}
