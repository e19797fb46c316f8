namespace Ventshade.Platform.Data;

/// <summary>
/// Collects the problems that the JSON shape alone cannot catch (a room that does not exist, a negative
/// speed) so that one run reports all of them, each with its place in the file.
/// </summary>
public sealed class DataValidator(string file)
{
    private readonly List<DataError> _errors = [];

    /// <summary>The file as shown in messages.</summary>
    public string File { get; } = file;

    public IReadOnlyList<DataError> Errors => _errors;

    public bool HasErrors => _errors.Count > 0;

    /// <summary>Records <paramref name="problem"/> at <paramref name="jsonPath"/> unless
    /// <paramref name="condition"/> holds; returns the condition so that dependent checks can be skipped.</summary>
    public bool Require(bool condition, string jsonPath, string problem)
    {
        if (!condition) Error(jsonPath, problem);
        return condition;
    }

    public void Error(string jsonPath, string problem) => _errors.Add(new DataError(File, jsonPath, problem));

    /// <exception cref="DataException">Every problem recorded so far, when there is one.</exception>
    public void ThrowIfAny()
    {
        if (HasErrors) throw new DataException(_errors.ToArray());
    }
}
