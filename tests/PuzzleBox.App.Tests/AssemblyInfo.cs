using Xunit;

// The log is process-wide; tests that listen to it run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
