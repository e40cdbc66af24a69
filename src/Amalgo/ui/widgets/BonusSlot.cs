/*
 * Two cards for pictures with a caption: one for unlocked content, one for a coming boss. Each
 * static Create builds the nodes, adds the component last and assigns its picture and label, so
 * the Set methods work only on a card made that way. The captions shrink to fit their fixed boxes,
 * as translated text varies in length.
 */
using Amalgo.Data;

namespace Amalgo.UI;

/// <summary>A row of a reward: the picture and name of a content that a level has unlocked.</summary>
public sealed class BonusSlot : Component
{
    public Image icon { get; private set; } = null!;

    public Label nameTxt { get; private set; } = null!;

    public static BonusSlot Create(Node parent)
    {
        UiRect rect = UiRect.Create(parent, "BonusSlot").SetSize(184, 170);
        rect.Node.Add<Image>().Panel = Theme.CardStyle;
        Image picture = Hud.Icon(rect.Node, "", 96);
        picture.Rect.Anchor(Align.Top, 0, 14);
        Label name = Hud.Text(rect.Node, "", TextKind.Small, 22, Align.Center);
        name.Color = Theme.Text;
        name.Rect.Anchor(Align.Bottom, 0, 10).SetSize(172, 40);
        name.Overflow = TextOverflow.Shrink;
        BonusSlot slot = rect.Node.Add<BonusSlot>();
        slot.icon = picture;
        slot.nameTxt = name;
        return slot;
    }

    /// <summary>
    /// Visibility follows show alone. A null attribute leaves the previous picture and name in
    /// place, so a card can be hidden with (false, null) without touching them, while (true, null)
    /// shows whatever it held before.
    /// </summary>
    public void SetBonusInfo(bool show, ContentAttribute? attribute)
    {
        if (attribute is not null)
        {
            icon.Picture = attribute.Icon;
            nameTxt.Text = GameMultiLang.Text(attribute.Name);
        }

        Node.SetActive(show);
    }
}

/// <summary>A row of a boss to come: its picture and the wave it arrives in.</summary>
public sealed class BossSlot : Component
{
    public Image bossIcon { get; private set; } = null!;

    public Label turnTxt { get; private set; } = null!;

    public static BossSlot Create(Node parent)
    {
        UiRect rect = UiRect.Create(parent, "BossSlot").SetSize(200, 150);
        rect.Node.Add<Image>().Panel = Theme.CardStyle;
        Image picture = Hud.Icon(rect.Node, "", 90);
        picture.Rect.Anchor(Align.Top, 0, 10);
        Label turn = Hud.Text(rect.Node, "", TextKind.Small, 22, Align.Center);
        turn.Rect.Anchor(Align.Bottom, 0, 8).SetSize(184, 36);
        turn.Overflow = TextOverflow.Shrink;
        BossSlot slot = rect.Node.Add<BossSlot>();
        slot.bossIcon = picture;
        slot.turnTxt = turn;
        return slot;
    }

    /// <summary>
    /// Writes the colour in both cases, so a slot reused for another boss does not keep the old
    /// dimming. With pass true the picture drops to 45% opacity; the caption stays as it is, the
    /// turn number being put into the translated wave text.
    /// </summary>
    public void SetBossInfo(EnemyAttribute attribute, bool pass, int turn)
    {
        bossIcon.Picture = attribute.Icon;
        bossIcon.Color = pass ? new Color(1, 1, 1, 0.45f) : Color.White;
        turnTxt.Text = GameMultiLang.Format("AT_WAVE", Num.Show(turn));
    }
}
