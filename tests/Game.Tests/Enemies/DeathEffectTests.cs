/*
 * Checks the corpse effects that weapons leave: their colours, when they bleed and how they are
 * pooled. Most tests go through Spawn, which puts a small template into the pool's table for a
 * weapon, takes an effect from the pool and calls SetInfor, which paints it and starts the wait
 * before the blood. The tests then run the game's clock and read the counters of RecordingEffect.
 * The later tests use the registered templates, or an empty table entry, instead.
 */
using System.Numerics;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.Pool;

namespace Ventshade.Game.Tests.Enemies;

/// <summary>A particle effect that counts what it was told.</summary>
public sealed class RecordingEffect : IParticleEffect
{
    public int Plays { get; private set; }

    public int Clears { get; private set; }

    /// <summary>
    /// Stays true after the first Play, even when Clear follows, since the two counters are
    /// independent.
    /// </summary>
    public bool IsAlive => Plays > 0;

    public void Play() => Plays++;

    public void Clear() => Clears++;
}

public class DeathEffectTests
{
    /// <summary>
    /// Four different colours, none of them white, so a slot's colour tells which field painted it
    /// or that nothing did.
    /// </summary>
    private static readonly MaterialInfo Colours = new()
    {
        Cap = new Color(1, 0, 0), Kinh = new Color(0, 1, 0), Than = new Color(0, 0, 1), Bonus = new Color(1, 1, 0),
    };

    private readonly HeadlessGame _game = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own game,
    /// already at the main scene where GameManager.Instance can be used.
    /// </summary>
    public DeathEffectTests() => _game.RunUntilMainScene();

    private bool Blood { set => GameManager.Instance!.gameconfig.isblood = value; }

    private static EquipmentInfor Weapon(EquipType type, float timeEff) => new() { equipType = type, timeEff = timeEff };

    /// <summary>Spawns the effect a weapon leaves, from a template made here, and sets it up for the test colours.</summary>
    private T Spawn<T>(EquipType type, Func<GameObject, T> build, float timeEff = 0.5f) where T : EnemyDieEffect
    {
        var pool = PoolObject.Of(_game.Engine);
        var name = $"TestDeath{type}";
        // Load comes first, so a second Spawn of the same weapon in one test reuses the registered
        // template and ignores its own build delegate. That also keeps both corpses in one pool,
        // as the pool is looked up by template.
        pool.enemydieEff[(int)type] = _game.Engine.Templates.Load(name) ?? _game.Engine.Templates.Register(name, parent =>
        {
            var go = new GameObject($"Death{type}", parent);
            build(go);
            return go;
        });
        var effect = (T)pool.InstantiateEnemyDieEffect(type, new Vector3(1, 0, 2), new Vector3(0, 90, 0))!;
        // The weapon's timeEff is the wait before the blood, counted from this call.
        effect.SetInfor(TypeCharacter.Hong, Weapon(type, timeEff), Colours);
        return effect;
    }

    private static MaterialSlots Part(GameObject go, int slots)
    {
        var part = go.AddComponent(new MaterialSlots());
        // One white renderer per slot lets the tests call Single on a slot and spot a slot that
        // was left unpainted.
        for (var i = 0; i < slots; i++) part.Add(i, go.AddComponent(new ShapeRenderer { Color = Color.White }));
        return part;
    }

    [Fact]
    public void A_katana_corpse_takes_the_victims_colours_and_bleeds_after_the_weapons_delay()
    {
        Blood = true;
        var blood = new RecordingEffect();
        MaterialSlots first = null!, second = null!;
        var effect = Spawn(EquipType.Katana, go =>
        {
            // The parts leave the delegate through captured locals, which stay null until Spawn
            // has had the template built.
            first = Part(go, 5);
            second = Part(go, 5);
            return go.AddComponent(new EnemyDieKatana { body = [first, second], blood = blood });
        });

        Assert.Equal(new Vector3(1, 0, 2), effect.Transform.Position);
        Assert.Equal(1, blood.Clears); // a pooled corpse may still be bleeding from its last use
        Assert.Equal(Colours.Cap, first.Slot(0).Single().Color);
        Assert.Equal(Colours.Than, first.Slot(1).Single().Color);
        Assert.Equal(Colours.Than, first.Slot(4).Single().Color);
        // The two body pieces are painted differently: slot 4 takes the body colour on the first
        // piece but is left alone on the second.
        Assert.Equal(Color.White, second.Slot(4).Single().Color);

        // The default delay is 0.5 s: at 0.4 s nothing has played, and at 0.6 s the blood has
        // played once.
        _game.Host.RunSeconds(0.4f);
        Assert.Equal(0, blood.Plays);
        _game.Host.RunSeconds(0.2f);
        Assert.Equal(1, blood.Plays);
    }

    [Fact]
    public void Without_blood_no_corpse_bleeds_and_only_the_axe_and_the_knife_stop_theirs_at_set_up()
    {
        Blood = false;
        var katana = new RecordingEffect();
        var axe = new RecordingEffect();
        var axit = new RecordingEffect();
        RecordingEffect[] knife = [new(), new(), new()];
        Spawn(EquipType.Katana, go => go.AddComponent(new EnemyDieKatana { blood = katana }), 0f);
        Spawn(EquipType.Axe, go => go.AddComponent(new EnemyDieAxe { blood = axe }), 0f);
        Spawn(EquipType.SprayAxit, go => go.AddComponent(new EnemyDieAxit { fx_blood1 = axit }), 0f);
        Spawn(EquipType.Knife, go => go.AddComponent(new EnemyDieKnife { fx_blood = knife[0], fx_blood1 = knife[1], fx_blood2 = knife[2] }), 0f);

        // With a zero delay blood would play within two frames, so five frames are enough to show
        // that it stays off.
        _game.RunFrames(5);

        RecordingEffect[] all = [katana, axe, axit, .. knife];
        Assert.All(all, e => Assert.Equal(0, e.Plays));
        // The order is katana, axe, axit, then the knife's three effects. The axe clears its one
        // effect and the knife clears its second and third but not its first.
        Assert.Equal([0, 1, 0, 0, 1, 1], all.Select(e => e.Clears));
    }

    [Fact]
    public void An_axe_corpse_wears_cap_visor_and_body_in_its_three_slots_and_a_zero_delay_bleeds_next_frame()
    {
        Blood = true;
        var blood = new RecordingEffect();
        MaterialSlots surface = null!;
        Spawn(EquipType.Axe, go =>
        {
            surface = Part(go, 3);
            return go.AddComponent(new EnemyDieAxe { SkinMeshRenderSurface = [surface], blood = blood });
        }, timeEff: 0f);

        Assert.Equal([Colours.Cap, Colours.Kinh, Colours.Than], Enumerable.Range(0, surface.Count).Select(i => surface.Slot(i).Single().Color));
        // Even a zero delay does not play inside SetInfor; the blood waits for a later frame.
        Assert.Equal(0, blood.Plays);
        _game.RunFrames(2);
        Assert.Equal(1, blood.Plays);
    }

    [Fact]
    public void Two_kills_with_one_weapon_use_two_corpses_that_both_go_back_to_that_weapons_pool()
    {
        var a = Spawn(EquipType.Knife, go => go.AddComponent(new EnemyDieKnife()));
        var b = Spawn(EquipType.Knife, go => go.AddComponent(new EnemyDieKnife()));
        Assert.NotSame(a, b);

        // Destroy on the effect hands it back to its pool, which deactivates the object and counts
        // it as cached.
        a.Destroy();
        b.Destroy();

        var pool = FastPoolManager.Instance!.GetPool(PoolObject.Of(_game.Engine).enemydieEff[(int)EquipType.Knife])!;
        Assert.Equal(2, pool.Cached);
        Assert.False(a.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_corpse_given_back_before_it_bleeds_never_bleeds_for_that_kill()
    {
        Blood = true;
        var blood = new RecordingEffect();
        var effect = Spawn(EquipType.SprayAxit, go => go.AddComponent(new EnemyDieAxit { fx_blood1 = blood }), timeEff: 1f);
        _game.Host.RunSeconds(0.5f);

        effect.Destroy();
        var again = PoolObject.Of(_game.Engine).InstantiateEnemyDieEffect(EquipType.SprayAxit, Vector3.Zero, Vector3.Zero)!;
        // The pool returns the very same object, so a wait left over from the first kill would
        // play this same blood effect.
        Assert.Same(effect, again);
        again.SetInfor(TypeCharacter.Cam, Weapon(EquipType.SprayAxit, 1f), Colours);
        _game.Host.RunSeconds(0.7f);
        Assert.Equal(0, blood.Plays); // the first kill's wait would have ended here
        // The second wait of 1 s began at the second SetInfor, and 0.7 + 0.4 = 1.1 s have now
        // passed since then.
        _game.Host.RunSeconds(0.4f);

        Assert.Equal(1, blood.Plays);
    }

    /// <summary>
    /// Pairs each weapon with the effect class its registered template must produce; None and Mace
    /// share the plain one.
    /// </summary>
    public static TheoryData<EquipType, Type> ShippedKinds => new()
    {
        { EquipType.None, typeof(EnemyDieNormal) },
        { EquipType.Knife, typeof(EnemyDieKnife) },
        { EquipType.SprayAxit, typeof(EnemyDieAxit) },
        { EquipType.Katana, typeof(EnemyDieKatana) },
        { EquipType.Axe, typeof(EnemyDieAxe) },
        { EquipType.Blade, typeof(EnemyDieBlade) },
        { EquipType.Mace, typeof(EnemyDieNormal) },
    };

    [Theory]
    [MemberData(nameof(ShippedKinds))]
    public void Each_weapon_leaves_its_own_corpse_in_the_victims_colours(EquipType type, Type kind)
    {
        Blood = true;
        var effect = PoolObject.Of(_game.Engine).InstantiateEnemyDieEffect(type, new Vector3(2, 0, 3), new Vector3(0, 45, 0))!;
        effect.SetInfor(TypeCharacter.Hong, Weapon(type, 0.1f), Colours);
        _game.Host.RunSeconds(1f);

        Assert.IsType(kind, effect);
        Assert.Equal(45f, effect.Transform.EulerAngles.Y, 0.01f);
        // Alpha is forced to 1 so that a transparent part still compares equal to the opaque test
        // colours.
        var colours = effect.GameObject.GetComponentsInChildren<ShapeRenderer>().Select(r => r.Color with { A = 1 }).ToList();
        Assert.Contains(Colours.Than, colours);
        Assert.Contains(Colours.Cap, colours);
        // A renderer still showing the suit colour would be one that SetInfor failed to repaint.
        Assert.DoesNotContain(CorpseColors.Suit, colours);
    }

    [Fact]
    public void A_weapon_without_a_death_effect_is_reported_and_spawns_nothing()
    {
        var pool = PoolObject.Of(_game.Engine);
        // Empties the table entry for one weapon, which must lead to a logged error and a null
        // result rather than an exception.
        pool.enemydieEff[(int)EquipType.Mace] = null;

        Assert.Null(pool.InstantiateEnemyDieEffect(EquipType.Mace, Vector3.Zero, Vector3.Zero));
        Assert.Contains(_game.Log.Errors, e => e.Contains("Mace"));
    }
}
