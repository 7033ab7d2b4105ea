// The engine of a run, the log and the catalogues are process-wide, so the tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
