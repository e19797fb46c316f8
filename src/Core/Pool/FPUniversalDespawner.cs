/*
 * Sends a pooled object back on its own, either after a set delay or when polling shows its sound
 * or particles are over. Start sets this up for the first use, and the two pool hooks restart and
 * stop the routines for later uses, so the pool's NotificationType must let them be called. Both
 * triggers end in Despawn, which finds the pool by TargetPoolID.
 */
using System.Collections;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Pool;

/// <summary>Returns its object to its pool after a delay, or once its sound or particles have finished.</summary>
public sealed class FPUniversalDespawner : Component, IFastPoolItem
{
    private static readonly WaitForSeconds CheckInterval = new(1f);

    public int TargetPoolID { get; set; }

    public bool DespawnDelayed { get; set; }

    public float Delay { get; set; }

    public bool DespawnOnParticlesDead { get; set; }

    public bool ResetParticleSystem { get; set; }

    public bool DespawnOnAudioSourceStop { get; set; }

    private bool needCheck;
    private ISoundEmitter? aSource;
    private IParticleEffect? pSystem;

    protected override void Start()
    {
        if (DespawnDelayed) StartRoutine(Despawn(Delay));
        if (DespawnOnAudioSourceStop)
        {
            aSource = GameObject.GetComponentInChildren<ISoundEmitter>(true);
            // Stays set for later uses of the object, so OnFastInstantiate can resume polling
            // without repeating the component search.
            needCheck = true;
        }
        if (DespawnOnParticlesDead)
        {
            pSystem = GameObject.GetComponentInChildren<IParticleEffect>(true);
            needCheck = true;
        }
        if (needCheck) StartRoutine(Check());
    }

    public void OnFastInstantiate()
    {
        if (DespawnDelayed) StartRoutine(Despawn(Delay));
        if (needCheck) StartRoutine(Check());
        if (DespawnOnParticlesDead && pSystem is not null && ResetParticleSystem) pSystem.Play();
    }

    public void OnFastDestroy()
    {
        StopAllRoutines();
        if (DespawnOnParticlesDead && pSystem is not null && ResetParticleSystem) pSystem.Clear();
    }

    private IEnumerator Despawn(float delay)
    {
        yield return new WaitForSeconds(delay);
        // Ends the other trigger's routine too, so whichever fires first makes the only return.
        StopAllRoutines();
        var manager = FastPoolManager.Instance;
        if (manager is null)
        {
            Engine.Log.Error("FastPoolManager is not present in the scene or being disabled! AutoDespawn will not working on GameObject " + Name);
            yield break;
        }
        manager.GetPool(TargetPoolID, GameObject.SourceTemplate, false)?.FastDestroy(GameObject);
    }

    private IEnumerator Check()
    {
        while (true)
        {
            yield return CheckInterval;
            // Either one finishing is enough, and a source that wasn't found is ignored. With one
            // look a second, a sound of 2.3 seconds is noticed at about 3.
            if ((aSource is not null && !aSource.IsPlaying) || (pSystem is not null && !pSystem.IsAlive))
            {
                StartRoutine(Despawn(0));
                yield break;
            }
        }
    }
}
