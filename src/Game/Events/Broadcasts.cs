// Values sent over the state broadcast channel: the level's life cycle and a few one-off signals.

public enum StateGame
{
    PrePlay = 0,
    Play = 1,
    Revival = 2,
}

public enum StateRetry
{
    Show = 0,
    Hide = 1,
}

public enum TypeLevel
{
    Level = 0,
    KillingFree = 1,
    MashingHammer = 2,
    Boss = 3,
}

public enum EventMsg
{
    ImposterIsShow = 0,
}
