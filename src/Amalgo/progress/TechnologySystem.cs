using Amalgo.Framework;

namespace Amalgo.Progress;

/// <summary>The technologies of a battle. Still lacks every technology.</summary>
public sealed class TechnologySystem : IGameSystem
{
    public void OnTurnStart()
    {
    }

    public void OnTurnEnd()
    {
    }

    public void ConfirmTechSelect()
    {
    }

    public void LoadSaveGame()
    {
    }
}
