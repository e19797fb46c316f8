/*
 * Builds TempData.ValidRoom in a fresh engine and inspects the Room that results: spawn, colour,
 * walls, enemies and vent. The order matters: builders are registered on the engine first, through
 * RoomKit.StandIns or RoomElements.Use, and RoomKit.Build then looks them up by kind and
 * initialises the room.
 */
using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Rooms;

public class RoomBuildTests
{
    [Fact]
    public void A_room_is_built_from_its_file_with_solid_walls_and_its_spawn()
    {
        var fx = new EngineFixture();
        RoomKit.StandIns(fx.Engine);
        var room = RoomKit.Build(fx.Engine, TempData.ValidRoom);
        fx.Host.RunFrames(1);

        Assert.IsType<Room>(room);
        Assert.Equal(new Vector3(0, 0, -4), room.PlayerSpawn!.Position);
        Assert.Equal(180f, room.PlayerSpawn.EulerAngles.Y, 3);
        // Colour channels run from 0 to 1, so each byte of the hex colour is divided by 255.
        Assert.Equal(new Ventshade.Platform.Color(0x10 / 255f, 0x20 / 255f, 0x30 / 255f), room.ColorBg);

        // The inner wall at z = 0 stops a ray from the spawn; the border stops one going sideways.
        var wallMask = Layers.Mask(Layers.Wall);
        Assert.True(Physics.Raycast(new Vector3(0, 0.5f, -4), Vector3.UnitZ, out var hit, 20f, wallMask));
        // The wall is 0.4 deep and centred on z = 0, so a ray coming from z = -4 meets its near
        // face at -0.2.
        Assert.Equal(-0.2f, hit.Point.Z, 3);
        Assert.True(Physics.Raycast(new Vector3(0, 0.5f, -4), Vector3.UnitX, out hit, 20f, wallMask));
        // The floor is 10 wide and centred on x = 0, which puts the border's inner face at 5.
        Assert.Equal(5f, hit.Point.X, 3);
        Assert.Empty(fx.Log.Warnings);
    }

    [Fact]
    public void Each_kind_is_built_by_the_builder_registered_last_for_it()
    {
        var fx = new EngineFixture();
        var elements = RoomKit.StandIns(fx.Engine);
        var crewBuilt = new List<TypeCharacter>();
        elements.Use<CrewData>((build, crew, i) => crewBuilt.Add(crew.Color));

        var room = (Room)RoomKit.Build(fx.Engine, TempData.ValidRoom);
        Assert.Equal([TypeCharacter.Vang], crewBuilt);
        Assert.NotNull(room.vent);
        Assert.Empty(room.Enemies); // the builder put in last made none in this test
    }

    [Fact]
    public void A_room_holding_a_kind_nobody_registered_is_refused_with_the_kind()
    {
        var fx = new EngineFixture();
        // Only the vent has a builder, so the build must stop at the crew and name its data type.
        RoomElements.Of(fx.Engine).Use<VentData>((build, vent, i) => { });
        var error = Assert.Throws<InvalidOperationException>(() => RoomKit.Build(fx.Engine, TempData.ValidRoom));
        Assert.Contains("CrewData", error.Message);
    }

    [Fact]
    public void The_room_fills_its_list_of_crew_from_what_it_holds_and_finds_its_vent()
    {
        var fx = new EngineFixture();
        RoomKit.StandIns(fx.Engine);
        var room = (Room)RoomKit.Build(fx.Engine, TempData.ValidRoom);
        Assert.Single(room.Enemies);
        Assert.NotNull(room.vent);
        Assert.False(room.vent!.Direction.ActiveSelf); // someone is alive
    }
}
