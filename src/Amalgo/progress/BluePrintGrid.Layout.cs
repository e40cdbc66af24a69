/*
 * Builds the widgets of a shop card in code and keeps their look in step with the card's state.
 * BuildCard makes the node tree, ties the two toggles to OnBluePrintSelect and OnLock and adds the
 * recipe slots to elementGrids. ShowCard dresses the card from Strategy and skillName, which must
 * be set by then, while the smaller Show methods carry over selection, lock and buildable state.
 * Update animates the edge for as long as buildAble holds.
 */
using Amalgo.Data;
using Amalgo.UI;

namespace Amalgo.Progress;

/// <summary>The widgets of a card: the composite on its base, the skill's name, the lock, and one slot per recipe element.</summary>
public sealed partial class BluePrintGrid
{
    public const float Width = 440;
    public const float Height = 132;
    const float ShinePeriod = 2;
    /// <summary>
    /// BuildCard adds this many slots to every card without looking at a recipe.
    /// </summary>
    const int SlotViews = 3;

    public static readonly Color UnobtainColor = new(0.42f, 0.47f, 0.58f, 0.75f);

    /// <summary>
    /// Indexed by rarity less one and clamped: rarity 0 gives -1 and becomes 0, and with a single
    /// entry rarity 3 lands on 0 too. A second entry would serve rarity 2 and up.
    /// </summary>
    static readonly string[] TurretBases = ["turrets/base-composite"];

    Node? root;
    Image? face;
    Image? compositeIcon;
    Image? turretBaseImg;
    Image? shine;
    RichLabel? skillNameTxt;
    Image? lockIcon;
    /// <summary>
    /// Seconds into the current pulse, from 0 up to but not including ShinePeriod.
    /// </summary>
    float shineTime;

    /// <summary>The card's select toggle, in the shop's group.</summary>
    public Toggle? m_Toggle { get; private set; }

    /// <summary>The lock toggle.</summary>
    public Toggle? m_LockToggle { get; private set; }

    static BluePrintGrid BuildCard(Node node)
    {
        UiRect rect = node.Add<UiRect>().SetSize(Width, Height);
        Image face = node.Add<Image>();
        face.Panel = Theme.CardStyle;
        Toggle select = node.Add<Toggle>();
        select.Target = face;
        select.HoverScale = 1.01f;
        BluePrintGrid card = node.Add<BluePrintGrid>();
        card.face = face;
        card.m_Toggle = select;
        select.Changed += card.OnBluePrintSelect;

        Node root = UiRect.Create(node, "Root").Stretch().Node;
        card.root = root;
        Image shine = UiRect.Create(root, "BluePrintGridBG").Stretch().Node.Add<Image>();
        // The fill is clear so that the card's face shows through and the brass edge stands out;
        // Update fades this image as a whole.
        shine.Panel = Theme.CardStyle with { Top = Color.Clear, Bottom = Color.Clear, Edge = Theme.BrassLight, EdgeWidth = 3, Highlight = new Color(0.95f, 0.82f, 0.55f, 0.10f) };
        // The shine covers the whole card and would otherwise take the pointer from the select
        // toggle under it.
        shine.RaycastTarget = false;
        card.shine = shine;

        Image turretBase = Hud.Icon(root, TurretBases[0], 92);
        turretBase.Rect.Anchor(Align.Left, 12, 0);
        Image icon = Hud.Icon(turretBase.Node, "", 92);
        icon.Rect.Stretch();
        card.turretBaseImg = turretBase;
        card.compositeIcon = icon;

        RichLabel name = Theme.RichLabel(root, "", TextKind.Heading);
        name.FontSize = 26;
        name.Color = Theme.Heading;
        name.Wrap = false;
        name.Overflow = TextOverflow.Shrink;
        name.RaycastTarget = false;
        // The right inset of 58 clears the lock, which reaches 8 + 42 = 50 in from the edge. With
        // 88 below and 8 above, a height of 132 leaves a line of 36.
        name.Rect.Stretch(118, Height - 44, 58, 8);
        card.skillNameTxt = name;

        UiRect lockRect = UiRect.Create(root, "Lock").Anchor(Align.TopRight, 8, 8).SetSize(42, 42);
        Image lockFace = lockRect.Node.Add<Image>();
        lockFace.Panel = Theme.ButtonStyle with { Cut = 10, ShadowOffset = 2 };
        Toggle lockToggle = lockRect.Node.Add<Toggle>();
        lockToggle.Target = lockFace;
        Image lockIcon = UiRect.Create(lockRect.Node, "Picture").Stretch(8, 8, 8, 8).Node.Add<Image>();
        lockIcon.Picture = "icons/unlock";
        lockIcon.RaycastTarget = false;
        lockToggle.Changed += card.OnLock;
        card.m_LockToggle = lockToggle;
        card.lockIcon = lockIcon;

        // The left inset of 112 clears the turret base, which ends at 12 + 92 = 104, and the top
        // inset of 50 stays below the name, which ends at 44.
        UiRect slots = UiRect.Create(root, "Slots").Stretch(112, 6, 10, 50);
        Row row = slots.Node.Add<Row>();
        row.Spacing = 4;
        row.ChildAlign = Align.Left;
        for (int i = 0; i < SlotViews; i++)
        {
            card.elementGrids.Add(ElementGrid.Build(slots.Node));
        }

        return card;
    }

    /// <summary>The card joins the shop's row: its picture, name and base by rarity, and a short slide in.</summary>
    void ShowCard()
    {
        if (m_Toggle is { } toggle)
        {
            // Switched off silently, since a notifying change would run OnBluePrintSelect for a
            // card that nobody clicked.
            toggle.SetWithoutNotify(false);
            toggle.Group = m_Shop?.CardGroup;
        }

        TurretAttribute att = Strategy.m_Att;
        // The first level's picture is preferred; the attribute's own icon stands in when there
        // are no levels.
        compositeIcon?.Picture = att.TurretLevels.Count > 0 ? att.TurretLevels[0].TurretIcon : att.Icon;
        turretBaseImg?.Picture = TurretBases[Math.Clamp(att.Rare - 1, 0, TurretBases.Length - 1)];
        skillNameTxt?.Text = skillName + " <color=#93A1BD>· " + GameMultiLang.Text(att.Name) + "</color>";
        if (root is not null)
        {
            // Set to the tween's start at once, so the card is not seen in its final place first.
            // Only the inner root slides; the card's own node stays where it is.
            root.LocalPosition = new Vector3(-40, 0, 0);
            Tweens.Value(root, -40, 0, 0.2f, x => root.LocalPosition = new Vector3(x, 0, 0));
        }

        ShowSelected(false);
        ShowLock();
    }

    /// <summary>
    /// Call it after buildAble changes: Update merely stops for an unbuildable card, so the shine
    /// is hidden here. The zeroed time starts the glow at full strength.
    /// </summary>
    void ShowBuildable()
    {
        compositeIcon?.Color = buildAble ? Color.White : UnobtainColor;
        shineTime = 0;
        shine?.Node.SetActive(buildAble);
    }

    void ShowSelected(bool on)
    {
        m_Toggle?.SetWithoutNotify(on);
        face?.Panel = on ? Theme.SelectedCardStyle : Theme.CardStyle;
    }

    void ShowLock()
    {
        m_LockToggle?.Node.SetActive(LockShown);
        // Silent, so that showing the lock state does not itself run OnLock.
        m_LockToggle?.SetWithoutNotify(IsLock);
        lockIcon?.Picture = IsLock ? "icons/lock" : "icons/unlock";
        lockIcon?.Color = IsLock ? Theme.BrassLight : Theme.Quiet;
    }

    /// <summary>A buildable card's edge glows and fades, round and round.</summary>
    protected override void Update()
    {
        if (!buildAble || shine is null)
        {
            return;
        }

        // Unscaled time keeps the pulse going at the same pace whatever the game's time scale.
        shineTime = (shineTime + Time.UnscaledDeltaTime) % ShinePeriod;
        // The alpha swings between 1 and 0.35: 1 at 0 s, 0.675 at 0.5 s, 0.35 at 1 s and back to 1
        // at 2 s, so the wrap causes no jump.
        float a = 0.35f + (0.65f * (0.5f + (0.5f * MathF.Cos(shineTime / ShinePeriod * MathF.Tau))));
        shine.Color = Color.White.WithAlpha(a);
    }
}
