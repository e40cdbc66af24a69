/*
 * Runs the panel of three cards through which a player picks a technology or a challenge reward.
 * GetRandomTechs and GetCurrentChoices fill the same cards and switch between the refresh and skip
 * buttons; the first leaves showing the panel to its caller, the second ends with Show. The
 * pending technology offer lives in TechnologySystem.PickingTechs, not here, so it can be shown
 * again unchanged for as long as that list is not empty. Folding toggles the cards' row alone, and
 * a language change rewrites the texts for whichever mode is on.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Turrets;

namespace Amalgo.UI;

/// <summary>
/// The panel of three choice cards: a technology offer with one free refresh, or a challenge choice with a skip that
/// pays. While it shows, the next wave cannot start; folding hides only the cards, so the board can be looked at.
/// </summary>
public sealed class TechSelectUI : IUserInterface
{
    /// <summary>The coins that skipping a challenge choice pays, before the battle's coin bonus.</summary>
    public const int SkipPay = 100;

    public TechSelectPanel[] techSelectPanels { get; private set; } = [];

    public Node selectParent { get; private set; } = null!;

    public Label foldBtnText { get; private set; } = null!;

    public RichLabel refreashBtnTxt { get; private set; } = null!;

    public RichLabel skipBtnTxt { get; private set; } = null!;

    public Label selectInfoTxt { get; private set; } = null!;

    public Button refreashBtn { get; private set; } = null!;

    public Button skipBtn { get; private set; } = null!;

    public Button foldBtn { get; private set; } = null!;

    public bool isFold { get; private set; }

    public static TechSelectUI Create(Node canvas)
    {
        Node node = UiRect.Create(canvas, "TechSelectUI").Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;
        root.SetActive(false);
        root.Add<OpenOnEnable>();

        // The heading stands under the message line's spot, so that a message never covers it.
        Row header = Hud.Box(root, "Header", 76);
        header.Rect.Anchor(Align.Top, 0, 188);
        Hud.Icon(header.Node, "icons/flask", 48);
        Label info = Hud.Text(header.Node, "", TextKind.Heading);

        Row cards = Theme.Row(root, 36);
        cards.Rect.Anchor(Align.Center, 0, -50).SetSize(10, TechSelectPanel.Height);
        cards.FitWidth = true;
        cards.ChildAlign = Align.Center;

        Row buttons = Theme.Row(root, 24);
        // Follows the card height: the cards' row is centred at -50, so this centre lies 80 past
        // the cards' edge, which with half the buttons' own 80 leaves a gap of 40.
        buttons.Rect.Anchor(Align.Center, 0, -(TechSelectPanel.Height / 2) - 130).SetSize(10, 80);
        buttons.FitWidth = true;
        buttons.ChildAlign = Align.Center;
        TechSelectUI? ui = null;
        (Button refresh, RichLabel refreshText) = RichButton(buttons.Node, () => ui!.RefreashTechBtnClick());
        (Button skip, RichLabel skipText) = RichButton(buttons.Node, () => ui!.SkipChoices());
        Button fold = Theme.Button(buttons.Node, GameMultiLang.Text("FOLD"), () => ui!.FoldBtnClick(), null, 220, 76);

        ui = node.Add<TechSelectUI>();
        ui.selectParent = cards.Node;
        ui.selectInfoTxt = info;
        ui.refreashBtn = refresh;
        ui.refreashBtnTxt = refreshText;
        ui.skipBtn = skip;
        ui.skipBtnTxt = skipText;
        ui.foldBtn = fold;
        ui.foldBtnText = Hud.Caption(fold);
        ui.techSelectPanels = [TechSelectPanel.Create(cards.Node, ui), TechSelectPanel.Create(cards.Node, ui), TechSelectPanel.Create(cards.Node, ui)];
        // Subscribed here rather than in Initialize, so once per panel however often that runs;
        // OnDestroy must undo it because the event is static.
        TipsManager.LanguageChanged += ui.Relabel;
        return ui;
    }

    protected override void OnDestroy() => TipsManager.LanguageChanged -= Relabel;

    public override void Initialize()
    {
        base.Initialize();
        foldBtnText.Text = GameMultiLang.Text("FOLD");
        Hide();
    }

    /// <summary>The function panel goes while the cards are up, so that no wave starts before they are resolved.</summary>
    public override void Show()
    {
        base.Show();
        GameManager.Instance?.m_FuncUI?.Hide();
        Sound.Instance?.PlayUISound("Sound_Tips");
        // A panel that was folded when last hidden opens unfolded again: flag, label and row are
        // reset together.
        isFold = false;
        foldBtnText.Text = GameMultiLang.Text("FOLD");
        selectParent.SetActive(true);
    }

    public override void Release()
    {
        base.Release();
        TechSelectPanel.SelectingTech = null;
    }

    /// <summary>Deals an offer, or shows the pending one again (after a withdrawal or a restore) as it was dealt.</summary>
    public void GetRandomTechs()
    {
        selectInfoTxt.Text = GameMultiLang.Text("SELECTTECH");
        refreashBtn.Node.SetActive(true);
        skipBtn.Node.SetActive(false);
        List<Technology> picking = TechnologySystem.PickingTechs;
        // An empty list means no offer is pending, so new technologies are drawn into that same
        // list; otherwise the earlier ones, with their CanAbnormal results, are reused.
        if (picking.Count == 0)
        {
            picking.AddRange(TechnologyFactory.GetRandomTechs(techSelectPanels.Length));
            for (int i = 0; i < picking.Count; i++)
            {
                // One draw for each technology: at a rate of 0.3 a draw of 0.25 passes and 0.3
                // does not.
                picking[i].CanAbnormal = Chance.Rules.Value < GameRes.AbnormalRate;
            }
        }

        for (int i = 0; i < techSelectPanels.Length; i++)
        {
            // With two technologies the third card is switched off, so it cannot show an earlier
            // offer.
            techSelectPanels[i].Node.SetActive(i < picking.Count);
            if (i < picking.Count)
            {
                techSelectPanels[i].SetTechInfo(picking[i]);
            }
        }

        SetRefreshText();
    }

    public void RefreashTechBtnClick()
    {
        if (GameRes.FreeRefreshTech <= 0)
        {
            return;
        }

        GameRes.FreeRefreshTech -= 1;
        // GetRandomTechs deals anew only when the list is empty; without this Clear the refresh
        // would be spent on the same cards.
        TechnologySystem.PickingTechs.Clear();
        GetRandomTechs();
    }

    public void FoldBtnClick()
    {
        // Uses the old isFold, so the flag must flip last: from folded (true) the row comes on,
        // the label offers "FOLD" and isFold becomes false.
        selectParent.SetActive(isFold);
        foldBtnText.Text = GameMultiLang.Text(isFold ? "FOLD" : "UNFOLD");
        isFold = !isFold;
        if (!isFold)
        {
            foreach (TechSelectPanel card in techSelectPanels)
            {
                card.UpdateInfo();
            }
        }
    }

    /// <summary>Passes on a challenge choice for coins.</summary>
    public void SkipChoices()
    {
        GameRes.SkipTimes += 1;
        Hide();
        // Without a GameManager the skip is still counted and the panel hidden, but nothing is
        // paid or confirmed.
        GameManager.Instance?.GainMoney(SkipPay);
        GameManager.Instance?.ConfirmChoice();
    }

    /// <summary>The three cards of a challenge choice row: technologies, traps or composite turrets.</summary>
    public void GetCurrentChoices(ChallengeChoice challengeChoice)
    {
        GameRes.ChallengeChoicePicked = false;
        selectInfoTxt.Text = GameMultiLang.Text("SELECTCHOICE");
        refreashBtn.Node.SetActive(false);
        skipBtn.Node.SetActive(true);
        skipBtnTxt.Text = GameMultiLang.Format("SKIP", Num.Coins(SkipPay));
        for (int i = 0; i < techSelectPanels.Length; i++)
        {
            TechSelectPanel card = techSelectPanels[i];
            // A row with fewer choices gives null, which switches the card off and matches no case
            // below; choices past the third are not shown.
            Choice? c = i < challengeChoice.Choices.Count ? challengeChoice.Choices[i] : null;
            card.Node.SetActive(c is not null);
            switch (c?.ChoiceType)
            {
                case ChallengeChoiceType.Technology:
                    // Value1 must parse as a TechnologyName and be known to the factory; if either
                    // fails, a warning is logged and the card hidden.
                    if (Enum.TryParse(c.Value1, out TechnologyName name) && TechnologyFactory.GetTech(name) is { } tech)
                    {
                        tech.IsAbnormal = false;
                        // For a technology, Elements holds a flag in first place: [1] sets
                        // CanAbnormal, [0] or an empty list clears it. For a turret the same list
                        // holds its elements.
                        tech.CanAbnormal = c.Elements.Count > 0 && c.Elements[0] == 1;
                        card.SetTechInfo(tech);
                    }
                    else
                    {
                        Log.Warn("没有对应的科技" + c.Value1);
                        card.Node.SetActive(false);
                    }

                    break;
                case ChallengeChoiceType.Trap:
                    if (ConstructHelper.ContentFactory.GetTrapAtt(c.Value1) is { } trap)
                    {
                        card.SetTrapInfo(trap);
                    }

                    break;
                case ChallengeChoiceType.Turret:
                    if (ConstructHelper.GetSpecificStrategyByString(c.Value1, c.Elements, [1, 1, 1], 1) is { } strategy)
                    {
                        strategy.AddElementSkill(TurretSkillFactory.GetElementSkill([.. c.Elements]));
                        card.SetTurretInfo(strategy);
                    }

                    break;
            }
        }

        Show();
    }

    /// <summary>A restored battle shows its pending offer again.</summary>
    public void LoadSaveGame()
    {
        // As the list is not empty, GetRandomTechs draws nothing new and just fills the cards;
        // with no pending offer the panel stays as it was.
        if (TechnologySystem.PickingTechs.Count > 0)
        {
            GetRandomTechs();
            Show();
        }
    }

    void SetRefreshText() => refreashBtnTxt.Text = Num.Labelled(GameMultiLang.Text("REFREASH"), Num.Show(GameRes.FreeRefreshTech));

    void Relabel()
    {
        // Reversed against FoldBtnClick, where isFold still holds the state before the click.
        foldBtnText.Text = GameMultiLang.Text(isFold ? "UNFOLD" : "FOLD");
        // The refresh button's state tells the modes apart: on for a technology offer, off for a
        // challenge choice.
        if (refreashBtn.Node.ActiveSelf)
        {
            selectInfoTxt.Text = GameMultiLang.Text("SELECTTECH");
            SetRefreshText();
        }
        else
        {
            selectInfoTxt.Text = GameMultiLang.Text("SELECTCHOICE");
            skipBtnTxt.Text = GameMultiLang.Format("SKIP", Num.Coins(SkipPay));
        }
    }

    static (Button Button, RichLabel Text) RichButton(Node parent, Action onClick)
    {
        Button b = Theme.Button(parent, "", onClick, null, 280, 76);
        return (b, Hud.RichCaption(b));
    }
}
