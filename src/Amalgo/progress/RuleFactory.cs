namespace Amalgo.Progress;

/// <summary>The active battle rules and their hooks. Still lacks every rule.</summary>
public static class RuleFactory
{
    /// <summary>The rules of the coming battle, as the menu's mode screen chose them.</summary>
    public static List<Amalgo.Data.RuleName> BattleRules { get; } = [];

    /// <summary>No battle rule stays active.</summary>
    public static void Release() => BattleRules.Clear();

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
