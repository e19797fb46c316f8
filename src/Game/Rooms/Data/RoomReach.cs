using System.Numerics;
using Ventshade.Platform.Navigation;

/// <summary>
/// Where the player can walk from the spawn point, on the room's navigation grid with his body's clearance
/// from walls and shut locked doors. A key button he reaches opens its doors and a hatch tunnel he reaches
/// lets him out at its other end; the walk is tried again until neither opens anything new. Automatic doors
/// open for him and push walls move, so neither is in his way.
/// </summary>
public sealed class RoomReach
{
    private readonly RoomFile _room;
    private readonly NavGrid _grid;
    private readonly float _radius;
    private readonly bool[] _reached;
    private readonly List<(FloorBox Box, int Button)> _blockers = [];
    private readonly HashSet<int> _pressed = [];
    private readonly List<Vector2> _seeds = [];
    private readonly Queue<int> _open = new();

    public RoomReach(RoomFile room, float radius)
    {
        _room = room;
        _radius = radius;
        var half = new Vector2(room.Floor.Width, room.Floor.Depth) / 2f;
        _grid = new NavGrid(-half, half, RoomNavigation.CellSize, radius, RoomNavigation.ObstacleMask);
        _reached = new bool[_grid.CellCount];
        foreach (var wall in room.Walls) _blockers.Add((FloorBox.Of(wall.Position, wall.Width, wall.Depth, wall.Yaw), -1));
        for (var b = 0; b < room.KeyButtons.Count; b++)
            foreach (var door in room.KeyButtons[b].Doors)
                _blockers.Add((FloorBox.Of(door.Position, door.Width, DoorModel.PanelThickness, door.Yaw), b));
        _seeds.Add(new Vector2(room.PlayerSpawn.x, room.PlayerSpawn.z));
        Walk();
    }

    /// <summary>True when the player's body, somewhere he can walk, comes within <paramref name="reach"/> of the point.</summary>
    public bool Reaches(Vector2 point, float reach)
    {
        var (c0, r0) = _grid.CellOf(new Vector3(point.X - reach, 0f, point.Y - reach));
        var (c1, r1) = _grid.CellOf(new Vector3(point.X + reach, 0f, point.Y + reach));
        for (var row = r0; row <= r1; row++)
            for (var column = c0; column <= c1; column++)
            {
                if (!_reached[row * _grid.Columns + column]) continue;
                var centre = _grid.CellCentre(column, row);
                if (Vector2.Distance(new Vector2(centre.X, centre.Z), point) < reach) return true;
            }
        return false;
    }

    private void Walk()
    {
        var usedHatches = new HashSet<int>();
        for (var changed = true; changed;)
        {
            Block();
            Flood();
            changed = false;
            for (var b = 0; b < _room.KeyButtons.Count; b++)
            {
                var button = _room.KeyButtons[b].Position;
                if (_pressed.Contains(b) || !Reaches(new Vector2(button.x, button.z), ButtonBuilder.Radius + _radius)) continue;
                _pressed.Add(b);
                changed = true;
            }
            for (var h = 0; h < _room.Hatches.Count; h++)
            {
                if (usedHatches.Contains(h) || HatchData.ExitOf(_room.Hatches, h) is not { } exit) continue;
                var hatch = _room.Hatches[h].Position;
                if (!Reaches(new Vector2(hatch.x, hatch.z), HatchModel.Size / 2f + _radius)) continue;
                usedHatches.Add(h);
                var to = _room.Hatches[exit].Position;
                _seeds.Add(new Vector2(to.x, to.z));
                changed = true;
            }
        }
    }

    // A cell is shut when a body standing on its centre would overlap a wall, a shut door or the floor's edge.
    private void Block()
    {
        var half = new Vector2(_room.Floor.Width, _room.Floor.Depth) / 2f - new Vector2(_radius);
        for (var row = 0; row < _grid.Rows; row++)
            for (var column = 0; column < _grid.Columns; column++)
            {
                var c = _grid.CellCentre(column, row);
                _grid.SetBlocked(column, row, MathF.Abs(c.X) > half.X || MathF.Abs(c.Z) > half.Y);
            }
        foreach (var (box, button) in _blockers)
        {
            if (button >= 0 && _pressed.Contains(button)) continue;
            var (min, max) = box.Bounds();
            var (c0, r0) = _grid.CellOf(new Vector3(min.X - _radius, 0f, min.Y - _radius));
            var (c1, r1) = _grid.CellOf(new Vector3(max.X + _radius, 0f, max.Y + _radius));
            for (var row = r0; row <= r1; row++)
                for (var column = c0; column <= c1; column++)
                {
                    var c = _grid.CellCentre(column, row);
                    if (box.Distance(new Vector2(c.X, c.Z)) < _radius) _grid.SetBlocked(column, row, true);
                }
        }
    }

    private void Flood()
    {
        Array.Clear(_reached);
        foreach (var seed in _seeds) Seed(seed);
        while (_open.Count > 0)
        {
            var index = _open.Dequeue();
            int column = index % _grid.Columns, row = index / _grid.Columns;
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    // A diagonal step needs both cells beside it free: no slipping between two touching walls.
                    if (dx != 0 && dz != 0 && !(_grid.IsWalkable(column + dx, row) && _grid.IsWalkable(column, row + dz))) continue;
                    Visit(column + dx, row + dz);
                }
        }
    }

    // The cell under the point, or, when the body there would touch a wall, the free cells around it.
    private void Seed(Vector2 point)
    {
        var (column, row) = _grid.CellOf(new Vector3(point.X, 0f, point.Y));
        if (_grid.IsWalkable(column, row))
        {
            Visit(column, row);
            return;
        }
        var span = (int)MathF.Ceiling((_radius + _grid.CellSize) / _grid.CellSize);
        for (var dz = -span; dz <= span; dz++)
            for (var dx = -span; dx <= span; dx++)
                Visit(column + dx, row + dz);
    }

    private void Visit(int column, int row)
    {
        if (!_grid.IsWalkable(column, row)) return;
        var index = row * _grid.Columns + column;
        if (_reached[index]) return;
        _reached[index] = true;
        _open.Enqueue(index);
    }
}
