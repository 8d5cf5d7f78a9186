using Xunit;

// Game tests boot process-wide state (the bus, pools, preference cache); they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
