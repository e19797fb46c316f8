using System.Globalization;
using Ventshade.Platform.Storage;

/// <summary>
/// One level list: the regular rooms in play order, repeated cyclically, and one-off bonus rooms slotted in
/// before chosen level numbers. Picks the room for a level number and builds the progress strip.
/// </summary>
public sealed class LevelData
{
    public const int StripLength = 5;

    /// <summary>The regular sequence: <see cref="TypeLevel.Level"/> rooms always take part, boss rooms while
    /// bosses are shown, other kinds never.</summary>
    public List<RoomTemplate> Levels = [];

    /// <summary>Bonus rooms; the one with Id j is offered at level j + 2.</summary>
    public List<RoomTemplate> Bonus = [];

    // Index j: 0 no bonus room has Id j, 1 it is killing-free, 2 it is of another kind (hammer smash).
    private int[] ListBonusLevel = [];

    public IReadOnlyList<int> BonusMarkers => ListBonusLevel;

    public static string BonusKey(int level) => "bonus" + level.ToString(CultureInfo.InvariantCulture);

    public static string MashingHammerKey(int level) => "mashingHammer" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Builds the marker table. A list without bonus rooms gets an empty one.</summary>
    public void Init()
    {
        var length = Bonus.Count == 0 ? 0 : Bonus.Max(b => b.Id) + 1;
        ListBonusLevel = new int[length];
        foreach (var room in Bonus) ListBonusLevel[room.Id] = room.Type == TypeLevel.KillingFree ? 1 : 2;
    }

    /// <summary>The rooms the regular sequence plays, in order.</summary>
    public List<RoomTemplate> Regular(bool boss) =>
        Levels.Where(r => r.Type == TypeLevel.Level || (boss && r.Type == TypeLevel.Boss)).ToList();

    public RoomTemplate LoadRoom(int level, bool boss, bool bonus, bool mashingHammer) =>
        LoadRoom(level, boss, bonus, mashingHammer, Prefs.Store);

    public RoomTemplate LoadRoom(int level, bool boss, bool bonus, bool mashingHammer, IPreferenceStore prefs)
    {
        var rooms = Regular(boss);
        var index = IndexInCycle(level, rooms.Count);
        if (bonus && prefs.GetInt(BonusKey(level)) == 0)
        {
            var offered = Bonus.FirstOrDefault(b => b.Id + 2 == level);
            if (offered is { Type: TypeLevel.KillingFree }) return offered;
        }
        if (mashingHammer && prefs.GetInt(MashingHammerKey(level)) == 0)
        {
            var offered = Bonus.FirstOrDefault(b => b.Id + 2 == level);
            if (offered is { Type: TypeLevel.MashingHammer }) return offered;
        }
        return rooms[index];
    }

    /// <summary>The five slots of the strip for <paramref name="level"/>.</summary>
    public List<StateLevel> GetLevels(int level, bool boss, bool bonus, bool mashingHammer)
    {
        var rooms = Regular(boss);
        var n = rooms.Count;
        var b = ListBonusLevel;

        // Levels of the completed cycles, and the current level's place in its own cycle.
        var k = Math.Max(1, (level + n - 1) / n);
        var cycleBase = (k - 1) * n;
        var idx = level - 1 - cycleBase;
        var pos = cycleBase + 1 > 9 || idx > 1 ? 2 : idx;

        var slots = new List<StateLevel>(StripLength);
        for (var i = 0; i < StripLength; i++)
        {
            slots.Add(new StateLevel
            {
                Id = idx - pos + i,
                State = i < pos ? StateLevel.Passed : i == pos ? StateLevel.Current : StateLevel.Upcoming,
                Type = TypeLevel.Level,
            });
        }

        if (bonus || mashingHammer)
        {
            bool Shown(int at) => at >= 0 && at < b.Length && ((b[at] == 1 && bonus) || (b[at] == 2 && mashingHammer));

            var c = 0;
            for (var i = 0; i < StripLength; i++)
            {
                var s = slots[i];
                if (cycleBase + s.Id >= b.Length || s.State == StateLevel.Passed || s.IsMarker) continue;
                if (s.State == StateLevel.Upcoming) s.Id = ++c;
                else c = s.Id;
                if (Shown(cycleBase + s.Id) && i < StripLength - 1) slots[i + 1].Type = TypeLevel.KillingFree;
            }

            // Passed slots keep their own numbers here: counted down from zero they would read the table at
            // negative positions whenever the current level lies past its end.
            for (var i = StripLength - 1; i >= 0; i--)
            {
                var s = slots[i];
                if (cycleBase + s.Id >= b.Length || s.State != StateLevel.Passed || s.IsMarker) continue;
                if (Shown(cycleBase + s.Id)) s.Type = TypeLevel.KillingFree;
            }
        }

        foreach (var s in slots) s.Id += cycleBase + 1;

        var counter = 0;
        foreach (var s in slots)
        {
            if (s.State == StateLevel.Passed || s.IsMarker) continue;
            if (s.State == StateLevel.Current) counter = s.Id;
            s.Id = counter++;
        }

        for (var i = StripLength - 1; i >= 0; i--)
        {
            var s = slots[i];
            // The room behind a slot is found from the number it carries before renumbering; wrapping (rather
            // than mirroring) keeps slots of the previous cycle on their own rooms.
            if (boss && s.Type == TypeLevel.Level && rooms[IndexInCycle(s.Id, n)].Type == TypeLevel.Boss) s.Type = TypeLevel.Boss;
            if (s.State == StateLevel.Upcoming || s.IsMarker) continue;
            if (s.State == StateLevel.Current) counter = s.Id;
            s.Id = counter--;
        }
        return slots;
    }

    /// <summary>Index into a cycle of <paramref name="n"/> rooms of a level number (level n + 1 plays the first again).</summary>
    public static int IndexInCycle(int level, int n) => ((level - 1) % n + n) % n;
}
