using Amalgo.Progress;

namespace Amalgo.Board;

public sealed partial class GameManager
{
    public void GetTech(Technology tech) => m_TechnologySystem?.AddTech(tech);

    /// <summary>Withdraws a technology whose granted placement was taken back; its other effects stay.</summary>
    public void RemoveTech(Technology? tech)
    {
        if (tech is not null)
        {
            m_TechnologySystem?.RemoveTech(tech);
        }
    }
}
