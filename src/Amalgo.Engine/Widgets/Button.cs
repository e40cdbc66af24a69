namespace Amalgo.Engine;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Selectable, IUiClick
{
    /// <summary>Played on every click of every button; the game sets it to its sound.</summary>
    public static Action? ClickSound { get; set; }

    public event Action? Clicked;

    public void OnClick(in UiPointer e)
    {
        if (!Interactable || e.Button != 0)
        {
            return;
        }

        ClickSound?.Invoke();
        Clicked?.Invoke();
    }
}
