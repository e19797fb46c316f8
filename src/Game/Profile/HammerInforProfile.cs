/// <summary>Hammers held of one kind.</summary>
public sealed class HammerInforProfile
{
    /// <summary>
    /// HammerProfile looks entries up by list index alone, so this must equal the entry's position.
    /// </summary>
    public HammerType hammerType;
    public int count;

    public HammerInforProfile()
    {
    }

    public HammerInforProfile(HammerType hammerType, int count)
    {
        this.hammerType = hammerType;
        this.count = count;
    }
}
