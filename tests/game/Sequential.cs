// Booting the game touches static state (the engine of the run, the log, the module list): one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
