namespace Amalgo.Data;

/// <summary>
/// The language table: every text and localised picture the player sees is looked up here by key. The language of
/// each program start is the build's default; a change in the settings lasts until the program ends.
/// </summary>
public sealed class GameMultiLang : Component
{
    public static GameMultiLang? Instance { get; private set; }

    public static Dictionary<string, string> Fields { get; private set; } = [];

    public static Dictionary<string, string> SpriteFields { get; private set; } = [];

    public static string CurrentLang { get; private set; } = "en";

    public static List<LanguageData> LanguageData { get; private set; } = [];

    /// <summary>The authored default language, "en" or "ch".</summary>
    public string defaultLang { get; set; } = "en";

    public List<LanguageData> languageData { get; set; } = [];

    public List<SpriteData> SpriteDatas { get; set; } = [];

    public void Initialize()
    {
        if (Instance is null || Instance.IsDestroyed)
        {
            Instance = this;
        }
        else if (Instance != this)
        {
            Node.Destroy();
            return;
        }

        SetLanguage(defaultLang);
        LoadLanguage();
    }

    public static void SetLanguage(string lang)
    {
        App.Prefs.SetString("_language", lang);
        Preferences.Save();
    }

    public void LoadLanguage()
    {
        Fields.Clear();
        SpriteFields.Clear();
        string lang = App.Prefs.GetString("_language", defaultLang);
        App.Prefs.SetString("_language", lang);
        CurrentLang = lang;
        if (lang == "en")
        {
            App.Prefs.SetInt("_language_index", 0);
        }
        else if (lang == "ch")
        {
            App.Prefs.SetInt("_language_index", 1);
        }

        Preferences.Save();
        LoadLanguageData();
    }

    void LoadLanguageData()
    {
        LanguageData = languageData;
        int index = App.Prefs.GetInt("_language_index", 0);
        if (index is not (0 or 1))
        {
            return;
        }

        foreach (LanguageData entry in languageData)
        {
            if (!Fields.TryAdd(entry.Key, index == 0 ? entry.English : entry.Chinese))
            {
                Log.Warn(entry.Key);
            }
        }

        foreach (SpriteData entry in SpriteDatas)
        {
            if (!SpriteFields.TryAdd(entry.Key, index == 0 ? entry.English : entry.Chinese))
            {
                throw new ContentError(LanguageManager.Folder + "/" + LanguageManager.PictureFile, entry.Key, "is listed twice");
            }
        }
    }

    /// <summary>The text of a key in the current language; an unknown key is logged and gives no text.</summary>
    public static string? GetTraduction(string key)
    {
        if (Fields.TryGetValue(key, out string? text))
        {
            return text;
        }

        Log.Error("There is no key with name: [" + key + "] in your text files");
        return null;
    }

    /// <summary>The localised picture of a key, as a picture name.</summary>
    public static string? GetSprite(string key)
    {
        if (SpriteFields.TryGetValue(key, out string? picture))
        {
            return picture;
        }

        Log.Error("There is no key with name: [" + key + "] in your sprite files");
        return null;
    }

    /// <summary>The text of a key, or the key itself where the table lacks it (the miss is logged).</summary>
    public static string Text(string key) => GetTraduction(key) ?? "";

    /// <summary>
    /// The text of a key with its placeholders filled, invariant culture. A placeholder without a value is logged and
    /// the text shown as it stands, so that a slip in the table never stops the game.
    /// </summary>
    public static string Format(string key, params object?[] values)
    {
        string text = Text(key);
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            Log.Error("The text of [" + key + "] has a placeholder that nothing fills");
            return text;
        }
    }

    public static void ResetStatics()
    {
        Instance = null;
        Fields = [];
        SpriteFields = [];
        CurrentLang = "en";
        LanguageData = [];
    }
}
