using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Board;

/// <summary>
/// The shape panel: three offers after a paid draw. The offered shapes stay in it while hidden, so that undoing a
/// placement shows the same three again.
/// </summary>
public sealed class ShapeSelectUI : IUserInterface
{
    public TileSelect[] tileSelects { get; } = [new(0), new(1), new(2)];

    public override void Initialize()
    {
        foreach (TileSelect s in tileSelects)
        {
            s.ClearShape();
        }

        Hide();
    }

    protected override void Update()
    {
        foreach (TileSelect s in tileSelects)
        {
            s.HoldUpdate(Time.DeltaTime);
        }
    }

    /// <summary>Deals three offers: the lesson's preset ones first, the rest drawn at random.</summary>
    public void ShowThreeShapes()
    {
        ClearAllSelections();
        for (int i = 0; i < tileSelects.Length; i++)
        {
            TileShape shape = GameRes.PreSetShape[i] is { } preset
                ? ConstructHelper.GetTutorialShape(preset, 0)
                : ConstructHelper.GetRandomShape();
            tileSelects[i].InitializeDisplay(shape);
        }

        Show();
    }

    public void ClearAllSelections()
    {
        foreach (TileSelect s in tileSelects)
        {
            s.ClearShape();
        }

        Hide();
    }

    public override void Show()
    {
        base.Show();
        SetShapesActive(true);
    }

    public override void Hide()
    {
        base.Hide();
        SetShapesActive(false);
    }

    void SetShapesActive(bool value)
    {
        foreach (TileSelect s in tileSelects)
        {
            s.Shape?.Node.SetActive(value);
        }
    }

    /// <summary>The offers while the panel is open, else none: what the battle save keeps.</summary>
    public List<ShapeInfo> GetCurrent3ShapeInfos()
    {
        var infos = new List<ShapeInfo>();
        if (!IsVisible())
        {
            return infos;
        }

        foreach (TileSelect s in tileSelects)
        {
            if (s.Shape?.m_ShapeInfo is { } info)
            {
                infos.Add(info);
            }
        }

        return infos;
    }

    public void LoadSaveGame()
    {
        List<ShapeInfo> saved = LevelManager.Required.LastGameSave.SaveShapes ?? [];
        if (saved.Count == 0)
        {
            return;
        }

        for (int i = 0; i < tileSelects.Length && i < saved.Count; i++)
        {
            tileSelects[i].ClearShape();
            tileSelects[i].InitializeDisplay(ConstructHelper.GetTutorialShape(saved[i], 0));
        }

        Show();
    }
}
