/*
 * Supplies the pictures of the composites, from the open shop to every kind firing on a wave.
 * CompositeShots yields the shots in an order that matters, since each one works on the board,
 * shop and selection that the one before it left. FreeCells finds the ground beside the route, and
 * the Land overloads put a turret there the way a finished placement would. OpenShop is polled as
 * a Ready test and also acts, while the other steps act once in Reach. The static firingSince
 * carries the moment of the last step over to its own Ready test.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Turrets;
using Amalgo.UI;

namespace Amalgo.Tools.Verbs;

/// <summary>The pictures of the composites: the shop, the three forms of the turret tips, and every kind at work.</summary>
static partial class ShotsVerb
{
    /// <summary>
    /// Until FireAll sets it, Time.Now minus positive infinity is negative infinity, so the firing
    /// shot's test of more than 5 cannot pass early.
    /// </summary>
    static float firingSince = float.PositiveInfinity;

    static BluePrintShopUI? Shop => GameManager.Instance?.m_BluePrintShopUI;

    static TurretTips? Tips => TipsManager.Instance?.m_TurretTips;

    static IEnumerable<Shot> CompositeShots()
    {
        yield return new Shot("shop", () => LevelManager.Instance?.StartNewGame(3), OpenShop);
        yield return new Shot("tips-blueprint", SelectCard, () => Tips is { IsOpen: true, ShowID: TurretTips.BlueprintMode });
        yield return new Shot("tips-turret", SelectComposite, () => Tips is { IsOpen: true, ShowID: TurretTips.PlacedMode });
        yield return new Shot("tips-preview", PreviewKind, () => Tips is { IsOpen: true, ShowID: TurretTips.PreviewMode });
        yield return new Shot("composites-firing", FireAll, () => Time.Now - firingSince > 5);
    }

    /// <summary>Once the new battle shows, its shop slides in; ready when it rests there with its cards dealt.</summary>
    static bool OpenShop()
    {
        // Polled once a frame until it returns true. The shop is not touched before the battle
        // state is current and the transition's cover is back at 0.
        if (Game.Instance?.CurrentState != "BattleState" || Game.Instance.transition!.Cover != 0 || Shop is not { } shop)
        {
            return false;
        }

        // The click is made only while the shop is not showing, so later polls merely wait for the
        // slide and the dealing to end.
        if (!shop.Showing)
        {
            GameRes.Coin = 500;
            GameRes.PerfectElementCount = 1;
            shop.ShopBtnClick();
        }

        return shop is { Showing: true, moving: false, isRefreshing: false };
    }

    /// <summary>The first card's recipe stands on the board but for one slot, which a perfect element fills.</summary>
    static void SelectCard()
    {
        if (BluePrintShopUI.ShopBluePrints is not [BluePrintGrid card, ..])
        {
            return;
        }

        Queue<Vector2Int> cells = FreeCells();
        List<Composition> slots = card.Strategy.Compositions;
        // Starting at 1 leaves slot 0 as the missing one; the perfect element granted in OpenShop
        // stands in for it. Running out of free cells ends the loop early.
        for (int i = 1; i < slots.Count && cells.Count > 0; i++)
        {
            // The remainder drops the tens of the requirement before the cast, so 12 and 2 both
            // give the element numbered 2.
            Land(ConstructHelper.GetElementTurret((ElementType)(slots[i].elementRequirement % 10), slots[i].qualityRequeirement), cells.Dequeue());
        }

        // Comes after the landings and before the card is chosen, so that the check sees the new
        // turrets.
        GameManager.Instance?.CheckAllBlueprints();
        card.m_Toggle?.IsOn = true;
    }

    /// <summary>
    /// Undoes the previous shot first, by switching its card off and clicking the shop button
    /// again, then lands a composite built from a fixed recipe. Selecting its tile brings up the
    /// tips in their placed form, and the simulated pointer opens the element details with them.
    /// </summary>
    static void SelectComposite()
    {
        BluePrintGrid.SelectingGrid?.m_Toggle?.IsOn = false;
        Shop?.ShopBtnClick();
        if (ConstructHelper.GetSpecificStrategyByString("SNIPER", [0, 0, 3], [1, 2, 2], 2) is not { } strategy)
        {
            return;
        }

        strategy.AddElementSkill(TurretSkillFactory.GetElementSkill([0, 0, 3]));
        BasicTile tile = Land(ConstructHelper.ContentFactory.GetAmalgoContent(strategy), FreeCells().Dequeue());
        BoardSystem.SelectTile(tile);
        TipsManager.Instance?.m_TurretTips.ElementsHolder.elementsInfo?.PointerEnter();
    }

    static void PreviewKind()
    {
        BoardSystem.SelectTile(BoardSystem.SelectingTileNow);
        if (ConstructHelper.ContentFactory.GetAmalgoByString("BOOMERRANG") is { } kind)
        {
            TipsManager.Instance?.ShowTurreTips(TurretStrategyFactory.FormStrategy(kind, 3, null), StaticData.LeftTipsPos, TurretTips.PreviewMode);
        }
    }

    /// <summary>Every other kind joins the Sniper along the route, and a wave of sturdy enemies walks past them.</summary>
    static void FireAll()
    {
        TipsManager.Instance?.HideTips();

        // Without the numbers, the shots and effects of each kind are what the picture shows.
        StaticData.ShowDamage = false;
        // The queue is worked out once, before anything lands. Each Dequeue gives a different
        // cell, so the composites cannot overlap, and kinds left over when it is empty are
        // skipped.
        Queue<Vector2Int> cells = FreeCells();
        foreach (TurretAttribute kind in ConstructHelper.ContentFactory.allAmalgoTurrets)
        {
            if (kind.Name != "SNIPER" && cells.Count > 0)
            {
                Land(ConstructHelper.ContentFactory.GetAmalgoContent(TurretStrategyFactory.FormStrategy(kind, 2, null)), cells.Dequeue());
            }
        }

        GameManager.Instance?.StartNewWave();
        GameManager.Instance?.StartRoutine(Stream());
        // The picture comes a little over 5 seconds after this, while Stream, which needs 24 ×
        // 0.35 = 8.4 seconds, is still sending enemies; about 15 of them are out by then.
        firingSince = Time.Now;
    }

    static System.Collections.IEnumerator Stream()
    {
        for (int i = 0; i < 24; i++)
        {
            // Indexes 0, 3, 6 and so on up to 21 give 8 Tankers, and the remaining 16 are
            // Soilders.
            GameManager.Instance?.SpawnEnemy(i % 3 == 0 ? EnemyType.Tanker : EnemyType.Soilder, 0, 400, 0, BoardSystem.shortestPoints);
            yield return Wait.Seconds(0.35f);
        }
    }

    static BasicTile Land(GameTileContent content, Vector2Int cell) => Land(ConstructHelper.GetTileWithContent(content), cell);

    static BasicTile Land(BasicTile tile, Vector2Int cell)
    {
        // The position is set before TileLanded, so that the landing happens at the wanted cell.
        // The range is generated last, when the content already stands there.
        tile.Node.Position = new Vector3(cell.X, cell.Y, 0);
        tile.TileLanded();
        (tile.Content as ConcreteContent)?.GenerateRange();
        return tile;
    }

    static void Take(HashSet<Vector2Int> taken, IGameBehavior behavior)
    {
        if (behavior is Component c)
        {
            // Rounding comes before the cast because the cast alone truncates: 2.98 would become 2
            // instead of 3.
            taken.Add(new Vector2Int((int)MathF.Round(c.Node.Position.X), (int)MathF.Round(c.Node.Position.Y)));
        }
    }

    /// <summary>Bare ground beside the route, nearest first: no tile, no trap, not on the route.</summary>
    static Queue<Vector2Int> FreeCells()
    {
        // A cell qualifies when it is in ground and not in taken. With no current board ground
        // stays empty, and so does the returned queue.
        var taken = new HashSet<Vector2Int>();
        var ground = new HashSet<Vector2Int>();
        if (BoardSystem.Current is { } board)
        {
            ground.UnionWith(board.tilePoss);
            Vector2Int start = board.sizeOffset;
            // Both ends are included, so an offset of (1, 1) takes the nine cells from (-1, -1) to
            // (1, 1).
            for (int x = -start.X; x <= start.X; x++)
            {
                for (int y = -start.Y; y <= start.Y; y++)
                {
                    taken.Add(new Vector2Int(x, y));
                }
            }

            foreach (TrapContent trap in board.BattleTraps)
            {
                taken.Add(new Vector2Int((int)MathF.Round(trap.Node.Position.X), (int)MathF.Round(trap.Node.Position.Y)));
            }
        }

        var route = new List<Vector2Int>();
        foreach (Vector3 p in BoardSystem.path)
        {
            route.Add(new Vector2Int((int)MathF.Round(p.X), (int)MathF.Round(p.Y)));
        }

        if (GameManager.Instance is { } gm)
        {
            for (int i = 0; i < gm.elementTurrets.Count; i++)
            {
                Take(taken, gm.elementTurrets[i]);
            }

            for (int i = 0; i < gm.amalgoTurrets.Count; i++)
            {
                Take(taken, gm.amalgoTurrets[i]);
            }
        }

        taken.UnionWith(route);
        var found = new List<(int Distance, Vector2Int Cell)>();
        for (int x = -7; x <= 7; x++)
        {
            for (int y = -6; y <= 6; y++)
            {
                var cell = new Vector2Int(x, y);
                // With an empty route this value stays, the test for 2 or less fails, and no cell
                // is found.
                int d = int.MaxValue;
                foreach (Vector2Int r in route)
                {
                    // The larger of the two axis gaps counts, so a diagonal neighbour is at 1.
                    // Cell (3, 1) against route cell (1, 0) gives max(2, 1) = 2 and is still
                    // accepted.
                    d = Math.Min(d, Math.Max(Math.Abs(r.X - x), Math.Abs(r.Y - y)));
                }

                if (ground.Contains(cell) && !taken.Contains(cell) && d <= 2)
                {
                    found.Add((d, cell));
                }
            }
        }

        // List.Sort is not stable, so ties on distance are settled by X and then Y. This keeps the
        // same layout from run to run for the same board.
        found.Sort((a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Cell.X != b.Cell.X ? a.Cell.X.CompareTo(b.Cell.X) : a.Cell.Y.CompareTo(b.Cell.Y));
        var queue = new Queue<Vector2Int>();
        foreach ((int _, Vector2Int cell) in found)
        {
            queue.Enqueue(cell);
        }

        return queue;
    }
}
