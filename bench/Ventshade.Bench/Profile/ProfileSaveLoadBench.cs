using BenchmarkDotNet.Attributes;
using Ventshade.Platform;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Randomness;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;

namespace Ventshade.Bench.Profile;

/// <summary>
/// A well-played profile (costumes, weapons, wheel prizes) written to the store, made durable on disk, and
/// read back by a fresh store as at start-up.
/// </summary>
[MemoryDiagnoser]
public class ProfileSaveLoadBench
{
    private Engine _engine = null!;
    private PlayerProfile _profile = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("ventshade-bench-").FullName;
        _engine = new Engine(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(1), new Logger());
        Prefs.Use(_engine, PreferenceStore.InFolder(_folder, _ => { }));
        _profile = new PlayerProfile();
        _profile.Load();
        Play(_profile);
        _profile.Commit();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    /// <summary>Every part into the store's memory (what a pause does before the disk write).</summary>
    [Benchmark]
    public void SaveToStore()
    {
        _engine.MakeCurrent();
        _profile.Save();
    }

    /// <summary>Every part into the store, then the whole store durably to disk.</summary>
    [Benchmark]
    public bool SaveToDisk()
    {
        _engine.MakeCurrent();
        return _profile.Commit();
    }

    /// <summary>A fresh store reads the file and a fresh profile loads from it.</summary>
    // Returns a plain value: the generated runner does not see the game assembly's types.
    [Benchmark]
    public int LoadFromDisk()
    {
        _engine.MakeCurrent();
        Prefs.Use(_engine, PreferenceStore.InFolder(_folder, _ => { }));
        var profile = new PlayerProfile();
        profile.Load();
        profile.Detach();
        return profile.ResourceProfile.Gold;
    }

    private static void Play(PlayerProfile p)
    {
        p.ResourceProfile = new ResourceProfile(48_250, 137) { Key = 2 };
        for (var i = 0; i < 18; i += 2) p.BuyCustomer(CustomeType.HatType, i, 0);
        for (var i = 0; i < 9; i += 2) p.BuyCustomer(CustomeType.SkinType, i, 0);
        for (var i = 0; i < 8; i++) p.BuyCustomer(CustomeType.PetTye, i, 5);
        p.ChangedStateSkin(CustomeType.HatType, 4, true);
        p.ChangedStateSkin(CustomeType.SkinType, 2, true);
        p.HammerProfile.UpgradeCount(HammerType.HammerGold, 12);
        foreach (var weapon in p.EquipmentProfile.equipTypeInfors) weapon.score = 180;
        p.EquipmentProfile.ChangedEquip(EquipType.Katana, true);
        var spin = p.LuckySpinProfile;
        for (var i = 0; i < 6; i++)
            spin.UpdateLucky(new LuckySpinItemData { Type = RewardItemType.Hat, HatType = (HatType)(i * 3) }, isVideo: false);
        p.DailyRewardProfile.countday = 41;
    }
}
