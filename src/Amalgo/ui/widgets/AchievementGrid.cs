/*
 * Builds a card for one achievement and fills it in. Create lays out the nodes, adds the component
 * last and hands it the parts, which are null on a component added any other way. SetAch then
 * writes the achievement into those parts; it sets the same properties on both the earned and the
 * unearned path, so one card can be given another achievement or refreshed after a change.
 */
using Amalgo.Data;
using Amalgo.Progress;

namespace Amalgo.UI;

/// <summary>One achievement as a card: its picture, white once earned and black before, its name or "???", and what it asks.</summary>
public sealed class AchievementGrid : Component
{
    public const float Width = 420;
    public const float Height = 164;

    public static readonly Color Unlocked = new(1, 1, 1, 1);
    public static readonly Color Locked = new(0, 0, 0, 1);

    public Image achIcon { get; private set; } = null!;

    public Label achNameTxt { get; private set; } = null!;

    public RichLabel achDesTxt { get; private set; } = null!;

    public Image Face { get; private set; } = null!;

    public Achievement? Shown { get; private set; }

    public static AchievementGrid Create(Node parent, float width = Width)
    {
        UiRect rect = UiRect.Create(parent, "AchievementGrid").SetSize(width, Height);
        Image face = rect.Node.Add<Image>();
        face.Panel = Theme.CardStyle;
        face.RaycastTarget = false;

        // The picture sits on a pale steel well, so that a black silhouette still reads against the card.
        Image well = Theme.Panel(rect.Node, 116, 116, Theme.InsetStyle with
        {
            Top = Color.Hex("#8A98BC"),
            Bottom = Color.Hex("#56648A"),
            Cut = 14,
            Edge = Theme.Steel,
        });
        well.RaycastTarget = false;
        well.Rect.Anchor(Align.Left, 12);
        Image icon = Hud.Icon(well.Node, "", 96);
        icon.Rect.Anchor(Align.Center);
        Label name = Hud.Text(rect.Node, "", TextKind.Body, 28);
        name.Weight = FontWeight.Bold;
        // The name starts 142 from the left, past the picture's well, and 156 is that plus 14 kept
        // free on the right: at the default width of 420 the name gets 264.
        name.Rect.Anchor(Align.TopLeft, 142, 12).SetSize(width - 156, 38);
        name.Overflow = TextOverflow.Shrink;
        RichLabel description = Theme.RichLabel(rect.Node, "", TextKind.Small);
        description.Rect.Stretch(142, 8, 14, 50);
        description.Wrap = true;
        description.Overflow = TextOverflow.Shrink;
        description.RaycastTarget = false;
        AchievementGrid grid = rect.Node.Add<AchievementGrid>();
        grid.achIcon = icon;
        grid.achNameTxt = name;
        grid.achDesTxt = description;
        grid.Face = face;
        return grid;
    }

    /// <summary>
    /// IsGet is read only during this call, so an achievement earned later needs another call to
    /// light up its card. The description is written whether or not it is earned, so the player can
    /// see what to do.
    /// </summary>
    public void SetAch(Achievement achievement)
    {
        Shown = achievement;
        achIcon.Picture = achievement.AchIcon;
        achIcon.Color = achievement.IsGet ? Unlocked : Locked;
        achNameTxt.Text = achievement.IsGet ? GameMultiLang.Text(achievement.AchKey) : "???";
        achNameTxt.Color = achievement.IsGet ? Theme.Heading : Theme.Quiet;
        achDesTxt.Text = achievement.Description;
        Face.Panel = achievement.IsGet ? Theme.CardStyle with { Edge = Theme.Brass } : Theme.CardStyle;
    }
}
