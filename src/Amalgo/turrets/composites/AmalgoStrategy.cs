using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;

namespace Amalgo.Turrets;

/// <summary>
/// A composite turret's stat object with its recipe. The recipe is matched against the element turrets on the board
/// (perfect elements fill what is missing); building consumes the matched turrets and keeps their records, so that an
/// undone placement gives them back.
/// </summary>
public class AmalgoStrategy : StrategyBase, IRecipeSlots
{
    public AmalgoStrategy(TurretAttribute attribute, int quality, List<Composition>? compositions)
        : base(attribute, quality)
    {
        this.compositions = compositions ?? [];
        GetTurretSkills();
        if (compositions is not null)
        {
            SortCompositions();
        }
    }

    List<Composition> compositions { get; }

    /// <summary>The recipe; empty for composites restored from a save and for previews.</summary>
    public List<Composition> Compositions => compositions;

    /// <summary>Perfect elements spent by the last build.</summary>
    public int usedPerfect { get; private set; }

    /// <summary>The records of the element turrets consumed by the last build.</summary>
    public List<ContentStruct> unspawnElements { get; } = [];

    /// <summary>The element column ends ascending; only the element values move, the qualities stay in place.</summary>
    public void SortCompositions()
    {
        int count = compositions.Count;
        for (int i = 0; i < count - 1; i++)
        {
            for (int j = 0; j < count - 1 - i; j++)
            {
                Composition a = compositions[j];
                Composition b = compositions[j + 1];
                if (b.elementRequirement < a.elementRequirement)
                {
                    (a.elementRequirement, b.elementRequirement) = (b.elementRequirement, a.elementRequirement);
                }
                else if (b.elementRequirement == a.elementRequirement && b.qualityRequeirement < a.qualityRequeirement)
                {
                    (a.qualityRequeirement, b.qualityRequeirement) = (b.qualityRequeirement, a.qualityRequeirement);
                }
            }
        }
    }

    /// <summary>A skill that changed what the turret counts rewrites the slots' elements, in order; the qualities stay.</summary>
    public void SetRecipeElements(IReadOnlyList<int> codes)
    {
        for (int i = 0; i < compositions.Count && i < codes.Count; i++)
        {
            compositions[i].elementRequirement = codes[i];
        }
    }

    /// <summary>Matches each slot to a distinct element turret on the board, in landing order; consumes nothing.</summary>
    public void CheckElement()
    {
        List<ElementTurret> pool = [];
        if (GameManager.Instance is { } gm)
        {
            for (int i = 0; i < gm.elementTurrets.Count; i++)
            {
                if (gm.elementTurrets[i] is ElementTurret t)
                {
                    pool.Add(t);
                }
            }
        }

        int perfect = GameRes.PerfectElementCount;
        foreach (Composition slot in compositions)
        {
            slot.obtained = false;
            slot.isPerfect = false;
            slot.turret = null;
            for (int i = 0; i < pool.Count; i++)
            {
                ElementTurret t = pool[i];
                if ((int)t.Element == slot.elementRequirement && t.Quality == slot.qualityRequeirement)
                {
                    slot.obtained = true;
                    slot.turret = t;
                    pool.RemoveAt(i);
                    break;
                }
            }

            if (!slot.obtained && perfect > 0)
            {
                slot.obtained = true;
                slot.isPerfect = true;
                perfect--;
            }
        }
    }

    /// <summary>True when the last check filled every slot.</summary>
    public bool CheckBuildable()
    {
        foreach (Composition slot in compositions)
        {
            if (!slot.obtained)
            {
                return false;
            }
        }

        return true;
    }

    public void PreviewElements(bool value)
    {
        foreach (Composition slot in compositions)
        {
            if (!slot.isPerfect && slot.turret?.m_gameTile is { } tile)
            {
                tile.Highlight(value);
            }
        }
    }

    /// <summary>
    /// The build: the matched turrets leave the board (their records kept), perfect elements are spent, and the
    /// composite goes into a one-cell shape for placement. The lifetime count is not raised here: it takes the battle's
    /// count once, when the battle ends.
    /// </summary>
    public void AmalgoTurret()
    {
        unspawnElements.Clear();
        int p0 = GameRes.PerfectElementCount;
        foreach (Composition slot in compositions)
        {
            if (slot.isPerfect)
            {
                GameRes.PerfectElementCount -= 1;
            }
            else if (slot.turret is { } t)
            {
                unspawnElements.Add(t.SaveContent());
                if (t.m_gameTile is { } tile)
                {
                    ObjectPool.Required.UnSpawn(tile);
                }
            }
        }

        ConstructHelper.GetAmalgoTurretByStrategy(this);
        usedPerfect = p0 - GameRes.PerfectElementCount;
    }

    /// <summary>The placement is undone: the consumed turrets, the perfect elements and the card come back.</summary>
    public override void UndoStrategy()
    {
        foreach (ContentStruct saved in unspawnElements)
        {
            BasicTile tile = ConstructHelper.GetElementTurret(saved);
            tile.SetRotation((Direction)(saved.Direction & 3));
            tile.Node.Position = new Vector3(saved.Pos.X, saved.Pos.Y, 0);
            tile.TileLanded();
        }

        GameRes.PerfectElementCount += usedPerfect;
        usedPerfect = 0;
        GameRes.TotalAmalgo = Math.Max(0, GameRes.TotalAmalgo - 1);
        GameManager? gm = GameManager.Instance;
        if (BluePrintGrid.AmalgoGrid is not null)
        {
            gm?.AddBluePrint(this);
        }

        gm?.TransitionToState(StateName.BuildingState);
        gm?.CheckAllBlueprints();
        BluePrintGrid.AmalgoGrid = null;
    }
}
