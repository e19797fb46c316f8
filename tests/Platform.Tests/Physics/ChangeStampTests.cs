/*
 * Checks that PhysicsWorld.ChangeStamp grows when a collider on a masked layer changes, and stays
 * equal when the change is on another layer or sets a value already held. Both tests take the
 * stamp for the wall's layer, act on the world, and read the stamp again with the same mask.
 */
using Ventshade.Platform.Physics;
using static Ventshade.Platform.Tests.Physics.PhysicsFixture;

namespace Ventshade.Platform.Tests.Physics;

/// <summary>The stamp a cached result (a vision fan) is checked against: it moves with every change on the masked layers, and only then.</summary>
public class ChangeStampTests
{
    private const int WallLayer = 3;
    private const int OtherLayer = 5;

    /// <summary>
    /// Each action gets a wall already placed on WallLayer. The layer change takes it out of the
    /// mask, yet the stamp of the layer it left must still move, or a cached result would keep the
    /// wall.
    /// </summary>
    public static TheoryData<string, Action<Collider>> Changes => new()
    {
        { "moved", c => c.Body.Position = At(4, 4) },
        { "turned", c => c.Body.Yaw = 30 },
        { "switched off", c => c.Enabled = false },
        { "its body switched off", c => c.Body.Enabled = false },
        { "removed with its body", c => c.Body.World.RemoveBody(c.Body) },
        { "moved to another layer", c => c.Layer = OtherLayer },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_collider_on_a_masked_layer_moves_the_stamp(string change, Action<Collider> act)
    {
        var world = new PhysicsWorld();
        var wall = world.Wall(0, 2, 1, 0.2f);
        wall.Layer = WallLayer;
        var before = world.ChangeStamp(1 << WallLayer);

        act(wall);

        Assert.True(world.ChangeStamp(1 << WallLayer) > before, change);
    }

    [Fact]
    public void Changes_elsewhere_and_moves_to_the_same_place_leave_the_stamp_alone()
    {
        var world = new PhysicsWorld();
        var wall = world.Wall(0, 2, 1, 0.2f);
        wall.Layer = WallLayer;
        var other = world.Circle(BodyType.Kinematic, 3, 3, 0.5f, "crate");
        other.Layer = OtherLayer;
        var before = world.ChangeStamp(1 << WallLayer);

        other.Body.Position = At(5, 5);
        // The new circle starts on its default layer and is then moved to OtherLayer; neither step
        // may count for the wall mask.
        world.Circle(BodyType.Dynamic, 1, 1, 0.3f, "new").Layer = OtherLayer;
        // Writing back the current value goes through the setters, which must notice that nothing
        // changed.
        wall.Body.Position = wall.Body.Position;
        wall.Body.Yaw = wall.Body.Yaw;
        for (var i = 0; i < 5; i++) world.Step(Dt);

        Assert.Equal(before, world.ChangeStamp(1 << WallLayer));
        Assert.True(world.ChangeStamp(1 << OtherLayer) > before);
    }
}
