using Amalgo.Board;

namespace Amalgo.Data;

/// <summary>The battle save: enough to continue an unfinished battle at the start of its running turn.</summary>
public sealed class GameSave
{
    public bool HasLastGame { get; set; }

    public bool ChallengeChoicePicked { get; set; }

    public List<int> SaveRules { get; set; } = [];

    public GameResStruct? SaveRes { get; set; }

    public List<ContentStruct> SaveContents { get; set; } = [];

    public List<string> SaveBattleRecipes { get; set; } = [];

    public List<EnemySequenceStruct> SaveSequences { get; set; } = [];

    public List<ShapeInfo> SaveShapes { get; set; } = [];

    /// <summary>No saved battle any more.</summary>
    public void Clear()
    {
        HasLastGame = false;
        ChallengeChoicePicked = false;
        SaveRules.Clear();
        SaveRes = null;
        SaveContents.Clear();
        SaveBattleRecipes.Clear();
        SaveSequences.Clear();
        SaveShapes.Clear();
    }
}
