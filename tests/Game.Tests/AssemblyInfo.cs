// Views still share process-wide state (the log, the localisation tables, the save folder), so view tests run one class at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
