using System.Numerics;

/// <summary>One sight ray: whether it met an obstacle, where it ended, how far, and its global yaw.</summary>
public readonly record struct ViewCastInfo(bool hit, Vector3 point, float distance, float angle);

/// <summary>The two sides of an obstacle edge found between two sight rays.</summary>
public readonly record struct EdgeInfo(Vector3 pointA, Vector3 pointB);
