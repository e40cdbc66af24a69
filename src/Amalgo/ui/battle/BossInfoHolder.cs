/*
 * Keeps the next boss and its wave count behind an icon button. SetBossInfo stores the pair and
 * shows or hides the whole button. A click passes the stored pair to the tips manager, and the
 * pointer leaving the button hides the tips again.
 */
using Amalgo.Data;

namespace Amalgo.UI;

/// <summary>The next boss's icon; a click shows its tips with the waves until it comes.</summary>
public sealed class BossInfoHolder : Component
{
    public Image BossIcon { get; private set; } = null!;

    public EnemyAttribute? nextBoss { get; private set; }

    public int nextBossWave { get; private set; }

    public static BossInfoHolder Create(Node parent)
    {
        Button button = Theme.IconButton(parent, "icons/boss", null, 56);
        button.Node.Name = "Boss";
        button.Node.Get<Image>()!.Panel = Theme.InsetStyle with { Edge = Theme.DangerLight, Cut = 10 };
        BossInfoHolder holder = button.Node.Add<BossInfoHolder>();
        holder.BossIcon = button.Node.Find("Picture")!.Get<Image>()!;
        holder.BossIcon.Rect.Stretch(6, 6, 6, 6);
        button.Clicked += holder.OnClick;
        button.PointerExited += () => TipsManager.Instance?.HideTips();
        return holder;
    }

    public void SetBossInfo(EnemyAttribute? boss, int waves)
    {
        nextBoss = boss;
        nextBossWave = waves;
        // A null boss switches the whole button off, so the picture of the previous boss can stay
        // in place unseen until another one replaces it.
        Node.SetActive(boss is not null);
        if (boss is not null)
        {
            BossIcon.Picture = boss.Icon;
        }
    }

    void OnClick()
    {
        if (nextBoss is not null)
        {
            TipsManager.Instance?.ShowBossTips(nextBoss, nextBossWave, StaticData.MidTipsPos);
        }
    }
}
