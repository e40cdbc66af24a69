using Amalgo.Board;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.UI;

/// <summary>The end screen's ranking of every turret by the damage it dealt, highest on top.</summary>
public sealed class TurretBillboard : Component
{
    public ScrollList List { get; private set; } = null!;

    public Node contentParent => List.Content!.Node;

    /// <summary>The rows in ascending order of damage; equal damages keep the order of the battle's lists.</summary>
    public List<TurretItem> turrets { get; } = [];

    public float RowWidth { get; private set; }

    public static TurretBillboard Create(Node parent, float width, float height)
    {
        ScrollList list = Theme.ScrollList(parent, width, height, 8);
        TurretBillboard board = list.Node.Add<TurretBillboard>();
        board.List = list;
        board.RowWidth = width - 24;
        return board;
    }

    public void SetBillBoard()
    {
        foreach (TurretItem item in turrets)
        {
            item.Node.Destroy();
        }

        turrets.Clear();
        if (GameManager.Instance is { } gm)
        {
            AddRows(gm.elementTurrets);
            AddRows(gm.amalgoTurrets);
        }

        // A bubble sort that swaps only on a strictly smaller damage, so that equal damages keep their order.
        for (int i = 0; i < turrets.Count - 1; i++)
        {
            for (int j = 0; j < turrets.Count - 1 - i; j++)
            {
                if (turrets[j + 1].TotalDamage < turrets[j].TotalDamage)
                {
                    (turrets[j], turrets[j + 1]) = (turrets[j + 1], turrets[j]);
                }
            }
        }

        int n = turrets.Count;
        for (int i = 0; i < n; i++)
        {
            turrets[i].Node.SetSiblingIndex(0);
            turrets[i].SetRank(n - 1 - i);
        }

        GameEvents.Instance?.BillBoardSort(turrets);
    }

    void AddRows(GameBehaviorCollection list)
    {
        foreach (IGameBehavior behavior in list.Behaviors)
        {
            if (behavior is TurretContent turret)
            {
                TurretItem item = TurretItem.Create(contentParent, RowWidth);
                item.SetItemData(turret);
                turrets.Add(item);
            }
        }
    }
}
