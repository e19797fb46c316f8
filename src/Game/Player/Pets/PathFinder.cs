using Ventshade.Platform.Navigation;

/// <summary>The follower's path-following agent: the navigation agent plus callbacks run each time it arrives.</summary>
public sealed class PathFinder : NavAgent
{
    public List<Action> onTargetReachedEvent = [];

    protected override void Awake() => TargetReached += OnTargetReached;

    private void OnTargetReached()
    {
        foreach (var callback in onTargetReachedEvent) callback();
    }
}
