using SDL;

namespace Amalgo.Tests.Desktop;

/// <summary>A test that draws with the real renderer: it needs SDL's offscreen driver or a display.</summary>
public sealed class RendererFactAttribute : FactAttribute
{
    public RendererFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !HasOffscreenDriver())
        {
            Skip = "needs a display or SDL's offscreen driver";
        }
    }

    static bool HasOffscreenDriver()
    {
        for (int i = 0; i < SDL3.SDL_GetNumVideoDrivers(); i++)
        {
            if (SDL3.SDL_GetVideoDriver(i) == "offscreen")
            {
                return true;
            }
        }

        return false;
    }
}
