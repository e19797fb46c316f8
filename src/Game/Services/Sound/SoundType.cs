/// <summary>The game's named sounds. The names are the designers' and stay as written.</summary>
public enum SoundType : byte
{
    Door_Opem = 0,
    Foot_Step = 1,
    Vent_int = 2,
    Revive = 3,
    Win = 4,
    Lose = 5,
    Kill = 6,
    Gold_coin = 7,
    Lucky_spin = 8,
    BG = 9,
    SmashHammer1 = 10,
}
