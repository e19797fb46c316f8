/// <summary>How the screens meet the level flow: the strip, the start menu and the play signal.</summary>
public sealed partial class UIManager
{
    /// <summary>Shows the progress strip built for the room just loaded.</summary>
    public void ShowProgress(IReadOnlyList<StripSlot> strip) => BarRoom?.UIProgress?.Show(strip);

    /// <summary>An ordinary room is ready: the start menu.</summary>
    public void ShowStartMenu() => mainpanel?.SetInfor();

    /// <summary>Starts play without the menu (hammer-smash rooms).</summary>
    public void TapToPlay() => mainpanel?.TapToplay();

    // Until a level flow takes over, the first frame opens the start menu so the screens can be used alone.
    private void ConnectLevelFlow()
    {
        if (Engine.TryService<IUiLevelFlow>() is null) ShowStartMenu();
    }
}
