/// <summary>
/// The state of one costume kind (hats, skins or pets): the kind's items, stored under the kind's keys, and
/// the kind's own event when the worn item changes.
/// </summary>
public sealed class CostumeProfile(CostumeKind kind) : DecorProfile
{
    // A field, not a property: the profile's public members are its stored state (tests compare them as JSON).
    private readonly CostumeKind _kind = kind;

    protected override string Name => _kind.Name;

    public override void Load()
    {
        base.Load();
        GetListPref(_kind.TypeKey, _kind.UnlockKey, _kind.UsedKey, _kind.VideoKey, _kind.Count);
    }

    public override void Save()
    {
        base.Save();
        SetListPref(_kind.TypeKey, _kind.UnlockKey, _kind.UsedKey, _kind.VideoKey);
    }

    /// <summary>The worn item's type, or -1 when nothing of the kind is worn.</summary>
    public int GetUse() => FirstWorn();

    protected override void OnStateChanged(int skinType, bool isUse) => _kind.RaiseChanged(skinType, isUse);
}
