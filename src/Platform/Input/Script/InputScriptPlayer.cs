using System.Numerics;

namespace Ventshade.Platform.Input.Script;

/// <summary>
/// Plays an <see cref="InputScript"/> into an <see cref="InputState"/>: before each frame the host calls
/// <see cref="ApplyDue"/> with the real time since start, and every entry due by then is applied in order, so a
/// press and a release that fall in one frame still both reach the game. Hosts with real devices ask
/// <see cref="OwnsPointer"/>, <see cref="IsKeyHeld"/> and <see cref="OwnsStick"/> so their own polling does not
/// undo what the script holds.
/// </summary>
public sealed class InputScriptPlayer
{
    // Frame times summed from float deltas drift below the exact entry time; this keeps "t": 1 on the frame at 1 s.
    private const double TimeTolerance = 1e-6;

    private readonly IReadOnlyList<InputScriptEntry> _entries;
    private readonly HashSet<Key> _held = [];
    private readonly List<Key> _tapped = [];
    private int _next;

    public InputScriptPlayer(InputScript script) => _entries = script.Entries;

    /// <summary>Every entry has been applied and no tapped key waits for its release.</summary>
    public bool IsFinished => _next >= _entries.Count && _tapped.Count == 0;

    /// <summary>True once an entry has placed or pressed the pointer; from then on the script drives it.</summary>
    public bool OwnsPointer { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>True once an entry has set the stick; from then on the script drives it.</summary>
    public bool OwnsStick { get; private set; }

    public Vector2 Stick { get; private set; }

    public bool IsKeyHeld(Key key) => _held.Contains(key);

    /// <summary>Releases last frame's taps, then applies every entry due at <paramref name="secondsSinceStart"/>.</summary>
    public void ApplyDue(InputState input, double secondsSinceStart)
    {
        foreach (var key in _tapped)
        {
            _held.Remove(key);
            input.SetKey(key, false);
        }
        _tapped.Clear();

        // A frame has one pointer position: once a press or a release is applied, a later pointer entry due in the
        // same (slow) frame waits for the next one, or a press would land where the pointer went after it.
        var lastAction = ScriptButtonAction.None;
        while (_next < _entries.Count && _entries[_next].Time <= secondsSinceStart + TimeTolerance)
        {
            var e = _entries[_next];
            if (lastAction != ScriptButtonAction.None && (e.Pointer is not null || e.PointerAction == lastAction)) break;
            if (e.PointerAction != ScriptButtonAction.None) lastAction = e.PointerAction;
            Apply(e, input);
            _next++;
        }

        if (OwnsStick) input.GamepadLeftStick = Stick;
    }

    private void Apply(InputScriptEntry e, InputState input)
    {
        if (e.Pointer is { } p || e.PointerAction != ScriptButtonAction.None)
        {
            if (!OwnsPointer) PointerPosition = input.PointerPosition;
            OwnsPointer = true;
            if (e.Pointer is { } pos) PointerPosition = pos;
            if (e.PointerAction == ScriptButtonAction.Down) PointerHeld = true;
            else if (e.PointerAction == ScriptButtonAction.Up) PointerHeld = false;
            input.SetPointer(PointerPosition, PointerHeld);
        }

        switch (e.KeyAction)
        {
            case ScriptButtonAction.Down:
                _held.Add(e.Key);
                input.SetKey(e.Key, true);
                break;
            case ScriptButtonAction.Up:
                _held.Remove(e.Key);
                input.SetKey(e.Key, false);
                break;
            case ScriptButtonAction.Tap:
                _held.Add(e.Key);
                _tapped.Add(e.Key);
                input.SetKey(e.Key, true);
                break;
        }

        if (e.Text is { } text)
            foreach (var c in text) input.Type(c);

        if (e.Stick is { } s)
        {
            OwnsStick = true;
            Stick = s;
        }
    }
}
