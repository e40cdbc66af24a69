namespace Amalgo.Tests.Desktop;

/// <summary>
/// A test that opens a real window, and may drive it with X tools: skipped where there is no X display or a tool is
/// missing (the main suite runs under Xvfb, with xdotool).
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(params string[] tools)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display: DISPLAY is unset";
            return;
        }

        string[] path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        foreach (string tool in tools)
        {
            if (!path.Any(dir => File.Exists(Path.Combine(dir, tool))))
            {
                Skip = $"needs {tool} on the PATH";
                return;
            }
        }
    }
}
