using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Progress;

/// <summary>
/// One card of a challenge row, resolved from the level's data: a composite with its recipe elements, a revealed trap,
/// or a technology. Picking hands the composite or trap over for placement, or grants the technology.
/// </summary>
public sealed class ChallengeCard
{
    ChallengeCard(ChallengeChoiceType type, string title, string description, string icon)
    {
        ChoiceType = type;
        Title = title;
        Description = description;
        Icon = icon;
    }

    /// <summary>
    /// Grants a technology from a card (name, abnormal variant) and tells whether it handed over a content to place.
    /// The technologies set it; until then a technology card grants nothing and closes the choice.
    /// </summary>
    public static Func<TechnologyName, bool, bool>? GrantTechnology { get; set; }

    /// <summary>Whether a technology has an abnormal variant, so that its card may offer it. The technologies set it.</summary>
    public static Func<TechnologyName, bool>? HasAbnormalVariant { get; set; }

    public ChallengeChoiceType ChoiceType { get; }

    public string Title { get; }

    public string Description { get; }

    public string Icon { get; }

    /// <summary>A composite card's recipe elements, in slot order; empty for other cards.</summary>
    public List<int> Elements { get; private init; } = [];

    public AmalgoStrategy? Strategy { get; private init; }

    public TrapAttribute? Trap { get; private init; }

    public TechnologyName? Technology { get; private init; }

    /// <summary>The level lets this technology card be taken in its abnormal variant.</summary>
    public bool CanAbnormal { get; private init; }

    /// <summary>The variant the player has chosen; every card is dealt normal.</summary>
    public bool IsAbnormal { get; private set; }

    /// <summary>The card shows its abnormal control: the level allows it and the technology has such a variant.</summary>
    public bool ShowsAbnormal => CanAbnormal && Technology is { } t && (HasAbnormalVariant?.Invoke(t) ?? false);

    /// <summary>The card of a choice, or none (with a warning) for a name that the content lacks.</summary>
    public static ChallengeCard? Of(Choice choice)
    {
        TileContentFactory factory = ConstructHelper.ContentFactory;
        switch (choice.ChoiceType)
        {
            case ChallengeChoiceType.Technology when Enum.TryParse(choice.Value1, out TechnologyName tech):
                TechAttribute? techAtt = factory.GetTechAtt(tech);
                return new ChallengeCard(choice.ChoiceType, T(choice.Value1), T(choice.Value1 + "INFO"), techAtt?.Icon ?? "")
                {
                    Technology = tech,
                    CanAbnormal = choice.Elements.Count > 0 && choice.Elements[0] == 1,
                };
            case ChallengeChoiceType.Trap when factory.GetTrapAtt(choice.Value1) is { } trap:
                return new ChallengeCard(choice.ChoiceType, T(trap.Name), T(trap.Name + "INFO"), trap.Icon) { Trap = trap };
            case ChallengeChoiceType.Turret when choice.Elements.Count > 0
                && ConstructHelper.GetSpecificStrategyByString(choice.Value1, choice.Elements, Ones(choice.Elements.Count), 1) is { } strategy:
                ElementSkill? skill = TurretSkillFactory.GetElementSkill(choice.Elements);
                strategy.AddElementSkill(skill);
                TurretAttribute att = strategy.m_Att;
                return new ChallengeCard(choice.ChoiceType, T(att.Name), SkillText(skill), att.Icon)
                {
                    Strategy = strategy,
                    Elements = [.. choice.Elements],
                };
            default:
                Log.Warn($"挑战选项无效: {choice.ChoiceType} {choice.Value1}");
                return null;
        }
    }

    /// <summary>The cards of a row, in order; a choice that the content lacks gives no card.</summary>
    public static List<ChallengeCard> Of(ChallengeChoice row)
    {
        var cards = new List<ChallengeCard>(row.Choices.Count);
        foreach (Choice choice in row.Choices)
        {
            if (Of(choice) is { } card)
            {
                cards.Add(card);
            }
        }

        return cards;
    }

    /// <summary>The abnormal control: flips the variant where the card offers it.</summary>
    public void ChangeAbnormalMode()
    {
        if (!ShowsAbnormal)
        {
            return;
        }

        IsAbnormal = !IsAbnormal;
        if (IsAbnormal)
        {
            Sound.Instance?.PlayUISound("Sound_Error");
        }
    }

    /// <summary>
    /// Takes the card: a composite or trap goes into placement and the battle waits in the picking state until it
    /// lands (the choice is then confirmed) or is withdrawn (the row comes back); a technology is granted at once.
    /// </summary>
    public void OnSelected()
    {
        GameManager? gm = GameManager.Instance;
        switch (ChoiceType)
        {
            case ChallengeChoiceType.Turret when Strategy is not null:
                GrantedPlacement.PlacingChoice = true;
                ConstructHelper.GetAmalgoTurretByStrategy(Strategy);
                gm?.ShowChoices(false, true, true);
                break;
            case ChallengeChoiceType.Trap when Trap is not null:
                GrantedPlacement.PlacingChoice = true;
                ConstructHelper.GetTrapShapeByName(Trap.Name);
                gm?.ShowChoices(false, true, true);
                break;
            case ChallengeChoiceType.Technology when Technology is { } tech:
                GrantedPlacement.SelectingTech = tech;
                bool placing = GrantTechnology?.Invoke(tech, IsAbnormal) ?? false;
                gm?.ShowChoices(false, placing, true);
                GrantedPlacement.PlacingChoice = placing;
                break;
        }
    }

    static string T(string key) => GameMultiLang.Text(key);

    static List<int> Ones(int n)
    {
        var ones = new List<int>(n);
        for (int i = 0; i < n; i++)
        {
            ones.Add(1);
        }

        return ones;
    }

    /// <summary>The element skill's description with its figures in bold, as the catalogue writes them.</summary>
    static string SkillText(ElementSkill? skill)
    {
        if (skill is null)
        {
            return "";
        }

        string[] values = [skill.DisplayValue, skill.DisplayValue2, skill.DisplayValue3, skill.DisplayValue4, skill.DisplayValue5];
        var bold = new object[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            bold[i] = "<b>" + values[i] + "</b>";
        }

        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, skill.SkillDescription, bold);
        }
        catch (FormatException)
        {
            return skill.SkillDescription;
        }
    }
}
