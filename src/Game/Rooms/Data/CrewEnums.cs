// Crew values a room file names: shared with the crew members that later bring them to life.

/// <summary>The crew colours.</summary>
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

/// <summary>What a patrol does at the end of its points.</summary>
public enum TypeLoop
{
    None = 0,
    Restart = 1,
    Yoyo = 2,
}
