using Amalgo.Board;

namespace Amalgo.Data;

/// <summary>
/// The battle save: enough to continue an unfinished battle at the start of its current turn. The lists may be none
/// in a file; a save that continues a battle has them all (see <see cref="BattleSaveCheck"/>).
/// </summary>
public sealed class GameSave
{
    public bool HasLastGame { get; set; }

    public List<BlueprintStruct>? SaveBluePrints { get; set; } = [];

    public List<TechnologyStruct>? SaveTechnologies { get; set; } = [];

    public List<TechnologyStruct>? SavePickingTechs { get; set; } = [];

    public bool ChallengeChoicePicked { get; set; }

    /// <summary>The rule number of each active battle rule, in rule order.</summary>
    public List<int>? SaveRules { get; set; } = [];

    /// <summary>The run-state at the start of the running turn; none in a fresh save.</summary>
    public GameResStruct? SaveRes { get; set; }

    public List<ContentStruct>? SaveContents { get; set; } = [];

    /// <summary>The names of the composites that the battle's recipes allow, in order.</summary>
    public List<string>? SaveBattleRecipes { get; set; } = [];

    /// <summary>One entry per wave of the level.</summary>
    public List<EnemySequenceStruct>? SaveSequences { get; set; } = [];

    public List<ShapeInfo>? SaveShapes { get; set; } = [];

    /// <summary>No saved battle any more.</summary>
    public void Clear()
    {
        HasLastGame = false;
        SaveBluePrints = [];
        SaveTechnologies = [];
        SavePickingTechs = [];
        ChallengeChoicePicked = false;
        SaveRules = [];
        SaveRes = null;
        SaveContents = [];
        SaveBattleRecipes = [];
        SaveSequences = [];
        SaveShapes = [];
    }
}
