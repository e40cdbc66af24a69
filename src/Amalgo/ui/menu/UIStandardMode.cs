using Amalgo.Data;
using Amalgo.Progress;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>The standard levels: a difficulty from 0 to the highest passed one, its recipes from difficulty 4 on.</summary>
public sealed class UIStandardMode : Component
{
    /// <summary>Recipes can be chosen from this difficulty on.</summary>
    public const int FirstRecipeDifficulty = 4;

    int selectDifficulty;

    public Label difficultyInfo_Txt { get; private set; } = null!;

    public Label difficultyTxt { get; private set; } = null!;

    public BattleRecipe m_BattleRecipe { get; private set; } = null!;

    public Button StartButton { get; private set; } = null!;

    public Button LowerButton { get; private set; } = null!;

    public Button HigherButton { get; private set; } = null!;

    public int SelectDifficulty
    {
        get => selectDifficulty;
        set => selectDifficulty = Math.Clamp(value, 0, LevelManager.Instance?.PassDifficulty ?? 0);
    }

    public static UIStandardMode Build(Node area, float width)
    {
        UIStandardMode mode = area.Add<UIStandardMode>();
        UiRect selector = UiRect.Create(area, "Difficulty").SetSize(640, 100).Anchor(Align.Top, 0, 10);
        mode.LowerButton = Theme.Button(selector.Node, "<", () => mode.DifficultyBtnClick(-1), width: 96, height: 88);
        mode.LowerButton.Rect.Anchor(Align.Left);
        mode.HigherButton = Theme.Button(selector.Node, ">", () => mode.DifficultyBtnClick(1), width: 96, height: 88);
        mode.HigherButton.Rect.Anchor(Align.Right);
        mode.difficultyTxt = Theme.Label(selector.Node, "", TextKind.Title, Align.Center);
        mode.difficultyTxt.Rect.Stretch(110, 0, 110, 0);
        mode.difficultyTxt.Color = Theme.Heading;

        mode.difficultyInfo_Txt = Theme.Label(area, "", TextKind.Body, Align.Center);
        mode.difficultyInfo_Txt.Wrap = true;
        mode.difficultyInfo_Txt.Overflow = TextOverflow.Shrink;
        mode.difficultyInfo_Txt.Rect.SetSize(width - 200, 96).Anchor(Align.Top, 0, 130);

        mode.m_BattleRecipe = BattleRecipe.Build(area, 1060, editable: true);
        mode.m_BattleRecipe.Rect().Anchor(Align.Top, 0, 250);

        mode.StartButton = Theme.MainButton(area, T("MODE_START"), mode.StandardModeStart, width: 340, height: 92);
        mode.StartButton.Rect.Anchor(Align.Bottom, 0, 10);
        return mode;
    }

    public void Initialize()
    {
        m_BattleRecipe.Initialize();
        selectDifficulty = LevelManager.Instance?.PassDifficulty ?? 0;
        DifficultyBtnClick(0);
    }

    public void DifficultyBtnClick(int count)
    {
        SelectDifficulty = selectDifficulty + count;
        m_BattleRecipe.Node.SetActive(selectDifficulty >= FirstRecipeDifficulty);
        string n = selectDifficulty.ToString(System.Globalization.CultureInfo.InvariantCulture);
        difficultyInfo_Txt.Text = T("DIFFICULTY" + n);
        difficultyTxt.Text = T("DIFFICULTY").TrimEnd() + " " + n;
        int top = LevelManager.Instance?.PassDifficulty ?? 0;
        LowerButton.Interactable = selectDifficulty > 0;
        HigherButton.Interactable = selectDifficulty < top;
    }

    public void StandardModeStart()
    {
        m_BattleRecipe.UpdateRecipes();
        RuleFactory.Release();
        LevelManager.Instance?.StartNewGame(selectDifficulty);
    }
}
