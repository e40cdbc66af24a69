/*
 * Feeds xUnit theories with screen sizes from one shared table, so a shape added there reaches
 * each theory that uses either property.
 */
namespace Amalgo.Tests.Support;

/// <summary>The screen shapes that layouts are held to: 4:3, 16:9 and 21:9.</summary>
public static class Screens
{
    static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (2560, 1080)];

    public static TheoryData<int, int> Sizes
    {
        get
        {
            var data = new TheoryData<int, int>();
            foreach ((int w, int h) in Shapes)
            {
                data.Add(w, h);
            }

            return data;
        }
    }

    /// <summary>Each shape in both languages.</summary>
    public static TheoryData<int, int, string> SizesAndLanguages
    {
        // Crosses the three shapes with two language codes, giving six rows; a theory using it
        // must take width, height and language in that order.
        get
        {
            var data = new TheoryData<int, int, string>();
            foreach ((int w, int h) in Shapes)
            {
                data.Add(w, h, "en");
                data.Add(w, h, "ch");
            }

            return data;
        }
    }
}
