/*
 * Picks a verb by the first argument and makes its return value the process exit code; a missing
 * or unknown verb ends in Usage. SoundVerb gets the whole argument array, verb included, while the
 * others get only what follows it.
 */
using Amalgo.Tools.Balance;
using Amalgo.Tools.Bench;
using Amalgo.Tools.Campaign;
using Amalgo.Tools.Monkey;
using Amalgo.Tools.Play;
using Amalgo.Tools.Sound;
using Amalgo.Tools.Verbs;

// Each verb exits non-zero on a finding, with a line that says what.
return (args.Length > 0 ? args[0] : "") switch
{
    "check" => CheckVerb.Run(args[1..]),
    "play" => PlayVerb.Run(args[1..], Console.Out),
    "balance" => BalanceVerb.Run(args[1..], Console.Out, Console.Error),
    "shots" => ShotsVerb.Run(args[1..]),
    "sound" => SoundVerb.Run(args),
    "challenges" => ChallengesVerb.Run(args[1..]),
    "bench" => BenchVerb.Run(args[1..], Console.Out),
    "monkey" => MonkeyVerb.Run(args[1..], Console.Out),
    "campaign" => CampaignVerb.Run(args[1..], Console.Out),
    _ => Usage(),
};

// Returns 2, as PlayVerb does for arguments it cannot parse.
static int Usage()
{
    Console.Error.WriteLine("usage: Amalgo.Tools VERB [ARGS...]  (verbs: check, play, balance, shots, sound, challenges, bench, monkey, campaign)");
    return 2;
}
