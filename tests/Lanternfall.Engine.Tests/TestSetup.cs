// Tests share statics (events, stacks, the data folder), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
