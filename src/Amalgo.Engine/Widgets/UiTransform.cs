namespace Amalgo.Engine;

/// <summary>How a node's moves and scales carry its layout rectangle to where it shows: p' = p × Scale + Offset.</summary>
readonly record struct UiTransform(Vector2 Offset, Vector2 Scale)
{
    public static readonly UiTransform Identity = new(Vector2.Zero, Vector2.One);

    public Vector2 Apply(Vector2 p) => (p * Scale) + Offset;

    public RectF Apply(RectF r) => RectF.FromMinMax(Apply(r.Min), Apply(r.Max));

    public Vector2 Invert(Vector2 p) => new((p.X - Offset.X) / Safe(Scale.X), (p.Y - Offset.Y) / Safe(Scale.Y));

    /// <summary>This, then a scale about <paramref name="pivot"/> and a move, given in the space this maps from.</summary>
    public UiTransform Then(Vector2 pivot, Vector2 scale, Vector2 move) =>
        new((Scale * (pivot - (pivot * scale) + move)) + Offset, Scale * scale);

    static float Safe(float s) => MathF.Abs(s) < 1e-6f ? 1e-6f : s;
}
