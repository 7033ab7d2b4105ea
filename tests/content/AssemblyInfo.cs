// The engine of a run is process-wide, so the tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
