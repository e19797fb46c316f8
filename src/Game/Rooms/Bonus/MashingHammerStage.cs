/*
 * Build puts one stage object at the spawn point, turned so its +z runs against the spawn's
 * forward, and places everything under it in local coordinates. The tanks come first, their water
 * pivots and bubbles collected by index, then the cracks, and last the MashingHammer that drives
 * them. An index means the same smash throughout: smash 1 uses tank 0, water 0 and crack 0.
 * RoomBonus.Init calls this only while it holds no mini-game yet.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// Builds the hammer-smash stage in its room: three glass tanks in a row beyond the player's spawn point,
/// each with its fill, bubbles and a lid, and a ring of ground cracks where the hammer lands.
/// </summary>
public static class MashingHammerStage
{
    public const float TankGap = 2.6f;
    public const float TankHeight = 3.2f;
    public const float TankWidth = 1.3f;

    /// <summary>How far beyond the spawn point the tanks stand.</summary>
    public const float TanksAhead = 4.2f;

    /// <summary>Where the hammer lands, ahead of the player.</summary>
    public const float SlamAhead = 1.9f;

    /// <summary>
    /// Indexed by tank in Build, so it needs an entry for each of the three.
    /// </summary>
    private static readonly Color[] Energy =
    [
        new(0.35f, 0.95f, 0.45f), new(0.3f, 0.7f, 1f), new(0.95f, 0.45f, 1f),
    ];

    private static readonly Color Glass = new(0.75f, 0.9f, 1f, 0.22f);
    private static readonly Color Metal = new(0.42f, 0.46f, 0.56f);
    private static readonly Color Dark = new(0.16f, 0.17f, 0.22f);
    private static readonly Color CrackColor = new(0.06f, 0.06f, 0.08f);

    public static MashingHammer Build(RoomBonus room)
    {
        var stage = new GameObject("MashingHammer", room.Transform);
        var spawn = room.PlayerSpawn.LocalPosition;
        var facing = Angles.YawOf(-room.PlayerSpawn.Forward);
        stage.Transform.LocalPosition = spawn;
        stage.Transform.LocalRotation = Angles.FromYaw(facing);

        // With a TankHeight of 3.2 the prize stands at 3.8, level with the top of the bolt: 0.46 +
        // 3.2 + half of 0.28.
        var tanks = stage.AddComponent(new EnergyTanks { PrizeHeight = TankHeight + 0.6f });
        var waters = new Transform[3];
        var bubbles = new BurstEffect[3];
        for (var i = 0; i < 3; i++)
        {
            var tank = new GameObject("EnergyTank" + (i + 1), stage.Transform);
            // Subtracting 1 centres the row on the spawn's axis: x is -2.6, 0 and 2.6.
            tank.Transform.LocalPosition = new Vector3((i - 1) * TankGap, 0f, TanksAhead);
            var t = tank.Transform;
            SceneryKit.Shape("Base", t, ShapeKind.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(TankWidth + 0.3f, 0.24f, TankWidth + 0.3f), Dark);
            SceneryKit.Shape("Ring", t, ShapeKind.Cylinder, new Vector3(0, 0.26f, 0), new Vector3(TankWidth + 0.1f, 0.05f, TankWidth + 0.1f), Energy[i], unlit: true);
            var pivot = new GameObject("Water", t);
            // A smash grows this pivot's y scale from 0, so it sits at the foot of the fill, whose
            // centre is half its height above; the liquid then rises from the bottom instead of
            // spreading both ways. The fill is 3.1 tall, so a maximum of 0.6 stops it at 1.86.
            pivot.Transform.LocalPosition = new Vector3(0, 0.26f, 0);
            SceneryKit.Shape("Fill", pivot.Transform, ShapeKind.Cylinder, new Vector3(0, (TankHeight - 0.1f) / 2f, 0),
                new Vector3(TankWidth - 0.18f, TankHeight - 0.1f, TankWidth - 0.18f), Energy[i] with { A = 0.85f }, unlit: true);
            waters[i] = pivot.Transform;
            SceneryKit.Shape("Glass", t, ShapeKind.Cylinder, new Vector3(0, 0.26f + TankHeight / 2f, 0), new Vector3(TankWidth, TankHeight, TankWidth), Glass);
            SceneryKit.Shape("Lid", t, ShapeKind.Cylinder, new Vector3(0, 0.3f + TankHeight, 0), new Vector3(TankWidth + 0.2f, 0.16f, TankWidth + 0.2f), Metal);
            SceneryKit.Shape("Bolt", t, ShapeKind.Sphere, new Vector3(0, 0.46f + TankHeight, 0), new Vector3(0.28f), Energy[i], unlit: true);
            var fx = BurstEffect.Create("Bubbles", t, new Vector3(0, 0.5f, 0), Color.White with { A = 0.85f }, count: 10, spread: 0.35f, duration: 1.2f, loop: true);
            fx.Rise = TankHeight - 0.5f;
            bubbles[i] = fx;
            // Order matters: EnergyTanks.SetTrigger takes "EnergyTank1" to be the first entry.
            tanks.Tanks.Add(t);
        }

        var cracks = new List<GroundCrack>();
        for (var i = 0; i < 3; i++)
        {
            var crack = new GameObject("Ground" + i, stage.Transform);
            crack.Transform.LocalPosition = new Vector3(0, 0.012f, SlamAhead);
            // The cracks share one spot and widen with each smash: sizes 0.9, 1.25 and 1.6, with
            // 5, 6 and 7 lines.
            var size = 0.9f + 0.35f * i;
            for (var k = 0; k < 5 + i; k++)
            {
                // Even steps round the circle plus a turn per crack: for i = 1 the lines stand at
                // 17, 77, 137 degrees and so on.
                var yaw = k * 360f / (5 + i) + 17f * i;
                var along = Angles.FromYaw(yaw);
                var dir = Vector3.Transform(Vector3.UnitZ, along);
                // Centred half its length out, so the line runs from the middle of the crack to
                // its rim.
                SceneryKit.Box("Line", crack.Transform, dir * size * 0.5f, new Vector3(0.07f, 0.01f, size), CrackColor, yaw);
            }
            SceneryKit.Disc("Dent", crack.Transform, Vector3.Zero, size * 0.7f, CrackColor with { A = 0.7f }, 0f);
            crack.SetActive(false);
            cracks.Add(crack.AddComponent<GroundCrack>());
        }

        // The references are set before the component is added, because its OnEnable hides the
        // waters and clears the bubbles.
        return stage.AddComponent(new MashingHammer
        {
            energyTankAnim = tanks,
            water1 = waters[0],
            water2 = waters[1],
            water3 = waters[2],
            waterBubble1 = bubbles[0],
            waterBubble2 = bubbles[1],
            waterBubble3 = bubbles[2],
            water1MaxY = 0.6f,
            water2MaxY = 0.8f,
            water3MaxY = 1f,
            ground = cracks,
        });
    }
}
