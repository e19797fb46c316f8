/// <summary>
/// A crew kind that acts when its cone spots the player: a crew member catches him, a boss swings at him.
/// Kinds without it (bonus wanderers) ignore a sighting.
/// </summary>
public interface IVisionOwner
{
    void OnSpotted(FieldOfView cone, Imposter target);
}
