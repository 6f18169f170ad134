using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/CounterRush.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
