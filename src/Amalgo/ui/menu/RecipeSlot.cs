/*
 * Shows one composite as a card whose toggle holds whether it is chosen. Create builds the widgets
 * and subscribes OnSelect to the toggle; Initialize then binds an attribute and a group, and must
 * run before m_Att is read. OnSelect keeps the icon's tint in step with the toggle, whether the
 * player or the holder makes the change.
 */
using Amalgo.Data;

namespace Amalgo.UI.Menu;

/// <summary>One composite of a rarity group: a card that is toggled to choose it; a locked one cannot be chosen.</summary>
public sealed class RecipeSlot : Component
{
    public const float Width = 300;
    public const float Height = 112;

    public static readonly Color disableColor = new(0.55f, 0.6f, 0.72f, 0.75f);

    public Toggle m_Toggle { get; private set; } = null!;

    public Image turretIcon { get; private set; } = null!;

    public Label turretName { get; private set; } = null!;

    public Image lockIcon { get; private set; } = null!;

    public TurretAttribute m_Att { get; private set; } = null!;

    public bool IsSelected => m_Toggle.IsOn;

    public static RecipeSlot Create(Node parent)
    {
        UiRect rect = UiRect.Create(parent, "RecipeSlot").SetSize(Width, Height);
        Image face = rect.Node.Add<Image>();
        face.Panel = Theme.CardStyle;
        Toggle toggle = rect.Node.Add<Toggle>();
        toggle.Target = face;
        Image selected = UiRect.Create(rect.Node, "Selected").Stretch().Node.Add<Image>();
        selected.Panel = Theme.SelectedCardStyle;
        selected.RaycastTarget = false;
        toggle.Check = selected.Node;

        RecipeSlot slot = rect.Node.Add<RecipeSlot>();
        slot.m_Toggle = toggle;
        slot.turretIcon = UiRect.Create(rect.Node, "Icon").SetSize(88, 88).Anchor(Align.Left, 14).Node.Add<Image>();
        slot.turretIcon.RaycastTarget = false;
        slot.turretName = Theme.Label(rect.Node, "", TextKind.Body);
        // The left inset of 114 clears the icon, which ends at 14 + 88 = 102, by 12.
        slot.turretName.Rect.Stretch(114, 0, 12, 0);
        slot.turretName.Wrap = false;
        slot.turretName.RaycastTarget = false;
        slot.lockIcon = UiRect.Create(rect.Node, "Lock").SetSize(44, 44).Anchor(Align.Left, 140).Node.Add<Image>();
        slot.lockIcon.Picture = "icons/lock";
        slot.lockIcon.RaycastTarget = false;
        toggle.Changed += slot.OnSelect;
        return slot;
    }

    public void Initialize(TurretAttribute attribute, ToggleGroup group)
    {
        m_Att = attribute;
        m_Toggle.Group = group;
        SetAtt(attribute);
        // A locked composite stays visible, but its toggle takes no input.
        m_Toggle.Interactable = !attribute.isLock;
        // Starts the card unchosen and gives the icon its dimmed tint, which Create leaves unset.
        OnSelect(false);
    }

    public void SetAtt(TurretAttribute attribute)
    {
        // Lock and name take turns: exactly one of them is active.
        lockIcon.Node.SetActive(attribute.isLock);
        turretName.Node.SetActive(!attribute.isLock);
        turretIcon.Picture = attribute.Icon;
        turretName.Text = GameMultiLang.Text(attribute.Name);
    }

    public void OnSelect(bool value)
    {
        // Writing the value without notifying keeps this handler from raising the event that calls
        // it, and lets the holder call it directly.
        m_Toggle.SetWithoutNotify(value);
        turretIcon.Color = value ? Color.White : disableColor;
    }
}
