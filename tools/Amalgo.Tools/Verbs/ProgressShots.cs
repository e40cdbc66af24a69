/*
 * Lists the shots, each a name, a set-up action and a test, with much of the staging done inside
 * the tests. A test is written to be called repeatedly: it returns false while a scene or a tip is
 * still changing, does its staging once things are ready, and returns true when the picture can be
 * taken. The end screens come first, each from a new battle whose figures EndReady overwrites. The
 * achievements and the catalogue follow in one menu scene and depend on the order they are listed
 * in.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Turrets;
using Amalgo.UI;
using Amalgo.UI.Menu;

namespace Amalgo.Tools.Verbs;

/// <summary>The end screen of each mode, won and lost, the achievements in the menu, and a composite in the catalogue.</summary>
static partial class ShotsVerb
{
    /// <summary>How a battle ended: its level, outcome, last wave, life left and choices skipped.</summary>
    sealed record Ending(string Name, LevelAttribute? Level, bool Win, int Wave, int Life, int Skips);

    static IEnumerable<Shot> ProgressShots()
    {
        // Both endless endings pass Win as false and differ in the wave reached, 42 against 17. A
        // null Level leaves CurrentLevel alone.
        Ending[] endings =
        [
            new("end-standard-win", null, true, 20, 20, 0),
            new("end-standard-lose", null, false, 14, 0, 0),
            new("end-endless-win", new LevelAttribute { ModeType = ModeType.Endless, ModeID = 12, Level = 1, PlayerHealth = 20 }, false, 42, 0, 0),
            new("end-endless-lose", new LevelAttribute { ModeType = ModeType.Endless, ModeID = 12, Level = 1, PlayerHealth = 20 }, false, 17, 0, 0),
            new("end-challenge-win", new LevelAttribute { ModeType = ModeType.Challenge, ModeID = 101, PlayerHealth = 20 }, true, 30, 12, 3),
            new("end-challenge-lose", new LevelAttribute { ModeType = ModeType.Challenge, ModeID = 101, PlayerHealth = 20 }, false, 12, 0, 2),
        ];
        foreach (Ending ending in endings)
        {
            // Declared inside the loop so that each shot's test captures a flag of its own.
            bool ended = false;
            yield return new Shot(ending.Name, () => LevelManager.Instance?.StartNewGame(3), () => EndReady(ending, ref ended));
        }

        yield return new Shot("achievements", OpenMenu, () => MenuReady() && ShowAchievements());
        yield return new Shot("achievement-unlocked", () => MenuManager.Instance?.m_UIAchievement.ClosePanel(), () => MenuReady() && PopAchievement());

        // Last, so that the pictures before it stay as they were: a composite in the catalogue's middle column, whose
        // tall tip has the least room beside its card, once the achievements' cards have gone.
        ItemSlot? middle = null;
        yield return new Shot("menu-catalogue-composite", () => { }, () => MenuReady() && OpenMiddleComposite(ref middle));
    }

    /// <summary>A fresh profile has the card locked, so it is granted for the picture alone.</summary>
    static bool OpenMiddleComposite(ref ItemSlot? middle)
    {
        if (AchievementManager.Required.unlockTips!.Showing.Count > 0)
        {
            return false;
        }

        // Staged once, as middle keeps the slot between calls. If the card is not found it stays
        // null, and the next call opens the catalogue and looks again.
        if (middle is null)
        {
            UITujian catalogue = MenuManager.Required.m_UITujian;
            MenuManager.Required.OpenTujian();
            catalogue.Tabs[1].IsOn = true;
            middle = catalogue.Slots.Find(s => s.contenAtt?.Name == "SNIPER");
            if (middle?.contenAtt is not { } sniper)
            {
                return false;
            }

            middle.Granted = true;
            middle.SetContent(sniper, catalogue.m_ToggleGroup);
            middle.m_Toggle.IsOn = true;
        }

        return TipsManager.Instance?.m_TurretTips.IsOpen == true;
    }

    static bool EndReady(Ending ending, ref bool ended)
    {
        // Building is the state a battle is staged from; won and lost are let through too, as
        // later calls come back after GameEnd to wait for the screen.
        if (GameManager.Instance is not { OperationState.StateName: StateName.BuildingState or StateName.WonState or StateName.LoseState } gm ||
            Game.Instance is not { OnTransition: false })
        {
            return false;
        }

        if (!ended)
        {
            // Set before the staging, so that GameEnd is called once for this ending; returning
            // false leaves the check of the screen to a later call.
            ended = true;
            LevelManager lm = LevelManager.Required;
            if (ending.Level is { } level)
            {
                lm.CurrentLevel = level;
            }

            LandRanking();
            GameRes.CurrentWave = ending.Wave;
            // Never below 1, so the lost endings, listed with 0, are staged with 1.
            GameRes.Life = Math.Max(1, ending.Life);
            GameRes.SkipTimes = ending.Skips;
            GameRes.MaxPath = 86;
            GameRes.MaxMark = 9;
            GameRes.GainGold = 2460;
            // Counted back from now, so the battle has lasted 23 minutes and 41 seconds whenever
            // the shot is taken.
            GameRes.LevelStart = App.Now.AddMinutes(-23).AddSeconds(-41);
            gm.GameEnd(ending.Win);
            return false;
        }

        // The first picture shows a level's reward; the others wait until it has gone.
        GameEndUI ui = gm.m_GameEndUI!;
        bool reward = TipsManager.Instance?.m_BonusTips.IsVisible() == true;
        // Waits for the screen, its counting and its level display to come to rest, so that no
        // picture catches a half-way figure.
        return ui.Settled && !ui.CountingUp && !ui.gameLevelPrefab.Animating && (ending.Name == "end-standard-win" || !reward);
    }

    /// <summary>A few turrets with the damage of a battle, so that the ranking shows medals and places.</summary>
    static void LandRanking()
    {
        (ElementType Element, int Quality, int X, long Damage)[] turrets =
        [
            (ElementType.GOLD, 2, 2, 18_400), (ElementType.WATER, 1, 3, 6_150), (ElementType.FIRE, 3, 4, 25_900), (ElementType.WOOD, 1, 5, 3_020),
        ];
        // Adds up only damage really given to a turret, so that TotalDamage matches the ranking:
        // 53,470 from the four elements and 41,300 from the composite make 94,770.
        long total = 0;
        foreach ((ElementType element, int quality, int x, long damage) in turrets)
        {
            BasicTile tile = ConstructHelper.GetElementTurret(element, quality);
            tile.Node.Position = new Vector3(x, 2, 0);
            tile.TileLanded();
            if (tile.Content is ConcreteContent { Strategy: { } s })
            {
                s.TotalDamage = damage;
                total += damage;
            }
        }

        AmalgoStrategy composite = TurretStrategyFactory.FormStrategy(ConstructHelper.ContentFactory.GetAmalgoByString("CONSTRUCTOR")!, 2, null);
        BasicTile built = ConstructHelper.GetTileWithContent(ConstructHelper.ContentFactory.GetAmalgoContent(composite));
        built.Node.Position = new Vector3(3, 3, 0);
        built.TileLanded();
        composite.TotalDamage = 41_300;
        GameRes.TotalAmalgo = 1;
        GameRes.TotalDamage = total + composite.TotalDamage;
    }

    static void OpenMenu()
    {
        if (Game.Instance is { OnTransition: false } game)
        {
            game.LoadScene(Game.MenuScene);
        }
    }

    /// <summary>
    /// Cover is checked as well as OnTransition, so the picture waits until the transition no
    /// longer hides any of the menu.
    /// </summary>
    static bool MenuReady() =>
        Game.Instance is { CurrentState: "MenuState", OnTransition: false } game && game.transition!.Cover == 0 &&
        MenuManager.Instance is { Initialized: true };

    static bool ShowAchievements()
    {
        MenuManager menu = MenuManager.Required;
        if (!menu.m_UIAchievement.IsVisible())
        {
            // Some earned, most not: both looks of a card.
            foreach (Achievement a in AchievementManager.Required.AchList)
            {
                // Sets the whole list, not only the names given here: the rest become unearned, so
                // the profile's own progress does not show.
                a.IsGet = a.AchKey is "ACH_INCOME" or "ACH_TRAP1" or "ACH_AMALGO1" or "ACH_AMALGO2" or "ACH_MONEY1" or "ACH_EASY" or "ACH_CAKE";
            }

            menu.m_UIAchievement.SetAchievements();
            menu.OpenAchievement();
            return false;
        }

        return true;
    }

    static bool PopAchievement()
    {
        AchievementManager achievements = AchievementManager.Required;
        // ACH_FAST is requested last, so its card showing is the sign that both requests were
        // made.
        if (!achievements.unlockTips!.Showing.Exists(card => card.Shown?.AchKey == "ACH_FAST"))
        {
            // Cleared first, so that GetAchievement meets both as not yet earned.
            achievements.achDIC["ACH_FAST"].IsGet = false;
            achievements.achDIC["ACH_LONGPATH"].IsGet = false;
            achievements.GetAchievement("ACH_LONGPATH");
            achievements.GetAchievement("ACH_FAST");
            return false;
        }

        return true;
    }
}
