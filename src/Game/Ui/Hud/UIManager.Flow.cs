using System.Numerics;
using Ventshade.Platform.Scene;

/// <summary>
/// How the screens meet the level flow: the manager answers the flow's questions about the strip, the start
/// menu, the play signal, the result screens and the revive offer.
/// </summary>
public sealed partial class UIManager : ILevelFlowHooks, ICoinFlight
{
    private BaseRoom? _roomShown;

    public void ShowProgress(IReadOnlyList<StateLevel> strip) =>
        ShowProgress(strip.Select(s => new StripSlot(s.Id, s.Type, s.State)).ToList());

    /// <summary>Shows the progress strip built for the room just loaded.</summary>
    public void ShowProgress(IReadOnlyList<StripSlot> strip) => BarRoom?.UIProgress?.Show(strip);

    public void ShowStartMenu(BaseRoom room, bool showJoystick)
    {
        _roomShown = room;
        ShowStartMenu();
    }

    /// <summary>An ordinary room is ready: the start menu.</summary>
    public void ShowStartMenu() => mainpanel?.SetInfor();

    public void PrepareMashingHammer(BaseRoom room) => _roomShown = room;

    /// <summary>Starts play without the menu (hammer-smash rooms).</summary>
    public bool TapToPlay()
    {
        if (mainpanel is null) return false;
        mainpanel.TapToplay();
        return true;
    }

    /// <summary>The room goes: the level-complete screen still to come stays away, and every result screen closes.</summary>
    void ILevelFlowHooks.LeaveRoom()
    {
        StopRoutine(nameof(ShowCompleted));
        VotingCanvas?.LeaveRoom();
        PanelCompleted?.LeaveRoom();
        PanelLose?.LeaveRoom();
        PanelBonusCompleted?.LeaveRoom();
    }

    bool ILevelFlowHooks.ShowCompleted()
    {
        if (PanelCompleted is null) return false;
        ShowCompleted();
        return true;
    }

    bool ILevelFlowHooks.ShowLose()
    {
        if (PanelLose is null) return false;
        ShowLose();
        return true;
    }

    public bool OfferRevive()
    {
        if (VotingCanvas is null) return false;
        VotingCanvas.SetInfor();
        return true;
    }

    /// <summary>A kill's coins fly from where it happened in the room to the gold counter.</summary>
    public void PlayGoldResource(Vector3 worldPosition, int amount, Action arrived)
    {
        var start = GameController.Instance is { IsDestroyed: false } flow && flow.coinCanvas is not null
            ? flow.PositionToScreen(worldPosition)
            : new Vector2(540, 960);
        PlayGoldResource(start, amount, arrived);
    }

    private void ConnectLevelFlow()
    {
        Engine.SetService<ICoinFlight>(this);
        if (GameController.Instance is { IsDestroyed: false } flow)
        {
            flow.AddHooks(this);
            flow.coinCanvas ??= CoinEffectCanvas;
            CatchUp(flow);
        }
    }

    /// <summary>A room the flow loaded before the screens were listening is shown as if they had been.</summary>
    private void CatchUp(GameController flow)
    {
        if (flow.Room is not { } room || ReferenceEquals(room, _roomShown)) return;
        ShowProgress(flow.Strip);
        BarRoom?.ShowRoomType(room.Type);
        if (flow.State == StateGame.PrePlay && room.Type != TypeLevel.MashingHammer) ShowStartMenu(room, false);
    }

    protected override void OnDestroy()
    {
        GameController.Instance?.RemoveHooks(this);
        if (ReferenceEquals(Engine.TryService<ICoinFlight>(), this)) Engine.SetService<ICoinFlight>(null!);
    }
}
