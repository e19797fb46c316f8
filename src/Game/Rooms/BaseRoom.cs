using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.EventManager;

/// <summary>
/// The playing area of one level: where the player starts, the background colour, the camera wish, and the
/// death effects left behind. The level flow creates a copy, calls <see cref="Init"/>, and later calls
/// <see cref="DestroyRoom"/> before destroying it.
/// </summary>
public class BaseRoom(RoomShell shell) : Component
{
    public TypeLevel Type;

    /// <summary>Where the level flow places the player (x, z and yaw).</summary>
    public readonly Transform PlayerSpawn = shell.PlayerSpawn;

    public Color ColorBg = Color.Black;

    /// <summary>With a following camera, follow and turn with the player.</summary>
    public bool RotateFollow;

    /// <summary>Serves the pet's path finding; switched off when the room goes.</summary>
    public readonly GameObject navigationGraph = shell.Navigation;

    public List<IDieEffect> dieeffect = [];

    /// <summary>The file this copy was built from (for tools and the state snapshot).</summary>
    public readonly RoomTemplate Source = shell.Source;

    /// <summary>The floor's extent on x and z, centred on the room's origin.</summary>
    public Vector2 FloorSize = new(10, 14);

    /// <summary>How high the walls stand (the overview camera keeps their tops in view).</summary>
    public float WallHeight = 1.4f;

    public virtual void AddEffect(IDieEffect effect) => dieeffect.Add(effect);

    public virtual void DestroyRoom()
    {
        navigationGraph.SetActive(false);
        foreach (var effect in dieeffect) effect.Destroy();
    }

    public virtual void CheckEnemy()
    {
    }

    public virtual void Init() => Transform.LocalPosition = Vector3.Zero;

    protected override void OnEnable()
    {
        dieeffect = [];
        EventManager.Instance.Raise(new ChangeRoom { isActive = true });
    }

    protected override void OnDisable() => EventManager.Instance.Raise(new ChangeRoom { isActive = false });
}
