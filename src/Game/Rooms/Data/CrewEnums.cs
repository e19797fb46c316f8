/// <summary>What a patrol does at the end of its points; shared with the crew that walks it.</summary>
public enum TypeLoop
{
    None = 0,
    Restart = 1,
    Yoyo = 2,
}
