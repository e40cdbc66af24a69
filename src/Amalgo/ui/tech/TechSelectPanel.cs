/*
 * Shows one offer of a choice and carries out the pick. SetTechInfo, SetTurretInfo and SetTrapInfo
 * each store their data and set choiceType, which OnSelected reads to decide what to hand over, so
 * a card can be dealt again as another kind. Technology cards are drawn by UpdateInfo, which also
 * runs on a language change and after ChangeAbnormalMode. PlacingChoice and SelectingTech are
 * static and forward to GrantedPlacement, so they are shared by all cards.
 */
using System.Globalization;
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Turrets;

namespace Amalgo.UI;

/// <summary>
/// One card of the choice panel: a technology (which may be switched to its abnormal variant), a trap or a composite
/// turret. Picking it acquires the technology or hands over the content to place.
/// </summary>
public sealed class TechSelectPanel : Component
{
    public const float Width = 400;
    public const float Height = 600;

    /// <summary>
    /// The last settling tween, kept so that Pop can stop it before a new one scales the same node.
    /// </summary>
    Tween? pop;

    static readonly PanelStyle AbnormalStyle = Theme.CardStyle with { Edge = Theme.DangerLight, Highlight = new Color(1, 0.6f, 0.3f, 0.12f) };

    public TechSelectUI Owner { get; set; } = null!;

    public Label selectNameTxt { get; private set; } = null!;

    public RichLabel desTxt { get; private set; } = null!;

    public Label warningTxt { get; private set; } = null!;

    public Image techIcon { get; private set; } = null!;

    public Image Face { get; private set; } = null!;

    /// <summary>The switch to the abnormal variant.</summary>
    public Button WarningBtn { get; private set; } = null!;

    public Button PickBtn { get; private set; } = null!;

    /// <summary>The element row of a turret card.</summary>
    public Row choiceElement { get; private set; } = null!;

    /// <summary>
    /// Null on turret and trap cards, whose setters clear it; ChangeAbnormalMode relies on this, as
    /// it does not look at choiceType.
    /// </summary>
    public Technology? m_Tech { get; private set; }

    public TechAttribute? m_TechAtt { get; private set; }

    /// <summary>
    /// Tells which data is current. amalgoStrategy and trapAtt keep their old values when the card
    /// is dealt as another kind, so check this before reading them.
    /// </summary>
    public ChallengeChoiceType choiceType { get; private set; }

    public AmalgoStrategy? amalgoStrategy { get; private set; }

    public TrapAttribute? trapAtt { get; private set; }

    /// <summary>A challenge choice has handed over a content that is being placed.</summary>
    public static bool PlacingChoice
    {
        get => GrantedPlacement.PlacingChoice;
        set => GrantedPlacement.PlacingChoice = value;
    }

    /// <summary>The technology of the last technology card picked; none once the offer is closed.</summary>
    public static Technology? SelectingTech
    {
        // Only the name is stored, and each read asks the factory for it, so do not rely on
        // getting the picked instance back.
        get => GrantedPlacement.SelectingTech is { } name ? TechnologyFactory.GetTech(name) : null;
        set => GrantedPlacement.SelectingTech = value?.TechnologyName;
    }

    public static TechSelectPanel Create(Node parent, TechSelectUI owner)
    {
        UiRect rect = UiRect.Create(parent, "Card").SetSize(Width, Height);
        Image face = rect.Node.Add<Image>();
        face.Panel = Theme.CardStyle;

        Image icon = Hud.Icon(rect.Node, "", 150);
        icon.Rect.Anchor(Align.Top, 0, 22);

        Label name = Hud.Text(rect.Node, "", TextKind.Heading, 0, Align.Center);
        name.Rect.Anchor(Align.Top, 0, 182).SetSize(Width - 40, 48);
        name.Overflow = TextOverflow.Shrink;

        Label warning = Hud.Translated(rect.Node, "TECH_ABNORMAL", TextKind.Small, 24, Align.Center);
        warning.Color = Theme.DangerLight;
        warning.Rect.Anchor(Align.Top, 0, 232).SetSize(Width - 40, 30);

        Row elements = Theme.Row(rect.Node, 18);
        // The element row sits at the same height as the warning label. Each of the three setters
        // hides at least one of them, so they do not overlap on a dealt card.
        elements.Rect.Anchor(Align.Top, 0, 232).SetSize(10, 44);
        elements.FitWidth = true;
        elements.ChildAlign = Align.Center;

        RichLabel description = Theme.RichLabel(rect.Node, "", TextKind.Body);
        description.FontSize = 23;
        description.Wrap = true;
        description.Overflow = TextOverflow.Shrink;
        description.Align = Align.TopLeft;
        description.RaycastTarget = false;
        description.Rect.Stretch(24, 168, 24, 270);

        // The button handlers need the card, which is added only further down. They capture the
        // variable and not its value, so a click finds the card assigned.
        TechSelectPanel? card = null;
        Button abnormal = Theme.Button(rect.Node, GameMultiLang.Text("TECH_ABNORMALSWITCH"), () => card!.ChangeAbnormalMode(), null, Width - 52, 60);
        abnormal.Node.Get<Image>()!.Panel = Theme.ButtonStyle with { Edge = Theme.DangerLight };
        abnormal.Rect.Anchor(Align.Bottom, 0, 98);
        Button pick = Theme.MainButton(rect.Node, GameMultiLang.Text("TECH_PICK"), () => card!.OnSelected(), null, Width - 52, 72);
        // The pick caption has one fixed key, so a translator can own it. The switch caption
        // depends on the variant and is written by UpdateInfo instead.
        Hud.Caption(pick).Node.Add<TextTranslator>().key = "TECH_PICK";
        pick.Rect.Anchor(Align.Bottom, 0, 18);

        card = rect.Node.Add<TechSelectPanel>();
        card.Owner = owner;
        card.Face = face;
        card.techIcon = icon;
        card.selectNameTxt = name;
        card.warningTxt = warning;
        card.desTxt = description;
        card.choiceElement = elements;
        card.WarningBtn = abnormal;
        card.PickBtn = pick;
        return card;
    }

    // Subscribed on waking, as the leaving is only told to components that woke: a card never shown kept the whole
    // battle scene alive through the language event, battle after battle.
    protected override void Awake()
    {
        TipsManager.LanguageChanged += UpdateInfo;
        // Returns at once if the card has no technology yet; a card that was filled before it woke
        // is redrawn in the current language.
        UpdateInfo();
    }

    protected override void OnDestroy() => TipsManager.LanguageChanged -= UpdateInfo;

    public void SetTechInfo(Technology tech)
    {
        choiceType = ChallengeChoiceType.Technology;
        choiceElement.Node.SetActive(false);
        m_Tech = tech;
        m_TechAtt = ConstructHelper.ContentFactory.GetTechAtt(tech.TechnologyName);
        // The variant flag lives on the technology and not on the card, so it is reset before
        // drawing and each deal starts from the normal variant.
        tech.IsAbnormal = false;
        UpdateInfo();
        Pop();
    }

    /// <summary>Redraws a technology card; other cards keep what they were given.</summary>
    public void UpdateInfo()
    {
        if (choiceType != ChallengeChoiceType.Technology || m_Tech is not { } tech)
        {
            return;
        }

        selectNameTxt.Text = GameMultiLang.Text(tech.TechName);
        desTxt.Text = tech.Description;
        // The icon of the attribute wins; TechIcon steps in when there is no attribute or it has
        // no icon.
        techIcon.Picture = m_TechAtt?.Icon ?? TechIcon.Of(tech);
        warningTxt.Node.SetActive(tech.IsAbnormal);
        WarningBtn.Node.SetActive(CanSwitch(tech));
        Hud.Caption(WarningBtn).Text = GameMultiLang.Text(tech.IsAbnormal ? "TECH_NORMALSWITCH" : "TECH_ABNORMALSWITCH");
        Face.Panel = tech.IsAbnormal ? AbnormalStyle : Theme.CardStyle;
    }

    /// <summary>The variant may be switched when the card was dealt so and the kind has an abnormal effect.</summary>
    public static bool CanSwitch(Technology tech) => tech.CanAbnormal && tech.HasAbnormalEffect;

    public void SetTurretInfo(AmalgoStrategy strategy)
    {
        choiceElement.Node.SetActive(true);
        amalgoStrategy = strategy;
        choiceType = ChallengeChoiceType.Turret;
        // Without this a language change or a switch could still act on the technology dealt to
        // this card before.
        m_Tech = null;
        selectNameTxt.Text = GameMultiLang.Text(strategy.m_Att.Name);
        // The card describes the second skill. A strategy with fewer than two gets an empty
        // description and no element icons.
        TurretSkill? skill = strategy.TurretSkills.Count > 1 ? strategy.TurretSkills[1] : null;
        // SkillDescription is a format string whose places {0} to {4} take the five display values
        // in bold. Unused values are ignored, but a {5} in the text would throw a FormatException.
        desTxt.Text = skill is null ? "" : string.Format(CultureInfo.InvariantCulture, skill.SkillDescription, Bold(skill.DisplayValue),
            Bold(skill.DisplayValue2), Bold(skill.DisplayValue3), Bold(skill.DisplayValue4), Bold(skill.DisplayValue5));
        techIcon.Picture = strategy.m_Att.Icon;
        // Only an ElementSkill carries elements. Any other skill passes an empty list, which still
        // clears the icons of an earlier deal.
        SetElements((skill as ElementSkill)?.Elements ?? []);
        // Takes off the abnormal look and the switch button that an earlier technology may have
        // left on the card.
        Plain();
        Pop();
    }

    public void SetTrapInfo(TrapAttribute attribute)
    {
        choiceElement.Node.SetActive(false);
        trapAtt = attribute;
        choiceType = ChallengeChoiceType.Trap;
        m_Tech = null;
        selectNameTxt.Text = GameMultiLang.Text(attribute.Name);
        desTxt.Text = Enemies.KindTexts.Trap(attribute.Name);
        techIcon.Picture = attribute.Icon;
        Plain();
        Pop();
    }

    public void ChangeAbnormalMode()
    {
        // The method is public, so it checks the rule itself and does not count on the button
        // being hidden.
        if (m_Tech is not { } tech || !CanSwitch(tech))
        {
            return;
        }

        // Flipped on the technology itself, so OnSelected later passes on the variant that the
        // card shows.
        tech.IsAbnormal = !tech.IsAbnormal;
        if (tech.IsAbnormal)
        {
            Sound.Instance?.PlayUISound("Sound_Error");
        }

        UpdateInfo();
        Pop();
    }

    public void OnSelected()
    {
        if (GameManager.Instance is not { } gm)
        {
            return;
        }

        // Each case also requires its data; a card whose data is missing does nothing when picked.
        switch (choiceType)
        {
            case ChallengeChoiceType.Turret when amalgoStrategy is { } strategy:
                // Both shared values are set before the content is made and the choices change, so
                // code run by those calls already sees a placement under way that comes from no
                // technology.
                SelectingTech = null;
                PlacingChoice = true;
                ConstructHelper.GetAmalgoTurretByStrategy(strategy);
                gm.ShowChoices(false, true, true);
                break;
            case ChallengeChoiceType.Trap when trapAtt is { } trap:
                SelectingTech = null;
                PlacingChoice = true;
                // With no shape for the name the preview is skipped, yet the choices are still
                // updated.
                ConstructHelper.GetTrapShapeByName(trap.Name)?.SetPreviewPlace();
                gm.ShowChoices(false, true, true);
                break;
            case ChallengeChoiceType.Technology when m_Tech is { } tech:
                SelectingTech = tech;
                // The technology is acquired before OnGet2 runs, in both branches below. OnGet2's
                // result tells whether something is to be placed.
                gm.GetTech(tech);
                // Only challenge mode uses ShowChoices and PlacingChoice for a technology; any
                // other mode, or no current level, goes through ShowTechSelect.
                if (LevelManager.Required.CurrentLevel?.ModeType == ModeType.Challenge)
                {
                    bool placing = tech.OnGet2();
                    gm.ShowChoices(false, placing, true);
                    // Written after ShowChoices, so the value left standing is the one OnGet2
                    // returned.
                    PlacingChoice = placing;
                }
                else
                {
                    gm.ShowTechSelect(false, tech.OnGet2());
                }

                break;
        }
    }

    void SetElements(List<int> elements)
    {
        // Loops over a copy, so destroying a child cannot disturb the walk.
        foreach (Node child in choiceElement.Node.Children.ToArray())
        {
            child.Destroy();
        }

        foreach (int code in elements)
        {
            // The last digit of the code picks the element: 13 gives 3, which is fire. Digits
            // above 4 are clamped, so 27 gives 7, then 4, which is dust.
            Hud.Icon(choiceElement.Node, "icons/element-" + ElementNames[Math.Clamp(code % 10, 0, 4)], 40);
        }
    }

    /// <summary>A dealt or switched card settles into place.</summary>
    void Pop()
    {
        pop?.Kill();
        // Runs on unscaled time, so the motion does not depend on the game's speed.
        pop = Tweens.Custom(Node, UiAnim.Duration, (t, _) =>
        {
            // Maps t to a scale from 0.9 to 1: t 0 gives 0.9 and t 0.5 gives 0.95. A t above 1
            // goes past full size, so 1.1 gives 1.01.
            float s = 0.9f + (0.1f * t);
            Node.LocalScale = new Vector3(s, s, 1);
        }).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>
    /// Shared by the turret and trap setters, which bypass UpdateInfo and so must reset what it
    /// controls.
    /// </summary>
    void Plain()
    {
        warningTxt.Node.SetActive(false);
        WarningBtn.Node.SetActive(false);
        Face.Panel = Theme.CardStyle;
    }

    /// <summary>
    /// Indexed by the digit that SetElements clamps to 0 to 4, and part of the icon path. A new
    /// entry needs a wider clamp and an icon of that name.
    /// </summary>
    static readonly string[] ElementNames = ["gold", "wood", "water", "fire", "dust"];

    static string Bold(string value) => "<b>" + value + "</b>";
}
