/*
 * Writes a turret's five element counts into labels and tints labels and icons by whether each
 * count is above zero, also passing the strategy to the linked ElementsInfo, if there is one.
 */
using Amalgo.Turrets;

namespace Amalgo.UI;

/// <summary>The five element counts of a turret, grey where it has none; pressing them shows what each adds.</summary>
public sealed class ElementHolder : Component
{
    public static readonly Color NoneColor = new(0.5f, 0.5f, 0.5f, 1);

    public Label[] elementCountTxts { get; set; } = [];

    public Image[] elementIcons { get; set; } = [];

    public ElementsInfo? elementsInfo { get; set; }

    public Color normalColor { get; set; } = Theme.Text;

    public void SetElementCount(StrategyBase strategy)
    {
        elementsInfo?.m_Strategy = strategy;
        // This order fixes which label and icon belong to which element: with counts 2, 0, 1, 0, 0
        // the second, fourth and fifth turn grey.
        int[] counts = [strategy.GoldCount, strategy.WoodCount, strategy.WaterCount, strategy.FireCount, strategy.DustCount];
        for (int e = 0; e < elementCountTxts.Length && e < counts.Length; e++)
        {
            Color c = counts[e] > 0 ? normalColor : NoneColor;
            elementCountTxts[e].Text = Num.Show(counts[e]);
            elementCountTxts[e].Color = c;
            if (e < elementIcons.Length)
            {
                elementIcons[e].Color = counts[e] > 0 ? Color.White : NoneColor;
            }
        }
    }
}
