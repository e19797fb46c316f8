/*
 * Checks that a room file given by path becomes level one of a temporary data copy, that disposing
 * deletes the copy, and that a missing file throws.
 */
using Ventshade.Solver;

namespace Ventshade.Solver.Tests;

public class RoomAloneTests
{
    [Fact]
    public void A_room_file_from_anywhere_is_level_one_of_its_own_data_copy_which_goes_when_done()
    {
        // The process id keeps test runs in parallel processes from sharing a file.
        var file = Path.Combine(Path.GetTempPath(), $"vs-alone-{Environment.ProcessId}.my room.json");
        File.Copy(Path.Combine(ShippedLevels.FindData(), "rooms", "room_02.json"), file, overwrite: true);
        try
        {
            string copy;
            using (var alone = new RoomAlone(file, null))
            {
                Assert.Equal(1, alone.Level);
                // Kept outside the using block because the path is needed after disposal.
                copy = alone.DataDir!;
                var copied = Directory.GetFiles(Path.Combine(copy, "rooms"), "outside_*.json").Single();
                Assert.Equal(File.ReadAllText(file), File.ReadAllText(copied));
                Assert.Contains(Path.GetFileNameWithoutExtension(copied), File.ReadAllText(Path.Combine(copy, "levels.json")));
            }
            Assert.False(Directory.Exists(copy));
            Assert.Throws<FileNotFoundException>(() => new RoomAlone("/no/such/room.json", null));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
