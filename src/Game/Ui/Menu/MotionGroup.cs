using Ventshade.Platform.Scene;

/// <summary>The entrance and exit motions of one screen's elements, played together.</summary>
public sealed class MotionGroup : Component
{
    public List<MotionUI> motionUIs = [];
    public bool isMoveOut = true;

    public void Play()
    {
        foreach (var m in motionUIs) m.Play();
    }

    public void MoveOut()
    {
        if (!isMoveOut) return;
        foreach (var m in motionUIs) m.OutBack();
    }

    /// <summary>Collects every motion under the group (the layout calls this once it is built).</summary>
    public void GetMotion()
    {
        motionUIs.Clear();
        motionUIs.AddRange(GameObject.GetComponentsInChildren<MotionUI>(includeInactive: true));
    }
}
