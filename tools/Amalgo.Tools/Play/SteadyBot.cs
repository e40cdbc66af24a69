using Amalgo.Board;

namespace Amalgo.Tools.Play;

/// <summary>
/// Plays as a sensible newcomer: each build phase it spends on draws, takes the offer that it can put to best use,
/// lays it where the route grows longest past the turrets, and then starts the wave. It knows only what is shown.
/// </summary>
public class SteadyBot : IBot
{
    List<Placement> plan = [];
    int tried;
    bool moved;
    int drawsThisTurn;
    int turn = -1;

    /// <summary>Draws in one build phase at most, so that a rich turn still leaves money for the next.</summary>
    public int MaxDrawsPerTurn { get; init; } = 3;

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
            if (Composites(hands))
            {
                return;
            }

            if (WantsDraw(hands))
            {
                drawsThisTurn++;
                hands.Draw();
            }
            else
            {
                hands.NextWave();
            }
        }
    }

    protected virtual bool WantsDraw(Hands hands) => drawsThisTurn < MaxDrawsPerTurn && hands.Coin >= hands.DrawCost;

    /// <summary>The card or choice panel. Cards are not weighed yet: the bot passes them.</summary>
    protected virtual void PickCards(Hands hands) => hands.PassCards();

    /// <summary>Building, merging and upgrading composites from blueprints; true when it acted this frame. Not yet.</summary>
    protected virtual bool Composites(Hands hands) => false;

    /// <summary>What an offer is worth beside its best place: its quality, as its label shows.</summary>
    protected virtual float OfferValue(ShapeInfo info, int levelDown) => 2f * (info.Quality - levelDown);

    void ChooseOffer(Hands hands)
    {
        BoardView board = BoardView.Look();
        int best = -1;
        float bestValue = float.NegativeInfinity;
        List<Placement> bestPlan = [];
        for (int i = 0; i < hands.Offers.Count; i++)
        {
            if (hands.Offers[i].Shape is not { m_ShapeInfo: { } info } shape)
            {
                continue;
            }

            List<Placement> ranked = RoutePlanner.Rank(board, ShapeCells.Of(shape));
            if (ranked.Count == 0)
            {
                continue;
            }

            float value = ranked[0].Score + OfferValue(info, 0);
            if (value > bestValue)
            {
                bestValue = value;
                best = i;
                bestPlan = ranked;
            }
        }

        // The places were weighed on the offer itself: the shape in hand is the same shape.
        plan = bestPlan;
        tried = 0;
        hands.Take(Math.Max(best, 0), 0);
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
            if (plan.Count == 0 && tried == 0)
            {
                plan = RoutePlanner.Rank(BoardView.Look(), ShapeCells.Of(held.tileShape));
            }

            if (tried >= plan.Count)
            {
                // Nowhere to put it: give it back, which shows the same offers again.
                plan.Clear();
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
            plan.Clear();
        }
    }
}
