/*
 * Checks which names the sprite library can resolve: its built-in primitives from the start, and
 * an icon only once a book holding it is in use. Lookup ignores case, so "KEY" and "key" must give
 * the very same painter.
 */
using Ventshade.Platform.Raylib.Ui;
using Ventshade.Platform.Ui;

namespace Ventshade.Desktop.Tests.Rendering;

public sealed class SpriteLibraryTests
{
    [Fact]
    public void The_backend_paints_every_primitive_and_every_icon_of_the_book_it_uses_and_nothing_else()
    {
        var library = new SpriteLibrary();
        Assert.All(IconBook.Primitives, name => Assert.True(library.TryGet(name, out _), name));
        Assert.False(library.TryGet("key", out _));

        var book = new IconBook();
        book.Add("key", IconSketch.Of(b => b.Circle(0.5f, 0.5f, 0.4f, b.Tint)));
        library.Use(book);
        Assert.True(library.TryGet("KEY", out var first));
        Assert.True(library.TryGet("key", out var again));
        Assert.Same(first, again); // one painter per icon, not one per frame
        Assert.False(library.TryGet("lock", out _));
    }
}
