using Amalgo.Turrets;

namespace Amalgo.UI;

/// <summary>
/// The hover area of the element counts: over it, the bonus panel opens. A press opens and closes it too, as a touch
/// screen has no hover.
/// </summary>
public sealed class ElementsInfo : Component
{
    public StrategyBase? m_Strategy { get; set; }

    public ElementBenefitPanel? benefitPanel { get; set; }

    public bool Open => benefitPanel?.root?.ActiveSelf ?? false;

    public void PointerEnter()
    {
        if (m_Strategy is { } s && benefitPanel is { } panel)
        {
            panel.InitializePanel(s);
            panel.root?.SetActive(true);
        }
    }

    public void PointerExit() => benefitPanel?.root?.SetActive(false);

    public void Toggle()
    {
        if (Open)
        {
            PointerExit();
        }
        else
        {
            PointerEnter();
        }
    }
}
