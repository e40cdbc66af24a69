using Amalgo.Data;

namespace Amalgo.Progress;

/// <summary>The rules of a battle; a rule named by number joins only when it is registered, as through <see cref="RuleFactory.GetRule(int)"/>.</summary>
public sealed class RuleList : List<Rule>
{
    public void Add(RuleName name)
    {
        if (RuleFactory.GetRule(name) is { } rule)
        {
            Add(rule);
        }
    }

    public void AddRange(IEnumerable<RuleName> names)
    {
        foreach (RuleName name in names)
        {
            Add(name);
        }
    }
}
