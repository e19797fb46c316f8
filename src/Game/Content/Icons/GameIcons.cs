using Ventshade.Platform;
using Ventshade.Platform.Ui;

/// <summary>Every picture the game's screens name, described as shapes for whichever backend draws them.</summary>
public static class GameIcons
{
    public static void Register(IconBook book)
    {
        InterfaceIcons.Register(book);
        ItemIcons.Register(book);
        WeaponIcons.Register(book);
    }

    public static void Install(Engine engine) => Register(IconBook.Of(engine));
}
