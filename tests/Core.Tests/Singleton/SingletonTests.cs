/*
 * Checks how a Singleton component claims its single instance, what happens to further copies, and
 * how EnsureInstance builds one from a template. The nested types cover three cases: an attribute
 * whose template a test can register, one whose template is not registered, and no attribute. Each
 * test creates its own EngineFixture first, then adds components directly or calls EnsureInstance,
 * and reads the objects, Instance and the log.
 */
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.Singleton;

namespace Ventshade.Core.Tests.Singleton;

public class SingletonTests
{
    [Singleton("ManagerTemplate", true)]
    private sealed class Manager : Singleton<Manager>
    {
        /// <summary>
        /// Counts Init calls, so a test can tell a copy that was initialised from one that was only
        /// created.
        /// </summary>
        public int Inits;
        public override void Init() => Inits++;
    }

    [Singleton("MissingTemplate")]
    private sealed class Orphan : Singleton<Orphan>
    {
        public override void Init() { }
    }

    private sealed class Unmarked : Singleton<Unmarked>
    {
        public override void Init() { }
    }

    [Fact]
    public void Two_copies_in_one_build_leave_the_first_registered_and_only_it_initialises()
    {
        var f = new EngineFixture();
        var t = f.Engine.Templates.Register("scene", _ =>
        {
            var root = new GameObject("root");
            new GameObject("a", root.Transform).AddComponent<Manager>();
            new GameObject("b", root.Transform).AddComponent<Manager>();
            return root;
        });
        // Building a new fixture must leave no instance behind from a Manager registered in
        // another test.
        Assert.Null(Manager.Instance);
        t.Instantiate();
        // Both copies exist once the template is built; the frame gives the rejected one time to
        // be removed before the search.
        f.Host.RunFrame();
        var all = f.Engine.FindObjectsOfType<Manager>();
        Assert.Single(all);
        Assert.Same(all[0], Manager.Instance);
        Assert.Equal("a", Manager.Instance!.GameObject.Name);
        Assert.Equal(1, Manager.Instance.Inits);
    }

    [Fact]
    public void A_later_copy_removes_itself_at_the_end_of_the_frame_without_init()
    {
        var f = new EngineFixture();
        var first = new GameObject("first").AddComponent<Manager>();
        var later = new GameObject("later").AddComponent<Manager>();
        // The rejected copy outlives its own creation and goes only when the frame ends, so code
        // in that frame can still reach it.
        Assert.False(later.GameObject.IsDestroyed);
        f.Host.RunFrame();
        Assert.True(later.GameObject.IsDestroyed);
        Assert.Equal(0, later.Inits);
        Assert.Same(first, Manager.Instance);
        Assert.Same(f.Engine.Scenes.Persistent, first.GameObject.Scene);
    }

    [Fact]
    public void Missing_templates_and_markers_are_logged_and_leave_no_instance()
    {
        var f = new EngineFixture();
        Assert.Null(Orphan.EnsureInstance(f.Engine));
        Assert.Null(Orphan.Instance);
        var name = typeof(Orphan).FullName;
        // The whole message is compared, so spacing and wording must match the logged text
        // exactly.
        Assert.Contains($"Cannot find prefab of {name}! Put prefab of{name} into Resources folder", f.Log.Errors);

        Assert.Null(Unmarked.EnsureInstance(f.Engine));
        Assert.Contains(f.Log.Errors, e => e.EndsWith("class does not have SingletonAttribute ! Please add SingletonAttribute for " + typeof(Unmarked).FullName));
    }

    [Fact]
    public void A_marked_template_builds_the_instance_once()
    {
        var f = new EngineFixture();
        // Registered under the name given in Manager's attribute, which is how EnsureInstance
        // finds it.
        f.Engine.Templates.Register("ManagerTemplate", _ =>
        {
            var go = new GameObject("template copy");
            go.AddComponent<Manager>();
            return go;
        });
        var made = Manager.EnsureInstance(f.Engine);
        Assert.NotNull(made);
        Assert.Same(made, Manager.EnsureInstance(f.Engine));
        // The object was built as "template copy", so this shows that it is renamed to the type's
        // full name.
        Assert.Equal(typeof(Manager).FullName, made!.GameObject.Name);
        Assert.Equal(1, made.Inits);
    }
}
