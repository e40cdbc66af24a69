namespace Amalgo.Framework;

/// <summary>An object that a battle update list ticks; false leaves the list.</summary>
public interface IGameBehavior
{
    bool GameUpdate();
}
