/// <summary>
/// Asks the solver about a room. The game cannot hold the solver itself; the program that starts the game
/// gives it one (the desktop program runs the built solver in a process of its own).
/// </summary>
public interface IRoomSolver
{
    /// <summary>Plays and measures the room written as <paramref name="roomText"/> (a room file's text).</summary>
    /// <exception cref="RoomSolverException">The solver could not be asked or gave no verdict; the message says
    /// what to do about it.</exception>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled; the solve is stopped.</exception>
    Task<SolverVerdict> SolveAsync(string roomText, CancellationToken cancel);
}

/// <summary>The solver could not give a verdict; the message is for the designer.</summary>
public sealed class RoomSolverException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>The solver of a game started without one (headless runs, tests): every ask says so.</summary>
public sealed class NoRoomSolver : IRoomSolver
{
    public static readonly NoRoomSolver Instance = new();

    public Task<SolverVerdict> SolveAsync(string roomText, CancellationToken cancel) =>
        Task.FromException<SolverVerdict>(new RoomSolverException("this run of the game has no solver to ask"));
}
