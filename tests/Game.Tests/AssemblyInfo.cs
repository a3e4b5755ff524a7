// The engine keeps one current runtime per process (static facades), so the tests of one
// assembly run one after another; assemblies still run side by side.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
