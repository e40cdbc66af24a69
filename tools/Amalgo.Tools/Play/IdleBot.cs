namespace Amalgo.Tools.Play;

/// <summary>Builds nothing: starts every wave and passes every offer. The floor that any real play should beat.</summary>
public sealed class IdleBot : IBot
{
    public void Act(Hands hands)
    {
        if (hands.CardsShown)
        {
            hands.PassCards();
        }
        else if (hands.CanStartWave)
        {
            hands.NextWave();
        }
    }
}
