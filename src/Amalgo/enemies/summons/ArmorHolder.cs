namespace Amalgo.Enemies;

/// <summary>The ring of armour plates that a boss carries; it turns slowly about the boss.</summary>
public sealed class ArmorHolder : Component
{
    public Armor[] m_Armors { get; private set; } = [];

    public int armorRemain { get; private set; }

    public Enemy? enemyParent { get; private set; }

    /// <summary>A new holder of some plates in a ring under a parent; it lives until its boss leaves.</summary>
    public static ArmorHolder Create(Node parent, int plates, float radius)
    {
        Node node = parent.AddChild("ArmorHolder");
        ArmorHolder holder = node.Add<ArmorHolder>();
        holder.m_Armors = new Armor[plates];
        for (int i = 0; i < plates; i++)
        {
            float a = i * MathF.Tau / plates;
            holder.m_Armors[i] = Armor.Build(node, i, new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, (a * 180 / MathF.PI) - 90);
        }

        return holder;
    }

    public void Initialize(Enemy enemy, float maxHealth)
    {
        enemyParent = enemy;
        armorRemain = 0;
        foreach (Armor armor in m_Armors)
        {
            armor.Initialize(enemy, maxHealth, this);
            armorRemain++;
        }
    }

    public void RemoveArmor(int n) => armorRemain -= n;

    public void ArmorBroken() => armorRemain--;

    protected override void Update() => Node.LocalAngle += Time.DeltaTime * 25;
}
