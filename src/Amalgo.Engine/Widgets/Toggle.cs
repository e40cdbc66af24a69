namespace Amalgo.Engine;

/// <summary>A control that is on or off; its <see cref="Check"/> shows while it is on. In a group, one is on at a time.</summary>
public sealed class Toggle : Selectable, IUiClick
{
    bool isOn;
    ToggleGroup? group;
    Node? check;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>Shown while on.</summary>
    public Node? Check
    {
        get => check;
        set
        {
            check = value;
            check?.SetActive(isOn);
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
        }
    }

    public event Action<bool>? Changed;

    /// <summary>Sets the state without raising <see cref="Changed"/> (restoring saved settings).</summary>
    public void SetWithoutNotify(bool on) => Set(on, false);

    public void OnClick(in UiPointer e)
    {
        if (!Interactable || e.Button != 0 || (isOn && group is { AllowSwitchOff: false }))
        {
            return;
        }

        Button.ClickSound?.Invoke();
        IsOn = !isOn;
    }

    void Set(bool on, bool notify)
    {
        if (isOn == on)
        {
            return;
        }

        isOn = on;
        check?.SetActive(on);
        if (on)
        {
            group?.TurnedOn(this);
        }

        if (notify)
        {
            Changed?.Invoke(on);
        }
    }
}
