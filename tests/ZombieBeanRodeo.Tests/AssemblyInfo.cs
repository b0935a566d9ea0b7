// The engine has one current runtime and class-wide singletons: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
