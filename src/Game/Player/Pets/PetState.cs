/// <summary>What the follower is doing; it starts and stays <see cref="Idle"/> (the animation says whether it runs).</summary>
public enum PetState : byte
{
    Idle = 0,
    Run = 1,
}
