// One process is one device: its state is static, so these tests take turns and each sets up what it reads.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
