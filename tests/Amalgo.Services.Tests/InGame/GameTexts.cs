namespace Amalgo.Services.Tests.InGame;

static class GameTexts
{
    public static string Text(string key) => Amalgo.Data.GameMultiLang.Text(key);
}

/// <summary>The player's own database answers at once; its calls are waited for outright.</summary>
static class Done
{
    public static T Of<T>(Task<T> task) => task.GetAwaiter().GetResult();

    public static void Of(Task task) => task.GetAwaiter().GetResult();
}
