using System.Collections;
using Amalgo.Data;

namespace Amalgo.Framework;

/// <summary>The authored clip lists, from content/data/sound.json.</summary>
public sealed record SoundList(string[] Music, string[] Effects)
{
    public const string File = "data/sound.json";
}

/// <summary>
/// Background music that cross-fades when the track changes, battle effects throttled to one every 0.05 s so that
/// mass deaths do not pile up, and interface sounds that are never throttled. Clips are addressed by name.
/// </summary>
public sealed class Sound : MySingleton<Sound>
{
    const float EffectGap = 0.05f;

    int bgVoice;
    string? bgClip;
    float bgVolume = 1;
    Routine? fade;

    // The effect gate counts down here rather than in a routine, which a late battle would make every few ticks.
    float gateLeft;
    long gateClosedAt = -1;

    public Dictionary<string, string> BGmusic { get; } = [];

    public Dictionary<string, string> EffectMusic { get; } = [];

    public bool canPlay { get; private set; } = true;

    public string ResourceDir { get; set; } = "";

    /// <summary>The name of the track that is playing, or none.</summary>
    public string? CurrentTrack => bgClip;

    public float BgVolume
    {
        get => bgVolume;
        set
        {
            bgVolume = value;
            App.Audio.SetVolume(bgVoice, value);
        }
    }

    public float EffectVolume { get; set; } = 0.5f;

    public float UIVolume { get; set; } = 0.5f;

    public void Load(SoundList list)
    {
        foreach (string name in list.Music)
        {
            BGmusic[name] = name;
        }

        foreach (string name in list.Effects)
        {
            EffectMusic[name] = name;
        }
    }

    public void PlayBg(string name)
    {
        if (!BGmusic.ContainsKey(name))
        {
            Log.Warn("使用了错误的音乐名");
            return;
        }

        if (bgClip == name)
        {
            return;
        }

        if (bgClip is null)
        {
            bgClip = name;
            bgVoice = App.Audio.Play(name, AudioBus.Music, bgVolume, true);
            return;
        }

        StopRoutine(fade);
        fade = StartRoutine(Fade(name));
        canPlay = true;
    }

    IEnumerator Fade(string next)
    {
        while (bgVolume > 0)
        {
            BgVolume = MathF.Max(bgVolume - (0.5f * Time.DeltaTime * 2), 0);
            yield return null;
        }

        App.Audio.Stop(bgVoice);
        bgClip = next;
        bgVoice = App.Audio.Play(next, AudioBus.Music, bgVolume, true);
        while (bgVolume <= 0.5f)
        {
            BgVolume = bgVolume + (0.5f * Time.DeltaTime * 2);
            yield return null;
        }
    }

    public void StopBg()
    {
        StopRoutine(fade);
        App.Audio.Stop(bgVoice);
        bgVoice = 0;
        bgClip = null;
    }

    /// <summary>A battle effect; a second one within 0.05 s of game time is dropped.</summary>
    public void PlayEffect(string name)
    {
        if (!canPlay)
        {
            return;
        }

        if (!EffectMusic.ContainsKey(name))
        {
            Log.Warn("使用了错误的音效名");
            return;
        }

        canPlay = false;
        App.Audio.Play(name, AudioBus.Effects, EffectVolume, false);
        gateLeft = EffectGap;
        gateClosedAt = Time.TickCount;
    }

    /// <summary>The gate reopens after its gap of game time, counted from the tick after it closed.</summary>
    protected override void LateUpdate()
    {
        if (canPlay || gateClosedAt == Time.TickCount)
        {
            return;
        }

        gateLeft -= Time.DeltaTime;

        // Sixty ticks of 1/60 s add up to a hair over or under a second in floats; either is the gap.
        if (gateLeft <= 1e-5f)
        {
            canPlay = true;
        }
    }

    /// <summary>A given clip at half volume, past the gate (the button click).</summary>
    public void PlayEffectClip(string clip) => App.Audio.Play(clip, AudioBus.Effects, EffectVolume * 0.5f, false);

    public void PlayUISound(string name)
    {
        if (!EffectMusic.ContainsKey(name))
        {
            Log.Warn("使用了错误的音效名");
            return;
        }

        App.Audio.Play(name, AudioBus.Effects, UIVolume, false);
    }

    /// <summary>The stored player volumes take effect on the two mixer groups.</summary>
    public static void ApplyStoredVolumes()
    {
        App.Audio.SetBusVolume(AudioBus.Music, Math.Clamp(App.Prefs.GetFloat("MusicVolume", 1), 0, 1));
        App.Audio.SetBusVolume(AudioBus.Effects, Math.Clamp(App.Prefs.GetFloat("EffectVolume", 1), 0, 1));
    }

    /// <summary>The names that the clip lists promise, for the content check.</summary>
    public static SoundList LoadList() => ContentFile.Load<SoundList>(SoundList.File);
}
