// The game's tables are process-wide, so the tests that parse them run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
