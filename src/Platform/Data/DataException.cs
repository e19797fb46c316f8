namespace Ventshade.Platform.Data;

/// <summary>
/// Designer data that cannot be used. The message has one line per problem, each naming the file, the JSON
/// path and what is wrong: "data/levels.json: $.levelDatas[2].rooms[0]: unknown room \"room_99\"".
/// </summary>
public sealed class DataException : Exception
{
    public DataException(IReadOnlyList<DataError> errors, Exception? innerException = null)
        : base(Describe(errors), innerException)
    {
        Errors = errors;
    }

    public DataException(string file, string jsonPath, string problem, Exception? innerException = null)
        : this([new DataError(file, jsonPath, problem)], innerException)
    {
    }

    public IReadOnlyList<DataError> Errors { get; }

    private static string Describe(IReadOnlyList<DataError> errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        if (errors.Count == 0) throw new ArgumentException("A data exception needs at least one error.", nameof(errors));
        return string.Join(Environment.NewLine, errors);
    }
}
