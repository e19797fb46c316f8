using System.Globalization;
using System.Numerics;

namespace Ventshade.Solver;

/// <summary>
/// The input a run gave, as a script the game plays back with <c>--script</c>. Times are the frame's start to
/// the microsecond: the game applies an entry on the first frame that starts at or after its time, so a time
/// rounded up past its frame's start (to the millisecond, a third of all frames at 60 per second) would come a
/// frame late and the playback drift from the run.
/// </summary>
public sealed class ReplayScript
{
    private readonly List<string> _entries = [];

    public IReadOnlyList<string> Entries => _entries;

    public void Pointer(double t, Vector2 at, bool down) =>
        _entries.Add(string.Create(CultureInfo.InvariantCulture, $"{{ \"t\": {t:0.000000}, \"pointer\": [{at.X:0}, {at.Y:0}], \"{(down ? "down" : "up")}\": true }}"));

    public void Stick(double t, Vector2 stick) =>
        _entries.Add(string.Create(CultureInfo.InvariantCulture, $"{{ \"t\": {t:0.000000}, \"stick\": [{stick.X:0.00}, {stick.Y:0.00}] }}"));

    public string Json() => "[\n  " + string.Join(",\n  ", _entries) + "\n]\n";
}
