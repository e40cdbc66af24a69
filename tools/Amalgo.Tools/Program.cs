using Amalgo.Tools.Verbs;

// Each verb exits non-zero on a finding, with a line that says what.
if (args.Length == 0)
{
    return Usage();
}

string[] rest = args[1..];
return args[0] switch
{
    "check" => CheckVerb.Run(rest),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Amalgo.Tools <check> [options]");
    return 2;
}
