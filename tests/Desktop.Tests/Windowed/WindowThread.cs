using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Ventshade.Desktop.Tests.Windowed;

/// <summary>
/// The one thread every windowed test runs on. The native window is opened once per process and its GL
/// context is current only on the thread that opened it, while xunit may start each test on another thread.
/// </summary>
public static class WindowThread
{
    private static readonly BlockingCollection<Action> Work = new();

    static WindowThread()
    {
        var thread = new Thread(() =>
        {
            foreach (var item in Work.GetConsumingEnumerable()) item();
        })
        {
            IsBackground = true,
            Name = "window",
        };
        thread.Start();
    }

    /// <summary>Runs <paramref name="body"/> on the window thread and waits for it; its exception is rethrown here.</summary>
    public static void Run(Action body)
    {
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        Work.Add(() =>
        {
            try { body(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        failure?.Throw();
    }
}
