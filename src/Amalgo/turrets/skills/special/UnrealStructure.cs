namespace Amalgo.Turrets;

/// <summary>
/// Gold, water, dust: when its turret is made, it becomes the skill of a random recipe that counts the elements of
/// another random recipe. No turret keeps it afterwards.
/// </summary>
public sealed class UnrealStructure : ElementSkill
{
    public override List<int> InitElements => [0, 2, 4];

    public override float KeyValue => 1;

    public override string DisplayValue => Num(KeyValue);

    // Its own recipe counts nothing: the skill it becomes does the counting.
    public override void Build()
    {
    }

    public override void Composite()
    {
        ElementSkill? skill = TurretSkillFactory.GetElementSkill(DrawRecipe());
        ElementSkill? counted = TurretSkillFactory.GetElementSkill(DrawRecipe());
        if (skill is null || counted is null)
        {
            return;
        }

        skill.Elements = counted.Elements;
        skill.IsException = true;
        StrategyBase owner = strategy;
        owner.TurretSkills.Remove(this);
        owner.AddElementSkill(skill);
        (owner as IRecipeSlots)?.SetRecipeElements(skill.Elements);
        skill.Composite();
    }

    static List<int> DrawRecipe() => [Chance.Rules.Range(0, 5), Chance.Rules.Range(0, 5), Chance.Rules.Range(0, 5)];
}
