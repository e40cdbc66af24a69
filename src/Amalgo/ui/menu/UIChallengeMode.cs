using System.Collections;
using Amalgo.Data;
using Amalgo.Progress;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>
/// The daily challenge, locked until difficulty 9 is reached: today's level is picked by the challenge board's version,
/// shown with its three bosses and the best score; until the version has been fetched, a reconnect area instead.
/// </summary>
public sealed class UIChallengeMode : Component
{
    public const int UnlockAt = 9;

    public Node mainArea { get; private set; } = null!;

    public Node reconnectArea { get; private set; } = null!;

    public Label playerScoreTxt { get; private set; } = null!;

    public bool isReconnecting { get; private set; }

    public Label connectTips { get; private set; } = null!;

    public Node reConnectBtn { get; private set; } = null!;

    public Image[] bossItemSlots { get; } = new Image[3];

    public Label highScore_Txt { get; private set; } = null!;

    public Node challengeUnlockText { get; private set; } = null!;

    public LevelAttribute? levelAtt { get; private set; }

    public static UIChallengeMode Build(Node area, float width)
    {
        UIChallengeMode mode = area.Add<UIChallengeMode>();
        mode.challengeUnlockText = Wrapped(area, T("MODE_CHALLENGELOCKED"), 900, TextKind.Body, Align.Center).Rect.Anchor(Align.Center).Node;
        mode.mainArea = UiRect.Create(area, "Main").Stretch().Node;
        Wrapped(mode.mainArea, T("MODE_CHALLENGEINFO"), width - 200, TextKind.Body, Align.Center).Rect.Anchor(Align.Top, 0, 10);

        Image bosses = Theme.Panel(mode.mainArea, 1060, 250, Theme.CardStyle);
        bosses.Rect.Anchor(Align.Top, 0, 90);
        Label caption = Theme.Label(bosses.Node, T("MODE_BOSSES"), TextKind.Heading);
        caption.FontSize = 30;
        caption.Rect.Anchor(Align.TopLeft, 24, 16);
        for (int i = 0; i < 3; i++)
        {
            Image slot = Theme.Panel(bosses.Node, 150, 150, Theme.InsetStyle);
            slot.Rect.Anchor(Align.Bottom, (i - 1) * 180, 22);
            Image icon = UiRect.Create(slot.Node, "Icon").Stretch(16, 16, 16, 16).Node.Add<Image>();
            icon.RaycastTarget = false;
            mode.bossItemSlots[i] = icon;
        }

        Label high = Theme.Label(mode.mainArea, T("MODE_HIGHSCORE"), TextKind.Body);
        high.Rect.Anchor(Align.Top, -120, 370);
        mode.highScore_Txt = Theme.Label(mode.mainArea, "0", TextKind.Value);
        mode.highScore_Txt.FontSize = 40;
        mode.highScore_Txt.Rect.SetSize(200, 50).Anchor(Align.Top, 80, 364);
        Theme.MainButton(mode.mainArea, T("MODE_START"), mode.ChallengeModeStart, width: 340, height: 92).Rect.Anchor(Align.Bottom, 0, 10);

        (mode.reconnectArea, mode.connectTips, mode.reConnectBtn) = EndlessWeekly.ReconnectArea(area, mode.ReconnectBtnClick);
        mode.playerScoreTxt = EndlessWeekly.ScoreLine(area);
        return mode;
    }

    public void Initialize()
    {
        if ((LevelManager.Instance?.PassDifficulty ?? 0) < UnlockAt)
        {
            mainArea.SetActive(false);
            reconnectArea.SetActive(false);
            playerScoreTxt.Node.SetActive(false);
            challengeUnlockText.SetActive(true);
            return;
        }

        bool online = MenuOnline.GetChallenge();
        SetArea(online);
        Log.Info("GETCHALLENGE:" + (online ? "True" : "False"));
        challengeUnlockText.SetActive(false);
    }

    public void SetArea(bool online)
    {
        LevelManager? lm = LevelManager.Instance;
        List<LevelAttribute> levels = lm?.ChallengeLevels ?? [];
        online &= levels.Count > 0;
        reconnectArea.SetActive(!online);
        mainArea.SetActive(online);
        if (online)
        {
            int v = lm?.LocalChallengeVersion ?? 0;
            levelAtt = levels[((v % levels.Count) + levels.Count) % levels.Count];
            SetBossInfo();
            SetStarInfo();
        }

        playerScoreTxt.Text = T("PLAYERSCORE") + ":" + (lm?.LocalChallengeScore ?? 0);
    }

    public void SetBossInfo()
    {
        if (levelAtt is null)
        {
            return;
        }

        List<EnemyAttribute>[] bosses = [levelAtt.Boss1, levelAtt.Boss2, levelAtt.Boss3];
        for (int i = 0; i < bossItemSlots.Length; i++)
        {
            bossItemSlots[i].Picture = bosses[i].Count > 0 ? bosses[i][0].Icon : "icons/boss";
        }
    }

    public void SetStarInfo() => highScore_Txt.Text = (LevelManager.Instance?.LocalChallengeScore ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ReconnectBtnClick()
    {
        if (!isReconnecting)
        {
            StartRoutine(Reconnect());
        }
    }

    IEnumerator Reconnect()
    {
        isReconnecting = true;
        connectTips.Text = T("LEADERBOARDTIPS");
        reConnectBtn.SetActive(false);
        _ = MenuOnline.LoginProcess?.Invoke();
        yield return Wait.Seconds(EndlessWeekly.ReconnectWait);
        SetArea(MenuOnline.GetChallenge());
        connectTips.Text = T("LEADERBOARDTIPS2");
        reConnectBtn.SetActive(true);
        isReconnecting = false;
    }

    public void ChallengeModeStart()
    {
        if (levelAtt is null)
        {
            return;
        }

        RuleFactory.Release();
        LevelManager.Instance?.StartNewGame(levelAtt.ModeID);
    }
}
