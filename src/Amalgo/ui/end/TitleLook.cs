namespace Amalgo.UI;

/// <summary>The look of a result banner: its two colours and the stars of its grade.</summary>
public readonly record struct TitleLook(Color Top, Color Bottom, int Stars);
