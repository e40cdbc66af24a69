/*
 * Saves battles at chosen moments, continues them and compares the new save with the first. Begin
 * starts a seeded battle in one of three modes, Arrange brings it to the moment, AssertCarries
 * checks that the save really holds it, and Continue loads the save into a new GameManager.
 * Further tests cover the automatic save at a new turn and the save made on quitting. The seed and
 * any rules have to be set before the battle starts.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Saves;

/// <summary>A battle left at an awkward moment and continued is the battle that was saved, byte for byte.</summary>
public class ContinueTests
{
    const int Standard = 6;
    const int Endless = 11;
    const int Daily = 101;

    /// <summary>
    /// Looked up on each use, because continuing replaces the GameManager and a stored reference
    /// would point at the old battle.
    /// </summary>
    static GameManager Gm => GameManager.Required;

    /// <summary>
    /// Three modes with six moments each give 18 cases.
    /// </summary>
    public static TheoryData<int, string> Moments()
    {
        var cases = new TheoryData<int, string>();
        foreach (int mode in (int[])[Standard, Endless, Daily])
        {
            foreach (string moment in (string[])["build phase", "shapes on offer", "a shape in hand", "a move half done", "a card pending", "a wave running"])
            {
                cases.Add(mode, moment);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Saving_continuing_and_saving_again_writes_the_same_file(int mode, string moment)
    {
        using GameRun run = Begin(mode);
        LevelManager lm = LevelManager.Required;
        Arrange(run, mode, moment);

        lm.SaveGame();
        byte[] first = File.ReadAllBytes(lm.SaveGameFilePath);
        // Runs before the comparison, since two saves that both lost the moment would still be
        // equal.
        AssertCarries(lm.LastGameSave, mode, moment);
        // The second round continues a battle that was itself restored, which catches state that
        // survives one load but not the next.
        for (int time = 0; time < 2; time++)
        {
            Continue(run);
            lm.SaveGame();
            Assert.True(
                first.AsSpan().SequenceEqual(File.ReadAllBytes(lm.SaveGameFilePath)),
                $"continue {time + 1}:\n{Plain(first)}\n{Plain(File.ReadAllBytes(lm.SaveGameFilePath))}");
        }
    }

    [Fact]
    public void The_automatic_save_of_a_turn_with_a_free_refresh_keeps_the_whole_shop()
    {
        using GameRun run = Begin(Standard);
        // Makes the free refresh fall on the turn that PrepareNextWave is about to begin.
        GameRes.NextRefreshTurn = 1;
        Gm.PrepareNextWave();
        // The names are copied before any frame runs. The shop is then compared after half a
        // second, so a save made before the refresh had filled the shop would differ.
        List<string> saved = [.. LevelManager.Required.LastGameSave.SaveBluePrints!.Select(b => b.Name!)];

        run.Host.Seconds(0.5f);
        Assert.Equal(GameRes.ShopCapacity, saved.Count);
        Assert.Equal(saved, BluePrintShopUI.ShopBluePrints.Select(c => c.Strategy.m_Att.Name));

        Continue(run);
        Assert.Equal(saved, BluePrintShopUI.ShopBluePrints.Select(c => c.Strategy.m_Att.Name));
    }

    [Fact]
    public void Quitting_in_a_battle_saves_it_as_it_stands_and_quitting_in_the_menu_saves_none()
    {
        // The menu run is disposed before the battle begins, so the two parts do not share a
        // running game.
        using (GameRun menu = GameRun.Start())
        {
            App.Quit();
            Assert.False(File.Exists(LevelManager.Required.SaveGameFilePath));
        }

        using GameRun run = Begin(Standard);
        Gm.DrawShapes();
        run.Host.Seconds(0.5f);
        // Coins and offered shapes are noted before quitting, to be compared with what the file
        // holds.
        int coins = GameRes.Coin;
        List<ShapeInfo> offered = Gm.GetCurrentPickingShapes();

        App.Quit();

        // Reads the file from disk instead of LastGameSave, which would pass even if nothing had
        // been written.
        GameSave saved = SaveJson.Read<GameSave>(Plain(File.ReadAllBytes(LevelManager.Required.SaveGameFilePath)));
        Assert.Equal(coins, saved.SaveRes!.Coin);
        Assert.Equal(offered, saved.SaveShapes);
    }

    /// <summary>The save holds what the moment is about, so that the comparison compares something.</summary>
    static void AssertCarries(GameSave save, int mode, string moment)
    {
        // Taking a shape in hand does not use up the offer: all three shapes are still saved.
        Assert.Equal(moment is "shapes on offer" or "a shape in hand" ? 3 : 0, save.SaveShapes!.Count);
        Assert.Equal(moment == "build phase" ? 0 : 1, save.SaveContents!.Count(c => c.ContentType == GameTileContentType.ElementTurret));
        Assert.Equal(moment == "build phase" ? 0 : 1, save.SaveContents!.Count(c => c.ContentType == GameTileContentType.AmalgoTurret));
        Assert.Equal(moment == "build phase" ? 0 : 1, save.SaveRes!.TotalAmalgo);
        if (moment == "a move half done")
        {
            // The turret being moved is saved on the tile it came from, (3, 3), where Arrange
            // placed it.
            Assert.Contains(save.SaveContents!, c => c.ContentType == GameTileContentType.ElementTurret && c.Pos == new Vector2Int(3, 3));
        }

        // These are the enum values of REVERSE, BONUSTRAP and AMOUNT in the order Begin sets them.
        Assert.Equal(mode == Endless ? [4, 27, 3] : [], save.SaveRules);
        // The daily mode saves no pending cards. Its open row is recorded only by
        // ChallengeChoicePicked being false, which becomes true once the row is passed.
        Assert.Equal(mode != Daily && moment == "a card pending" ? 3 : 0, save.SavePickingTechs!.Count);
        Assert.Equal(mode == Daily && moment != "a card pending", save.ChallengeChoicePicked);
    }

    /// <summary>
    /// Returns a battle in its building state, which the caller must dispose. The extra 0.4 seconds
    /// let it settle before anything is arranged.
    /// </summary>
    static GameRun Begin(int mode)
    {
        GameRun run = GameRun.Start();
        if (mode == Endless)
        {
            RuleFactory.SetBattleRules([RuleName.RULE_REVERSE, RuleName.RULE_BONUSTRAP, RuleName.RULE_AMOUNT]);
        }

        Chance.SeedAll(4);
        LevelManager.Required.StartNewGame(mode);
        Assert.True(run.Host.FramesUntil(() => GameManager.Instance?.OperationState?.StateName == StateName.BuildingState, 300));
        run.Host.Seconds(0.4f);
        return run;
    }

    /// <summary>Brings the battle to the moment; a daily row on show is passed first unless it is the moment.</summary>
    static void Arrange(GameRun run, int mode, string moment)
    {
        if (mode == Daily && moment != "a card pending")
        {
            Gm.m_TechSelectUI!.SkipChoices();
        }

        // Every moment but the first has something on the board that the save must carry.
        if (moment != "build phase")
        {
            // One element turret and one composite turret, placed apart at (3, 3) and (-3, 3),
            // give the counts of one that AssertCarries expects.
            Place(run, ConstructHelper.GetElementTurretByQualityAndElement(ElementType.FIRE, 1), new(3, 3));
            Place(run, ConstructHelper.GetAmalgoTurretByStrategy(ConstructHelper.GetSpecificStrategyByString("SNIPER", [0, 0, 0], [1, 1, 1], 1)!), new(-3, 3));
        }

        switch (moment)
        {
            case "shapes on offer":
                Gm.DrawShapes();
                run.Host.Seconds(0.5f);
                break;
            case "a shape in hand":
                Gm.DrawShapes();
                run.Host.Seconds(0.5f);
                Gm.m_ShapeSelectUI!.tileSelects[1].OnShapeClick(0);
                run.Host.Seconds(0.5f);
                Assert.NotNull(DraggingShape.PickingShape);
                break;
            case "a move half done":
                Gm.SwitchConcrete((GameTileContent)Gm.elementTurrets[0], 30);
                run.Host.Seconds(0.5f);
                Assert.NotNull(GameRes.SwitchInfo);
                break;
            // A daily battle opens with its row on show, so there the moment is reached without
            // doing anything.
            case "a card pending" when mode != Daily:
                Gm.ShowTechSelect(true, false);
                run.Host.Seconds(0.5f);
                break;
            case "a wave running":
                Gm.StartNewWave();
                run.Host.Seconds(6);
                // Guards against the wave ending within the six seconds, which would make this the
                // build phase again.
                Assert.Equal(StateName.WaveState, Gm.OperationState?.StateName);
                break;
        }
    }

    /// <summary>
    /// Places a shape through the steps of play: enter the picking state, position the shape, turn
    /// it, then confirm. The pauses let frames run before and after confirming.
    /// </summary>
    static void Place(GameRun run, TileShape shape, Vector2Int at)
    {
        int turrets = Gm.elementTurrets.Count + Gm.amalgoTurrets.Count;
        Gm.TransitionToState(StateName.PickingState);
        shape.Node.Position = new Vector3(at.X, at.Y, -1);
        for (int i = 0; i < 4; i++)
        {
            shape.draggingShape.RotateShape();
        }

        run.Host.Seconds(0.3f);
        shape.draggingShape.ConfirmShape();
        run.Host.Seconds(0.4f);
        // A placement that was refused leaves the count unchanged and fails here, not later in a
        // puzzling comparison of saves.
        Assert.Equal(turrets + 1, Gm.elementTurrets.Count + Gm.amalgoTurrets.Count);
    }

    /// <summary>
    /// Loads the last save and waits for the battle built from it. It ends in the building state
    /// even when the save was made during a wave.
    /// </summary>
    static void Continue(GameRun run)
    {
        LevelManager lm = LevelManager.Required;
        GameManager old = Gm;
        lm.ContinueLastGame();
        // The old manager may itself be in the building state, so the wait also demands a
        // different instance.
        Assert.True(run.Host.FramesUntil(() => !lm.StartingGame && GameManager.Instance is { OperationState.StateName: StateName.BuildingState } gm && gm != old, 600));
        run.Host.Seconds(0.4f);
    }

    /// <summary>
    /// The file is ASCII text, which DecryptString turns back into JSON; it gives an empty text if
    /// decryption fails.
    /// </summary>
    static string Plain(byte[] file) => EncryptionTool.DecryptString(System.Text.Encoding.ASCII.GetString(file), BuildInfo.Current.SavePassPhrase);
}
