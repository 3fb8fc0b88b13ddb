using Xunit;

// The engine's clocks, random source and log are one per process, as they are in the game, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
