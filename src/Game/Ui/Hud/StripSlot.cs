/// <summary>What one slot of the progress strip shows: a level number, a bonus star or a boss icon, and its state.</summary>
public readonly record struct StripSlot(int Id, TypeLevel Type, int State)
{
    public const int Passed = 1;
    public const int Current = 0;
    public const int Upcoming = -1;
}
