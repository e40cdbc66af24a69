namespace Amalgo.Engine;

/// <summary>Plain text: what it is given shows as written, tags and all.</summary>
public sealed class Label : TextWidget
{
    protected override void LayOut(TextLayout into, in TextSettings settings) => into.Layout(Text, settings);

    protected internal override void Draw(UiPainter painter) => DrawText(painter, null, -1, null);
}
