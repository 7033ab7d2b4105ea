// One SDL video subsystem serves the whole process, so tests that open GL contexts run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
