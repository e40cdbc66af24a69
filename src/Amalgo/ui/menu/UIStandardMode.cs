/*
 * Lets the player pick a standard level and, from a certain difficulty on, its recipes, and starts
 * the game. Build lays out the selector, the pips, the recipe panel and the panel that stands in
 * for it, and must run before Initialize. Every change of difficulty goes through
 * DifficultyBtnClick, which moves the clamped selection and then redraws all that depends on it.
 * StandardModeStart uses the selection as it stands.
 */
using Amalgo.Data;
using Amalgo.Progress;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>The standard levels: a difficulty from 0 to the highest passed one, its recipes from difficulty 4 on.</summary>
public sealed class UIStandardMode : Component
{
    /// <summary>Recipes can be chosen from this difficulty on.</summary>
    public const int FirstRecipeDifficulty = 4;

    /// <summary>Difficulties 0 to 9, a pip each under the selector.</summary>
    const int Difficulties = 10;

    /// <summary>
    /// The index is the difficulty that the pip stands for.
    /// </summary>
    readonly Image[] pips = new Image[Difficulties];

    /// <summary>
    /// Initialize writes this directly with the highest passed difficulty; steps go through the
    /// property, which clamps them.
    /// </summary>
    int selectDifficulty;

    /// <summary>Stands where the recipes go while the difficulty is too low to choose them.</summary>
    public Node recipesLocked { get; private set; } = null!;

    public Label difficultyInfo_Txt { get; private set; } = null!;

    public Label difficultyTxt { get; private set; } = null!;

    public BattleRecipe m_BattleRecipe { get; private set; } = null!;

    public Button StartButton { get; private set; } = null!;

    public Button LowerButton { get; private set; } = null!;

    public Button HigherButton { get; private set; } = null!;

    /// <summary>
    /// Keeps the selection between 0 and the highest passed difficulty: with 5 passed, setting 6
    /// gives 5 and setting -1 gives 0. The upper bound must not be negative, because Math.Clamp
    /// throws when the maximum is below the minimum.
    /// </summary>
    public int SelectDifficulty
    {
        get => selectDifficulty;
        set => selectDifficulty = Math.Clamp(value, 0, LevelManager.Instance?.PassDifficulty ?? 0);
    }

    public static UIStandardMode Build(Node area, float width)
    {
        UIStandardMode mode = area.Add<UIStandardMode>();
        Image level = Theme.Panel(area, 1060, 220, Theme.CardStyle);
        level.Rect.Anchor(Align.Top, 0, 10);
        UiRect selector = UiRect.Create(level.Node, "Difficulty").SetSize(640, 88).Anchor(Align.Top, 0, 14);
        // Both arrows use the same method and differ only in the step, so the limits and the
        // redraw are handled in one place.
        mode.LowerButton = Theme.Button(selector.Node, "<", () => mode.DifficultyBtnClick(-1), width: 88, height: 80);
        mode.LowerButton.Rect.Anchor(Align.Left);
        mode.HigherButton = Theme.Button(selector.Node, ">", () => mode.DifficultyBtnClick(1), width: 88, height: 80);
        mode.HigherButton.Rect.Anchor(Align.Right);
        mode.difficultyTxt = Theme.Label(selector.Node, "", TextKind.Title, Align.Center);
        // Leaves 100 free on either side, enough for the arrow buttons, which are 88 wide.
        mode.difficultyTxt.Rect.Stretch(100, 0, 100, 0);
        mode.difficultyTxt.Color = Theme.Heading;

        const float pip = 36;
        // Ten pips of 36 and nine gaps of 10 make 450. Pip i starts at i * 46, so the last runs
        // from 414 to 450 and ends flush with the row, which keeps the row centred.
        UiRect pipRow = UiRect.Create(level.Node, "Pips").SetSize((Difficulties * pip) + ((Difficulties - 1) * 10), pip / 2)
            .Anchor(Align.Top, 0, 108);
        for (int i = 0; i < Difficulties; i++)
        {
            Image mark = UiRect.Create(pipRow.Node, "Pip " + i).SetSize(pip, pip / 2).Anchor(Align.Left, i * (pip + 10)).Node.Add<Image>();
            mark.RaycastTarget = false;
            mode.pips[i] = mark;
        }

        mode.difficultyInfo_Txt = Theme.Label(level.Node, "", TextKind.Body, Align.Center);
        mode.difficultyInfo_Txt.Wrap = true;
        mode.difficultyInfo_Txt.Overflow = TextOverflow.Shrink;
        mode.difficultyInfo_Txt.Rect.Stretch(32, 14, 32, 136);

        mode.m_BattleRecipe = BattleRecipe.Build(area, 1060, editable: true);
        mode.m_BattleRecipe.Rect().Anchor(Align.Top, 0, 250);
        Image locked = Theme.Panel(area, 1060, 262, Theme.InsetStyle);
        // The same place and width as the recipe panel above; DifficultyBtnClick shows exactly one
        // of the two.
        locked.Rect.Anchor(Align.Top, 0, 250);
        mode.recipesLocked = locked.Node;
        Image padlock = UiRect.Create(locked.Node, "Lock").SetSize(88, 88).Anchor(Align.Top, 0, 42).Node.Add<Image>();
        padlock.Picture = "icons/lock";
        padlock.RaycastTarget = false;
        Label why = Wrapped(locked.Node, T("MODE_RECIPESLOCKED", Num.Show(FirstRecipeDifficulty)), 900, TextKind.Body, Align.Center);
        why.Color = Theme.Quiet;
        why.Rect.Anchor(Align.Top, 0, 150);

        mode.StartButton = Theme.MainButton(area, T("MODE_START"), mode.StandardModeStart, width: 340, height: 92);
        mode.StartButton.Rect.Anchor(Align.Bottom, 0, 10);
        return mode;
    }

    /// <summary>
    /// Each call puts the selection back to the highest passed difficulty, whatever was chosen
    /// before.
    /// </summary>
    public void Initialize()
    {
        m_BattleRecipe.Initialize();
        selectDifficulty = LevelManager.Instance?.PassDifficulty ?? 0;
        // A step of 0 leaves the selection alone and only redraws the texts, arrows, pips and
        // recipe area.
        DifficultyBtnClick(0);
    }

    /// <summary>
    /// Moves the selection by count and redraws. A step past either end is clamped, so the redraw
    /// shows the unchanged difficulty.
    /// </summary>
    public void DifficultyBtnClick(int count)
    {
        SelectDifficulty = selectDifficulty + count;
        // The two conditions are exact opposites: at 3 the locked panel is up, at 4 the recipes
        // are.
        m_BattleRecipe.Node.SetActive(selectDifficulty >= FirstRecipeDifficulty);
        recipesLocked.SetActive(selectDifficulty < FirstRecipeDifficulty);
        string n = selectDifficulty.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Each difficulty has its own text key, DIFFICULTY4 for difficulty 4 for example, and its
        // technology waves are filled in as the argument. The list is empty when the level is not
        // found.
        difficultyInfo_Txt.Text = T("DIFFICULTY" + n, TechWaves(selectDifficulty));
        // Trimming first gives exactly one space before the number, whether or not the translation
        // ends in one.
        difficultyTxt.Text = T("DIFFICULTY").TrimEnd() + " " + n;
        int top = LevelManager.Instance?.PassDifficulty ?? 0;
        // At an end of the range the arrow is disabled, so the clamp never shows as a click
        // without effect. With nothing passed yet, both arrows are off.
        LowerButton.Interactable = selectDifficulty > 0;
        HigherButton.Interactable = selectDifficulty < top;
        // With 5 passed and 3 chosen, pip 3 takes the value colour, 0 to 2, 4 and 5 are brass and
        // 6 to 9 are steel. The chosen pip is tested first because it also meets the second
        // condition.
        for (int i = 0; i < pips.Length; i++)
        {
            // The chosen difficulty in the values' colour, the others that may be chosen in brass, the rest dark.
            pips[i].Color = i == selectDifficulty ? Theme.Value : i <= top ? Theme.BrassDeep : Theme.Steel;
        }
    }

    /// <summary>The waves of a difficulty that offer technology cards, as its description lists them.</summary>
    static string TechWaves(int difficulty) =>
        LevelManager.Instance is { } lm && lm.LevelDIC.TryGetValue(difficulty, out LevelAttribute? level) ? Num.List(Board.GameManager.TechWaves(level)) : "";

    public void StandardModeStart()
    {
        // The recipes are updated before the game starts, so that the new battle finds the current
        // choice. This runs at every difficulty, also where the recipe panel is hidden.
        m_BattleRecipe.UpdateRecipes();
        RuleFactory.Release();
        // The difficulty serves directly as the level's number, the same key that TechWaves looks
        // up in LevelDIC.
        LevelManager.Instance?.StartNewGame(selectDifficulty);
    }
}
