/*
 * Stacks an editable rule card and an editable recipe card above a start button. Initialize loads
 * only the recipes; the rules stay unset until SetRules is called on their card, and starting
 * without them leaves RuleFactory unchanged.
 */
using Amalgo.Data;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>The custom endless run, with recipes and rules of the player's choosing. Built, and kept hidden.</summary>
public sealed class EndlessCustom : Component
{
    public BattleRule m_BattleRule { get; private set; } = null!;

    public BattleRecipe m_BattleRecipe { get; private set; } = null!;

    public static EndlessCustom Build(Node area)
    {
        EndlessCustom custom = area.Add<EndlessCustom>();
        custom.m_BattleRule = BattleRule.Build(area, 1060, 170, editable: true);
        custom.m_BattleRule.Rect().Anchor(Align.Top, 0, 20);
        custom.m_BattleRecipe = BattleRecipe.Build(area, 1060, editable: true);
        custom.m_BattleRecipe.Rect().Anchor(Align.Top, 0, 210);
        Theme.MainButton(area, T("MODE_START"), custom.EndlessModeStart, width: 340, height: 92).Rect.Anchor(Align.Bottom, 0, 10);
        return custom;
    }

    public void Initialize() => m_BattleRecipe.Initialize();

    public void EndlessModeStart()
    {
        // StartNewGame receives nothing but a number, so both selections are stored where the run
        // can find them first.
        m_BattleRecipe.UpdateRecipes();
        m_BattleRule.UpdateRules();
        LevelManager.Instance?.StartNewGame(11);
    }
}
