namespace Amalgo.Engine;

/// <summary>
/// Fades a subtree, and can make it take no input: a panel animated shut lets the pointer through to what is behind it.
/// (A disabled control, unlike this, still hides the board behind it.)
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1;
    bool interactable = true;

    public float Alpha
    {
        get => alpha;
        set
        {
            if (alpha != value)
            {
                alpha = value;
                UiRect.Touch();
            }
        }
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
            {
                interactable = value;
                UiRect.Touch();
            }
        }
    }
}
