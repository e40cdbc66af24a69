namespace Amalgo.Tools.Play;

/// <summary>Presses, drags and keys at random over the whole screen, from its own stream; placeholder until built out.</summary>
public sealed class MonkeyBot(ulong seed) : IBot
{
    readonly Chance chance = new(seed ^ 0x5DEECE66DUL);

    public void Act(Hands hands)
    {
        if (chance.Value < 0.5f)
        {
            return;
        }

        var at = new Vector2(chance.Range(0f, hands.Host.Display.Width), chance.Range(0f, hands.Host.Display.Height));
        hands.Host.Move(at);
    }
}
