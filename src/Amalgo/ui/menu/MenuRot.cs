namespace Amalgo.UI.Menu;

/// <summary>Turns its object steadily: the gear behind the title.</summary>
public sealed class MenuRot : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotSpeed { get; set; } = 12;

    protected override void Update() => Node.Rotate(rotSpeed * Time.DeltaTime);
}
