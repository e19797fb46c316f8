namespace Ventshade.Platform.Raylib.Ui;

/// <summary>Every picture the game's screens name, registered with the renderer's built-in ones.</summary>
public static class SpritesGame
{
    public static void RegisterAll(SpriteLibrary library)
    {
        SpritesIcons.Register(library);
        SpritesItems.Register(library);
        SpritesWeapons.Register(library);
    }
}
