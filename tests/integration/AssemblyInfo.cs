// Every test boots the game, whose engine, log and catalogues are process-wide: they run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
