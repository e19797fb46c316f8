/*
 * Checks path finding on a walkable grid and the agent that follows its paths. Each test makes the
 * fixture first, then the walls, then the surface, whose grid is built from the walls standing at
 * that time. Later changes to a wall need one frame to reach the grid, with no second Build. Paths
 * are judged by line of sight between their corners, and agents by where they stand after some
 * simulated seconds.
 */
using System.Numerics;
using Ventshade.Platform.Navigation;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Tests.Navigation;

public class NavigationTests
{
    /// <summary>
    /// A mask with the wall layer's bit alone, so the surface takes nothing but walls as obstacles.
    /// </summary>
    private const int WallMask = 1 << Layers.Wall;

    private static BoxCollider Wall(Vector3 centre, Vector3 size)
    {
        var go = new GameObject("wall") { Layer = Layers.Wall };
        go.Transform.Position = centre;
        // The collider is returned so that a test can switch it off or move it later, as the door
        // tests do.
        return go.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>A 10 x 10 floor cut across z = 0 by a wall from x = -5 to 1, a door from 1 to 3 and a wall from 3 to 5.</summary>
    private static (EngineFixture F, NavSurface Surface, BoxCollider Door) RoomWithDoor()
    {
        var f = new EngineFixture();
        Wall(new Vector3(-2, 0, 0), new Vector3(6, 1, 0.3f));
        var door = Wall(new Vector3(2, 0, 0), new Vector3(2, 1, 0.3f));
        Wall(new Vector3(4, 0, 0), new Vector3(2, 1, 0.3f));
        var surface = Surface(f);
        return (f, surface, door);
    }

    private static NavSurface Surface(EngineFixture f)
    {
        // Ten units at 0.25 a cell give a grid of 40 by 40 cells. The agent's radius keeps paths
        // 0.3 away from the walls.
        var surface = new GameObject("nav").AddComponent(new NavSurface
        {
            AreaMin = new Vector2(-5, -5), AreaMax = new Vector2(5, 5), CellSize = 0.25f, AgentRadius = 0.3f, ObstacleMask = WallMask,
        });
        f.Host.RunFrame();
        surface.Build();
        return surface;
    }

    private static void AssertClearPath(NavSurface surface, Vector3 from, List<Vector3> path)
    {
        // The path doesn't contain its starting point, so the first leg is checked from there. An
        // empty path would pass unchecked, so callers first assert that one was found.
        var at = from;
        foreach (var corner in path)
        {
            Assert.True(surface.Grid!.HasLineOfSight(at, corner), $"{at} to {corner} crosses a blocked cell");
            at = corner;
        }
    }

    [Fact]
    public void A_path_goes_round_a_wall_keeping_clear_of_it_and_straight_where_it_can()
    {
        var f = new EngineFixture();
        Wall(new Vector3(-2, 0, 0), new Vector3(6, 1, 0.3f));
        var surface = Surface(f);
        var from = new Vector3(-2, 0, -3);
        var path = new List<Vector3>();

        Assert.True(surface.FindPath(from, new Vector3(-2, 0, 3), path));

        AssertClearPath(surface, from, path);
        // The wall ends at x = 1, and the radius of 0.3 puts the nearest free place at 1.3.
        Assert.Contains(path, p => p.X > 1.3f); // round the wall's end, the agent's radius beyond it
        Assert.InRange(path.Count, 2, 4); // corners only, not a cell-by-cell staircase
        Assert.Equal(new Vector3(-2, 0, 3), path[^1]);

        // The same list is used again and ends up with one corner, so a search replaces what the
        // list held.
        Assert.True(surface.FindPath(new Vector3(-4, 0, -4), new Vector3(4, 0, -4), path));
        Assert.Equal([new Vector3(4, 0, -4)], path); // open floor: one straight leg
    }

    [Fact]
    public void A_shut_door_blocks_the_way_and_opening_it_lets_paths_through()
    {
        var (f, surface, door) = RoomWithDoor();
        var path = new List<Vector3>();
        // Wall, door and wall together span the floor from -5 to 5, so no way round is left; the
        // failed search leaves the list empty.
        Assert.False(surface.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), path));
        Assert.Empty(path);

        // Disabling the collider is enough: after one frame the grid has opened the cells it
        // covered.
        door.Enabled = false;
        f.Host.RunFrame();

        Assert.True(surface.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), path));
        AssertClearPath(surface, new Vector3(0, 0, -3), path);
        // The gap from 1 to 3 less the radius on each side leaves 1.3 to 2.7, and the check allows
        // 0.1 more. Only corners near the wall line are held to it.
        Assert.All(path.Where(p => MathF.Abs(p.Z) < 0.5f), p => Assert.InRange(p.X, 1.2f, 2.8f));

        door.Enabled = true;
        f.Host.RunFrame();
        Assert.False(surface.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), path), "shut again, the gap is gone");
    }

    [Fact]
    public void A_door_that_slides_away_is_followed_by_the_grid()
    {
        var (f, surface, door) = RoomWithDoor();
        // Both places have to change: the gap must open and the cells under the door's new place
        // must close. The goal at z = 3.5 lies behind the door, so the path has to round it as
        // well.
        door.Transform.Position = new Vector3(2, 0, 2); // slid out of its gap, now standing in the far half
        f.Host.RunFrame();

        var path = new List<Vector3>();
        Assert.True(surface.FindPath(new Vector3(0, 0, -3), new Vector3(2, 0, 3.5f), path));
        Assert.False(surface.Grid!.IsWalkable(surface.Grid.CellOf(new Vector3(2, 0, 2)).Column, surface.Grid.CellOf(new Vector3(2, 0, 2)).Row));
        AssertClearPath(surface, new Vector3(0, 0, -3), path);
    }

    [Theory]
    [InlineData(0f, 0f, 0.1f)]     // inside the wall: beside it
    [InlineData(-2f, 0f, 8f)]      // off the floor: on its edge
    [InlineData(-2f, -3f, -3f)]    // free already: itself
    public void A_point_is_moved_to_the_nearest_walkable_place_on_the_floor(float x, float z, float expectedZ)
    {
        var f = new EngineFixture();
        Wall(new Vector3(-2, 0, 0), new Vector3(6, 1, 0.3f));
        var surface = Surface(f);

        // The height of -0.8 is there to show that the result is put on the floor at 0, whatever
        // height came in.
        Assert.True(surface.Grid!.NearestWalkable(new Vector3(x, -0.8f, z), out var point));

        var (c, r) = surface.Grid.CellOf(point);
        Assert.True(surface.Grid.IsWalkable(c, r));
        Assert.Equal(0f, point.Y);
        // An expected z of 8 lies outside the floor and serves only as a mark for that row: there,
        // being walkable is all that is checked.
        if (expectedZ is > 5 or < -5) return;
        // Half the wall's thickness plus the radius is 0.15 + 0.3 = 0.45, and the range leaves
        // room for the cell size. Either side of the wall will do, hence the absolute value. A
        // point that is free already must come back with its z unchanged.
        if (MathF.Abs(expectedZ) < 1) Assert.InRange(MathF.Abs(point.Z), 0.3f, 0.8f);
        else Assert.Equal(expectedZ, point.Z);
    }

    [Fact]
    public void An_agent_walks_round_to_its_destination_stops_short_and_says_so()
    {
        var f = new EngineFixture();
        Wall(new Vector3(-2, 0, 0), new Vector3(6, 1, 0.3f));
        Surface(f);
        var go = new GameObject("pet");
        go.Transform.Position = new Vector3(-2, 0, -3);
        // The way round is about 9 units, a little over 2 s at speed 4, so 6 s also leaves time to
        // see what happens after arrival.
        var agent = go.AddComponent(new NavAgent { Speed = 4, Acceleration = 20, StoppingDistance = 0.5f });
        var reached = 0;
        agent.TargetReached += () => reached++;

        agent.SetDestination(new Vector3(-2, 0, 3));
        f.Host.RunSeconds(6f);

        // The agent stands at its goal for some seconds, and the event still comes only once.
        Assert.Equal(1, reached);
        Assert.InRange(Vector3.Distance(go.Transform.Position, new Vector3(-2, 0, 3)), 0.3f, 0.6f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // One search is enough while the walls stand still; the agent doesn't search again on its
        // way.
        Assert.Equal(1, agent.PathsSearched);
    }

    [Fact]
    public void An_agent_that_may_not_move_stands_and_moves_on_when_let()
    {
        var f = new EngineFixture();
        Surface(f);
        var go = new GameObject("pet");
        var agent = go.AddComponent(new NavAgent { CanMove = false });
        // The destination is given while the agent may not move and isn't given again, so it must
        // be remembered until CanMove is set.
        agent.SetDestination(new Vector3(3, 0, 0));
        f.Host.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, go.Transform.Position);

        agent.CanMove = true;
        f.Host.RunSeconds(3f);
        // The goal is at x = 3; asking for more than 2 leaves room for stopping short.
        Assert.True(go.Transform.Position.X > 2f);
    }

    [Fact]
    public void A_door_shutting_across_an_agents_way_sends_it_round()
    {
        var (f, surface, door) = RoomWithDoor();
        door.Enabled = false;
        Wall(new Vector3(-4.4f, 0, 0), new Vector3(0.01f, 1, 0.01f)); // a sliver that changes nothing
        f.Host.RunFrame();
        var go = new GameObject("pet");
        go.Transform.Position = new Vector3(2, 0, -3);
        // At speed 1 the agent covers at most half a unit in the first 0.5 s, so it is still near
        // z = -2.5, well before the door, when the door shuts.
        var agent = go.AddComponent(new NavAgent { Speed = 1 });
        agent.SetDestination(new Vector3(2, 0, 3));
        f.Host.RunSeconds(0.5f);

        door.Enabled = true;
        f.Host.RunSeconds(0.2f);

        // The agent must notice the changed grid by itself, within 0.2 s and with no new
        // destination. The walls on both sides leave no other way, so it drops its path.
        Assert.False(agent.HasPath, "no way through any more: it stops rather than walking into the door");
        Assert.True(go.Transform.Position.Z < -0.5f);
    }
}
