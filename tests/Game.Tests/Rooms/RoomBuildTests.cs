using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Rooms;

public class RoomBuildTests
{
    [Fact]
    public void A_room_is_built_from_its_file_with_solid_walls_its_spawn_and_one_warning_for_its_scenery()
    {
        var fx = new EngineFixture();
        var room = RoomKit.Build(fx.Engine, TempData.ValidRoom);
        fx.Host.RunFrames(1);

        Assert.IsType<Room>(room);
        Assert.Equal(new Vector3(0, 0, -4), room.PlayerSpawn!.Position);
        Assert.Equal(180f, room.PlayerSpawn.EulerAngles.Y, 3);
        Assert.Equal(new Ventshade.Platform.Color(0x10 / 255f, 0x20 / 255f, 0x30 / 255f), room.ColorBg);

        // The inner wall at z = 0 stops a ray from the spawn; the border stops one going sideways.
        var wallMask = Layers.Mask(Layers.Wall);
        Assert.True(Physics.Raycast(new Vector3(0, 0.5f, -4), Vector3.UnitZ, out var hit, 20f, wallMask));
        Assert.Equal(-0.2f, hit.Point.Z, 3);
        Assert.True(Physics.Raycast(new Vector3(0, 0.5f, -4), Vector3.UnitX, out hit, 20f, wallMask));
        Assert.Equal(5f, hit.Point.X, 3);

        var warning = Assert.Single(fx.Log.Warnings);
        Assert.Contains("\"test\"", warning);
        Assert.Contains("Crew, Vent", warning);
    }

    [Fact]
    public void A_kind_brought_to_life_replaces_its_scenery_and_leaves_the_warning()
    {
        var fx = new EngineFixture();
        var elements = RoomElements.Of(fx.Engine);
        var crewBuilt = new List<TypeCharacter>();
        elements.Use<CrewData>("Crew", (build, crew, i) => crewBuilt.Add(crew.Color));
        elements.Use<VentData>("Vent", (build, vent, i) =>
            SceneryKit.Group("RealVent", build.Elements, vent.Position).AddComponent<VentScenery>());

        var room = (Room)RoomKit.Build(fx.Engine, TempData.ValidRoom);
        Assert.Equal([TypeCharacter.Vang], crewBuilt);
        Assert.NotNull(room.vent);
        Assert.Empty(room.Enemies); // the real builder made none in this test
        Assert.Empty(fx.Log.Warnings);
    }

    [Fact]
    public void The_room_fills_its_list_of_crew_from_what_it_holds_and_finds_its_vent()
    {
        var fx = new EngineFixture();
        var room = (Room)RoomKit.Build(fx.Engine, TempData.ValidRoom);
        Assert.Single(room.Enemies);
        Assert.NotNull(room.vent);
        Assert.False(room.vent!.Direction!.ActiveSelf); // someone is alive
    }
}
