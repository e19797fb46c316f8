using Ventshade.Platform.Data;

/// <summary>
/// Edits a room: what is selected, the commands that change it, each one undoable, and the room checks run
/// again after every change. Positions snap to <see cref="Grid"/>, turns to <see cref="TurnStep"/>.
/// </summary>
public sealed class RoomEditor(RoomDocument document)
{
    public const float Grid = 0.25f;
    public const float TurnStep = 15f;

    /// <summary>How near a click must fall to a piece to pick it.</summary>
    public const float PickRadius = 0.6f;

    private readonly Stack<RoomFile> _undo = new();
    private readonly Stack<RoomFile> _redo = new();
    private RoomFile? _dragStart;
    private IReadOnlyList<DataError>? _problems;

    public RoomDocument Document { get; } = document;

    public RoomFile Room => Document.Room;

    public PieceRef? Selected { get; private set; }

    /// <summary>Goes up on every change, so views know to draw the room again.</summary>
    public int Version { get; private set; }

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    /// <summary>What the room checks say about the room as it is now.</summary>
    public IReadOnlyList<DataError> Problems => _problems ??= Document.Check();

    // Adding zero turns a rounded -0 into 0, which a saved file would otherwise spell "-0".
    public static float Snap(float value) => MathF.Round(value / Grid) * Grid + 0f;

    public static FloorPoint Snap(FloorPoint p) => new(Snap(p.x), Snap(p.z));

    /// <summary>Selects the piece nearest to <paramref name="at"/> within <see cref="PickRadius"/>, or nothing.
    /// Small pieces win over walls and roofs they stand on.</summary>
    public PieceRef? SelectAt(FloorPoint at)
    {
        PieceRef? best = null;
        var bestScore = float.MaxValue;
        foreach (var piece in RoomPieces.All(Room))
        {
            var p = RoomPieces.PositionOf(Room, piece);
            var d = MathF.Sqrt((p.x - at.x) * (p.x - at.x) + (p.z - at.z) * (p.z - at.z));
            var score = piece.Kind is PieceKind.Wall or PieceKind.Ceiling or PieceKind.Conveyor ? d + 0.3f : d;
            if (d <= PickRadius + (piece.Kind is PieceKind.Wall or PieceKind.Ceiling ? 0.4f : 0f) && score < bestScore)
                (best, bestScore) = (piece, score);
        }
        Select(best);
        return best;
    }

    public void Select(PieceRef? piece)
    {
        PieceRef? now = piece is { } p && RoomPieces.Exists(Room, p) ? p : null;
        if (now != Selected) PropertyIndex = 0;
        Selected = now;
        Version++;
    }

    /// <summary>Which of <see cref="Properties"/> the value keys change.</summary>
    public int PropertyIndex { get; private set; }

    /// <summary>The numbers of the selected piece (of the floor when nothing is selected) the editor steps.</summary>
    public IReadOnlyList<PieceProperty> Properties => PieceProperties.Of(Room, Selected);

    /// <summary>The property the value keys change now, if the selection has any.</summary>
    public PieceProperty? Property => Properties is { Count: > 0 } all ? all[PropertyIndex % all.Count] : null;

    /// <summary>Picks the next (or, for a negative <paramref name="by"/>, an earlier) property.</summary>
    public void NextProperty(int by)
    {
        var count = Properties.Count;
        if (count == 0) return;
        PropertyIndex = ((PropertyIndex + by) % count + count) % count;
        Version++;
    }

    /// <summary>Steps the current property by <paramref name="steps"/> of its step, within its range.</summary>
    public void StepProperty(int steps)
    {
        if (Property is { } property) Change(room => property.StepBy(room, steps));
    }

    /// <summary>Places a new piece at the snapped point and selects it. What belongs to another piece joins
    /// the selected one (see <see cref="RoomPieces.Add"/>): a patrol point the selected walker's route, a door
    /// the selected key button's doors.</summary>
    public PieceRef? Place(PieceKind kind, FloorPoint at)
    {
        PieceRef? placed = null;
        Change(room => (placed = RoomPieces.Add(room, kind, Snap(at), Selected)) is not null);
        if (placed is not null) Select(placed);
        return placed;
    }

    public void MoveTo(FloorPoint at) => ChangeSelected((room, p) =>
    {
        var to = Snap(at);
        var now = RoomPieces.PositionOf(room, p);
        if (now.x == to.x && now.z == to.z) return false;
        RoomPieces.Move(room, p, to);
        return true;
    });

    public void Nudge(float dx, float dz) => ChangeSelected((room, p) =>
    {
        var now = RoomPieces.PositionOf(room, p);
        RoomPieces.Move(room, p, Snap(new FloorPoint(now.x + dx * Grid, now.z + dz * Grid)));
        return true;
    });

    /// <summary>Turns the selected piece by <paramref name="steps"/> of <see cref="TurnStep"/>, clockwise.</summary>
    public void Turn(int steps) => ChangeSelected((room, p) => RoomPieces.Turn(room, p, steps * TurnStep));

    /// <summary>Grows (or shrinks) the selected piece by whole grid steps. For a crew member or the boss,
    /// width steps change the view range and depth steps the cone angle (5 degrees a step).</summary>
    public void Resize(int widthSteps, int depthSteps) => ChangeSelected((room, p) =>
    {
        switch (p.Kind)
        {
            case PieceKind.Crew:
                var crew = room.Crew[p.Index];
                crew.ViewRange = MathF.Max(Grid, crew.ViewRange + widthSteps * Grid);
                crew.ViewAngle = Math.Clamp(crew.ViewAngle + depthSteps * 5f, 5f, 180f);
                return true;
            case PieceKind.Boss:
                room.Boss!.ViewRange = MathF.Max(Grid, room.Boss.ViewRange + widthSteps * Grid);
                return true;
            default:
                return RoomPieces.Resize(room, p, widthSteps * Grid, depthSteps * Grid);
        }
    });

    /// <summary>The next crew colour for the selected crew member or boss.</summary>
    public void CycleColor() => ChangeSelected((room, p) =>
    {
        static TypeCharacter Next(TypeCharacter c)
        {
            var all = Enum.GetValues<TypeCharacter>();
            return all[(Array.IndexOf(all, c) + 1) % all.Length];
        }
        switch (p.Kind)
        {
            case PieceKind.Crew: room.Crew[p.Index].Color = Next(room.Crew[p.Index].Color); return true;
            case PieceKind.Boss: room.Boss!.Color = Next(room.Boss.Color); return true;
            default: return false;
        }
    });

    /// <summary>The next loop kind of the selected walker's route.</summary>
    public void CycleLoop() => ChangeSelected((room, p) =>
    {
        if (p.Kind is not (PieceKind.Crew or PieceKind.PatrolPoint) || room.Crew[p.Index].Patrol is not { } patrol) return false;
        var all = Enum.GetValues<TypeLoop>();
        patrol.TypeLoop = all[(Array.IndexOf(all, patrol.TypeLoop) + 1) % all.Length];
        return true;
    });

    public void Delete()
    {
        if (Selected is not { } p) return;
        if (Change(room => RoomPieces.Remove(room, p))) Select(null);
    }

    /// <summary>Starts dragging the selection: the moves until <see cref="EndDrag"/> undo as one.</summary>
    public void BeginDrag()
    {
        if (Selected is not null) _dragStart = RoomJson.Copy(Room);
    }

    public void DragTo(FloorPoint at)
    {
        if (_dragStart is null || Selected is not { } p) return;
        var to = Snap(at);
        var now = RoomPieces.PositionOf(Room, p);
        if (now.x == to.x && now.z == to.z) return;
        RoomPieces.Move(Room, p, to);
        Changed();
    }

    public void EndDrag()
    {
        if (_dragStart is null) return;
        if (RoomJson.Write(_dragStart) != RoomJson.Write(Room))
        {
            _undo.Push(_dragStart);
            _redo.Clear();
        }
        _dragStart = null;
    }

    public void Undo() => Step(_undo, _redo);

    public void Redo() => Step(_redo, _undo);

    private void Step(Stack<RoomFile> from, Stack<RoomFile> to)
    {
        EndDrag();
        if (from.Count == 0) return;
        to.Push(Room);
        Document.Replace(from.Pop());
        if (Selected is { } s && !RoomPieces.Exists(Room, s)) Selected = null;
        Changed();
    }

    private void ChangeSelected(Func<RoomFile, PieceRef, bool> change)
    {
        if (Selected is { } p) Change(room => change(room, p));
    }

    // Every change is made on a copy kept for undo: a command that changes nothing leaves no undo step.
    private bool Change(Func<RoomFile, bool> change)
    {
        var before = RoomJson.Copy(Room);
        if (!change(Room)) return false;
        _undo.Push(before);
        _redo.Clear();
        Changed();
        return true;
    }

    private void Changed()
    {
        _problems = null;
        Version++;
    }
}
