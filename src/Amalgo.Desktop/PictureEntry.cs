using Svg.Skia;

namespace Amalgo.Desktop;

/// <summary>A picture's parsed SVG (null when it is missing) and its regions, one a size bucket once rasterised.</summary>
sealed class PictureEntry(SKSvg? svg, int buckets)
{
    public SKSvg? Svg { get; } = svg;

    public AtlasRegion[] Regions { get; } = new AtlasRegion[buckets];
}
