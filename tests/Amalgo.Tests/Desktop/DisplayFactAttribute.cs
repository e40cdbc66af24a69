namespace Amalgo.Tests.Desktop;

/// <summary>A test that opens a real window: skipped where there is no X display (the main suite runs under Xvfb).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display: DISPLAY is unset";
        }
    }
}
