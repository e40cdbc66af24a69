namespace Amalgo.Progress;

/// <summary>The active battle rules and their hooks. Still lacks every rule.</summary>
public static class RuleFactory
{
    public static void BeforeRules()
    {
    }

    public static void InitRules()
    {
    }

    public static void LoadRules()
    {
    }

    public static void LoadSaveRules()
    {
    }
}
