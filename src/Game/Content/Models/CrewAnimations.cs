using Ventshade.Platform.Animation;

/// <summary>The crew's animation states: standing, running its route, and the angry stomp after a catch.</summary>
public static class CrewAnimations
{
    public const string Idle = CharacterAnimations.Idle;
    public const string Run = CharacterAnimations.Run;
    public const string Angry = "Emo_Tuc_Gian";

    public static AnimatorController Crew() => new AnimatorController(Idle)
        .Add(new AnimationState(Idle, 1.6f, loop: true))
        .Add(new AnimationState(Run, 0.5f, loop: true))
        .Add(new AnimationState(Angry, 0.6f, loop: true));
}
