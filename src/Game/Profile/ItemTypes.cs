// Item enumerations. Value names double as analytics texts and table keys, so they stay exactly as written.

public enum EquipType
{
    None = 0,
    Knife = 1,
    SprayAxit = 2,
    Katana = 3,
    Axe = 4,
    Blade = 5,
    Mace = 6,
}

public enum HammerType
{
    HammerNormal = 0,
    HammerGold = 1,
}

public enum CustomeType : byte
{
    HatType = 0,
    SkinType = 1,
    PetTye = 2,
}

public enum HatType : byte
{
    XmasHat = 0,
    XmasGiftHat = 1,
    PineHat = 2,
    ReindeerHornHat = 3,
    SnowmanHat = 4,
    BackwardsCap = 5,
    HardHat = 6,
    ToiletPaperHat = 7,
    BrainSlugHat = 8,
    Ninja = 9,
    AstronautHelmet = 10,
    CaptainHat = 11,
    Plunger = 12,
    SkiGoggles = 13,
    MedicalMask = 14,
    EggHat = 15,
    StickminFigureHat = 16,
    MiniCrewmateHat = 17,
}

public enum SkinType : byte
{
    SantaBody = 0,
    MechanicBody = 1,
    BlackSuitBody = 2,
    NinjaBody = 3,
    AstronautBody = 4,
    CaptainBody = 5,
    DoctorBody = 6,
    MilitaryBody = 7,
    WhiteSuit = 8,
}

public enum PetType : byte
{
    ReindeerPet = 0,
    MiniSantaPet = 1,
    BrainslugPet = 2,
    UFOPet = 3,
    DogPet = 4,
    RobotPet = 5,
    StickminFigurePet = 6,
    MiniCrewmatePet = 7,
}

public enum RewardItemType
{
    None = 0,
    Hat = 1,
    Skin = 2,
    Pet = 3,
    Gold = 4,
    Hammer = 5,
}

/// <summary>Crew colours; the colour tables are keyed by them.</summary>
public enum TypeCharacter
{
    Cam = 0,
    Den = 1,
    Hong = 2,
    Nau = 3,
    Tim = 4,
    Trang = 5,
    Vang = 6,
    XanhDuong = 7,
    XanhLa = 8,
}

/// <summary>What a bonus-room kill pays.</summary>
public enum TypeBonus
{
    Gold = 0,
    Hammer = 1,
}
