using Amalgo.Data;
using Amalgo.Online;
using Amalgo.UI.Menu;

namespace Amalgo.Tools.Verbs;

/// <summary>The mode screen's areas as a player who has won every difficulty sees them, with the boards reached or not.</summary>
static partial class ShotsVerb
{
    /// <summary>Sets the profile and the boards' answer, then sets the mode screen up again as a visit to the menu would.</summary>
    static void Profile(int passed, bool online)
    {
        LevelManager lm = LevelManager.Instance!;
        lm.PassDifficulty = passed;
        lm.LocalEndlessVersion = 1;
        lm.LocalEndlessWave = passed > 0 ? 23 : 0;
        lm.LocalChallengeVersion = 2;
        lm.LocalChallengeScore = passed > 0 ? 1840 : 0;
        foreach (TurretAttribute composite in StaticData.Required.ContentFactory.allAmalgoTurrets)
        {
            // A player who has won every difficulty has long since unlocked the week's recipes.
            composite.isLock = passed > 0 ? false : composite.initialLock;
        }

        MenuOnline.GetEndless = () => online;
        MenuOnline.GetChallenge = () => online;
        UIMode mode = Menu.m_UIMode;
        mode.m_UIStandardMode.Initialize();
        mode.m_UIEndlessMode.Initialize();
        mode.m_UIChallengeMode.Initialize();
    }

    static Shot ModeArea(string name, int passed, bool online, int area) => Panel(name, () =>
    {
        Profile(passed, online);
        Menu.OpenMode();
        Menu.m_UIMode.ShowArea(area);
    });

    static IEnumerable<Shot> ModeShots()
    {
        yield return ModeArea("menu-mode-standard-recipes", 9, true, 0);
        yield return ModeArea("menu-mode-endless-weekly", 9, true, 1);
        yield return ModeArea("menu-mode-endless-reconnect", 9, false, 1);
        yield return ModeArea("menu-mode-challenge-today", 9, true, 2);
        yield return ModeArea("menu-mode-challenge-reconnect", 9, false, 2);
        yield return Panel("menu-mode-recipe-tips", () =>
        {
            Profile(9, true);
            Menu.OpenMode();
            Menu.m_UIMode.ShowArea(0);
            Menu.m_UIMode.m_UIStandardMode.m_BattleRecipe.currentSlots[^1].m_Toggle.IsOn = true;
        });
        yield return Panel("menu-mode-boss-tips", () =>
        {
            Profile(9, true);
            Menu.OpenMode();
            Menu.m_UIMode.ShowArea(2);
            Menu.m_UIMode.m_UIChallengeMode.bossItemSlots[0].m_Toggle.IsOn = true;
        });

        // Last, the board over the menu; the profile goes back to a newcomer's for the screens that follow.
        yield return Panel("menu-leaderboard", () =>
        {
            Profile(0, false);
            MenuOnline.Reset();
            Menu.OpenBillboard(LeaderBoard.Endless);
        });
    }
}
