namespace Amalgo.Engine;

/// <summary>Toggles of which at most one is on; unless <see cref="AllowSwitchOff"/>, clicking the one that is on leaves it on.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? Active
    {
        get
        {
            foreach (Toggle t in toggles)
            {
                if (t.IsOn)
                {
                    return t;
                }
            }

            return null;
        }
    }

    internal void Add(Toggle t)
    {
        if (!toggles.Contains(t))
        {
            toggles.Add(t);
        }

        if (t.IsOn)
        {
            TurnedOn(t);
        }
    }

    internal void Remove(Toggle t) => toggles.Remove(t);

    internal void TurnedOn(Toggle on)
    {
        foreach (Toggle t in toggles)
        {
            if (t != on)
            {
                t.IsOn = false;
            }
        }
    }
}
