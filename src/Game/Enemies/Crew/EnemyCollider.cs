using Ventshade.Platform.Scene;

/// <summary>Marks a crew member's hazard sensor, the child collider traps and lasers find it by.</summary>
public sealed class EnemyCollider : Component;
