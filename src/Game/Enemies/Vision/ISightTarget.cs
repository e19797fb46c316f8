/// <summary>The player as a vision cone sees him: whether he can be seen at all, and what being caught does.</summary>
public interface ISightTarget
{
    /// <summary>A boosted player cannot be seen.</summary>
    bool IsBoosted { get; }

    void OnCaught(IVisionOwner by);
}
