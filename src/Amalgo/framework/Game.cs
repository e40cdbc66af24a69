using System.Collections;
using Amalgo.Data;
using Amalgo.Online;

namespace Amalgo.Framework;

/// <summary>
/// The entry object, kept across scene loads: it starts everything up once, holds the scene state and changes scenes
/// behind an animated overlay. Scene 0 is the menu, scene 1 the battle.
/// </summary>
public sealed class Game : MySingleton<Game>
{
    public const int MenuScene = 0;
    public const int BattleScene = 1;

    public SceneStateController m_SceneStateController { get; } = new();

    public TransitionOverlay? transition { get; set; }

    public float transitionTime { get; set; } = 0.8f;

    /// <summary>A lesson is running in the current battle.</summary>
    public bool Tutorial { get; set; }

    /// <summary>From the start of a scene change until the new scene starts loading.</summary>
    public bool OnTransition { get; private set; }

    public bool TestMode { get; private set; }

    public GameMultiLang? gameMultiLang { get; set; }

    /// <summary>The builders of the scenes by index; set by the boot.</summary>
    public static Dictionary<int, (string Name, Action<World> Build)> Scenes { get; } = [];

    public string CurrentState => m_SceneStateController.m_State?.StateName ?? "";

    protected override void Awake()
    {
        base.Awake();
        if (alreadyExist)
        {
            return;
        }

        TestMode = false;
        World.KeepAcrossScenes(Node);
        gameMultiLang?.Initialize();
        StaticData.Required.Initialize();
        Turrets.TurretSkillFactory.Initialize();
        Enemies.EnemyBuffFactory.Initialize();
        Turrets.TurretBuffFactory.Initialize();
        Progress.TechnologyFactory.Initialize();
        Progress.RuleFactory.Initialize();
        Log.Info("Amalgo " + BuildInfo.Current.Version + " started");
        TaptapManager.Instance?.Initialized();
    }

    protected override void Start()
    {
        switch (World.SceneIndex)
        {
            case BattleScene:
                // Started in the battle scene: the saves are read before the battle begins.
                LevelManager.Instance?.LoadGame();
                LevelManager.Instance?.LoadData();
                m_SceneStateController.SetState(new BattleState(m_SceneStateController));
                break;
            case MenuScene:
                m_SceneStateController.SetState(new MenuState(m_SceneStateController));
                break;
        }
    }

    protected override void Update() => m_SceneStateController.m_State?.StateUpdate();

    public void LoadScene(int buildIndex)
    {
        Log.Info("LoadScene" + buildIndex);
        StartRoutine(ChangeScene(buildIndex));
    }

    public void ReloadScene() => LoadScene(World.SceneIndex);

    public void QuitGame() => App.Quit(0);

    IEnumerator ChangeScene(int index)
    {
        OnTransition = true;
        transition?.SetTrigger("Start");
        m_SceneStateController.EndState();
        yield return Wait.Seconds(transitionTime);
        OnTransition = false;
        if (Scenes.TryGetValue(index, out (string Name, Action<World> Build) scene))
        {
            World.LoadScene(index, scene.Name, scene.Build);
        }
        else
        {
            World.LoadScene(index, "", _ => { });
        }

        // Loading takes a frame, as an asynchronous load would.
        yield return null;
        if (index == BattleScene)
        {
            m_SceneStateController.SetState(new BattleState(m_SceneStateController));
        }
        else if (index == MenuScene)
        {
            m_SceneStateController.SetState(new MenuState(m_SceneStateController));
        }

        transition?.SetTrigger("End");
    }
}
