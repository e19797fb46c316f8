/// <summary>One slot of the five-slot progress strip above the room.</summary>
public sealed class StateLevel
{
    public const int Passed = 1;
    public const int Current = 0;
    public const int Upcoming = -1;

    /// <summary>The level number shown; meaningless for a bonus marker.</summary>
    public int Id;

    /// <summary><see cref="TypeLevel.Level"/> (a number), <see cref="TypeLevel.KillingFree"/> (a bonus star) or
    /// <see cref="TypeLevel.Boss"/> (a boss icon).</summary>
    public TypeLevel Type;

    /// <summary><see cref="Passed"/>, <see cref="Current"/> or <see cref="Upcoming"/>.</summary>
    public int State;

    public bool IsMarker => Type == TypeLevel.KillingFree;

    public override string ToString()
    {
        var label = Type switch
        {
            TypeLevel.KillingFree => "star",
            TypeLevel.Boss => "B" + Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        return State switch
        {
            Passed => label + "+",
            Current => "[" + label + "]",
            _ => label + "-",
        };
    }
}
