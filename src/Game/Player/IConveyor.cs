using System.Numerics;

/// <summary>Something a conveyor belt can push along and turn.</summary>
public interface IConveyor
{
    void AddVelocity(Vector3 velocity);

    void SmoothLookat(Vector3 direction);
}
