namespace Amalgo.UI.Menu;

/// <summary>
/// The name and description that the catalogue shows for a combination of three elements. The element skills register
/// their texts in <see cref="Lookup"/>; a combination without one shows its elements' names.
/// </summary>
public static class ElementSkillText
{
    static readonly string[] ElementKeys = ["A", "B", "C", "D", "E"];

    public static Func<(int, int, int), (string Name, string Description)?>? Lookup { get; set; }

    public static (string Name, string Description) Of(int a, int b, int c)
    {
        if (Lookup?.Invoke((a, b, c)) is { } found)
        {
            return found;
        }

        return (MenuLook.T(ElementKeys[a % 10]) + " · " + MenuLook.T(ElementKeys[b % 10]) + " · " + MenuLook.T(ElementKeys[c % 10]), "");
    }
}
