using Ventshade.Platform.Data;

namespace Ventshade.Solver;

/// <summary>Where the solver finds the designer data.</summary>
public static class SolverData
{
    /// <summary>
    /// The folder given, else the data/ folder in the working directory or above it (the repository the solver
    /// is run in), else the one beside the program or above it.
    /// </summary>
    /// <exception cref="DataException">The folder given does not exist, or none is found.</exception>
    /// <param name="workingDirectory">Where the search starts (the process's working directory when null).</param>
    public static string Resolve(string? given, string? workingDirectory = null)
    {
        if (given is not null) return DataFolder.Resolve(given);
        try
        {
            return DataFolder.Resolve(null, workingDirectory ?? Directory.GetCurrentDirectory());
        }
        catch (DataException)
        {
            return DataFolder.Resolve(null);
        }
    }
}
