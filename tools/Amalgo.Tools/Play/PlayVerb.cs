/*
 * Parses the arguments, has Playthrough.Run play the battle with progress going to the same
 * writer, and maps the result to an exit code.
 */
namespace Amalgo.Tools.Play;

/// <summary>`play`: one battle headless to its end screen; progress lines, then the result as one JSON line.</summary>
public static class PlayVerb
{
    public static int Run(string[] args, TextWriter output)
    {
        PlayOptions? o = PlayOptions.Parse(args, out string? error);
        if (o is null)
        {
            output.WriteLine($"play: {error}");
            output.WriteLine("usage: play --mode N --seed S [--bot idle|steady|steady-nocombine|steady-nomaze|monkey] [--speed 1..3] [--week W] [--data DIR]");
            return 2;
        }

        PlayResult r = Playthrough.Run(o, output);
        int code = 0;
        // Stuck outranks errors: a stalled run with 3 errors logged returns 3, not 4. Losing the
        // battle is no failure here and by itself still returns 0.
        if (r.Stuck is { } stuck)
        {
            output.WriteLine($"play: stuck: {stuck}");
            code = 3;
        }
        else if (r.Errors > 0)
        {
            output.WriteLine($"play: {r.Errors} error(s) logged; the first: {r.FirstError}");
            code = 4;
        }

        output.WriteLine(r.ToJson());
        return code;
    }
}
