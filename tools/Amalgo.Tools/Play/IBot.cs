namespace Amalgo.Tools.Play;

/// <summary>A player of one battle: once a frame it looks at what is shown and may act, as a player would.</summary>
public interface IBot
{
    void Act(Hands hands);
}
