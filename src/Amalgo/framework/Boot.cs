using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Online;
using Amalgo.Progress;
using Amalgo.Turrets;
using Amalgo.UI;
using Amalgo.UI.Menu;

namespace Amalgo.Framework;

/// <summary>Where a host hands the world to the game: the content is read, the entry object made, the menu loaded.</summary>
public static class Boot
{
    /// <summary>
    /// Creates the entry object with the managers that outlive a scene, then the first scene. The host has set the
    /// services of <see cref="App"/>. Broken content throws a <see cref="ContentError"/> before anything is made. A
    /// tool may start in another language than the build's. A host that has read the content already hands it over.
    /// </summary>
    public static Game Start(World world, int firstScene = Game.MenuScene, string? language = null, BootContent? content = null)
    {
        ResetStatics();
        content ??= BootContent.Read();
        BuildInfo build = content.Build;
        StaticData.Values = content.Values;
        ContentLibrary.Current = content.Library;

        Game.Scenes[Game.MenuScene] = ("Menu", MenuScene.Build);
        Game.Scenes[Game.BattleScene] = ("Battle", BattleScene.Build);

        // The managers that start-up uses are made first, so that their creation steps run before the entry object's.
        Node root = new("Game");
        world.AddToScene(root);
        world.KeepAcrossScenes(root);
        root.AddChild("StaticData").Add<StaticData>();
        root.AddChild("GameEvents").Add<GameEvents>();
        root.AddChild("Sound").Add<Sound>().Load(content.Sounds);
        root.AddChild("InputManager").Add<InputManager>().KeyBindings = content.Keys;
        LevelManager levels = root.AddChild("LevelManager").Add<LevelManager>();
        levels.SetLevels(ContentLibrary.Current.Levels);
        levels.Initialize();
        levels.SetPlayerLevels(content.PlayerLevels, LevelContents(ContentLibrary.Current));
        AchievementManager achievements = root.AddChild("AchievementManager").Add<AchievementManager>();
        achievements.SetList(content.Achievements);
        achievements.unlockTips = AchievementUnlockTips.Create(achievements.Node);
        GameMultiLang lang = root.AddChild("Language").Add<GameMultiLang>();
        lang.defaultLang = language ?? build.DefaultLanguage;
        lang.languageData = content.Texts;
        lang.SpriteDatas = content.Pictures;
        root.AddChild("TaptapManager").Add<TaptapManager>();
        TransitionOverlay overlay = root.AddChild("Transition").Add<TransitionOverlay>();
        var game = new Game { gameMultiLang = lang, transition = overlay };
        root.Add(game);
        Sound.ApplyStoredVolumes();

        if (Game.Scenes.TryGetValue(firstScene, out (string Name, Action<World> Build) scene))
        {
            world.LoadScene(firstScene, scene.Name, scene.Build);
        }

        return game;
    }

    /// <summary>The contents whose locks the player level controls: the turrets and the traps.</summary>
    static List<ContentAttribute> LevelContents(ContentLibrary library) => [.. library.Turrets.Values, .. library.Traps.Values];

    /// <summary>Nothing of one run reaches the next, class-wide state included.</summary>
    static void ResetStatics()
    {
        StaticData.ResetStatics();
        GameRes.ResetStatics();
        GameMultiLang.ResetStatics();
        Turrets.TurretSkillFactory.Release();
        MessageLine.Reset();
        DraggingShape.DropPicking();
        GrantedPlacement.Reset();
        Tutorial.Lessons.Forget();
        UI.UiBoot.Install();
        Game.Scenes.Clear();
    }
}
