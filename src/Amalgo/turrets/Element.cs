/*
 * Supplies the texts and colours that describe an element, from one stateless object per kind.
 * Callers fetch an object through Of or All; the base class assembles the texts, and the sealed
 * kinds supply the language key, number, run value and colour that go into them. GameMultiLang and
 * GameRes are read at the moment of the call, so a string that was kept does not follow a later
 * change of language or of the run's values.
 */
using System.Globalization;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>The display data of one element: names, letter code, colour and the texts of its benefit.</summary>
public abstract class Element
{
    /// <summary>
    /// Built once and shared by all callers, so an element class must hold no state of a single
    /// turret. A new element type needs its entry here before Of can return it.
    /// </summary>
    static readonly Dictionary<ElementType, Element> Shared = new()
    {
        [ElementType.GOLD] = new Gold(),
        [ElementType.WOOD] = new Wood(),
        [ElementType.WATER] = new Water(),
        [ElementType.FIRE] = new Fire(),
        [ElementType.DUST] = new Dust(),
        [ElementType.None] = new NoElement(),
    };

    /// <summary>One shared instance per element.</summary>
    public static IReadOnlyDictionary<ElementType, Element> All => Shared;

    /// <summary>
    /// Throws KeyNotFoundException for a type without an entry. ElementType.None has one, so a
    /// turret of no element can be looked up like the rest.
    /// </summary>
    public static Element Of(ElementType type) => Shared[type];

    public abstract ElementType Type { get; }

    /// <summary>The language key of the benefit text.</summary>
    protected virtual string BenefitKey => "";

    /// <summary>
    /// Fills the placeholder of the FOLLOW text. The numbers agree with those
    /// StrategyBase.AddBaseElement counts by, 0 for gold to 4 for dust; gold keeps this default.
    /// </summary>
    protected virtual int Index => 0;

    /// <summary>The run's intensify value of the element, as shown in skill texts.</summary>
    protected virtual float RunIntensify => 0;

    /// <summary>
    /// The value arrives already formatted. Only the value is bold and coloured; the benefit text
    /// after it keeps the surrounding style.
    /// </summary>
    public virtual string GetIntensifyText(string value) => "+<b>" + Colorized(value) + "</b>" + GameMultiLang.Text(BenefitKey);

    /// <summary>
    /// Seven significant digits hide the noise of float products: 0.3 times 100 can land just above
    /// 30 and still prints as 30. The leading line break lets the result be appended to an existing
    /// text.
    /// </summary>
    public virtual string GetSkillText() => "\n" + RunIntensify.ToString("G7", CultureInfo.InvariantCulture) + GameMultiLang.Text(BenefitKey);

    /// <summary>
    /// A fixed character, not looked up in the language table; for a translated name, use the code
    /// below as the key.
    /// </summary>
    public abstract string GetElementName();

    /// <summary>The letter code; also the language key of the element's name.</summary>
    public abstract string GetElementNameEN();

    public virtual string GetExtraInfo() => string.Format(CultureInfo.InvariantCulture, GameMultiLang.Text("FOLLOW"), Index);

    public abstract string ElementColor { get; }

    /// <summary>
    /// Parsed from ElementColor on each read, so markup and sprites share one source for the
    /// colour.
    /// </summary>
    public Color Color => Color.Hex(ElementColor);

    public virtual void GetComIntensify(StrategyBase strategy, int add)
    {
    }

    public string Colorized(string text) => "<color=" + ElementColor + ">" + text + "</color>";
}

public sealed class Gold : Element
{
    public override ElementType Type => ElementType.GOLD;

    protected override string BenefitKey => "ATTACKUP";

    /// <summary>
    /// A fraction shown as a percentage: 0.3 becomes 30. Wood and fire are scaled the same way.
    /// </summary>
    protected override float RunIntensify => GameRes.GameGoldIntensify * 100;

    public override string GetElementName() => "金";

    public override string GetElementNameEN() => "A";

    public override string ElementColor => "#FFE766";
}

public sealed class Wood : Element
{
    public override ElementType Type => ElementType.WOOD;

    protected override string BenefitKey => "SPEEDUP";

    protected override int Index => 1;

    protected override float RunIntensify => GameRes.GameWoodIntensify * 100;

    public override string GetElementName() => "木";

    public override string GetElementNameEN() => "B";

    public override string ElementColor => "#62C751";
}

public sealed class Water : Element
{
    public override ElementType Type => ElementType.WATER;

    protected override string BenefitKey => "SLOWUP";

    protected override int Index => 2;

    /// <summary>
    /// Shown unscaled, as dust's is: slow rate and splash range are plain amounts, not fractions.
    /// </summary>
    protected override float RunIntensify => GameRes.GameWaterIntensify;

    public override string GetElementName() => "水";

    public override string GetElementNameEN() => "C";

    public override string ElementColor => "#00B7FF";
}

public sealed class Fire : Element
{
    public override ElementType Type => ElementType.FIRE;

    protected override string BenefitKey => "CRITICALUP";

    protected override int Index => 3;

    protected override float RunIntensify => GameRes.GameFireIntensify * 100;

    public override string GetElementName() => "火";

    public override string GetElementNameEN() => "D";

    public override string ElementColor => "#F7173A";
}

public sealed class Dust : Element
{
    public override ElementType Type => ElementType.DUST;

    protected override string BenefitKey => "SPUTTERINGUP";

    protected override int Index => 4;

    protected override float RunIntensify => GameRes.GameDustIntensify;

    public override string GetElementName() => "土";

    public override string GetElementNameEN() => "E";

    public override string ElementColor => "#E84BA3";
}

/// <summary>Serves only for its colour, which skill values are written in, and its empty extra information.</summary>
public sealed class NoElement : Element
{
    public override ElementType Type => ElementType.None;

    /// <summary>
    /// Callers that may hold this element must check Type before they ask for a name or code; the
    /// colour members work without that check.
    /// </summary>
    public override string GetElementName() => throw new NotSupportedException("No element has no name.");

    public override string GetElementNameEN() => throw new NotSupportedException("No element has no code.");

    public override string GetExtraInfo() => "";

    public override string ElementColor => "#7CF7FF";
}
