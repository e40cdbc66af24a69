namespace Amalgo.Framework;

/// <summary>
/// The one-line message to the player. Whatever shows it (the tips panels) listens here, so that code far from the
/// interface can report without knowing it.
/// </summary>
public static class MessageLine
{
    /// <summary>Shows a text on the message line.</summary>
    public static event Action<string>? Shown;

    /// <summary>The last text shown, for the tests and the bots.</summary>
    public static string? Last { get; private set; }

    public static void Show(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        Last = text;
        Shown?.Invoke(text);
    }

    public static void Reset()
    {
        Last = null;
        Shown = null;
    }
}
