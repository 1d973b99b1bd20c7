// Each view test has a host and services of its own, so test classes run in parallel; those in the
// SharedState collection run one at a time after the others.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
