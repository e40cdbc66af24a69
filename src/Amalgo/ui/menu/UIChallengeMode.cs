/*
 * Runs the daily challenge tab, which shows one of three states: a locked card, the main area with
 * today's level, or a reconnect area with a score line. Build creates all of them and must run
 * first, since the fields are null until then. Initialize tests the unlock and, when it is met,
 * passes the outcome of the challenge fetch to SetArea. SetArea chooses between the main and
 * reconnect areas and sets levelAtt, which the boss slots and the start button then read. A click
 * on reconnect runs a coroutine that tries a login, waits and calls SetArea again.
 */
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
    /// <summary>
    /// The lowest PassDifficulty that opens the challenge: 8 is still locked, 9 is open. The locked
    /// card's text is given the number one below, 8.
    /// </summary>
    public const int UnlockAt = 9;

    public Node mainArea { get; private set; } = null!;

    public Node reconnectArea { get; private set; } = null!;

    public Label playerScoreTxt { get; private set; } = null!;

    /// <summary>
    /// True from the start of Reconnect until its wait is over, so that a second click cannot start
    /// another routine alongside the first.
    /// </summary>
    public bool isReconnecting { get; private set; }

    public Button LeaderboardButton { get; private set; } = null!;

    public Label connectTips { get; private set; } = null!;

    public Node reConnectBtn { get; private set; } = null!;

    /// <summary>Today's three bosses; a tap on one shows its tips.</summary>
    public EnemySlot[] bossItemSlots { get; } = new EnemySlot[3];

    public ToggleGroup bossToggleGroup { get; private set; } = null!;

    Label wavesTxt = null!;

    Label coinsTxt = null!;

    Label livesTxt = null!;

    public Label highScore_Txt { get; private set; } = null!;

    public Node challengeUnlockText { get; private set; } = null!;

    /// <summary>
    /// Null until SetArea has once found both a fetched version and a level. Going offline later
    /// does not clear it, so readers must check for null but cannot take a value as a sign of being
    /// online.
    /// </summary>
    public LevelAttribute? levelAtt { get; private set; }

    public static UIChallengeMode Build(Node area, float width)
    {
        UIChallengeMode mode = area.Add<UIChallengeMode>();
        // LockedCard returns the label inside the card, so its parent is kept in order to switch
        // the whole card.
        mode.challengeUnlockText = ModeLook.LockedCard(area, T("MODE_CHALLENGELOCKED", Num.Show(UnlockAt - 1))).Node.Parent!;
        mode.mainArea = UiRect.Create(area, "Main").Stretch().Node;
        Wrapped(mode.mainArea, T("MODE_CHALLENGEINFO"), width - 200, TextKind.Body, Align.Center).Rect.Anchor(Align.Top, 0, 10);

        Image today = Theme.Panel(mode.mainArea, 1060, 184, Theme.CardStyle);
        today.Rect.Anchor(Align.Top, 0, 70);
        Label todayCaption = Theme.Label(today.Node, T("MODE_TODAY"), TextKind.Heading);
        todayCaption.FontSize = 30;
        todayCaption.Rect.Anchor(Align.TopLeft, 24, 12);
        UiRect facts = UiRect.Create(today.Node, "Facts").SetSize(1012, 92).Anchor(Align.Bottom, 0, 16);
        Row row = facts.Node.Add<Row>();
        row.Spacing = 12;
        mode.wavesTxt = ModeLook.Fact(facts.Node, "icons/wave", 244, T("MODE_WAVES"));
        mode.coinsTxt = ModeLook.Fact(facts.Node, "icons/coin", 244, T("MODE_COINS"));
        mode.livesTxt = ModeLook.Fact(facts.Node, "icons/life", 244, T("MODE_LIVES"));
        mode.highScore_Txt = ModeLook.Fact(facts.Node, "icons/trophy", 244, T("MODE_HIGHSCORE"));

        Image bosses = Theme.Panel(mode.mainArea, 1060, 250, Theme.CardStyle);
        bosses.Rect.Anchor(Align.Top, 0, 272);
        Label caption = Theme.Label(bosses.Node, T("MODE_BOSSES"), TextKind.Heading);
        caption.FontSize = 30;
        caption.Rect.Anchor(Align.TopLeft, 24, 12);
        mode.bossToggleGroup = bosses.Node.Add<ToggleGroup>();
        // Lets all three slots be off at once, so that no boss has to be chosen.
        mode.bossToggleGroup.AllowSwitchOff = true;
        for (int i = 0; i < 3; i++)
        {
            Image slot = Theme.Panel(bosses.Node, 130, 130, Theme.InsetStyle);
            // The offsets come out as -300, 0 and 300. The name below uses the same offset and
            // starts at 196, just under the card, which ends at 60 + 130 = 190.
            slot.Rect.Anchor(Align.Top, (i - 1) * 300, 60);
            Toggle toggle = ItemSlot.CardToggle(slot);
            Image icon = UiRect.Create(slot.Node, "Icon").Stretch(10, 10, 10, 10).Node.Add<Image>();
            // The icon covers most of the card, so it must let taps through to the toggle beneath.
            icon.RaycastTarget = false;
            Image padlock = UiRect.Create(slot.Node, "Lock").SetSize(36, 36).Anchor(Align.Bottom, 0, 8).Node.Add<Image>();
            padlock.Picture = "icons/lock";
            padlock.RaycastTarget = false;
            Label name = Theme.Label(bosses.Node, "", TextKind.Small, Align.Center);
            name.Color = Theme.Text;
            name.Overflow = TextOverflow.Shrink;
            name.Rect.SetSize(280, 40).Anchor(Align.Top, (i - 1) * 300, 196);
            mode.bossItemSlots[i] = ItemSlot.Attach<EnemySlot>(toggle, icon, name, padlock.Node);
        }

        Theme.MainButton(mode.mainArea, T("MODE_START"), mode.ChallengeModeStart, width: 340, height: 92).Rect.Anchor(Align.Bottom, 0, 10);
        mode.LeaderboardButton = ModeLook.BoardButton(mode.mainArea, Online.LeaderBoard.Challenge);

        (mode.reconnectArea, mode.connectTips, mode.reConnectBtn) = EndlessWeekly.ReconnectArea(area, mode.ReconnectBtnClick);
        mode.playerScoreTxt = EndlessWeekly.ScoreLine(area, "icons/star");
        return mode;
    }

    public void Initialize()
    {
        // Without a LevelManager the difficulty counts as 0, which keeps the mode locked.
        if ((LevelManager.Instance?.PassDifficulty ?? 0) < UnlockAt)
        {
            mainArea.SetActive(false);
            reconnectArea.SetActive(false);
            // The label's parent is switched, here and in SetArea, so that the whole score line
            // goes and not just its text.
            playerScoreTxt.Node.Parent!.SetActive(false);
            challengeUnlockText.SetActive(true);
            return;
        }

        bool online = MenuOnline.GetChallenge();
        SetArea(online);
        Log.Info("GETCHALLENGE:" + (online ? "True" : "False"));
        challengeUnlockText.SetActive(false);
    }

    /// <summary>
    /// Shows the main area or the reconnect area and refreshes the score in both. The argument is
    /// only a request: with no challenge levels loaded the reconnect area is shown even for true.
    /// </summary>
    public void SetArea(bool online)
    {
        LevelManager? lm = LevelManager.Instance;
        List<LevelAttribute> levels = lm?.ChallengeLevels ?? [];
        // An empty list has to end here as offline, because the index below is taken modulo the
        // count and would divide by zero.
        online &= levels.Count > 0;
        reconnectArea.SetActive(!online);
        mainArea.SetActive(online);
        if (online)
        {
            int v = lm?.LocalChallengeVersion ?? 0;
            // The remainder keeps the sign of v in C#, so the count is added and the remainder
            // taken again to stay inside the list. With 7 levels, version 9 gives 2, then 9, then
            // 2; version -1 gives -1, then 6, then 6. The levels thus repeat in a cycle as the
            // version rises.
            levelAtt = levels[((v % levels.Count) + levels.Count) % levels.Count];
            // Must follow the assignment of levelAtt, which this call reads from the property
            // instead of taking it as an argument.
            SetBossInfo();
            SetStarInfo();
            SetLevelInfo(levelAtt);
        }

        // The best score is shown once: in today's card when it is up, else on the line under the reconnect area.
        playerScoreTxt.Text = Num.Labelled(T("PLAYERSCORE"), Num.Show(lm?.LocalChallengeScore ?? 0));
        playerScoreTxt.Node.Parent!.SetActive(!online);
    }

    public void SetBossInfo()
    {
        if (levelAtt is null)
        {
            return;
        }

        // One list for each slot, in slot order; the loop indexes both, so their lengths must stay
        // equal.
        List<EnemyAttribute>[] bosses = [levelAtt.Boss1, levelAtt.Boss2, levelAtt.Boss3];
        for (int i = 0; i < bossItemSlots.Length; i++)
        {
            EnemySlot slot = bossItemSlots[i];
            slot.Node.SetActive(bosses[i].Count > 0);
            if (bosses[i].Count > 0)
            {
                // Only the first enemy of a boss list is shown.
                slot.SetContent(bosses[i][0], bossToggleGroup);
            }
            else
            {
                // The name label hangs on the panel and not on the slot, so hiding the slot leaves
                // it visible; it has to be emptied or the name of an earlier boss would remain.
                slot.nameTxt.Text = "";
            }
        }
    }

    void SetLevelInfo(LevelAttribute level)
    {
        wavesTxt.Text = Num.Waves(level.Wave);
        coinsTxt.Text = level.StartCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        livesTxt.Text = level.PlayerHealth.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Writes the locally kept best challenge score into the trophy fact, 0 without a LevelManager.
    /// </summary>
    public void SetStarInfo() => highScore_Txt.Text = (LevelManager.Instance?.LocalChallengeScore ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ReconnectBtnClick()
    {
        if (!isReconnecting)
        {
            StartRoutine(Reconnect());
        }
    }

    /// <summary>
    /// Runs one reconnect attempt. The login is started but not awaited; after a fixed wait
    /// GetChallenge is asked once, and its answer at that moment decides the area. The button stays
    /// hidden for the whole wait and comes back whatever the outcome, so that another attempt is
    /// possible.
    /// </summary>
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

    /// <summary>
    /// Starts the level by its own ModeID, not by its index in the challenge list. Nothing happens
    /// while no level has been picked.
    /// </summary>
    public void ChallengeModeStart()
    {
        if (levelAtt is null)
        {
            return;
        }

        // Comes before the start, as in the standard mode; afterwards it would act on rules the
        // new game may already be using.
        RuleFactory.Release();
        LevelManager.Instance?.StartNewGame(levelAtt.ModeID);
    }
}
