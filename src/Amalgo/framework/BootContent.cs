using Amalgo.Data;
using Amalgo.Progress;

namespace Amalgo.Framework;

/// <summary>
/// Everything start-up reads from the content folder, checked. Reading it touches no object of the game, so a host
/// may read it on another thread while its window opens; only <see cref="BuildInfo.Current"/> is set on the way.
/// </summary>
public sealed record BootContent(
    BuildInfo Build,
    Economy Values,
    List<LanguageData> Texts,
    List<SpriteData> Pictures,
    SoundList Sounds,
    Keybindings Keys,
    ContentLibrary Library,
    PlayerLevelTable PlayerLevels,
    List<Achievement> Achievements)
{
    /// <summary>Reads the content folder of <see cref="App.ContentFolder"/>; broken content throws a <see cref="ContentError"/>.</summary>
    public static BootContent Read()
    {
        BuildInfo build = BuildInfo.Load();
        Economy values = Economy.Load();
        (List<LanguageData> texts, List<SpriteData> pictures) = LanguageManager.Load();
        SoundList sounds = Sound.LoadList();
        Keybindings keys = Keybindings.Load();
        ContentLibrary library = ContentLibrary.Load();
        return new BootContent(build, values, texts, pictures, sounds, keys, library, PlayerLevelTable.Load(library), Achievement.LoadList());
    }
}
