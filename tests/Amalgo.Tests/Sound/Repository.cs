/*
 * Finds the repository by walking up from the test binaries to the nearest folder holding
 * Amalgo.slnx, and throws if the walk passes the root without one.
 */
namespace Amalgo.Tests.Sound;

static class Repository
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Amalgo.slnx")))
                {
                    return dir.FullName;
                }
            }
            throw new DirectoryNotFoundException("no Amalgo.slnx above the test's folder");
        }
    }

    public static string Content => Path.Combine(Root, "content");
}
