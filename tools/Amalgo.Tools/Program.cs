using Amalgo.Tools.Sound;
using Amalgo.Tools.Verbs;

// Each verb exits non-zero on a finding, with a line that says what.
return (args.Length > 0 ? args[0] : "") switch
{
    "check" => CheckVerb.Run(args[1..]),
    "play" => Amalgo.Tools.Play.PlayVerb.Run(args[1..], Console.Out),
    "sound" => SoundVerb.Run(args),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Amalgo.Tools VERB [ARGS...]  (verbs: check, play, sound)");
    return 2;
}
