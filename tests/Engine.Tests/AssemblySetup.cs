// One game run at a time in a process: the platform's statics are views of the current host.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
