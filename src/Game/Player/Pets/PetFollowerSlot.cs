using Ventshade.Platform;

/// <summary>
/// The level's pet follower: made for the worn pet at each room load (by a hook that supplies one, else from
/// the pool), remade when the worn pet changes, and put away with the room.
/// </summary>
public sealed class PetFollowerSlot(Func<Engine> engine)
{
    private IPetFollower? _pet;

    /// <summary>The pet follower; null once it is gone.</summary>
    public IPetFollower? Current
    {
        get
        {
            if (_pet is { GameObject.IsDestroyed: true }) _pet = null;
            return _pet;
        }
    }

    /// <summary>A follower for the worn pet, if any: one a hook supplies, else one from the pool.</summary>
    public void Create(IEnumerable<ILevelFlowHooks> hooks)
    {
        foreach (var h in hooks)
        {
            if (h.CreatePet() is not { } pet) continue;
            _pet = pet;
            pet.SetInfor();
            return;
        }
        if ((GameManager.Instance?.PlayerProfile.PetProfile.GetUse() ?? -1) < 0) return;
        if (PoolObject.Of(engine()).InstantiatePet() is not { } follower) return;
        _pet = follower;
        follower.SetInfor();
    }

    public void Destroy()
    {
        if (Current is PetManager pooled) PoolObject.Of(engine()).DestroyPet(pooled.GameObject);
        else if (Current is { } pet) Ventshade.Platform.Scene.GameObject.Destroy(pet.GameObject);
        _pet = null;
    }
}
