namespace Amalgo.UI.Menu;

/// <summary>A content's picture over its name, or over a lock while the player's level has not unlocked it.</summary>
public static class RecipeCard
{
    public static readonly Color LockColor = new(0.35f, 0.4f, 0.52f, 1);

    public static (Image Icon, Label Name, Image Lock) Make(Node parent, ContentAttributeView content, float width, float height)
    {
        Image icon = UiRect.Create(parent, "Icon").SetSize(height - 74, height - 74).Anchor(Align.Top, 0, 8).Node.Add<Image>();
        icon.Picture = content.Icon;
        icon.RaycastTarget = false;
        Label name = Theme.Label(parent, content.Name, TextKind.Small, Align.Center);
        name.Color = Theme.Text;
        name.Rect.SetSize(width - 12, 58).Anchor(Align.Bottom, 0, 4);
        name.Wrap = true;
        name.Overflow = TextOverflow.Shrink;
        name.RaycastTarget = false;
        Image lockIcon = UiRect.Create(parent, "Lock").SetSize(36, 36).Anchor(Align.Bottom, 0, 16).Node.Add<Image>();
        lockIcon.Picture = "icons/lock";
        lockIcon.RaycastTarget = false;
        name.Node.SetActive(!content.Locked);
        lockIcon.Node.SetActive(content.Locked);
        if (content.Locked)
        {
            icon.Color = LockColor;
        }

        return (icon, name, lockIcon);
    }
}

/// <summary>What a card shows of a content: its picture, translated name and lock.</summary>
public readonly record struct ContentAttributeView(string Icon, string Name, bool Locked)
{
    public static ContentAttributeView Of(Amalgo.Data.ContentAttribute a) =>
        new(a.Icon, a.isLock ? "" : MenuLook.T(a.Name), a.isLock);
}
