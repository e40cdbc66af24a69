/*
 * Links the display and volume controls to the screen, the audio buses and the stored preferences.
 * Controls act at once when changed; the resolution is also stored at once, while the volumes are
 * stored only by SaveSetting. The resolution is stored as an index into the list from Offered,
 * which the dropdown and ApplyStoredResolution both use, so a row's position matters.
 * InitializeResolution must fill that list before SetResolution runs.
 */
namespace Amalgo.UI.Settings;

/// <summary>Screen resolution, full screen and the two volumes.</summary>
public sealed class BasicSetting : Component
{
    public const string ResolutionKey = "Resolution";
    public const string MusicKey = "MusicVolume";
    public const string EffectKey = "EffectVolume";

    /// <summary>Always offered, whatever the screen lists: the wide format.</summary>
    static readonly (int Width, int Height) Wide = (2560, 1080);

    public Dropdown resolutionDropdown { get; set; } = null!;

    public Toggle fullScreenToggle { get; set; } = null!;

    public Slider musicSlider { get; set; } = null!;

    public Slider effectSlider { get; set; } = null!;

    public List<(int Width, int Height)> resolutions { get; } = [];

    public void Initialize()
    {
        InitializeResolution();
        ShowSetting();
    }

    /// <summary>The screen's sizes without repeats, then the wide format; the stored choice, else the present size.</summary>
    public void InitializeResolution()
    {
        resolutions.Clear();
        resolutions.AddRange(Offered());
        var labels = new List<string>(resolutions.Count);
        foreach ((int w, int h) in resolutions)
        {
            labels.Add(w + "x" + h);
        }

        resolutionDropdown.SetOptions(labels);
        resolutionDropdown.SetWithoutNotify(SelectedIndex(resolutions));
    }

    /// <summary>
    /// SetWithoutNotify fills the controls without running their change handlers; a volume that was
    /// never stored shows as 1.
    /// </summary>
    public void ShowSetting()
    {
        fullScreenToggle.SetWithoutNotify(App.Display.FullScreen);
        musicSlider.SetWithoutNotify(App.Prefs.GetFloat(MusicKey, 1));
        effectSlider.SetWithoutNotify(App.Prefs.GetFloat(EffectKey, 1));
    }

    public void SetMusicVolume(float value) => App.Audio.SetBusVolume(AudioBus.Music, value);

    public void SetSoundVolume(float value) => App.Audio.SetBusVolume(AudioBus.Effects, value);

    public void SetFullScreen(bool value) => App.Display.FullScreen = value;

    public void SetResolution(int index)
    {
        // An index of 9 with 4 entries becomes 3. Math.Clamp throws when its upper bound is below
        // 0, so the list must be filled by now.
        index = Math.Clamp(index, 0, resolutions.Count - 1);
        (int w, int h) = resolutions[index];
        App.Display.SetResolution(w, h);
        App.Prefs.SetInt(ResolutionKey, index);
        Amalgo.Data.Preferences.Save();
    }

    public void SaveSetting()
    {
        StaticDataTips();
        App.Prefs.SetFloat(MusicKey, musicSlider.Value);
        App.Prefs.SetFloat(EffectKey, effectSlider.Value);
        Amalgo.Data.Preferences.Save();
    }

    /// <summary>The stored resolution takes effect at start-up; an index beyond the list is limited to it.</summary>
    public static void ApplyStoredResolution()
    {
        int stored = App.Prefs.GetInt(ResolutionKey, 0);
        // Zero counts as no stored choice, so the present size stays.
        if (stored == 0)
        {
            return;
        }

        // Built again here because the method is static and has no dropdown list to read.
        List<(int Width, int Height)> list = Offered();
        (int w, int h) = list[Math.Clamp(stored, 0, list.Count - 1)];
        if (App.Display.Width != w || App.Display.Height != h)
        {
            App.Display.SetResolution(w, h);
        }
    }

    static List<(int Width, int Height)> Offered()
    {
        var list = new List<(int Width, int Height)>();
        foreach ((int w, int h) in App.Display.Resolutions)
        {
            if (!list.Contains((w, h)))
            {
                list.Add((w, h));
            }
        }

        // Added without a repeat check, so the list has at least one entry, which the clamps on
        // its length need.
        list.Add(Wide);
        return list;
    }

    static int SelectedIndex(List<(int Width, int Height)> list)
    {
        int stored = App.Prefs.GetInt(ResolutionKey, 0);
        if (stored != 0)
        {
            return Math.Clamp(stored, 0, list.Count - 1);
        }

        // LastIndexOf gives -1 for a window size that is not listed, and Max turns that into the
        // first row.
        return Math.Max(0, list.LastIndexOf((App.Display.Width, App.Display.Height)));
    }

    static void StaticDataTips() => Amalgo.Data.StaticData.SetTipsPos();
}
