using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>
/// A laser gate: one or more beams drawn between their end points and a thin volume along the first beam that
/// kills what touches it once play has begun: the player by the hazard death, a crew member by the weapon
/// table's first row. A boss walks through unharmed.
/// </summary>
public sealed class DoorLaser : Component, IReportsState
{
    /// <summary>How thick the killing volume is across its beam.</summary>
    public const float Thickness = 0.03f;

    /// <summary>Each beam's two ends, one pair per beam.</summary>
    public required Transform[] trnStart;
    public required Transform[] trnEnd;

    /// <summary>The killing volume's object, on when the gate is on.</summary>
    public required GameObject Volume;

    public required LaserLine[] LaserLines;

    public bool IsShown => Volume is { ActiveSelf: true };

    /// <summary>The beams, end to end, while the gate is on; none while it is off.</summary>
    public IEnumerable<(Vector3 Start, Vector3 End)> Beams
    {
        get
        {
            if (!IsShown) yield break;
            for (var i = 0; i < trnStart.Length && i < trnEnd.Length; i++) yield return (trnStart[i].Position, trnEnd[i].Position);
        }
    }

    public void UpdateState(bool isEnable)
    {
        if (isEnable) Show();
        else Hide();
    }

    public void Show()
    {
        if (trnStart.Length > 0 && trnEnd.Length > 0)
        {
            PlaceAlong(Volume.Transform, trnStart[0].Position, trnEnd[0].Position);
            Volume.SetActive(true);
        }
        for (var i = 0; i < LaserLines.Length; i++)
        {
            if (i >= trnStart.Length || i >= trnEnd.Length) break;
            LaserLines[i].SetLine(trnStart[i].Position, trnEnd[i].Position);
            LaserLines[i].Show(true);
        }
    }

    public void Hide()
    {
        Volume.SetActive(false);
        foreach (var beam in LaserLines) beam.Show(false);
    }

    /// <summary>
    /// Lays the volume along the beam from <paramref name="start"/> to <paramref name="end"/>: as long as the beam,
    /// <see cref="Thickness"/> across. A beam along x or z gets the box it always had; a slanted one is covered
    /// along its whole length instead of by a box that only spans its longer side.
    /// </summary>
    public static void PlaceAlong(Transform volume, Vector3 start, Vector3 end)
    {
        var flat = (end - start) with { Y = 0 };
        var length = flat.Length();
        volume.Position = (start + end) / 2f;
        volume.Rotation = length > 1e-5f ? Angles.FromYaw(Angles.YawOf(flat)) : System.Numerics.Quaternion.Identity;
        volume.LocalScale = new Vector3(Thickness, 1f, MathF.Max(length, Thickness));
    }

    protected override void OnTriggerEnter(ColliderComponent other)
    {
        if (HazardVictims.BeforePlay) return;
        if (HazardVictims.IsPlayer(other))
        {
            Engine.Log.Info("Player die!");
            HazardVictims.KillPlayer(other, DeathCause.Laser);
        }
        else if (HazardVictims.IsCrewSensor(other))
        {
            HazardVictims.KillCrewMember(other);
        }
    }

    public void ReportState(JsonObject state) => HazardReport.Add(state, "lasers", new JsonObject
    {
        ["name"] = Name,
        ["on"] = IsShown,
        ["beams"] = LaserLines.Length,
    });
}
