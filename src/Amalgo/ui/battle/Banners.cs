using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>
/// A band across the middle of the screen that announces something and fades by itself: nothing hides it, its root
/// stays on and the clip leaves it invisible. It never takes the pointer, so it never hides the board.
/// </summary>
public abstract class Banner : IUserInterface
{
    protected abstract string Trigger { get; }

    protected abstract string? SoundName { get; }

    public Label Text { get; private set; } = null!;

    protected static T Create<T>(Node canvas, string key, Color edge, string picture)
        where T : Banner, new()
    {
        Node node = UiRect.Create(canvas, typeof(T).Name).Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;
        root.SetActive(false);
        UiRect band = UiRect.Create(root, "Band").SetAnchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        band.SizeDelta = new Vector2(0, 120);
        band.AnchoredPosition = new Vector2(0, 120);
        Image back = band.Node.Add<Image>();
        back.Panel = Theme.PanelStyle with { Edge = edge, Cut = 0, ShadowOffset = 0 };
        back.RaycastTarget = false;
        Row row = Theme.Row(band.Node, 24);
        row.Rect.Anchor(Align.Center).SetSize(10, 120);
        row.FitWidth = true;
        row.ChildAlign = Align.Center;
        row.ChildWidth = ChildSize.Content;
        Hud.Icon(row.Node, picture, 84);
        Label text = Hud.Translated(row.Node, key, TextKind.Title, 48);
        text.Color = edge;
        UiAnim.Banner(node, typeof(T) == typeof(BossComeAnim) ? "BossCome" : typeof(T) == typeof(GoldKeeperAnim) ? "Come" : "Show", 2.2f);
        T banner = node.Add<T>();
        banner.Text = text;
        return banner;
    }

    public override void Show()
    {
        base.Show();
        anim?.SetTrigger(Trigger);
        if (SoundName is { } sound)
        {
            Sound.Instance?.PlayUISound(sound);
        }
    }
}

/// <summary>A boss wave is coming.</summary>
public sealed class BossComeAnim : Banner
{
    protected override string Trigger => "BossCome";

    protected override string? SoundName => "Sound_Warning";

    public static BossComeAnim Create(Node canvas) => Create<BossComeAnim>(canvas, "HUD_BOSSCOMING", Theme.DangerLight, "icons/boss");
}

/// <summary>A gold-keeper wave is coming.</summary>
public sealed class GoldKeeperAnim : Banner
{
    protected override string Trigger => "Come";

    protected override string? SoundName => "Sound_GoldKeeper";

    public static GoldKeeperAnim Create(Node canvas) => Create<GoldKeeperAnim>(canvas, "HUD_GOLDKEEPERCOMING", Theme.BrassLight, "enemies/gold-keeper");
}

/// <summary>The last-chance protection has just fired; the battle manager plays its warning sound.</summary>
public sealed class HealthWarning : Banner
{
    protected override string Trigger => "Show";

    protected override string? SoundName => null;

    public static HealthWarning Create(Node canvas) => Create<HealthWarning>(canvas, "HUD_PROTECTED", Theme.DangerLight, "icons/life");
}
