using Amalgo.Data;

namespace Amalgo.UI.Menu;

/// <summary>The composite recipes that the coming run will use, as cards, with the button that opens the recipe set.</summary>
public sealed class BattleRecipe : Component
{
    const float CardWidth = 160;
    const float CardHeight = 164;

    public Node slotParent { get; set; } = null!;

    public List<Node> currentSlots { get; } = [];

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
        recipe.Granted = !editable;
        if (editable)
        {
            Theme.Button(card.Node, MenuLook.T("MODE_EDIT"), recipe.OpenSetPanel, width: 180, height: 56).Rect.Anchor(Align.TopRight, 20, 12);
        }

        return recipe;
    }

    public void Initialize() => SetRecipes([.. StaticData.Required.ContentFactory.BattleRecipes]);

    public void SetRecipes(List<TurretAttribute> recipes)
    {
        foreach (Node slot in currentSlots)
        {
            slot.Destroy();
        }

        currentSlots.Clear();
        CurrentRecipes = recipes;
        foreach (TurretAttribute recipe in recipes)
        {
            Image face = Theme.Panel(slotParent, CardWidth, CardHeight, Theme.InsetStyle);
            face.RaycastTarget = false;
            ContentAttributeView view = Granted ? new(recipe.Icon, MenuLook.T(recipe.Name), false) : ContentAttributeView.Of(recipe);
            RecipeCard.Make(face.Node, view, CardWidth, CardHeight);
            currentSlots.Add(face.Node);
        }
    }

    public void UpdateRecipes()
    {
        List<TurretAttribute> battle = StaticData.Required.ContentFactory.BattleRecipes;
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
