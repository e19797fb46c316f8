/*
 * Boots the game headless on each listed room file and checks that the vent takes the player in
 * once the crew is dead. Play brings a room to its playing state and returns the game, the vent
 * and the crew, which both theories then drive through the player's body, stick or strikes.
 * Approaches works out its cases from the room file through Layout, while the tests read the live
 * vent. Both tests end by waiting on vent.Used within a frame budget.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Data;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Hazards;

/// <summary>
/// Rooms where players found the vent ignoring them, played as they play: the room cleared, then the grille
/// reached from every side the floor leaves open, at a run and at a creep of the stick, or with the last kill
/// struck standing on it.
/// </summary>
public class ShippedVentTests
{
    private static readonly string[] Rooms = ["room_02", "room_03", "room_05"];

    /// <summary>
    /// Shared by the case filter and the teleport, so the spot checked against the walls is the
    /// spot the player starts from.
    /// </summary>
    private const float StartDistance = 1.7f;

    /// <summary>
    /// Gives at most 3 rooms x 8 yaws x 2 stick strengths = 48 cases, less the starts too near a
    /// wall. On a floor 10 wide, X may reach 4.6.
    /// </summary>
    public static IEnumerable<object[]> Approaches()
    {
        foreach (var name in Rooms)
        {
            var (floor, vent) = Layout(name);
            for (var yaw = 0; yaw < 360; yaw += 45)
            {
                // The yaw is the heading of the walk, so the start lies behind the vent along it.
                var start = vent - Angles.DirectionOfYaw(yaw) * StartDistance;
                // Only from where a player can stand: the floor's border walls leave a body's width free.
                if (MathF.Abs(start.X) > floor.X / 2 - 0.4f || MathF.Abs(start.Z) > floor.Y / 2 - 0.4f) continue;
                foreach (var stick in new[] { 1f, 0.3f }) yield return [name, yaw, stick];
            }
        }
    }

    [Theory]
    [MemberData(nameof(Approaches))]
    public void Walking_onto_the_grille_of_the_cleared_room_takes_the_player_in(string name, int yaw, float stick)
    {
        var (game, vent, crew) = Play(name);
        foreach (var member in crew) member.OnHit(PlayerWeapons.Row(EquipType.Knife));
        game.RunFrames(30);
        Assert.True(vent.IsLive);

        var player = GameController.Instance!.character!;
        var direction = Angles.DirectionOfYaw(yaw);
        player.CharacterController!.Body!.Teleport(VentAt(vent) - direction * StartDistance);
        game.RunFrames(3);
        // A null result is required before the walk begins, so a start where CheckObject finds
        // something fails here and not as a missed jump.
        Assert.Null(player.CharacterController.CheckObject(VentAt(vent)));
        // Set once and held: the player must reach the vent on a straight line within 240 frames,
        // even at 0.3 of the stick.
        game.Engine.Input.GamepadLeftStick = StickToward(game, direction) * stick;
        game.RunUntil(() => vent.Used, 60 * 4, $"the jump (he stands at {player.Transform.Position})");
    }

    [Theory]
    [MemberData(nameof(LastKills))]
    public void The_last_kill_struck_on_the_grille_ends_with_the_jump(string name, int yaw)
    {
        var (game, vent, crew) = Play(name);
        // Sparing crew[0] keeps the vent shut until the player makes the final kill.
        foreach (var member in crew.Skip(1)) member.OnHit(PlayerWeapons.Row(EquipType.Knife));
        var last = crew[0];
        var at = VentAt(vent);
        var away = Angles.DirectionOfYaw(yaw);
        // The last one stops just off the grille with his back to it; the player waits on it.
        last.StopMove();
        last.Collider!.Enabled = true;
        // Both points lie on one ray from the vent, at 1.2 and 3 units. The look-at point must
        // stay the farther one, or he would face the player.
        last.Transform.Position = at + away * 1.2f;
        last.Transform.LookAt(at + away * 3f);
        GameController.Instance!.character!.CharacterController!.Body!.Teleport(at);
        // No hit is dealt here by the test: the kill has to come from the player's own strike.
        game.RunUntil(() => last.IsDie, 60 * 3, "the last kill");
        Assert.False(vent.Used);
        game.RunUntil(() => vent.Used, 60 * 2, "the jump once the strike is over");
    }

    /// <summary>
    /// Here the yaw is the side the victim stands on, not a heading; 3 rooms x 3 yaws give 9 cases.
    /// </summary>
    public static IEnumerable<object[]> LastKills() =>
        from name in Rooms from yaw in new[] { 90, 180, 270 } select new object[] { name, yaw };

    /// <summary>
    /// Play is published only after the room exists and has run 90 frames. ToList fixes the crew at
    /// that moment, so later deaths do not change the list the tests index.
    /// </summary>
    private static (HeadlessGame Game, Vent Vent, List<BaseEnemy> Crew) Play(string name)
    {
        var game = new HeadlessGame(new GameLaunchOptions { RoomFile = RoomPath(name) });
        game.RunUntilMainScene();
        game.RunUntil(() => GameController.Instance?.Room is Room, 120, "the room");
        var room = (Room)GameController.Instance!.Room!;
        game.RunFrames(90);
        Broadcast.Publish(StateGame.Play);
        game.RunFrames(5);
        return (game, (Vent)room.vent!, room.Enemies.OfType<BaseEnemy>().ToList());
    }

    /// <summary>
    /// Splits a world direction into camera axes. With forward (0, 0, 1), right is (1, 0, 0), so a
    /// heading of (1, 0, 0) becomes stick (1, 0).
    /// </summary>
    private static Vector2 StickToward(HeadlessGame game, Vector3 direction)
    {
        var forward = Angles.DirectionOfYaw(PlayerLevel.For(game.Engine).CameraYaw);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward));
    }

    private static Vector3 VentAt(Vent vent) => vent.Transform.Position with { Y = 0 };

    private static string RoomPath(string name) => Path.Combine(DataFolder.Resolve(null), "rooms", name + ".json");

    /// <summary>
    /// Floor depth goes into the vector's Y, which is why Approaches compares Z with floor.Y. A
    /// missing key throws while the cases are being listed.
    /// </summary>
    private static (Vector2 Floor, Vector3 Vent) Layout(string name)
    {
        var room = JsonNode.Parse(File.ReadAllText(RoomPath(name)))!;
        var floor = new Vector2((float)room["Floor"]!["Width"]!, (float)room["Floor"]!["Depth"]!);
        var vent = room["Vent"]!["Position"]!;
        return (floor, new Vector3((float)vent["x"]!, 0, (float)vent["z"]!));
    }
}
