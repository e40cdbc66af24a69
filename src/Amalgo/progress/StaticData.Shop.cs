namespace Amalgo.Data;

/// <summary>The colours of the shop's recipe slots.</summary>
public sealed partial class StaticData
{
    /// <summary>A slot that the board or a perfect element fills.</summary>
    public static readonly Color HighlightBlue = Color.Hex("#7CF7FF");

    /// <summary>A slot still open.</summary>
    public static readonly Color NormalBlue = Color.Hex("#6F82A8");
}
