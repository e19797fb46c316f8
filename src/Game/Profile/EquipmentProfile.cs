using Ventshade.Platform;

/// <summary>
/// The weapons: an entry per <see cref="EquipType"/> value, entry i for value i. Bare hands (<see
/// cref="EquipType.None"/>) are always owned, and exactly one owned entry is equipped.
/// </summary>
public sealed class EquipmentProfile
{
    public static readonly int Count = Enum.GetValues<EquipType>().Length;

    public List<EquipTypeInfor> equipTypeInfors = [];

    /// <summary>The first entry that is both equipped and owned, or null.</summary>
    public EquipTypeInfor? GetEquipActive()
    {
        foreach (var entry in equipTypeInfors)
            if (entry.isEquip && entry.isUnlock) return entry;
        return null;
    }

    /// <summary>
    /// Adds crafting points; the weapon becomes owned once its score reaches the target in
    /// <paramref name="equipmentData"/>. Points keep counting past the target.
    /// </summary>
    public void UpgradeScore(EquipmentData equipmentData, EquipType equipType, int value, Action<EquipTypeInfor>? acComplete = null)
    {
        var entry = Entry(equipType);
        var row = equipmentData.GetEquipmentInfor(equipType);
        if (entry is null || row is null) return;
        entry.score += value;
        if (entry.score >= row.score) entry.isUnlock = true;
        acComplete?.Invoke(entry);
    }

    /// <summary>
    /// Equipping takes every other weapon off and grants ownership. Taking off the equipped weapon puts bare
    /// hands back; taking off bare hands, or a weapon that is not equipped, changes nothing, so there is always
    /// exactly one weapon in hand.
    /// </summary>
    public void ChangedEquip(EquipType equipType, bool isEquip, Action<EquipTypeInfor>? ac_complete = null)
    {
        var entry = Entry(equipType);
        if (entry is null) return;
        if (isEquip)
        {
            foreach (var other in equipTypeInfors) other.isEquip = false;
            entry.isUnlock = true;
            entry.isEquip = true;
        }
        else if (equipType != EquipType.None && entry.isEquip)
        {
            equipTypeInfors[(int)EquipType.None].isEquip = true;
            entry.isEquip = false;
        }
        ac_complete?.Invoke(entry);
    }

    /// <summary>The first weapon not yet owned (the one being crafted), or 0 when all are owned.</summary>
    public int EquipEndActive()
    {
        foreach (var entry in equipTypeInfors)
            if (!entry.isUnlock) return (int)entry.equipType;
        return 0;
    }

    public void Save()
    {
        var types = new List<int>(equipTypeInfors.Count);
        var scores = new List<int>(equipTypeInfors.Count);
        var used = new List<int>(equipTypeInfors.Count);
        var owned = new List<int>(equipTypeInfors.Count);
        foreach (var entry in equipTypeInfors)
        {
            types.Add((int)entry.equipType);
            scores.Add(entry.score);
            used.Add(entry.isEquip ? 1 : 0);
            owned.Add(entry.isUnlock ? 1 : 0);
        }
        PlayerPrefsExtension.SetListInt(PlayerPrefParameter.Equip_Type, types);
        PlayerPrefsExtension.SetListInt(PlayerPrefParameter.Equip_score, scores);
        PlayerPrefsExtension.SetListInt(PlayerPrefParameter.Equip_use, used);
        PlayerPrefsExtension.SetListInt(PlayerPrefParameter.Equip_unlock, owned);
    }

    /// <summary>
    /// No type list means a first launch: bare hands owned and equipped. Otherwise each position of each list
    /// is read on its own (missing positions take defaults) and the weapon in hand is then made consistent.
    /// </summary>
    public void Load()
    {
        var types = PlayerPrefsExtension.GetListInt(PlayerPrefParameter.Equip_Type);
        var scores = PlayerPrefsExtension.GetListInt(PlayerPrefParameter.Equip_score) ?? [];
        var used = PlayerPrefsExtension.GetListInt(PlayerPrefParameter.Equip_use) ?? [];
        var owned = PlayerPrefsExtension.GetListInt(PlayerPrefParameter.Equip_unlock) ?? [];

        equipTypeInfors = new List<EquipTypeInfor>(Count);
        for (var i = 0; i < Count; i++)
        {
            var entry = new EquipTypeInfor((EquipType)i);
            if (types is not null)
            {
                entry.score = At(scores, i);
                entry.isEquip = At(used, i) == 1;
                entry.isUnlock = At(owned, i) == 1;
            }
            equipTypeInfors.Add(entry);
        }
        if (types is null)
        {
            equipTypeInfors[(int)EquipType.None].isUnlock = true;
            equipTypeInfors[(int)EquipType.None].isEquip = true;
            return;
        }
        KeepOneInHand();
    }

    private void KeepOneInHand()
    {
        var none = equipTypeInfors[(int)EquipType.None];
        none.isUnlock = true;
        var active = GetEquipActive();
        var repaired = false;
        foreach (var entry in equipTypeInfors)
        {
            if (!entry.isEquip || ReferenceEquals(entry, active)) continue;
            entry.isEquip = false;
            repaired = true;
        }
        if (active is null)
        {
            none.isEquip = true;
            repaired = true;
        }
        if (repaired) Engine.CurrentOrNull?.Log.Warning("EquipmentProfile: stored weapons had no single owned weapon in hand; repaired");
    }

    private EquipTypeInfor? Entry(EquipType equipType)
    {
        var i = (int)equipType;
        if (i >= 0 && i < equipTypeInfors.Count) return equipTypeInfors[i];
        Engine.CurrentOrNull?.Log.Error($"EquipmentProfile: no weapon {equipType}");
        return null;
    }

    private static int At(List<int> list, int i) => i < list.Count ? list[i] : 0;
}
