using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.Pool;

/// <summary>The game's entry points into its object pools.</summary>
public sealed partial class PoolObject
{
    /// <summary>Death-effect templates indexed by the killing weapon's <see cref="EquipType"/> value.</summary>
    public Template?[] enemydieEff = new Template?[Enum.GetValues<EquipType>().Length];

    /// <summary>The pool entry points of a game, made with the shipped death effects the first time they are needed.</summary>
    public static PoolObject Of(Engine engine)
    {
        if (engine.TryService<PoolObject>() is { } pool) return pool;
        pool = new PoolObject();
        CrewCorpseModels.Register(engine, pool);
        engine.SetService(pool);
        return pool;
    }

    public EnemyDieEffect? InstantiateEnemyDieEffect(EquipType equipType, Vector3 position, Vector3 eulerAngles)
    {
        var pool = EnemyDiePool(equipType);
        var obj = pool?.FastInstantiate(Vector3.Zero, Quaternion.Identity, null);
        if (obj is null) return null;
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = eulerAngles;
        return obj.GetComponent<EnemyDieEffect>();
    }

    /// <summary>Builds the bodies a room's kills will need now, while the room loads, so a kill builds none.</summary>
    public void ReserveEnemyDie(EquipType equipType, int count)
    {
        // A weapon without a body of its own is reported when a kill asks for one, not here.
        if ((int)equipType is var i && (i < 0 || i >= enemydieEff.Length || enemydieEff[i] is null)) return;
        EnemyDiePool(equipType)?.Reserve(count);
    }

    public void DestroyEnemyDie(EquipType equipType, GameObject obj) => EnemyDiePool(equipType)?.FastDestroy(obj);

    private FastPool? EnemyDiePool(EquipType equipType)
    {
        var index = (int)equipType;
        var template = index >= 0 && index < enemydieEff.Length ? enemydieEff[index] : null;
        if (template is null)
        {
            Engine.Current.Log.Error($"No death effect for the weapon {equipType}");
            return null;
        }
        return FastPoolManager.GetOrCreate(template.Engine).GetPool(template, preloadCount: 0);
    }
}
