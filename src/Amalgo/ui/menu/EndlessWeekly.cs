/*
 * Switches between two areas: the week's run with its start button, and a card for reconnecting.
 * Initialize asks MenuOnline for the endless board, and SetArea uses the answer to choose the area
 * and, when online, to fill the rules and recipes. ReconnectBtnClick starts a routine that
 * triggers a login, waits and goes through SetArea again. EndlessModeStart then stores the week's
 * choices and starts the run.
 */
using System.Collections;
using Amalgo.Data;
using Amalgo.Progress;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>
/// The weekly endless run: the week's rules and recipes, picked by the endless board's version; until that version has
/// been fetched, a reconnect area instead.
/// </summary>
public sealed class EndlessWeekly : Component
{
    /// <summary>
    /// The seconds that a login is given before the board is asked again.
    /// </summary>
    public const float ReconnectWait = 2;

    public BattleRecipe m_BattleRecipe { get; private set; } = null!;

    public BattleRule m_BattleRule { get; private set; } = null!;

    public Node reconnectArea { get; private set; } = null!;

    public Node mainArea { get; private set; } = null!;

    public Label connectTips { get; private set; } = null!;

    public Node reConnectBtn { get; private set; } = null!;

    public Label playerScoreTxt { get; private set; } = null!;

    public bool isReconnecting { get; private set; }

    public Button LeaderboardButton { get; private set; } = null!;

    /// <summary>The weekly entries; the week's is the endless version modulo their count.</summary>
    public List<EndlessParam> EndlessParams { get; } = [.. WeeklyParam_Endless.Load().EndlessParams];

    public static EndlessWeekly Build(Node area, float width)
    {
        EndlessWeekly weekly = area.Add<EndlessWeekly>();
        weekly.mainArea = UiRect.Create(area, "Main").Stretch().Node;
        Wrapped(weekly.mainArea, T("MODE_WEEKLYINFO"), width - 200, TextKind.Body, Align.Center).Rect.Anchor(Align.Top, 0, 10);
        // Not editable, so the rule card has no edit button; for the recipe card below, the same
        // argument also marks its recipes as granted.
        weekly.m_BattleRule = BattleRule.Build(weekly.mainArea, 1060, 220, editable: false);
        weekly.m_BattleRule.Rect().Anchor(Align.Top, 0, 62);
        weekly.m_BattleRecipe = BattleRecipe.Build(weekly.mainArea, 1060, editable: false);
        weekly.m_BattleRecipe.Rect().Anchor(Align.Top, 0, 294);
        Theme.MainButton(weekly.mainArea, T("MODE_START"), weekly.EndlessModeStart, width: 340, height: 92).Rect.Anchor(Align.Bottom, 0, 10);
        weekly.LeaderboardButton = ModeLook.BoardButton(weekly.mainArea, Online.LeaderBoard.Endless);

        (weekly.reconnectArea, weekly.connectTips, weekly.reConnectBtn) = ReconnectArea(area, weekly.ReconnectBtnClick);
        // Placed on the outer area, not inside mainArea, so the score stays in view while the
        // reconnect card shows.
        weekly.playerScoreTxt = ScoreLine(area, "icons/wave");
        return weekly;
    }

    /// <summary>The tips and the reconnect button on a card, shared by the weekly and challenge areas.</summary>
    public static (Node Area, Label Tips, Node Button) ReconnectArea(Node parent, Action reconnect)
    {
        Node area = UiRect.Create(parent, "Reconnect").Stretch().Node;
        Image card = Theme.Panel(area, 900, 380, Theme.CardStyle);
        card.Rect.Anchor(Align.Center, 0, 20);
        Image picture = UiRect.Create(card.Node, "Board").SetSize(110, 110).Anchor(Align.Top, 0, 36).Node.Add<Image>();
        picture.Picture = "icons/leaderboard";
        picture.RaycastTarget = false;
        Label tips = Theme.Label(card.Node, T("LEADERBOARDTIPS2"), TextKind.Heading, Align.Center);
        tips.Wrap = true;
        tips.Overflow = TextOverflow.Shrink;
        tips.Rect.SetSize(820, 90).Anchor(Align.Top, 0, 156);
        Button button = Theme.MainButton(card.Node, T("MODE_RECONNECT"), reconnect, width: 340, height: 92);
        button.Rect.Anchor(Align.Bottom, 0, 28);
        return (area, tips, button.Node);
    }

    /// <summary>The player's best, with its picture, at the foot of the area.</summary>
    public static Label ScoreLine(Node parent, string picture)
    {
        Label score = ModeLook.Fact(parent, picture, 440);
        // The label sits inside a parent that also holds the picture, so the parent is anchored
        // and both move together.
        score.Rect.Node.Parent!.Get<UiRect>()!.Anchor(Align.BottomLeft, 20, 28);
        return score;
    }

    public void Initialize()
    {
        // Loads the factory's current recipes first; SetArea replaces them with the week's when
        // online, so it has to come after.
        m_BattleRecipe.Initialize();
        bool online = MenuOnline.GetEndless();
        SetArea(online);
        Log.Info("GETENDLESS:" + (online ? "True" : "False"));
    }

    public void SetArea(bool online)
    {
        // Without any weekly entry there is nothing to offer, whatever the board says.
        online &= EndlessParams.Count > 0;
        reconnectArea.SetActive(!online);
        mainArea.SetActive(online);
        LevelManager? lm = LevelManager.Instance;
        if (online)
        {
            int v = lm?.LocalEndlessVersion ?? 0;
            // The remainder is taken twice because it can be negative in C#. With 4 entries,
            // version 9 gives 1, while version -1 gives -1, then 3 after adding 4. The count
            // cannot be zero here, since online is already false without entries.
            EndlessParam week = EndlessParams[((v % EndlessParams.Count) + EndlessParams.Count) % EndlessParams.Count];
            // A copy, because BattleRule keeps the list it is given and the week's entry should
            // not be shared with it.
            m_BattleRule.SetRules([.. week.RuleNames]);
            var recipes = new List<TurretAttribute>();
            foreach (string name in week.Recipes)
            {
                // A name that the factory does not know is left out, so the week may show fewer
                // cards than it lists.
                if (StaticData.Required.ContentFactory.GetAmalgoByString(name) is { } t)
                {
                    recipes.Add(t);
                }
            }

            m_BattleRecipe.SetRecipes(recipes);
        }

        // Written in both states; without a LevelManager the score is that of wave 0.
        playerScoreTxt.Text = Num.Labelled(T("PLAYERSCORE"), Num.Waves(lm?.LocalEndlessWave ?? 0));
    }

    public void ReconnectBtnClick()
    {
        // Ignores a click while an attempt is running, so that two routines never overlap.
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
        // The login's result is discarded and not awaited. Only the fixed wait gives it time, and
        // a login that takes longer is not noticed until the player tries again.
        _ = MenuOnline.LoginProcess?.Invoke();
        yield return Wait.Seconds(ReconnectWait);
        // If the board is still missing, this keeps the reconnect area up, and the lines below
        // restore its text and button for another try.
        SetArea(MenuOnline.GetEndless());
        connectTips.Text = T("LEADERBOARDTIPS2");
        reConnectBtn.SetActive(true);
        isReconnecting = false;
    }

    public void EndlessModeStart()
    {
        // SetArea only put the week's choices on the cards; they reach the content factory and
        // RuleFactory here, before the run starts.
        m_BattleRecipe.UpdateRecipes();
        m_BattleRule.UpdateRules();
        LevelManager.Instance?.StartNewGame(12);
    }
}
