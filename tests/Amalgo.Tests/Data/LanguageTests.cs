/*
 * Checks text lookup by key, how long a language choice lasts, and the errors of language files.
 * Lookups read what LoadLanguage last built, so a test that changes the data or the language calls
 * it before asking for a text. The file test hands JSON to LanguageManager and needs no game run.
 */
using Amalgo.Data;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Data;

public class LanguageTests
{
    [Fact]
    public void A_key_listed_twice_keeps_its_first_text_and_an_unknown_key_is_an_error_with_no_text()
    {
        using GameRun run = GameRun.Start();
        GameMultiLang lang = GameMultiLang.Instance!;
        lang.languageData = [new LanguageData("HELLO", "Hello", "你好"), new LanguageData("HELLO", "Later", "后来")];
        lang.LoadLanguage();
        Assert.Equal("Hello", GameMultiLang.GetTraduction("HELLO"));

        // The expected error is announced to the host before the lookup that logs it.
        run.Host.ExpectError("There is no key with name: [NOPE] in your text files");
        Assert.Null(GameMultiLang.GetTraduction("NOPE"));
    }

    [Fact]
    public void Chinese_lasts_until_the_program_ends_and_the_next_start_uses_the_default()
    {
        // Both runs share this one object, so the second start finds what the first stored, as
        // with settings kept between launches.
        var prefs = new MemoryPrefs();
        using (GameRun.Start(prefs: prefs))
        {
            Assert.Equal("en", GameMultiLang.CurrentLang);
            GameMultiLang.SetLanguage("ch");
            GameMultiLang.Instance!.LoadLanguage();
            Assert.Equal("ch", prefs.GetString("_language"));
            Assert.Equal(1, prefs.GetInt("_language_index"));
            Assert.Equal("该按键已被占用。", GameMultiLang.GetTraduction("SAMEKEY"));
        }

        using (GameRun.Start(prefs: prefs))
        {
            Assert.Equal("en", GameMultiLang.CurrentLang);
            // The first run left 1 here, so the new start must write the default back and not
            // merely ignore the stored choice.
            Assert.Equal(0, prefs.GetInt("_language_index"));
        }
    }

    [Fact]
    public void A_language_file_names_the_entry_that_is_broken()
    {
        ContentError e = Assert.Throws<ContentError>(() =>
            LanguageManager.ReadFile("lang/x.json", """{ "OK": { "en": "a", "ch": "b" }, "BAD": { "en": "only" } }"""));
        Assert.Equal("lang/x.json: BAD: has no Chinese text", e.Message);
        // A third language is refused even though both required texts are present, and the entry
        // then reaches down to the language.
        e = Assert.Throws<ContentError>(() => LanguageManager.ReadFile("lang/x.json", """{ "K": { "en": "a", "ch": "b", "fr": "c" } }"""));
        Assert.Equal("lang/x.json: K.fr: is not a language of the game (\"en\", \"ch\")", e.Message);
    }
}
