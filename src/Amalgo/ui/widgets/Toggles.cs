namespace Amalgo.UI;

/// <summary>A toggle whose label lights up while on, and that may show the page it stands for.</summary>
public sealed class FinalToggle : Component
{
    public Toggle? m_Toggle { get; private set; }

    public Label? m_Text { get; set; }

    public Color normalColor { get; set; } = Theme.Quiet;

    public Color hiligtedColor { get; set; } = Theme.Heading;

    public bool needCanvas { get; set; }

    public CanvasGroup? m_canvasGroup { get; set; }

    protected override void Awake()
    {
        m_Toggle = Node.Get<Toggle>();
        m_Toggle?.Changed += Apply;
    }

    protected override void Start() => Apply(m_Toggle?.IsOn ?? false);

    void Apply(bool on)
    {
        m_Text?.Color = on ? hiligtedColor : normalColor;
        if (needCanvas && m_canvasGroup is { } page)
        {
            page.Alpha = on ? 1 : 0;
            page.Interactable = on;
        }
    }
}

/// <summary>A toggle that drives its animator: "Select" is the opposite of the toggle's value.</summary>
public sealed class ModeToggle : Component
{
    public Toggle? m_Toggle { get; private set; }

    public Animator? m_Anim { get; private set; }

    protected override void Awake()
    {
        m_Toggle = Node.Get<Toggle>();
        m_Anim = Node.Get<Animator>();
        m_Toggle?.Changed += Apply;
    }

    protected override void OnEnable() => Apply(m_Toggle?.IsOn ?? false);

    void Apply(bool on)
    {
        if (m_Anim is { } anim && anim.HasParameter("Select"))
        {
            anim.SetBool("Select", !on);
        }
    }
}

/// <summary>A row of pips, lit up to a number.</summary>
public sealed class LuckProgress : Component
{
    public Node[] luckSlot { get; set; } = [];

    public void SetProgress(int n)
    {
        for (int i = 0; i < luckSlot.Length; i++)
        {
            luckSlot[i].SetActive(i < n);
        }
    }
}
