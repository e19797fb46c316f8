using Ventshade.Platform.Scene;

/// <summary>
/// What the level flow asks of the pieces around a level: the player's character, the pet, the start menu,
/// the HUD and the result screens. Each of those registers one of these with
/// <see cref="GameController.AddHooks"/> and answers only what it owns. A question nobody answers falls back
/// to the plain behaviour noted on it, so the flow also runs with none of them there (headless, in tests).
/// </summary>
public interface ILevelFlowHooks
{
    /// <summary>The room's spawn point is ready (the flow has already placed its own character there).</summary>
    void PlaceCharacter(BaseRoom room, Transform spawn) { }

    /// <summary>A pet follower for the new room, or null (none worn, or not this hook's business).</summary>
    IPetFollower? CreatePet() => null;

    /// <summary>Show the five-slot progress strip above the room.</summary>
    void ShowProgress(IReadOnlyList<StateLevel> strip) { }

    /// <summary>An ordinary room is ready: show the joystick (as configured), the start menu, no hammer.</summary>
    void ShowStartMenu(BaseRoom room, bool showJoystick) { }

    /// <summary>A hammer-smash room is ready: hide the joystick, set up the mini-game, show the hammer.</summary>
    void PrepareMashingHammer(BaseRoom room) { }

    /// <summary>Start play without waiting for a tap. True when handled; otherwise the flow publishes Play itself.</summary>
    bool TapToPlay() => false;

    /// <summary>
    /// The room is about to be replaced (a retry, a skip, a jump, the next level): drop every result still to
    /// come and close every result screen, settling a payout the player has already taken.
    /// </summary>
    void LeaveRoom() { }

    /// <summary>The level is won. True when a screen took over; otherwise the flow moves on to the next level.</summary>
    bool ShowCompleted() => false;

    /// <summary>The attempt is lost. True when a screen took over; otherwise the flow retries the level.</summary>
    bool ShowLose() => false;

    /// <summary>A bonus room is cleared. True when a screen took over; otherwise the flow completes the bonus.</summary>
    bool ShowPanelBonusWin() => false;

    /// <summary>Revive the player at the spawn point, when there is no character of the flow's own. True when
    /// handled; otherwise the flow publishes Revival.</summary>
    bool Revival() => false;

    /// <summary>The player is down: offer the revive. True when handled; otherwise the attempt is lost.</summary>
    bool OfferRevive() => false;

    /// <summary>The developer panel's hammers button.</summary>
    void HackCraft(int normal, int gold) { }
}

/// <summary>The pet that follows the player, as the level flow drives it.</summary>
public interface IPetFollower
{
    GameObject GameObject { get; }

    void SetInfor();

    void StopMove();

    void Revival();
}
