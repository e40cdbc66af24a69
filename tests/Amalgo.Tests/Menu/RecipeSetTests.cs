/*
 * Checks how choices made in the recipe and rule panels reach the battle, and which element
 * combinations the catalogue lists. A selector on the mode screen opens its panel, the panel hands
 * the choice back when it closes, and the selector's update method passes it on to the shared
 * state that a battle reads. Tests that count or swap composites use MenuRun.WithComposites, which
 * puts a known set of 18 into the factory.
 */
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Support;
using Amalgo.UI.Menu;

namespace Amalgo.Tests.Menu;

public sealed class RecipeSetTests
{
    [Fact]
    public void A_set_needs_one_recipe_of_every_rarity_and_then_goes_to_the_battle_in_rarity_order()
    {
        using MenuRun run = MenuRun.WithComposites(passed: 5);
        run.Click(run.Menu.m_UIMenu.PlayButton);
        BattleRecipe selector = run.Menu.m_UIMode.m_UIStandardMode.m_BattleRecipe;
        // A copy, so that later changes to the selector's list cannot alter what it is compared
        // with.
        List<TurretAttribute> before = [.. selector.CurrentRecipes];
        run.Click(MenuRun.ButtonOf(selector.Node, "MODE_EDIT"));
        UIRecipeSet set = run.Menu.m_UIRecipeSet;
        Assert.True(set.IsVisible());
        Assert.Equal(UIRecipeSet.Rarities, set.m_RecipeHolders.Count);
        Assert.All(set.m_RecipeHolders, h => Assert.Single(h.GetSelectRecipe()));

        RecipeHolder third = set.m_RecipeHolders[2];
        // With one rarity empty, closing must be refused: the message appears, the panel stays
        // open and the earlier choice is kept.
        third.UnselectAll();
        run.Click(MenuRun.ButtonOf(set.Node, "SET_CLOSE"));
        Assert.Equal(GameRun.Text("SELECTNOTENOUGH"), MessageLine.Last);
        Assert.True(set.Node.Find("Root")!.ActiveSelf);
        Assert.Equal(before, selector.CurrentRecipes);

        // Rarity 3 holds SNIPER, ROTARY and SNOW, none of them locked, so an unchosen one can be
        // found.
        RecipeSlot other = third.m_RecipeSlots.First(s => !s.m_Att.isLock && !before.Contains(s.m_Att));
        run.Click(other.m_Toggle);
        run.Click(MenuRun.ButtonOf(set.Node, "SET_CLOSE"));
        Assert.Equal([1, 2, 3, 4, 5, 6], selector.CurrentRecipes.Select(r => r.Rare));
        // Index 2 is rarity 3, as the list runs from rarity 1 to 6.
        Assert.Same(other.m_Att, selector.CurrentRecipes[2]);

        selector.UpdateRecipes();
        Assert.Equal(selector.CurrentRecipes, StaticData.Required.ContentFactory.BattleRecipes);
    }

    [Fact]
    public void A_locked_composite_shows_its_lock_without_a_name_and_cannot_be_chosen()
    {
        using MenuRun run = MenuRun.WithComposites(passed: 0);
        RecipeSlot locked = run.Menu.m_UIRecipeSet.m_RecipeHolders.SelectMany(h => h.m_RecipeSlots).First(s => s.m_Att.isLock);
        Assert.True(locked.lockIcon.Node.ActiveSelf);
        Assert.False(locked.turretName.Node.ActiveSelf);
        Assert.False(locked.m_Toggle.Interactable);
        // Six rarities with three composites each make 18; the building of rarity 0 gets no slot.
        Assert.Equal(18, run.Menu.m_UIRecipeSet.m_RecipeHolders.SelectMany(h => h.m_RecipeSlots).Count());
    }

    [Fact]
    public void The_rule_set_hands_its_choice_to_the_custom_run_and_none_chosen_gives_an_empty_list()
    {
        using MenuRun run = MenuRun.Start(passed: 7);
        BattleRule selector = run.Menu.m_UIMode.m_UIEndlessMode.endlessCustom.m_BattleRule;
        UIRuleSet rules = run.Menu.m_UIRuleSet;
        // Null means that no choice was ever made, and UpdateRules must turn it into an empty
        // list.
        Assert.Null(selector.SelectedRules);
        selector.UpdateRules();
        Assert.Empty(RuleFactory.BattleRules);

        selector.OpenRuleSet();
        run.Host.Seconds(0.3f);
        Toggle Grid(RuleName name) => rules.m_RuleGrids.Find(g => g.Rule == name).Toggle;
        Grid(RuleName.RULE_AMOUNT).IsOn = true;
        Grid(RuleName.RULE_TRAP).IsOn = true;
        rules.ClosePanel();
        // The rules were switched on in the opposite order, so the result does not follow the
        // order of choosing.
        Assert.Equal([RuleName.RULE_TRAP, RuleName.RULE_AMOUNT], selector.SelectedRules);
        Assert.Equal(RuleFactory.Describe(RuleName.RULE_TRAP) + "\n" + RuleFactory.Describe(RuleName.RULE_AMOUNT) + "\n", selector.ruleTxt.Text);

        selector.OpenRuleSet();
        Grid(RuleName.RULE_AMOUNT).IsOn = false;
        Grid(RuleName.RULE_TRAP).IsOn = false;
        rules.ClosePanel();
        // After an edit that leaves nothing chosen, the list is empty rather than null.
        Assert.Empty(selector.SelectedRules!);
        Assert.Equal("", selector.ruleTxt.Text);
    }

    [Fact]
    public void The_catalogue_lists_the_35_element_combinations_in_order_and_closing_shows_the_menu()
    {
        using MenuRun run = MenuRun.Start();
        run.Click(MenuRun.ButtonOf(run.Menu.m_UIMenu.Node, "MENU_CATALOGUE"));
        UITujian catalogue = run.Menu.m_UITujian;
        Assert.True(catalogue.IsVisible());
        // Three elements out of five, with repeats and regardless of order, give 35 combinations.
        // The order is not plain counting: (0, 0, 1) comes at index 5, which leaves room for the
        // five triples of a single element before it.
        Assert.Equal(35, catalogue.Combinations.Count);
        Assert.Equal((0, 0, 0), catalogue.Combinations[0]);
        Assert.Equal((0, 0, 1), catalogue.Combinations[5]);
        Assert.Equal((2, 3, 4), catalogue.Combinations[^1]);

        catalogue.ClosePanel();
        run.Host.Seconds(0.3f);
        Assert.True(run.Menu.m_UIMenu.PlayButton.Node.ActiveInHierarchy);
    }
}
