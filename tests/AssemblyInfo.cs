// One process holds one running application, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
