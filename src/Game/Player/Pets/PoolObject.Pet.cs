using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.Pool;

public sealed partial class PoolObject
{
    /// <summary>The pet follower's template.</summary>
    public Template? pet;

    /// <summary>A follower from the pool (made on first use, none preloaded), at the root of the scene.</summary>
    public PetManager? InstantiatePet()
    {
        pet ??= PetTemplates.Register(Engine.Current);
        return FastPoolManager.GetOrCreate(pet.Engine).GetPool(pet, preloadCount: 0)?.FastInstantiate<PetManager>(null);
    }

    public void DestroyPet(GameObject obj)
    {
        if (pet is null) return;
        FastPoolManager.GetOrCreate(pet.Engine).GetPool(pet, preloadCount: 0)?.FastDestroy(obj);
    }
}
