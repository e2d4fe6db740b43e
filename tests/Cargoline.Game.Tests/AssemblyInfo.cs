// The engine is a process-wide singleton, so tests that start one run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
