/*
 * Loads the shipped tuning values and checks them against the parameters the game reads. Load
 * passes Validate to the loader, and Validate reports problems through the validator, naming the
 * JSON path of each.
 */
using Ventshade.Platform.Data;
using Zentrik.RemoteConfig;

/// <summary>Reads and checks data/remote_config_defaults.json, the tuning values the game ships with.</summary>
public static class RemoteConfigDefaults
{
    public const string FileName = "remote_config_defaults.json";

    public static RemoteConfigData Load(DataLoader loader) => loader.Load<RemoteConfigData>(FileName, Validate);

    public static void Validate(RemoteConfigData data, DataValidator v)
    {
        var message = "";
        if (!RemoteConfigData.IsValidRemoteConfigList(data.RemoteConfigList, ref message))
        {
            // The row index is parsed from the second word of the message; a word that is not a
            // number points the error at row 0.
            var index = int.TryParse(message.Split(' ')[1], out var i) ? i : 0;
            v.Error($"$.RemoteConfigList[{index}]", message);
        }
        var seen = new HashSet<string>();
        var known = RemoteConfigParameters.All.ToHashSet();
        for (var i = 0; i < data.RemoteConfigList.Count; i++)
        {
            var entry = data.RemoteConfigList[i];
            v.Require(seen.Add(entry.key), $"$.RemoteConfigList[{i}].key", $"key \"{entry.key}\" is declared twice");
            // Keys the game does not know skip the type check, so extra entries are accepted.
            if (known.Contains(entry.key) && RemoteConfigParameters.ReadAs(entry.key) is var readAs && entry.type != readAs)
                v.Error($"$.RemoteConfigList[{i}].type", $"key \"{entry.key}\" is declared {entry.type}, but the game reads it as {readAs}");
        }
        // Needs the finished set from the loop above.
        foreach (var key in RemoteConfigParameters.All)
            v.Require(seen.Contains(key), "$.RemoteConfigList", $"key \"{key}\" is not declared");
    }
}
