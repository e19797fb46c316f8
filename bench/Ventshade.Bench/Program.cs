using BenchmarkDotNet.Running;
using Ventshade.Bench.Play;

// `probe ROOM [FRAMES]` is a quick look at one room's play frames; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "probe") return PlayProbe.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
