namespace Ventshade.Platform.Physics;

/// <summary>Hears the trigger and collision events of a world, delivered after each step.</summary>
public interface IPhysicsEventListener
{
    void OnPhysicsEvent(in PhysicsEvent e);
}
