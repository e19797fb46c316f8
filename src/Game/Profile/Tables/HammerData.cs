using System.Globalization;
using Ventshade.Platform;
using Ventshade.Platform.Randomness;

/// <summary>The hammer table, row i for <see cref="HammerType"/> value i.</summary>
public sealed class HammerData
{
    public List<HammerInfor> hammerInfors = [];

    public HammerInfor? GetHammerInfor(HammerType hammerType)
    {
        var i = (int)hammerType;
        return i >= 0 && i < hammerInfors.Count ? hammerInfors[i] : null;
    }

    /// <summary>Crafting points for one craft, drawn with the running engine's randomness.</summary>
    public int Score(HammerType hammerType) => Score(hammerType, Engine.Current.Random);

    /// <summary>
    /// Points drawn uniformly from <c>scoreMin</c> up to but not including <c>scoreMax</c>; equal bounds give
    /// the minimum, and bounds given the wrong way round are taken the right way round.
    /// </summary>
    public int Score(HammerType hammerType, IRandom random)
    {
        var row = GetHammerInfor(hammerType);
        if (row is null)
        {
            Engine.CurrentOrNull?.Log.Error($"HammerData: no hammer row {hammerType}");
            return 0;
        }
        var low = Math.Min(row.scoreMin, row.scoreMax);
        var high = Math.Max(row.scoreMin, row.scoreMax);
        var score = low == high ? low : random.Range(low, high);
        Engine.CurrentOrNull?.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Hammer score {hammerType}: {score}"));
        return score;
    }
}
