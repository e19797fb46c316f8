namespace Ventshade.Platform.Data;

/// <summary>One problem in a designer data file.</summary>
/// <param name="File">The file as shown to people, e.g. "data/levels.json".</param>
/// <param name="JsonPath">Where in the file, e.g. "$.levelDatas[2].rooms[0]"; empty for the file as a whole.</param>
/// <param name="Problem">What is wrong, e.g. "unknown room \"room_99\"".</param>
public sealed record DataError(string File, string JsonPath, string Problem)
{
    public override string ToString() =>
        JsonPath.Length == 0 ? $"{File}: {Problem}" : $"{File}: {JsonPath}: {Problem}";
}
