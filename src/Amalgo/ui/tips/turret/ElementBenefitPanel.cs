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

    /// <summary>The row it opens beside: to its right, or to its left where the screen ends.</summary>
    public UiRect? Beside { get; set; }

    public void InitializePanel(StrategyBase strategy)
    {
        Place();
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

    /// <summary>The tips may still be settling where they were opened.</summary>
    protected override void LateUpdate() => Place();

    void Place()
    {
        if (Beside is null || Node.Get<UiRect>() is not { } rect || rect.Canvas is not { } canvas)
        {
            return;
        }

        RectF row = Beside.WorldRect;
        float width = rect.Rect.Size.X;
        float x = row.X + row.Width + 34;
        if (x + width > canvas.Size.X - 12)
        {
            x = row.X - width - 34;
        }

        rect.AnchoredPosition = new Vector2(MathF.Max(12, x), row.Y + row.Height);
    }

    /// <summary>"Each ◆ +30% attack (Total 90%)"; frost and splash are plain numbers.</summary>
    public static string Line(ElementType element, float each, float total, bool rate)
    {
        string unit = rate ? "%" : "";
        float k = rate ? 100 : 1;
        string per = (each * k).ToString("G7", CultureInfo.InvariantCulture) + unit;
        string sum = (total * k).ToString("G7", CultureInfo.InvariantCulture);
        return GameMultiLang.Text("EVERY") + "<sprite=" + (int)element + ">" + Element.Of(element).GetIntensifyText(per) +
               Element.Of(ElementType.None).Colorized("<b>" + GameMultiLang.Format("TOTAL", sum + unit) + "</b>");
    }
}
