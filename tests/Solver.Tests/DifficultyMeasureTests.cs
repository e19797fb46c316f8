/*
 * Checks the ladder climb with a made-up win test in place of real solves, so no room is loaded,
 * and checks the report's table row against its head.
 */
namespace Ventshade.Solver.Tests;

public class DifficultyMeasureTests
{
    [Theory]
    [InlineData(1.2f, 1.0f, false)] // lost from 1.4 on
    [InlineData(99f, 4.0f, true)]   // never lost: at the top of the ladder
    [InlineData(0.5f, 0.35f, false)] // only the everyday margin won
    public void The_tolerance_is_the_last_rung_won_before_the_first_lost(float winsBelow, float tolerance, bool atTop)
    {
        var tried = new List<float>();
        // With winsBelow 1.2 the climb wins 0.7 and 1.0, loses 1.4 and returns 1.0 without asking
        // about 2.0.
        var measured = DifficultyMeasure.Tolerance(m =>
        {
            tried.Add(m);
            return m < winsBelow;
        });
        Assert.Equal((tolerance, atTop), measured);
        Assert.DoesNotContain(SolveOptions.Default.Margin, tried); // the everyday solve has won it already
        Assert.Equal(tried.OrderBy(m => m), tried);
    }

    [Fact]
    public void A_rung_won_above_a_lost_one_does_not_count()
    {
        // The climb stops at 1.0, so the answer stays 0.7 although 1.4 to 4.0 would all win.
        Assert.Equal((0.7f, false), DifficultyMeasure.Tolerance(m => m != 1.0f));
    }

    [Fact]
    public void The_table_has_a_row_per_room_under_its_head()
    {
        var row = new Difficulty(new LevelResult(12, "room_12", TypeLevel.Level, true, false, 14.3f, 4, 4, 0, 47, ""), 0.7f, false, 0.1f, "seen").TableRow();
        Assert.Equal("| 12 | room_12 | won | 14.3 | 4/4 | 0.70 | 10% | seen |", row);
        // Only the head's first line is counted, since its second is the rule of dashes.
        Assert.Equal(Difficulty.TableHead.Split('\n')[0].Count(c => c == '|'), row.Count(c => c == '|'));
    }
}
