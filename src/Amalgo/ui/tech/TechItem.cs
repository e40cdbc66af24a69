/*
 * Builds a square HUD tile for one technology and drives its hover tip by polling. Create
 * assembles the nodes, SetTechItem fills them, and Update compares the face's hover state with
 * tipShown, so a tip is opened or closed on a change and not on each frame. OnDisable closes a tip
 * that is still open, since a disabled item gets no further Update to do it.
 */
using Amalgo.Data;
using Amalgo.Progress;

namespace Amalgo.UI;

/// <summary>One acquired technology on the HUD: its icon, a mark when abnormal, and its tip while it is pointed at.</summary>
public sealed class TechItem : Component
{
    /// <summary>
    /// Set while this item has a tip open. HideTip is called only when it is set, so an item that
    /// opened nothing does not close another item's tip.
    /// </summary>
    bool tipShown;

    public Image techIcon { get; private set; } = null!;

    public Node abnormalIcon { get; private set; } = null!;

    public Image Face { get; private set; } = null!;

    public Technology? MyTech { get; private set; }

    public static TechItem Create(Node parent, float size)
    {
        UiRect rect = UiRect.Create(parent, "TechItem").SetSize(size, size);
        Image face = rect.Node.Add<Image>();
        face.Panel = Theme.CardStyle;
        Image icon = UiRect.Create(rect.Node, "Icon").Stretch(6, 6, 6, 6).Node.Add<Image>();
        // The icon covers most of the face; hover is read from the face, so the icon must let the
        // pointer through.
        icon.RaycastTarget = false;
        Image mark = Hud.Icon(rect.Node, "icons/downside", size * 0.36f);
        mark.Rect.Anchor(Align.TopRight, -4, -4);
        TechItem item = rect.Node.Add<TechItem>();
        item.techIcon = icon;
        item.abnormalIcon = mark.Node;
        item.Face = face;
        return item;
    }

    public void SetTechItem(Technology tech)
    {
        MyTech = tech;
        techIcon.Picture = TechIcon.Of(tech);
        abnormalIcon.SetActive(tech.IsAbnormal);
    }

    protected override void Update()
    {
        if (Face.Hovered && !tipShown)
        {
            ShowTip();
        }
        else if (!Face.Hovered && tipShown)
        {
            HideTip();
        }
    }

    protected override void OnDisable()
    {
        if (tipShown)
        {
            HideTip();
        }
    }

    void ShowTip()
    {
        if (MyTech is { } tech)
        {
            TipsManager.Instance?.ShowTechInfoTips(tech, StaticData.LeftTipsPos);
            tipShown = true;
        }
    }

    void HideTip()
    {
        TipsManager.Instance?.HideTips();
        tipShown = false;
    }
}
