// The engine keeps its world in static state, as game engines do; tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
