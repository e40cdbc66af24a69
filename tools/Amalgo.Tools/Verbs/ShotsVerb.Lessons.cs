/*
 * Supplies the pictures of the menu's panels, the battle settings and the guided lessons. Menu
 * shots go through Panel or CloseMenuPanels, so each starts from the bare title screen whatever
 * the last one left open. Lesson shots start a level, wait for InLesson, and then jump to a named
 * step with Stage instead of playing up to it. Within one lesson the shots build on each other:
 * lessonComposite, landed for one picture, is the tile selected for the next.
 */
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tutorial;
using Amalgo.UI.Menu;

namespace Amalgo.Tools.Verbs;

/// <summary>The menu's screens and panels, the battle's settings and the lesson screens.</summary>
static partial class ShotsVerb
{
    /// <summary>
    /// Asserted to be present, not checked, so use it only once the menu has been reached. Reading
    /// Instance on each call keeps a later menu from being confused with an earlier one.
    /// </summary>
    static MenuManager Menu => MenuManager.Instance!;

    static GuideGirlSystem Guide => GuideGirlSystem.Instance!;

    /// <summary>Every menu panel shut, so that the next one shows alone over the title screen.</summary>
    static void CloseMenuPanels()
    {
        foreach (IUserInterface panel in (IUserInterface[])[Menu.m_UIMode, Menu.m_UITujian, Menu.m_UIRecipeSet, Menu.m_UIRuleSet,
                     Menu.m_UIWechat, Menu.m_UISetting, Menu.m_ThanksPanel, Menu.m_UIBillboard])
        {
            panel.Hide();
        }

        Menu.m_UIMenu.Show();
        Amalgo.UI.TipsManager.Instance?.HideTips();
        Amalgo.UI.TipsManager.Instance?.m_MessageUI.Hide();
    }

    /// <summary>The catalogue at a list with its first unlocked entry chosen, so that its tips show.</summary>
    static void OpenCatalogueEntry(int page)
    {
        // The tab is switched before the slots are read, because the loop must see the entries of
        // the chosen page. Slots that are inactive or locked are passed over. If none is left
        // nothing is chosen, and the shot then waits for tips that do not open.
        Menu.m_UITujian.Tabs[page].IsOn = true;
        foreach (Amalgo.UI.ItemSlot slot in Menu.m_UITujian.Slots)
        {
            if (slot.Node.ActiveInHierarchy && !slot.isLock)
            {
                slot.m_Toggle.IsOn = true;
                return;
            }
        }
    }

    /// <summary>
    /// Ready is true at once, so such a shot gets no waiting time beyond the 45 settling frames in
    /// Run. A panel that needs longer must be a Shot with its own test, as the catalogue entries
    /// are.
    /// </summary>
    static Shot Panel(string name, Action open) => new(name, () =>
    {
        CloseMenuPanels();
        open();
    }, () => true);

    static IEnumerable<Shot> MenuShots()
    {
        yield return Panel("menu-mode-standard", () =>
        {
            Menu.OpenMode();
            Menu.m_UIMode.ShowArea(0);
        });
        yield return Panel("menu-mode-endless", () =>
        {
            Menu.OpenMode();
            Menu.m_UIMode.Tabs[1].IsOn = true;
        });
        yield return Panel("menu-mode-challenge", () =>
        {
            Menu.OpenMode();
            Menu.m_UIMode.Tabs[2].IsOn = true;
        });
        yield return new Shot("menu-catalogue", () =>
        {
            CloseMenuPanels();
            Menu.OpenTujian();
            // A missing TipsManager counts as ready, so the test waits only where there are tips
            // to wait for.
            OpenCatalogueEntry(0);
        }, () => Amalgo.UI.TipsManager.Instance?.m_TurretTips.IsOpen ?? true);
        yield return new Shot("menu-catalogue-enemies", () =>
        {
            CloseMenuPanels();
            Menu.OpenTujian();
            OpenCatalogueEntry(2);
        }, () => Amalgo.UI.TipsManager.Instance?.m_EnemyTips.IsOpen ?? true);
        yield return Panel("menu-catalogue-combinations", () =>
        {
            Menu.OpenTujian();
            Menu.m_UITujian.ShowPage(5);
        });

        // The longest message over the two tallest panels, which leave little or no room beside them.
        yield return Panel("menu-catalogue-message", () =>
        {
            Menu.OpenTujian();
            Amalgo.UI.TipsManager.Instance?.ShowMessage(GameMultiLang.Text("GAMESAVEUNREADABLE"));
        });
        // A method group reads its target when the delegate is made, not when it is called. Menu
        // is therefore needed as soon as the iterator reaches this line, which works because Run
        // asks for shots one by one, after the menu is up.
        yield return Panel("menu-recipes", Menu.m_UIRecipeSet.Show);
        yield return Panel("menu-recipes-message", () =>
        {
            Menu.m_UIRecipeSet.Show();
            Amalgo.UI.TipsManager.Instance?.ShowMessage(GameMultiLang.Text("GAMESAVEUNREADABLE"));
        });
        yield return Panel("menu-rules", Menu.m_UIRuleSet.Show);
        yield return Panel("menu-chat-group", Menu.OpenWechat);
        yield return Panel("menu-settings", Menu.OpenSetting);
        yield return Panel("menu-credits", Menu.OpenThanks);
        // Opens nothing, so the picture shows the title screen as CloseMenuPanels leaves it.
        yield return Panel("menu-again", () => { });
    }

    /// <summary>
    /// False while the guide is missing, hidden or still typing, as well as during the transition.
    /// </summary>
    static bool InLesson => Game.Instance?.CurrentState == "BattleState" && Game.Instance.transition!.Cover == 0 &&
                            GuideGirlSystem.Instance is { Shown: true, typingSentence: false };

    /// <summary>
    /// Only the horizontal offset is compared. With a target of 100, an offset of 103 passes and
    /// 104 does not, since the gap must be below 4.
    /// </summary>
    static bool Settled => Guide.m_RectMaskController is { } mask && mask.maskImg.ActiveSelf && MathF.Abs(mask._currentOffsetX - mask._targetOffsetX) < 4;

    /// <summary>Shows a lesson step as it looks once its line is typed: its spotlight, blocker and pointer.</summary>
    static void Stage(string step, int place = 1)
    {
        // An unknown step leaves the guide and the screen as they were.
        if (Lessons.Current.Get(step) is not { } dialogue)
        {
            return;
        }

        // Start events run before end events, as if the step had been played through. Only the
        // last of the step's lines is then put up, whole, so nothing has to be typed out. The
        // click hint shows unless the step says it needs no click to end.
        DialogueData.Run(dialogue.GuideStartEvents);
        DialogueData.Run(dialogue.GuideEndEvents);
        Guide.ShowGuideGirl(true, place);
        Guide.dialogTxt.Text = GameMultiLang.Text(dialogue.Words[^1]);
        Guide.ClickTip.SetActive(!dialogue.DontNeedClickEnd);
    }

    static IEnumerable<Shot> LessonShots()
    {
        // With the longest message, which the settings' save buttons may bring while they are open.
        yield return new Shot("battle-settings", () =>
        {
            Board.GameManager.Instance?.PauseGame();
            Amalgo.UI.TipsManager.Instance?.ShowMessage(GameMultiLang.Text("GAMESAVEUNREADABLE"));
        }, () => true);
        yield return new Shot("lesson-intro", () =>
        {
            Board.GameManager.Instance?.PauseGame();
            LevelManager.Instance?.StartNewGame(0);
        }, () => InLesson);
        yield return new Shot("lesson-spotlight", () => Stage("L0_DRAW"), () => InLesson && Settled);
        yield return new Shot("lesson-offers", () =>
        {
            // The draw comes first, so that the offers are there when the step about choosing one
            // is staged.
            Board.GameManager.Instance?.m_FuncUI?.DrawBtnClick();
            Stage("L0_SELECT");
        }, () => InLesson && Settled);
        yield return new Shot("lesson-shop-intro", () =>
        {
            Board.GameManager.Instance?.PauseGame();
            LevelManager.Instance?.StartNewGame(1);
        }, () => InLesson);
        yield return new Shot("lesson-shop-card", () =>
        {
            Board.GameManager.Instance?.m_BluePrintShopUI?.ShopBtnClick();
            Stage("L1_BLUEPRINT", 2);
        }, () => InLesson && Settled);
        yield return new Shot("lesson-shop-combine", () =>
        {
            Progress.BluePrintShopUI.ShopBluePrints[0].OnBluePrintSelect(true);
            Stage("L1_COMPOSE", 2);
        }, () => InLesson && Settled);
        yield return new Shot("lesson-turret", () =>
        {
            Board.GameManager.Instance?.PauseGame();
            LevelManager.Instance?.StartNewGame(2);
        }, () => InLesson);
        yield return new Shot("lesson-turret-hand", LandLessonComposite, () => InLesson && Settled);
        yield return new Shot("lesson-upgrade", () =>
        {
            // Relies on the shot before it, whose LandLessonComposite sets the field.
            Board.BoardSystem.SelectTile(lessonComposite!);
            Stage("L2_UPGRADE", 2);
        }, () => InLesson && Settled);
        // The book as the lesson opens it, with the hand on its continue button; then as the top bar's button opens it.
        yield return new Shot("lesson-book", () =>
        {
            // The selection is cleared, then two steps are staged in a row. The events of both
            // run, but the guide's text is that of the second.
            Board.BoardSystem.SelectTile(null);
            Stage("L2_UPGRADED");
            Stage("L2_GROUND");
        }, () => InLesson);
        yield return new Shot("lesson-book-terms", () =>
        {
            Guide.SetGuideIndicator(false, null);
            Guide.ShowGuideBook(8);
        }, () => true);
    }

    /// <summary>
    /// Set by LandLessonComposite and read by the upgrade shot; null until a strategy could be
    /// built.
    /// </summary>
    static Board.BasicTile? lessonComposite;

    /// <summary>The composite that level 2's lesson has the player combine, on the cell that it forces, and the hand on it.</summary>
    static void LandLessonComposite()
    {
        if (Board.ConstructHelper.GetSpecificStrategyByString("CONSTRUCTOR", [0, 0, 1], [1, 1, 1], 1) is { } strategy)
        {
            strategy.AddElementSkill(Turrets.TurretSkillFactory.GetElementSkill([0, 0, 1]));
            // The cell is fixed here instead of coming from FreeCells, and the composite lands
            // before the step is staged, so the hand has something to point at.
            lessonComposite = Land(Board.ConstructHelper.ContentFactory.GetAmalgoContent(strategy), new Vector2Int(0, 1));
        }

        Stage("L2_SELECT");
    }
}
