// The engine keeps time, input and chance class-wide, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
