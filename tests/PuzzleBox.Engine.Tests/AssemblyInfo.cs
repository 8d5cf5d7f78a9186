using Xunit;

// The log and the platform are process-wide; engine tests that boot them run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
