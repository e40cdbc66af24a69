using Amalgo.Data;

namespace Amalgo.Tools.Play;

/// <summary>
/// Presses, drags, scrolls and keys at random over the whole screen, from a stream of its own, now and then saves
/// and continues; after its budget of frames it places what it holds and only starts waves, so that the battle still ends.
/// </summary>
public sealed class MonkeyBot(ulong seed) : IBot
{
    static readonly Key[] Keys = Enum.GetValues<Key>();

    readonly Chance chance = new(seed ^ 0x5DEECE66DUL);
    readonly SteadyBot steady = new() { MaxDrawsPerTurn = 0 };
    bool down;
    int acted;

    /// <summary>Turns of random input before it only starts waves.</summary>
    public int Budget { get; init; } = 600;

    /// <summary>The chance, each turn, of leaving to the menu and continuing the saved battle.</summary>
    public float SaveChance { get; init; } = 0.002f;

    public void Act(Hands hands)
    {
        if (acted++ >= Budget)
        {
            Release(hands);
            steady.Act(hands);
            return;
        }

        HeadlessHost host = hands.Host;
        var at = new Vector2(chance.Range(0f, host.Display.Width), chance.Range(0f, host.Display.Height));
        float roll = chance.Value;
        if (roll < 0.35f)
        {
            host.Move(at);
        }
        else if (roll < 0.6f)
        {
            host.Move(at);
            if (down)
            {
                host.Release(at);
            }
            else
            {
                host.Press(at);
            }

            down = !down;
        }
        else if (roll < 0.7f)
        {
            Input.Enqueue(new InputEvent(InputKind.Wheel, at, Wheel: chance.Range(-2f, 2f)));
        }
        else if (roll < 0.8f)
        {
            Key key = Keys[chance.Range(0, Keys.Length)];
            Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));
            Input.Enqueue(new InputEvent(InputKind.KeyUp, Key: key));
        }
        else if (roll < 0.8f + SaveChance && LevelManager.Instance?.CurrentLevel is { CanSaveGame: true } && !hands.Ended)
        {
            Release(hands);
            hands.SaveAndContinue();
        }
    }

    void Release(Hands hands)
    {
        if (down)
        {
            hands.Host.Release(Vector2.Zero);
            down = false;
        }
    }
}
