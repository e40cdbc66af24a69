namespace Amalgo.Progress;

/// <summary>The technology registry and the battle's offer pool. Still lacks the technologies.</summary>
public static class TechnologyFactory
{
    public static void SetBattleTechs()
    {
    }

    public static void SetRecipeTechs()
    {
    }
}
