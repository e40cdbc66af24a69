namespace Amalgo.Framework;

/// <summary>
/// Base of every panel. Its visible part is its child node "Root"; showing activates it. The owners call Initialize
/// once per scene and Release when the scene state ends.
/// </summary>
public abstract class IUserInterface : Component
{
    protected Node? m_RootUI { get; private set; }

    protected bool m_Active { get; private set; }

    protected Animator? anim { get; private set; }

    protected override void Awake()
    {
        m_RootUI = Node.Find("Root");
        anim = Node.Get<Animator>();
    }

    public virtual void Initialize()
    {
    }

    public virtual void Show() => SetActive();

    public virtual void Hide()
    {
        m_RootUI?.SetActive(false);
        m_Active = false;
    }

    public virtual void ClosePanel()
    {
    }

    public virtual void Release()
    {
    }

    /// <summary>The panel's per-frame step, run by its owner.</summary>
    public virtual void GameUpdate()
    {
    }

    public bool IsVisible() => m_Active;

    /// <summary>What the base <see cref="Show"/> does, without an override's additions.</summary>
    public void SetActive()
    {
        m_RootUI?.SetActive(true);
        m_Active = true;
    }
}
