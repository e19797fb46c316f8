/*
 * Walks a parsed room and records each broken rule on the DataValidator passed in, under the JSON
 * path of the offending value, so one run reports many problems instead of stopping at the first.
 * Validate is the full check, which RoomDocument.Check runs for the editor; it calls
 * ValidateLayout for the value-by-value rules, then RoomSoundness for the room as a whole if
 * nothing has failed. ValidateLayout leaves the rules that depend on the room's type to CheckKind
 * and hands pieces to a Checker, which holds the validator and the floor they are measured
 * against. Where one test only makes sense after another, the result of Require decides whether it
 * runs.
 */
using System.Globalization;
using Ventshade.Platform;
using Ventshade.Platform.Data;

/// <summary>
/// The checks a room file must pass beyond its JSON shape, each reported at its JSON path so a designer can
/// go straight to it.
/// </summary>
public static class RoomValidation
{
    /// <summary>Route points closer than this count as one place (a walker could not move between them).</summary>
    public const float SamePlace = 0.2f;

    /// <summary>
    /// The crew rule lives here and applies to TypeLevel.Level alone, so boss and bonus rooms pass
    /// with an empty Crew list. It has to run before the HasErrors test, because a missing crew
    /// must also hold back the whole-room checks.
    /// </summary>
    public static void Validate(RoomFile room, DataValidator v)
    {
        ValidateLayout(room, v);
        if (room.Type == TypeLevel.Level)
            v.Require(room.Crew.Count > 0, "$.Crew", "an ordinary room needs at least one crew member to strike");
        // The whole-room checks trust the numbers: they run once every value has passed.
        if (v.HasErrors) return;
        foreach (var problem in RoomSoundness.Check(room)) v.Error(problem.JsonPath, problem.Problem);
    }

    /// <summary>Every check but the one that an ordinary room has crew: for rooms whose crew come from code
    /// (test rigs, tools).</summary>
    public static void ValidateLayout(RoomFile room, DataValidator v)
    {
        RoomLimits.Check(room, v);
        var floor = room.Floor;
        // Both sides must be positive before any position can be judged. When this fails the
        // Checker below gets a null floor and skips its position tests, so one bad floor size is
        // reported once and not again for each piece in the room. The wall height has no part in
        // this, since positions are only compared with Width and Depth.
        var floorOk = v.Require(floor.Width > 0 && floor.Depth > 0, "$.Floor", "the floor needs a positive Width and Depth");
        v.Require(floor.WallHeight > 0, "$.Floor.WallHeight", "must be positive");
        RequireColor(v, room.ColorBg, "$.ColorBg");
        RequireColor(v, floor.Color, "$.Floor.Color");
        RequireColor(v, floor.WallColor, "$.Floor.WallColor");

        var check = new Checker(v, floorOk ? floor : null);
        check.OnFloor(new FloorPoint(room.PlayerSpawn.x, room.PlayerSpawn.z), "$.PlayerSpawn");
        CheckKind(room, v);

        for (var i = 0; i < room.Walls.Count; i++)
        {
            var w = room.Walls[i];
            check.OnFloor(w.Position, $"$.Walls[{i}].Position");
            v.Require(w.Width > 0 && w.Depth > 0, $"$.Walls[{i}]", "a wall needs a positive Width and Depth");
        }
        // A room without a vent is passed over here; whether its type needs one is decided in
        // CheckKind. Target and Arrow are optional, and are held to the floor only when given.
        if (room.Vent is { } vent)
        {
            check.OnFloor(vent.Position, "$.Vent.Position");
            if (vent.Target is { } t) check.OnFloor(t, "$.Vent.Target");
            if (vent.Arrow is { } a) check.OnFloor(a, "$.Vent.Arrow");
        }
        for (var i = 0; i < room.Crew.Count; i++)
        {
            var c = room.Crew[i];
            var path = $"$.Crew[{i}]";
            check.OnFloor(c.Position, path + ".Position");
            v.Require(ConeLimits.IsValidAngle(c.ViewAngle), path + ".ViewAngle", ConeLimits.AngleRule);
            v.Require(ConeLimits.IsValidRadius(c.ViewRange), path + ".ViewRange", ConeLimits.RadiusRule);
            if (c.Patrol is { } patrol) check.Patrol(patrol, path + ".Patrol");
        }
        if (room.Boss is { } boss)
        {
            check.OnFloor(boss.Position, "$.Boss.Position");
            if (boss.Name is { } name)
                v.Require(BossNames.IsValid(name), "$.Boss.Name", BossNames.Rule);
            v.Require(ConeLimits.IsValidRadius(boss.ViewRange), "$.Boss.ViewRange", ConeLimits.RadiusRule);
            // The sign gives the direction, so the limit is on the absolute value: -90 and 360
            // pass, 0 and 400 fail.
            v.Require(float.IsFinite(boss.RotationAngle) && boss.RotationAngle != 0f && MathF.Abs(boss.RotationAngle) <= 360f,
                "$.Boss.RotationAngle", "must be a sweep of degrees between -360 and 360, not 0 (a negative one turns the other way first)");
            // An infinite value would pass the comparison with zero, so the three timing values
            // are also tested for being finite. The speed must be above zero, while both delays
            // may be exactly 0.
            v.Require(boss.RotationSpeed > 0 && float.IsFinite(boss.RotationSpeed), "$.Boss.RotationSpeed", "must be positive (degrees per second)");
            v.Require(boss.DelayStart >= 0 && float.IsFinite(boss.DelayStart), "$.Boss.DelayStart", "cannot be negative");
            v.Require(boss.DelayEnd >= 0 && float.IsFinite(boss.DelayEnd), "$.Boss.DelayEnd", "cannot be negative");
            if (boss.Patrol is { } patrol) check.Patrol(patrol, "$.Boss.Patrol");
        }
        for (var i = 0; i < room.Doors.Count; i++) check.Door(room.Doors[i], $"$.Doors[{i}]");
        for (var i = 0; i < room.KeyButtons.Count; i++)
        {
            var b = room.KeyButtons[i];
            check.OnFloor(b.Position, $"$.KeyButtons[{i}].Position");
            v.Require(b.Doors.Count > 0, $"$.KeyButtons[{i}].Doors", "a key button opens at least one door");
            // A button carries its own door data rather than references to room.Doors, so these
            // doors go through the same Door check under the button's path. Trap buttons and laser
            // buttons below work the same way with their traps and gates.
            for (var j = 0; j < b.Doors.Count; j++) check.Door(b.Doors[j], $"$.KeyButtons[{i}].Doors[{j}]");
        }
        // Hatches are passed as the whole list with an index, because a hatch's To is a position
        // in that list and can only be judged against its length.
        for (var i = 0; i < room.Hatches.Count; i++) check.Hatch(room.Hatches, i);
        for (var i = 0; i < room.Traps.Count; i++) check.Trap(room.Traps[i], $"$.Traps[{i}]");
        for (var i = 0; i < room.TrapButtons.Count; i++)
        {
            var b = room.TrapButtons[i];
            check.OnFloor(b.Position, $"$.TrapButtons[{i}].Position");
            v.Require(b.Traps.Count > 0, $"$.TrapButtons[{i}].Traps", "a trap button raises at least one trap");
            for (var j = 0; j < b.Traps.Count; j++) check.Trap(b.Traps[j], $"$.TrapButtons[{i}].Traps[{j}]");
        }
        for (var i = 0; i < room.LaserGates.Count; i++) check.Gate(room.LaserGates[i], $"$.LaserGates[{i}]");
        for (var i = 0; i < room.LaserButtons.Count; i++)
        {
            var b = room.LaserButtons[i];
            var path = $"$.LaserButtons[{i}]";
            check.OnFloor(b.Position, path + ".Position");
            RequireColor(v, b.ColorEnable, path + ".ColorEnable");
            RequireColor(v, b.ColorDisable, path + ".ColorDisable");
            v.Require(b.Gates.Count > 0, path + ".Gates", "a laser button switches at least one gate");
            for (var j = 0; j < b.Gates.Count; j++) check.Gate(b.Gates[j], $"{path}.Gates[{j}]");
        }
        for (var i = 0; i < room.Ceilings.Count; i++)
        {
            var c = room.Ceilings[i];
            check.OnFloor(c.Position, $"$.Ceilings[{i}].Position");
            v.Require(c.Width > 0 && c.Depth > 0, $"$.Ceilings[{i}]", "a ceiling needs a positive Width and Depth");
            v.Require(c.Speed > 0, $"$.Ceilings[{i}].Speed", "must be positive");
        }
        for (var i = 0; i < room.PushWallButtons.Count; i++)
        {
            var b = room.PushWallButtons[i];
            check.OnFloor(b.Position, $"$.PushWallButtons[{i}].Position");
            v.Require(b.Walls.Count > 0, $"$.PushWallButtons[{i}].Walls", "a push-wall button moves at least one wall");
            for (var j = 0; j < b.Walls.Count; j++)
            {
                var w = b.Walls[j];
                var path = $"$.PushWallButtons[{i}].Walls[{j}]";
                check.OnFloor(w.Position, path + ".Position");
                v.Require(w.Width > 0 && w.Length > 0 && w.Speed > 0, path, "Width, Length and Speed must be positive");
                v.Require(w.Delay >= 0, path + ".Delay", "cannot be negative");
            }
        }
        // The belt's speed gets no sign test here, as a negative one is a normal value: the editor
        // steps it from -MaxSpeed to MaxSpeed.
        for (var i = 0; i < room.Conveyors.Count; i++)
        {
            var c = room.Conveyors[i];
            check.OnFloor(c.Position, $"$.Conveyors[{i}].Position");
            v.Require(c.Length > 0 && c.Width > 0, $"$.Conveyors[{i}]", "a conveyor needs a positive Length and Width");
        }
        for (var i = 0; i < room.Boosters.Count; i++) check.OnFloor(room.Boosters[i].Position, $"$.Boosters[{i}].Position");
    }

    /// <summary>
    /// Ties the optional parts to the room's type in both directions: a part the type needs must be
    /// there, and a Boss or Bonus the type does not use must be absent. A bonus room may have a
    /// vent or leave it out.
    /// </summary>
    private static void CheckKind(RoomFile room, DataValidator v)
    {
        var isBonus = room.Type is TypeLevel.KillingFree or TypeLevel.MashingHammer;
        if (!isBonus) v.Require(room.Vent is not null, "$.Vent", "every ordinary and boss room needs its exit vent");
        if (room.Type == TypeLevel.Boss) v.Require(room.Boss is not null, "$.Boss", "a boss room needs its boss");
        else v.Require(room.Boss is null, "$.Boss", $"only a boss room has a boss (this room is {room.Type})");
        if (isBonus)
        {
            if (v.Require(room.Bonus is not null, "$.Bonus", "a bonus room needs its Bonus settings"))
            {
                // The upper limit is tested only once the Id is known not to be negative, so a bad
                // Id gives one message.
                if (v.Require(room.Bonus!.Id >= 0, "$.Bonus.Id", "cannot be negative"))
                    v.Require(room.Bonus.Id <= RoomLimits.MaxBonusId, "$.Bonus.Id",
                        string.Create(CultureInfo.InvariantCulture, $"{room.Bonus.Id} is out of range: at most {RoomLimits.MaxBonusId}"));
                // Killing-free rooms end when their last wanderer dies: with none they would never end.
                if (room.Type == TypeLevel.KillingFree)
                    v.Require(room.Bonus.Count != 0, "$.Bonus.Count", "a killing-free room needs at least one wanderer, or it never ends");
                // Each bad count gives one message in a killing-free room: 0 fails the test above
                // but passes this one, and -1 does the reverse. A count of 0 is accepted for
                // TypeLevel.MashingHammer. The floor size is tested again because this method runs
                // even when the floor has already failed, and the spot search needs a real area.
                if (v.Require(room.Bonus.Count >= 0, "$.Bonus.Count", "cannot be negative")
                    && room.Type == TypeLevel.KillingFree && room.Floor.Width > 0 && room.Floor.Depth > 0)
                    RequireWanderersFit(room, room.Bonus.Count, v);
            }
        }
        else
        {
            v.Require(room.Bonus is null, "$.Bonus", $"only bonus rooms have Bonus settings (this room is {room.Type})");
        }
    }

    /// <summary>Every wanderer must find a spot: 3 units from the spawn point, 1.2 apart, 1 clear of walls.</summary>
    private static void RequireWanderersFit(RoomFile room, int count, DataValidator v)
    {
        // Zero has already been reported by the caller, and no search is needed to place nobody.
        if (count == 0) return;
        var fits = BonusSpawnSearch.ForFile(room).Capacity(count);
        // The invariant culture keeps the decimal point in the message on every machine, where
        // some locales would write 1,2 for 1.2.
        v.Require(fits >= count, "$.Bonus.Count", string.Create(CultureInfo.InvariantCulture,
            $"{count} wanderers cannot be placed: the floor has room for {fits} ({BonusSpawnSearch.SpawnKeepOut} units from the spawn point, "
            + $"{BonusSpawnSearch.Spacing} apart, {BonusSpawnSearch.ClearRadius} clear of walls)"));
    }

    /// <summary>
    /// Only whether the text parses matters here; the colour itself is thrown away. The message
    /// quotes the text, so an empty one still shows up as a pair of quotes.
    /// </summary>
    private static void RequireColor(DataValidator v, string text, string path) =>
        v.Require(Color.TryParseHex(text, out _), path, $"\"{text}\" is not a colour (write \"#RRGGBB\" or \"#RRGGBBAA\")");

    /// <summary>
    /// A null floor switches off only the position tests; sizes, speeds, delays and links are still
    /// checked.
    /// </summary>
    private sealed class Checker(DataValidator v, FloorData? floor)
    {
        public void OnFloor(FloorPoint p, string path)
        {
            if (floor is null) return;
            // The floor is centred on the origin, so each coordinate may reach half a side, edges
            // included. On a 10 x 12 floor x runs from -5 to 5 and z from -6 to 6: (0, 5.5) passes
            // and (0, 6.25) fails. Only the point is tested, so a wide piece may stand on the
            // floor by its position and still reach past the edge.
            var inside = MathF.Abs(p.x) <= floor.Width / 2f && MathF.Abs(p.z) <= floor.Depth / 2f;
            v.Require(inside, path, string.Create(CultureInfo.InvariantCulture,
                $"{p} lies outside the floor ({floor.Width} x {floor.Depth}, centred on the origin)"));
        }

        /// <summary>
        /// Serves crew and boss routes alike. Speed must be positive even when IsMove is false, and
        /// an empty list of points is accepted for a patrol that does not move.
        /// </summary>
        public void Patrol(PatrolData patrol, string path)
        {
            v.Require(patrol.Speed > 0, path + ".Speed", "must be positive");
            for (var i = 0; i < patrol.Points.Count; i++)
            {
                var point = patrol.Points[i];
                OnFloor(point.Position, $"{path}.Points[{i}]");
                v.Require(point.Delay >= 0, $"{path}.Points[{i}].Delay", "cannot be negative");
                if (point.Gate is { } gate)
                {
                    OnFloor(gate.Position, $"{path}.Points[{i}].Gate.Position");
                    v.Require(gate.Radius > 0, $"{path}.Points[{i}].Gate.Radius", "must be positive");
                }
            }
            // StartId is an index into Points, so three points allow 0 to 2. With no points there
            // is no valid index to ask for, and the test is skipped.
            if (patrol.Points.Count > 0)
                v.Require(patrol.StartId >= 0 && patrol.StartId < patrol.Points.Count, path + ".StartId",
                    $"must name one of the {patrol.Points.Count} points (0 to {patrol.Points.Count - 1})");
            if (patrol.IsMove)
                v.Require(HasTwoPlaces(patrol), path + ".Points",
                    "a moving patrol needs two points at least 0.2 apart that it walks to (or IsMove false)");
        }

        public void Door(DoorData door, string path)
        {
            OnFloor(door.Position, path + ".Position");
            v.Require(door.Width > 0, path + ".Width", "must be positive");
        }

        public void Hatch(List<HatchData> hatches, int index)
        {
            var hatch = hatches[index];
            var path = $"$.Hatches[{index}]";
            OnFloor(hatch.Position, path + ".Position");
            v.Require(hatch.TravelSeconds > 0 && float.IsFinite(hatch.TravelSeconds), path + ".TravelSeconds", "must be positive");
            // A hatch without a link is complete as it stands. The link is one-way as far as this
            // check goes: the hatch it names need not lead back.
            if (hatch.To is not { } to) return;
            if (!v.Require(to >= 0 && to < hatches.Count, path + ".To",
                    $"must name another hatch of this room (0 to {hatches.Count - 1}), not {to}")) return;
            // Reached only with an index inside the list, so a bad link gets one message. In a
            // room with a single hatch, 0 is the only index in range and fails here, which leaves
            // null as its only valid link.
            v.Require(to != index, path + ".To", "a hatch cannot lead to itself");
        }

        public void Trap(TrapData trap, string path)
        {
            OnFloor(trap.Position, path + ".Position");
            v.Require(trap.Size > 0, path + ".Size", "must be positive");
        }

        /// <summary>
        /// Both ends of each beam must be on the floor. As the floor is a rectangle, that keeps the
        /// whole beam inside it.
        /// </summary>
        public void Gate(LaserGateData gate, string path)
        {
            v.Require(gate.Beams.Count > 0, path + ".Beams", "a laser gate has at least one beam");
            for (var i = 0; i < gate.Beams.Count; i++)
            {
                var beam = gate.Beams[i];
                OnFloor(beam.Start, $"{path}.Beams[{i}].Start");
                OnFloor(beam.End, $"{path}.Beams[{i}].End");
            }
        }

        // Only the points the walker heads for count: a route without a loop never reaches its last point.
        private static bool HasTwoPlaces(PatrolData patrol)
        {
            // The route is rebuilt in a fresh MovementInfo so that GetPath can apply the loop
            // kind, and the patrol itself is left alone. Only positions and loop kind are copied:
            // pauses, gates and StartId have no say in the answer.
            var info = new MovementInfo { TypeLoop = patrol.TypeLoop };
            foreach (var p in patrol.Points) info.Points.Add(new Point { Position = p.Position.ToWorld() });
            return PatrolStep.CanBeWalked(info.GetPath(System.Numerics.Vector3.Zero));
        }
    }
}
