using System.Globalization;
using Amalgo.Turrets;

namespace Amalgo.Data;

/// <summary>The shared texts built from language keys.</summary>
public sealed partial class StaticData
{
    /// <summary>An element's name with a quality: "Gold 2", "金2级".</summary>
    public static string FormElementName(int element, int quality)
    {
        string name = Element.All.TryGetValue((ElementType)element, out Element? e) ? GameMultiLang.Text(e.GetElementNameEN()) : "";
        return string.Format(CultureInfo.InvariantCulture, GameMultiLang.Text("ELEMENTQUALITY"), name, quality);
    }

    /// <summary>
    /// A skill's description: its turret's "…SKILL" text formatted with the skill's five display values in bold, then
    /// the extra information of the element that strengthens it.
    /// </summary>
    public static string GetTurretDes(TurretSkill skill)
    {
        string format = GameMultiLang.Text(skill.strategy.m_Att.Name + "SKILL");
        string text = string.Format(CultureInfo.InvariantCulture, format, Bold(skill.DisplayValue), Bold(skill.DisplayValue2),
            Bold(skill.DisplayValue3), Bold(skill.DisplayValue4), Bold(skill.DisplayValue5));
        return Element.All.TryGetValue(skill.IntensifyElement, out Element? e) && skill.IntensifyElement != ElementType.None
            ? text + e.GetExtraInfo()
            : text;
    }

    static string Bold(string value) => "<b>" + value + "</b>";
}
