/*
 * Checks that Logger.Once drops a repeat of a text it has already passed on, reading the result
 * from a BufferLogSink.
 */
using Ventshade.Platform.Logging;

namespace Ventshade.Platform.Tests.Logging;

public class LoggerOnceTests
{
    [Fact]
    public void A_line_said_once_reaches_the_sinks_the_first_time_only_and_other_texts_still_pass()
    {
        var sink = new BufferLogSink();
        var log = new Logger();
        log.AddSink(sink);

        log.Once(LogLevel.Warning, "fallback A");
        log.Once(LogLevel.Warning, "fallback A");
        log.Once(LogLevel.Info, "fallback B");
        log.Warning("fallback A"); // an ordinary line is never held back

        // Four calls leave three lines: only the second Once is dropped, while Warning ignores
        // what Once remembers.
        Assert.Equal([(LogLevel.Warning, "fallback A"), (LogLevel.Info, "fallback B"), (LogLevel.Warning, "fallback A")], sink.Lines);
    }
}
