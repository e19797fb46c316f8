using System.Numerics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// From the stick's two axes to a direction on the floor, read against a camera's yaw: up on the stick is the
/// way the camera looks, right is its right. With the overview looking along +x (yaw 90) up moves along +x
/// and right along -z; the turning follow camera looks back along -x (yaw 270) and so inverts both.
/// </summary>
public static class StickMapping
{
    /// <summary>The frame the first rooms were tuned with: the overview camera looks along +x.</summary>
    public const float OverviewYaw = 90f;

    /// <summary>The yaw that stands for an axis value: -1 (following and turning) faces the other way.</summary>
    public static float YawForAxis(float valueAxis) => valueAxis < 0 ? OverviewYaw + 180f : OverviewYaw;

    public static Vector3 ToFloor(float horizontal, float vertical, float cameraYaw)
    {
        var forward = Angles.DirectionOfYaw(cameraYaw);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return forward * vertical + right * horizontal;
    }

    /// <summary>
    /// The yaw a camera shows as "up" on the screen: its forward on the floor, or its up for a camera looking
    /// straight down. With no camera, the overview's frame.
    /// </summary>
    public static float YawOfCamera(Camera? camera)
    {
        if (camera is null || camera.IsDestroyed) return OverviewYaw;
        var t = camera.Transform;
        var look = t.Forward with { Y = 0f };
        if (look.LengthSquared() < 1e-4f) look = t.Up with { Y = 0f };
        return look.LengthSquared() < 1e-8f ? OverviewYaw : Angles.YawOf(look);
    }
}
