/*
 * Asks for a solver's verdict from within the editor and checks what the editor shows before,
 * during and after the answer. FakeSolver records each request and leaves its task open, so a test
 * decides when the answer, failure or cancellation arrives. The session takes a finished task in
 * on a later frame, which is why the tests run frames after answering. The verdict is read from
 * the view's text and the route from a line drawn in the scene.
 */
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Input;
using Ventshade.Platform.Rendering;

namespace Ventshade.Game.Tests.Rooms.Editing;

/// <summary>The solver's verdict asked for in the editor, through a solver that answers when the test says.</summary>
public sealed class RoomEditorSolverTests : IDisposable
{
    private readonly TempData _data = new();
    private readonly FakeSolver _solver = new();
    private readonly HeadlessGame _game;

    public RoomEditorSolverTests()
    {
        _data.WriteRoom("asked", TempData.ValidRoom);
        _game = new HeadlessGame(new GameLaunchOptions { EditRoom = Path.Combine(_data.Folder, RoomFiles.PathOf("asked")), RoomSolver = _solver });
        _game.RunFrames(2);
    }

    public void Dispose() => _data.Dispose();

    private sealed class FakeSolver : IRoomSolver
    {
        public readonly List<(string Room, CancellationToken Cancel, TaskCompletionSource<SolverVerdict> Answer)> Asks = [];

        public Task<SolverVerdict> SolveAsync(string roomText, CancellationToken cancel)
        {
            // Continuations run asynchronously, so the editor's code waiting on the task does not
            // run inside the test's own call to SetResult.
            var answer = new TaskCompletionSource<SolverVerdict>(TaskCreationOptions.RunContinuationsAsynchronously);
            // Cancelling ends the task as a solver that obeys its token would. TrySetCanceled does
            // nothing if an answer was given first.
            cancel.Register(() => answer.TrySetCanceled(cancel));
            Asks.Add((roomText, cancel, answer));
            return answer.Task;
        }
    }

    private RoomEditorSession Session => _game.Engine.TryService<RoomEditorSession>()!;

    private RoomEditorView View => _game.Engine.FindObjectsOfType<RoomEditorView>().Single();

    private void Tap(Key key)
    {
        _game.Engine.Input.SetKey(key, true);
        _game.RunFrames(1);
        _game.Engine.Input.SetKey(key, false);
        _game.RunFrames(1);
    }

    /// <summary>
    /// Null means no route is drawn; two routes at once would throw and fail the test.
    /// </summary>
    private LineRenderer? SolverRoute() =>
        _game.Engine.FindObjectsOfType<LineRenderer>().SingleOrDefault(l => l.GameObject.Name == "SolverRoute");

    /// <summary>
    /// The verdict line must show these numbers again: 6.5 seconds, kills 1/1 and a tolerance of
    /// 1.40.
    /// </summary>
    private static readonly SolverVerdict Won = new(true, "", 6.5f, 1, 1, 1.4f, false, "seen", [new(0, -4), new(-2, 1), new(0, 4)]);

    [Fact]
    public void The_verdict_comes_while_the_editor_runs_on_and_draws_the_solvers_route_over_the_room()
    {
        Session.Editor.Select(new PieceRef(PieceKind.Crew));
        Tap(Key.Right);
        Tap(RoomEditorView.SolveKey);
        var ask = Assert.Single(_solver.Asks);
        Assert.Contains("\"x\": -2.75", ask.Room, StringComparison.Ordinal); // the edit not yet saved is what is solved
        Assert.Contains("playing the room", View.VerdictLine.Text, StringComparison.Ordinal);

        Tap(Key.Right); // the editor does not wait on the solver
        // Each tap moves the crew member 0.25: it was sent to the solver at -2.75 and now stands
        // at -2.5.
        Assert.Equal(-2.5f, Session.Editor.Room.Crew[0].Position.x);
        Assert.Null(SolverRoute());

        ask.Answer.SetResult(Won);
        _game.RunUntil(() => SolverRoute() is not null, 60, "the solver's route drawn");
        // The floor's two coordinates become x and z, and the line is lifted to a height of 0.1.
        Assert.Equal([new(0, 0.1f, -4), new(-2, 0.1f, 1), new(0, 0.1f, 4)], SolverRoute()!.Points);
        Assert.Contains("WON in 6.5 s, kills 1/1, tolerance 1.40 m, careless walk loses: seen", View.VerdictLine.Text, StringComparison.Ordinal);
        // The room moved on after it was asked for: the verdict says it is about an older room.
        Assert.Contains("has changed since", View.VerdictLine.Text, StringComparison.Ordinal);

        // One step left brings the crew back to -2.75, the room the solver was given. The note
        // goes because the rooms match again, although there have been two edits since.
        Tap(Key.Left);
        Assert.DoesNotContain("has changed since", View.VerdictLine.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Asking_again_while_it_plays_stops_the_solve()
    {
        Tap(RoomEditorView.SolveKey);
        // The second press cancels instead of asking anew, so there is still a single request.
        Tap(RoomEditorView.SolveKey);
        var ask = Assert.Single(_solver.Asks);
        Assert.True(ask.Cancel.IsCancellationRequested);
        Assert.False(Session.Solving.IsRunning);
        Assert.StartsWith("stopped", View.VerdictLine.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_solver_that_fails_says_why_and_a_room_that_fails_its_checks_is_not_sent()
    {
        Tap(RoomEditorView.SolveKey);
        _solver.Asks[0].Answer.SetException(new RoomSolverException("the solver is not built"));
        _game.RunUntil(() => !Session.Solving.IsRunning, 60, "the failed solve taken in");
        // One more frame lets the view write the outcome after the session has taken it in.
        _game.RunFrames(1);
        Assert.Equal("the solver gave no verdict: the solver is not built", View.VerdictLine.Text);

        Session.Editor.Select(new PieceRef(PieceKind.Vent));
        Tap(Key.X);
        Tap(RoomEditorView.SolveKey);
        // The count is still one, from the solve that failed: without its vent the room was
        // stopped in the editor.
        Assert.Single(_solver.Asks);
        Assert.Contains("mend the 1 problem(s) first", View.Status.Text, StringComparison.Ordinal);
    }
}
