// Each test runs its own stage, which follows its flow of control, so classes run side by side. More threads than this
// gain little, as the tests that play a real window wait on the clock.
[assembly: CollectionBehavior(MaxParallelThreads = 8)]
