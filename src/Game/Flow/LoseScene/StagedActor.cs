using System.Numerics;
using Ventshade.Platform.Scene;

/// <summary>
/// A figure of the lose scene that acts out a named state (panic, anger, fear, being ejected) with a small
/// code-driven motion of its model, standing in for an animation controller.
/// </summary>
public sealed class StagedActor : Component
{
    public const string Idle = "Idle";
    public const string Panic = "Emo_Hoang_loan";
    public const string Angry = "Emo_Tuc_Gian";
    public const string Scared = "Emo_So_Hai";
    public const string Ejected = "Ejected";

    public required Transform Model;

    public string State { get; private set; } = Idle;

    private float _time;

    public void Play(string state)
    {
        State = state;
        _time = 0;
    }

    protected override void Update()
    {
        _time += Engine.Time.DeltaTime;
        var t = _time;
        (Vector3 offset, Vector3 euler, Vector3 scale) pose = State switch
        {
            Panic => (new Vector3(MathF.Sin(t * 22f) * 0.06f, 0, 0), new Vector3(0, MathF.Sin(t * 11f) * 18f, 0), Vector3.One),
            Angry => (new Vector3(0, MathF.Abs(MathF.Sin(t * 9f)) * 0.15f, 0), new Vector3(12f, 0, 0), Vector3.One),
            Scared => (new Vector3(MathF.Sin(t * 40f) * 0.02f, 0, 0), Vector3.Zero, new Vector3(1f, 0.9f, 1f)),
            Ejected => (Vector3.Zero, new Vector3(0, 0, t * 200f), Vector3.One),
            _ => (Vector3.Zero, Vector3.Zero, new Vector3(1f, 1f + MathF.Sin(t * 3f) * 0.02f, 1f)),
        };
        Model.LocalPosition = pose.offset;
        Model.LocalEulerAngles = pose.euler;
        Model.LocalScale = pose.scale;
    }
}
