using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;

/// <summary>
/// The "PetManager" template: the follower with its path-finding agent and every pet model under it, one per
/// pet type, each with its animator and pose (the follower switches on the worn one).
/// </summary>
public static class PetTemplates
{
    public const string Follower = "PetManager";

    /// <summary>Seen from above the room a pet at shop size is a speck beside the player: the follower is drawn larger.</summary>
    public const float ModelScale = 1.5f;

    /// <summary>A little quicker than the player, so the pet catches up after he stops.</summary>
    public const float Speed = 5.5f;

    public static Template Register(Engine engine) => engine.Templates.Load(Follower) ?? engine.Templates.Register(Follower, Build);

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("PetFollower", parent);
        var agent = root.AddComponent(new PathFinder
        {
            Speed = Speed,
            Acceleration = 24f,
            AngularSpeed = 720f,
            // Arrive on the point: it is within a unit of the player, and the run pose lasts until the pet is.
            StoppingDistance = 0.05f,
        });
        var pets = new List<GameObject>();
        foreach (var type in Enum.GetValues<PetType>())
        {
            var holder = new GameObject("Model" + type, root.Transform);
            holder.Transform.LocalScale = new System.Numerics.Vector3(ModelScale);
            var model = PetModels.Build(type, holder.Transform);
            model.AddComponent(new Animator { Controller = PetAnimations.Controller() });
            model.AddComponent<PetPose>();
            model.SetActive(false);
            pets.Add(model);
        }
        root.AddComponent(new PetManager { pets = pets, pathFinder = agent });
        return root;
    }
}
