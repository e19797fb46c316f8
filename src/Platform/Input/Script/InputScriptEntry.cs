using System.Numerics;

namespace Ventshade.Platform.Input.Script;

/// <summary>What an entry does with a button: the pointer's, or the key's when the entry names one.</summary>
public enum ScriptButtonAction
{
    None,
    Down,
    Up,
    /// <summary>Down now, up on the next frame (a key named with neither "down" nor "up").</summary>
    Tap,
}

/// <summary>
/// One timed step of an input script: at <see cref="Time"/> seconds of real time since start, move the pointer,
/// press or release it or a key, type text or set the gamepad stick.
/// </summary>
public sealed record InputScriptEntry(
    double Time,
    Vector2? Pointer = null,
    ScriptButtonAction PointerAction = ScriptButtonAction.None,
    Key Key = Key.None,
    ScriptButtonAction KeyAction = ScriptButtonAction.None,
    string? Text = null,
    Vector2? Stick = null);
