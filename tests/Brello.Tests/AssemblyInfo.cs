// There is one stage at a time in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
