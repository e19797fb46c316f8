using Ventshade.Platform.Scene;

/// <summary>What a route needs from the one walking it: where it stands, whether it lives, how it looks.</summary>
public interface IPatrolWalker
{
    Transform Transform { get; }

    bool IsDead { get; }

    void SetIdle();

    void SetMove();
}
