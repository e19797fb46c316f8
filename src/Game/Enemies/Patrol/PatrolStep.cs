/// <summary>
/// The index arithmetic of a patrol: from the current target and direction to the next target, and whether
/// the walker pauses before heading there. Pure, so the whole sequence of a route can be checked on paper.
/// </summary>
public static class PatrolStep
{
    /// <param name="id">Index into the path of the target just reached; becomes the next target.</param>
    /// <param name="delta">Walking direction along the path, +1 or -1.</param>
    /// <param name="length">Entries in the path, the looping copy of the first point included.</param>
    /// <returns>Whether the walker pauses (for the delay of the point before the new target) first.</returns>
    public static bool Next(ref int id, ref int delta, int length, TypeLoop loop)
    {
        id += delta;
        if (length == 2)
        {
            if (id >= 2) { id = 0; return false; }
            if (id < 0) { id = 1; return true; }
            return id == 1;
        }
        if (id >= length - 1)
        {
            if (loop == TypeLoop.Restart)
            {
                id = 0;
                delta = 1;
                return false;
            }
            id -= 1;
            delta = -1;
        }
        if (id < 0)
        {
            id = 1;
            delta = 1;
            return true;
        }
        return id >= 1;
    }

    /// <summary>
    /// Whether the points the step rule actually targets hold two that lie 0.2 or more apart. A route without
    /// them would step on the spot for ever.
    /// </summary>
    public static bool CanBeWalked(IReadOnlyList<System.Numerics.Vector3> path)
    {
        var targets = TargetCount(path.Count);
        for (var i = 0; i < targets; i++)
            for (var j = i + 1; j < targets; j++)
                if (System.Numerics.Vector3.Distance(path[i], path[j]) >= EnemyMovement.ArriveDistance) return true;
        return false;
    }

    /// <summary>The leading entries of the path that the step rule can make a target.</summary>
    public static int TargetCount(int length)
    {
        if (length <= 2) return length;
        // Restart and yoyo paths end with the copy of the first point; a route without a loop turns one entry
        // before its end, so its last point is never reached either.
        return length - 1;
    }
}
