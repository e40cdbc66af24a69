using Amalgo.Tools.Sound;

switch (args.Length > 0 ? args[0] : "")
{
    case "sound": return SoundVerb.Run(args);
    default:
        Console.Error.WriteLine("usage: Amalgo.Tools VERB [ARGS...]  (verbs: sound)");
        return 2;
}
