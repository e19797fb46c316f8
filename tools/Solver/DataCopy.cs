namespace Ventshade.Solver;

/// <summary>Copies of the designer data folder for the solver to change (a room left out, an element taken away).</summary>
public static class DataCopy
{
    public static void Into(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        foreach (var sub in Directory.GetDirectories(from)) Into(sub, Path.Combine(to, Path.GetFileName(sub)));
    }

    /// <summary>A new temporary folder holding a copy of the whole data; the caller deletes it.</summary>
    public static string Temporary(string from)
    {
        var copy = Directory.CreateTempSubdirectory("ventshade-solver-data-").FullName;
        Into(from, copy);
        return copy;
    }
}
