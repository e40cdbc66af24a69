/*
 * Fills the panel from a strategy in play or from a catalogue attribute. ReadTurret stores the
 * strategy and the mode, lets AreaSetControl choose the visible parts, and then writes the values;
 * ReadAttribute does the same for one level of a kind, without a strategy. While showingTurret is
 * true, FixedUpdate rewrites the values and skill descriptions, so anything that shows gains must
 * switch it off first. The strategy has to be set before AreaSetControl runs, because the skill
 * slots, the description and the range type are read from it. Hide drops the strategy and stops
 * the refresh.
 */
using System.Collections;
using System.Globalization;
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Turrets;

namespace Amalgo.UI;

/// <summary>
/// The tips of a composite turret or building, in three modes: 0 a turret on the board (live values, upgrade and
/// move, damage of the wave), 1 a preview of a kind, 2 a shop card (values with their gains over the base level, and
/// the button that combines it). Composites list their element-skill slots, which a skill chip can unlock.
/// </summary>
public sealed partial class TurretTips : TileTips
{
    public const int PlacedMode = 0;
    public const int PreviewMode = 1;
    public const int BlueprintMode = 2;
    /// <summary>
    /// How long, in seconds, further presses of the fold button are ignored after one is taken.
    /// </summary>
    public const float FoldTime = 0.3f;

    /// <summary>
    /// This and the other widgets are null until Create sets them, so no reading may come before
    /// it.
    /// </summary>
    public Node AttributeArea { get; private set; } = null!;

    public Node AnalysisArea { get; private set; } = null!;

    public Node MainFuncArea { get; private set; } = null!;

    public Node DesArea { get; private set; } = null!;

    public TurretQualitySetter TurretQualitySetter { get; private set; } = null!;

    public RareInfoSetter RareSetter { get; private set; } = null!;

    public ElementHolder ElementsHolder { get; private set; } = null!;

    public RichLabel RangeTypeValue { get; private set; } = null!;

    public RichLabel AttackValue { get; private set; } = null!;

    public RichLabel SpeedValue { get; private set; } = null!;

    public RichLabel RangeValue { get; private set; } = null!;

    public RichLabel CriticalValue { get; private set; } = null!;

    public RichLabel CritDmgValue { get; private set; } = null!;

    public RichLabel SplashRangeValue { get; private set; } = null!;

    public RichLabel SplashDmgValue { get; private set; } = null!;

    public RichLabel SlowRateValue { get; private set; } = null!;

    public RichLabel IntensifyValue { get; private set; } = null!;

    /// <summary>
    /// Written on each live update, but its row is visible only in PlacedMode.
    /// </summary>
    public RichLabel AnalysisValue { get; private set; } = null!;

    public RichLabel AttackChangeTxt { get; private set; } = null!;

    public RichLabel SpeedChangeTxt { get; private set; } = null!;

    public RichLabel RangeChangeTxt { get; private set; } = null!;

    public RichLabel CriticalChangeTxt { get; private set; } = null!;

    public RichLabel CritDmgChangeTxt { get; private set; } = null!;

    public RichLabel SplashChangeTxt { get; private set; } = null!;

    public RichLabel SplashDmgChangeTxt { get; private set; } = null!;

    public RichLabel SlowRateChangeTxt { get; private set; } = null!;

    public RichLabel IntentsifyChangeTxt { get; private set; } = null!;

    /// <summary>
    /// Entry k shows skill k + 1 of the strategy, as skill 0 is described in the main description.
    /// </summary>
    public List<TipsElementConstruct> elementConstructs { get; } = [];

    /// <summary>
    /// The three info buttons get their texts in Initialize, not when they are created.
    /// </summary>
    public InfoBtn CriticalInfo { get; private set; } = null!;

    public InfoBtn SplashInfo { get; private set; } = null!;

    public InfoBtn SlowInfo { get; private set; } = null!;

    /// <summary>
    /// Points to the top while the stat rows are shown and to the bottom while they are folded
    /// away.
    /// </summary>
    public Chevron foldArrowImg { get; private set; } = null!;

    /// <summary>
    /// Null after Hide and during a catalogue reading, so the methods that use it check for null
    /// first.
    /// </summary>
    public StrategyBase? m_Strategy { get; private set; }

    /// <summary>The live refresh is on.</summary>
    public bool showingTurret { get; private set; }

    /// <summary>The stat rows and the description are shown.</summary>
    public bool isFold { get; private set; } = true;

    /// <summary>
    /// True from the start of a fold until FoldTime has passed; FoldElementArea returns early
    /// meanwhile.
    /// </summary>
    public bool isFolding { get; private set; }

    /// <summary>The mode of the last reading.</summary>
    public int ShowID { get; private set; }

    /// <summary>
    /// Needs the info buttons that Create assigns, so it can run only after it.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        CriticalInfo.SetContent(GameMultiLang.Text("CRITICALINFO"));
        SplashInfo.SetContent(GameMultiLang.Text("SPLASHINFO"));
        SlowInfo.SetContent(GameMultiLang.Text("SLOWINFO"));
    }

    /// <summary>
    /// With no strategy and the flag off, FixedUpdate does nothing. isFold is not reset, so the
    /// next composite opens folded if this one was left that way.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        m_Strategy = null;
        showingTurret = false;
    }

    public void ReadTurret(StrategyBase strategy, int showID)
    {
        // Comes before AreaSetControl, which reads the strategy through this property and would
        // otherwise show the slots and skills of the last one.
        m_Strategy = strategy;
        ShowID = showID;
        AreaSetControl(strategy.m_Att, showID, strategy.Quality);
        if (showID == BlueprintMode)
        {
            // A card's gains are not live values: a refresh left on from a placed turret would wipe them at once.
            showingTurret = false;
            UpdateBluePrintInfo();
            return;
        }

        // The values are written at once, so the panel does not show the last turret's numbers
        // until the next FixedUpdate.
        UpdateRealTimeValue();
        showingTurret = true;
    }

    /// <summary>
    /// Refreshes texts only. Slots, pips, icon and visible areas stay as they are, so a change to
    /// them needs its own call, as UnlockBtnClick makes with SetElementSkill.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (showingTurret && m_Strategy is not null)
        {
            UpdateRealTimeValue();
            UpdateSkillValues();
        }
    }

    public void CloseBtnClick()
    {
        // If the tips belong to a selected shop card, the card is deselected too, so that it does
        // not stay selected without its panel.
        CloseTips();
        if (BluePrintGrid.SelectingGrid is { } card)
        {
            card.OnBluePrintDeselect();
        }
    }

    public void CompositeBtnClick() => GameManager.Instance?.CompositeShape(BluePrintGrid.SelectingGrid);

    /// <summary>The next quality for its price; nothing at the top quality or without the coins.</summary>
    public void UpgradeBtnClick()
    {
        // Upgrade comes last because it makes the change: the conditions before it stop the line
        // for a missing strategy, a quality above 2 or content that is not an AmalgoTurret.
        if (m_Strategy is not { Quality: <= 2 } s || s.Concrete is not AmalgoTurret turret || !turret.Upgrade())
        {
            return;
        }

        // Redraws pips, price, icon and skill slots for the new quality.
        AreaSetControl(s.m_Att, PlacedMode, s.Quality);
        // Needed here because the hover has switched the refresh off while the pointer is on the
        // button; it also clears the gains of the step just bought.
        UpdateRealTimeValue();
        // Reached only after a successful upgrade, so a refused press does not move the tutorial
        // on.
        GameEvents.Instance?.TutorialTrigger(Tutorial.TutorialType.UpgradeBtnClick);
    }

    /// <summary>The pointer rests on the upgrade button: the rows show what the next quality gives.</summary>
    public void UpgradeBtnHover(bool over)
    {
        if (over)
        {
            // The refresh would clear the gains on its next step, so it stops before they are
            // written.
            showingTurret = false;
            UpdateLevelUpInfo();
        }
        else if (m_Strategy is not null && ShowID != BlueprintMode)
        {
            // The gains are not cleared here; the next FixedUpdate does it through
            // UpdateRealTimeValue. A shop card is left out, since its own gains must stay.
            showingTurret = true;
        }
    }

    public void UpdateSkillValues()
    {
        if (m_Strategy is not { } s)
        {
            return;
        }

        // Stops at the open slots or the built ones, whichever are fewer. An open slot without a
        // skill is harmless, as UpdateDes returns when there is none.
        for (int i = 0; i < s.ElementSKillSlot && i < elementConstructs.Count; i++)
        {
            elementConstructs[i].UpdateDes();
        }
    }

    /// <summary>The catalogue's reading of a kind at its top quality, without a battle's changes.</summary>
    public void ReadAttribute(TurretAttribute attribute)
    {
        // The number of levels to a kind's top: 5 for an element turret, 3 for the others. The
        // level is read at top - 1, so 5 gives TurretLevels[4].
        int top = attribute.StrategyType == StrategyType.Element ? 5 : 3;
        // Cleared before AreaSetControl, so that the slots stay hidden and the range type comes
        // from the attribute, not from the turret read last.
        m_Strategy = null;
        showingTurret = false;
        AreaSetControl(attribute, PreviewMode, top);
        if (attribute.TurretLevels.Count >= top)
        {
            UpdatePreviewValue(attribute.TurretLevels[top - 1]);
        }
    }

    /// <summary>
    /// Writes the stats of a single level. The level gives no critical or splash damage here, so
    /// these show the defaults, and the intensify row shows 0%.
    /// </summary>
    void UpdatePreviewValue(TurretInfo level)
    {
        ClearChanges();
        AttackValue.Text = F(level.AttackDamage);
        SpeedValue.Text = F(level.AttackSpeed);
        RangeValue.Text = Num.Show(level.AttackRange);
        CriticalValue.Text = R(level.CriticalRate * 100) + "%";
        CritDmgValue.Text = F(StaticData.DefaultCritDmg * 100) + "%";
        SplashRangeValue.Text = F(level.SplashRange);
        SplashDmgValue.Text = R(StaticData.DefaultSplashDmg * 100) + "%";
        SlowRateValue.Text = F(level.SlowRate);
        IntensifyValue.Text = "0%";
    }

    /// <summary>Which parts a turret of this kind shows in this mode.</summary>
    public void AreaSetControl(TurretAttribute attribute, int id, int quality)
    {
        // May be null in a catalogue reading; the composite branch then skips SetLevel, and the
        // skill text is empty.
        StrategyBase? s = m_Strategy;
        Name.Text = GameMultiLang.Text(attribute.Name);
        TurretQualitySetter.Node.SetActive(id == PlacedMode);
        TurretQualitySetter.SetSwitchCost(GameRes.SwitchTurretCost);
        // Quality counts from 1 and the list from 0, so quality 3 takes TurretLevels[2]. Outside
        // the list the kind's own icon is used.
        string icon = attribute.TurretLevels.Count >= quality && quality >= 1 ? attribute.TurretLevels[quality - 1].TurretIcon : attribute.Icon;
        switch (attribute.StrategyType)
        {
            case StrategyType.Building:
                // A building has no stat rows to fold, so its description is shown whatever isFold
                // says.
                AttributeArea.SetActive(false);
                DesArea.SetActive(true);
                RareSetter.SetRare(0);
                AnalysisArea.SetActive(false);
                MainFuncArea.SetActive(id == BlueprintMode);
                ElementsHolder.Node.SetActive(false);
                SetElementSkill();
                // Hides the pips and the upgrade button only; the move button remains when the
                // building stands on the board.
                TurretQualitySetter.HideLevel();
                // Unlike the other kinds, a building prefers its own icon and takes the level's
                // only when that is empty.
                Icon.Picture = attribute.Icon.Length > 0 ? attribute.Icon : icon;
                Description.Text = FirstSkillDes(s);
                break;
            case StrategyType.Composite:
                // The player's last fold choice is kept when another composite is read.
                AttributeArea.SetActive(isFold);
                DesArea.SetActive(isFold);
                // A preview has no counts to show, and neither has a composite without rarity.
                ElementsHolder.Node.SetActive(id != PreviewMode && attribute.Rare > 0);
                AnalysisArea.SetActive(id == PlacedMode);
                MainFuncArea.SetActive(id == BlueprintMode);
                RareSetter.SetRare(attribute.Rare);
                if (s is not null)
                {
                    TurretQualitySetter.SetLevel(s);
                }

                SetElementSkill();
                Description.Text = FirstSkillDes(s);
                Icon.Picture = icon;
                break;
            default:
                // The quality follows the name; a space keeps "Gold Turret 3" from reading as one word.
                Name.Text += " " + Num.Show(quality);
                AttributeArea.SetActive(true);
                DesArea.SetActive(true);
                TurretQualitySetter.HideLevel();
                ElementsHolder.Node.SetActive(false);
                RareSetter.SetRare(0);
                MainFuncArea.SetActive(false);
                AnalysisArea.SetActive(id == PlacedMode);
                // Element skills belong to the other kinds, so slots left from an earlier reading
                // are put away.
                HideSlots();
                // The description's key is the kind's name with "SKILL" added, so a new kind needs
                // a text under that key.
                Description.Text = GameMultiLang.Text(attribute.Name + "SKILL");
                Icon.Picture = icon;
                break;
        }

        // A strategy can carry a range type of its own; a preview shows the kind's instead.
        RangeType range = id == PreviewMode || s is null ? attribute.RangeType : s.RangeType;
        RangeTypeValue.Text = range switch
        {
            RangeType.Circle => GameMultiLang.Text("RANGETYPE1"),
            RangeType.HalfCircle => GameMultiLang.Text("RANGETYPE2"),
            RangeType.Line => GameMultiLang.Text("RANGETYPE3"),
            _ => "",
        };
    }

    /// <summary>
    /// The pattern covers a null strategy and an empty skill list alike, and both give an empty
    /// text.
    /// </summary>
    static string FirstSkillDes(StrategyBase? s) => s is { TurretSkills.Count: > 0 } ? StaticData.GetTurretDes(s.TurretSkills[0]) : "";

    void HideSlots()
    {
        foreach (TipsElementConstruct slot in elementConstructs)
        {
            slot.Node.SetActive(false);
        }
    }

    /// <summary>Skill k + 1 in slot k (skill 0 is the kind's own), then the open slots, then the locked ones.</summary>
    public void SetElementSkill()
    {
        // Runs before the null check, so that a reading without a strategy leaves no old slots on
        // show.
        HideSlots();
        if (m_Strategy is not { } s)
        {
            return;
        }

        for (int k = 0; k < elementConstructs.Count; k++)
        {
            TipsElementConstruct slot = elementConstructs[k];
            // The slot needs both references for its clicks: the strategy to add the new slot to,
            // and the tips to redraw or close.
            slot.m_Strategy = s;
            slot.m_Tips = this;
            slot.Node.SetActive(true);
            // Example: with three skills, three open slots and five entries, entries 0 and 1 show
            // skills 1 and 2, entry 2 is empty, and entries 3 and 4 are locked.
            if (k < s.TurretSkills.Count - 1 && s.TurretSkills[k + 1] is ElementSkill skill)
            {
                slot.SetElements(skill);
            }
            else if (k < s.ElementSKillSlot)
            {
                slot.SetEmpty();
            }
            else
            {
                // Only the first locked slot has the unlock button, so slots open in order; in the
                // example that is entry 3.
                slot.SetUnlock(k, k == s.ElementSKillSlot);
            }
        }
    }

    /// <summary>Modes 0 and 1: the values as they stand, no gains.</summary>
    public void UpdateRealTimeValue()
    {
        if (m_Strategy is not { } s)
        {
            return;
        }

        // Removes gains left by a shop card or by hovering over the upgrade button.
        ClearChanges();
        AttackValue.Text = F(s.FinalAttack);
        SpeedValue.Text = F(s.FinalFireRate);
        RangeValue.Text = Num.Show(s.FinalRange);
        CriticalValue.Text = R(s.FinalCriticalRate * 100) + "%";
        CritDmgValue.Text = R(s.FinalCriticalPercentage * 100) + "%";
        SplashRangeValue.Text = F(s.FinalSplashRange);
        SlowRateValue.Text = F(s.FinalSlowRate);
        SplashDmgValue.Text = R(s.FinalSplashPercentage * 100) + "%";
        IntensifyValue.Text = R(s.FinalBulletDamageIntensify * 100) + "%";
        AnalysisValue.Text = Num.Show(s.TurnDamage);
        ElementsHolder.SetElementCount(s);
    }

    /// <summary>Mode 2: each value with what it gains over the kind's base level.</summary>
    public void UpdateBluePrintInfo()
    {
        if (m_Strategy is not { } s)
        {
            return;
        }

        float attack = s.FinalAttack;
        AttackValue.Text = F(attack);
        // Gain is the final value less the base level's: with 30 against 20 the label reads "+10".
        // An equal or lower value leaves it empty, so a loss is not shown.
        AttackChangeTxt.Text = Plus(attack - s.initAttack, F(attack - s.initAttack));
        float speed = s.FinalFireRate;
        SpeedValue.Text = F(speed);
        SpeedChangeTxt.Text = Plus(speed - s.initSpeed, F(speed - s.initSpeed));
        int range = s.FinalRange;
        RangeValue.Text = Num.Show(range);
        RangeChangeTxt.Text = Plus(range - s.initRange, Num.Show(range - s.initRange));
        float crit = s.FinalCriticalRate;
        CriticalValue.Text = F(crit * 100) + "%";
        CriticalChangeTxt.Text = Plus(crit - s.initCriticalRate, F((crit - s.initCriticalRate) * 100) + "%");
        float critDmg = s.FinalCriticalPercentage;
        CritDmgValue.Text = F(critDmg * 100) + "%";
        // Critical damage has no base on the strategy here, so the shared default is subtracted;
        // splash damage below does the same.
        CritDmgChangeTxt.Text = Plus(critDmg - StaticData.DefaultCritDmg, R((critDmg - StaticData.DefaultCritDmg) * 100) + "%");
        float splash = s.FinalSplashRange;
        SplashRangeValue.Text = F(splash);
        SplashChangeTxt.Text = Plus(splash - s.initSputteringRange, F(splash - s.initSputteringRange));
        float splashDmg = s.FinalSplashPercentage;
        SplashDmgValue.Text = F(splashDmg * 100) + "%";
        SplashDmgChangeTxt.Text = Plus(splashDmg - StaticData.DefaultSplashDmg, R((splashDmg - StaticData.DefaultSplashDmg) * 100) + "%");
        float slow = s.FinalSlowRate;
        SlowRateValue.Text = F(slow);
        SlowRateChangeTxt.Text = Plus(slow - s.initSlowRate, F(slow - s.initSlowRate));
        IntensifyValue.Text = R(s.FinalBulletDamageIntensify * 100) + "%";
        // ClearChanges is not called in this method. The other eight gain labels are overwritten
        // above, so this one has to be emptied by hand.
        IntentsifyChangeTxt.Text = "";
        ElementsHolder.SetElementCount(s);
    }

    /// <summary>While the pointer is on the upgrade button: what the next quality adds to five of the rows.</summary>
    public void UpdateLevelUpInfo()
    {
        // There must be a level after the current one: quality 2 needs at least three entries. At
        // the top quality the rows keep the values they had.
        if (m_Strategy is not { } s || s.Quality > 2 || s.Quality >= s.m_Att.TurretLevels.Count)
        {
            return;
        }

        AttackValue.Text = F(s.FinalAttack);
        AttackChangeTxt.Text = Plus(s.NextAttack - s.FinalAttack, F(s.NextAttack - s.FinalAttack));
        SpeedValue.Text = F(s.FinalFireRate);
        SpeedChangeTxt.Text = Plus(s.NextFirarate - s.FinalFireRate, F(s.NextFirarate - s.FinalFireRate));
        CriticalValue.Text = F(s.FinalCriticalRate * 100) + "%";
        // Here and in the two rows below, the gain is next less base, while the value beside it is
        // the final one. With base 0.1, next 0.2 and final 0.35 the row reads 35% and +10%.
        CriticalChangeTxt.Text = Plus(s.NextCriticalRate - s.BaseCriticalRate, F((s.NextCriticalRate - s.BaseCriticalRate) * 100) + "%");
        SplashRangeValue.Text = F(s.FinalSplashRange);
        SplashChangeTxt.Text = Plus(s.NextSplashRange - s.BaseSplashRange, F(s.NextSplashRange - s.BaseSplashRange));
        SlowRateValue.Text = F(s.FinalSlowRate);
        SlowRateChangeTxt.Text = Plus(s.NextSlowRate - s.BaseSlowRate, F(s.NextSlowRate - s.BaseSlowRate));
    }

    /// <summary>Folds the stat rows and the description away, or back; a second press during the motion is ignored.</summary>
    public void FoldElementArea()
    {
        if (isFolding)
        {
            return;
        }

        // Flipped before the routine starts, because Fold reads it to choose the arrow and the
        // areas.
        isFold = !isFold;
        StartRoutine(Fold());
    }

    /// <summary>
    /// The areas switch at once and nothing is animated here; the wait only keeps isFolding true so
    /// that quick presses are dropped.
    /// </summary>
    IEnumerator Fold()
    {
        isFolding = true;
        foldArrowImg.Direction = isFold ? Align.Top : Align.Bottom;
        // Follows the rules of AreaSetControl for buildings: no stat rows, and a description that
        // stays. Without a strategy both areas simply follow isFold.
        AttributeArea.SetActive(isFold && m_Strategy?.m_Att.StrategyType != StrategyType.Building);
        DesArea.SetActive(isFold || m_Strategy?.m_Att.StrategyType == StrategyType.Building);
        yield return Wait.Seconds(FoldTime);
        isFolding = false;
    }

    void ClearChanges()
    {
        // Lists the nine gain labels by hand; a new one must be added here, or its old text would
        // stay beside the live values.
        foreach (RichLabel change in (RichLabel[])[AttackChangeTxt, SpeedChangeTxt, RangeChangeTxt, CriticalChangeTxt, CritDmgChangeTxt,
                     SplashChangeTxt, SplashDmgChangeTxt, SlowRateChangeTxt, IntentsifyChangeTxt])
        {
            change.Text = "";
        }
    }

    /// <summary>Up to seven significant digits, so that 0.15 × 100 reads 15.</summary>
    static string F(float value) => Num.Show(value);

    /// <summary>Rounded to a whole number, halves to even.</summary>
    static string R(float value) => MathF.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    /// <summary>"+gain" when something is gained, else nothing.</summary>
    static string Plus(float gain, string text) => gain > 0 ? "+" + text : "";
}
