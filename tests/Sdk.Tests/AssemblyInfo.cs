// Test classes run side by side: each test's runtime is current only on its own thread (async flow), so the
// engine's static fronts of one test never reach another test's runtime.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = false)]
