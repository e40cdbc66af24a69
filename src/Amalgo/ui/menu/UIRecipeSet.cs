/*
 * Lets the player choose which composite turrets may appear, with one RecipeHolder for each
 * rarity. Awake creates the holders and Initialize sorts the turrets into them. ShowRecipes marks
 * an existing choice; on closing, SaveSetting collects the marked turrets and hands them to
 * m_BattleRecipe, or refuses and keeps the panel open.
 */
using Amalgo.Data;
using Amalgo.Framework;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>Every composite turret by rarity; a set is accepted only with one chosen in every rarity.</summary>
public sealed class UIRecipeSet : IUserInterface
{
    /// <summary>
    /// Rarities run from 1 to this number and holder r sits at index r - 1. The height of the
    /// holders' body in Awake is also reckoned for six rows, so the two change together.
    /// </summary>
    public const int Rarities = 6;

    public List<RecipeHolder> m_RecipeHolders { get; } = [];

    /// <summary>
    /// Receives the accepted choice. While it is null, SaveSetting still checks the choice but
    /// passes it to no one.
    /// </summary>
    public BattleRecipe? m_BattleRecipe { get; set; }

    /// <summary>
    /// Working list that SaveSetting refills on each call; after a refusal it holds only the
    /// rarities gathered before the empty one.
    /// </summary>
    public List<TurretAttribute> attList { get; } = [];

    protected override void Awake()
    {
        base.Awake();
        Node root = RootOf(this);
        Backdrop(root);
        Image panel = Theme.Panel(root, 1360, 1020);
        Heading(panel.Node, T("RECIPESET_TITLE"));
        Label info = Theme.Label(panel.Node, T("RECIPESET_INFO"), TextKind.Small);
        info.Rect.Anchor(Align.TopLeft, 34, 80);
        UiRect body = UiRect.Create(panel.Node, "Holders").SetSize(1280, 6 * (RecipeSlot.Height + 12)).Anchor(Align.Top, 0, 124);
        Column column = body.Node.Add<Column>();
        column.Spacing = 12;
        column.ChildWidth = ChildSize.Stretch;
        for (int r = 1; r <= Rarities; r++)
        {
            m_RecipeHolders.Add(RecipeHolder.Create(body.Node, r, 1280));
        }

        Theme.MainButton(panel.Node, T("SET_CLOSE"), ClosePanel, width: 320).Rect.Anchor(Align.Bottom, 0, 26);
    }

    public override void Initialize()
    {
        base.Initialize();
        foreach (RecipeHolder holder in m_RecipeHolders)
        {
            holder.Initialize();
        }

        foreach (TurretAttribute attribute in StaticData.Required.ContentFactory.AmalgoDIC.Values)
        {
            // Keeps the index inside the holders: rarity 6 goes to index 5, while 0 or 7 is left
            // out.
            if (attribute.Rare > 0 && attribute.Rare <= m_RecipeHolders.Count)
            {
                m_RecipeHolders[attribute.Rare - 1].AddRecipe(attribute);
            }
        }

        Hide();
    }

    public override void Show()
    {
        base.Show();
        PanelMotion.Open(m_RootUI!);
    }

    /// <summary>
    /// Clears every holder before marking the given turrets, so that nothing of an earlier choice
    /// remains. It does not open the panel.
    /// </summary>
    public void ShowRecipes(List<TurretAttribute> recipes)
    {
        foreach (RecipeHolder holder in m_RecipeHolders)
        {
            holder.UnselectAll();
        }

        foreach (TurretAttribute attribute in recipes)
        {
            if (attribute.Rare > 0 && attribute.Rare <= m_RecipeHolders.Count)
            {
                m_RecipeHolders[attribute.Rare - 1].SetSlotSelect(attribute);
            }
        }
    }

    public override void ClosePanel()
    {
        if (SaveSetting())
        {
            PanelMotion.Close(m_RootUI!);
        }
        else
        {
            MessageLine.Show(GameMultiLang.GetTraduction("SELECTNOTENOUGH"));
        }
    }

    /// <summary>
    /// Stops at the first rarity with nothing chosen. If rarities 1 and 2 have a choice and 3 has
    /// none, it returns false before SetRecipes, so the battle recipe keeps its former set.
    /// </summary>
    public bool SaveSetting()
    {
        attList.Clear();
        foreach (RecipeHolder holder in m_RecipeHolders)
        {
            List<TurretAttribute> chosen = holder.GetSelectRecipe();
            if (chosen.Count == 0)
            {
                return false;
            }

            attList.AddRange(chosen);
        }

        // Passes a new list, because attList is cleared on the next call and a shared one would be
        // emptied with it.
        m_BattleRecipe?.SetRecipes([.. attList]);
        return true;
    }
}
