using System.Globalization;
using System.Text.Json;
using Ventshade.Platform.Randomness;
using Ventshade.Platform.Storage;
using Zentrik.Core.Runtime.EventManager;

namespace Ventshade.Game.Tests.Profile;

/// <summary>Draws that a test decides: each integer draw takes the next scripted index (checked against its range).</summary>
public sealed class ScriptedRandom(params int[] draws) : IRandom
{
    private readonly Queue<int> _ints = new(draws);

    public Queue<float> Floats { get; } = new();

    public int Range(int min, int max)
    {
        var next = _ints.Dequeue();
        Assert.InRange(next, min, max - 1);
        return next;
    }

    public float Range(float min, float max) => Floats.Dequeue();

    public float Value => Floats.Dequeue();
}

/// <summary>Runs a block under another culture and puts the old one back.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo _ui = CultureInfo.CurrentUICulture;

    public CultureScope(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _ui;
    }
}

/// <summary>The profile events raised on the bus, in order, as short texts.</summary>
public sealed class ProfileEvents
{
    public ProfileEvents()
    {
        var bus = EventManager.Instance;
        bus.AddListener<ChangeGold>(OnGold);
        bus.AddListener<ChangeKey>(OnKey);
        bus.AddListener<ChangeLevel>(OnLevel);
        bus.AddListener<ChangeCustomer>(OnCustomer);
        bus.AddListener<ChangeHat>(OnHat);
        bus.AddListener<ChangedSkin>(OnSkin);
        bus.AddListener<ChangePet>(OnPet);
    }

    public List<string> Raised { get; } = [];

    private void OnGold(ChangeGold e) => Raised.Add($"Gold {e.Gold}");
    private void OnKey(ChangeKey e) => Raised.Add($"Key {e.key}");
    private void OnLevel(ChangeLevel e) => Raised.Add($"Level {e.Level}");
    private void OnCustomer(ChangeCustomer e) => Raised.Add("Customer");
    private void OnHat(ChangeHat e) => Raised.Add($"Hat {(int)e.hatType} remove={e.isRemove}");
    private void OnSkin(ChangedSkin e) => Raised.Add($"Skin {(int)e.skinType} remove={e.isRemove}");
    private void OnPet(ChangePet e) => Raised.Add($"Pet {e.petType} use={e.isUse}");
}

public static class ProfileTestKit
{
    private static readonly JsonSerializerOptions AllFields = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>A fresh engine whose preference store is <paramref name="store"/> (a new in-memory one by default).</summary>
    public static EngineFixture Engine(IPreferenceStore? store = null)
    {
        var fixture = new EngineFixture();
        Prefs.Use(fixture.Engine, store ?? new InMemoryPreferenceStore());
        return fixture;
    }

    public static PlayerProfile Loaded()
    {
        var profile = new PlayerProfile();
        profile.Load();
        return profile;
    }

    /// <summary>Every field of every part, so two profiles compare as one text.</summary>
    public static string Describe(PlayerProfile profile) => JsonSerializer.Serialize(profile, AllFields);
}
