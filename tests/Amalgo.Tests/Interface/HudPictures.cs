/*
 * Saves two pictures per screen shape and language, the build view and the offers after a draw. It
 * judges nothing about the layout; a run fails only if a step throws.
 */
using Amalgo.Board;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Interface;

/// <summary>Pictures of the battle HUD at the screen shapes that matter, in both languages, for looking at.</summary>
public sealed class HudPictures
{
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(2560, 1080, "ch")]
    [InlineData(1440, 1080, "ch")]
    [InlineData(2560, 1080, "en")]
    public void The_battle_hud_is_drawn(int width, int height, string lang)
    {
        using var shots = new Shots();
        using GameRun game = GameRun.InBattle(3, 1, width, height, () =>
        {
            // Passed to GameRun.InBattle as its setup step, together with the language preference.
            shots.Install();
            App.Prefs.SetString("_language", lang);
        });
        // For a language other than English the texts are also loaded and the labels refreshed on
        // the running battle, before the first picture.
        if (lang != "en")
        {
            Amalgo.Data.GameMultiLang.SetLanguage(lang);
            Amalgo.Data.GameMultiLang.Instance!.LoadLanguage();
            Amalgo.UI.TipsManager.Instance!.UpdateTranslators();
        }

        // Half a second lets the panels fade in before the frame is saved.
        game.Host.Seconds(0.5f);
        shots.Save(game.Host, $"build-{width}x{height}-{lang}");
        GameManager.Instance!.m_FuncUI!.DrawBtnClick();
        game.Host.Seconds(0.5f);
        shots.Save(game.Host, $"offers-{width}x{height}-{lang}");
        Assert.True(true);
    }
}
