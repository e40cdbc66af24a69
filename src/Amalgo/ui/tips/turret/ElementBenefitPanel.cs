using System.Globalization;
using Amalgo.Data;
using Amalgo.Turrets;

namespace Amalgo.UI;

/// <summary>What each element on a turret adds, one line an element with the turret's total of it.</summary>
public sealed class ElementBenefitPanel : Component
{
    public RichLabel[] ElementTxt { get; set; } = [];

    /// <summary>What opens and closes; the panel's own node when it stands in a column.</summary>
    public Node? root { get; private set; }

    protected override void Awake() => root ??= Node.Find("Root");

    public void SetRoot(Node node) => root = node;

    public void InitializePanel(StrategyBase strategy)
    {
        (float Each, float Total, bool Rate)[] lines =
        [
            (strategy.AttackPerGold, strategy.ElementAttackIntensify, true),
            (strategy.FireratePerWood, strategy.ElementFirerateIntensify, true),
            (strategy.SlowPerWater, strategy.ElementSlowIntensify, false),
            (strategy.CritPerFire, strategy.ElementCritIntensify, true),
            (strategy.SplashPerDust, strategy.ElementSplashIntensify, false),
        ];
        for (int e = 0; e < ElementTxt.Length && e < lines.Length; e++)
        {
            ElementTxt[e].Text = Line((ElementType)e, lines[e].Each, lines[e].Total, lines[e].Rate);
        }
    }

    /// <summary>"Each ◆ +30% attack (Total 90%)"; frost and splash are plain numbers.</summary>
    public static string Line(ElementType element, float each, float total, bool rate)
    {
        string unit = rate ? "%" : "";
        float k = rate ? 100 : 1;
        string per = (each * k).ToString("G7", CultureInfo.InvariantCulture) + unit;
        string sum = (total * k).ToString("G7", CultureInfo.InvariantCulture);
        return GameMultiLang.Text("EVERY") + "<sprite=" + (int)element + ">" + Element.Of(element).GetIntensifyText(per) +
               Element.Of(ElementType.None).Colorized("<b>(" + GameMultiLang.Text("TOTAL") + sum + unit + ")</b>");
    }
}
