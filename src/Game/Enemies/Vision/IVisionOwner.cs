/// <summary>The one who looks through a cone and acts when it spots the player.</summary>
public interface IVisionOwner
{
    bool IsDead { get; }

    void OnSpotted(FieldOfView cone, ISightTarget target);
}
