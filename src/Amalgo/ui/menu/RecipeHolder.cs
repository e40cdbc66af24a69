/*
 * Lays out one row of the recipe screen: a rarity caption at the left and the slots of that rarity
 * beside it. Create builds the row, Initialize must follow before AddRecipe, and the slots then
 * share one toggle group. The choice itself lives in the slots' toggles; the holder only sets and
 * reads them.
 */
using Amalgo.Data;

namespace Amalgo.UI.Menu;

/// <summary>The composites of one rarity, of which one is chosen.</summary>
public sealed class RecipeHolder : Component
{
    public Label rareTxt { get; private set; } = null!;

    public int rareLevel { get; set; }

    public ToggleGroup toggleGroup { get; private set; } = null!;

    public Node m_RecipeParent { get; private set; } = null!;

    public List<RecipeSlot> m_RecipeSlots { get; } = [];

    public static RecipeHolder Create(Node parent, int rarity, float width)
    {
        UiRect rect = UiRect.Create(parent, "Rarity " + rarity).SetSize(width, RecipeSlot.Height);
        RecipeHolder holder = rect.Node.Add<RecipeHolder>();
        holder.rareLevel = rarity;
        holder.rareTxt = Theme.Label(rect.Node, "", TextKind.Body);
        holder.rareTxt.Color = Theme.Heading;
        holder.rareTxt.Rect.SetSize(250, RecipeSlot.Height).Anchor(Align.Left);
        holder.rareTxt.Wrap = true;
        // The slots start at 260, which leaves a gap of 10 after the caption's 250.
        UiRect slots = UiRect.Create(rect.Node, "RecipeParent").Stretch(260, 0, 0, 0);
        Row row = slots.Node.Add<Row>();
        row.Spacing = 16;
        row.ChildAlign = Align.Left;
        return holder;
    }

    public void Initialize()
    {
        // AddRecipe needs both the parent and the group, which are null until this has run.
        m_RecipeParent = Node.Find("RecipeParent")!;
        toggleGroup = Node.Get<ToggleGroup>() ?? Node.Add<ToggleGroup>();
        rareTxt.Text = GameMultiLang.Text("TURRETLEVEL") + rareLevel + GameMultiLang.Text("RECIPE");
    }

    public void AddRecipe(TurretAttribute attribute)
    {
        RecipeSlot slot = RecipeSlot.Create(m_RecipeParent);
        m_RecipeSlots.Add(slot);
        slot.Initialize(attribute, toggleGroup);
    }

    public void UnselectAll()
    {
        foreach (RecipeSlot slot in m_RecipeSlots)
        {
            // Goes through OnSelect so that the icon is dimmed together with the toggle.
            slot.OnSelect(false);
        }
    }

    /// <summary>
    /// Switches on the slot that holds the attribute; when none does, the present choice stays as
    /// it is.
    /// </summary>
    public void SetSlotSelect(TurretAttribute attribute)
    {
        foreach (RecipeSlot slot in m_RecipeSlots)
        {
            if (slot.m_Att == attribute)
            {
                slot.m_Toggle.IsOn = true;
                return;
            }
        }
    }

    /// <summary>
    /// Reads the toggles afresh into a new list, which is empty when nothing is chosen.
    /// </summary>
    public List<TurretAttribute> GetSelectRecipe()
    {
        var list = new List<TurretAttribute>();
        foreach (RecipeSlot slot in m_RecipeSlots)
        {
            if (slot.IsSelected)
            {
                list.Add(slot.m_Att);
            }
        }

        return list;
    }
}
