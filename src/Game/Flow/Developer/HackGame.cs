using System.Globalization;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// The developer panel, opened and closed with the backquote key: retry, previous and next level, a jump to
/// a typed level number, gold and hammers for testing, and the room in play opened in the room editor.
/// </summary>
public sealed class HackGame : Component
{
    public const Key ToggleKey = Key.Backquote;

    public required GameObject panel;
    public required LevelInputField inputLevel;
    public required UiText info;

    public bool IsOpen => panel.ActiveSelf;

    protected override void Update()
    {
        if (Engine.Input.WasPressed(ToggleKey)) SetOpen(!IsOpen);
        if (!IsOpen) return;
        inputLevel.Take(Engine.Input);
        if (Engine.Input.WasPressed(Key.Enter)) OnClickLoadLevel();
        if (GameController.Instance is { } flow)
            info.Text = $"level {flow.Level}  ·  {flow.Room?.Source.Name ?? "-"}  ·  {flow.Room?.Type}";
    }

    public void SetOpen(bool open) => panel.SetActive(open);

    public void OnClickRetry() => GameController.Instance?.Retry();

    public void OnClickPrev() => GameController.Instance?.Prev();

    public void OnClickNext() => GameController.Instance?.NextLevel();

    /// <summary>Jumps to the typed level; text that is not a whole number does nothing.</summary>
    public void OnClickLoadLevel()
    {
        var text = inputLevel.text.Trim();
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            GameController.Instance?.LoadLevel(level);
    }

    public void OnClickAddGold()
    {
        PlayerProgress.Of(Engine).ChangeGold(1000);
        Engine.Log.Info("Developer panel: +1000 gold");
    }

    /// <summary>Opens the room in play in the room editor.</summary>
    public void OnClickEditRoom()
    {
        if (GameController.Instance?.Room?.Source is not { } room) return;
        RoomEditorSession.EditPlaying(Engine, room, Engine.TryService<GameLaunchOptions>() ?? new GameLaunchOptions());
    }

    public void OnClickAddHammer() => GameController.Instance?.HackCraft(10, 10);
}
