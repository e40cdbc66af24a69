/*
 * Keeps the state of one recipe slot next to the widgets that show it. Build creates the nodes and
 * hands them to a new instance; SetElement then copies a Composition into the properties and
 * repaints the picture, name, colours and perfect mark from them. SetPreview compares a held
 * element and quality with those stored values, so it needs SetElement to have run first. Without
 * Build the widget fields stay null and only the state is tracked.
 */
using Amalgo.Data;
using Amalgo.Turrets;
using Amalgo.UI;

namespace Amalgo.Progress;

/// <summary>One recipe slot of a card: the element and quality it asks for, filled or open, perfect or not.</summary>
public sealed class ElementGrid
{
    public const float Width = 100;

    public static readonly Color UnobtainColor = new(0.5f, 0.55f, 0.66f, 0.8f);

    Node? node;
    Image? Img_Icon;
    Label? Txt_ElementName;
    Node? previewGlow;
    Node? perfectIcon;

    /// <summary>
    /// Starts false and is not set by Build, so the node follows this flag only from the first
    /// assignment on.
    /// </summary>
    public bool Active
    {
        get => field;
        set
        {
            field = value;
            node?.SetActive(value);
        }
    }

    public int element { get; private set; }

    public int quality { get; private set; }

    public bool Filled { get; private set; }

    public bool Perfect { get; private set; }

    public bool PreviewGlow { get; private set; }

    /// <summary>The slot's picture: the element turret of that quality.</summary>
    public string Icon => $"turrets/cannon-{((ElementType)(element % 10)).ToString().ToLowerInvariant()}-{Math.Clamp(quality, 1, 5)}";

    /// <summary>A slot's widgets: the turret it asks for, a glow when a held shape would fill it, a mark for a perfect element.</summary>
    public static ElementGrid Build(Node parent)
    {
        UiRect rect = UiRect.Create(parent, "ElementGrid").SetSize(Width, 76);
        Image glow = UiRect.Create(rect.Node, "PreviewGlow").Anchor(Align.Top, 0, 0).SetSize(44, 44).Node.Add<Image>();
        glow.Panel = Theme.InsetStyle with { Edge = Theme.Value, EdgeWidth = 3, Cut = 22, Highlight = new Color(0.49f, 0.97f, 1, 0.25f) };
        glow.RaycastTarget = false;
        Image icon = Hud.Icon(rect.Node, "", 46);
        icon.Rect.Anchor(Align.Top, 0, 0);
        Image perfect = Hud.Icon(rect.Node, "icons/perfect", 22);
        perfect.Rect.Anchor(Align.Top, -22, 0);
        Label name = Hud.Text(rect.Node, "", TextKind.Small, BluePrintShopUI.SmallText, Align.Center);
        name.Rect.Anchor(Align.Bottom, 0, 0).SetSize(Width, 30);
        name.Overflow = TextOverflow.Shrink;
        // Glow and mark start hidden to match PreviewGlow and Perfect, which are false on a new
        // instance.
        glow.Node.SetActive(false);
        perfect.Node.SetActive(false);
        return new ElementGrid
        {
            node = rect.Node,
            Img_Icon = icon,
            Txt_ElementName = name,
            previewGlow = glow.Node,
            perfectIcon = perfect.Node,
        };
    }

    public void SetElement(Composition slot)
    {
        element = slot.elementRequirement;
        quality = slot.qualityRequeirement;
        Filled = slot.obtained;
        // An open slot never counts as perfect, even when the composition carries isPerfect.
        Perfect = slot.obtained && slot.isPerfect;
        // The picture path is computed from element and quality, so both must be assigned before
        // this. Element 12 with quality 7 uses element type 2 and picture quality 5, while the
        // name below receives the unclamped 7.
        Img_Icon?.Picture = Icon;
        Img_Icon?.Color = Filled ? Color.White : UnobtainColor;
        Txt_ElementName?.Text = StaticData.FormElementName(element % 10, quality);
        Txt_ElementName?.Color = Filled ? StaticData.HighlightBlue : StaticData.NormalBlue;
        perfectIcon?.SetActive(Perfect);
    }

    public void SetPreview(bool on, int e, int q)
    {
        // The full element number must match, without the modulo 10 used for picture and name: a
        // held 2 does not light a slot asking for 12.
        PreviewGlow = on && e == element && q == quality;
        previewGlow?.SetActive(PreviewGlow);
    }
}
