/*
 * Tests the pet that follows the player, in the game's own first room. Wear changes the pet
 * profile, the game controller reacts by bringing, swapping or removing a follower, and Follower
 * fetches the current one. Tests that need movement publish Play first and then steer the player
 * with Autopilot while the pet finds its own way. Closeness is measured on the floor plane, and
 * wall checks use the grid of the pet's own path finder.
 */
using System.Numerics;
using Ventshade.Game.Tests.Enemies;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Navigation;

namespace Ventshade.Game.Tests.Player;

public class PetFollowerTests
{
    /// <summary>
    /// Leaves the room loaded but Play not yet published, so each test can put the pet on before
    /// movement starts.
    /// </summary>
    private static HeadlessGame FirstRoom()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        game.RunUntil(() => GameController.Instance?.Room is Room, 120, "the first room");
        // The screens are unhooked before the 90 frames run; with no UIManager the pattern does
        // not match and the step is skipped.
        if (UIManager.Instance is { } screens) GameController.Instance!.RemoveHooks(screens);
        game.RunFrames(90);
        return game;
    }

    /// <summary>
    /// Unlocks the pet before changing its state, so tests need no purchase. The enum value doubles
    /// as the index into the profile's list. The follower can be read straight after the call,
    /// without running a frame.
    /// </summary>
    private static void Wear(PetType type, bool on = true)
    {
        var pets = GameManager.Instance!.PlayerProfile.PetProfile;
        pets.decoinfor[(int)type].IsUnlock = true;
        pets.ChangeState((int)type, on);
    }

    /// <summary>
    /// IsType fails on null as well as on another type, so each call also proves that a follower
    /// exists.
    /// </summary>
    private static PetManager Follower() => Assert.IsType<PetManager>(GameController.Instance!.petManager);

    private static Vector3 PlayerAt => GameController.Instance!.character!.Transform.Position;

    /// <summary>
    /// Leaves height out because the pet appears at SpawnHeight: (0, 1, 0) and (3, 0, 4) are 5
    /// apart.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void No_pet_worn_no_follower_and_wearing_one_brings_it_beside_the_player_and_another_replaces_it()
    {
        var game = FirstRoom();
        Assert.Null(GameController.Instance!.petManager);
        Assert.Empty(game.Engine.FindObjectsOfType<PetManager>());

        Wear(PetType.DogPet);
        var dog = Follower();
        Assert.True(FlatDistance(dog.Transform.Position, PlayerAt) <= 1.01f, $"the dog appears within a unit: {dog.Transform.Position}");
        Assert.Equal(PetManager.SpawnHeight, dog.Transform.Position.Y, 3);
        // Position is checked at once, but type and active model only after two frames.
        game.RunFrames(2);
        Assert.Equal((int)PetType.DogPet, dog.petType);
        Assert.True(dog.pets[(int)PetType.DogPet].ActiveSelf);
        // Exactly one model may show, so the previous pet's model has to be switched off when
        // another is chosen.
        Assert.Single(dog.pets, p => p.ActiveSelf);

        Wear(PetType.RobotPet);
        game.RunFrames(2);
        var robot = Follower();
        // The pool may hand the same object back for the robot, so an active dog object is
        // accepted only when it is that very follower.
        Assert.False(dog.GameObject.ActiveSelf && !ReferenceEquals(dog, robot), "the dog went back to its pool");
        Assert.Equal((int)PetType.RobotPet, robot.petType);
        Assert.True(FlatDistance(robot.Transform.Position, PlayerAt) <= 1.01f);

        Wear(PetType.RobotPet, on: false);
        game.RunFrames(1);
        Assert.Null(GameController.Instance.petManager);
        // A pooled follower may still exist as an object; what counts is that none is active in
        // the scene.
        Assert.DoesNotContain(game.Engine.FindObjectsOfType<PetManager>(), p => p.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_pet_follows_through_the_gap_never_stands_in_a_wall_and_stops_asking_for_paths_when_the_player_stands()
    {
        var game = FirstRoom();
        Wear(PetType.DogPet);
        var pet = Follower();
        game.RunFrames(2);
        Broadcast.Publish(StateGame.Play);
        var grid = pet.pathFinder!.Surface!.Grid!;

        var pilot = new Autopilot(game);
        pilot.WalkThrough(new Vector3(-2f, 0, -2.5f), new Vector3(0, 0, -1.2f), new Vector3(0, 0, 0.8f));
        pilot.Release();
        // Read once the stick is released, so it covers the walk and serves as the baseline for
        // the standing phase.
        var searches = pet.pathFinder.PathsSearched;
        Assert.True(searches > 3, "a new path while the player moves");

        var runningSeen = false;
        // Checked on each of 180 frames, three seconds, because a pet cutting a corner would be in
        // the wall only briefly.
        for (var frame = 0; frame < 180; frame++)
        {
            game.RunFrames(1);
            var (c, r) = grid.CellOf(pet.Transform.Position);
            Assert.True(grid.IsWalkable(c, r), $"the pet stands in a wall at {pet.Transform.Position}");
            var running = pet.animator!.GetBool(PetAnimations.Move);
            // The extra 0.1 allows for the pet stopping slightly outside NearDistance; farther
            // off, it has to be running.
            if (!running) Assert.True(FlatDistance(pet.Transform.Position, PlayerAt) <= PetManager.NearDistance + 0.1f, "it rests only beside the player");
            runningSeen |= running;
        }
        Assert.False(pet.animator!.GetBool(PetAnimations.Move), "it has stopped running beside him");
        Assert.True(runningSeen, "it ran to catch up");
        Assert.True(FlatDistance(pet.Transform.Position, PlayerAt) <= PetManager.NearDistance + 0.1f, $"beside the player: {pet.Transform.Position} / {PlayerAt}");
        // One search beyond the baseline is allowed for the end of the walk: 8 may become 9 but
        // not 10.
        Assert.True(pet.pathFinder.PathsSearched <= searches + 1, "no new paths while the player stands still");
    }

    [Fact]
    public void A_pet_stopped_at_the_end_of_an_attempt_follows_again_after_a_revive()
    {
        var game = FirstRoom();
        Wear(PetType.UFOPet);
        var pet = Follower();
        game.RunFrames(2);
        Broadcast.Publish(StateGame.Play);

        pet.StopMove();
        // Confirms that StopMove really blocks the path finder; otherwise the check after Revival
        // would prove nothing.
        Assert.False(pet.pathFinder!.CanMove);
        GameController.Instance!.Revival();
        game.RunFrames(2);
        Assert.True(pet.pathFinder.CanMove);

        // Moves the player away, so that CanMove alone is not enough: the pet has two seconds to
        // close the gap.
        new Autopilot(game).WalkThrough(new Vector3(-2.5f, 0, -2.5f));
        game.RunFrames(120);
        Assert.True(FlatDistance(pet.Transform.Position, PlayerAt) <= PetManager.NearDistance + 0.1f, "it caught up after the revive");
    }

    [Fact]
    public void Its_destinations_lie_on_the_floor_and_on_walkable_cells_even_against_a_wall()
    {
        var game = FirstRoom();
        Wear(PetType.MiniSantaPet);
        var pet = Follower();
        game.RunFrames(2);
        Broadcast.Publish(StateGame.Play);
        new Autopilot(game).WalkThrough(new Vector3(-2.5f, 0, -2.5f), new Vector3(-3.9f, 0, -2.5f)); // hard against the left wall
        var grid = pet.pathFinder!.Surface!.Grid!;

        // No frame runs between the calls, so player and pet stay where they are and any spread in
        // the points comes from GetPosImposter itself. Against the wall, a point picked around the
        // player could easily fall inside it.
        for (var i = 0; i < 200; i++)
        {
            var point = pet.GetPosImposter();
            Assert.Equal(0f, point.Y);
            var (c, r) = grid.CellOf(point);
            Assert.True(grid.IsWalkable(c, r), $"{point} is not walkable");
        }
    }
}
