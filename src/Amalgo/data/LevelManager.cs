using Amalgo.Board;
using Amalgo.Framework;
using Amalgo.Progress;

namespace Amalgo.Data;

/// <summary>
/// The keeper of what outlives a battle: the level table by mode number, the level being played, the saved battle and
/// the profile values, and the start and continuation of a game.
/// </summary>
public sealed partial class LevelManager : MySingleton<LevelManager>
{
    int passDifficulty;

    public List<LevelAttribute> StandardLevels { get; } = [];

    public List<LevelAttribute> ChallengeLevels { get; } = [];

    /// <summary>The highest difficulty that can be recorded as passed.</summary>
    public int PermitDifficulty { get; set; } = 9;

    /// <summary>When false the battle save is neither read nor written.</summary>
    public bool NeedLoadGame { get; set; } = true;

    public Dictionary<int, LevelAttribute> LevelDIC { get; private set; } = [];

    public LevelAttribute? CurrentLevel { get; set; }

    /// <summary>A battle has been asked for and has not begun yet: further requests are ignored.</summary>
    public bool StartingGame { get; set; }

    public bool LevelEnd { get; set; } = true;

    public bool LevelWin { get; set; }

    SaveFiles saves = SaveFiles.ForPlayer();

    public GameSave LastGameSave { get; set; } = new();

    public DataSave DataSave { get; private set; } = new();

    /// <summary>The contents that the battle save writes; each adds itself when it lands and leaves when it goes.</summary>
    public List<GameTileContent> GameSaveContents { get; } = [];

    public string SaveGameFilePath { get; private set; } = "";

    public string SaveDataFilePath { get; private set; } = "";

    public int PassDifficulty
    {
        get => passDifficulty;
        set => passDifficulty = Math.Clamp(value, 0, PermitDifficulty);
    }

    public int LifeTotalAmalgo { get; set; }

    public int LifeTotalCoin { get; set; }

    public int LifeTotalTrap { get; set; }

    public int LocalEndlessVersion { get; set; }

    public int LocalEndlessWave { get; set; }

    public int LocalChallengeVersion { get; set; }

    public int LocalChallengeScore { get; set; }

    /// <summary>Takes the authored levels: the challenge levels apart from the others.</summary>
    public void SetLevels(IEnumerable<LevelAttribute> levels)
    {
        StandardLevels.Clear();
        ChallengeLevels.Clear();
        foreach (LevelAttribute level in levels)
        {
            (level.ModeType == ModeType.Challenge ? ChallengeLevels : StandardLevels).Add(level);
        }
    }

    public void Initialize()
    {
        saves = SaveFiles.ForPlayer();
        saves.NeedLoadGame = NeedLoadGame;
        App.Quitting -= OnApplicationQuit;
        App.Quitting += OnApplicationQuit;
        SaveGameFilePath = saves.SaveGameFilePath;
        SaveDataFilePath = saves.SaveDataFilePath;
        LevelDIC = [];
        foreach (List<LevelAttribute> list in (List<LevelAttribute>[])[StandardLevels, ChallengeLevels])
        {
            foreach (LevelAttribute level in list)
            {
                if (!LevelDIC.TryAdd(level.ModeID, level))
                {
                    Log.Error($"关卡模式代码重复: {level.ModeID}");
                }
            }
        }
    }

    public LevelAttribute? GetLevelAtt(int modeID)
    {
        if (LevelDIC.TryGetValue(modeID, out LevelAttribute? level))
        {
            return level;
        }

        Log.Warn("错误的模式代码");
        return null;
    }

    /// <summary>
    /// Starts a new battle of a level. An unknown mode number starts nothing and leaves the flag and the current level
    /// as they were, so that it cannot block every later start.
    /// </summary>
    public void StartNewGame(int modeID)
    {
        if (StartingGame)
        {
            return;
        }

        LevelAttribute? level = GetLevelAtt(modeID);
        if (level is null)
        {
            Log.Warn("没有找到对应的关卡文件");
            return;
        }

        StartingGame = true;
        CurrentLevel = level;
        StaticData.Required.ContentFactory.SetBattleTraps();
        LastGameSave.Clear();
        GameSaveContents.Clear();
        Game.Required.LoadScene(Game.BattleScene);
    }

    public void ContinueLastGame()
    {
        if (StartingGame)
        {
            return;
        }

        StartingGame = true;
        GameSaveContents.Clear();
        Game.Required.LoadScene(Game.BattleScene);
    }

    /// <summary>Writes the battle save at the start of the running turn; an ended battle clears it instead.</summary>
    public void SaveGame()
    {
        if (!NeedLoadGame)
        {
            return;
        }

        if (LevelEnd || CurrentLevel is not { CanSaveGame: true })
        {
            LastGameSave.Clear();
            saves.DeleteGameSave();
            return;
        }

        DraggingShape.PickingShape?.UndoShape();
        List<ContentStruct> contents = [];
        foreach (GameTileContent content in GameSaveContents)
        {
            contents.Add(content.SaveContent());
        }

        List<string> recipes = [];
        foreach (TurretAttribute recipe in StaticData.Required.ContentFactory.BattleRecipes)
        {
            recipes.Add(recipe.Name);
        }

        List<ShapeInfo> shapes = [];
        List<EnemySequenceStruct> sequences = [];
        List<BlueprintStruct> blueprints = [];
        if (GameManager.Instance is { } gm)
        {
            blueprints.AddRange(gm.m_BluePrintShopUI?.SaveBluePrints() ?? []);
            shapes.AddRange(gm.GetCurrentPickingShapes());
            gm.m_WaveSystem?.SaveSequences(sequences);
        }

        LastGameSave = new GameSave
        {
            HasLastGame = true,
            SaveTechnologies = Progress.TechnologySystem.Save(Progress.TechnologySystem.GetTechnologies),
            SavePickingTechs = Progress.TechnologySystem.Save(Progress.TechnologySystem.PickingTechs),
            ChallengeChoicePicked = GameRes.ChallengeChoicePicked,
            SaveRules = Progress.RuleFactory.SaveRules(),
            SaveRes = GameRes.SaveRes,
            SaveContents = contents,
            SaveBattleRecipes = recipes,
            SaveSequences = sequences,
            SaveShapes = shapes,
            SaveBluePrints = blueprints,
        };
        saves.SaveGame(LastGameSave);
    }

    /// <summary>Reads the battle save; an unreadable or unplayable one gives a fresh record (the file is kept aside).</summary>
    public void LoadGame()
    {
        LastGameSave = saves.LoadGameSave(SaveRules);
        SelectSavedLevel();
    }

    /// <summary>Reads the profile save and applies it; an unreadable one gives a fresh profile (the file is kept aside).</summary>
    public void LoadData()
    {
        DataSave = saves.LoadDataSave();
        PassDifficulty = DataSave.PassDifficulty;
        LifeTotalAmalgo = DataSave.LifeTotalAmalgo;
        LifeTotalCoin = DataSave.LifeTotalCoin;
        LifeTotalTrap = DataSave.LifeTotalTrap;
        LocalEndlessVersion = DataSave.LocalEndlessVersion;
        LocalEndlessWave = DataSave.LocalEndlessWave;
        LocalChallengeVersion = DataSave.LocalChallengeVersion;
        LocalChallengeScore = DataSave.LocalChalleneScore;
        ApplyProgress(DataSave);
    }

    /// <summary>Writes the profile save, whatever <see cref="NeedLoadGame"/> says.</summary>
    public void SaveData()
    {
        DataSave.TotalExp = TotalExp();
        DataSave.SaveAchievements = AchievementManager.Instance?.SaveAchievements() ?? DataSave.SaveAchievements;
        DataSave.PassDifficulty = PassDifficulty;
        DataSave.LifeTotalAmalgo = LifeTotalAmalgo;
        DataSave.LifeTotalCoin = LifeTotalCoin;
        DataSave.LifeTotalTrap = LifeTotalTrap;
        DataSave.LocalEndlessVersion = LocalEndlessVersion;
        DataSave.LocalEndlessWave = LocalEndlessWave;
        DataSave.LocalChallengeVersion = LocalChallengeVersion;
        DataSave.LocalChalleneScore = LocalChallengeScore;
        saves.SaveData(DataSave);
    }

    public void DeleteDataSave() => saves.DeleteDataSave();

    /// <summary>Both files go: the online data reset.</summary>
    public void ResetData() => saves.ResetData();

    public void DeleteGameSave() => saves.DeleteGameSave();

    /// <summary>What a battle save must agree with to be played.</summary>
    BattleSaveRules SaveRules => new(
        mode => LevelDIC.GetValueOrDefault(mode),
        (type, name) => type == GameTileContentType.Trap
            ? ContentLibrary.Current.Traps.ContainsKey(name)
            : ContentLibrary.Current.Turrets.ContainsKey(name));

    /// <summary>The level that a saved battle belongs to.</summary>
    public void SelectSavedLevel()
    {
        if (LastGameSave is { HasLastGame: true, SaveRes: { } res })
        {
            CurrentLevel = LevelDIC.GetValueOrDefault(res.Mode);
        }
    }

    /// <summary>At quit during a battle the running turn is saved.</summary>
    public void OnApplicationQuit()
    {
        if (Game.Instance?.CurrentState == "BattleState")
        {
            SaveGame();
        }
    }
}
