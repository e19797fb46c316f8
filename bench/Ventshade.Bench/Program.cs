using BenchmarkDotNet.Running;
using Ventshade.Bench.Play;

// `probe ROOM [FRAMES]` is a quick look at one room's play frames; `make-room N` writes a data folder whose
// levels are a generated room of N crew and prints its path, and `busiest-shipped` prints the busiest shipped
// room, the level list that plays it and its level there (both for the windowed scripts); anything else goes
// to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "probe") return PlayProbe.Run(args);
if (args.Length > 0 && args[0] == "probe-kills") return Kills.Probe(args);
if (args.Length > 0 && args[0] == "busiest-shipped")
{
    var (room, list, level) = PlayedRoom.BusiestShipped();
    Console.WriteLine($"{room} {list} {level}");
    return 0;
}
if (args.Length > 1 && args[0] == "make-room")
{
    Console.WriteLine(Ventshade.Bench.Rooms.SyntheticRooms.MakeDataDir(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture)));
    return 0;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
