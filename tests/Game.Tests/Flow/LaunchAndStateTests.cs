/*
 * Covers games launched at a chosen level and the state snapshot taken from them. The played level
 * and the profile's stored level are separate values: the tests move the first and check that the
 * second stays at 1, both in memory and in the saved text after Commit.
 */
using Ventshade.Game.Tests.Rooms.Shipped;
namespace Ventshade.Game.Tests.Flow;

public class LaunchAndStateTests
{
    [Fact]
    public void Starting_at_a_level_plays_it_without_touching_the_stored_level()
    {
        var kit = new FlowKit(new GameLaunchOptions { StartLevel = 6 });
        Assert.Equal((ShippedLevels.RoomAt(6), 6), (kit.RoomName, kit.Flow.Level));
        kit.Flow.NextLevel();
        Assert.Equal((ShippedLevels.RoomAt(7), 7), (kit.RoomName, kit.Flow.Level));
        // The flow has gone from level 6 to 7, yet the profile still holds 1. Committing next
        // makes sure that saving does not carry the played level along.
        Assert.Equal(1, GameManager.Instance!.PlayerProfile.ResourceProfile.Level);
        Assert.True(GameManager.Instance.PlayerProfile.Commit());
        Assert.Contains("\"Level\":1", Prefs.Store.GetString(PlayerPrefsParamater.ResourceProfile));
    }

    [Fact]
    public void Gold_added_in_a_run_started_at_a_level_reaches_the_profile_while_the_level_stays_unstored()
    {
        var kit = new FlowKit(new GameLaunchOptions { StartLevel = 6 });
        var resources = GameManager.Instance!.PlayerProfile.ResourceProfile;
        var before = resources.Gold;

        // Inactive objects are included because the panel has not been opened, and its handler is
        // called without opening it.
        kit.Game.Engine.FindObjectOfType<HackGame>(includeInactive: true)!.OnClickAddGold();

        Assert.Equal(before + 1000, resources.Gold);
        Assert.True(GameManager.Instance.PlayerProfile.Commit());
        // Gold and level are checked in the same saved text, so holding back the level must not
        // hold back the rest of the record.
        Assert.Contains($"\"Gold\":{before + 1000}", Prefs.Store.GetString(PlayerPrefsParamater.ResourceProfile));
        Assert.Contains("\"Level\":1", Prefs.Store.GetString(PlayerPrefsParamater.ResourceProfile));
    }

    [Fact]
    public void The_state_snapshot_names_the_level_the_room_file_its_type_and_the_camera()
    {
        var kit = new FlowKit(new GameLaunchOptions { StartLevel = 5 });
        var state = GameStateSnapshot.Capture(kit.Game.Engine);
        // Level 5 is a bonus room in the shipped list, which lets the snapshot show a type other
        // than the ordinary one.
        Assert.Equal(5, state["level"]!.GetValue<int>());
        Assert.Equal("rooms/bonus_gold.json", state["room"]!["file"]!.GetValue<string>());
        Assert.Equal("KillingFree", state["room"]!["type"]!.GetValue<string>());
        Assert.Equal("MainCam", state["camera"]!.GetValue<string>());
    }
}
