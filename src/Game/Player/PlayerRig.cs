using System.Text.Json.Nodes;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;

/// <summary>
/// The root the "Player" template builds: the character, its corpse, its spawn effect and its stick, which
/// must outlive the character's object being switched off at a hazard death.
/// </summary>
public sealed class PlayerRig : Component, IReportsState
{
    public Imposter? Imposter;
    public CharacterController? CharacterController;
    public CharacterDie? CharacterDie;
    public Joystick? Joystick;

    public void ReportState(JsonObject state)
    {
        if (Imposter is { IsDestroyed: false } imposter) state["player"] = imposter.DescribeState();
    }
}
