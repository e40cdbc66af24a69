/*
 * Shows a list of composite recipes as toggle cards and carries that list into the coming run.
 * Initialize or SetRecipes fills the cards, OpenSetPanel hands the list to the recipe panel, and
 * UpdateRecipes writes it into the content factory. Until UpdateRecipes is called, a changed
 * selection exists only here, so call it before the run starts.
 */
using Amalgo.Data;

namespace Amalgo.UI.Menu;

/// <summary>The composite recipes that the coming run will use, as cards, with the button that opens the recipe set.</summary>
public sealed class BattleRecipe : Component
{
    const float CardWidth = 160;
    const float CardHeight = 164;

    public Node slotParent { get; set; } = null!;

    public List<TurretItemSlot> currentSlots { get; } = [];

    /// <summary>One card's tips at a time; a second tap on it closes them.</summary>
    public ToggleGroup m_ToggleGroup { get; private set; } = null!;

    public List<TurretAttribute> CurrentRecipes { get; private set; } = [];

    /// <summary>The run grants these recipes (the weekly's): they show as available, whatever the player's level.</summary>
    public bool Granted { get; private set; }

    public static BattleRecipe Build(Node parent, float width, bool editable)
    {
        Image card = Theme.Panel(parent, width, 262, Theme.CardStyle);
        Label caption = Theme.Label(card.Node, MenuLook.T("MODE_RECIPES"), TextKind.Heading);
        caption.FontSize = 30;
        caption.Rect.Anchor(Align.TopLeft, 24, 16);
        UiRect slots = UiRect.Create(card.Node, "Slots").SetSize(width - 48, CardHeight).Anchor(Align.Bottom, 0, 22);
        Row row = slots.Node.Add<Row>();
        row.Spacing = 10;
        row.ChildAlign = Align.Center;
        BattleRecipe recipe = card.Node.Add<BattleRecipe>();
        recipe.slotParent = slots.Node;
        // A card without the edit button counts as granted. SetRecipes reads the flag for its
        // slots, so it has to be set before the first call.
        recipe.Granted = !editable;
        recipe.m_ToggleGroup = card.Node.Add<ToggleGroup>();
        recipe.m_ToggleGroup.AllowSwitchOff = true;
        if (editable)
        {
            Theme.Button(card.Node, MenuLook.T("MODE_EDIT"), recipe.OpenSetPanel, width: 180, height: 56).Rect.Anchor(Align.TopRight, 20, 12);
        }

        return recipe;
    }

    /// <summary>
    /// The spread makes a copy. UpdateRecipes clears the factory's list before refilling it from
    /// CurrentRecipes; if both were the same list, the clear would empty the selection too.
    /// </summary>
    public void Initialize() => SetRecipes([.. StaticData.Required.ContentFactory.BattleRecipes]);

    public void SetRecipes(List<TurretAttribute> recipes)
    {
        foreach (TurretItemSlot slot in currentSlots)
        {
            // The group sits on the card and outlives the slots, so an old toggle leaves it before
            // its node is destroyed.
            slot.m_Toggle.Group = null;
            slot.Node.Destroy();
        }

        currentSlots.Clear();
        // Keeps the caller's list itself, not a copy: later changes to that list reach
        // UpdateRecipes, but the cards change only on another SetRecipes.
        CurrentRecipes = recipes;
        foreach (TurretAttribute recipe in recipes)
        {
            // A tap on a card previews the composite in its tips.
            Image face = Theme.Panel(slotParent, CardWidth, CardHeight, Theme.InsetStyle);
            Toggle toggle = ItemSlot.CardToggle(face);
            ContentAttributeView view = Granted ? new(recipe.Icon, MenuLook.T(recipe.Name), false) : ContentAttributeView.Of(recipe);
            (Image icon, Label name, Image padlock) = RecipeCard.Make(face.Node, view, CardWidth, CardHeight);
            TurretItemSlot slot = ItemSlot.Attach<TurretItemSlot>(toggle, icon, name, padlock.Node);
            slot.lockColor = RecipeCard.LockColor;
            slot.Granted = Granted;
            slot.SetContent(recipe, m_ToggleGroup);
            currentSlots.Add(slot);
        }
    }

    public void UpdateRecipes()
    {
        List<TurretAttribute> battle = StaticData.Required.ContentFactory.BattleRecipes;
        // Refilled in place, so other holders of the factory's list see the new recipes.
        battle.Clear();
        battle.AddRange(CurrentRecipes);
    }

    public void OpenSetPanel()
    {
        if (MenuManager.Instance?.m_UIRecipeSet is not { } panel)
        {
            return;
        }

        panel.Show();
        panel.m_BattleRecipe = this;
        panel.ShowRecipes(CurrentRecipes);
    }
}
