/*
 * Holds the shared constants for classifying scene objects: tag strings, plus layer numbers that
 * Mask combines into a single bit set. Tags are compared as text, while a layer number is a bit
 * position, so each one has to stay distinct and within 0 to 31.
 */
namespace Ventshade.Platform.Scene;

/// <summary>The tags physics objects are told apart by.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Respawn = "Respawn";
    public const string Finish = "Finish";
    public const string EditorOnly = "EditorOnly";
    public const string MainCamera = "MainCamera";
    public const string Player = "Player";
    public const string GameController = "GameController";
    public const string PlayerSpawnAnchor = "PlayerSpawnAnchor";
    public const string Hatch = "Hatch";
    public const string Enemy = "Enemy";
    public const string Ceiling = "Ceiling";
    public const string Masters = "Masters";
    public const string Wall = "Wall";
    public const string Floor = "Floor";
    public const string Door = "Door";
    public const string LaserTrigger = "LaserTrigger";
    public const string TriggerEnemy = "TriggerEnemy";
    public const string Conveyor = "Conveyor";
    public const string ColliderPlayer = "ColliderPlayer";
}

/// <summary>Layer numbers; a layer's mask is 1 shifted left by its number.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Wall = 8;
    public const int Player = 9;
    public const int Hatch = 10;
    public const int Ceiling = 11;
    public const int Door = 12;
    public const int Hiden = 13;
    public const int ColliderPlayer = 14;
    public const int Enemy = 15;
    public const int Door2 = 16;
    public const int Laser = 17;

    /// <summary>
    /// Sets one bit per layer, so order and repeats make no difference and an empty call gives 0.
    /// Mask(Layers.Wall, Layers.Door) is 256 | 4096 = 4352. C# uses only the low five bits of the
    /// shift count, so 32 would set bit 0.
    /// </summary>
    public static int Mask(params int[] layers)
    {
        var m = 0;
        foreach (var l in layers) m |= 1 << l;
        return m;
    }
}
