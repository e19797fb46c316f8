/*
 * Sets the contract through which TrackingManager drives its analytics back ends: it calls Init on
 * a new tracker before adding it to its list, and only then sends it screens, events and user
 * properties.
 */
namespace Zentrik.Tracking;

public enum TrackerType : byte
{
    Firebase = 0,
    Facebook = 1,
}

/// <summary>One analytics back end.</summary>
public interface ITracker
{
    void Init();

    void TrackScreen(string screen);

    void TrackEvent(string name);

    void TrackEvent(string name, string param, string value);

    /// <summary>
    /// Separate int overloads let a back end receive numbers as numbers instead of text.
    /// </summary>
    void TrackEvent(string name, string param, int value);

    void TrackEvent(string name, string param1, string value1, string param2, string value2);

    void TrackEvent(string name, string param1, string value1, string param2, int value2);

    void TrackEvent(string name, string param1, int value1, string param2, int value2);

    void TrackEvent(string name, string param1, string value1, string param2, string value2, string param3, string value3);

    void TrackEvent(string name, string param1, string value1, string param2, string value2, string param3, int value3);

    void TrackUserProperty(string name, string value);

    void SetCollectDataEnabled(bool enabled);
}
