/*
 * Turns a dropdown row into a language code by its position, stores it and reloads the scene, and
 * shows the stored code's row without raising a change.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.UI.Settings;

/// <summary>The language choice: picking one stores it and loads the scene again in that language.</summary>
public sealed class LangDropDown : Component
{
    /// <summary>
    /// Same order as the captions UISetting gives the dropdown.
    /// </summary>
    public string[] myLangs { get; } = ["en", "ch"];

    public Dropdown drp { get; set; } = null!;

    public int index { get; private set; }

    public void Select()
    {
        string current = App.Prefs.GetString("_language", "");
        // An unknown or missing code gives -1, raised to 0, so en.
        index = Math.Max(0, Array.LastIndexOf(myLangs, current));
        drp.SetWithoutNotify(index);
    }

    public void Changed(int value)
    {
        if (value < 0 || value >= myLangs.Length)
        {
            return;
        }

        index = value;
        GameMultiLang.SetLanguage(myLangs[index]);
        Log.Info("language changed to " + myLangs[index]);
        Game.Instance?.ReloadScene();
        GameMultiLang.Instance?.LoadLanguage();
        TipsManager.Instance?.UpdateTranslators();
    }
}
