// The views share static state (game speed, input device, the event system's selection, the frame loop the
// waits run on), so the tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
