using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Progress;
using Amalgo.Turrets;

namespace Amalgo.Tools.Play;

/// <summary>
/// Plays as a sensible newcomer. Each build phase it composes the recipe cards that the board fills, upgrades its
/// composites and raises the system level while it can spare the coins, spends the rest on draws, takes the offer that
/// it can put to best use (a turret that a recipe still lacks above all), lays it where the route grows longest past
/// the turrets, and then starts the wave. It knows only what the panels and the board show.
/// </summary>
public class SteadyBot : IBot
{
    List<Placement> plan = [];
    int tried;
    bool moved;
    bool ranked;
    int drawsThisTurn;
    int turn = -1;
    int gaveBackTurn = -1;
    int groundTurn = -1;

    /// <summary>Draws in one build phase at most, so that a rich turn still leaves money for the next.</summary>
    public int MaxDrawsPerTurn { get; init; } = 3;

    /// <summary>Composes recipe cards and upgrades composites; off, it plays with element turrets alone.</summary>
    public bool Combines { get; init; } = true;

    /// <summary>Lays shapes to lengthen the route; off, it lays each where the route stays shortest.</summary>
    public bool Lengthens { get; init; } = true;

    /// <summary>Coins kept back from upgrades and the system level for the next draw.</summary>
    const int Reserve = 40;

    public void Act(Hands hands)
    {
        if (hands.Ended)
        {
            return;
        }

        if (hands.Wave != turn)
        {
            turn = hands.Wave;
            drawsThisTurn = 0;
        }

        if (hands.CardsShown)
        {
            PickCards(hands);
        }
        else if (hands.Held is not null)
        {
            Place(hands);
        }
        else if (hands.OffersShown)
        {
            ChooseOffer(hands);
        }
        else if (hands.CanStartWave)
        {
            if (Combines && Composites(hands))
            {
                return;
            }

            if (RaiseSystemLevel(hands))
            {
                return;
            }

            if (WantsDraw(hands))
            {
                drawsThisTurn++;
                hands.Draw();
            }
            else if (!BuyGround(hands))
            {
                hands.NextWave();
            }
        }
    }

    protected virtual bool WantsDraw(Hands hands) => drawsThisTurn < MaxDrawsPerTurn && hands.Coin >= hands.DrawCost;

    /// <summary>
    /// The card or choice panel: a composite first (a newcomer takes the turret that the card shows), then a
    /// technology, then a trap; with no card shown, it passes.
    /// </summary>
    protected virtual void PickCards(Hands hands)
    {
        UI.TechSelectPanel? best = null;
        foreach (UI.TechSelectPanel card in hands.Cards)
        {
            if (best is null || Rank(card.choiceType) < Rank(best.choiceType))
            {
                best = card;
            }
        }

        if (best is null)
        {
            hands.PassCards();
            return;
        }

        hands.PickCard(best);
    }

    static int Rank(ChallengeChoiceType type) => type switch
    {
        ChallengeChoiceType.Turret => 0,
        ChallengeChoiceType.Technology => 1,
        _ => 2,
    };

    /// <summary>Composes the first full card, else upgrades the cheapest composite it can afford; true when it acted.</summary>
    bool Composites(Hands hands)
    {
        foreach (BluePrintGrid card in hands.ShopCards)
        {
            // A composite given back this turn found no place: it would find none again.
            if (card.buildAble && gaveBackTurn != turn)
            {
                hands.Compose(card);
                return hands.Held is not null;
            }
        }

        AmalgoTurret? cheapest = null;
        foreach (AmalgoTurret t in hands.Composites)
        {
            if (t.UpgradeCost is { } cost && cost + Reserve <= hands.Coin && (cheapest is null || cost < cheapest.UpgradeCost))
            {
                cheapest = t;
            }
        }

        return cheapest is not null && cheapest.Upgrade();
    }

    /// <summary>
    /// A higher system level brings better draws, so a newcomer raises it once a turn's draws are paid for; not in the
    /// last waves, where it would never pay back.
    /// </summary>
    static bool RaiseSystemLevel(Hands hands)
    {
        if (hands.SystemUpgradeCost is not { } cost || hands.WavesLeft < 5 || hands.Coin < cost + (2 * hands.DrawCost))
        {
            return false;
        }

        int before = hands.SystemLevel;
        hands.RaiseSystemLevel();
        return hands.SystemLevel > before;
    }

    /// <summary>Worth it to the route before a cell counts as worth buying.</summary>
    const float GroundGain = 1f;

    /// <summary>
    /// Once a turn, with the draws done: one cell of ground where it bends the route past more of the turrets. Ground
    /// never lengthens the route, so the bot that keeps the route short buys none.
    /// </summary>
    bool BuyGround(Hands hands)
    {
        if (groundTurn == turn || !Lengthens || hands.Coin < hands.GroundCost + Reserve)
        {
            return false;
        }

        groundTurn = turn;
        BoardView board = BoardView.Look();
        if (RoutePlanner.Route(board, []) is not { } route)
        {
            return false;
        }

        float best = RoutePlanner.Weigh(board, route) + GroundGain;
        Vector2Int? buy = null;
        var change = new Dictionary<Vector2Int, bool>();
        for (int x = -board.Half; x <= board.Half; x++)
        {
            for (int y = -board.Half; y <= board.Half; y++)
            {
                var c = new Vector2Int(x, y);
                if (board.Walkable(c) || board.Landed(c))
                {
                    continue;
                }

                change.Clear();
                change[c] = true;
                if (RoutePlanner.Route(board, change) is { } bent && RoutePlanner.Weigh(board, bent) is var w && w > best)
                {
                    best = w;
                    buy = c;
                }
            }
        }

        if (buy is not { } cell)
        {
            return false;
        }

        hands.BuyGround(cell);
        return true;
    }

    /// <summary>What an offer is worth beside its best place: its quality, and more for a turret that a card lacks.</summary>
    float OfferValue(Hands hands, ShapeInfo info, int levelDown)
    {
        int quality = info.Quality - levelDown;
        float value = 2f * quality;
        if (Combines && hands.CardNeeds(info.Element, quality))
        {
            value += 12f;
        }

        return value;
    }

    /// <summary>
    /// For a composite in hand: the composite on the board with room for its element skills that reaches the most of
    /// the route. The lessons teach that merging fills those slots; a newcomer merges where the new one would stand
    /// no better on its own.
    /// </summary>
    static Vector2Int? MergeTarget(Hands hands, BoardView board, DraggingShape held, out int reach)
    {
        reach = -1;
        if (held.tileShape.tiles is not [{ Content: AmalgoTurret own }] || RoutePlanner.Route(board, []) is not { } route)
        {
            return null;
        }

        Vector2Int? best = null;
        foreach (AmalgoTurret t in hands.Composites)
        {
            if (t.ElementSkillSlot - t.SkillCount < own.SkillCount - 2 || t.Strategy is not { } s)
            {
                continue;
            }

            int n = RoutePlanner.InReach(route, t.Node.Position2, s.FinalRange);
            if (n > reach)
            {
                reach = n;
                best = BoardView.Cell(t.Node.Position);
            }
        }

        return best;
    }

    void ChooseOffer(Hands hands)
    {
        BoardView board = BoardView.Look();
        int best = -1;
        int bestDown = 0;
        float bestValue = float.NegativeInfinity;
        for (int i = 0; i < hands.Offers.Count; i++)
        {
            if (hands.Offers[i].Shape is not { m_ShapeInfo: { } info } shape)
            {
                continue;
            }

            List<Placement> places = RoutePlanner.Rank(board, ShapeCells.Of(shape), Lengthens);
            if (places.Count == 0)
            {
                continue;
            }

            for (int down = 0; down <= (hands.Offers[i].HasLevelDown ? 1 : 0); down++)
            {
                float value = places[0].Score + OfferValue(hands, info, down);
                if (value > bestValue)
                {
                    bestValue = value;
                    best = i;
                    bestDown = down;
                }
            }
        }

        ranked = false;
        hands.Take(Math.Max(best, 0), bestDown);
    }

    void Place(Hands hands)
    {
        DraggingShape held = hands.Held!;
        if (!hands.HeldSettled)
        {
            return;
        }

        if (!moved)
        {
            if (!ranked)
            {
                // The board under the shape, without the shape: what a player sees with it lifted.
                BoardView board = BoardView.Look(held);
                plan = RoutePlanner.Rank(board, ShapeCells.Of(held.tileShape), Lengthens);
                if (Combines && MergeTarget(hands, board, held, out int reach) is { } into && (plan.Count == 0 || reach >= plan[0].TurretReach))
                {
                    plan.Insert(0, new Placement(into, 0, 0, 0, reach));
                }

                tried = 0;
                ranked = true;
            }

            if (tried >= plan.Count)
            {
                // Nowhere to put it: give it back, which shows the same offers (or the card) again.
                ranked = false;
                gaveBackTurn = turn;
                hands.Undo();
                return;
            }

            Placement p = plan[tried];
            for (int q = 0; q < p.Quarters; q++)
            {
                hands.Rotate();
            }

            hands.DragTo(p.At);
            moved = true;
            return;
        }

        hands.Confirm();
        moved = false;
        if (hands.Held == held)
        {
            // Refused: turn it back and try the next place.
            for (int q = plan[tried].Quarters; q < 4 && q > 0; q++)
            {
                hands.Rotate();
            }

            tried++;
        }
        else
        {
            ranked = false;
        }
    }
}
