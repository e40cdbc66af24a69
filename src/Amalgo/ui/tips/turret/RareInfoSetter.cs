namespace Amalgo.UI;

/// <summary>The rarity stars of a composite turret, with the "i" that says what rarity means.</summary>
public sealed class RareInfoSetter : Component
{
    public Node[] rareSlots { get; set; } = [];

    public InfoBtn? rareInfoBtn { get; set; }

    protected override void Start() => rareInfoBtn?.SetContent(Data.GameMultiLang.Text("RARE"));

    /// <summary>None for n ≤ 0; else the first n stars.</summary>
    public void SetRare(int n)
    {
        Node.SetActive(n > 0);
        for (int i = 0; i < rareSlots.Length; i++)
        {
            rareSlots[i].SetActive(i < n);
        }
    }
}
