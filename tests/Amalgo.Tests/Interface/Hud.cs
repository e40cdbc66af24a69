/*
 * Shared helpers through which the interface tests click widgets, reach the HUD and tips, judge
 * what is visible and switch language. They read the current battle's static instances, so a
 * GameRun must be in battle first.
 */
using Amalgo.Framework;
using Amalgo.Tests.Support;
using Amalgo.UI;

namespace Amalgo.Tests.Interface;

/// <summary>The player's hand on the interface: clicks at the middle of what they see.</summary>
static class Hand
{
    public static Vector2 Centre(Component widget)
    {
        // The pointer works in screen coordinates, hence ScreenRect here and not the WorldRect
        // used for layout checks.
        RectF r = widget.Node.Get<UiRect>()!.ScreenRect;
        return new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2));
    }

    public static void Click(this GameRun run, Component widget)
    {
        run.Host.Click(Centre(widget));
        run.Host.Frames();
    }

    public static BattleHud Hud => BattleHud.Current!;

    public static TipsManager Tips => TipsManager.Instance!;

    /// <summary>Seen: active, and not faded out by its part's animator.</summary>
    public static bool Seen(Node node)
    {
        if (!node.ActiveInHierarchy)
        {
            return false;
        }

        // A parent's fade hides its children too, so one group at 0.01 or below anywhere up the
        // chain is enough.
        for (Node? n = node; n is not null; n = n.Parent)
        {
            if (n.Get<CanvasGroup>() is { Alpha: <= 0.01f })
            {
                return false;
            }
        }

        return true;
    }

    public static void Language(string lang)
    {
        // The language is chosen, then its texts loaded, and only then are the labels refreshed
        // from them.
        Amalgo.Data.GameMultiLang.SetLanguage(lang);
        Amalgo.Data.GameMultiLang.Instance!.LoadLanguage();
        TipsManager.Instance!.UpdateTranslators();
    }

    public static int Coins => GameRes.Coin;
}

static class SlotRect
{
    public static UiRect Rect(this Component c) => c.Node.Get<UiRect>()!;
}
