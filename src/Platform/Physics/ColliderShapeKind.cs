namespace Ventshade.Platform.Physics;

/// <summary>The outlines a collider can have on the floor plane.</summary>
public enum ColliderShapeKind
{
    Circle,
    Box,
}
