/*
 * Checks that FrameLog writes a header and then one CSV row per frame, whatever the thread's
 * culture. The test writes two samples under German settings, closes the log and compares the
 * resulting lines.
 */
using System.Globalization;
using Ventshade.Platform.Raylib.Hosting;

namespace Ventshade.Desktop.Tests.Hosting;

public class FrameLogTests
{
    [Fact]
    public void Rows_are_invariant_csv_with_names_that_hold_commas_quoted()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes a decimal comma, which would split a number into two columns.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var text = new StringWriter();
            using (var log = new FrameLog(text))
            {
                log.Write(new FrameSample(7, 0.1234, 12.5, 3, 48), "Main", "Play");
                log.Write(new FrameSample(8, 1, 2, 3, 0), "Main", "say \"hi\", then go");
            }

            var lines = text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(FrameLog.Header, lines[0]);
            Assert.StartsWith("7,0.123,12.5,3,48,Main,Play,", lines[1]);
            // A field with commas is wrapped in quotes, and the quotes inside it are doubled.
            Assert.StartsWith("8,1,2,3,0,Main,\"say \"\"hi\"\", then go\",", lines[2]);
            // The last column varies from run to run, so the rows above are matched only by their
            // start.
            var sinceStart = double.Parse(lines[1].Split(',')[^1], CultureInfo.InvariantCulture);
            Assert.True(sinceStart > 0, "the time since the process started");
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
