using Amalgo.Framework;

namespace Amalgo.Data;

/// <summary>Writes the preference store for the settings that last between program runs.</summary>
public static class Preferences
{
    /// <summary>
    /// False when the store could not be written: the setting holds for this run, and the player is told that it
    /// will not last. Before the language table is read there is nobody to tell; the log has it.
    /// </summary>
    public static bool Save()
    {
        if (App.Prefs.Save())
        {
            return true;
        }

        if (GameMultiLang.Fields.Count > 0)
        {
            MessageLine.Show(GameMultiLang.GetTraduction(SaveFiles.SaveFailedKey));
        }

        return false;
    }
}
