// Every scenario class is a collection of its own, and collections run side by side (up to the threads that
// xunit.runner.json allows): each game run has its own virtual display, data folder and working folder, so
// scenarios never see each other. The scenarios that play whole fights start first.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = false)]
[assembly: Xunit.TestCollectionOrderer("KnockoutLeague.Window.Tests.LongScenariosFirst", "Window.Tests")]
