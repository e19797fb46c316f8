using System.Text.Json.Serialization;

namespace Zentrik.RemoteConfig;

/// <summary>The designer's list of tuning values with their defaults, and the typed table built from it.</summary>
public sealed class RemoteConfigData
{
    public List<RemoteConfigEntry> RemoteConfigList { get; set; } = [];

    /// <summary>Key to a bool, int or string, by the entry's type; built at run time.</summary>
    [JsonIgnore]
    public Dictionary<string, object> RemoteConfigDict { get; private set; } = [];

    /// <summary>Builds the table from the defaults; an entry whose default does not read as its type is left out.</summary>
    public void SetDefaultValue()
    {
        RemoteConfigDict = new Dictionary<string, object>(RemoteConfigList.Count);
        foreach (var entry in RemoteConfigList)
        {
            switch (entry.type)
            {
                case RemoteConfigType.BOOL:
                    if (!RemoteConfigEntry.TryParseBool(entry.defaultValue ?? "", out var b)) continue;
                    entry.SetValue(b);
                    RemoteConfigDict[entry.key] = b;
                    break;
                case RemoteConfigType.INT:
                    if (!RemoteConfigEntry.TryParseInt(entry.defaultValue ?? "", out var i)) continue;
                    entry.SetValue(i);
                    RemoteConfigDict[entry.key] = i;
                    break;
                default:
                    var s = (entry.defaultValue ?? "").Trim();
                    entry.SetValue(s);
                    RemoteConfigDict[entry.key] = s;
                    break;
            }
        }
    }

    /// <summary>Checks a list as it is edited: every entry named, with a default that reads as its type.</summary>
    public static bool IsValidRemoteConfigList(List<RemoteConfigEntry>? list, ref string message)
    {
        if (list is null || list.Count == 0)
        {
            message = "";
            return true;
        }
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (StringExtension.IsNullOrWhitespace(e.key) || StringExtension.IsNullOrWhitespace(e.defaultValue))
            {
                message = string.Format(System.Globalization.CultureInfo.InvariantCulture, "element {0} : name or default value MUST NOT EMPTY", i);
                return false;
            }
            if (!e.IsValidDefaultValue())
            {
                message = string.Format(System.Globalization.CultureInfo.InvariantCulture, "element {0} : default value IS INVALID", i);
                return false;
            }
        }
        message = "";
        return true;
    }
}
