using Ventshade.Platform.Scene;

/// <summary>Which of the room's enemies count as ordinary crew members for the hazards that spare bosses.</summary>
internal static class CrewKinds
{
    /// <summary>The crew member on an object; a boss (or nothing) gives null.</summary>
    public static Enemy? CrewMemberOn(GameObject? go) => go?.GetComponent<Enemy>();
}
