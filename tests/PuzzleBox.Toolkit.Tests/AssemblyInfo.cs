// The toolkit keeps process-wide state (clock, packages, stage); its tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
