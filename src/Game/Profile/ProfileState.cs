/// <summary>The player's resources and weapon in hand as plain values, for a state dump.</summary>
public sealed record ProfileState(int Gold, int Level, int Key, string EquippedWeapon, int NormalHammers, int GoldHammers);
