namespace Ventshade.Platform.Input;

/// <summary>The four movement keys.</summary>
public sealed record MoveKeys(Key Up, Key Down, Key Left, Key Right)
{
    public static readonly MoveKeys Defaults = new(Key.W, Key.S, Key.A, Key.D);

    /// <summary>Keys that already mean something else everywhere (back, press, the developer panel, fullscreen).</summary>
    public static bool IsBindable(Key key) => key is >= Key.A and <= Key.Z or >= Key.Digit0 and <= Key.Digit9 or Key.Minus or Key.Period;

    public Key this[MoveDirection d] => d switch
    {
        MoveDirection.Up => Up,
        MoveDirection.Down => Down,
        MoveDirection.Left => Left,
        _ => Right,
    };

    /// <summary>These keys with <paramref name="d"/> on <paramref name="key"/>; a direction that had the key takes the old one, so no key drives two.</summary>
    public MoveKeys With(MoveDirection d, Key key)
    {
        var old = this[d];
        var swapped = new MoveKeys(Up == key ? old : Up, Down == key ? old : Down, Left == key ? old : Left, Right == key ? old : Right);
        return d switch
        {
            MoveDirection.Up => swapped with { Up = key },
            MoveDirection.Down => swapped with { Down = key },
            MoveDirection.Left => swapped with { Left = key },
            _ => swapped with { Right = key },
        };
    }

    public bool IsValid(out string why)
    {
        Key[] all = [Up, Down, Left, Right];
        foreach (var k in all)
        {
            if (IsBindable(k)) continue;
            why = $"{k} cannot steer";
            return false;
        }
        if (all.Distinct().Count() != all.Length)
        {
            why = "two directions share a key";
            return false;
        }
        why = "";
        return true;
    }
}

public enum MoveDirection
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>The keys the player chose to steer with, as an engine service the joystick reads.</summary>
public sealed class KeyBindings
{
    public MoveKeys Move { get; set; } = MoveKeys.Defaults;
}
