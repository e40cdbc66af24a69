using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tutorial;
using Amalgo.UI;

namespace Amalgo.Board;

/// <summary>
/// Runs one battle: its set-up, the update lists, the operation states, the turn from build phase to wave to the
/// next turn, win and loss, the last-chance protection and the automatic save; and the player's actions on it.
/// </summary>
public sealed partial class GameManager : MySingleton<GameManager>
{
    readonly Dictionary<StateName, BattleOperationState> StateDIC = [];
    readonly List<IGameBehavior> dying = [];
    Routine? entryRoutine;

    public BoardSystem m_BoardSystem { get; set; } = null!;

    public WaveSystem? m_WaveSystem { get; set; }

    public TechnologySystem? m_TechnologySystem { get; set; }

    public ScaleAndMove? m_CamControl { get; set; }

    public ChallengeSystem? m_ChallengeSystem { get; set; }

    public BluePrintShopUI? m_BluePrintShopUI { get; set; }

    public ShapeSelectUI? m_ShapeSelectUI { get; set; }

    public MainUI? m_MainUI { get; set; }

    public FuncUI? m_FuncUI { get; set; }

    public GameEndUI? m_GameEndUI { get; set; }

    public IUserInterface? m_SettingPanel { get; set; }

    public TechSelectUI? m_TechSelectUI { get; set; }

    public IUserInterface? m_HealthWarning { get; set; }

    public GameBehaviorCollection enemies { get; } = new();

    public GameBehaviorCollection nonEnemies { get; } = new();

    public GameBehaviorCollection elementTurrets { get; } = new();

    public GameBehaviorCollection amalgoTurrets { get; } = new();

    public GameBehaviorCollection Buildings { get; } = new();

    /// <summary>The current phase; it changes inside the new state's entry, so it lags behind a request.</summary>
    public BattleOperationState? OperationState { get; set; }

    public InputManager? inputManager { get; private set; }

    public void Initinal()
    {
        LevelManager lm = LevelManager.Required;
        lm.LevelEnd = false;
        lm.LevelWin = false;
        ConstructHelper.Initialize();
        // Run-wide buffs and skills are the rules' and technologies' of this battle alone, however the last one ended.
        EnemyBuffFactory.Release();
        Turrets.TurretSkillFactory.Release();
        TechnologyFactory.SetBattleTechs();
        GameRes.Initialize(m_MainUI, m_FuncUI, m_WaveSystem, m_BluePrintShopUI);

        m_MainUI?.Initialize();
        m_WaveSystem?.Initialize();
        m_CamControl?.Initialize();
        m_BoardSystem.Initialize();
        m_TechnologySystem?.Initialize();
        m_ChallengeSystem?.Initialize();
        m_FuncUI?.Initialize();
        m_BluePrintShopUI?.Initialize();
        m_ShapeSelectUI?.Initialize();
        m_GameEndUI?.Initialize();
        m_TechSelectUI?.Initialize();
        m_SettingPanel?.Initialize();
        m_HealthWarning?.Initialize();
        inputManager = InputManager.Instance;

        StateDIC.Clear();
        StateDIC[StateName.BuildingState] = new BuildingState(this, m_BoardSystem, m_FuncUI, m_ShapeSelectUI, m_TechSelectUI);
        StateDIC[StateName.WaveState] = new WaveState(this, m_WaveSystem, m_BoardSystem);
        StateDIC[StateName.PickingState] = new PickingState(this, m_FuncUI);
        StateDIC[StateName.LoseState] = new EndState(this);
        StateDIC[StateName.WonState] = new WonState(this);

        m_MainUI?.Show();
        m_BoardSystem.SetTutorialPoss(false);
        GuideGirlSystem.Instance?.Initialize();
        if (lm.LastGameSave.HasLastGame)
        {
            LoadGame();
        }
        else
        {
            StartNewGame();
        }
    }

    void StartNewGame()
    {
        LevelAttribute? level = LevelManager.Required.CurrentLevel;
        TileContentFactory factory = ConstructHelper.ContentFactory;
        if (level?.ModeType == ModeType.Challenge)
        {
            m_BoardSystem.FirstGameSet();
            m_BluePrintShopUI?.SetShopBtnActive(false);
            if (level.SaveSequences.Count == 0)
            {
                m_WaveSystem?.LevelInitialize();
            }
            else
            {
                m_WaveSystem?.LoadChallengeWave();
            }
        }
        else
        {
            RuleFactory.BeforeRules();
            m_BoardSystem.FirstGameSet();
            m_BluePrintShopUI?.SetShopBtnActive(true);
            factory.SetRareLists();
            TechnologyFactory.SetRecipeTechs();
            RuleFactory.InitRules();
            RuleFactory.LoadRules();
            m_BluePrintShopUI?.RefreshShop(0);
            GuideGirlSystem.Instance?.PrepareTutorial();
            m_WaveSystem?.LevelInitialize();
        }

        GameRes.SetVersion();
        PrepareNextWave();
    }

    /// <summary>A saved battle goes on in the build phase of its saved wave; no income, no turn-start hooks.</summary>
    void LoadGame()
    {
        LevelManager lm = LevelManager.Required;
        GameRes.LoadSaveRes();
        ConstructHelper.ContentFactory.LoadRareList(lm.LastGameSave.SaveBattleRecipes ?? []);
        TechnologyFactory.SetRecipeTechs();
        RuleFactory.LoadSaveRules();
        RuleFactory.BeforeRules();
        RuleFactory.LoadRules();
        m_MainUI?.SetRules(RuleFactory.Descriptions());
        m_WaveSystem?.LoadSaveWave();
        m_BoardSystem.LoadSaveGame();
        m_TechnologySystem?.LoadSaveGame();
        m_BluePrintShopUI?.LoadSaveGame();
        m_ShapeSelectUI?.LoadSaveGame();
        if (lm.CurrentLevel?.ModeType == ModeType.Challenge)
        {
            // A continued challenge has no shop, as a new one has none.
            m_BluePrintShopUI?.SetShopBtnActive(false);
            m_ChallengeSystem?.LoadSaveGame();
            if (!lm.LastGameSave.ChallengeChoicePicked)
            {
                ShowChoices(true, false, true);
            }
        }
        else
        {
            m_TechSelectUI?.LoadSaveGame();
        }

        ContinueWave();
    }

    public void ContinueWave()
    {
        TransitionToState(StateName.BuildingState);
        m_WaveSystem?.PrepareNextWave();
        ShowWavePreview();
    }

    /// <summary>The top bar's preview: the running wave's kinds, the next boss and the waves until it.</summary>
    void ShowWavePreview()
    {
        if (m_WaveSystem is not { } waves || m_MainUI is null)
        {
            return;
        }

        var kinds = new List<EnemyAttribute>();
        foreach (EnemySequence sequence in waves.RunningSequence)
        {
            if (EnemyFactory.Get(sequence.EnemyType) is { } attribute)
            {
                kinds.Add(attribute);
            }
        }

        EnemyAttribute? boss = waves.NextBoss == EnemyType.None ? null : EnemyFactory.Get(waves.NextBoss);
        m_MainUI.PrepareNextWave(kinds, boss, waves.NextBossWave);
    }

    public void Release()
    {
        m_BoardSystem.Release();
        m_WaveSystem?.Release();
        m_CamControl?.Release();
        m_MainUI?.Release();
        m_FuncUI?.Release();
        m_BluePrintShopUI?.Release();
        m_ShapeSelectUI?.Release();
        m_GameEndUI?.Release();
        m_TechSelectUI?.Release();
        m_TechnologySystem?.Release();

        // Speed 1, and no panels of this scene held on to once it goes: the menu would keep the whole battle alive.
        GameRes.ResetStatics();
    }

    /// <summary>One battle frame, in a fixed order; the state's own step comes last.</summary>
    public void GameUpdate()
    {
        m_CamControl?.GameUpdate();
        m_BoardSystem.GameUpdate();
        m_WaveSystem?.GameUpdate();
        enemies.GameUpdate();
        elementTurrets.GameUpdate();
        amalgoTurrets.GameUpdate();
        Buildings.GameUpdate();
        nonEnemies.GameUpdate();
        KeyboardControl();
        OperationState?.StateUpdate();
    }

    public void TransitionToState(StateName name)
    {
        if (!StateDIC.TryGetValue(name, out BattleOperationState? next))
        {
            return;
        }

        if (OperationState is { } current)
        {
            StartRoutine(current.ExitState(next));
        }
        else
        {
            OperationState = next;
            StartState(next);
        }
    }

    /// <summary>
    /// Begins a state's entry. An entry still waiting is dropped, so that a late build-phase entry cannot take the
    /// battle back out of a state that was entered after it was asked for.
    /// </summary>
    public void StartState(BattleOperationState state)
    {
        // The log tells where a battle stood when something went wrong; the window test reads it too.
        Log.Info($"battle: {state.StateName}");
        entryRoutine?.Stop();
        entryRoutine = StartRoutine(state.EnterState());
    }

    /// <summary>Closes a turn: a loss, the next wave with its income and offers, or the win after the last.</summary>
    public void PrepareNextWave()
    {
        if (GameRes.Life <= 0)
        {
            TransitionToState(StateName.LoseState);
            return;
        }

        LevelAttribute? level = LevelManager.Required.CurrentLevel;
        if (GameRes.CurrentWave < (level?.Wave ?? 0))
        {
            GameRes.PrepareNextWave();
            m_WaveSystem?.PrepareNextWave();
            ShowWavePreview();
            GameEvents.Instance?.TutorialTrigger(TutorialType.NextWaveStart);
            int w = GameRes.CurrentWave;
            if (level?.ModeType == ModeType.Challenge)
            {
                ShowChoices(true, false, true);
            }
            else if (IsTechWave(level, w))
            {
                ShowTechSelect(true, false);
            }

            m_TechnologySystem?.OnTurnStart();
            TransitionToState(StateName.BuildingState);
            TurnAutoSave();
            return;
        }

        TransitionToState(StateName.WonState);
        GameEnd(true);
    }

    public void StartNewWave()
    {
        if (OperationState?.StateName != StateName.BuildingState)
        {
            return;
        }

        m_FuncUI?.Hide();
        TransitionToState(StateName.WaveState);
        GameEvents.Instance?.TutorialTrigger(TutorialType.NextWaveBtnClick);
        m_TechnologySystem?.OnTurnEnd();
    }

    public void GameEnd(bool win)
    {
        if (Game.Instance is { Tutorial: true })
        {
            // A lesson that ends in the middle of a step keeps none of its holds over the end screen's buttons.
            Tutorial.GuideGirlSystem.Instance?.Release();
            Tutorial.GuideGirlSystem.Instance?.Hide();
        }

        m_GameEndUI?.Show();
        m_GameEndUI?.SetGameResult(win);
    }

    /// <summary>A protection charge was spent: the field is cleared and the banner shown.</summary>
    public void DieProtect()
    {
        GameEvents.Instance?.TempWordTrigger(new TempWord(TempWordType.DieProtect, 0));
        Sound.Instance?.PlayUISound("Sound_Warning");
        dying.Clear();
        dying.AddRange(enemies.Behaviors);
        foreach (IGameBehavior enemy in dying)
        {
            (enemy as Enemy)?.MarkDead();
        }

        m_HealthWarning?.Show();
    }

    public void ShowChoices(bool show, bool picking, bool newChoice)
    {
        if (show)
        {
            if (!newChoice)
            {
                m_TechSelectUI?.Show();
            }
            else if (m_ChallengeSystem?.GetCurrentChoice() is ChallengeChoice choice)
            {
                m_TechSelectUI?.GetCurrentChoices(choice);
            }
            else
            {
                ConfirmChoice();
            }

            return;
        }

        m_TechSelectUI?.Hide();
        if (picking)
        {
            TransitionToState(StateName.PickingState);
        }
        else
        {
            ConfirmChoice();
        }
    }

    public void ShowTechSelect(bool show, bool picking)
    {
        if (show)
        {
            m_TechSelectUI?.Show();
            m_TechSelectUI?.GetRandomTechs();
            return;
        }

        m_TechSelectUI?.Hide();
        if (picking)
        {
            TransitionToState(StateName.PickingState);
        }
        else
        {
            m_FuncUI?.Show();
            m_TechnologySystem?.ConfirmTechSelect();
        }
    }

    public void ConfirmChoice()
    {
        GameRes.ChallengeChoicePicked = true;
        m_TechSelectUI?.Hide();
        m_FuncUI?.Show();
    }

    public void ConfirmTechSelect() => m_TechnologySystem?.ConfirmTechSelect();

    public void TurnAutoSave() => LevelManager.Required.SaveGame();

    public void RestartGame()
    {
        if (Game.Instance is { OnTransition: false } && LevelManager.Required.CurrentLevel is { } level)
        {
            LevelManager.Required.StartNewGame(level.ModeID);
        }
    }

    public void ReturnToMenu()
    {
        if (Game.Instance is { OnTransition: false } game)
        {
            LevelManager.Required.SaveGame();
            game.LoadScene(Game.MenuScene);
        }
    }

    public void QuitGame()
    {
        if (Game.Instance is { OnTransition: false } game)
        {
            game.QuitGame();
        }
    }

    public void PauseGame()
    {
        if (m_SettingPanel is null)
        {
            return;
        }

        // While it slides shut it still shows, yet the pause key opens it again.
        if (m_SettingPanel is UI.Settings.UISetting { IsOpen: true } || (m_SettingPanel is not UI.Settings.UISetting && m_SettingPanel.IsVisible()))
        {
            m_SettingPanel.ClosePanel();
        }
        else
        {
            m_SettingPanel.Show();
        }
    }

    /// <summary>
    /// The battle's shortcuts, every frame. Escape pauses; the others work only where their button would: in the build
    /// phase with the function panel showing, never after the end, and draw and refresh never in a challenge.
    /// </summary>
    void KeyboardControl()
    {
        if (Input.GetKeyDown(Key.Escape) && m_SettingPanel is not UI.Settings.UISetting { IsRebinding: true })
        {
            PauseGame();
        }

        if (StaticData.LockKeyboard || inputManager is not { } keys)
        {
            return;
        }

        StateName? state = OperationState?.StateName;
        bool ended = state is StateName.WonState or StateName.LoseState;
        bool panel = state == StateName.BuildingState && (m_FuncUI?.IsVisible() ?? false);
        bool challenge = LevelManager.Instance?.CurrentLevel?.ModeType == ModeType.Challenge;
        if (keys.GetKeyDown(KeyBindingActions.ChangeSpeed))
        {
            if (!ended)
            {
                GameRes.GameSpeed++;
            }
        }
        else if (keys.GetKeyDown(KeyBindingActions.Build))
        {
            if (panel && !challenge)
            {
                m_FuncUI?.DrawBtnClick();
            }
        }
        else if (keys.GetKeyDown(KeyBindingActions.Refresh))
        {
            if (panel && !challenge)
            {
                m_BluePrintShopUI?.RefreshShop(GameRes.RefreshShopCost);
            }
        }
        else if (keys.GetKeyDown(KeyBindingActions.OpenShop))
        {
            if (!ended && !challenge)
            {
                m_BluePrintShopUI?.ShopBtnClick();
            }
        }
        else if (keys.GetKeyDown(KeyBindingActions.NextWave))
        {
            if (panel)
            {
                m_FuncUI?.NextWaveBtnClick();
            }
        }
    }
}
