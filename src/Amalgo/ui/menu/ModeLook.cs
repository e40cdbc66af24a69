using Amalgo.Online;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>The pieces that the endless and challenge areas share: the locked card, a fact with its picture, the board button.</summary>
public static class ModeLook
{
    /// <summary>A card with a padlock and what unlocks the area; returns its text, the card being the text's parent.</summary>
    public static Label LockedCard(Node parent, string text)
    {
        Image card = Theme.Panel(parent, 900, 320, Theme.CardStyle);
        card.Rect.Anchor(Align.Center, 0, 40);
        Image padlock = UiRect.Create(card.Node, "Lock").SetSize(120, 120).Anchor(Align.Top, 0, 44).Node.Add<Image>();
        padlock.Picture = "icons/lock";
        padlock.RaycastTarget = false;
        Label line = Wrapped(card.Node, text, 780, TextKind.Heading, Align.Center);
        line.Rect.Anchor(Align.Top, 0, 196);
        return line;
    }

    /// <summary>A picture and a value beside it, such as a level's waves or lives, with a caption above when one is given.</summary>
    public static Label Fact(Node parent, string picture, float width, string? caption = null)
    {
        UiRect fact = UiRect.Create(parent, "Fact " + picture).SetSize(width, caption is null ? 56 : 92);
        if (caption is not null)
        {
            Label title = Theme.Label(fact.Node, caption, TextKind.Small);
            title.Color = Theme.Quiet;
            title.Overflow = TextOverflow.Shrink;
            title.Rect.SetSize(width, 32).Anchor(Align.TopLeft);
        }

        Image icon = UiRect.Create(fact.Node, "Icon").SetSize(52, 52).Anchor(Align.BottomLeft, 0, 2).Node.Add<Image>();
        icon.Picture = picture;
        icon.RaycastTarget = false;
        Label value = Theme.Label(fact.Node, "", TextKind.Value);
        value.Overflow = TextOverflow.Shrink;
        value.Rect.SetSize(width - 64, 56).Anchor(Align.BottomLeft, 64, 0);
        return value;
    }

    /// <summary>The button that opens a board's leaderboard panel.</summary>
    public static Button BoardButton(Node parent, LeaderBoard board)
    {
        Button button = Theme.Button(parent, T("MODE_LEADERBOARD"), () => MenuManager.Instance?.OpenBillboard(board), width: 300, height: 72);
        button.Rect.Anchor(Align.BottomRight, 10, 20);
        return button;
    }
}
