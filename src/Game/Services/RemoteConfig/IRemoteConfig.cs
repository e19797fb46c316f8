namespace Zentrik.RemoteConfig;

/// <summary>The module that fetches remote values for the manager.</summary>
public interface IRemoteConfig
{
    void Init();

    int GetIntValue(string key);

    string GetStringValue(string key);

    bool GetBoolValue(string key);

    /// <summary>False when the value is not a number or does not fit 32 bits (it must never wrap).</summary>
    bool TryGetIntValue(string key, out int value);

    /// <summary>False when the value does not read as a boolean.</summary>
    bool TryGetBoolValue(string key, out bool value);
}
