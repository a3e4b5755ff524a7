// Every scenario class is a collection of its own, and collections run side by side: each game run has its own
// virtual display, data folder and working folder, so scenarios never see each other.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = false)]
