/*
 * Lays a room's floor as coloured boxes under one "Floor" object, centred on the parent's origin.
 * Build parses the colour once and hands it to the method for the chosen look, which sinks its
 * boxes by half of Thickness so that their tops meet y = 0. The boxes are only drawn; no collider
 * is added here.
 */
using System.Numerics;
using Ventshade.Platform.Scene;

/// <summary>The floor of a room in its chosen look, its top surface at y = 0.</summary>
public static class FloorBuilder
{
    public const float Thickness = 0.1f;
    private const float TileSize = 2f;
    private const float PlankWidth = 0.8f;
    private const float GrateStep = 1f;

    public static GameObject Build(Transform room, FloorData floor)
    {
        var go = new GameObject("Floor", room) { Tag = Tags.Floor };
        var color = SceneryKit.Hex(floor.Color);
        switch (floor.Look)
        {
            case FloorLook.Tiles: Tiles(go.Transform, floor, color); break;
            case FloorLook.Planks: Planks(go.Transform, floor, color); break;
            case FloorLook.Grate: Grate(go.Transform, floor, color); break;
            // Plain lands here, as would a value outside the enum, so a floor is drawn in every
            // case.
            default: Slab(go.Transform, floor, color); break;
        }
        return go;
    }

    private static void Slab(Transform parent, FloorData floor, Ventshade.Platform.Color color) =>
        SceneryKit.Box("Slab", parent, new Vector3(0, -Thickness / 2, 0), new Vector3(floor.Width, Thickness, floor.Depth), color);

    private static void Tiles(Transform parent, FloorData floor, Ventshade.Platform.Color color)
    {
        var dark = SceneryKit.Shade(color, 0.86f);
        var x0 = -floor.Width / 2;
        var z0 = -floor.Depth / 2;
        var col = 0;
        // The 1e-3 margin keeps float rounding from adding a sliver of a column at the far edge. A
        // width of 5 starts columns at -2.5, -0.5 and 1.5, and the Min below cuts the last one to
        // 1.
        for (var x = x0; x < floor.Width / 2 - 1e-3f; x += TileSize, col++)
        {
            var w = MathF.Min(TileSize, floor.Width / 2 - x);
            var row = 0;
            for (var z = z0; z < floor.Depth / 2 - 1e-3f; z += TileSize, row++)
            {
                var d = MathF.Min(TileSize, floor.Depth / 2 - z);
                // Box wants a centre, so half the cut size is added to the tile's corner.
                // Neighbours differ by one in col + row, which gives the checkerboard.
                SceneryKit.Box("Tile", parent, new Vector3(x + w / 2, -Thickness / 2, z + d / 2), new Vector3(w, Thickness, d),
                    (col + row) % 2 == 0 ? color : dark);
            }
        }
    }

    private static void Planks(Transform parent, FloorData floor, Ventshade.Platform.Color color)
    {
        var i = 0;
        for (var x = -floor.Width / 2; x < floor.Width / 2 - 1e-3f; x += PlankWidth, i++)
        {
            var w = MathF.Min(PlankWidth, floor.Width / 2 - x);
            // Three shades in turn, so planks side by side never match.
            var shade = (i % 3) switch { 0 => 1f, 1 => 0.9f, _ => 0.95f };
            SceneryKit.Box("Plank", parent, new Vector3(x + w / 2, -Thickness / 2, 0), new Vector3(w, Thickness, floor.Depth),
                SceneryKit.Shade(color, shade));
        }
    }

    private static void Grate(Transform parent, FloorData floor, Ventshade.Platform.Color color)
    {
        Slab(parent, floor, color);
        var line = SceneryKit.Shade(color, 0.7f);
        // Starts one step in, leaving the edges bare: a width of 4 puts bars at -1, 0 and 1. At
        // 0.01 high and centred on 0.005, they rest on the slab.
        for (var x = -floor.Width / 2 + GrateStep; x < floor.Width / 2 - 1e-3f; x += GrateStep)
            SceneryKit.Box("Bar", parent, new Vector3(x, 0.005f, 0), new Vector3(0.06f, 0.01f, floor.Depth), line);
        for (var z = -floor.Depth / 2 + GrateStep; z < floor.Depth / 2 - 1e-3f; z += GrateStep)
            SceneryKit.Box("Bar", parent, new Vector3(0, 0.005f, z), new Vector3(floor.Width, 0.01f, 0.06f), line);
    }
}
