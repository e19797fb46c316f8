using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Input;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// The "Player" template: the imposter with its body, sensor, model, weapons and effects, its corpse, the
/// booster's screen look and the on-screen stick, under one <see cref="PlayerRig"/>.
/// </summary>
public static class PlayerTemplates
{
    public const string Player = "Player";

    /// <summary>Reach of the sensor that notices crew members, in world units.</summary>
    public const float SensorRadius = 1f;

    public const float BodyRadius = 0.3f;

    /// <summary>Where hit effects burst, ahead of the player at strike height.</summary>
    public static readonly Vector3 HitEffectAt = new(0f, 0.5f, 0.9f);

    public static void Register(Engine engine) => engine.Templates.Register(Player, Build);

    /// <summary>Builds a player rig; the level flow places it with <see cref="Imposter.SetInfo(Transform)"/>.</summary>
    public static GameObject Build(Transform? parent)
    {
        var rig = new GameObject("PlayerRig", parent);
        var colors = CharacterColors.Imposter;

        var player = new GameObject("Player", rig.Transform) { Tag = Tags.Player, Layer = Layers.Player };
        player.AddComponent(new Rigidbody { FreezeRotation = true });
        player.AddComponent(new SphereCollider { Radius = BodyRadius });

        var sensor = new GameObject("AttackSensor", player.Transform) { Layer = Layers.IgnoreRaycast };
        var sensorCollider = sensor.AddComponent(new SphereCollider { Radius = SensorRadius, IsTrigger = true });

        var seen = new GameObject("ColliderPlayer", player.Transform) { Tag = Tags.ColliderPlayer, Layer = Layers.ColliderPlayer };
        seen.AddComponent(new SphereCollider { Radius = BodyRadius + 0.05f, IsTrigger = true });

        var parts = CharacterModel.Build(player.Transform, colors);
        var model = parts.Root;
        var animator = model.AddComponent(new Animator { Controller = CharacterAnimations.Character() });
        model.AddComponent(new CharacterPose { Parts = parts });
        var playerRoot = model.AddComponent<PlayerRoot>();
        var skinUi = CostumeDressing.Dress(parts, colors.Suit);

        var hammer = WeaponModels.Hammer(parts.WeaponPoint);
        hammer.SetActive(false);

        var weapon = AddWeapons(player, parts, animator);

        var boosterEffect = BurstEffect.Create("BoosterEffect", player.Transform, new Vector3(0f, 0.3f, 0f), CharacterColors.Booster,
            count: 14, spread: 1.4f, duration: 0.5f, loop: true);
        var spawnEffect = BurstEffect.Create("SpawnEffect", rig.Transform, Vector3.Zero, new Color(0.7f, 0.9f, 1f, 0.9f), count: 12, spread: 0.9f, duration: 0.7f);

        var look = new GameObject("BoosterLook", rig.Transform);
        look.AddComponent(new ScreenTint { Color = new Color(1f, 0.72f, 0.15f, 0.16f) });
        look.SetActive(false);

        var corpse = CorpseModel.Build(rig.Transform, colors);

        var stickObject = new GameObject("Joystick", rig.Transform) { Layer = Layers.UI };
        var stick = stickObject.AddComponent<Joystick>();
        stickObject.AddComponent<JoystickRest>();

        var controller = player.AddComponent(new CharacterController
        {
            MainAnimator = animator,
            Joystick = stick,
            Hammer = hammer,
            effBooster = boosterEffect,
        });
        var imposter = player.AddComponent(new Imposter
        {
            CharacterController = controller,
            PlayerRoot = playerRoot,
            ColliderPlayer = seen,
            CharacterDie = corpse,
            Collider = sensorCollider,
            KillFeel = KillFeel.Build(rig.Transform),
            eff = spawnEffect,
            Skins = [.. parts.Suit],
            mat_normal = colors.Suit,
            Volume = look,
        });
        controller.Imposter = imposter;
        // The booster's gold gives way to the worn skin, not to the bare suit.
        imposter.mat_normal = skinUi.SuitColor;
        skinUi.SuitChanged += c => imposter.mat_normal = c;
        StrikeReachRing.Build(player.Transform, imposter, SensorRadius);
        controller.imposterWeapon = weapon;
        playerRoot.CharacterController = controller;

        rig.AddComponent(new PlayerRig
        {
            Imposter = imposter,
            CharacterController = controller,
            CharacterDie = corpse,
            Joystick = stick,
        });
        return rig;
    }

    /// <summary>
    /// Puts every weapon model in the model's hand, each with its hit effect, under one weapon display on
    /// <paramref name="holder"/> (the player, or a screen's preview of him).
    /// </summary>
    public static ImposterWeapon AddWeapons(GameObject holder, CharacterModelParts parts, Animator animator)
    {
        var weapon = holder.AddComponent(new ImposterWeapon { animator = animator });
        var hits = new GameObject("HitEffects", holder.Transform).Transform;
        foreach (var type in Enum.GetValues<EquipType>())
        {
            var model3d = WeaponModels.Build(type, parts.WeaponPoint);
            // Left on: the weapon display switches off all but the one in hand when it wakes. Switching one
            // on while the template's components are still waking would enable its renderers twice.
            if (model3d is not null) weapon.equipment[(int)type] = model3d;
            weapon.ef[(int)type] = BurstEffect.Create("Hit" + type, hits, HitEffectAt, HitColor(type), count: 12, spread: 0.7f, duration: 0.45f);
        }
        return weapon;
    }

    private static Color HitColor(EquipType type) => type switch
    {
        EquipType.SprayAxit => new Color(0.45f, 0.95f, 0.35f, 0.85f),
        EquipType.Katana or EquipType.Blade => new Color(1f, 1f, 1f, 0.9f),
        EquipType.Mace => new Color(1f, 0.62f, 0.2f, 0.9f),
        EquipType.None => new Color(1f, 0.95f, 0.6f, 0.9f),
        _ => new Color(0.85f, 0.05f, 0.08f, 0.9f),
    };
}
